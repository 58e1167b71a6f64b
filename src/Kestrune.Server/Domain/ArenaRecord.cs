namespace Kestrune.Server.Domain;

/// <summary>A character's standing in the arena: medals, and for each kind of match a score, wins and defeats.</summary>
public sealed class ArenaRecord
{
    public const int Kinds = 3;

    /// <summary>Where everyone starts: the lowest step of the lowest tier.</summary>
    public const int FirstScore = 1000;

    public const int WinScore = 25;
    public const int DefeatScore = 15;
    public const int WinMedals = 3;
    public const int DefeatMedals = 1;

    public int Medals { get; set; }
    public int[] Scores { get; set; } = [FirstScore, FirstScore, FirstScore];
    public int[] Wins { get; set; } = new int[Kinds];
    public int[] Defeats { get; set; } = new int[Kinds];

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
