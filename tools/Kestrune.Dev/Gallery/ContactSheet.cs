/*
 * Write fills a grid four wide, left to right and top to bottom, and returns the path that it was
 * given, which GalleryCommand prints.
 */
namespace Kestrune.Dev.Gallery;

/// <summary>Many pictures made small on one page, each over its name.</summary>
static class ContactSheet
{
    public const int Capacity = Columns * 4;

    const int Columns = 4;
    const int Width = 480;
    const int Height = 270;
    const int Caption = 28;

    public static string Write(string file, string[] pictures)
    {
        // Rounded up, so that a part-filled last row still gets its height: 5 pictures give (5 +
        // 3) / 4 = 2 rows.
        var rows = (pictures.Length + Columns - 1) / Columns;
        using var page = SKSurface.Create(new SKImageInfo(Columns * Width, rows * (Height + Caption)));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White };
        page.Canvas.Clear(SKColors.Black);
        foreach (var (index, path) in pictures.Index())
        {
            using var picture = SKImage.FromEncodedData(path);
            var cell = SKRect.Create(index % Columns * Width, index / Columns * (Height + Caption), Width, Height);
            // Each picture is stretched to the whole 480 by 270 cell, whatever its own
            // proportions.
            page.Canvas.DrawImage(picture, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var name = Path.GetFileNameWithoutExtension(path);
            // The baseline lies 16 of the strip's 28 pixels down, which leaves 12 for descending
            // letters.
            page.Canvas.DrawText(name, cell.MidX, cell.Bottom + font.Size, SKTextAlign.Center, font, ink);
        }
        using var image = page.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.AsSpan());
        return file;
    }
}
