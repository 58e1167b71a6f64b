using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rigs;

/// <summary>
/// A turned part whose sprite is clear in its corners, as a round or slanted one is, drawn with those corners cut off: a
/// pixel there would be smoothed from clear texels alone and leave what lies beneath as it was, yet costs as much as any.
/// </summary>
static class ClearCorners
{
    // Texels, counted across and down together, between a cut and the paint nearest it: the smoothing of a pixel just
    // beyond the cut reaches a texel across and one down, and as many of a smaller copy's, whose texels each stand for a
    // block of the sprite's.
    const int Reach = 4;
    const int Spare = 2;

    // Cuts shorter than this many texels gain less than the edges they add.
    const float LeastCut = 3;

    // Where a texel's alpha lies, in either order of colours that Skia keeps.
    const int AlphaShift = 24;

    // Smaller copies than a 32nd of the sprite are cut as that one is.
    const int MostHalvings = 5;

    /// <summary>How far into each of its corners a sprite is clear, in texels counted across and down together.</summary>
    public readonly record struct Depths(int TopLeft, int TopRight, int BottomRight, int BottomLeft)
    {
        public bool Any => TopLeft > 0 || TopRight > 0 || BottomRight > 0 || BottomLeft > 0;
    }

    /// <summary>
    /// Draws the area filled by <paramref name="paint"/> with its clear corners cut off, if they are deep enough, and
    /// says whether it did.
    /// </summary>
    /// <param name="toDevice">The canvas's matrix, as it was set.</param>
    public static bool TryDraw(SKCanvas canvas, SKMatrix toDevice, Sprite sprite, SKRect area, SKPaint paint)
    {
        var block = BlockOf(toDevice, sprite.Source, area);
        if (block == 0 || sprite.Texture.CornersCutOf(sprite.Source, area, block) is not { } outline)
            return false;
        canvas.DrawPath(outline, paint);
        return true;
    }

    /// <summary>
    /// Texels of the sprite that a texel of the copy it is smoothed from stands for, across, when drawn turned so; 0
    /// when it is drawn upright, which is filled as a rectangle.
    /// </summary>
    /// <param name="toDevice">The canvas's matrix, as it was set.</param>
    public static int BlockOf(SKMatrix toDevice, SKRect source, SKRect area)
    {
        // An upright one is filled as a rectangle, row by row alike, which a path would shade a shade apart here and
        // there; a turned one is filled as a path in any case.
        return toDevice is { SkewX: 0, SkewY: 0 } ? 0 : BlockAt(toDevice, source, area);
    }

    /// <summary>
    /// Texels of the sprite that a texel of the copy it is smoothed from stands for, across, drawn so, upright or turned;
    /// 0 when it is drawn at no size.
    /// </summary>
    /// <param name="toDevice">The canvas's matrix, as it was set.</param>
    public static int BlockAt(SKMatrix toDevice, SKRect source, SKRect area)
    {
        // Device pixels a texel spans, the least way: below one, Skia smooths from a smaller copy.
        var scale = MathF.Min(
            MathF.Sqrt(toDevice.ScaleX * toDevice.ScaleX + toDevice.SkewY * toDevice.SkewY) * area.Width / source.Width,
            MathF.Sqrt(toDevice.SkewX * toDevice.SkewX + toDevice.ScaleY * toDevice.ScaleY)
                * area.Height
                / source.Height
        );
        if (!(scale > 0))
            return 0;
        return scale >= 1 ? 1 : 1 << Math.Min(MostHalvings, (int)MathF.Ceiling(MathF.Log2(1 / scale)));
    }

    /// <summary>Finds how far a sprite's corners are clear, and the outlines it is drawn with at every size.</summary>
    public static void Prepare(Texture texture, SKRect source, SKRect area)
    {
        if (!texture.ClearCornersOf(source).Any)
            return;
        for (var halvings = 0; halvings <= MostHalvings; halvings++)
            texture.CornersCutOf(source, area, 1 << halvings);
    }

    /// <summary>The area with the corners cut off that are clear to this depth, if any is deep enough.</summary>
    /// <param name="block">Texels of the sprite that a texel of the smaller copy it is smoothed from stands for, across.</param>
    public static SKPath? Outline(Depths depths, SKRect source, SKRect area, int block)
    {
        var margin = Reach * block + Spare;
        float Cut(int depth) => depth - margin >= LeastCut ? depth - margin : 0;
        var (topLeft, topRight, bottomRight, bottomLeft) = (
            Cut(depths.TopLeft),
            Cut(depths.TopRight),
            Cut(depths.BottomRight),
            Cut(depths.BottomLeft)
        );
        if (topLeft + topRight + bottomRight + bottomLeft == 0)
            return null;
        var (x, y) = (area.Width / source.Width, area.Height / source.Height);
        using var outline = new SKPathBuilder();
        outline.MoveTo(area.Left + topLeft * x, area.Top);
        outline.LineTo(area.Right - topRight * x, area.Top);
        if (topRight > 0)
            outline.LineTo(area.Right, area.Top + topRight * y);
        outline.LineTo(area.Right, area.Bottom - bottomRight * y);
        if (bottomRight > 0)
            outline.LineTo(area.Right - bottomRight * x, area.Bottom);
        outline.LineTo(area.Left + bottomLeft * x, area.Bottom);
        if (bottomLeft > 0)
            outline.LineTo(area.Left, area.Bottom - bottomLeft * y);
        outline.LineTo(area.Left, area.Top + topLeft * y);
        outline.Close();
        return outline.Detach();
    }

    /// <summary>How far into each corner of the area every texel is clear.</summary>
    public static Depths Of(SKImage image, SKRectI area)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint) || pixmap.AlphaType == SKAlphaType.Opaque)
            return default;
        ReadOnlySpan<uint> texels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / sizeof(uint);
        return new(
            Depth(texels, stride, area, fromRight: false, fromBottom: false),
            Depth(texels, stride, area, fromRight: true, fromBottom: false),
            Depth(texels, stride, area, fromRight: true, fromBottom: true),
            Depth(texels, stride, area, fromRight: false, fromBottom: true)
        );
    }

    // Diagonal after diagonal in from the corner, until one holds paint.
    static int Depth(ReadOnlySpan<uint> texels, int stride, SKRectI area, bool fromRight, bool fromBottom)
    {
        var most = Math.Min(area.Width, area.Height);
        for (var depth = 0; depth < most; depth++)
        for (var across = 0; across <= depth; across++)
        {
            var column = fromRight ? area.Right - 1 - across : area.Left + across;
            var row = fromBottom ? area.Bottom - 1 - (depth - across) : area.Top + depth - across;
            if (texels[row * stride + column] >> AlphaShift != 0)
                return depth;
        }
        return most;
    }
}
