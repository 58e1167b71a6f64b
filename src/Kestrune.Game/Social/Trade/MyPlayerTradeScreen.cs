namespace Kestrune.Game.Social.Trade;

/// <summary>The player's own side of a trade.</summary>
public sealed class MyPlayerTradeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MY_PLAYER_TRADE_SCREEN_STRING;

    [Bound]
    public TradeSlot[] TradeSlots;

    public IEnumerator TakeFromGrid(InventorySlot cell, int merchandiseCount)
    {
        NotBuilt.Yet("trading");
        yield break;
    }
}
