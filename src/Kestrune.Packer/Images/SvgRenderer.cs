/*
 * Rasterises SVG text through Svg.Skia, on a surface as large as the picture times the density.
 */
using Svg.Skia;

namespace Kestrune.Packer.Images;

public static class SvgRenderer
{
    /// <param name="density">Texels to one unit of the document's width and height.</param>
    public static SKImage Render(string svg, float density)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new FormatException("The drawing cannot be read.");
        var size = picture.CullRect.Size;
        // Rounded up so that a fractional edge keeps its texels: 10.5 units at density 1.5 make
        // 16.
        var info = new SKImageInfo((int)MathF.Ceiling(size.Width * density), (int)MathF.Ceiling(size.Height * density));
        using var surface = SKSurface.Create(info) ?? throw new FormatException("The drawing has no size.");
        surface.Canvas.Scale(density);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
