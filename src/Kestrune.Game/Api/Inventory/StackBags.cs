/*
 * Turns the consumable and material sections of a reply into item objects and lays them into the
 * cells of the inventory store. Both fills run in the same order: read the rows, prepare the tab,
 * vacate the cells, place the new items, then set the first-load flag. The consumable fill also
 * writes gold, gems and stamina to the shared game state and ties the two potion slots to the
 * loaded stacks; the material fill derives the Stardust total.
 */
using Rows = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Inventory;

/// <summary>Replaces the consumable and material bags from their sections of a reply.</summary>
static class StackBags
{
    const string Stardust = "Stardust";

    // Each material of this type is a thing of its own, whatever count the row states.
    const int UnstackedMaterialType = 21;

    public static void FillConsumables(InventoryDataHandler store, JsonView section)
    {
        GameInformation.PlayerGold = section[Script.Inventory.Section.Gold].Int;
        GameInformation.PlayerGem = section[Script.Inventory.Section.Gems].Int;
        GameInformation.PlayerStamina = section[Script.Inventory.Section.Stamina].Int;

        // ToList reads the rows here, before the bag is vacated, so a row that throws leaves the
        // old cells in place. The totals above are already written by then.
        var items = section[Script.Inventory.Section.ConsumableRows].Select(ReadConsumable).ToList();
        store.InitializeItemsTab();
        BagSection.Vacate(store.ItemInventorySlot);
        BagSection.Place(store.ItemInventorySlot, items, store.AddItem);
        MarkEquipped(items, EquipmentDataHandlerVer2.Instance.PotionSlotOne);
        MarkEquipped(items, EquipmentDataHandlerVer2.Instance.PotionSlotTwo);
        Follow(store, EquipmentDataHandlerVer2.Instance.PotionSlotOne);
        Follow(store, EquipmentDataHandlerVer2.Instance.PotionSlotTwo);
        // Set last, so a fill that throws does not set it. The legacy mailbox reads this flag to
        // skip a reload.
        store.FirstLoadItem = true;
    }

    public static void FillMaterials(InventoryDataHandler store, JsonView section)
    {
        var materials = section[Script.Inventory.Section.MaterialRows].Select(ReadMaterial).ToList();
        store.InitializeMaterialTab();
        BagSection.Vacate(store.MaterialInventorySlot);
        // Looks no further than the rows that have a cell, and the last match wins: with 50 cells,
        // a Stardust row at position 51 is ignored, and two rows of 30 and 12 give 12. Without a
        // match the total is 0.
        GameInformation.PlayerStardust =
            materials
                .Take(store.MaterialInventorySlot.Count)
                .LastOrDefault(material => material.materialName == Stardust)
                ?.materialCount
            ?? 0;
        BagSection.Place(store.MaterialInventorySlot, materials, store.AddItem);
        store.FirstLoadMaterial = true;
    }

    /// <summary>
    /// A use of REVIVEREGEN is replaced by the enum's default value; other uses pass through as
    /// read.
    /// </summary>
    static Item ReadConsumable(JsonView row) =>
        new()
        {
            itemID = row[Rows.Consumable.ItemId].Int,
            itemName = row[Rows.Consumable.Name].Text,
            itemDescription = row[Rows.Consumable.Description].Text,
            itemPrice = row[Rows.Consumable.Price].Int,
            itemCount = row[Rows.Consumable.Count].Int,
            effectRate = row[Rows.Consumable.Rate].Float,
            itemMaxCooldown = row[Rows.Consumable.Cooldown].Float,
            itemType = row[Rows.Consumable.Type].Word<Item.ItemType>(),
            effectType =
                row[Rows.Consumable.Use].Word<Item.EffectType>() is var use && use != Item.EffectType.REVIVEREGEN
                    ? use
                    : default,
            itemStatus = row[Rows.Consumable.Status].Word<Item.ItemStatus>(),
        };

    /// <summary>
    /// A row of type 21 that states a count of 5 gives a count of 1; a row of another type keeps
    /// its 5.
    /// </summary>
    static MaterialItem ReadMaterial(JsonView row) =>
        new()
        {
            itemID = row[Rows.Material.Id].Int,
            materialName = row[Rows.Material.Name].Text,
            materialDescription = row[Rows.Material.Description].Text,
            materialSellPrice = row[Rows.Material.Price].Int,
            materialType_ID = row[Rows.Material.Type].Int,
            materialCount = row[Rows.Material.Type].Int == UnstackedMaterialType ? 1 : row[Rows.Material.Count].Int,
            material_EquipmentID = row[Rows.Material.ItemId].Int,
            equipmentSlot = row[Rows.Material.Slot].Int,
            bonus_ID = row[Rows.Material.Bonus].Int,
            bonus_rate = row[Rows.Material.BonusRate].Float,
        };

    /// <summary>Kept: a carried potion is its stack in the bag, where the load leaves the potion slots as they were, so
    /// that it counts what was just loaded: a count kept from before a purchase would be saved back over the server's
    /// (fault: lost data).</summary>
    static void Follow(InventoryDataHandler store, PotionSlot slot)
    {
        if (slot.PotionSlotStatus != PotionSlot.SlotStatus.EQUIPPED)
            return;
        // Searches the cells, so it must run after Place. The first cell with the same id wins;
        // without one, the slot keeps its old stack and index.
        foreach (var cell in store.ItemInventorySlot)
            if (cell.ItemData is { } stack && stack.itemID == slot.ItemData.itemID)
            {
                (slot.ItemData, slot.SlotIndex) = (stack, cell.SlotIndex);
                return;
            }
    }

    /// <summary>
    /// Overrides the status that the row gave, matching by id. A potion that is missing from the
    /// new rows changes nothing.
    /// </summary>
    static void MarkEquipped(List<Item> items, PotionSlot slot)
    {
        if (slot.PotionSlotStatus == PotionSlot.SlotStatus.EQUIPPED)
            items.Find(item => item.itemID == slot.ItemData.itemID)?.itemStatus = Item.ItemStatus.EQUIPPED;
    }
}
