namespace Kestrune.Protocol.Rules;

/// <summary>What a player publishes of their party, for the room and for the chat server.</summary>
public static class PartyRules
{
    public const string IdProperty = "PartyID";

    /// <summary>A leader's members, joined by commas. Anyone can claim an id, so the leader's word decides.</summary>
    public const string MembersProperty = "PartyMembers";

    public static string IdOf(string leader) => leader + "_Party";
}
