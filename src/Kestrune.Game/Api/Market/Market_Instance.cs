namespace Kestrune.Game.Api.Market;

public static class MarketGroup
{
    extension(ServerFunction)
    {
        public static Market_Instance Market => Shared.Of<renewMarket>();
    }
}

/// <summary>The players' market: its list, one listing in full, registering, buying and a new price.</summary>
public abstract class Market_Instance
{
    /// <param name="gold_price">Read as a whole number, 0 when it is none.</param>
    /// <param name="dia_price">Not sent: a listing asks for gold.</param>
    public abstract Request Add_Item(
        int item_inventory_ID,
        string gold_price,
        string dia_price,
        int duration_type,
        int market_type,
        int inventoryType,
        int Count
    );

    public abstract Request Buy_Item(int marketID, int currency, int Count);

    /// <param name="slotIndex">The listing's row in the market's list, which takes the new price.</param>
    public abstract Request Edit_Price(int marketID, int currencyType, int newAmount, int slotIndex);

    /// <param name="callback">Gets the listings as columns, by the names of <see cref="MarketColumns"/>.</param>
    public abstract Request Item_List(int inventory_type, int market_id, Action<Dictionary<string, string[]>> callback);

    /// <summary>Fills the slot with the listing's good, then opens the purchase or the good's window.</summary>
    public abstract Request Item_View(TradeSlot tradeSlot, bool isBuyView);
}

/// <summary>The columns of the market's list, each under the name that the list's screen files it by.</summary>
public static class MarketColumns
{
    public static readonly (string Column, string Key)[] All =
    [
        ("MARKET_ID", Script.Market.Listing.Id),
        ("ITEM_NAME", Script.Market.Listing.Name),
        ("ITEM_STAR", Script.Market.Listing.Stars),
        ("GOLD_PRICE", Script.Market.Listing.GoldPrice),
        ("DIA_PRICE", Script.Market.Listing.GemPrice),
        ("ITEM_EXPIRATION", Script.Market.Listing.Expiration),
        ("UPGRADE_LEVEL", Script.Market.Listing.UpgradeLevel),
        ("ITEM_COUNT", Script.Market.Listing.Count),
        ("isOWNER", Script.Market.Listing.IsOwn),
        ("type", Script.Market.Listing.Type),
    ];
}
