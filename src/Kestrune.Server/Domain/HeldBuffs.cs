/*
 * Keeps the seconds left of each buff and runs them down when the buffs are read, not by a timer.
 * Character.Buffs calls Settled first, which also sets the time that Grant stamps, so reach this
 * state through that property.
 */
namespace Kestrune.Server.Domain;

/// <summary>Timed bonuses. They run down only during play, which the client's reports reveal.</summary>
public sealed class HeldBuffs
{
    const double ReportSeconds = 30;
    const double LongestGapInPlay = 3 * ReportSeconds;

    DateTimeOffset now;

    /// <summary>By buff id.</summary>
    public Dictionary<int, double> SecondsLeft { get; set; } = [];
    public DateTimeOffset CountedAt { get; set; }

    /// <returns>The seconds that the buff now has left.</returns>
    public double Grant(BuffRow buff)
    {
        // Settled leaves this time alone while no buff is held, so without the stamp a first buff
        // would be charged for the idle time before it.
        CountedAt = now;
        return SecondsLeft[buff.Id] = SecondsLeft.GetValueOrDefault(buff.Id) + buff.Seconds;
    }

    public int PercentOf(int buffType) =>
        GameTables
            .Buffs.Where(buff => buff.Type == buffType && SecondsLeft.ContainsKey(buff.Id))
            .Sum(buff => buff.Percent);

    internal HeldBuffs Settled(DateTimeOffset at)
    {
        now = at;
        if (SecondsLeft.Count == 0)
            return this;

        var gap = Math.Max(0, (now - CountedAt).TotalSeconds);
        // A gap of 80 seconds costs 80, but one of 600 exceeds the limit of 90 and costs only 30.
        var played = gap <= LongestGapInPlay ? gap : ReportSeconds;
        SecondsLeft = SecondsLeft
            .Where(buff => buff.Value > played)
            .ToDictionary(buff => buff.Key, buff => buff.Value - played);
        CountedAt = now;
        return this;
    }
}
