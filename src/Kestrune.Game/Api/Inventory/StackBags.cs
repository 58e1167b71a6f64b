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

        var items = section[Script.Inventory.Section.ConsumableRows].Select(ReadConsumable).ToList();
        MarkEquipped(items, EquipmentDataHandlerVer2.Instance.PotionSlotOne);
        MarkEquipped(items, EquipmentDataHandlerVer2.Instance.PotionSlotTwo);
        store.InitializeItemsTab();
        BagSection.Vacate(store.ItemInventorySlot);
        store.AddItem(items);
        store.FirstLoadItem = true;
    }

    public static void FillMaterials(InventoryDataHandler store, JsonView section)
    {
        var materials = section[Script.Inventory.Section.MaterialRows].Select(ReadMaterial).ToList();
        GameInformation.PlayerStardust =
            materials.FindLast(material => material.materialName == Stardust)?.materialCount ?? 0;
        store.InitializeMaterialTab();
        BagSection.Vacate(store.MaterialInventorySlot);
        store.AddItem(materials);
        store.FirstLoadMaterial = true;
    }

    static Item ReadConsumable(JsonView row) =>
        new()
        {
            itemID = row["ItemID"].Int,
            itemName = row["Item"].Text,
            itemDescription = row["Desc"].Text,
            itemPrice = row["Price"].Int,
            itemCount = row["Count"].Int,
            effectRate = row["EffectRate"].Float,
            itemMaxCooldown = row["Cooldown"].Float,
            itemType = row["ItemType"].Word<Item.ItemType>(),
            effectType = row["EffectType"].Word<Item.EffectType>(),
            itemStatus = row["Status"].Word<Item.ItemStatus>(),
        };

    static MaterialItem ReadMaterial(JsonView row) =>
        new()
        {
            itemID = row["Inventory_ID"].Int,
            materialName = row["Material"].Text,
            materialDescription = row["Desc"].Text,
            materialSellPrice = row["Sell_Price"].Int,
            materialType_ID = row["Material_TypeID"].Int,
            materialCount = row["Material_TypeID"].Int == UnstackedMaterialType ? 1 : row["Count"].Int,
            material_EquipmentID = row["Material_EquipmentID"].Int,
            equipmentSlot = row["EquipmentSlot"].Int,
            bonus_ID = row["Bonus_ID"].Int,
            bonus_rate = row["Bonus_Rate"].Float,
        };

    static void MarkEquipped(List<Item> items, PotionSlot slot)
    {
        if (slot.PotionSlotStatus == PotionSlot.SlotStatus.EQUIPPED)
            items.Find(item => item.itemID == slot.ItemData.itemID)?.itemStatus = Item.ItemStatus.EQUIPPED;
    }
}
