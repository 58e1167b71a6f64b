using System.Diagnostics;

namespace Kestrune.Engine.Tests.Drawing;

public sealed class BandedRasterTests
{
    const int Width = 203;
    const int Height = 157;

    // Cut into pieces as it is recorded after some of the frame's steps, or none: the first piece's pixels are drawn by
    // the bands before the frame's recording ends.
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(4, new int[0])]
    [InlineData(7, new int[0])]
    [InlineData(Height, new int[0])]
    [InlineData(Height + 40, new int[0])]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(7, new[] { 1, 2, 3 })]
    [InlineData(7, new[] { 2, 4 })]
    [InlineData(Height, new[] { 1, 4 })]
    public void Bands_of_rows_drawn_on_many_threads_make_the_very_frame_drawn_whole(int bands, int[] cuts)
    {
        using var whole = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(whole))
            Paint(canvas);

        using var banded = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(bands);
        // After the first frame the rows are shared out by what each band took, and the bands no longer stand evenly.
        for (var frame = 0; frame < 4; frame++)
        {
            banded.Erase(SKColors.Transparent);
            var drawnEarly = cuts.Length == 0 || !raster.CanOverlap;
            void AwaitFirstPiece() =>
                drawnEarly = SpinWait.SpinUntil(
                    () => banded.GetPixel(Width - 1, Height - 1) == SKColors.Black,
                    TimeSpan.FromSeconds(10)
                );
            raster.Draw(
                canvas => Paint(canvas, cuts, drawnEarly ? () => { } : AwaitFirstPiece),
                banded.GetPixels(),
                Width,
                Height,
                banded.RowBytes
            );
            AssertAlike(whole.Bytes, banded.Bytes);
            Assert.True(drawnEarly, "The first piece waited for the last.");
        }
    }

    // In the most that a band may cost, over all bands, after a frame drawn in 10 bands on eight threads of at most 16: one
    // band fewer is not worth moving the rows for. Drawn by seven threads alone (of at most 16 bands, or 32), whole
    // rounds for them, one fewer where the next is too many; with fewer bands than threads, as many as before.
    [Theory]
    [InlineData(0, 16, 1, 8)]
    [InlineData(7.5, 16, 1, 8)]
    [InlineData(8.5, 16, 1, 10)]
    [InlineData(9.5, 16, 1, 10)]
    [InlineData(10.5, 16, 1, 11)]
    [InlineData(30, 16, 1, 16)]
    [InlineData(0, 16, 7, 14)]
    [InlineData(7.5, 16, 7, 14)]
    [InlineData(15, 16, 7, 14)]
    [InlineData(15, 32, 7, 21)]
    [InlineData(30, 32, 7, 28)]
    [InlineData(0, 6, 7, 6)]
    public void A_frame_is_drawn_next_in_as_few_bands_as_keep_each_within_what_a_band_may_cost(
        double most,
        int mostBands,
        int round,
        int bands
    )
    {
        var drawn = (long)(most * BandedRaster.MostBandTicks);
        Assert.Equal(
            bands,
            BandedRaster.BandsFor(drawn, wanted: 10, fewest: Math.Min(8, mostBands), most: mostBands, round: round)
        );
    }

    // On eight threads of at most 16 bands, after a frame drawn in eight.
    [Theory]
    [InlineData(2, true, 4)]
    [InlineData(5.5, true, 6)]
    [InlineData(5.5, false, 8)]
    [InlineData(12, true, 12)]
    public void A_cheap_frame_is_drawn_in_fewer_bands_than_threads_down_to_half_as_many(
        double most,
        bool fewerThanThreads,
        int bands
    )
    {
        var drawn = (long)(most * BandedRaster.MostBandTicks);
        var fewest = BandedRaster.LeastBands(threads: 8, fewerThanThreads);
        Assert.Equal(bands, BandedRaster.BandsFor(drawn, wanted: 8, fewest, most: 16));
    }

    [Fact]
    public void A_frame_begun_is_drawn_whole_by_the_other_threads_while_the_caller_goes_on()
    {
        using var whole = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(whole))
            Paint(canvas);
        using var banded = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(7);
        Assert.True(raster.CanOverlap);

        raster.Begin(Paint, banded.GetPixels(), Width, Height, banded.RowBytes);
        Assert.True(SpinWait.SpinUntil(() => raster.IsDone, TimeSpan.FromSeconds(10)));
        AssertAlike(whole.Bytes, banded.Bytes);
        raster.Finish();

        // A frame that fails as it is recorded, whole or after a piece of it was handed on, leaves the raster ready.
        var (pixels, rowBytes) = (banded.GetPixels(), banded.RowBytes);
        Action[] failing =
        [
            () => raster.Begin(_ => throw new InvalidOperationException(), pixels, Width, Height, rowBytes),
            () =>
                raster.RecordDrawn(
                    canvas =>
                    {
                        canvas.Clear(SKColors.Red);
                        FramePieces.Cut();
                        throw new InvalidOperationException();
                    },
                    pixels,
                    Width,
                    Height,
                    rowBytes
                ),
        ];
        foreach (var fail in failing)
        {
            Assert.Throws<InvalidOperationException>(fail);
            Assert.True(raster.IsDone);
            raster.Begin(Fill, banded.GetPixels(), Width, Height, banded.RowBytes);
            raster.Finish();
            Assert.All(banded.Pixels, pixel => Assert.Equal(SKColors.Teal, pixel));
        }
    }

    [Fact]
    public void The_next_frame_is_recorded_while_the_one_before_is_drawn_and_drawn_only_after_it()
    {
        using var target = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(7);
        Assert.Throws<InvalidOperationException>(() =>
            raster.Start(target.GetPixels(), Width, Height, target.RowBytes)
        );

        raster.Begin(Paint, target.GetPixels(), Width, Height, target.RowBytes);
        raster.Record(Fill, Width, Height);
        Assert.True(raster.IsRecordedAt(Width, Height));
        Assert.False(raster.IsRecordedAt(Width + 1, Height));
        raster.Start(target.GetPixels(), Width, Height, target.RowBytes);
        raster.Finish();

        Assert.False(raster.IsRecordedAt(Width, Height));
        Assert.All(target.Pixels, pixel => Assert.Equal(SKColors.Teal, pixel));
    }

    [Fact]
    public void What_a_later_piece_asks_to_have_drawn_ahead_is_drawn_after_the_pieces_before_and_before_its_own()
    {
        using var target = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(7);
        var ahead = new Ahead(target);

        raster.RecordDrawn(
            canvas =>
            {
                canvas.Clear(SKColors.Teal);
                canvas = FramePieces.Cut() ?? canvas;
                DrawnAhead.Ask(ahead);
                canvas.Clear(SKColors.Red);
                canvas = FramePieces.Cut() ?? canvas;
                canvas.DrawColor(SKColors.Transparent, SKBlendMode.SrcOver);
            },
            target.GetPixels(),
            Width,
            Height,
            target.RowBytes
        );
        raster.Finish();

        Assert.Equal(1, ahead.Drawn);
        Assert.True(ahead.SawFirstPieceOnly, "It was drawn beside the bands.");
        Assert.All(target.Pixels, pixel => Assert.Equal(SKColors.Red, pixel));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void Recording_a_frame_and_drawing_it_again_makes_no_garbage(int bands, bool inPieces)
    {
        using var target = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(bands);
        Action<SKCanvas> fill = inPieces ? FillInPieces : Fill;
        raster.Draw(fill, target.GetPixels(), Width, Height, target.RowBytes);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var frame = 0; frame < 3; frame++)
            raster.Draw(fill, target.GetPixels(), Width, Height, target.RowBytes);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(target.Pixels, pixel => Assert.Equal(SKColors.Teal, pixel));
    }

    [Fact]
    public void A_target_of_another_size_gets_bands_of_its_own()
    {
        using var raster = new BandedRaster(3);
        foreach (var (width, height) in new[] { (40, 30), (25, 61) })
        {
            using var target = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            raster.Draw(canvas => canvas.Clear(SKColors.Red), target.GetPixels(), width, height, target.RowBytes);
            Assert.All(target.Pixels, pixel => Assert.Equal(SKColors.Red, pixel));
        }
    }

    [Fact]
    public void A_frame_makes_no_garbage_once_its_bands_are_made()
    {
        const int Frames = 20;
        using var target = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(Height / 4);
        Action<SKCanvas> paint = Fill;
        raster.Draw(paint, target.GetPixels(), Width, Height, target.RowBytes);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            raster.Draw(paint, target.GetPixels(), Width, Height, target.RowBytes);
        // Each frame's recording has a small wrapper of its own; a parallel loop made some kilobytes more.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 200);
        Assert.All(target.Pixels, pixel => Assert.Equal(SKColors.Teal, pixel));
    }

    // What the bands took, shared among the threads, tells the window whether the next frame is played beside them:
    // it is none before a frame, and never more than the frame took from start to finish.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_finished_frames_bands_shared_among_its_threads_took_no_longer_than_the_frame(int bands)
    {
        using var target = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var raster = new BandedRaster(bands, threads: 4);
        Assert.Equal(0, raster.SharedTicks);

#pragma warning disable RS0030 // The frame's own wall time, to bound what its bands took.
        var start = Stopwatch.GetTimestamp();
        raster.Draw(Paint, target.GetPixels(), Width, Height, target.RowBytes);
        var took = Stopwatch.GetTimestamp() - start;
#pragma warning restore RS0030

        Assert.InRange(raster.SharedTicks, 1, took);
    }

    static void Fill(SKCanvas canvas) => canvas.Clear(SKColors.Teal);

    static void FillInPieces(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Red);
        canvas = FramePieces.Cut() ?? canvas;
        canvas.DrawColor(SKColors.Gold);
        canvas = FramePieces.Cut() ?? canvas;
        canvas.Clear(SKColors.Teal);
    }

    // Drawn ahead of the second piece of a frame whose first fills it with teal, and whose second with red.
    sealed class Ahead(SKBitmap target) : IDrawnAhead
    {
        public int Drawn { get; private set; }
        public bool SawFirstPieceOnly { get; private set; }

        public void DrawAhead()
        {
            Drawn++;
            SawFirstPieceOnly = target.Pixels.All(pixel => pixel == SKColors.Teal);
        }
    }

    // Skia smooths the edge of a shape that a clip cuts a little otherwise, so edges may differ by a shade, most where a
    // band's edge, which moves with what the bands took, crosses a smoothed circle. A band out of place or left undrawn
    // differs by far more.
    static void AssertAlike(byte[] expected, byte[] actual)
    {
        var differing = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Where(difference => difference > 0).ToArray();
        Assert.True(differing.Length < expected.Length / 50, $"{differing.Length} of {expected.Length} bytes differ");
        Assert.All(differing, difference => Assert.InRange(difference, 1, 48));
    }

    // What a frame holds: scaled and turned pictures, shapes and text across the bands' edges, a faded layer. Cut into
    // pieces before the steps that it names, if it is recorded for bands; a new piece's canvas starts fresh.
    static void Paint(SKCanvas canvas) => Paint(canvas, [], () => { });

    static void Paint(SKCanvas canvas, int[] cuts, Action afterFirstCut)
    {
        var step = 0;
        void Step()
        {
            if (!cuts.Contains(++step) || FramePieces.Cut() is not { } next)
                return;
            canvas = next;
            if (step == cuts[0])
                afterFirstCut();
        }

        using var picture = new SKBitmap(16, 16);
        for (var y = 0; y < 16; y++)
        for (var x = 0; x < 16; x++)
            picture.SetPixel(x, y, new SKColor((byte)(x * 16), (byte)(y * 16), 90, (byte)(255 - x * 8)));
        using var image = SKImage.FromBitmap(picture);
        using var paint = new SKPaint { IsAntialias = true };

        canvas.Clear(SKColors.Black);
        Step();
        canvas.DrawImage(image, SKRect.Create(3, 5, 190, 140), DrawContext.Sampling);
        Step();
        canvas.Save();
        canvas.RotateDegrees(17, Width / 2f, Height / 2f);
        paint.BlendMode = SKBlendMode.Plus;
        canvas.DrawImage(image, SKRect.Create(40, 20, 90, 120), DrawContext.Sampling, paint);
        canvas.Restore();
        Step();
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = SKColors.Gold.WithAlpha(160);
        canvas.DrawCircle(Width / 2f, Height / 2f, 61.3f, paint);
        Step();
        using var veil = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        canvas.SaveLayer(SKRect.Create(10, 30, 150, 100), veil);
        using var font = new SKFont(SKTypeface.Default, 23);
        paint.Color = SKColors.Aqua;
        canvas.DrawText("Bands 0123", 12, 80, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }
}
