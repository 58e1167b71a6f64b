using Kestrune.Protocol.Tables;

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

    // Gold an evolution costs, by the grade it starts from.
    static readonly int[] EvolutionGold = [0, 7_500, 23_000, 33_000, 126_000, 156_000];

    /// <summary>The first grade whose evolution takes class stones, and may take a shield.</summary>
    public const int FirstStoneGrade = 4;
    public const int StonesNeeded = 10;
    public const string Shield = "Shield";

    /// <summary>Fragments that a chosen class's stone takes, and a random one.</summary>
    public const int ClassStoneFragments = 200;
    public const int RandomStoneFragments = 80;
    public const string RandomStoneCode = "r";
    public const string RandomStone = "Random Evolution Stone";

    /// <summary>The class stones by the letter that names them in a craft, which is also the code that asks for one.</summary>
    public static readonly (string Letter, string Stone)[] Stones =
    [
        ("a", "Fighter Evolution Stone"),
        ("b", "Assassin Evolution Stone"),
        ("c", "Tank Evolution Stone"),
        ("d", "Archer Evolution Stone"),
        ("e", "Mage Evolution Stone"),
        ("f", "Support Evolution Stone"),
    ];

    /// <summary>The stone that a role's evolution takes; both kinds of support share one.</summary>
    public static string StoneOf(CompanionRole role) =>
        role switch
        {
            CompanionRole.Fighter => Stones[0].Stone,
            CompanionRole.Assassin => Stones[1].Stone,
            CompanionRole.Tanker => Stones[2].Stone,
            CompanionRole.Archer => Stones[3].Stone,
            CompanionRole.Mage => Stones[4].Stone,
            _ => Stones[5].Stone,
        };

    /// <summary>The gold an evolution from this grade costs; none past five stars.</summary>
    public static int EvolutionPrice(int grade) => grade is >= 1 and < 6 ? EvolutionGold[grade] : 0;

    public static int StoneFragments(string code) =>
        code == RandomStoneCode ? RandomStoneFragments : ClassStoneFragments;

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

    const float GainPerLevel = 0.01f;

    /// <summary>Every companion attacks at the pace its moves were drawn for.</summary>
    public const float AttackPace = 1;

    /// <summary>
    /// The shares of its HP, defence and upper attack that each strengthening adds to a companion, by its role; none
    /// for a role that the table lacks. The screen previews the next level by them, and the server grows by them.
    /// </summary>
    public static (float Hp, float Defense, float AttackMax)? StrengthenShares(string role) =>
        role switch
        {
            nameof(CompanionRole.Archer) => (0.02f, 0.01f, 0.11f),
            nameof(CompanionRole.Assassin) => (0.03f, 0.015f, 0.11f),
            nameof(CompanionRole.Fighter) => (0.04f, 0.04f, 0.08f),
            nameof(CompanionRole.Tanker) => (0.08f, 0.08f, 0.05f),
            nameof(CompanionRole.Mage) => (0.03f, 0.03f, 0.12f),
            nameof(CompanionRole.SupportBuff) or nameof(CompanionRole.SupportDeBuff) => (0.05f, 0.03f, 0.03f),
            _ => null,
        };

    /// <summary>What a share of a figure comes to, rounded half to even.</summary>
    public static int StrengthenGain(int stat, float share) => (int)MathF.Round(stat * share, MidpointRounding.ToEven);

    /// <summary>The share of its critical rate that each strengthening adds, kept with its fraction.</summary>
    public const float CritRateShare = 0.01f;

    /// <summary>
    /// A companion's own figures at its grade, level and strengthening: what the server keeps. Each strengthening
    /// adds its role's shares of the figures before it and a hundredth of its critical rate, which is what the
    /// strengthening's preview promises; the lower attack stays as the level gave it.
    /// </summary>
    public static CompanionStats Stats(CompanionRow kind, int grade, int level, int strengthenLevel)
    {
        var build = kind.Build;
        var (hp, defense, max) = (
            Grown(build.Hp, grade, level),
            Grown(build.Defense, grade, level),
            Grown(build.Attack, grade, level)
        );
        var min = UpgradeFormulas.AttackMin(max);
        var crit = build.CritRate + grade;
        if (StrengthenShares(kind.Role.ToString()) is { } shares)
            for (var step = 0; step < strengthenLevel; step++)
                (hp, defense, max, crit) = (
                    hp + StrengthenGain(hp, shares.Hp),
                    defense + StrengthenGain(defense, shares.Defense),
                    max + StrengthenGain(max, shares.AttackMax),
                    crit + crit * CritRateShare
                );
        return new(hp, defense, min, max, crit);
    }

    /// <summary>A figure of a companion's kind at the power of its grade, grown by its level.</summary>
    public static int Grown(float stat, int grade, int level) =>
        StatFormulas.Round(stat * GameTables.Grade(grade).CompanionPower * (1 + GainPerLevel * (level - 1)));
}

/// <summary>The figures that strengthening changes; the critical rate in percent.</summary>
public readonly record struct CompanionStats(int Hp, int Defense, int AttackMin, int AttackMax, float CritRate);
