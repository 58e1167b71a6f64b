namespace Kestrune.Protocol.Rules;

/// <summary>
/// A raid's room is named after its team: the members' names in the master's order, joined by "+". Only those it names
/// may enter it, and it is never found at random.
/// </summary>
public static class RaidRules
{
    public const string RoomTypeProperty = "RoomType";
    public const string RoomType = "BossRaid";

    /// <summary>
    /// The level that a player publishes, which a master's invite list shows and holds to the team's least level.
    /// </summary>
    public const string LevelProperty = "PlayerLevel";

    /// <summary>What a player publishes of its raid team: its role, and whether it is ready or has started the raid.</summary>
    public const string TeamStateProperty = "TeamState";
    public const string MemberStateProperty = "BossMemberState";
    public const int NoTeam = 0;
    public const int MasterRole = 2;
    public const int Started = 2;

    /// <summary>The lessons that open the raid's button in town, the last of them the companion's strengthening.</summary>
    public const int LessonsBeforeRaid = 8;

    /// <summary>The least level that a team may ask of its members.</summary>
    public const int MostLeastLevel = Progression.MaxLevel;
    public const int MostMembers = 5;
    public const char NameSeparator = '+';

    /// <summary>The characters that part a team's head, where its typed title stands, from the rest and its fields.</summary>
    public static readonly char[] TitleSeparators = [',', '/'];

    /// <summary>The calls by which a team gathers in town and its fighters tally their blows on the boss.</summary>
    public static class Calls
    {
        public const string PartyTeam = "BossRaidClickRPC";
        public const string Invite = "BossInvitePlayer";
        public const string Joined = "BossinviteSuccess";
        public const string Release = "BossReleaseMemeber";
        public const string Exile = "BossRaidExileMemeber";
        public const string HandOver = "BossTeamMaster";
        public const string Blow = "DamageDealt";

        /// <summary>A monster's health after a fighter's blow, which every other client takes when it is lower.</summary>
        public const string MonsterHp = "TempEnemyHp";
    }

    public static string RoomName(IEnumerable<string> members) => string.Join(NameSeparator, members);

    /// <summary>The members that a raid room's name lists, or none for a name that cannot be a team's.</summary>
    public static string[]? Members(string room)
    {
        var names = room.Split(NameSeparator);
        return
            names.Length is > 0 and <= MostMembers
            && Array.TrueForAll(names, name => name.Length > 0)
            && names.Distinct(StringComparer.Ordinal).Count() == names.Length
            ? names
            : null;
    }

    public static bool Lists(string room, string character) =>
        Members(room) is { } names && Array.IndexOf(names, character) >= 0;
}
