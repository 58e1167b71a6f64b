namespace Kestrune.Server.Domain;

/// <summary>
/// A character's defences of the castle: the runs of the day, the run paid for, and the week's best. A start whose run
/// never ends, as when its monsters never come, leaves the day's free run unspent.
/// </summary>
public sealed class ChaosGateRecord
{
    public const int FreeStartsPerDay = 1;

    /// <summary>What each start after the day's free run costs.</summary>
    public const int GemsPerStart = 10;

    /// <summary>The day that <see cref="RunsToday"/> counts.</summary>
    public DateOnly Date { get; set; }

    /// <summary>Runs whose result was taken.</summary>
    public int RunsToday { get; set; }

    /// <summary>When the run that is paid for began; none once its result has been taken.</summary>
    public DateTimeOffset? StartedAt { get; set; }

    /// <summary>The start of the ranking week that <see cref="BestPoints"/> belongs to.</summary>
    public DateTime Week { get; set; }

    public int BestPoints { get; set; }
    public int BestWave { get; set; }

    public int RunsOn(DateOnly today) => Date == today ? RunsToday : 0;

    public int PriceOn(DateOnly today) => RunsOn(today) >= FreeStartsPerDay ? GemsPerStart : 0;

    /// <summary>A new start replaces a run that never ended.</summary>
    public void Start(DateTimeOffset now) => StartedAt = now;

    /// <returns>The seconds that the run lasted, at most. The run is then over, and counts for the day.</returns>
    public double Finish(DateTimeOffset now, DateOnly today)
    {
        Refusal.Unless(StartedAt is not null);
        var seconds = (now - StartedAt!.Value).TotalSeconds;
        (StartedAt, RunsToday, Date) = (null, RunsOn(today) + 1, today);
        return seconds;
    }

    /// <summary>Keeps the better of the week's runs; a new week starts from nothing.</summary>
    public void Keep(DateTime week, int points, int wave)
    {
        if (Week != week)
            (Week, BestPoints, BestWave) = (week, 0, 0);
        if (points > BestPoints || (points == BestPoints && wave > BestWave))
            (BestPoints, BestWave) = (points, wave);
    }

    public bool HasPlayed(DateTime week) => Week == week;
}
