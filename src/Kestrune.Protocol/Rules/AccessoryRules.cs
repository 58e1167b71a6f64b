namespace Kestrune.Protocol.Rules;

/// <summary>What the accessory workshop takes and gives, the same for the screens that show it and the server.</summary>
public static class AccessoryRules
{
    /// <summary>Ores that one unique ore takes.</summary>
    public const int OresPerRefined = 100;

    /// <summary>The most of anything that one press of the workshop makes.</summary>
    public const int MostAtOnce = 10;

    public const int Normal = 1,
        Rare = 2,
        Unique = 3,
        Legendary = 4;

    /// <summary>The scrolls that give rings and necklaces new options.</summary>
    public const int RingScroll = 564,
        NecklaceScroll = 565;

    const int GivingStep = 50_000;
    const int MostGivingPrice = 500_000;
    const float PercentPerLevel = 4;

    /// <summary>Evolutions that one character may make in a calendar month.</summary>
    public const int EvolutionsPerMonth = 2;

    const int LevelsPerGrade = 5;
    const int MostSubOptions = 3;

    // Gold for each accessory made at a fabrication rank, and the chance in a hundred of each grade it comes out at.
    static readonly int[] FabricationPrices = [3_000, 5_000, 8_000];
    static readonly int[] GradeOdds = [60, 30, 9, 1];

    /// <summary>The charm that every ultimate attempt spends, and the shield that keeps a piece from breaking.</summary>
    public const int Charm = 563,
        Shield = 310;

    /// <summary>An ultimate attempt spends a shield from this level on; a failure without one breaks the piece from the next.</summary>
    public const int ShieldFrom = 5,
        BreaksFrom = 10;

    /// <summary>Gold for each accessory fed in, and for one ultimate attempt, before the discount.</summary>
    public const int PricePerMaterial = 2_000,
        UltimatePrice = 30_000;

    /// <summary>What each level of a normal upgrade adds to the main option.</summary>
    public const int MainOptionPerLevel = 1;

    // The experience an accessory gives when fed in, and the experience that fills one, by grade.
    static readonly int[] MaterialExperience = [0, 100, 300, 2_000, 10_000];
    static readonly int[] ExperienceCaps = [0, 2_500, 30_000, 150_000];

    /// <summary>An ultimate attempt's chance in percent, by the level it starts from.</summary>
    public static readonly float[] UltimateChances =
    [
        60,
        50,
        45,
        40,
        35,
        30,
        25,
        20,
        15,
        10,
        8,
        5,
        3,
        1,
        0.6f,
        0.3f,
        0.2f,
        0.1f,
        0.05f,
        0.02f,
    ];

    /// <summary>What a held ultimate attempt adds to the main option, by the level it starts from.</summary>
    public static readonly int[] UltimateGains =
    [
        10,
        10,
        10,
        10,
        15,
        15,
        15,
        15,
        20,
        30,
        30,
        40,
        50,
        60,
        70,
        80,
        90,
        100,
        120,
        150,
    ];

    /// <summary>The fabrication ranks: iron, mithril and orihalcon pieces.</summary>
    public const int FabricationRanks = 3;

    /// <summary>Each of the first rank's last material counts ten to a piece, as its form says.</summary>
    public const int FirstRankTenfold = 10;

    // Gold for the evolution of a fully upgraded accessory, by its grade.
    static readonly int[] EvolutionPrices = [0, 50_000, 1_000_000, 3_000_000, 0];

    /// <summary>Each ore that refines, beside what it refines into.</summary>
    public static readonly (string Ore, string Refined)[] Refining =
    [
        ("Iron Ore", "Unique Iron Ore"),
        ("Mithril", "Unique Mithril"),
        ("Orihalcon", "Unique orihalcon"),
    ];

    /// <summary>
    /// The range of each sub-option, by its number from 1, for the character's accessories and the companions':
    /// the unique range serves the grades up to unique, the legendary range the legendary grade.
    /// </summary>
    public static readonly (int Low, int High, int LegendaryLow, int LegendaryHigh)[] CharacterRanges =
    [
        (15, 20, 20, 30),
        (7, 10, 12, 20),
        (20, 25, 30, 40),
        (11, 13, 13, 15),
        (5, 5, 10, 10),
        (5, 5, 10, 10),
        (5, 5, 10, 10),
        (7, 10, 7, 10),
        (7, 10, 7, 10),
        (7, 11, 12, 15),
        (5, 7, 8, 10),
    ];

    public static readonly (int Low, int High, int LegendaryLow, int LegendaryHigh)[] CompanionRanges =
    [
        (9, 11, 12, 15),
        (5, 7, 10, 15),
        (15, 20, 25, 30),
        (11, 15, 20, 30),
        (300, 400, 400, 500),
        (7, 9, 10, 15),
        (11, 15, 16, 20),
    ];

    /// <summary>The highest upgrade level of a grade: 5, 10, 15 and 20.</summary>
    public static int MaxLevel(int grade) => grade is >= Normal and <= Legendary ? LevelsPerGrade * grade : 0;

    /// <summary>The experience that an accessory of this grade gives when fed into another, whatever its own level.</summary>
    public static int ExperienceOf(int grade) => grade is >= Normal and <= Legendary ? MaterialExperience[grade] : 0;

    /// <summary>The experience that takes a normal, rare or unique accessory to its highest level; 0 for the others.</summary>
    public static int ExperienceCap(int grade) => grade is >= Normal and <= Unique ? ExperienceCaps[grade] : 0;

    /// <summary>The experience of one level of a grade that is upgraded by feeding: 500, 3,000 and 10,000.</summary>
    public static int ExperiencePerLevel(int grade) =>
        grade is >= Normal and <= Unique ? ExperienceCap(grade) / MaxLevel(grade) : 0;

    /// <summary>All the experience an accessory holds: its levels' and what it has within its level.</summary>
    public static int TotalExperience(int grade, int level, int experience) =>
        experience + ExperiencePerLevel(grade) * level;

    /// <summary>The level and the experience within it that a total comes to, stopping at the grade's highest level.</summary>
    public static (int Level, int Experience) LevelOf(int grade, int total)
    {
        var perLevel = ExperiencePerLevel(grade);
        if (perLevel == 0)
            return (0, 0);
        var level = Math.Min(total / perLevel, MaxLevel(grade));
        return level == MaxLevel(grade) ? (level, 0) : (level, total - level * perLevel);
    }

    /// <summary>The chance in percent of an ultimate attempt from a level; none from the highest.</summary>
    public static float UltimateChance(int level) =>
        level >= 0 && level < UltimateChances.Length ? UltimateChances[level] : 0;

    /// <summary>What a held ultimate attempt from a level adds to the main option.</summary>
    public static int UltimateGain(int level) => level >= 0 && level < UltimateGains.Length ? UltimateGains[level] : 0;

    /// <summary>Gold for feeding so many accessories into one, less the discount.</summary>
    public static int UpgradePrice(int materials, int discountLevel) =>
        Discounted(PricePerMaterial * materials, discountLevel);

    /// <summary>Gold for one ultimate attempt, less the discount.</summary>
    public static int UltimateUpgradePrice(int discountLevel) => Discounted(UltimatePrice, discountLevel);

    /// <summary>Sub-options of a grade: one, two, then three.</summary>
    public static int SubOptionCount(int grade) => Math.Clamp(grade, 0, MostSubOptions);

    /// <summary>The gold of an evolution from this grade; none for a legendary.</summary>
    public static int EvolutionPrice(int grade) => grade is >= Normal and <= Unique ? EvolutionPrices[grade] : 0;

    /// <summary>The scroll an accessory's kind takes, 1 to 4: rings 564, necklaces 565; 0 for none.</summary>
    public static int ScrollOf(int accessoryType) =>
        accessoryType switch
        {
            1 or 3 => RingScroll,
            2 or 4 => NecklaceScroll,
            _ => 0,
        };

    /// <summary>The next option giving of an accessory given options so many times already, before the discount.</summary>
    public static int GivingPrice(int givings) => givings >= 9 ? MostGivingPrice : GivingStep * (givings + 1);

    /// <summary>
    /// A workshop price less four percent for each level of the production skill, in single precision and rounding
    /// halves to even, as the price tables were drawn up.
    /// </summary>
    public static int Discounted(int price, int discountLevel) =>
        (int)MathF.Round(price + price * (PercentPerLevel * discountLevel * -0.01f), MidpointRounding.ToEven);

    /// <summary>Gold for so many accessories at a rank, less the discount.</summary>
    public static int FabricationPrice(int rank, int count, int discountLevel) =>
        Discounted(FabricationPrices[Math.Clamp(rank, 0, FabricationRanks - 1)] * count, discountLevel);

    /// <summary>A grade from 1 for a roll from 0 to 99.</summary>
    public static int FabricatedGrade(int roll)
    {
        var grade = Normal;
        foreach (var odds in GradeOdds)
        {
            if (roll < odds)
                return grade;
            (roll, grade) = (roll - odds, grade + 1);
        }
        return Legendary;
    }

    /// <summary>The lowest and highest value of a sub-option, numbered from 1, at a grade.</summary>
    public static (int Low, int High) SubOptionRange(bool forCompanion, int option, int grade)
    {
        var (low, high, legendaryLow, legendaryHigh) = (forCompanion ? CompanionRanges : CharacterRanges)[option - 1];
        return grade >= Legendary ? (legendaryLow, legendaryHigh) : (low, high);
    }
}
