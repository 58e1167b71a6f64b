namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>Giving a battle up.</summary>
public static class BattleExit
{
    public static void LeaveRoom()
    {
        if (!Multiplayer.IsConnected)
            return;
        GameInformation.connectToJoinedLobby = false;
        Multiplayer.LeaveRoom();
    }

    public static void ToTown()
    {
        if (GeneratorParent.Current is { } driver)
        {
            driver.IsPause = false;
            driver.ForfeitGold();
        }
        Clock.TimeScale = 1;
        ReturnToLobby_Base.AimAtTown();
        SceneLoader.Load("LoadingScreen");
    }
}
