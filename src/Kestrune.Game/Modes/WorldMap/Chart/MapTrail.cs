namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>The beads along the road between the stages, which light up as far as the player has come.</summary>
public sealed class MapTrail : Component
{
    const int Segments = StageRules.StagesPerArea - 1;

    // Along a segment, clear of the buttons at its ends.
    static readonly float[] BeadPlaces = [0.35f, 0.5f, 0.65f];

    [Bound]
    Image[] beads;

    public int FilledSegments { get; private set; }

    public static MapTrail Build() =>
        Kit.Part<MapTrail>(s =>
            Ui.Box("Trail", [.. s.beads = Kit.Many(Segments * BeadPlaces.Length, _ => Kit.Icon(size: 18))])
        );

    public void Show(int area, int walked)
    {
        FilledSegments = Math.Clamp(walked, 0, Segments);
        foreach (var (index, bead) in beads.Index())
        {
            var (segment, place) = Math.DivRem(index, BeadPlaces.Length);
            bead.Box.Offset = MapRoute.At(area, segment + BeadPlaces[place]);
            bead.Sprite = Art.Sprite(Bundle.WorldMap, segment < FilledSegments ? "trail gold" : "trail gray");
        }
    }
}
