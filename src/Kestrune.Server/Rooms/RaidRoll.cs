namespace Kestrune.Server.Rooms;

/// <summary>
/// Who each raid room let in, kept after the room empties, since the fighters leave it before they report the end of
/// the battle. A room's entry lasts long enough for the longest fight and its report. A team's room is named after its
/// members, so a team that raids again opens a room of the same name: each opening is a raid of its own.
/// </summary>
public sealed class RaidRoll(TimeProvider time)
{
    static readonly TimeSpan Kept = TimeSpan.FromHours(2);

    readonly Lock gate = new();
    readonly Dictionary<string, Raid> raids = [];

    /// <summary>When the room first let someone in, if it let this character in.</summary>
    public DateTimeOffset? AdmittedAt(string room, long accountId, string character)
    {
        lock (gate)
            return raids.TryGetValue(room, out var raid) && raid.Fighters.Contains((accountId, character))
                ? raid.Opened
                : null;
    }

    /// <param name="opens">The room has just been made, by this character, for a raid of its own.</param>
    internal void Admit(string room, long accountId, string character, bool opens)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            foreach (
                var old in raids.Where(entry => now - entry.Value.Opened > Kept).Select(entry => entry.Key).ToList()
            )
                raids.Remove(old);
            if (opens || !raids.TryGetValue(room, out var raid))
                raids[room] = raid = new(now, []);
            raid.Fighters.Add((accountId, character));
        }
    }

    sealed record Raid(DateTimeOffset Opened, HashSet<(long Account, string Character)> Fighters);
}
