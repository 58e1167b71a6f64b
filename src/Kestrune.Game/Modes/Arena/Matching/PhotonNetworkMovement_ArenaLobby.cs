using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Matching;

/// <summary>
/// Each matching player's object in the room. It takes the master's word on teams, bots and the end of matching, and
/// nobody else's; the master rebuilds the two sides whenever someone comes or goes.
/// </summary>
public sealed class PhotonNetworkMovement_ArenaLobby : NetworkComponent, IOnPlayerEntered, IOnPlayerLeft
{
    public const string Template = "ForMatching";

    /// <summary>Before its owner's nickname, the name of each player's object in the room.</summary>
    public const string NamePrefix = "ForMatching_";

    [Template(Template), Networked]
    static SceneObject Build()
    {
        var root = new SceneObject(Template);
        root.Add<NetworkView>();
        root.Add<PartyCalls>();
        return root.Add<PhotonNetworkMovement_ArenaLobby>().Owner;
    }

    static ArenaMatchingScreen? Screen => Screens.Find<ArenaMatchingScreen>(ArenaMatchingScreen.Panel);

    static bool IsTeamKind => m_eMatchKind is eMatchKind.is3vs3 or eMatchKind.is3vs3_Ai or eMatchKind.is3vs3_Solo;

    [RemoteCall<FromMaster>]
    internal void SendTeam(RoomPlayer[] blueTeam, RoomPlayer[] redTeam)
    {
        ArenaHandler.TeamListReset();
        ArenaHandler.roomBluePlayer.AddRange(blueTeam);
        ArenaHandler.roomRedPlayer.AddRange(redTeam);
        var (blue, red) = (Seat(blueTeam), Seat(redTeam));
        if (blue >= 0)
            (m_eTeam, posIndex) = (eTeam.Blue, blue);
        else if (red >= 0)
            (m_eTeam, posIndex) = (eTeam.Red, red);
        Log.Info($"Teams: {blueTeam.Length} blue, {redTeam.Length} red; this player {m_eTeam} {posIndex}");
    }

    static int Seat(RoomPlayer[] team) => Array.FindIndex(team, player => player.IsLocal);

    [RemoteCall<FromMaster>]
    internal void ArenaMatchingDone() => ArenaHandler.MatchingDone = true;

    [RemoteCall<FromMaster>]
    internal void MatchingAI()
    {
        ArenaHandler.isUser = 1;
        m_eTeam = eTeam.Blue;
        m_eMatchKind = m_eMatchKind switch
        {
            eMatchKind.is1vs1 => eMatchKind.is1vs1_Ai,
            eMatchKind.is1vs1c => eMatchKind.is1vs1c_Ai,
            eMatchKind.is3vs3 => Multiplayer.Players.Count == 1 ? eMatchKind.is3vs3_Solo : eMatchKind.is3vs3_Ai,
            var other => other,
        };
        ArenaHandler.MatchingDone = true;
    }

    [RemoteCall<FromMaster>]
    internal void SendingAIData(int[] randId, int[] chgen, string[] names)
    {
        (arenaEnemyTeamRandID, arenaEnemyTeamChGen, arenaEnemyTeamName) = (randId, chgen, names);
        CoroutineHandler.RunCoroutine(ArenaHandler.AiDataSet(new AIPlayerData[TeamSeats]));
    }

    /// <summary>The master trims the room's seats: the removed player searches again at once.</summary>
    [RemoteCall<FromMaster>]
    internal void KickMatch()
    {
        Log.Info("Removed from the match by its master");
        if (Screen.IfExists() is not { } matching || !Screens.IsOpen(Lobby.ArenaLobbyScreen.Panel))
            return;
        matching.OnClickBackButton();
        Screens.Find<Lobby.ArenaLobbyScreen>(Lobby.ArenaLobbyScreen.Panel).IfExists()?.OnClickMatchingStart();
    }

    [RemoteCall<FromMaster>]
    internal void SetTeam(int actorId, int team)
    {
        if (actorId == Multiplayer.LocalPlayer.Id)
            m_eTeam = (eTeam)team;
    }

    [RemoteCall<FromMaster>]
    internal void SendTeamInfo(string[] blueTeamNickname, string[] redTeamNickname)
    {
        ArenaHandler.TeamListReset();
        ArenaHandler.roomBluePlayer.AddRange(Others(blueTeamNickname));
        ArenaHandler.roomRedPlayer.AddRange(Others(redTeamNickname));
    }

    static IEnumerable<RoomPlayer> Others(string[] nicknames) =>
        nicknames
            .Select(name => Multiplayer.OtherPlayers.FirstOrDefault(player => player.Nickname == name))
            .OfType<RoomPlayer>();

    public void OnPlayerEntered(RoomPlayer player) => Rebuild(player);

    public void OnPlayerLeft(RoomPlayer player) => Rebuild(player);

    // Every object of the room hears the notice; only the master's own rebuilds, once.
    void Rebuild(RoomPlayer player)
    {
        Log.Info($"{player.Nickname} came or went");
        if (IsMine && Multiplayer.IsMaster)
            SplitTeams();
    }

    /// <summary>The first to come are Blue: three in three against three, else one; the rest Red.</summary>
    public static void SplitTeams()
    {
        ArenaHandler.TeamListReset();
        var blueSeats = IsTeamKind ? TeamSeats : 1;
        foreach (var (place, member) in Multiplayer.Players.Index())
            (place < blueSeats ? ArenaHandler.roomBluePlayer : ArenaHandler.roomRedPlayer).Add(member);
    }
}
