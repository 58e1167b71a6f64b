using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rigs;

/// <summary>
/// A large part of one colour drawn upright and enlarged, such as a veil over the whole window: smoothing gives its
/// inside that colour anyway, so the inside is filled as a rectangle and only its edges are smoothed.
/// </summary>
static class FlatInside
{
    // Device pixels that a part must cover for its inside to be filled: below that, four more draws cost more.
    const float LeastPixels = 65_536;

    // Texels from its edge that are filled: a pixel's smoothing there takes texels no nearer its edge than one, which
    // must all be of the colour. Drawn smaller, it would be smoothed from a smaller copy, whose texels reach further.
    const int Margin = 2;
    const int Checked = Margin - 1;

    /// <summary>Draws it so, with the context's paint tinted so, and says whether it could.</summary>
    /// <param name="toDevice">The canvas's matrix, as it was set.</param>
    public static bool TryDraw(
        DrawContext context,
        SKMatrix toDevice,
        Sprite sprite,
        SKRect area,
        SKSamplingOptions sampling,
        (Color Tint, bool Additive, Color Black) ink
    )
    {
        // Asked of every part of every rig, and most are turned: the drawing is a method of its own, so that this one
        // sets up nothing of it.
        if (
            !Display.FillsFlatParts
            || Display.Exact
            || toDevice.SkewX != 0
            || toDevice.SkewY != 0
            || toDevice.Persp0 != 0
            || toDevice.Persp1 != 0
        )
            return false;
        var source = sprite.Source;
        var (across, down) = (area.Width / source.Width, area.Height / source.Height);
        var scale = new Vector2(Math.Abs(toDevice.ScaleX * across), Math.Abs(toDevice.ScaleY * down));
        if (scale.X < 1 || scale.Y < 1 || scale.X * scale.Y * source.Width * source.Height < LeastPixels)
            return false;
        return Fill(context, sprite, area, sampling, ink);
    }

    static bool Fill(
        DrawContext context,
        Sprite sprite,
        SKRect area,
        SKSamplingOptions sampling,
        (Color Tint, bool Additive, Color Black) ink
    )
    {
        var source = sprite.Source;
        var (across, down) = (area.Width / source.Width, area.Height / source.Height);
        var inside = SKRect.Inflate(source, -Margin, -Margin);
        if (inside.IsEmpty || sprite.Texture.FlatColour(SKRect.Inflate(source, -Checked, -Checked)) is not { } colour)
            return false;

        var (canvas, paint, image) = (
            context.Canvas,
            context.Tinted(ink.Tint, ink.Additive, ink.Black),
            sprite.Texture.Image
        );
        SKRect Place(float left, float top, float right, float bottom) =>
            new(
                area.Left + (left - source.Left) * across,
                area.Top + (top - source.Top) * down,
                area.Left + (right - source.Left) * across,
                area.Top + (bottom - source.Top) * down
            );
        Span<SKRect> edges =
        [
            new(source.Left, source.Top, source.Right, inside.Top),
            new(source.Left, inside.Bottom, source.Right, source.Bottom),
            new(source.Left, inside.Top, inside.Left, inside.Bottom),
            new(inside.Right, inside.Top, source.Right, inside.Bottom),
        ];
        foreach (var edge in edges)
            canvas.DrawImage(image, edge, Place(edge.Left, edge.Top, edge.Right, edge.Bottom), sampling, paint);
        var alpha = paint.Color;
        paint.Color = colour.WithAlpha(alpha.Alpha);
        canvas.DrawRect(Place(inside.Left, inside.Top, inside.Right, inside.Bottom), paint);
        paint.Color = alpha;
        return true;
    }

    /// <summary>The one opaque colour of every texel of the area, if it has one.</summary>
    public static SKColor? Of(SKImage image, SKRectI area)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Bgra8888)
            return null;
        var rows = pixmap.GetPixelSpan();
        var first = MemoryMarshal.Read<uint>(rows.Slice(area.Top * pixmap.RowBytes + area.Left * sizeof(uint)));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(
                rows.Slice(y * pixmap.RowBytes + area.Left * sizeof(uint), area.Width * sizeof(uint))
            );
            if (row.IndexOfAnyExcept(first) >= 0)
                return null;
        }
        var colour = new SKColor(first);
        return colour.Alpha == byte.MaxValue ? colour : null;
    }
}
