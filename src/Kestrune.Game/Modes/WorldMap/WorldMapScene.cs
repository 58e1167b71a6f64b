/*
 * Builds the stage choice scene in one pass. The WorldMapStage and the MapGenerator are made
 * first, and their fields are filled with the same widgets that are then laid out in the panel.
 * The view is handed to each stage button and answers the arrows, while the driver keeps the panel
 * and the party counts. Build returns the scene's root objects, among them the HUD, whose Areas
 * button shows the area select that starts hidden here.
 */
namespace Kestrune.Game.Modes.WorldMap;

/// <summary>The scene where a stage is chosen: an area's painted map, held over its drifting scenery.</summary>
static class WorldMapScene
{
    const float CameraSize = 5;
    const float MapDrop = 40;

    [Scene(Scenes.WorldMap)]
    static SceneObject[] Build()
    {
        var view = new WorldMapStage();
        var driver = new MapGenerator();
        view.worldMapScrollScreen = new WorldMapScrollScreen();
        view.m_pStageSelect = WorldMapSelectScreen.Build().Hidden();
        view.buttons = Kit.Many(StageRules.StagesPerArea, position => StageButton.Build(position, view));
        view.stagePanel = Ui.Box("Stage", [.. view.buttons]);
        view.trail = MapTrail.Build();
        view.marker = MapMarker.Build();
        view.leftArrow = Arrow(Icons.Left, Anchor.Left, view.OnLeftArrowClick).Named("LeftArrow");
        view.rightArrow = Arrow(Icons.Right, Anchor.Right, view.OnRightArrowClick).Named("RightArrow");
        // The trail, the stages and the marker sit inside the painting, so its drop of 40 carries
        // them too; the arrows, pinned outside it, take the same drop themselves.
        view.painting = Kit.Picture(null).Named("Map").Sized(MapRoute.MapWidth, MapRoute.MapHeight).At(0, -MapDrop);
        view.mapName = Kit.Title().Named("AreaName");

        // Entry n belongs to stage button n, so the buttons must be built before this and keep
        // their order.
        driver.partyMembersWorldMap = [.. view.buttons.Select(button => button.party)];
        driver.panelMap = Kit.Layer(
                view.worldMapScrollScreen.Layers(),
                view.painting.Holding(view.trail, view.stagePanel, view.marker),
                Kit.Ribbon(view.mapName).Pinned(Anchor.Top, 0, -62),
                view.leftArrow,
                view.rightArrow,
                PartyBadge(Anchor.Left, out driver.leftPartyNumberText),
                PartyBadge(Anchor.Right, out driver.rightPartyNumberText),
                StarBanner.Build().Pinned(Anchor.TopLeft, 116, -84)
            )
            .Named("Panel");
        driver.panelMap.Add(view.worldMapScrollScreen);
        driver.panelMap.Add(view);

        return
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            Ui.Canvas("MapCanvas", order: 0, driver.panelMap),
            new SceneObject(nameof(MapGenerator)).Add(driver),
            UIScreenManager.Create(WorldMapHUDScreen.Panel),
            Ui.Canvas("AreaSelectCanvas", WorldMapSelectScreen.Order, view.m_pStageSelect),
            StaminaTimer.Create(),
            TopNotificationManager.Build(),
            PhotonNetworkingManager.Create(),
            new SceneObject("PartyLink").Add(new PartyWorldMapPhotonViewCreate { worldMapStage = view }),
        ];
    }

    static Button Arrow(Sprite icon, Anchor side, Action onClick) =>
        Kit.IconButton(icon, onClick, Tone.Blue, 72).Pinned(side, Inwards(side, 10), -MapDrop);

    static SceneObject PartyBadge(Anchor side, out Label count) =>
        Kit.Glass(Kit.Icon(Icons.Party, 36), count = Kit.Label(Style.Hud))
            .Spaced(0)
            .Named($"{side}PartyBadge")
            .Pinned(side, Inwards(side, 16), 56)
            .Hidden();

    /// <summary>
    /// A distance of 10 stays 10 at the left edge and becomes -10 at the right, so both sides move
    /// towards the middle; any anchor but Left counts as right.
    /// </summary>
    static float Inwards(Anchor side, float distance) => side == Anchor.Left ? distance : -distance;
}
