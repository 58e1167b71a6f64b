/*
 * Holds market listings as columns of text and names the tabs they are sorted under. A record is
 * filled at once from joined strings, or step by step through Append, which adds whole named
 * columns, and AppendFrom, which takes one row of another record. Count looks at TradeID alone, so
 * the columns must grow by equal amounts for an index to mean the same listing in all of them.
 */
namespace Kestrune.Game.Items.Market;

/// <summary>The market's tabs, each also the place of its button.</summary>
public enum LoadTradeType
{
    /// <summary>
    /// Values run from ALL at 0 to FRAGMENTS at 9, so a tab added in the middle shifts those after
    /// it.
    /// </summary>
    ALL,
    WEAPON,
    SHIRT,
    GAUNTLET,
    PANTS,
    SHOES,
    ACCESSORY,
    COMPANION,
    ITEM,
    FRAGMENTS,
}

/// <summary>
/// Listings as ten parallel columns of text, element i of each belonging to listing i. A copy shares the columns.
/// </summary>
public sealed class TradeItemData
{
    /// <summary>
    /// Set only by Init, so a record made and filled by the constructors, Append or AppendFrom
    /// alone still reads false.
    /// </summary>
    public bool IsInit { get; private set; }
    public List<string> TradeID { get; private set; } = [];
    public List<string> TradeType { get; private set; } = [];
    public List<string> TradeItemName { get; private set; } = [];
    public List<string> TradeItemRank { get; private set; } = [];
    public List<string> TradeItemAmount { get; private set; } = [];
    public List<string> TradeItemUpgradeLevel { get; private set; } = [];
    public List<string> TradeItemGoldPrice { get; private set; } = [];
    public List<string> TradeItemDiamondPrice { get; private set; } = [];
    public List<string> TradeItemExpiration { get; private set; } = [];
    public List<string> TradeInventoryTypeID { get; private set; } = [];

    public TradeItemData() { }

    /// <summary>From the older plain list: each text holds one column, its values joined by commas.</summary>
    public TradeItemData(string[] columns)
    {
        // The text "5,7" becomes two values. An index past the end of the array gives an empty
        // column instead of an error; the text at index 9 is not read.
        List<string> Split(int at) => at < columns.Length ? [.. columns[at].Split(',')] : [];
        (TradeID, TradeItemName, TradeItemRank, TradeItemGoldPrice, TradeItemDiamondPrice) = (
            Split(0),
            Split(1),
            Split(2),
            Split(3),
            Split(4)
        );
        (TradeItemExpiration, TradeItemUpgradeLevel, TradeItemAmount, TradeType, TradeInventoryTypeID) = (
            Split(5),
            Split(6),
            Split(7),
            Split(8),
            Split(10)
        );
    }

    public int Count => TradeID.Count;

    /// <summary>
    /// Clear and AppendFrom work through this list, so a new column must be added here or they will
    /// miss it. It is built at each read and therefore holds the current lists, even after Init has
    /// replaced them.
    /// </summary>
    IEnumerable<List<string>> Columns =>
        [
            TradeID,
            TradeType,
            TradeItemName,
            TradeItemRank,
            TradeItemAmount,
            TradeItemUpgradeLevel,
            TradeItemGoldPrice,
            TradeItemDiamondPrice,
            TradeItemExpiration,
            TradeInventoryTypeID,
        ];

    public static TradeItemData Empty()
    {
        var record = new TradeItemData();
        record.Init();
        return record;
    }

    /// <summary>
    /// Makes new lists instead of emptying the old ones, so a copy that shares the old columns
    /// keeps its rows.
    /// </summary>
    public void Init()
    {
        (TradeID, TradeType, TradeItemName, TradeItemRank, TradeItemAmount) = ([], [], [], [], []);
        (TradeItemUpgradeLevel, TradeItemGoldPrice, TradeItemDiamondPrice, TradeItemExpiration) = ([], [], [], []);
        TradeInventoryTypeID = [];
        IsInit = true;
    }

    /// <summary>
    /// Empties the lists in place, so copies that share them lose their rows too.
    /// </summary>
    public void Clear()
    {
        foreach (var column in Columns)
            column.Clear();
    }

    /// <summary>Appends the list's columns, as the request group names them.</summary>
    public void Append(Dictionary<string, string[]> columns)
    {
        // A name that is absent adds nothing, so the caller must bring all ten columns at equal
        // length to keep the rows aligned.
        string[] Of(string name) => columns.GetValueOrDefault(name) ?? [];
        TradeID.AddRange(Of("MARKET_ID"));
        // Keys and properties do not match by name: isOWNER fills TradeType, while type fills
        // TradeInventoryTypeID.
        TradeType.AddRange(Of("isOWNER"));
        TradeItemName.AddRange(Of("ITEM_NAME"));
        TradeItemRank.AddRange(Of("ITEM_STAR"));
        TradeItemAmount.AddRange(Of("ITEM_COUNT"));
        TradeItemUpgradeLevel.AddRange(Of("UPGRADE_LEVEL"));
        TradeItemGoldPrice.AddRange(Of("GOLD_PRICE"));
        TradeItemDiamondPrice.AddRange(Of("DIA_PRICE"));
        TradeItemExpiration.AddRange(Of("ITEM_EXPIRATION"));
        TradeInventoryTypeID.AddRange(Of("type"));
    }

    /// <summary>Appends listing <paramref name="at"/> of another record.</summary>
    public void AppendFrom(TradeItemData other, int at)
    {
        // Both sides list their columns in the same order, which is what pairs them. The index
        // must exist in each column of the other record, or the indexer throws.
        foreach (var (mine, theirs) in Columns.Zip(other.Columns))
            mine.Add(theirs[at]);
    }
}
