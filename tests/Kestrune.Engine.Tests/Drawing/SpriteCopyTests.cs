namespace Kestrune.Engine.Tests.Drawing;

public sealed class SpriteCopyTests : EngineTest
{
    // An edge may move by a 32nd of a pixel, a shade at the hardest; a copy out of place differs by a whole colour.
    const int EdgeRounding = 16;

    [Fact]
    public void A_screen_sprite_that_stands_still_is_blitted_from_a_copy_that_looks_as_it_does_smoothed_in_place()
    {
        var disc = Ui.Image("Disc", CutFromAnAtlas());
        disc.Color = new Color(1, 0.8f, 0.6f, 0.9f);
        Ui.Canvas("Canvas", 0, disc.Owner.Sized(47.3f, 47.3f).At(13.37f, -20.61f));
        using var exact = Exact();
        var bytes = TextureCache.CopiedBytes;
        for (var frame = 0; frame < 40; frame++)
            Frame().Dispose();
        Assert.True(TextureCache.CopiedBytes > bytes, "No copy was made.");
        using (var copied = Frame())
            Assert.InRange(MostApart(exact, copied), 0, EdgeRounding);

        // Moved by a fraction of a pixel, it is smoothed in place again, where it now stands.
        disc.Owner.At(13.78f, -20.32f);
        using var moved = Frame();
        using var movedExactly = Exact();
        Assert.InRange(MostApart(movedExactly, moved), 0, 1);
        Assert.True(MostApart(exact, movedExactly) > EdgeRounding, "The move was too small to tell.");
    }

    // A disc on the right of an atlas whose left is filled, so that a copy cut wide would show it.
    static Sprite CutFromAnAtlas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        using var paint = new SKPaint { Color = SKColors.Red };
        surface.Canvas.DrawRect(0, 0, 96, 100, paint);
        (paint.Color, paint.IsAntialias) = (SKColors.White, true);
        surface.Canvas.DrawCircle(150, 50, 40, paint);
        var image = surface.Snapshot();
        return new Sprite("Disc", new Texture(200, 100, () => image), SKRect.Create(100, 0, 100, 100));
    }

    static int MostApart(SKBitmap a, SKBitmap b) =>
        a
            .Pixels.Zip(
                b.Pixels,
                (x, y) =>
                    Math.Max(Math.Abs(x.Red - y.Red), Math.Max(Math.Abs(x.Green - y.Green), Math.Abs(x.Blue - y.Blue)))
            )
            .Max();

    static SKBitmap Exact()
    {
        var frame = new SKBitmap(Display.Width, Display.Height);
        using (var canvas = new SKCanvas(frame))
            Display.DrawExactly(canvas, frame.Width, frame.Height);
        return frame;
    }

    static SKBitmap Frame()
    {
        var frame = new SKBitmap(Display.Width, Display.Height);
        using (var canvas = new SKCanvas(frame))
            Display.Draw(canvas, frame.Width, frame.Height);
        return frame;
    }
}
