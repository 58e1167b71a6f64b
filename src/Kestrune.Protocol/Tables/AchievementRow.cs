namespace Kestrune.Protocol.Tables;

/// <summary>What an achievement counts. Some are counted as they happen, the others read from what the character has.</summary>
public enum AchievementCounter
{
    /// <summary>Different stages cleared.</summary>
    StagesCleared,

    /// <summary>Stars of all stages together.</summary>
    StageStars,

    /// <summary>Clears of any stage, the same one again included.</summary>
    StageRuns,

    /// <summary>The best combo of one run.</summary>
    BestCombo,
    Level,
    Strengthenings,
    Upgrades,
    Purchases,
    Friends,
    ArenaWins,
}

/// <summary>The kinds of an achievement's rewards, numbered as the list and the claim send them.</summary>
public enum AchievementPrize
{
    Empty,
    Gold,
    Gem,
    Companion,
    Consumable,
    Weapon,
    Armor,
    Exp,
    Material,
    Fragment,
    Stamina,
}

/// <summary>One reward of an achievement: gold, gems, experience and stamina by amount, anything else an item by name.</summary>
public sealed record AchievementGift(AchievementPrize Kind, string Item, int Amount, int Star)
{
    public bool IsItem =>
        Kind
            is not (
                AchievementPrize.Gold
                or AchievementPrize.Gem
                or AchievementPrize.Exp
                or AchievementPrize.Stamina
                or AchievementPrize.Empty
            );
}

/// <summary>A goal of category 1: what it counts, how far, where its go button leads and up to three rewards.</summary>
public sealed record AchievementRow : ITranslated
{
    public const int Category = 1;

    public static IReadOnlyList<AchievementRow> All { get; } = CsvTable.Read<AchievementRow>("achievements");

    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Korean { get; init; } = "";
    public string Description { get; init; } = "";
    public string KoreanDescription { get; init; } = "";
    public AchievementCounter Counter { get; init; }
    public int Required { get; init; }

    /// <summary>Where the screen's go button leads.</summary>
    public int Route { get; init; }

    public AchievementPrize Kind1 { get; init; }
    public string Item1 { get; init; } = "";
    public int Amount1 { get; init; }
    public int Star1 { get; init; }
    public AchievementPrize Kind2 { get; init; }
    public string Item2 { get; init; } = "";
    public int Amount2 { get; init; }
    public int Star2 { get; init; }
    public AchievementPrize Kind3 { get; init; }
    public string Item3 { get; init; } = "";
    public int Amount3 { get; init; }
    public int Star3 { get; init; }

    /// <summary>The three places, empty ones too.</summary>
    public IReadOnlyList<AchievementGift> Gifts =>
        [new(Kind1, Item1, Amount1, Star1), new(Kind2, Item2, Amount2, Star2), new(Kind3, Item3, Amount3, Star3)];

    public IEnumerable<(string English, string Korean)> Texts => [(Name, Korean), (Description, KoreanDescription)];

    public static AchievementRow? Find(int id)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Id == id)
                return All[i];
        return null;
    }
}
