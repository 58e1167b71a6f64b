using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Inventory;

/// <summary>The tasks that fill the bags from the server. Only a successful fill sets a loaded flag.</summary>
public static class InventoryLoads
{
    extension(InventoryDataHandler bags)
    {
        /// <summary>Loads every kind that is stale, in one request.</summary>
        public IEnumerator LoadInventoryData()
        {
            Log.Info("Load Inventory All data");
            var stale =
                Unless(bags.FirstLoadWeapon, InventoryKinds.Weapons)
                | Unless(bags.FirstLoadArmor, InventoryKinds.Armor)
                | Unless(bags.FirstLoadAccessory, InventoryKinds.Accessories)
                | Unless(bags.FirstLoadItem, InventoryKinds.Consumables)
                | Unless(bags.FirstLoadMaterial, InventoryKinds.Materials)
                | Unless(bags.FirstLoadArmorCostume, InventoryKinds.Costumes);
            yield return ServerFunction.Inventory.LoadInventoryData(stale);
        }

        public IEnumerator LoadWeaponInventoryData() => ServerFunction.Inventory.LoadWeaponInventoryData();

        public IEnumerator LoadItemInventoryData() => ServerFunction.Inventory.LoadItemInventoryData();

        public IEnumerator LoadMaterialInventoryData() => ServerFunction.Inventory.LoadMaterialInventoryData();

        public IEnumerator LoadAccessoryData() => ServerFunction.Inventory.LoadAccessoryData();

        public IEnumerator LoadArmorInventoryData() =>
            ThenRedraw(ServerFunction.Inventory.LoadArmorInventoryData(), screen => screen.SetEquipmentScreen(false));

        public IEnumerator LoadArmorCostumeInventoryData() =>
            ThenRedraw(
                ServerFunction.Inventory.LoadArmorCostumeInventoryData(),
                screen => screen.SetEquipmentCostumeScreen()
            );

        public IEnumerator InventoryReload(InventoryType type) =>
            type switch
            {
                InventoryType.WEAPON => bags.LoadWeaponInventoryData(),
                InventoryType.ARMOR => bags.LoadArmorInventoryData(),
                InventoryType.CONSUMABLE => bags.LoadItemInventoryData(),
                InventoryType.MATERIAL => bags.LoadMaterialInventoryData(),
                InventoryType.ACCESSORY => bags.LoadAccessoryData(),
                InventoryType.COSTUME => bags.LoadArmorCostumeInventoryData(),
                _ => Array.Empty<object>().GetEnumerator(),
            };

        public IEnumerator LoadCompanionInventoryData()
        {
            yield return CoroutineHandler.RunCoroutine(
                PetInventoryDataHandler.Instance.InitializePetInventory(false, false)
            );
        }

        /// <summary>Starts reloading what a summon ticket can give, without waiting.</summary>
        public void LoadSummonTicketData()
        {
            CoroutineHandler.RunCoroutine(bags.LoadAccessoryData());
            CoroutineHandler.RunCoroutine(PetInventoryDataHandler.Instance.LoadCompanionInventoryData());
        }
    }

    static InventoryKinds Unless(bool isLoaded, InventoryKinds kind) => isLoaded ? InventoryKinds.None : kind;

    /// <summary>
    /// Kept: the armour's and costumes' reloads leave their loaded flags to the fill, which sets them only on a
    /// success, rather than setting them at their end whatever came. Set so, a reload refused, or dropped because
    /// another load of the bag was under way, would have the bag shown and used as the server's while it still lacks
    /// a costume just bought or holds a piece just sold (fault: a plainly wrong result).
    /// </summary>
    static IEnumerator ThenRedraw(IEnumerator load, Action<EquipmentScreen> redraw)
    {
        yield return load;
        if (EquipmentScreen.Current is { } equipment)
        {
            redraw(equipment);
            Screens.Find<PlayerDetailsScreen>(PlayerDetailsScreen.Panel).IfExists()?.InitializeValues();
        }
        BusyPanel.Close();
    }
}
