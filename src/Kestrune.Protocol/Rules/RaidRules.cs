namespace Kestrune.Protocol.Rules;

/// <summary>
/// A raid's room is named after its team: the members' names in the master's order, joined by "+". Only those it names
/// may enter it, and it is never found at random.
/// </summary>
public static class RaidRules
{
    public const string RoomTypeProperty = "RoomType";
    public const string RoomType = "BossRaid";
    public const int MostMembers = 5;
    public const char NameSeparator = '+';

    /// <summary>The characters that a typed title or a name in a raid's texts may not hold: they part those texts.</summary>
    public static readonly char[] Separators = [',', '/', '-', '+', '@'];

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
