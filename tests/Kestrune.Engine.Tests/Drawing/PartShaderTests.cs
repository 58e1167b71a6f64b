/*
 * Draws one oval cut from a small atlas in two ways that should match, and compares the finished
 * frames byte for byte. Cases pairs placements, inks and both samplings around one DrawContext;
 * each test builds a drawing callback for a case and hands it to Drawn, which records it, plays it
 * back in bands and returns the pixels for AssertSame. Two further tests check where the atlas
 * counts as having clear corners, and that a shader set for one part does not stay on the paint
 * given out next.
 */
namespace Kestrune.Engine.Tests.Drawing;

public sealed class PartShaderTests
{
    // Turned, mirrored, enlarged and shrunk far enough for the smaller copies, on fractions of pixels.
    static readonly (float Turn, float ScaleX, float ScaleY, float X, float Y)[] Placements =
    [
        (0, 1, 1, 40, 30),
        (0, 0.48f, 0.48f, 83.37f, 54.72f),
        (0, -0.3f, 0.3f, 151.61f, 60.5f),
        (0, 1.7f, 1.7f, 12.25f, 3.9f),
        (0.37f, 0.48f, 0.48f, 90.1f, 70.3f),
        (-1.2f, 0.277f, 0.277f, 120.77f, 40.01f),
        (2.9f, -0.6f, 0.6f, 100.5f, 100.5f),
        (0.05f, 0.16f, 0.16f, 60.33f, 80.66f),
        (1.5708f, 1.3f, 1.3f, 130.2f, 20.8f),
    ];

    /// <summary>
    /// Opaque, translucent, tinted and additive: blending the same pixels twice, or tinting at
    /// another step, would show in at least one of them. The tints differ from each other, so the
    /// tint in a failure message is enough to tell which ink it was.
    /// </summary>
    static readonly (Color Tint, bool Additive)[] Inks =
    [
        (Color.White, false),
        (new Color(1, 1, 1, 0.45f), false),
        (new Color(1, 0.5f, 0.25f, 0.8f), false),
        (new Color(0.6f, 0.9f, 1, 1), true),
    ];

    /// <summary>
    /// Two texels wider on each side than the oval that AnAtlas draws, and six away from the red
    /// bars: the bars end at 64 and begin at 133, while this spans 70 to 127.
    /// </summary>
    static readonly SKRect OvalSource = SKRect.Create(70, 6, 57, 93);
    /// <summary>
    /// About three quarters of the source's size, as 43/57 and 70.1/93 are both near 0.754, so a
    /// placement scaled by 0.48 shows a texel on about 0.36 of a pixel. The origin lies inside the
    /// area, so a placement turns and mirrors the part about a point within it.
    /// </summary>
    static readonly SKRect OvalArea = SKRect.Create(-21.5f, -60.25f, 43, 70.1f);

    [Fact]
    public void A_rig_part_filled_by_its_shader_has_the_very_pixels_of_its_image_drawn_over_it()
    {
        var texture = AnAtlas();
        var (source, area) = (OvalSource, OvalArea);
        foreach (var (context, placing, (tint, additive), plain) in Cases())
        {
            var sampling = plain ? Rig.PlainSampling : Rig.Sampling;
            var asImage = Drawn(
                context,
                placing.Place,
                canvas => canvas.DrawImage(texture.Image, source, area, sampling, context.Tinted(tint, additive))
            );
            var asShaded = Drawn(
                context,
                placing.Place,
                canvas => canvas.DrawRect(area, context.Shaded((tint, additive), texture.ShaderOf(source, area, plain)))
            );
            AssertSame(asImage, asShaded, placing, tint, plain);
        }
    }

    [Fact]
    public void A_rig_part_with_its_clear_corners_cut_off_has_the_very_pixels_of_the_part_drawn_whole()
    {
        var texture = AnAtlas();
        var (sprite, area) = (new Sprite("oval", texture, OvalSource), OvalArea);
        foreach (var (context, placing, (tint, additive), plain) in Cases())
        {
            // Asked for again at each draw, inside the callback, so that neither drawing relies on
            // a paint set up for the other.
            SKPaint Paint() => context.Shaded((tint, additive), texture.ShaderOf(sprite.Source, area, plain));
            var whole = Drawn(context, placing.Place, canvas => canvas.DrawRect(area, Paint()));
            // Drawn runs its callback once before it returns, so this holds the answer for the
            // current case by the time it is checked below.
            var wasCut = false;
            var withCorners = Drawn(
                context,
                placing.Place,
                canvas =>
                {
                    // When the corners cannot be cut nothing may be missing from the frame, so the
                    // part is then filled whole and the comparison below still holds for it.
                    wasCut = ClearCorners.TryDraw(canvas, placing.Place, sprite, area, Paint());
                    if (!wasCut)
                        canvas.DrawRect(area, Paint());
                }
            );
            // Turned and drawn at half size or more, its corners are clear further than smoothing reaches; smaller, from
            // copies of a quarter and an eighth, they need not be. Upright, it is filled as a rectangle.
            var (turn, scaleX) = (placing.Placement.Turn, placing.Placement.ScaleX);
            // Of the nine placements three are cut: those turned by 0.37, 2.9 and 1.5708, with
            // scales of 0.48, 0.6 and 1.3. Without this check the test would pass even if nothing
            // were ever cut.
            Assert.True(
                wasCut == (turn != 0 && Math.Abs(scaleX) >= 0.48f),
                $"Drawn at {placing.Placement}, it was{(wasCut ? "" : " not")} cut."
            );
            AssertSame(whole, withCorners, placing, tint, plain);
        }
    }

    // Every placement with every ink, smoothed and plain.
    static IEnumerable<(
        DrawContext Context,
        ((float Turn, float ScaleX, float ScaleY, float X, float Y) Placement, SKMatrix Place) Placing,
        (Color Tint, bool Additive) Ink,
        bool Plain
    )> Cases()
    {
        // One context serves all 72 cases (two samplings, nine placements, four inks), so state
        // that one case leaves on it can reach the next and show up as a difference.
        var context = new DrawContext();
        foreach (var plain in (bool[])[false, true])
        foreach (var placement in Placements)
        foreach (var ink in Inks)
        {
            // Scaled first, then turned, then moved, so mirroring follows the part's own axes and
            // X and Y stay in pixels of the frame. With the fourth placement the point (10, 0)
            // lands at (10 × 1.7 + 12.25, 3.9) = (29.25, 3.9).
            var place = SKMatrix
                .CreateScale(placement.ScaleX, placement.ScaleY)
                .PostConcat(SKMatrix.CreateRotation(placement.Turn))
                .PostConcat(SKMatrix.CreateTranslation(placement.X, placement.Y));
            yield return (context, (placement, place), ink, plain);
        }
    }

    static void AssertSame(
        byte[] one,
        byte[] other,
        ((float, float, float, float, float) Placement, SKMatrix) placing,
        Color tint,
        bool plain
    ) =>
        Assert.True(
            one.AsSpan().SequenceEqual(other),
            $"Drawn at {placing.Placement} with {tint}{(plain ? ", plain" : "")}, the two differ."
        );

    [Fact]
    public void A_sprite_painted_into_its_corners_is_drawn_whole()
    {
        var texture = AnAtlas();
        // This source is the left red bar exactly, opaque up to its corners, so there is nothing
        // to cut.
        Assert.False(texture.ClearCornersOf(SKRect.Create(0, 0, 64, 110)).Any);
        Assert.Null(texture.CornersCutOf(SKRect.Create(0, 0, 64, 110), SKRect.Create(0, 0, 64, 110), 1));
        // The gap between the bars, from 64 to 133: the oval reaches only from 72 to 125 in it,
        // which leaves all four corners empty.
        var corners = texture.ClearCornersOf(SKRect.Create(64, 0, 69, 110));
        Assert.True(corners is { TopLeft: > 0, TopRight: > 0, BottomRight: > 0, BottomLeft: > 0 }, $"{corners}");
    }

    [Fact]
    public void The_shared_paint_tinted_after_a_part_fills_with_its_colour_again()
    {
        var texture = AnAtlas();
        var context = new DrawContext();
        // Called only for what it does to the context; the paint it returns is dropped.
        context.Shaded(
            (Color.White, false),
            texture.ShaderOf(SKRect.Create(70, 6, 57, 93), SKRect.Create(0, 0, 9, 9), false)
        );
        Assert.Null(context.Tinted(Color.White).Shader);
    }

    // Drawn on a backdrop, in bands of rows played back from a recording, as the window draws a frame.
    static byte[] Drawn(DrawContext context, SKMatrix place, Action<SKCanvas> draw)
    {
        const int Size = 200;
        var info = new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size), useRTree: true);
        context.Canvas = canvas;
        // The opaque backdrop is part of the recording, so each band starts from it again. Rows
        // that two bands share are thereby repainted rather than blended twice.
        canvas.Clear(new SKColor(40, 90, 160));
        canvas.SetMatrix(place);
        draw(canvas);
        using var picture = recorder.EndRecording();
        using var surface = SKSurface.Create(info);
        // Bands of 50 rows from these tops overlap by 13, 6, 1 and 3 rows and run past the last
        // row, so no row of the 200 is left out.
        foreach (var top in (int[])[0, 37, 81, 130, 177])
        {
            surface.Canvas.Save();
            surface.Canvas.ClipRect(SKRect.Create(0, top, Size, 50));
            surface.Canvas.DrawPicture(picture);
            surface.Canvas.Restore();
        }
        using var pixels = surface.Snapshot();
        return pixels.PeekPixels().GetPixelSpan().ToArray();
    }

    // A part with soft edges and a gradient, between neighbours that a careless sampling would reach.
    static Texture AnAtlas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 110));
        using var paint = new SKPaint { Color = SKColors.Red };
        surface.Canvas.DrawRect(0, 0, 64, 110, paint);
        surface.Canvas.DrawRect(133, 0, 67, 110, paint);
        paint.IsAntialias = true;
        // Runs from corner to corner of OvalSource and ends in a translucent colour, so a shifted
        // or stretched sampling changes colour and alpha inside the part as well as at its edge.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(70, 6),
            new SKPoint(127, 99),
            [SKColors.Gold, SKColors.DarkGreen, new SKColor(30, 20, 200, 140)],
            SKShaderTileMode.Clamp
        );
        surface.Canvas.DrawOval(SKRect.Create(72, 8, 53, 89), paint);
        // Not disposed here, because the texture hands it out from its callback after this method
        // has returned.
        var image = surface.Snapshot();
        var texture = new Texture(200, 110, () => image);
        return texture;
    }
}
