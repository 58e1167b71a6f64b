namespace Kestrune.Protocol.Rules;

/// <summary>
/// What strengthening and evolving a companion cost and how likely they hold. The screens show these figures and the
/// server charges and rolls them.
/// </summary>
public static class CompanionGrowth
{
    /// <summary>The item kind that the upgrade script takes for a companion.</summary>
    public const int InventoryType = 3;

    /// <summary>A material's chance by how many stars it lacks against the companion it feeds.</summary>
    static readonly float[] ChanceByGap = [1.0f, 0.5f, 0.25f, 0.15f, 0.10f, 0.05f];

    // Gold a strengthening attempt costs per step, by grade; six stars and above have no price.
    static readonly int[] StrengthenBase = [0, 1000, 2500, 2500, 5000, 5000];

    /// <summary>Life fragments that a failed strengthening gives back for its material.</summary>
    public const int FailFragments = 10;

    public const string LifeFragment = "Life Fragment";

    /// <summary>The chance that one material strengthens a companion; a material of its grade or above always does.</summary>
    public static float StrengthenChance(int grade, int materialGrade)
    {
        var gap = grade - materialGrade;
        return gap <= 0 ? 1 : ChanceByGap[Math.Min(gap, ChanceByGap.Length - 1)];
    }

    /// <summary>The chance in whole percent, as the screen writes it.</summary>
    public static int StrengthenPercent(int grade, int materialGrade) =>
        (int)MathF.Round(StrengthenChance(grade, materialGrade) * 100);

    /// <summary>The price of the next attempt for a companion of this grade at this strengthening level.</summary>
    public static int StrengthenPrice(int grade, int level) =>
        grade is >= 1 and < 6 ? StrengthenBase[grade] * (grade + level) : 0;
}
