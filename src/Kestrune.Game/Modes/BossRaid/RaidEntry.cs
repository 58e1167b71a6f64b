using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The ways from town into the raid's scene.</summary>
public static class RaidEntry
{
    /// <summary>
    /// The team's way in: the raid's room is named after its members, and the server admits only them. The team itself
    /// is left behind in town; the name carries it.
    /// </summary>
    public static void Enter(string room)
    {
        RaidTeam.Forget();
        Begin(room);
        Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>A regular party's way in, which no button offers.</summary>
    public static void EnterWithParty()
    {
        var room = string.Concat(partyMyNumberCheck.Select(member => $"{PartyID}:{member}+"));
        Begin(room);
        Multiplayer.LeaveRoom();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    // A raid begins with nothing won, so that a refused report never shows an earlier raid's gold.
    static void Begin(string room)
    {
        (currentRoom, currentBossRoom, BossMatchedCode) = (room, room, room);
        (ToBoss, BossGetGold, bIsBossRaidInfoRoom) = (true, 0, false);
        DuelStart.Clear();
        ForgetTownTargets();
    }
}
