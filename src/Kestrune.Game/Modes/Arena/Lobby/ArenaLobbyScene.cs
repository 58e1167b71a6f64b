namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>The arena's hall: its menus over a painting of the ring, and one back button that each menu takes.</summary>
static class ArenaLobbyScene
{
    const float CameraSize = 5;

    /// <summary>Over the menus, so that each menu's way back is the same button.</summary>
    const int BackOrder = 6;

    [Scene(ArenaStaticData.Arena_Lobby_Scense)]
    static SceneObject[] Build()
    {
        var manager = new ArenaUIManager { arenaHUD = Kit.Layer().Named("ArenaHUD").Untouchable() };
        manager.Backbutton = Kit.BackButton(manager.OnBackButtonClick).Named("BackButton").AtBackCorner();
        return
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            Ui.Canvas(
                "ArenaHall",
                order: 0,
                Kit.Picture(Art.Sprite(Bundle.Arena, "ArenaHall")).Named("Hall").Stretched(),
                manager.arenaHUD
            ),
            new SceneObject("UIRoot").Add(manager).Owner,
            Ui.Canvas("ArenaBack", BackOrder, manager.Backbutton),
            UIScreenManager.Create(),
            TopNotificationManager.Build(),
        ];
    }
}
