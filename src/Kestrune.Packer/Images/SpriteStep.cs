using Kestrune.Packer.Creatures;

namespace Kestrune.Packer.Images;

/// <summary>Makes sprites of the SVG files that name a bundle, and of those under ui/, which are built in.</summary>
sealed class SpriteStep : IPackStep
{
    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        from file in content.Files("", "*.svg")
        where file.Path.StartsWith("ui/") || file.Text.Contains("data-bundle=")
        select new PackJob(file.Path, [file.Text], output => Draw(file, output));

    static void Draw(SourceFile file, PackOutput output)
    {
        foreach (var drawing in SvgSheet.Load(file).Drawings.Where(drawing => !FeaturedPictureStep.Features(drawing)))
        foreach (var (name, palette) in drawing.Variants.DefaultIfEmpty((drawing.Name, "")))
        {
            using var image = drawing.Render(palette);
            output.AddSprite(drawing.Setting("bundle") ?? Bundle.BuiltIn, name, image, drawing.Layout);
            // data-also="iconbundle/star 01, ..." serves the drawing under the names that other bundles know it by.
            foreach (var alias in drawing.Setting("also")?.Split(", ") ?? [])
                output.AddSprite(alias.Split('/')[0], alias.Split('/')[1], image, drawing.Layout);
        }
    }
}
