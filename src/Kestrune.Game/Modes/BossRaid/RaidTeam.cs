using System.Text;
using Kestrune.Protocol.Rooms;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// This client's copy of its raid team, and the texts in which members tell each other about it. The team lives in
/// <see cref="GameInformation"/>, and every change that others must see is published.
/// </summary>
public static class RaidTeam
{
    public const string StateProperty = RaidRules.TeamStateProperty;
    public const string StringProperty = "BossTeamString";
    public const string ViewProperty = "ViewID";
    public const string ReadyProperty = RaidRules.MemberStateProperty;
    public const int MostMembers = RaidRules.MostMembers;

    /// <summary>The master who just left, whose hand-over still counts though the team no longer lists him.</summary>
    public static string LastMaster { get; private set; } = "";

    /// <summary>The master whom this player last asked to join, who alone may answer that the level is too low.</summary>
    public static string AppliedTo { get; set; } = "";

    public static bool IsMaster => BossteamState == TeamState.TeamMaster;
    public static bool IsInTeam => BossteamState != TeamState.NO && teamMembers is { Count: > 0 };

    public static TeamMemberData Own =>
        new(FinalUsername, UserIDRandNumber, MyPhotonView.IfExists()?.Id ?? 0, CharacterPlayer, PlayerLevel);

    public static bool Has(string name) => teamMembers?.Exists(member => member.name == name) == true;

    /// <summary>The member texts of the whole team, in its order, parted by "/".</summary>
    public static string MemberList() =>
        teamMembers is { } members ? string.Join('/', members.Select(member => member.GetSerializbleString())) : "";

    /// <summary>None for a list that is malformed, names a player twice or is too long for a team; empty parts are skipped.</summary>
    public static List<TeamMemberData>? ReadMembers(string text)
    {
        List<TeamMemberData> team = [];
        foreach (var part in text.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (TeamMemberData.Read(part) is not { } member || team.Exists(other => other.name == member.name))
                return null;
            team.Add(member);
        }
        return team.Count is > 0 and <= MostMembers ? team : null;
    }

    /// <summary>"masterView,title,boss,level".</summary>
    public static string Head(TeamMainData team) =>
        $"{team.MasterViewID},{team.TitleName},{team.BossType},{team.LevelSetting}";

    public static TeamMainData? ReadHead(string text) =>
        text.Split(',') is [var view, var title, var boss, var level]
        && PeerNumbers.Read([view, boss, level]) is [var master, var kind, var least]
            ? new()
            {
                MasterViewID = master,
                TitleName = title,
                BossType = kind,
                LevelSetting = least,
            }
            : null;

    /// <summary>
    /// A typed title stands as typed, blanks and all, but for the characters that part the team's head. Kept: with a
    /// "," or "/" in it, every other player would read the head's boss, count and names from the wrong fields, and the
    /// team list would show a count of 0 and apply to nobody (fault: corrupted data).
    /// </summary>
    public static string CleanTitle(string typed) =>
        string.Concat(typed.Where(letter => Array.IndexOf(RaidRules.TitleSeparators, letter) < 0));

    /// <summary>
    /// Kept: a title cut to what the team's text can carry in the player property that shows the team to the others.
    /// The server refuses a longer property while this client goes on as if it had been shown, so the team would stand
    /// made on its master's screens and be listed to nobody (fault: a failure reported as success).
    /// </summary>
    public static void FitTitle(int bossType)
    {
        if (BossTeamData is not { } team)
            return;
        var excess = RoomValues.Pack(BossTeamString).Length - RoomProtocol.MaxPropertyBytes;
        while (excess > 0 && team.TitleName != "")
        {
            var cut = team.TitleName.Length;
            for (var dropped = 0; cut > 0 && dropped < excess; cut--)
                dropped += Encoding.UTF8.GetByteCount(team.TitleName.AsSpan(cut - 1, 1));
            // Half of a pair of surrogates goes with its other half.
            if (cut > 0 && char.IsHighSurrogate(team.TitleName[cut - 1]))
                cut--;
            team.TitleName = team.TitleName[..cut];
            GameInformation.SetBossString(bossType);
            excess = RoomValues.Pack(BossTeamString).Length - RoomProtocol.MaxPropertyBytes;
        }
    }

    /// <summary>The raid room's name: the members' names in this client's order.</summary>
    public static string RoomName() => RaidRules.RoomName(teamMembers?.Select(member => member.name) ?? []);

    /// <summary>Calls each other member present in the room.</summary>
    public static void TellOthers([CallName(typeof(IPlayerCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        foreach (var member in teamMembers?.ToArray() ?? [])
            if (member.name != FinalUsername)
                Party.Tell(member.name, call, arguments);
    }

    public static bool IsPresent(string name) => Party.FindOther(name) is not null;

    /// <summary>Where the player of that name stands among the room's other players; -1 for nowhere.</summary>
    public static int IndexAmongOthers(string nickname)
    {
        var (players, index) = (Multiplayer.Players, 0);
        for (var i = 0; i < players.Count; i++)
            if (!players[i].IsLocal)
            {
                if (players[i].Nickname == nickname)
                    return index;
                index++;
            }
        return -1;
    }

    public static void Remove(Predicate<TeamMemberData> which) => teamMembers?.RemoveAll(which);

    public static void NoteLeaver(string name)
    {
        if (
            Multiplayer.FindPlayer(name) is { } player
            && player.Properties.Int(StateProperty) == (int)TeamState.TeamMaster
        )
            LastMaster = name;
    }

    /// <summary>Leaves the team on this client alone, and says so to the room.</summary>
    public static void Forget(bool keepsList = true)
    {
        BossteamState = TeamState.NO;
        BossTeamMemberState = BossRaidState.Idle;
        teamMembers = keepsList ? [] : null;
        (BossTeamString, BossTeamData) = ("", null);
        GameInfoProperties.SetProperties();
    }

    /// <summary>Redraws the matching room if it is open.</summary>
    public static void Redraw()
    {
        if (Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } matching)
        {
            matching.PlayerAllInit();
            matching.SetPlayerView();
        }
    }

    [OnReset]
    static void Reset() => (LastMaster, AppliedTo) = ("", "");
}
