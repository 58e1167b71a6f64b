namespace Kestrune.Game.Social.Trade;

/// <summary>Trade lists stay packed: the full slots stand at the front, in their order, and the rest are empty.</summary>
public static class TradeSlotLists
{
    public static void Compact(TradeSlot[] slots)
    {
        for (var empty = 0; empty < slots.Length; empty++)
        {
            if (slots[empty].IsFull)
                continue;
            var full = Array.FindIndex(slots, empty + 1, slot => slot.IsFull && slot.Record is not null);
            if (full < 0)
                return;
            slots[empty].Take(slots[full]);
            slots[full].Clear();
            slots[empty].InitializeDefaultTradeSlot();
            slots[empty].InitializeTradeSlot();
        }
    }
}
