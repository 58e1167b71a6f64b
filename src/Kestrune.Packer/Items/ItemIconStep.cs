/*
 * Plans an icon for each item row that has a shape. The shapes and both name lists are read first,
 * and shape, palette, bundles and names are settled while planning, so an unknown shape or palette
 * stops the plan with the item's name. The job itself renders once and adds that image under each
 * name in each bundle.
 */
namespace Kestrune.Packer.Items;

/// <summary>Draws every table row that names a shape and a palette. A shape's variant element claims an item by name.</summary>
sealed class ItemIconStep : IPackStep
{
    public IEnumerable<PackJob> Plan(ContentFolder content)
    {
        var shapes = content.Files("items", "*.shapes.svg").SelectMany(file => SvgSheet.Load(file).Drawings).ToList();
        var palettes = ReadNamed(content.File("items/palettes.txt"));
        var alsoNamed = ReadNamed(content.File("items/also-named.txt"));
        foreach (var row in GameTables.Items.OfType<ShapedItemRow>())
        {
            // A variant with the item's name beats the row's own shape. It only picks the drawing:
            // the variant's palette is not used here.
            var shape =
                shapes.Find(each => each.Variants.Any(variant => variant.Name == row.Name))
                ?? shapes.Find(each => each.Name == row.Shape)
                ?? throw new ContentException($"items: there is no shape \"{row.Shape}\" for {row.Name}.");
            var palette = PaletteOf(row, palettes);
            var bundles = BundlesOf(row, shape).ToArray();
            // The list gives the other name before the colon and the item after it, with a space
            // that has to be trimmed to match.
            string[] names =
            [
                row.Name,
                .. alsoNamed.Where(other => other.Value.Trim() == row.Name).Select(other => other.Key),
            ];
            yield return new PackJob(
                $"items ({row.Name})",
                [shape.ToSvg(palette), shape.Layout.ToString(), .. bundles, .. names],
                output =>
                {
                    using var image = shape.Render(palette);
                    foreach (var bundle in bundles)
                    foreach (var name in names)
                        output.AddSprite(bundle, name, image, shape.Layout);
                }
            );
        }
    }

    /// <summary>Lines "name: value", such as a palette's colours or an item that a picture's other name belongs to.</summary>
    static Dictionary<string, string> ReadNamed(SourceFile file) =>
        file.Lines()
            .Where(line => !line.Text.StartsWith("//"))
            .Select(line =>
                line.Text.Split(':') is [var name, var value]
                    ? (name, value)
                    : throw file.Error(line.Number, "A line must read \"name: value\".")
            )
            .ToDictionary();

    /// <summary>
    /// Adds the colours of each palette whose key starts the item's name in whole words. The added
    /// spaces see to that: for "Iron Sword" the key "Iron" matches and "Iro" does not. They come
    /// last so that they override the named palette, and the space after a line's colon keeps the
    /// pairs apart.
    /// </summary>
    static string PaletteOf(ShapedItemRow row, Dictionary<string, string> palettes)
    {
        var named =
            palettes.GetValueOrDefault(row.Palette)
            ?? throw new ContentException($"items/palettes.txt: there is no palette \"{row.Palette}\" for {row.Name}.");
        return named
            + string.Concat(palettes.Where(own => $"{row.Name} ".StartsWith(own.Key + " ")).Select(own => own.Value));
    }

    /// <summary>Its own bundle, the icons' for a buff's, and those that its shape's data-also names.</summary>
    static IEnumerable<string> BundlesOf(ShapedItemRow row, SvgDrawing shape)
    {
        yield return row is MaterialRow ? Bundle.Material : Bundle.Item;
        if (GameTables.Buffs.Any(buff => buff.Icon == row.Name))
            yield return Bundle.Icon;
        // Each entry here is a whole bundle name, unlike in SpriteStep, which splits the same
        // attribute's entries into bundle and name.
        foreach (var also in shape.Setting("also")?.Split(", ") ?? [])
            yield return also;
    }
}
