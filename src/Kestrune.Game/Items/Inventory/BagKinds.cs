using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Inventory;

/// <summary>What differs between the bags, so that one routine serves them all.</summary>
public static class BagKinds
{
    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    extension(InventoryType kind)
    {
        public int Capacity =>
            kind switch
            {
                InventoryType.WEAPON => GameInformation.Weapon_UnlockInventory_Count,
                InventoryType.ARMOR => GameInformation.Armor_UnlockInventory_Count,
                InventoryType.CONSUMABLE => GameInformation.Consumables_UnlockInventory_Count,
                InventoryType.MATERIAL => GameInformation.Material_UnlockInventory_Count,
                InventoryType.COMPANION => GameInformation.Companion_UnlockInventory_Count,
                InventoryType.ACCESSORY => GameInformation.Accessory_UnlockInventory_Count,
                _ => GameInformation.Costum_UnlockInventory_Count,
            };

        /// <summary>The store's cells. Accessories and companions are kept otherwise, and have none.</summary>
        public IReadOnlyList<InventorySlot> Cells =>
            kind switch
            {
                InventoryType.WEAPON => Store.WeaponInventorySlot,
                InventoryType.ARMOR => Store.ArmorInventorySlot,
                InventoryType.CONSUMABLE => Store.ItemInventorySlot,
                InventoryType.MATERIAL => Store.MaterialInventorySlot,
                InventoryType.COSTUME => Store.ArmorCostumeInventorySlot,
                _ => [],
            };

        public int UsedCells =>
            kind == InventoryType.ACCESSORY
                ? Store.AccessoryItemsSlot.Count(entry => entry.ItemId != 0)
                : kind.Cells.Count(cell => cell.RecordId != 0);

        public bool IsLoaded =>
            kind switch
            {
                InventoryType.WEAPON => Store.FirstLoadWeapon,
                InventoryType.ARMOR => Store.FirstLoadArmor,
                InventoryType.CONSUMABLE => Store.FirstLoadItem,
                InventoryType.MATERIAL => Store.FirstLoadMaterial,
                InventoryType.COMPANION => PetInventoryDataHandler.Instance.IsFirstLoadPetInventory,
                InventoryType.ACCESSORY => Store.FirstLoadAccessory,
                _ => Store.FirstLoadArmorCostume,
            };

        /// <summary>Has the next reader load it again.</summary>
        public void MarkStale() =>
            _ = kind switch
            {
                InventoryType.WEAPON => Store.FirstLoadWeapon = false,
                InventoryType.ARMOR => Store.FirstLoadArmor = false,
                InventoryType.CONSUMABLE => Store.FirstLoadItem = false,
                InventoryType.MATERIAL => Store.FirstLoadMaterial = false,
                InventoryType.COMPANION => PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false,
                InventoryType.ACCESSORY => Store.FirstLoadAccessory = false,
                _ => Store.FirstLoadArmorCostume = false,
            };

        /// <summary>Loads it unless it is current. Afterwards it is stale only if the server refused.</summary>
        public IEnumerator EnsureLoaded()
        {
            // All bags share one script, and the transport drops a second request to it.
            while (!kind.IsLoaded && renewInventory.IsLoading)
                yield return null;
            if (!kind.IsLoaded)
                yield return Store.InventoryReload(kind);
        }
    }

    extension(InventoryDataHandler store)
    {
        /// <summary>True, after telling the player, when no more than <paramref name="LessSlot"/> cells are free.</summary>
        public bool InventoryFullCheck(InventoryType inventoryType, int LessSlot = 0)
        {
            var used = inventoryType == InventoryType.COSTUME ? 0 : inventoryType.UsedCells;
            var free = inventoryType.Capacity - used;
            Log.Info($"InventoryType : {inventoryType}");
            Log.Info($"inventorySlotSize : {used}");
            Log.Info($"inventoryLeftSlot : {free}");
            if (LessSlot < free)
                return false;
            Dialogs.Message(
                inventoryType switch
                {
                    InventoryType.MATERIAL => "NO_SPACE_MARTERIAL_INVENTORY",
                    InventoryType.COSTUME => "NO_SPACE_COSTUM_INVENTORY",
                    _ => $"NO_SPACE_{inventoryType}_INVENTORY",
                }
            );
            return true;
        }

        /// <summary>How many of a material the player holds, over all its stacks.</summary>
        public int MaterialCount(string name) =>
            store.MaterialInventorySlot.Sum(cell => cell.RecordName == name ? cell.MaterialItemData!.materialCount : 0);

        /// <summary>How many of a material lies in full cells: a stack held back for a trade or a sale is not stock.</summary>
        public int FullMaterialCount(string name) =>
            store.MaterialInventorySlot.Sum(cell =>
                cell.IsFull && cell.RecordName == name ? cell.MaterialItemData!.materialCount : 0
            );
    }
}
