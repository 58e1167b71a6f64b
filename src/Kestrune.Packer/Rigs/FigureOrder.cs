namespace Kestrune.Packer.Rigs;

/// <param name="Kind">"rig", "atlas", "icon" or "dim".</param>
/// <param name="Names">The asset's name, then any further names that serve the same asset.</param>
public sealed record FigureOrder(string Kind, string Bundle, string[] Names, Figure Figure)
{
    /// <summary>The icon as a shadow, for an album's kinds that the player has not met.</summary>
    public const string Dim = "dim";

    static readonly SKColor Shadow = SKColor.Parse("#34456a");

    // Enough of the drawing shows through to tell one shadow from another.
    const byte ShowThrough = 40;

    public PackJob Job =>
        new(
            $"{Kind} {Names[0]}",
            [Bundle, .. Names, .. Figure.Inputs],
            output => FigureStep.Reporting(() => Bake(output))
        );

    PackOutput Bake(PackOutput output)
    {
        if (Kind == Dim)
        {
            using var icon = Figure.BakeIcon();
            using var dim = Shadowed(icon);
            Array.ForEach(Names, name => output.AddSprite(Bundle, name, dim, new SpriteLayout { Density = 2 }));
        }
        else if (Kind == "icon")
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

    static SKImage Shadowed(SKImage icon)
    {
        using var surface = SKSurface.Create(new SKImageInfo(icon.Width, icon.Height));
        using var fill = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Shadow, SKBlendMode.SrcIn) };
        surface.Canvas.DrawImage(icon, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), fill);
        using var detail = new SKPaint { Color = SKColors.White.WithAlpha(ShowThrough) };
        surface.Canvas.DrawImage(icon, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), detail);
        return surface.Snapshot();
    }
}
