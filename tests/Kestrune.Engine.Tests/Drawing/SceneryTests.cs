namespace Kestrune.Engine.Tests.Drawing;

public sealed class SceneryTests : EngineTest
{
    const int Side = 1100;

    // An edge may move by a fraction of a texel; a hole or a seam differs by a whole colour.
    const int EdgeRounding = 16;
    const int HalfContrast = 140;

    // What code run for the first time may allocate; a tile made anew, with its wrappers, takes over a kilobyte.
    const int FirstRunsOfCode = 1024;

    [Fact]
    public void Skipping_what_is_clear_or_hidden_leaves_no_hole_and_no_seam()
    {
        Camera.CreateMain(size: 5);
        var (far, near) = (Layer(SKColors.Red, groundTop: 500), Layer(SKColors.Blue, groundTop: 707));
        near.Owner.LocalPosition = Vector3.UnitX * 0.013f;
        far.HiddenBy = [near.Sprite!.Texture];
        far.SortingOrder = -1;
        using var skipping = Frame();
        Assert.Contains(near.Sprite.Texture.Coverage!.Strips, strip => strip.IsSolid);

        foreach (var layer in (SpriteRenderer[])[far, near])
        {
            var pixels = layer.Sprite!.Texture.Image;
            (layer.Sprite, layer.HiddenBy) = (layer.Sprite with { Texture = new(Side, Side, () => pixels) }, []);
        }
        using var whole = Frame();
        Assert.InRange(whole.Bytes.Zip(skipping.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, EdgeRounding);
    }

    [Fact]
    public void Scenery_blitted_from_a_copy_at_the_window_scale_looks_as_it_does_smoothed_in_place()
    {
        Camera.CreateMain(size: 5);
        var (far, near) = (Layer(SKColors.Red, groundTop: 500), Layer(SKColors.Blue, groundTop: 707));
        (near.Owner.LocalPosition, far.Owner.LocalPosition) = (Vector3.UnitX * 0.013f, Vector3.UnitX * -0.377f);
        far.HiddenBy = [near.Sprite!.Texture];
        far.SortingOrder = -1;
        using var exact = Frame();
        var bytes = TextureCache.Bytes;
        for (var frame = 0; frame < 40; frame++)
            Frame().Dispose();
        Assert.Equal(bytes, TextureCache.Bytes);

        near.Owner.Add<ScaledPictures>();
        for (var frame = 0; frame < 40; frame++)
            Frame().Dispose();
        Assert.True(TextureCache.Bytes > bytes, "No copy was made.");
        using var copied = Frame();

        // Drawn on whole pixels, an edge moves by half a pixel at most, and so by half its contrast; a hole, a seam or a
        // layer out of place differs by more.
        var differences = exact.Pixels.Zip(copied.Pixels, Difference).ToArray();
        Assert.InRange(differences.Count(difference => difference > EdgeRounding), 1, exact.Pixels.Length / 100);
        Assert.InRange(differences.Max(), EdgeRounding, HalfContrast);

        static int Difference(SKColor a, SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Scenery_drawn_from_tiles_as_the_camera_glides_looks_as_it_does_smoothed_in_place(
        bool tilesHeldScales,
        bool keepsScaleBefore,
        bool hasRoomForTwoScales
    )
    {
        (Display.TilesHeldScales, Display.KeepsScaleBefore) = (tilesHeldScales, keepsScaleBefore);
        // A field with more pictures than leave room for a second scale's tiles keeps those of one.
        if (!hasRoomForTwoScales)
            ScaledTiles.MostPixelsForTwoScales = 0;
        var keeps = keepsScaleBefore && hasRoomForTwoScales;
        var camera = Camera.CreateMain(size: 5);
        var (far, near, mirrored) = (
            Layer(SKColors.Red, groundTop: 500),
            Layer(SKColors.Blue, groundTop: 707),
            Layer(SKColors.Green, groundTop: 600)
        );
        far.HiddenBy = [near.Sprite!.Texture];
        far.SortingOrder = -1;
        mirrored.Owner.LocalPosition = Vector3.UnitX * 19.6f;
        mirrored.Owner.LocalScale = new Vector3(-1, 1, 1);
        near.Owner.Add<TiledPictures>();
        using var raster = new BandedRaster(5);

        var most = 0;
        for (var frame = 0; frame < 60; frame++)
            Glide();
        var (tiles, tiled) = (near.Sprite.Texture.Tiles(mirrored: false), TextureCache.CopiedBytes);
        var (steady, closeUp) = (tiles.Scale, tiles.Scale * 5 / 4);
        Assert.True(tiled > 0, "No tile was made.");
        // A tile takes up only the rows that its picture paints; the ground and the sun leave rows of sky between them.
        Assert.InRange(tiles.Bytes, 1, (long)tiles.Count * ScaledTiles.Size * ScaledTiles.Size * sizeof(int) * 9 / 10);

        // Closing in for a while, as for a skill, and back: the close-up is tiled in its turn, and then the scale that
        // the camera comes back to, at once from the tiles kept for it; or else the tiles wait for the camera to come back.
        camera.Size = 4;
        for (var frame = 0; frame < 40; frame++)
            Glide();
        Assert.Equal(tilesHeldScales ? closeUp.X : steady.X, tiles.Scale.X, tolerance: 1e-4f);
        var closedIn = TextureCache.CopiedBytes;
        camera.Size = 5;
        camera.Owner.LocalPosition = default;
        Glide();
        if (!tilesHeldScales)
            Assert.Equal(tiled, TextureCache.CopiedBytes);
        if (tilesHeldScales && keeps)
        {
            Assert.Equal(steady, tiles.Scale);
            Assert.Equal(closeUp.X, tiles.KeptScale.X, tolerance: 1e-4f);
            Assert.Equal(closedIn, TextureCache.CopiedBytes);
        }
        else
            Assert.True(float.IsNaN(tiles.KeptScale.X), "The scale before was kept.");
        for (var frame = 0; frame < 20; frame++)
            Glide();
        Assert.Equal(steady, tiles.Scale);

        // Closing in again finds the close-up's tiles kept.
        camera.Size = 4;
        Glide();
        Assert.Equal((tilesHeldScales && keeps ? closeUp : steady).X, tiles.Scale.X, tolerance: 1e-4f);
        Assert.InRange(most, 0, EdgeRounding);

        void Glide()
        {
            // A fraction of a pixel each frame; and each frame is first recorded for a window whose size then changes,
            // and so never played, as the tiles that it asked for are never drawn.
            camera.Owner.LocalPosition += new Vector3(0.0373f, 0.0011f, 0);
            raster.Record(Paint, Display.Width, Display.Height);
            using var banded = Banded(raster);
            using var exact = Exact();
            most = Math.Max(most, banded.Bytes.Zip(exact.Bytes, (a, b) => Math.Abs(a - b)).Max());
        }
    }

    [Fact]
    public void Tiles_keep_the_rows_they_draw_only_while_the_same_scenery_hides_them()
    {
        var camera = Camera.CreateMain(size: 5);
        var (far, near) = (Layer(SKColors.Red, groundTop: 500), Layer(SKColors.Blue, groundTop: 707));
        far.HiddenBy = [near.Sprite!.Texture];
        far.SortingOrder = -1;
        near.Owner.Add<TiledPictures>();
        using var raster = new BandedRaster(5);
        for (var frame = 0; frame < 40; frame++)
        {
            Display.KeepsTileRows = frame % 2 == 0;
            Glide().Dispose();
        }
        var tiles = far.Sprite!.Texture.Tiles(mirrored: false);
        Assert.True(tiles.Count > 0, "No tile was made.");

        // Kept, the rows are drawn as a walk of the strips draws them, to the byte.
        Display.KeepsTileRows = true;
        using (var kept = Glide())
        {
            Display.KeepsTileRows = false;
            using var walked = Glide(moves: false);
            Assert.True(kept.Bytes.AsSpan().SequenceEqual(walked.Bytes), "Kept rows drew other pixels.");
        }

        // What hid the far ground goes: its rows are drawn again, and no hole is left where it was hidden.
        Display.KeepsTileRows = true;
        Glide().Dispose();
        (near.Enabled, far.HiddenBy) = (false, []);
        using var banded = Glide();
        using var exact = Exact();
        Assert.InRange(banded.Bytes.Zip(exact.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, EdgeRounding);

        SKBitmap Glide(bool moves = true)
        {
            if (moves)
                camera.Owner.LocalPosition += new Vector3(0.0373f, 0.0011f, 0);
            raster.Record(Paint, Display.Width, Display.Height);
            return Banded(raster);
        }
    }

    [Fact]
    public void A_field_stocked_with_tiles_behind_its_loading_screen_tiles_a_close_up_without_garbage()
    {
        var camera = Camera.CreateMain(size: 5);
        var layer = Layer(SKColors.Blue, groundTop: 600);
        layer.Owner.Add<TiledPictures>();
        new SceneObject("Loading").Add<Preload>().Add(layer.Sprite);
        using var raster = new BandedRaster(5);
        using var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Action<SKCanvas> paint = Paint;
        var draw = () => raster.Draw(paint, frame.GetPixels(), frame.Width, frame.Height, frame.RowBytes);
        var tiles = layer.Sprite!.Texture.Tiles(mirrored: false);
        for (var step = 0; step < 60; step++)
            GameLoop.Step(draw);
        var steady = tiles.Scale;
        Assert.False(float.IsNaN(steady.X), "No tile was made.");

        // Closing in, as for a skill: the close-up's tiles are taken from the stock, while the steady scale's are kept.
        camera.Size = 4;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 20; step++)
            GameLoop.Step(draw);
        Assert.NotEqual(steady, tiles.Scale);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, FirstRunsOfCode);
    }

    // Scenery, figures of the field and a screen over it, besides the camera drawn on the screen: a frame recorded for
    // bands is cut after the scenery that it begins with and before the screen that ends it, where a piece of its own
    // begins, and in the figures where they are many, each piece as large as those before it together; its pieces
    // played in turn draw it whole.
    [Theory]
    [InlineData(true, 1, true, 4, 2)]
    [InlineData(true, 1, false, 4, 1)]
    [InlineData(true, 0, true, 4, 1)]
    [InlineData(false, 1, true, 4, 1)]
    [InlineData(false, 1, false, 4, 0)]
    [InlineData(false, 0, true, 4, 0)]
    // Too few for quarters or eighths: halves.
    [InlineData(true, 8, true, 4, 3)]
    [InlineData(true, 16, true, 4, 4)]
    [InlineData(true, 16, true, 2, 3)]
    [InlineData(true, 16, true, 1, 2)]
    [InlineData(false, 32, false, 4, 3)]
    // More than a frame's pieces hold.
    [InlineData(true, 128, true, 9, 7)]
    public void A_frame_is_cut_after_its_scenery_in_its_figures_and_before_its_screen_and_its_pieces_draw_it_as_drawn_whole(
        bool scenery,
        int figures,
        bool screen,
        int figurePieces,
        int cuts
    )
    {
        Camera.CreateMain(size: 5);
        FramePieces.FigurePieces = figurePieces;
        if (scenery)
        {
            var (far, near) = (Layer(SKColors.Red, groundTop: 500), Layer(SKColors.Blue, groundTop: 707));
            (far.HiddenBy, far.SortingOrder) = ([near.Sprite!.Texture], -1);
        }
        if (figures > 0)
        {
            // Each a little further right and a shade of its own, so that drawn out of order they would show it.
            var shape = Layer(SKColors.Green, groundTop: 900);
            var pixels = shape.Sprite!.Texture.Image;
            var sprite = shape.Sprite with { Texture = new(Side, Side, () => pixels) };
            for (var each = 0; each < figures; each++)
            {
                var figure = each == 0 ? shape : new SceneObject().Add(new SpriteRenderer());
                (figure.Sprite, figure.SortingOrder) = (sprite, 1);
                figure.Color = new Color(1, 1 - each / (float)figures, 1);
                figure.Owner.LocalPosition = new(each * 0.05f, 0, 0);
            }
        }
        if (screen)
            Ui.Canvas("Screen", 2, Ui.Fill("Veil", Color.White with { A = 0.5f }).Owner);

        using var whole = new Pieces(cuts: false);
        using var pieces = new Pieces(cuts: true);
        Assert.Equal(0, whole.Cuts);
        Assert.Equal(cuts, pieces.Cuts);
        Assert.True(whole.Pixels.Bytes.AsSpan().SequenceEqual(pieces.Pixels.Bytes), "The pieces drew other pixels.");
    }

    // A frame recorded in pieces, as the window's raster does, and played piece after piece.
    internal sealed class Pieces : FramePieces.ICutter, IDisposable
    {
        readonly SKPictureRecorder recorder = new();
        readonly List<SKPicture> recorded = [];
        readonly bool canCut;

        public Pieces(bool cuts)
        {
            canCut = cuts;
            FramePieces.Open(this);
            try
            {
                Display.Draw(Begin(), Display.Width, Display.Height);
            }
            finally
            {
                FramePieces.Close();
            }
            recorded.Add(recorder.EndRecording());
            Cuts = recorded.Count - 1;
            using var canvas = new SKCanvas(Pixels);
            foreach (var piece in recorded)
                canvas.DrawPicture(piece);
        }

        public bool CanCut => canCut && recorded.Count < FramePieces.Most - 1;
        public int Cuts { get; }

        /// <summary>How many bytes the pieces' commands take, stored.</summary>
        public long CommandBytes =>
            recorded.Sum(piece =>
            {
                using var bytes = piece.Serialize();
                return bytes.Size;
            });

        public SKBitmap Pixels { get; } = new(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

        public SKCanvas Cut()
        {
            recorded.Add(recorder.EndRecording());
            return Begin();
        }

        SKCanvas Begin() => recorder.BeginRecording(SKRect.Create(Display.Width, Display.Height), useRTree: true);

        public void Dispose()
        {
            recorded.ForEach(piece => piece.Dispose());
            Pixels.Dispose();
            recorder.Dispose();
        }
    }

    internal static SpriteRenderer Layer(SKColor color, int groundTop)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawRect(0, groundTop, Side, Side, paint);
        surface.Canvas.DrawCircle(groundTop, 300, 100, paint);
        using var png = surface.Snapshot().Encode();
        var packed = Picture.Write(Side, Side, new SpriteLayout { PixelsPerUnit = 55 }, png.AsSpan());
        return new SceneObject().Add(new SpriteRenderer { Sprite = Picture.Read(new("", []), "", packed).Whole });
    }

    static SKBitmap Banded(BandedRaster raster)
    {
        var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        raster.Draw(Paint, frame.GetPixels(), frame.Width, frame.Height, frame.RowBytes);
        return frame;
    }

    static SKBitmap Exact()
    {
        var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(frame))
            Display.DrawExactly(canvas, frame.Width, frame.Height);
        return frame;
    }

    static void Paint(SKCanvas canvas) => Display.Draw(canvas, Display.Width, Display.Height);

    static SKBitmap Frame()
    {
        var frame = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(frame);
        Display.Draw(canvas, frame.Width, frame.Height);
        return frame;
    }
}
