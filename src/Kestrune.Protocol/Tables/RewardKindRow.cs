namespace Kestrune.Protocol.Tables;

/// <summary>What a claim leaves to be loaded again: a bag, or the HUD's figures.</summary>
public enum RewardStore
{
    Hud,
    Companion,
    Consumable,
    Weapon,
    Armor,
    Material,
    Accessory,
    Costume,
}

/// <summary>What the server hands over for a reward: an amount of gold, gems, experience or stamina, else an item.</summary>
public enum RewardPayment
{
    Item,
    Gold,
    Gems,
    Experience,
    Stamina,
}

/// <summary>
/// A kind of reward as every feature that hands rewards out draws it: its picture, its name and the stores that a
/// claim makes stale. Each feature numbers the kinds its own way, so each has its column of codes: experience is 7
/// among the achievements and 9 in the calendar, where 7 is a material.
/// </summary>
public sealed record RewardKindRow
{
    public static IReadOnlyList<RewardKindRow> All { get; } = CsvTable.Read<RewardKindRow>("reward-kinds");

    /// <summary>The bundle that stands for the character's own armour, by gender.</summary>
    public const string CharactersArmor = "armor";

    public string Name { get; init; } = "";

    /// <summary>The code among the achievements' rewards, the attendance calendar's, the item exchange's inventory
    /// kinds and the mails'.</summary>
    public int? Achievement { get; init; }
    public int[] Calendar { get; init; } = [];
    public int[] Exchange { get; init; } = [];
    public int[] Mail { get; init; } = [];

    /// <summary>The picture's bundle, none for no picture; and its name there, none for the reward's own name.</summary>
    public string Bundle { get; init; } = "";
    public string Asset { get; init; } = "";

    /// <summary>Where the picture is looked for when its bundle lacks it.</summary>
    public string Else { get; init; } = "";

    /// <summary>The name shown for a reward that is no item.</summary>
    public string Label { get; init; } = "";

    public RewardStore[] Marks { get; init; } = [];

    public RewardPayment Pays { get; init; }

    public static RewardKindRow? ForAchievement(int code) => All.FirstOrDefault(row => row.Achievement == code);

    public static RewardKindRow? ForCalendar(int code) => All.FirstOrDefault(row => row.Calendar.Contains(code));

    public static RewardKindRow? ForExchange(int code) => All.FirstOrDefault(row => row.Exchange.Contains(code));

    public static RewardKindRow? ForMail(int code) => All.FirstOrDefault(row => row.Mail.Contains(code));
}
