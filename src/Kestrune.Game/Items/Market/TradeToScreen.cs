namespace Kestrune.Game.Items.Market;

/// <summary>Lists an item on the market.</summary>
public sealed class TradeToScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_TO_SCREEN_STRING;

    [Bound]
    public TradeSlot TradeSlot;

    public IEnumerator TakeFromGrid(InventorySlot cell, int merchandiseCount)
    {
        NotBuilt.Yet("market");
        yield break;
    }
}
