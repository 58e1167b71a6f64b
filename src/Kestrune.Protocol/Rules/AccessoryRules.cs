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
