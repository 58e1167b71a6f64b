namespace Kestrune.Game.Items.Market;

/// <summary>Lists an item on the market.</summary>
public sealed class TradeToScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_TO_SCREEN_STRING;

    [Bound]
    public TradeSlot TradeSlot;

    public void SetItemNameLabel(string text) => NotBuilt.Yet("market", quiet: true);

    public void ResetItemText() => NotBuilt.Yet("market", quiet: true);

    public void DefaultPanel() => NotBuilt.Yet("market", quiet: true);

    public void SelectedPanel() => NotBuilt.Yet("market", quiet: true);

    public void SetItemTextTransform(TradeSlot slot) => NotBuilt.Yet("market", quiet: true);

    public void SetItemStatsLabel(TradeSlot slot) => NotBuilt.Yet("market", quiet: true);

    public void SetItemStats(string text) => NotBuilt.Yet("market", quiet: true);

    public void SetSlotCountLabel(TradeSlot slot) => NotBuilt.Yet("market", quiet: true);

    public void SetSlotCount(string text) => NotBuilt.Yet("market", quiet: true);
}
