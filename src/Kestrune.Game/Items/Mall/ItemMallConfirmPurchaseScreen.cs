namespace Kestrune.Game.Items.Mall;

/// <summary>Asks before an offer is bought, and shows what a draw brought.</summary>
public sealed class ItemMallConfirmPurchaseScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ITEM_MALL_CONFIRM_PURCHASE_SCREEN_STRING;

    public List<string> Companion_Name { get; } = [];
    public List<int> Companion_Grade { get; } = [];
}
