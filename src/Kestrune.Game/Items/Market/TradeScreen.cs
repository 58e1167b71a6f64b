namespace Kestrune.Game.Items.Market;

/// <summary>The market's list of offers.</summary>
public sealed class TradeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_SCREEN;

    /// <summary>Chooses which listings the market shows.</summary>
    [Bound]
    public DropDown filterDropDown;

    public void OnResetTradeItem() => NotBuilt.Yet("market", quiet: true);
}
