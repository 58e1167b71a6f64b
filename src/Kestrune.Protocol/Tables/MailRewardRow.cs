namespace Kestrune.Protocol.Tables;

public enum MailRewardKind
{
    Gold,
    Gems,
    Companion,
    Consumable,
    Weapon,
    Armor,
    Material,
    Accessory,
    Item,
    Stamina,
    FragmentBox,
    Costume,
    SummonTicket,
}

/// <summary>The mailbox tab that files a mail by its first reward.</summary>
public enum MailTab
{
    Item,
    Gold,
    Message,
}

/// <summary>How a claim slot shows the amount.</summary>
public enum MailSlotCount
{
    Plain,
    None,

    /// <summary>"X " before it.</summary>
    Times,
}

/// <summary>
/// A kind of mail reward, by the code that mails carry: where the mailbox files it, what it shows, which bag must
/// have room before it is claimed and which stores the claim makes stale.
/// </summary>
public sealed record MailRewardRow
{
    public static IReadOnlyList<MailRewardRow> All { get; } = CsvTable.Read<MailRewardRow>("mail-rewards");

    public int Code { get; init; }
    public MailRewardKind Kind { get; init; }
    public MailTab Tab { get; init; }

    /// <summary>The bag that the reward goes into; none for gold, gems and stamina.</summary>
    public ItemKind? Bag { get; init; }

    /// <summary>Whether the client looks for room before it asks.</summary>
    public bool Tested { get; init; }

    /// <summary>The bag whose room the client looks for, where it is not the one the reward goes into.</summary>
    public ItemKind? RoomIn { get; init; }

    public ItemKind? TestedBag => RoomIn ?? Bag;

    /// <summary>Its picture and the stores that its claim makes stale, shared with the other rewards.</summary>
    public RewardKindRow? Look => RewardKindRow.ForMail(Code);

    /// <summary>The row's label; none for the reward's name, with the suffix after it.</summary>
    public string Label { get; init; } = "";
    public string Suffix { get; init; } = "";

    /// <summary>The name is an item's, translated word by word.</summary>
    public bool TranslatesName { get; init; }

    public RewardStore[] Marks => Look?.Marks ?? [];

    /// <summary>What the claim slot calls it instead of its name, and how it counts.</summary>
    public string SlotName { get; init; } = "";
    public MailSlotCount SlotCount { get; init; }
    public string SlotFrame { get; init; } = "";

    public static MailRewardRow? Find(string code) =>
        int.TryParse(code, out var number) ? All.FirstOrDefault(row => row.Code == number) : null;

    public static MailRewardRow Of(MailRewardKind kind) => All.First(row => row.Kind == kind);

    /// <summary>The code of an item that goes into a bag.</summary>
    public static MailRewardRow ForBag(ItemKind bag) =>
        All.First(row => row.Bag == bag && row.Kind != MailRewardKind.FragmentBox);
}
