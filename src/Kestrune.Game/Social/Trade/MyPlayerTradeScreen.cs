namespace Kestrune.Game.Social.Trade;

/// <summary>The player's own side of a trade.</summary>
public sealed class MyPlayerTradeScreen : ActiveScreen
{
    [Bound]
    public TradeSlot[] TradeSlots;

    public IEnumerator TakeFromGrid(InventorySlot cell, int merchandiseCount)
    {
        NotBuilt.Yet("trading");
        yield break;
    }
}
