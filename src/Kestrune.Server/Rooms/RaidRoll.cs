using Kestrune.Server.Scripts.BossRaid;

namespace Kestrune.Server.Rooms;

/// <summary>
/// The raids that a team's start opened, with whom each let in and the blows on the boss that it passed on. Kept after
/// the room empties, since the fighters leave it before they report the end of the battle; a raid's entry lasts long
/// enough for the longest fight and its report. A team's room is named after its members, so a team that raids again
/// opens a room of the same name: each start is a raid of its own. A member is in one raid at a time: the raid that a
/// later start opens for it takes it out of the one before, which neither counts its blows nor pays it any more.
/// </summary>
public sealed class RaidRoll(TimeProvider time)
{
    static readonly TimeSpan Kept = TimeSpan.FromHours(2);

    /// <summary>Far more than the longest honest fight lands; beyond it a fighter's blows are no longer kept.</summary>
    const int MostBlows = 50_000;

    readonly Lock gate = new();
    readonly Dictionary<string, Raid> raids = [];
    readonly Dictionary<RaidFighter, Raid> latest = [];

    /// <summary>The raid of that room, if it let this character in: a copy, as it stands now.</summary>
    public RaidRecord? Find(string room, long accountId, string character)
    {
        lock (gate)
            return raids.TryGetValue(room, out var raid) && IsIn(raid, new(accountId, character))
                ? new(
                    raid.Opened,
                    raid.Start.LeastLevelOf(new(accountId, character)),
                    raid.Blows.Where(entry => raid.Fighters.Contains(entry.Key))
                        .ToDictionary(entry => entry.Key, entry => entry.Value.ToArray())
                )
                : null;
    }

    /// <summary>A start opens its room as a raid of its own; a room opened without one is no raid at all.</summary>
    internal void Open(string room, RaidStart? start)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            foreach (
                var old in raids.Where(entry => now - entry.Value.Opened > Kept).Select(entry => entry.Key).ToList()
            )
                raids.Remove(old);
            foreach (var (fighter, _) in latest.Where(entry => !raids.ContainsValue(entry.Value)).ToList())
                latest.Remove(fighter);
            if (start is null)
            {
                raids.Remove(room);
                return;
            }
            var raid = new Raid(now, start, [], start.Members.ToDictionary(member => member, _ => new List<int>()), []);
            raids[room] = raid;
            foreach (var member in start.Members)
                latest[member] = raid;
        }
    }

    /// <summary>Whether the raid let the fighter in and is still the fighter's latest.</summary>
    bool IsIn(Raid raid, RaidFighter fighter) =>
        raid.Fighters.Contains(fighter) && ReferenceEquals(latest.GetValueOrDefault(fighter), raid);

    internal bool IsOpen(string room)
    {
        lock (gate)
            return raids.ContainsKey(room);
    }

    /// <summary>Only a member of the team that started the raid fights in it, no harder than its strongest blow.</summary>
    internal void Admit(string room, RaidFighter fighter, int strongestBlow)
    {
        lock (gate)
            if (raids.TryGetValue(room, out var raid) && raid.Start.Members.Contains(fighter))
            {
                raid.Fighters.Add(fighter);
                raid.Strongest[fighter] = strongestBlow;
            }
    }

    /// <summary>
    /// What the raid's fighters have dealt the boss as the end's report will count it: each blow at most the
    /// fighter's strongest.
    /// </summary>
    static long DealtIn(Raid raid) =>
        raid
            .Blows.Where(entry => raid.Fighters.Contains(entry.Key))
            .Sum(entry => entry.Value.Sum(blow => (long)Math.Min(blow, raid.Strongest.GetValueOrDefault(entry.Key))));

    /// <summary>
    /// The least health that the boss can have now: what the counted blows leave it, and no lower than the team's
    /// fastest pace since the raid opened allows. Full for a room that is no raid.
    /// </summary>
    internal long BossHpAtLeast(string room)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            if (!raids.TryGetValue(room, out var raid))
                return RaidProof.BossHp;
            var paced = RaidProof.LeastBossHp(
                now - raid.Opened,
                raid.Fighters.Select(fighter => raid.Strongest.GetValueOrDefault(fighter))
            );
            return Math.Max(paced, RaidProof.BossHp - DealtIn(raid));
        }
    }

    /// <summary>A blow on the boss that a fighter of the raid passed on to the others.</summary>
    internal void Blow(string room, RaidFighter fighter, int damage)
    {
        lock (gate)
            if (
                raids.TryGetValue(room, out var raid)
                && IsIn(raid, fighter)
                && damage > 0
                && raid.Blows[fighter].Count < MostBlows
            )
                raid.Blows[fighter].Add(damage);
    }

    sealed record Raid(
        DateTimeOffset Opened,
        RaidStart Start,
        HashSet<RaidFighter> Fighters,
        Dictionary<RaidFighter, List<int>> Blows,
        Dictionary<RaidFighter, int> Strongest
    );
}

/// <summary>
/// A raid as its room saw it for one of its fighters: when it opened, the least level it holds him to, and each
/// fighter's blows.
/// </summary>
public sealed record RaidRecord(DateTimeOffset Opened, int LeastLevel, IReadOnlyDictionary<RaidFighter, int[]> Blows);
