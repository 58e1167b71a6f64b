/*
 * Builds small scenes of cameras, sprites and UI canvases and checks them at three levels: pixels
 * read back from a bitmap, the list that Display.Sorted gives, and what stays in memory
 * afterwards. Display, Clock and TextureCache are reached through static members, so what a test
 * sets up reaches the next draw or sort without being passed to it. The order of calls therefore
 * matters: objects are added, frames are run or drawn, and only then are results read.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Tests.Drawing;

public sealed class DisplayTests : EngineTest
{
    [Fact]
    public void Order_then_depth_decides_what_is_on_top_in_a_letterboxed_frame()
    {
        Camera.CreateMain(size: 1).Background = Color.White;
        // The squares are one unit wide and overlap by half: red covers -0.5 to 0.5, green 0 to 1,
        // blue 0.5 to 1.5. At 0.25 red wins by its higher order despite its depth of 9; at 0.75
        // green and blue share an order, so the smaller depth wins.
        Square(Color.Red, x: 0, order: 2, depth: 9);
        Square(Color.Green, x: 0.5f, order: 1, depth: 0);
        Square(Color.Blue, x: 1, order: 1, depth: 5);

        using var frame = new SKBitmap(320, 320);
        using var canvas = new SKCanvas(frame);
        Display.Draw(canvas, 320, 320);

        // Size 1 is half the picture's height. A picture 320 wide is 180 high, which makes 90
        // pixels a unit about the centre at 160.
        SKColor At(float x) => frame.GetPixel(160 + (int)(x * 90), 160);
        Assert.Equal(
            [SKColors.White, SKColors.Red, SKColors.Lime, SKColors.Blue],
            new[] { -1, 0.25f, 0.75f, 1.25f }.Select(At)
        );
        // The picture takes 180 of the 320 rows, leaving bars of 70 above and below, so row 10
        // must be black and not the camera's white.
        Assert.Equal(SKColors.Black, frame.GetPixel(160, 10));
    }

    [Theory]
    [InlineData(640, 360, 1)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(683, 384, 1)]
    [InlineData(320, 320, 1)]
    public void A_frame_leaves_no_pixel_of_the_one_before(int width, int height, float backgroundAlpha)
    {
        Camera.CreateMain(size: 1).Background = Color.Blue with { A = backgroundAlpha };
        using var frame = new SKBitmap(width, height);
        // Nothing in the scene is magenta, so a pixel still of that colour was not drawn over. The
        // square size needs bars, and 683 by 384 is not quite 16 to 9.
        frame.Erase(SKColors.Magenta);
        using (var canvas = new SKCanvas(frame))
            Display.Draw(canvas, width, height);
        Assert.DoesNotContain(SKColors.Magenta, frame.Pixels);
        // Half-clear blue must blend with black: 0.5 * 255 rounds to 128. Blending with the old
        // magenta would leave red in the pixel.
        Assert.Equal(
            backgroundAlpha < 1 ? new SKColor(0, 0, 128) : SKColors.Blue,
            frame.GetPixel(width / 2, height / 2)
        );
    }

    [Fact]
    public void A_frame_jumps_from_the_one_before_through_a_new_camera_or_at_once_closer_but_not_as_it_creeps()
    {
        var camera = Camera.CreateMain(size: 7.5f);
        using var frame = new SKBitmap(64, 36);
        using var canvas = new SKCanvas(frame);
        bool Drawn(float size)
        {
            camera.Size = size;
            Display.Draw(canvas, 64, 36);
            return Display.Jumped;
        }

        // The first draw has a new camera, the second changes nothing. From 7.5 to 5 is a jump,
        // the two steps of 0.003 are creeping, and going back to 7.5 is a jump again.
        Assert.Equal(
            [true, false, true, false, false, true],
            new[] { 7.5f, 7.5f, 5, 5.003f, 5.006f, 7.5f }.Select(Drawn)
        );
        // The new camera has the size last drawn, 7.5, so only the change of camera can make this
        // a jump.
        camera.Owner.DestroyNow();
        camera = Camera.CreateMain(size: 7.5f);
        Assert.True(Drawn(7.5f));
    }

    [Fact]
    public void What_moves_per_physics_step_is_drawn_moving_evenly_in_every_frame()
    {
        var walker = new SceneObject().Add<Walker>().Owner;
        Frames(6);
        for (var i = 0; i < 12; i++)
        {
            var before = walker.DrawMatrix.Translation.X;
            Frames();
            // The walker's position changes only in physics steps, yet its draw matrix must
            // advance by the frame's own time, at one unit a second.
            Assert.Equal(Clock.RealDelta, walker.DrawMatrix.Translation.X - before, 1e-4);
        }
    }

    [Fact]
    public void One_beneath_draws_and_is_hit_under_the_screens_of_its_order_however_young_but_over_the_world()
    {
        var world = new SceneObject().Add(new SpriteRenderer { SortingOrder = 1 });
        var screens = Ui.Canvas("Screens", 1);
        var over = Ui.Canvas("Over", 2);
        var beneath = Ui.Canvas("Beneath", 1);
        beneath.IsBeneath = true;

        // The list runs from the bottom up. World, beneath and screens all have order 1, so
        // neither order nor age alone would give this result.
        Assert.Equal<Drawable>([world, beneath, screens, over], [.. Display.Sorted()]);
    }

    [Fact]
    public void The_order_sorted_from_the_frame_before_is_the_order_sorted_whole()
    {
        // A fixed seed repeats the same run, and so few depths and orders make many ties, so the
        // order among equals is compared too.
        var dice = new Random(7);
        List<SceneObject> shown = [];
        void Add(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var item = new SceneObject { LocalPosition = new(0, 0, dice.Next(4)) };
                item.Add(new SpriteRenderer { SortingOrder = dice.Next(3) });
                // When a canvas is listed instead, the sprite just made stays in the scene and is
                // sorted, but the loop below neither moves nor destroys it.
                shown.Add(dice.Next(5) == 0 ? Ui.Canvas("Screen", dice.Next(3)).Owner : item);
            }
        }
        List<Drawable> Sorted(bool fromLast)
        {
            Display.SortsFromLast = fromLast;
            // Copied, so that the second sort cannot change the first one's result before they are
            // compared.
            return [.. Display.Sorted()];
        }

        Add(60);
        for (var frame = 0; frame < 40; frame++)
        {
            // Some come and go, some move a little, and now and then all of them at once.
            Add(dice.Next(4));
            for (var i = dice.Next(4); i > 0 && shown.Count > 0; i--)
            {
                var gone = dice.Next(shown.Count);
                shown[gone].DestroyNow();
                shown.RemoveAt(gone);
            }
            foreach (var item in shown)
                if (frame % 10 == 9 || dice.Next(20) == 0)
                    item.LocalPosition = new(0, 0, dice.Next(4));
            // Sorted from the last order first, so that it meets this frame's changes before the
            // whole sort has run.
            var fromLast = Sorted(fromLast: true);
            Assert.Equal(Sorted(fromLast: false), fromLast);
        }
    }

    [Fact]
    public void A_crowd_once_sorted_is_not_held_by_the_order_after_it_is_gone()
    {
        var crowd = SortedThenGone(count: 50);
        // Smaller frames after it lay out fewer places than the crowd took.
        new SceneObject("Alone").Add(new SpriteRenderer());
        _ = Display.Sorted();
        _ = Display.Sorted();
        // An object with a finalizer outlives the first collection, so a second follows once the
        // finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(crowd, each => each.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the caller holds the crowd while it collects; only weak
    /// references are returned.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> SortedThenGone(int count)
    {
        List<SceneObject> crowd = [];
        for (var i = 0; i < count; i++)
            crowd.Add(
                new SceneObject { LocalPosition = new(0, 0, i % 4) }
                    .Add(new SpriteRenderer())
                    .Owner
            );
        _ = Display.Sorted();
        _ = Display.Sorted();
        foreach (var each in crowd)
            each.DestroyNow();
        Frames(2);
        return crowd.ConvertAll(each => new WeakReference(each));
    }

    [Fact]
    public void What_a_preload_holds_outlives_a_scene_s_trim_long_after_it_was_added_and_nothing_else_does()
    {
        // Four bytes a pixel make 40,000 for one texture. The totals below are exact, so the cache
        // must count no other texture's pixels.
        const long Pixels = 100 * 100 * sizeof(int);
        using var pixels = new SKBitmap(100, 100);
        Texture Made() => new(100, 100, () => SKImage.FromBitmap(pixels));
        var (held, shown) = (Made(), Made());
        Camera.CreateMain(size: 1);
        new SceneObject("Loading").Add<Preload>().Add(new Sprite("Held", held));
        var square = new SceneObject("Square").Add(new SpriteRenderer { Sprite = new Sprite("Shown", shown) });
        using var frame = new SKBitmap(64, 36);
        using var canvas = new SKCanvas(frame);
        void Draw(int frames)
        {
            for (var i = 0; i < frames; i++)
                GameLoop.Step(() => Display.Draw(canvas, 64, 36));
        }

        Draw(10);
        square.Owner.SetActive(false);
        Draw(10);
        // Ten frames unseen do not drop the square's pixels by themselves; it takes the trim.
        Assert.Equal((true, true, 2 * Pixels), (held.HasPixels, shown.HasPixels, TextureCache.PixelBytes));
        TextureCache.Trim();
        Draw(1);
        Assert.Equal((true, false), (held.HasPixels, shown.HasPixels));
        // The count of pixels held follows what the trim dropped.
        Assert.Equal(Pixels, TextureCache.PixelBytes);
    }

    [Fact]
    public void An_inset_turned_to_look_down_shows_what_lies_flat_as_it_faces_and_nothing_of_what_stands()
    {
        const int Flat = 3;
        // The main camera shows no layer, so the picture inside the viewport comes from the lens
        // alone.
        Camera.CreateMain(size: 1).LayerMask = 0;
        var lens = new SceneObject("Lens") { LocalPosition = new(0, 50, 0), LocalAngles = new(90, 0, 0) }.Add(
            new Camera
            {
                Size = 1,
                Viewport = new Rect(320, 160, 640, 400),
                LayerMask = 1 << Flat,
                Background = Color.White,
            }
        );
        // Red on its left and green on its right; lying face up, then turned over end to end, then standing.
        using var halves = new SKBitmap(100, 100);
        halves.Erase(SKColors.Lime);
        using (var paint = new SKCanvas(halves))
            paint.DrawRect(0, 0, 50, 100, new SKPaint { Color = SKColors.Red });
        var sprite = new Sprite("Halves", new Texture(100, 100, () => SKImage.FromBitmap(halves)));
        (Vector3 At, Vector3 Angles)[] placed =
        [
            (new(-1, 0, 0), new(90, 0, 0)),
            (new(1, 0, 0), new(270, 180, 0)),
            (default, default),
        ];
        foreach (var (at, angles) in placed)
            new SceneObject
            {
                Layer = Flat,
                LocalPosition = at,
                LocalAngles = angles,
            }.Add(new SpriteRenderer { Sprite = sprite });

        using var frame = new SKBitmap(1280, 720);
        using (var canvas = new SKCanvas(frame))
            Display.Draw(canvas, 1280, 720);

        // The lens draws 200 pixels a unit about the screen's middle, along the ground from left to right.
        SKColor At(float x) => frame.GetPixel(640 + (int)(x * 200), 360);
        // The first sprite spans -1.5 to -0.5, red then green; the one turned over spans 0.5 to
        // 1.5, green then red. The standing one at 0 is seen edge on, leaving white.
        Assert.Equal(
            [SKColors.Red, SKColors.Lime, SKColors.White, SKColors.Lime, SKColors.Red],
            new[] { -1.25f, -0.75f, 0, 0.75f, 1.25f }.Select(At)
        );
        // Column 100 lies left of the viewport, which begins at 320.
        Assert.Equal(SKColors.Black, frame.GetPixel(100, 360));
        // Its points of the screen are those of the ground it looks down on, and back, at its own height.
        var (onScreen, onGround) = (lens.WorldToScreen(new(-1, 0, 0.5f)), lens.ScreenToWorld(new(440, 460)));
        // One unit left is 640 - 200 = 440, and half a unit along Z is 360 + 100 = 460.
        Assert.Equal((440, 460), ((int)MathF.Round(onScreen.X), (int)MathF.Round(onScreen.Y)));
        Assert.Equal(
            new Vector3(-1, 50, 0.5f),
            onGround with
            {
                X = MathF.Round(onGround.X, 3),
                Z = MathF.Round(onGround.Z, 3),
            }
        );
    }

    static void Square(Color color, float x, int order, float depth)
    {
        var white = new SKBitmap(100, 100);
        white.Erase(SKColors.White);
        // The bitmap is left undisposed because the texture is given a function that reads it,
        // which may run after this method returns.
        var sprite = new Sprite("Square", new Texture(100, 100, () => SKImage.FromBitmap(white)));
        new SceneObject { LocalPosition = new(x, 0, depth) }.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Color = color,
                SortingOrder = order,
            }
        );
    }

    sealed class Walker : Component
    {
        protected override void OnPhysicsStep() => Position += Vector3.UnitX * Clock.Delta;
    }
}
