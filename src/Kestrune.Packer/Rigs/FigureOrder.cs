namespace Kestrune.Packer.Rigs;

/// <param name="Kind">"rig", "atlas" or "icon".</param>
/// <param name="Names">The asset's name, then any further names that serve the same asset.</param>
public sealed record FigureOrder(string Kind, string Bundle, string[] Names, Figure Figure)
{
    public PackJob Job =>
        new(
            $"{Kind} {Names[0]}",
            [Bundle, .. Names, .. Figure.Inputs],
            output => FigureStep.Reporting(() => Bake(output))
        );

    PackOutput Bake(PackOutput output)
    {
        if (Kind == "icon")
        {
            using var icon = Figure.BakeIcon();
            Array.ForEach(Names, name => output.AddSprite(Bundle, name, icon, new SpriteLayout { Density = 2 }));
        }
        else if (Kind == Atlas.Kind)
        {
            var atlas = Figure.BakeAtlas();
            Array.ForEach(Names, name => output.Add(Bundle, name, Kind, atlas));
        }
        else
        {
            output.Add(Bundle, Names[0], Kind, Figure.BakeRig());
            using var reference = new MemoryStream();
            new BinaryWriter(reference).Write(Names[0]);
            Array.ForEach(Names[1..], name => output.Add(Bundle, name, Kind, reference.ToArray()));
        }
        return output;
    }
}
