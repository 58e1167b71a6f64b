namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Writes a workshop's result into every copy of an accessory the client holds: the bag's record, and where it is
/// worn, the player's worn record with the player's totals moved, or the companion's. Kept: found by inventory id, not
/// by the item and its type, since of two rings of one kind the first would take the other's result (fault: plainly
/// wrong result).
/// </summary>
public static class WornAccessories
{
    static EquipmentDataHandlerVer2 Outfit => EquipmentDataHandlerVer2.Instance;

    /// <summary>The player's necklace and rings.</summary>
    public static EquipmentSlot[] Slots => [Outfit.NecklaceSlot, Outfit.Ring1Slot, Outfit.Ring2Slot];

    /// <summary>Applies the change to each copy; the first copy found is returned, or none.</summary>
    public static AccessoryItem? Rewrite(int inventoryId, Action<AccessoryItem> change)
    {
        if (inventoryId == 0)
            return null;
        var bag = Array.Find(
            InventoryDataHandler.Instance.AccessoryItems_Array,
            entry => entry.InventoryID == inventoryId
        );
        if (bag is not null)
            change(bag);
        return RewriteWorn(inventoryId, change) ?? bag;
    }

    /// <summary>Takes a worn accessory that is gone for good off its wearer, with what it gave; the bag's reload drops the rest.</summary>
    public static void Drop(int inventoryId)
    {
        if (inventoryId == 0)
            return;
        if (Array.Find(Slots, slot => slot.Accessory.InventoryID == inventoryId) is { } worn)
        {
            var stats = new GameStatsInfo();
            stats.TakeOff(worn.Accessory);
            stats.UpdateStatsInfo();
            (worn.Accessory, worn.EquipSlotStatus) = (new AccessoryItem(), EquipmentSlot.SlotStatus.EMPTY);
            EquipmentScreen.Current.IfExists()?.SetEquipmentScreen(false);
        }
        foreach (var pet in PetInventoryDataHandler.Instance.PetInventorySlotList)
        {
            var record = pet.PetItemData;
            if (record.AmuletData?.InventoryID == inventoryId)
                record.AmuletData = null;
            if (record.Ring1Data?.InventoryID == inventoryId)
                record.Ring1Data = null;
            if (record.Ring2Data?.InventoryID == inventoryId)
                record.Ring2Data = null;
        }
    }

    /// <summary>Applies the change to the copies worn by the player or a companion, not to the bag's; the first is returned, or none.</summary>
    public static AccessoryItem? RewriteWorn(int inventoryId, Action<AccessoryItem> change)
    {
        if (inventoryId == 0)
            return null;
        if (Array.Find(Slots, slot => slot.Accessory.InventoryID == inventoryId) is { } worn)
        {
            var stats = new GameStatsInfo();
            stats.TakeOff(worn.Accessory);
            change(worn.Accessory);
            stats.PutOn(worn.Accessory);
            stats.UpdateStatsInfo();
            EquipmentScreen.Current.IfExists()?.SetEquipmentScreen(false);
            return worn.Accessory;
        }
        AccessoryItem? found = null;
        foreach (var pet in PetInventoryDataHandler.Instance.PetInventorySlotList)
        foreach (
            var accessory in (AccessoryItem?[])
                [pet.PetItemData.AmuletData, pet.PetItemData.Ring1Data, pet.PetItemData.Ring2Data]
        )
            if (accessory is not null && accessory.InventoryID == inventoryId)
            {
                change(accessory);
                found = accessory;
            }
        if (found is not null)
            Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel).IfExists()?.ChangeAccessory();
        return found;
    }
}
