namespace Kestrune.Protocol.Tables;

/// <summary>The merchant's two lists: potions and other consumables, and the smith's tokens.</summary>
public enum MerchantList
{
    Consumables,
    Tokens,
}

/// <summary>A good that the merchant sells, at its price in gold for one.</summary>
public sealed record MerchantGoodRow
{
    public static IReadOnlyList<MerchantGoodRow> All { get; } = CsvTable.Read<MerchantGoodRow>("merchant-goods");

    public MerchantList List { get; init; }

    /// <summary>The id of the consumable or material.</summary>
    public int Item { get; init; }
    public int Price { get; init; }

    /// <summary>Who may buy it: "Player", or a companion's supply that the player's screen does not list.</summary>
    public string User { get; init; } = "";

    public const string Player = "Player";

    public static IEnumerable<MerchantGoodRow> Of(MerchantList list) => All.Where(row => row.List == list);
}
