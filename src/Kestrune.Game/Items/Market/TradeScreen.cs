namespace Kestrune.Game.Items.Market;

/// <summary>The market's list of offers.</summary>
public sealed class TradeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_SCREEN;

    public void OnResetTradeItem() => NotBuilt.Yet("market", quiet: true);
}
