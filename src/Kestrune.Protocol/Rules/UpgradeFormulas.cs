using static Kestrune.Protocol.Rules.StatFormulas;

namespace Kestrune.Protocol.Rules;

/// <summary>What the blacksmith's upgrades and advances give, and how likely they are.</summary>
public static class UpgradeFormulas
{
    const float AdvanceFactor = 1.5f;
    const int LevelsPerStep = 5;
    const int MostSteps = 3;

    // Both are indexed by how many grades the material is below the piece. A wider gap takes the last entry.
    static readonly float[] ChanceByGap = [1, 0.5f, 0.25f, 0.15f, 0.1f, 0.05f, 0.01f];
    static readonly float[] LossPerStep = [0.1f, 0.05f, 0.03f, 0.01f, 0.01f, 0.01f];

    /// <summary>A new piece's lower attack, four fifths of its upper.</summary>
    public static int AttackMin(int attackMax) => Round(attackMax * 0.8f);

    public static int UpgradedAttackMax(int attackMax, int upgradeLevel) =>
        Round(
            attackMax
                * upgradeLevel switch
                {
                    3 or 4 => 1.07f,
                    5 => 1.08f,
                    _ => 1.06f,
                }
        );

    public static int UpgradedDefense(int defense) => Round(defense * 1.1f);

    public static int AdvancedAttackMax(int attackMax) => Round(attackMax * AdvanceFactor);

    public static int AdvancedDefense(int defense) => Ceiling(defense * AdvanceFactor);

    /// <summary>The chance that one material adds, by how many grades it is below the piece.</summary>
    public static float Chance(int gradeGap) => ChanceByGap[Math.Clamp(gradeGap, 0, ChanceByGap.Length - 1)];

    /// <summary>The same, lowered for a material that is also some levels below the piece.</summary>
    public static float Chance(int gradeGap, int levelGap)
    {
        var gap = Math.Clamp(gradeGap, 0, LossPerStep.Length - 1);
        return ChanceByGap[gap] - LossPerStep[gap] * Math.Clamp(levelGap / LevelsPerStep, 0, MostSteps);
    }

    const float ReforgeGrowthPerPercent = 0.000273f;

    // The share that the next red star adds, by the stars that a tier piece has.
    static readonly float[] TranscendenceGrowth = [0.03f, 0.03f, 0.04f, 0.04f, 0.04f, 0.05f, 0.05f];

    /// <summary>How many red stars a tier piece can gain: one for each share of the growth table.</summary>
    public static int MostRedStars => TranscendenceGrowth.Length;

    /// <summary>A reforged stat: the unreforged one grown by the filled share of the reforging bar.</summary>
    public static int Reforged(int stat, int percent) =>
        (int)MathF.Round(stat * ReforgeGrowthPerPercent * percent + stat, MidpointRounding.ToEven);

    /// <summary>A stat after the next star; a piece past the table keeps it.</summary>
    public static int Transcended(int stat, int stars) =>
        stars >= 0 && stars < TranscendenceGrowth.Length
            ? (int)MathF.Round((TranscendenceGrowth[stars] + 1) * stat, MidpointRounding.ToEven)
            : stat;

    /// <summary>How full a reforging bar is, in whole percent: the fraction is dropped and a bar cannot pass 100.</summary>
    public static int ReforgePercent(int experience, int required) =>
        required <= 0 ? 100 : (int)(MathF.Min(1, (float)experience / required) * 100);

    /// <summary>The experience one unit of a reforging material gives, more on the piece's bonus day.</summary>
    public static int ReforgeUnit(int experience, bool bonusDay, float multiplier) =>
        bonusDay ? (int)(multiplier * experience) : experience;
}
