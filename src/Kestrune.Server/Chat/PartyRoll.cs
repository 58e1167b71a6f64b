namespace Kestrune.Server.Chat;

/// <summary>
/// Who is in which party. Parties are kept by their members, so this rests on what they publish in the rooms, and takes
/// two words for it: the player's, who claims the party, and a leader's, who lists the player. The party's founder
/// leads it while it lists the party; once it no longer does, having handed over or gone, a member whom a leader listed
/// may list it instead, since the lead passes on.
/// </summary>
public sealed class PartyRoll
{
    readonly Lock gate = new();
    readonly Dictionary<long, Claim> claims = [];

    // The names that a leader of each party has listed while the party lasted.
    readonly Dictionary<string, HashSet<string>> listed = [];

    /// <summary>The id of the account's party; empty for none.</summary>
    public string PartyOf(long accountId)
    {
        lock (gate)
            return claims.TryGetValue(accountId, out var claim) && IsIn(claim) ? claim.Party : "";
    }

    /// <summary>How many are in the account's party, the account included: 1 for a player alone.</summary>
    public int MembersWith(long accountId)
    {
        lock (gate)
            return claims.TryGetValue(accountId, out var claim) && IsIn(claim)
                ? claims.Values.Count(other => other.Party == claim.Party && IsIn(other))
                : 1;
    }

    /// <summary>
    /// The name of the one who leads the account's party now: its founder while it lists the party, else a member whom
    /// a leader listed and who lists it. Empty for a player in no party.
    /// </summary>
    public string LeaderOf(long accountId)
    {
        lock (gate)
        {
            if (!claims.TryGetValue(accountId, out var claim) || !IsIn(claim))
                return "";
            var leading = claims.Values.Where(other => other.Party == claim.Party && other.Lists && IsIn(other));
            return (leading.FirstOrDefault(other => other.Founds) ?? leading.FirstOrDefault())?.Name ?? "";
        }
    }

    internal void Note(long accountId, string name, IReadOnlyDictionary<string, byte[]> properties)
    {
        lock (gate)
        {
            var party = name == "" ? "" : Text(PartyRules.IdProperty);
            if (claims.GetValueOrDefault(accountId)?.Party != party)
                Forget(accountId);
            if (party == "")
                return;
            var members = Text(PartyRules.MembersProperty).Split(',', StringSplitOptions.RemoveEmptyEntries);
            var claim = claims[accountId] = new Claim(name, party, Lists: members.Length > 0);
            if (claim.Lists && (claim.Founds || (Listed(party).Contains(name) && !IsLedByFounder(party))))
                Listed(party).UnionWith(members);
        }

        string Text(string key) =>
            properties.TryGetValue(key, out var packed) && RoomValues.Unpack(packed) is [string text] ? text : "";
    }

    internal void Drop(long accountId)
    {
        lock (gate)
            Forget(accountId);
    }

    bool IsIn(Claim claim) =>
        claim.Founds || (listed.TryGetValue(claim.Party, out var names) && names.Contains(claim.Name));

    bool IsLedByFounder(string party) =>
        claims.Values.Any(claim => claim is { Founds: true, Lists: true } && claim.Party == party);

    HashSet<string> Listed(string party) => listed.TryGetValue(party, out var names) ? names : listed[party] = [];

    // A party that nobody claims any more is over, and its list with it.
    void Forget(long accountId)
    {
        if (!claims.Remove(accountId, out var gone))
            return;
        if (!claims.Values.Any(claim => claim.Party == gone.Party))
            listed.Remove(gone.Party);
    }

    sealed record Claim(string Name, string Party, bool Lists)
    {
        public bool Founds => Party == PartyRules.IdOf(Name);
    }
}
