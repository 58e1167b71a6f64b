namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>A stage on the map: gold with its stars when open, grey when locked.</summary>
public sealed class StageButton : Component
{
    const string Open = "worldmap gold";
    const string Locked = "worldmap gray";

    /// <summary>How far the last stage's skull stands past the button's edge, clear of the hero on it.</summary>
    const float BossMarkOut = 36;

    /// <summary>Its place in the area, from 0.</summary>
    public int position;

    [Bound]
    public Image face,
        stars;

    [Bound]
    public Label number;

    [Bound]
    public PartyMembersWorldMap party;

    public bool IsOpen => face.Sprite?.Name == Open;

    public static StageButton Build(int position, WorldMapStage view)
    {
        var button = Kit.Part<StageButton>(s =>
        {
            s.position = position;
            s.face = Ui.Image("Face").Sized(88, 68);
            s.number = Kit.Label(Style.Ink with { Size = 19, Bold = true }).Named("Number").Sized(70, 26).At(0, 6);
            s.stars = Kit.Picture(null).Named("Stars").Sized(78, 32).At(0, -28);
            s.party = PartyMembersWorldMap.Build(PartyBoxDirection.UPPER_RIGHT);
            s.face.Holding(s.number, s.stars, s.party);
            return StageRules.EndsArea(position)
                ? s.face.Holding(Kit.Icon(Icons.Boss, 40).Pinned(Anchor.TopRight, BossMarkOut, 12))
                : s.face;
        });
        Ui.Button(button, view.OnStageClick, button);
        return button.Named($"Stage{position}");
    }

    /// <param name="record">The name of the stars' picture; empty for a stage never cleared.</param>
    public void Show(int area, bool isOpen, string? record)
    {
        Owner.Box.Offset = MapRoute.Stop(area, position);
        face.Sprite = Art.Sprite(Bundle.WorldMap, isOpen ? Open : Locked);
        (number.Text, number.Color) = ($"{area} - {position + 1}", isOpen ? Palette.Ink : Palette.Night);
        stars.Sprite = isOpen && !string.IsNullOrEmpty(record) ? Art.Sprite(Bundle.WorldMap, record) : null;
        stars.SetActive(stars.Sprite is not null);
    }
}
