using Kestrune.Game.Modes.GuildWar;
using Kestrune.Game.Modes.Stages.Driver;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime;

/// <summary>
/// Knows the opening of the room that a battle is fought in. When the connection drops and the room found again under
/// its name was opened anew, as after the server restarted or a lone player's line was cut, the battle is not in it: its waves, boss and health went
/// with the old room. Rather than leave the player in an empty field that can never end (fault: a plainly wrong
/// result), the watch says so and takes the player to town.
/// A player who fought a party's stage or the war alone there keeps the whole battle on the own client and plays on in
/// the new room; a raid's monsters are its room's even for a team of one, so a lone raider is told and taken home too.
/// While the raid's room is sought again, the server's wait is bounded as a request's is, by the server wait time-out.
/// </summary>
public sealed class BattleRoomWatch
{
    public const string LostText =
        "The connection to the server was lost, and the battle could not go on. You will return to town.";

    string opening = "";
    bool isShared,
        isRejoining,
        isWaitArmed;

    static bool IsBattle => SceneName is Scenes.Forest or Scenes.ForestBoss or Scenes.GuildWar;

    /// <summary>The raid is under way: its end, won or lost, drops the line on purpose and waits for nothing.</summary>
    static bool IsRaidOn =>
        BattleScene.IsRaid && MonsterNeedToKill > 0 && BossGenerator.bossGenerator.IfExists() is { isGameEnd: false };

    /// <summary>The room that the scene found itself in, or has joined.</summary>
    public void Saw(Room room) => opening = room.Properties.Text(RoomProtocol.OpenedProperty);

    /// <summary>Whoever else is in the room now: the battle is shared while anyone is.</summary>
    public void Count(int players) => isShared = players > 1;

    public void Dropped()
    {
        isRejoining = IsBattle && opening != "" && (BattleScene.IsRaid ? IsRaidOn : isShared);
        if (!IsRaidOn || isWaitArmed)
            return;
        // The raid would seek its room for ever under a busy panel that takes every tap, the quit question's too, so a
        // server that never comes back would hold the player there until the game is killed. The server wait
        // time-out bounds it as it bounds a request that is not answered: its trip to town is the end of a lost server.
        isWaitArmed = true;
        ErrorTimer.Get.Arm();
    }

    /// <summary>A room is joined again: a server that refuses the raid's room leaves the wait running.</summary>
    public void Reached()
    {
        if (!isWaitArmed)
            return;
        isWaitArmed = false;
        ErrorTimer.Get.ErrorStop();
    }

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
        // The field stands still under the news, as a paused one does. Left running, the room found again would begin
        // the battle anew behind the message, its waves and the raid's boss fought down by the companions while the
        // player reads that it could not go on.
        Clock.TimeScale = 0;
        Screens.Close(PhotonNetworkingManager.WaitingPanel);
        Dialogs.Message(LostText, GoToTown);
        return true;
    }

    static void GoToTown()
    {
        // As every way from a battle to town does: a pause taken while the line was down stopped time, and the town
        // would stand still for good (fault: a plainly wrong result).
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
