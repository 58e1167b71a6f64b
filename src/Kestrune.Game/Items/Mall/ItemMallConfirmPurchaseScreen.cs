namespace Kestrune.Game.Items.Mall;

/// <summary>Asks before an offer is bought, and shows what a draw brought.</summary>
public sealed class ItemMallConfirmPurchaseScreen : ActiveScreen
{
    public const string Panel = "ItemMallConfirmPurchasePanel";

    public List<string> Companion_Name { get; } = [];
    public List<int> Companion_Grade { get; } = [];
}
