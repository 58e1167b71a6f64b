namespace Kestrune.Game.Items.Inventory;

/// <summary>The grid of the player's bags.</summary>
public sealed class InventorySystemScreen : ActiveScreen
{
    public const string Panel = "InventorySystemPanel";

    public static List<AccessoryItem> accessoryItems { get; } = [];

    public bool OpenArmorTab,
        OpenItemTab;

    [OnReset]
    static void Reset() => accessoryItems.Clear();

    /// <summary>Draws a kind's tab afresh, if that is the one being shown.</summary>
    public void ReopenTabIfShown(InventoryDataHandler.InventoryType type) => NotBuilt.Yet("bag tabs", quiet: true);

    public void ResetItemCheckerGroup() => NotBuilt.Yet("bag tabs", quiet: true);
}
