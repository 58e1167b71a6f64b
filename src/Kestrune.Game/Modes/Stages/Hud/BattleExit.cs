/*
 * Ends a battle for the menus: LeaveRoom drops a connected multiplayer room, then ToTown lifts the
 * pause and sets time running again before it loads the town, since a pause may have stopped the
 * clock.
 */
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
        GeneratorParent.Current.IfExists()?.IsPause = false;
        GeneratorParent.forestGenerator.IfExists()?.ForfeitGold();
        Clock.TimeScale = 1;
        ReturnToLobby_Base.AimAtTown();
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
