/*
 * Lays the parts' images out on shelves, draws them on one sheet and writes it as a PNG with a
 * region for each part. Arrange only chooses the places; Write draws and then measures opaque
 * areas on the finished sheet. Write also disposes the images, so a caller must not use them
 * afterwards.
 */
namespace Kestrune.Packer.Rigs;

/// <summary>Packs cut parts into one texture, on shelves.</summary>
public static class AtlasBaker
{
    // Wide enough that the smaller mipmaps of neighbours do not bleed into each other.
    const int Gap = 6;

    public static void Write(BinaryWriter writer, IReadOnlyList<CutPart> parts)
    {
        // Parts without an image take no room, but still get a region, with an empty area.
        var areas = Arrange([.. parts.Select(part => part.Image).OfType<SKImage>()]);
        // Starting from a 1 by 1 rectangle keeps the surface valid when there are no images: it is
        // then 7 by 7.
        var extent = areas.Values.Aggregate(SKRect.Create(1, 1), SKRect.Union);
        using var surface = SKSurface.Create(new SKImageInfo((int)extent.Right + Gap, (int)extent.Bottom + Gap));
        foreach (var (image, area) in areas)
            surface.Canvas.DrawImage(image, area, SKSamplingOptions.Default);
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        Atlas.Write(
            writer,
            png.ToArray(),
            [
                .. parts.Select(part => new AtlasRegion(
                    part.Name,
                    part.Image is null ? default : areas[part.Image],
                    part.Origin,
                    part.Density
                )
                {
                    Opaque = part.Image is null ? default : Atlas.OpaqueOf(sheet, SKRectI.Round(areas[part.Image])),
                }),
            ]
        );
        foreach (var image in areas.Keys)
            image.Dispose();
    }

    static Dictionary<SKImage, SKRect> Arrange(SKImage[] images)
    {
        // Aims at a square with 15% to spare. Four images of 94 by 94 take 100 by 100 each with
        // their gaps, so the width is 1.15 * 200 = 230 and two fit on a shelf.
        var width = 1.15f * MathF.Sqrt(images.Sum(image => (image.Width + Gap) * (image.Height + Gap)));
        var areas = new Dictionary<SKImage, SKRect>();
        var (x, y, nextShelf) = (Gap, Gap, Gap);
        // Tallest first, so the images on a shelf differ little in height and waste less room.
        foreach (var image in images.OrderByDescending(image => image.Height))
        {
            // An image wider than the limit still gets a place at the start of a shelf; the
            // sheet's size comes from the areas, not from this width.
            if (x + image.Width > width)
                (x, y) = (Gap, nextShelf);
            areas[image] = SKRect.Create(x, y, image.Width, image.Height);
            (x, nextShelf) = (x + image.Width + Gap, Math.Max(nextShelf, y + image.Height + Gap));
        }
        return areas;
    }
}
