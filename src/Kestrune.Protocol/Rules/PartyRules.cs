namespace Kestrune.Protocol.Rules;

/// <summary>What a player publishes of their party, for the room and for the chat server.</summary>
public static class PartyRules
{
    public const string IdProperty = "PartyID";

    /// <summary>A leader's members, joined by commas. Anyone can claim an id, so the leader's word decides.</summary>
    public const string MembersProperty = "PartyMembers";

    public static string IdOf(string leader) => leader + "_Party";

    /// <summary>
    /// Begins the name of a room that a party owns: the prefix, the channel, the party's id and, for a stage, "-" and
    /// its title.
    /// </summary>
    public const string RoomPrefix = "PartyRoom:";

    public static bool IsPartyRoom(string room) => room.StartsWith(RoomPrefix, StringComparison.Ordinal);

    public static bool IsRoomOf(string room, string party) =>
        party != ""
        && IsPartyRoom(room)
        && room[RoomPrefix.Length..].Split('-')[0].EndsWith(party, StringComparison.Ordinal);
}
