namespace Kestrune.Engine.Tests.Rigs;

public sealed class HeldPoseTests : EngineTest
{
    const int Width = 320;
    const int Height = 180;

    // 180 rows show 1.125 units either way of the camera: a pixel of the window for each of the drawing's.
    const float CameraSize = 1.125f;
    const float PixelsPerUnit = Height / (2 * CameraSize);
    const int Every = 3;

    // A shade, and the share of pixels that may differ by more where a smoothed edge is rounded otherwise.
    const int Shade = 8;
    const double FewPixels = 0.002;

    // What one of the discs covers of the window.
    const double GlowShare = Math.PI * 18 * 18 / (Width * Height);

    // The arm may add light to what lies beneath, and the cover lies over both. Its wave is too long a loop for its
    // poses to be kept, and its walk short enough.
    const string Source = """
        bone body root 0,-40
        bone arm body 60,-40
        bone middle body 30,-50
        slot body body torso
        slot arm arm hand
        slot cover middle torso
        anim Wave 0.8 loop
          0
          0.4 arm@80,0 linear
        anim Walk 0.4 loop
          0
          0.2 arm@80,0 linear
        """;

    // A round of 24 frames in twelve poses, each taken at the middle of its two frames, which the second of them shows.
    const float WalkSeconds = 0.4f;
    const int WalkPoses = 12;
    const int WalkEvery = 2;

    static readonly SKImage disc = Disc();

    readonly Camera camera;

    public HeldPoseTests()
    {
        camera = Camera.CreateMain(size: CameraSize);
        camera.Background = new Color(0.1f, 0.1f, 0.2f);
        Display.Exact = false;
    }

    [Theory]
    [InlineData("slot")]
    [InlineData("glow")]
    public void A_held_pose_is_the_rig_as_posed_then_until_its_frames_are_up(string arm)
    {
        var rig = Figure(Source.Replace("slot arm", arm + " arm"));
        rig.Play("Wave", loop: true);
        using var raster = new BandedRaster(4);

        var (held, posed) = (0, 0);
        SKBitmap? before = null;
        for (var frame = 0; frame < 4 * Every; frame++, Frames())
        {
            var banded = Banded(raster);
            using var exact = Exact();
            if (Differing(banded, exact) <= FewPixels)
                (held, posed) = (0, posed + 1);
            else
            {
                Assert.NotNull(before);
                Assert.InRange(Differing(banded, before), 0, FewPixels);
                Assert.InRange(++held, 1, Every - 1);
            }
            before?.Dispose();
            before = banded;
        }
        before?.Dispose();
        Assert.InRange(posed, 4, 5);
    }

    [Fact]
    public void A_held_pose_follows_its_rig_about_the_window()
    {
        var rig = Figure(Source);
        using var raster = new BandedRaster(4);
        Banded(raster).Dispose();

        rig.Owner.LocalPosition += new Vector3(37 / PixelsPerUnit, -11 / PixelsPerUnit, 0);
        using var moved = Banded(raster);
        using var exact = Exact();

        Assert.InRange(Differing(moved, exact), 0, FewPixels);
    }

    [Fact]
    public void A_plain_held_pose_adds_its_light_to_its_own_figure_and_lays_it_over_the_rest()
    {
        var rig = Figure(Source.Replace("slot arm", "glow arm"));
        rig.Plain = true;
        using var raster = new BandedRaster(4);

        // Over black, laying light over is adding it: the one layer shows every part in its place.
        camera.Background = new Color(0, 0, 0);
        using (var banded = Banded(raster))
        using (var exact = Exact())
            Assert.InRange(Differing(banded, exact), 0, FewPixels);

        // Over anything else the light beyond the figure covers what it would brighten, and nothing more.
        camera.Background = new Color(0.1f, 0.3f, 0.6f);
        using (var banded = Banded(raster))
        using (var exact = Exact())
        {
            Assert.InRange(Differing(banded, exact), 0, GlowShare);
            var (laid, added) = (banded.Bytes, exact.Bytes);
            for (var i = 0; i < laid.Length; i++)
                Assert.True(laid[i] <= added[i] + Shade, $"byte {i}: {laid[i]} over {added[i]}");
        }
    }

    [Theory]
    [InlineData("looks")]
    [InlineData("tint")]
    public void A_loop_round_again_is_drawn_from_the_poses_of_its_first_round_until_the_rig_changes(string change)
    {
        var rig = Figure(Source);
        rig.PosedEvery = WalkEvery;
        rig.Play("Walk", loop: true);
        using var raster = new BandedRaster(4);
        var firstRound = new SKBitmap?[WalkPoses];
        try
        {
            int? takenBefore = null;
            for (; rig.Current.Time < 3 * WalkSeconds; Frames())
            {
                var (share, isMiddle) = Along(rig);
                if (rig.Current.Time >= WalkSeconds)
                    takenBefore ??= HeldFrame.Taken;
                var banded = Banded(raster);
                if (isMiddle && takenBefore is null)
                {
                    using var exact = Exact();
                    Assert.InRange(Differing(banded, exact), 0, FewPixels);
                }
                if (firstRound[share] is { } first)
                {
                    Assert.Equal(0, Differing(banded, first));
                    banded.Dispose();
                }
                else
                    firstRound[share] = banded;
            }
            Assert.All(firstRound, Assert.NotNull);
            Assert.Equal(takenBefore, HeldFrame.Taken);

            if (change == "looks")
            {
                var hand = rig.Data!.Atlas.Find("hand")!;
                rig.Repoint(rig.Data.DefaultSkin.Find(1, "hand")!, hand with { Source = SKRect.Create(20, 4, 16, 8) });
            }
            else
                rig.Tint = new Color(0.9f, 0.4f, 0.2f);
            // Half way round, where the arm stands clear of the cover.
            while (rig.Current.AnimationTime < WalkSeconds / 2 || !Along(rig).IsMiddle)
                Frames();
            using var changed = Banded(raster);
            using var now = Exact();
            Assert.InRange(Differing(changed, now), 0, FewPixels);
        }
        finally
        {
            foreach (var first in firstRound)
                first?.Dispose();
        }
    }

    [Fact]
    public void A_pose_asked_for_by_a_recording_that_went_unplayed_is_drawn_for_the_next()
    {
        Figure(Source);
        using var raster = new BandedRaster(4);
        using var target = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        raster.Record(Paint, Width, Height);
        raster.Record(Paint, Width, Height);
        raster.Start(target.GetPixels(), Width, Height, target.RowBytes);
        raster.Finish();
        using var exact = Exact();

        Assert.InRange(Differing(target, exact), 0, FewPixels);
    }

    /// <summary>Which share of the loop's round the rig stands in, and whether at its middle.</summary>
    static (int Share, bool IsMiddle) Along(Rig rig)
    {
        var along = rig.Current.AnimationTime / WalkSeconds * WalkPoses;
        return ((int)along, Math.Abs(along - (int)along - 0.5f) < 0.1f);
    }

    static Rig Figure(string source)
    {
        var atlas = new Atlas(
            "Art",
            [new("torso", new Texture(40, 40, () => disc)), new("hand", new(40, 40, () => disc))]
        );
        return new SceneObject("Figure").Add(
            new Rig
            {
                Data = RigData.Parse("Figure", source, atlas),
                PosedEvery = Every,
                Tint = new Color(0.2f, 0.5f, 0.9f),
            }
        );
    }

    static SKBitmap Banded(BandedRaster raster)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        raster.Draw(Paint, bitmap.GetPixels(), Width, Height, bitmap.RowBytes);
        return bitmap;
    }

    static SKBitmap Exact()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            Display.DrawExactly(canvas, Width, Height);
        return bitmap;
    }

    static void Paint(SKCanvas canvas) => Display.Draw(canvas, Width, Height);

    static double Differing(SKBitmap a, SKBitmap b)
    {
        var (left, right) = (a.Bytes, b.Bytes);
        var differing = 0;
        for (var i = 0; i < left.Length; i += 4)
        for (var channel = 0; channel < 3; channel++)
            if (Math.Abs(left[i + channel] - right[i + channel]) > Shade)
            {
                differing++;
                break;
            }
        return (double)differing / (Width * Height);
    }

    // Smoothed edges all round, which a part drawn off its place would show.
    static SKImage Disc()
    {
        using var bitmap = new SKBitmap(40, 40, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
            canvas.DrawCircle(20, 20, 18, paint);
            paint.Color = SKColors.Brown;
            canvas.DrawRect(20, 4, 16, 8, paint);
        }
        return SKImage.FromBitmap(bitmap);
    }
}
