namespace Kestrune.Game.Items.Inventory;

/// <summary>By record id, with the empty cells last.</summary>
sealed class InventorySlotComparer : IComparer<InventorySlot>
{
    public int Compare(InventorySlot? a, InventorySlot? b) => Key(a!).CompareTo(Key(b!));

    static (bool, int) Key(InventorySlot cell) => (cell.RecordId == 0, cell.RecordId);
}

/// <summary>Worn ones first and empty entries last; between them by type, best grade first, then by age.</summary>
sealed class AccessoryItemComparer : IComparer<AccessoryItem>
{
    public int Compare(AccessoryItem? a, AccessoryItem? b) => Key(a!).CompareTo(Key(b!));

    static (bool, bool, int, int, int) Key(AccessoryItem entry) =>
        (
            entry.Status != AccessoryItem.ItemStatus.EQUIPPED,
            entry.InventoryID == 0,
            entry.AccessoryType,
            -(int)entry.Grade,
            entry.InventoryID
        );
}
