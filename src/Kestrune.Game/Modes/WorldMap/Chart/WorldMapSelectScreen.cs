/*
 * Enabling the chart works out the last open area from TempStageNumber and repaints each plate and
 * island as open or fogged. A tap on an area is then held against that same number: one beyond it
 * raises the notice, any other is handed to WorldMapStage and the chart hides. Build fills both
 * image arrays through AreaButton, and the repaint relies on their being indexed by area from 0.
 */
namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>The chart of all areas. A tap on one jumps the map there, and a tap anywhere else closes it.</summary>
public sealed class WorldMapSelectScreen : Component
{
    /// <summary>That of the screens, over which it is listed.</summary>
    public const int Order = 2;

    const int Columns = 4;

    static readonly Vector2 Pitch = new(250, 172);
    static readonly Color Fogged = new(0.5f, 0.5f, 0.58f);

    [Bound]
    public Image[] WorldMapButtonImage,
        islands;

    [Bound]
    public SceneObject NoticePanel;

    /// <summary>While set, the marker of a player alone is hidden.</summary>
    public bool m_bMapSelect;

    /// <summary>
    /// Counted from 1 and read only when the chart is enabled, so progress made while it is up does
    /// not show until it is enabled again.
    /// </summary>
    int LastWorldMap;

    public static WorldMapSelectScreen Build() =>
        Kit.Part<WorldMapSelectScreen>(s =>
        {
            (s.WorldMapButtonImage, s.islands) = (new Image[MapNames.Areas.Length], new Image[MapNames.Areas.Length]);
            // AreaButton writes into the two image arrays as it runs, so they have to be allocated
            // before these buttons are made.
            var chart = Kit.Picture(Art.Sprite(Bundle.WorldMap, "Map of areas"))
                .At(0, -24)
                .Holding([.. Kit.Many(MapNames.Areas.Length, s.AreaButton)])
                .Holding(
                    Kit.Ribbon("World Map").Pinned(Anchor.Top, 0, 36),
                    Kit.CloseButton(s.OnPointerClick).Named("CloseAreas").Pinned(Anchor.TopRight, 4, 4)
                );
            s.NoticePanel = Kit.Scrim(
                    Kit.Window(
                        "Notice",
                        Kit.Message("You need to clear the previous area."),
                        Kit.Button("Close", s.OnBack)
                    )
                )
                .Hidden();
            var surface = Ui.Fill("Surface", Palette.Scrim).Stretched();
            var tap = Ui.Button(surface, s.OnPointerClick);
            (tap.PressedScale, tap.PressedTint) = (1, Color.White);
            return Kit.Layer(surface, chart, s.NoticePanel);
        });

    /// <param name="stageNumber">The area, counted from 1.</param>
    public void OnStageButtonClick(int stageNumber)
    {
        if (stageNumber > LastWorldMap)
        {
            NoticePanelEnable();
            return;
        }
        WorldMapStage.Instance.IfExists()?.StageChange(stageNumber, fromRPC: false);
        Owner.SetActive(false);
    }

    public void NoticePanelEnable() => NoticePanel.SetActive(true);

    public void OnBack() => NoticePanel.SetActive(false);

    public void OnPointerClick()
    {
        Owner.SetActive(false);
        m_bMapSelect = false;
    }

    protected override void OnEnabled()
    {
        ActiveScreen.PlayButtonSFX();
        (LastWorldMap, m_bMapSelect) = (StageRules.Area(GameInformation.TempStageNumber), true);
        // Closing the chart leaves the notice as it stands, so it is hidden here before the chart
        // is seen again.
        NoticePanel.SetActive(false);
        foreach (var (index, plate) in WorldMapButtonImage.Index())
        {
            // The index counts from 0 and LastWorldMap from 1: with 3, indices 0 to 2 are open,
            // which are the areas 1 to 3 that OnStageButtonClick lets through.
            var isOpen = index < LastWorldMap;
            plate.Sprite = Art.Sprite(Bundle.WorldMap, isOpen ? "Button 01" : "Button 02");
            islands[index].Color = isOpen ? Color.White : Fogged;
        }
    }

    // The areas wind down the chart, every other row from right to left.
    SceneObject AreaButton(int index)
    {
        var (row, step) = Math.DivRem(index, Columns);
        // Odd rows are mirrored. Index 5 is row 1, step 1, so column 2, which lands at x = (2 -
        // 1.5) * 250 = 125 and y = 0.
        var column = row % 2 == 0 ? step : Columns - 1 - step;
        var name = Kit.Label(MapNames.Areas[index], Style.HudSmall).Sized(0, 0).Stretched(new Insets(14, 2, 14, 4));
        WorldMapButtonImage[index] = Ui.Image("Plate").Sized(200, 38).Pinned(Anchor.Bottom, 0, -6).Holding(name);
        islands[index] = Ui.Image($"Area{index + 1}", Art.Sprite(Bundle.WorldMap, $"Island {index + 1}"))
            .At((column - (Columns - 1) / 2f) * Pitch.X, (1 - row) * Pitch.Y)
            .Holding(WorldMapButtonImage[index]);
        return Ui.Button(islands[index], OnStageButtonClick, index + 1);
    }
}
