using Kestrune.Protocol.Rooms;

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

    /// <summary>
    /// Whether the room is the party's own: after the prefix comes a channel's whole name, or none, then the party's
    /// exact id, then the end or "-" and a title. A party whose id merely ends another's is not that party.
    /// </summary>
    public static bool IsRoomOf(string room, string party)
    {
        if (party == "" || !IsPartyRoom(room))
            return false;
        var owner = room[RoomPrefix.Length..].Split('-')[0];
        return owner.EndsWith(party, StringComparison.Ordinal)
            && owner[..^party.Length] is var channel
            && (channel == "" || RoomKinds.IsChannel(channel));
    }
}
