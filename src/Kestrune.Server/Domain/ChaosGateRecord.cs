namespace Kestrune.Server.Domain;

/// <summary>A character's defences of the castle: the starts of the day, the run paid for, and the week's best.</summary>
public sealed class ChaosGateRecord
{
    public const int FreeStartsPerDay = 1;

    /// <summary>What each start after the day's free one costs.</summary>
    public const int GemsPerStart = 10;

    /// <summary>The day that <see cref="StartsToday"/> counts.</summary>
    public DateOnly Date { get; set; }

    public int StartsToday { get; set; }

    /// <summary>When the run that is paid for began; none once its result has been taken.</summary>
    public DateTimeOffset? StartedAt { get; set; }

    /// <summary>The start of the ranking week that <see cref="BestPoints"/> belongs to.</summary>
    public DateTime Week { get; set; }

    public int BestPoints { get; set; }
    public int BestWave { get; set; }

    public int PriceOn(DateOnly today) => Date == today && StartsToday >= FreeStartsPerDay ? GemsPerStart : 0;

    public void Start(DateTimeOffset now, DateOnly today)
    {
        StartsToday = Date == today ? StartsToday + 1 : 1;
        (Date, StartedAt) = (today, now);
    }

    /// <returns>The seconds that the run lasted, at most. The run is then over.</returns>
    public double Finish(DateTimeOffset now)
    {
        Refusal.Unless(StartedAt is not null);
        var seconds = (now - StartedAt!.Value).TotalSeconds;
        StartedAt = null;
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
