namespace Kestrune.Protocol.Rules;

/// <summary>How likely the blacksmith's gambles are. The screens show these chances and the server rolls them.</summary>
public static class SmithChances
{
    /// <summary>The fusion stones' catalogue ids, from the Shard (kind 1) to the Ultimate stone (kind 5).</summary>
    public static readonly int[] FusionStones = [682, 683, 684, 685, 686];

    /// <summary>
    /// The level-up tokens' catalogue ids, from the Bronze (kind 1) to the Gold token (kind 3). They take a stone's place
    /// in a fusion, at the chance that the workshop gives the kinds 1 to 3.
    /// </summary>
    public static readonly int[] LevelUpTokens = [320, 321, 322];

    /// <summary>The rank-up token that stands in for a stone when a fusion names none.</summary>
    public const string GoldRankUpToken = "Gold Rank Up Token";

    /// <summary>The kind of the Gold token among the rank-up tokens (Bronze 1, Silver 2, Gold 3).</summary>
    public const int GoldRankUpKind = 3;

    const float PerKind = 0.1f;

    // Indexed by the piece's grade; only grades 3 to 5 are limit broken.
    static readonly float[] LimitBreakByGrade = [0, 0, 0, 0.6f, 0.45f, 0.3f];

    public const int PotionSkill = 102;
    public const int FunctionalPotionSkill = 103;

    /// <summary>The kind (1 to 5) of a fusion stone by its catalogue id; 0 for anything else.</summary>
    public static int StoneKind(int catalogueId) => Array.IndexOf(FusionStones, catalogueId) + 1;

    /// <summary>The kind (1 to 3) of a level-up token by its catalogue id; 0 for anything else.</summary>
    public static int LevelUpTokenKind(int catalogueId) => Array.IndexOf(LevelUpTokens, catalogueId) + 1;

    /// <summary>A fusion's chance with a stone or rank-up token of the given kind: 10% a kind.</summary>
    public static float Fusion(int kind) => kind is >= 1 and <= 5 ? kind * PerKind : 0;

    /// <summary>The chance that a limit break holds; 0 for grades that are not limit broken.</summary>
    public static float LimitBreak(int grade) =>
        grade >= 0 && grade < LimitBreakByGrade.Length ? LimitBreakByGrade[grade] : 0;

    /// <summary>The odds of one brewing, in whole percent, by the levels of the two brewing skills.</summary>
    public static PotionOdds Potion(int brewingLevel, int functionalLevel) =>
        new(functionalLevel + 1, 4 * brewingLevel + 29, 70 - 4 * brewingLevel - functionalLevel);
}

/// <summary>A Blessed ("Functional") potion, a Superlative ("Strengthen") potion, or nothing; the three add up to 100.</summary>
public readonly record struct PotionOdds(int Functional, int Strengthen, int Fail);
