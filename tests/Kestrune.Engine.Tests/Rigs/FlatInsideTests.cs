/*
 * Holds Display.Draw to Display.DrawExactly for a rig whose one part is large and of a single
 * colour. Each case builds the scene from Veil's image, draws it both ways through Drawn and
 * compares the bitmaps pixel by pixel, so nothing may move or advance between the two draws.
 */
namespace Kestrune.Engine.Tests.Rigs;

public sealed class FlatInsideTests : EngineTest
{
    // A drawing's pixel is 7.2 of the window's: a veil of 60 by 40 texels covers 124,000 of them.
    const string Source = """
        scale 2
        bone body root 0,0
        slot veil body veil
        """;

    static readonly SKColor Ink = new(0x10, 0x14, 0x26);

    /// <summary>
    /// The cases are an opaque part, one seen through by its tint's alpha, and one whose slot is
    /// turned into a glow to add its light.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0.6f, false)]
    [InlineData(1, true)]
    public void A_large_part_of_one_colour_is_drawn_as_it_would_be_smoothed_whole(float alpha, bool additive)
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        var atlas = new Atlas("Art", [new("veil", new Texture(64, 44, () => Veil(Ink)))]);
        var source = additive ? Source.Replace("slot veil", "glow veil") : Source;
        new SceneObject("Veil") { LocalPosition = new(0.0123f, -0.0371f, 0) }.Add(
            new Rig { Data = RigData.Parse("Veil", source, atlas), Tint = new Color(0.9f, 0.7f, 1, alpha) }
        );

        using var exact = Drawn(Display.DrawExactly);
        using var filled = Drawn(Display.Draw);
        // The largest gap in red, green or blue at any one pixel: 0x26 against 0x24 gives 2, which
        // still passes. Alpha is not compared.
        var mostApart = exact
            .Pixels.Zip(
                filled.Pixels,
                (a, b) =>
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))
            )
            .Max();
        Assert.InRange(mostApart, 0, 2);
        // Background and fill alone would give two colours, so more than ten need blended edges.
        Assert.True(exact.Pixels.Distinct().Count() > 10, "Its edges were not smoothed.");
    }

    /// <summary>One colour inside a ring of clear texels, as a part is cut.</summary>
    internal static SKImage Veil(SKColor ink)
    {
        using var bitmap = new SKBitmap(64, 44, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = ink })
            canvas.DrawRect(1, 1, 62, 42, paint);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    static SKBitmap Drawn(Action<SKCanvas, int, int> draw)
    {
        var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(frame))
            draw(canvas, frame.Width, frame.Height);
        return frame;
    }
}
