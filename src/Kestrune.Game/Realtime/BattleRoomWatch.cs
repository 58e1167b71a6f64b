using Kestrune.Game.Modes.GuildWar;
using Kestrune.Game.Modes.Stages.Driver;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime;

/// <summary>
/// Knows the opening of the room that a battle is fought in. When the connection drops and the room found again under
/// its name was opened anew, as after the server restarted, the battle is not in it: its waves, boss and health went
/// with the old room. Rather than leave the player in an empty field, the watch says so and takes the player to town.
/// A player who fought alone there keeps the whole battle on the own client and plays on in the new room.
/// </summary>
public sealed class BattleRoomWatch
{
    public const string LostText = "The server restarted and the battle could not go on. You will return to town.";

    string opening = "";
    bool isShared,
        isRejoining;

    static bool IsBattle => SceneName is Scenes.Forest or Scenes.ForestBoss or Scenes.GuildWar;

    /// <summary>The room that the scene found itself in, or has joined.</summary>
    public void Saw(Room room) => opening = room.Properties.Text(RoomProtocol.OpenedProperty);

    /// <summary>Whoever else is in the room now: the battle is shared while anyone is.</summary>
    public void Count(int players) => isShared = players > 1;

    public void Dropped() => isRejoining = IsBattle && opening != "" && isShared;

    /// <summary>Takes the room just joined; true when it stands in for a battle that is gone, and the player is told.</summary>
    public bool Lost(Room room)
    {
        var wasRejoining = isRejoining;
        isRejoining = false;
        if (!wasRejoining || room.Properties.Text(RoomProtocol.OpenedProperty) == opening)
        {
            Saw(room);
            return false;
        }
        opening = "";
        Multiplayer.IsPaused = true;
        Screens.Close(PhotonNetworkingManager.WaitingPanel);
        Dialogs.Message(LostText, GoToTown);
        return true;
    }

    static void GoToTown()
    {
        Clock.TimeScale = 1;
        if (SceneName == Scenes.GuildWar)
        {
            WarTravel.Leave();
            return;
        }
        GameInformation.ChangeToScene(EToScene.LOBBY);
        ReturnToLobby_Base.AimAtTown();
        currentRoom = "";
        // Only the room is left: the town asks for its channel on the same connection, and nothing here looks for the
        // battle's room again, as a lost connection would.
        if (Multiplayer.IsConnected)
        {
            connectToJoinedLobby = false;
            Multiplayer.LeaveRoom();
        }
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
