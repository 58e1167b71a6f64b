namespace Kestrune.Server.Domain;

/// <summary>
/// A character's standing in the arena: medals, and for each kind of match a score, wins and defeats; and the day's
/// wins over each opponent, since beating one opponent again and again soon stops paying.
/// </summary>
public sealed class ArenaRecord
{
    public const int Kinds = 3;

    /// <summary>Where everyone starts: the lowest step of the lowest tier.</summary>
    public const int FirstScore = 1000;

    public const int WinScore = 25;
    public const int DefeatScore = 15;
    public const int WinMedals = 3;
    public const int DefeatMedals = 1;

    /// <summary>The wins over one opponent in a day that raise the score, the medals and the tally of wins.</summary>
    public const int PayingWinsOverOne = 3;

    public int Medals { get; set; }
    public int[] Scores { get; set; } = [FirstScore, FirstScore, FirstScore];
    public int[] Wins { get; set; } = new int[Kinds];
    public int[] Defeats { get; set; } = new int[Kinds];

    /// <summary>The day that <see cref="WinsOver"/> counts.</summary>
    public DateOnly Day { get; set; }

    /// <summary>The day's wins over each opponent, by the opponent's character.</summary>
    public Dictionary<long, int> WinsOver { get; set; } = [];

    /// <summary>The last matches whose result this character has taken, so that none is taken twice.</summary>
    public List<string> Taken { get; set; } = [];

    const int MostTaken = 40;

    /// <summary>Notes that the match's result is taken: false if it had been.</summary>
    public bool Take(string match)
    {
        if (Taken.Contains(match))
            return false;
        Taken.Add(match);
        if (Taken.Count > MostTaken)
            Taken.RemoveAt(0);
        return true;
    }

    /// <summary>
    /// Counts a win over the opponents named, unless every one of them has been beaten as often as pays today.
    /// </summary>
    /// <returns>Whether it counted.</returns>
    public bool CountWin(int kind, IReadOnlyCollection<long> opponents, DateOnly today)
    {
        if (Day != today)
            (Day, WinsOver) = (today, []);
        if (opponents.Count > 0 && opponents.All(opponent => WinsOver.GetValueOrDefault(opponent) >= PayingWinsOverOne))
            return false;
        foreach (var opponent in opponents)
            WinsOver[opponent] = WinsOver.GetValueOrDefault(opponent) + 1;
        Count(kind, isWin: true);
        return true;
    }

    /// <summary>Whether a win over the opponent would still pay today.</summary>
    public bool StillPays(long opponent, DateOnly today) =>
        Day != today || WinsOver.GetValueOrDefault(opponent) < PayingWinsOverOne;

    /// <summary>Counts one match of a kind, 0 to 2; a score never falls below naught.</summary>
    public void Count(int kind, bool isWin)
    {
        if (isWin)
            (Scores[kind], Wins[kind], Medals) = (Scores[kind] + WinScore, Wins[kind] + 1, Medals + WinMedals);
        else
            (Scores[kind], Defeats[kind], Medals) = (
                Math.Max(0, Scores[kind] - DefeatScore),
                Defeats[kind] + 1,
                Medals + DefeatMedals
            );
    }
}
