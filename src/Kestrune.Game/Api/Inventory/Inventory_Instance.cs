namespace Kestrune.Game.Api.Inventory;

public static class InventoryGroup
{
    extension(ServerFunction)
    {
        public static Inventory_Instance Inventory => Shared.Of<renewInventory>();

        /// <summary>The provisions' potion save, of the kind that the facade chooses.</summary>
        public static Provisions_Instance Provisions =>
            ServerFunction.GroupOf<Provisions_Instance, renewProvisions, OLDProvisions>();
    }
}

/// <summary>The item kinds that one inventory load can ask for.</summary>
[Flags]
public enum InventoryKinds
{
    None = 0,
    Weapons = 1,
    Armor = 2,
    Accessories = 4,
    Consumables = 8,
    Materials = 16,
    Costumes = 32,
}

/// <summary>Loads the player's bags. Each load replaces its kinds whole, and marks them as loaded.</summary>
public abstract class Inventory_Instance
{
    /// <summary>Says which potions are carried; 0 is none.</summary>
    public abstract Request UpdatePotionStatus(int pot1id, int pot2id);

    public Request UpdatePotionStatus() =>
        UpdatePotionStatus(
            EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemID,
            EquipmentDataHandlerVer2.Instance.PotionSlotTwo.ItemData.itemID
        );

    public abstract IEnumerator LoadInventoryData(InventoryKinds inventoryType);

    public IEnumerator LoadWeaponInventoryData() => LoadInventoryData(InventoryKinds.Weapons);

    public IEnumerator LoadArmorInventoryData() => LoadInventoryData(InventoryKinds.Armor);

    public IEnumerator LoadItemInventoryData() => LoadInventoryData(InventoryKinds.Consumables);

    public IEnumerator LoadMaterialInventoryData() => LoadInventoryData(InventoryKinds.Materials);

    public IEnumerator LoadAccessoryData() => LoadInventoryData(InventoryKinds.Accessories);

    public IEnumerator LoadArmorCostumeInventoryData() => LoadInventoryData(InventoryKinds.Costumes);

    /// <summary>Fills the companion store with the companions of any player's character.</summary>
    public abstract Request LoadCompanionInventoryData(string idnum, string gender);

    public Request LoadCompanionInventoryData() =>
        LoadCompanionInventoryData($"{GameInformation.UserIDRandNumber}", $"{GameInformation.CharacterPlayer}");

    // These take the object that holds the kind's own object. They give that object's code, or 1 without the check;
    // below 1, nothing has changed.
    public int WeaponSetting(JsonView data, bool checkRetCode) => BagSection.Weapons.Read(data, checkRetCode);

    public int ArmorSetting(JsonView data, bool checkRetCode) => BagSection.Armor.Read(data, checkRetCode);

    public int AccessorySetting(JsonView data, bool checkRetCode) => BagSection.Accessories.Read(data, checkRetCode);

    public int ItemSetting(JsonView data, bool checkRetCode) => BagSection.Consumables.Read(data, checkRetCode);

    public int MaterialSetting(JsonView data, bool checkRetCode) => BagSection.Materials.Read(data, checkRetCode);

    public int CostumeSetting(JsonView data, bool checkRetCode) => BagSection.Costumes.Read(data, checkRetCode);
}
