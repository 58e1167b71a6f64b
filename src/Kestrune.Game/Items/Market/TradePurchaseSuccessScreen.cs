namespace Kestrune.Game.Items.Market;

/// <summary>Tells the buyer what the market sold him.</summary>
public sealed class TradePurchaseSuccessScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_PURCHASE_SUCCESS_SCREEN_STRING;

    [Bound]
    public Label itemNameLabel;
}
