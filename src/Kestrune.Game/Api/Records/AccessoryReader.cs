namespace Kestrune.Game.Api.Records;

/// <summary>Makes an accessory record from a row of any reply.</summary>
public static class AccessoryReader
{
    // An inspected player's rows need not state a type: they are character accessories.
    const int CharacterType = 2;

    /// <summary>The spelling for what a character or a companion wears.</summary>
    public static RecordKeys Worn { get; } = new();

    public static RecordKeys Bag { get; } =
        new()
        {
            ["InventoryAccessoryID"] = "Inventory_Accessory_ItemID",
            ["Equipment_ID"] = "Equipment_AccessoryID",
            ["AccessoryName"] = "Equipment_Name",
            ["Accessory_SellPrice"] = "Price",
            ["Required_Accessory_Level"] = "Required_Level",
        };

    public static AccessoryItem Read(JsonView source, RecordKeys keys)
    {
        var row = keys.Over(source);
        var optionType = row["Accessory_Type"] is { Exists: true } type ? type.Int : CharacterType;
        var subOptionNumbers = Enumerable.Range(1, Math.Max(0, row["SubOption_Count"].Int));
        var accessory = new AccessoryItem
        {
            InventoryID = row["InventoryAccessoryID"].Int,
            ItemId = row["Equipment_ID"].Int,
            ItemName = row["AccessoryName"].Text,
            Sell_Price = row["Accessory_SellPrice"].Int,
            AccessoryType = row["Accessory_Type"].Int,
            RequiredLevel = row["Required_Accessory_Level"].Int,
            ItemUpgradeLevel = row["UpgradeLevel"].Int,
            ItemUpgradeExp = row["Current_EXP"].Int,
            UpgradeTryCount = row["Option_Count"].Int,
            Deal = row["Deal"].Int != 0,
            MainOption = new(row["Default_Type"].Int, row["Default_Amount"].Float, optionType, MainOption: true),
            SubOptions = [.. subOptionNumbers.Select(number => ReadSubOption(row, number, optionType))],
        };
        accessory.SetGrade((AccessoryItem.AccessoryGrade)(row["Rank"].Int + 1));
        return accessory;
    }

    /// <summary>Where a worn accessory sits, on a character or a companion; EMPTY for no known place.</summary>
    public static EquipmentSlot.EquipType PlaceOf(JsonView row) =>
        row["InventoryAccessoryNum"].Int switch
        {
            1 => EquipmentSlot.EquipType.NECKLACE,
            2 => EquipmentSlot.EquipType.RING1,
            3 => EquipmentSlot.EquipType.RING2,
            _ => EquipmentSlot.EquipType.EMPTY,
        };

    public static void PutOn(PetItem pet, JsonView row)
    {
        switch (PlaceOf(row))
        {
            case EquipmentSlot.EquipType.NECKLACE:
                pet.AmuletData = Read(row, Worn);
                break;
            case EquipmentSlot.EquipType.RING1:
                pet.Ring1Data = Read(row, Worn);
                break;
            case EquipmentSlot.EquipType.RING2:
                pet.Ring2Data = Read(row, Worn);
                break;
        }
    }

    static AccessoryOption ReadSubOption(RecordRow row, int number, int accessoryType) =>
        (row[$"Option{number}_Type"], row[$"Option{number}_Amount"]) is ({ Exists: true } kind, { Exists: true } amount)
            ? new AccessoryOption(kind.Int, amount.Float, accessoryType, MainOption: false)
            : default;
}
