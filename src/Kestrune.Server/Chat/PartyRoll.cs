using System.Collections.Concurrent;

namespace Kestrune.Server.Chat;

/// <summary>
/// Who is in which party. Parties are kept by their members, so this rests on what they publish in the rooms, and takes
/// two words for it: the player's, who claims the party, and its leader's, who lists the player.
/// </summary>
public sealed class PartyRoll
{
    readonly ConcurrentDictionary<long, Claim> claims = [];

    /// <summary>The id of the account's party; empty for none.</summary>
    public string PartyOf(long accountId) =>
        claims.TryGetValue(accountId, out var claim) && (claim.Leads || claims.Values.Any(claim.IsBackedBy))
            ? claim.Party
            : "";

    /// <summary>How many are in the account's party, the account included: 1 for a player alone.</summary>
    public int MembersWith(long accountId) =>
        PartyOf(accountId) is { Length: > 0 } party ? claims.Keys.Count(member => PartyOf(member) == party) : 1;

    internal void Note(long accountId, string name, IReadOnlyDictionary<string, byte[]> properties)
    {
        if (Text(PartyRules.IdProperty) is { Length: > 0 } party && name != "")
            claims[accountId] = new Claim(name, party, Text(PartyRules.MembersProperty).Split(','));
        else
            Drop(accountId);

        string Text(string key) =>
            properties.TryGetValue(key, out var packed) && RoomValues.Unpack(packed) is [string text] ? text : "";
    }

    internal void Drop(long accountId) => claims.TryRemove(accountId, out _);

    sealed record Claim(string Name, string Party, string[] Members)
    {
        public bool Leads => Party == PartyRules.IdOf(Name);

        public bool IsBackedBy(Claim other) => other.Party == Party && other.Leads && other.Members.Contains(Name);
    }
}
