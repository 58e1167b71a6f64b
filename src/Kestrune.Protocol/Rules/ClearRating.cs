namespace Kestrune.Protocol.Rules;

public enum ClearRank
{
    D,
    C,
    B,
    A,
    S,
    SS,
}

/// <summary>How well a run went, judged by the health that is left and by the clock.</summary>
public readonly record struct ClearRating(ClearRank Rank)
{
    static readonly double[] HealthSteps = [0.54, 0.69, 0.84, 0.94];

    // Both by rank.
    static readonly int[] StarsByRank = [0, 1, 2, 2, 3, 3];
    static readonly int[] GoldOf = [0, 55, 70, 85, 100, 250];

    /// <summary>A stage's star record by the number of stars. A stage that was never rated has the empty text.</summary>
    public static IReadOnlyList<string> Records { get; } = ["0star", "1star", "2stars", "3stars"];

    public int Stars => StarsByRank[(int)Rank];
    public int GoldBonus => GoldOf[(int)Rank];

    /// <summary>Each step of health is worth a rank, and running over time costs one.</summary>
    public static ClearRating Of(float hp, float maxHp, bool isWithinTime) =>
        Rated((int)hp == (int)maxHp, Steps(hp, maxHp), isWithinTime);

    /// <summary>
    /// A run's stars: the rank's, but three ask for the health itself to be full, where the best rank asks only for
    /// its whole numbers to be.
    /// </summary>
    public static int StarsOf(float hp, float maxHp, bool isWithinTime) =>
        Rated(hp == maxHp, Steps(hp, maxHp), isWithinTime).Stars;

    /// <summary>
    /// The best rating of a health that reached us cut to whole numbers: a health of 98 may have been anything below
    /// 99, and a most of 105 no less than 105.
    /// </summary>
    public static ClearRating Best(int hp, int maxHp, bool isWithinTime) =>
        Rated(hp == maxHp, HealthSteps.Count(share => (double)maxHp * share < hp + 1.0), isWithinTime);

    static int Steps(float hp, float maxHp) => HealthSteps.Count(share => maxHp * share < hp);

    static ClearRating Rated(bool isFull, int steps, bool isWithinTime) =>
        isWithinTime && isFull ? new(ClearRank.SS) : new((ClearRank)Math.Max(0, isWithinTime ? steps : steps - 1));

    public static int StarsIn(string? record) => Records.Index().FirstOrDefault(entry => entry.Item == record).Index;
}
