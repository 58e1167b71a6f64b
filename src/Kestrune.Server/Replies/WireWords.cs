namespace Kestrune.Server.Replies;

/// <summary>The words and numbers that replies use for the domain's values.</summary>
public static class WireWords
{
    public static string Stars(int grade) => Script.Common.Grades[grade];

    public static string Clear(int stars) => ClearRating.Records[stars];

    public static string Status(bool isEquipped) => isEquipped ? Script.Common.Equipped : Script.Common.Unequipped;

    public static string Upper(Enum value) => value.ToString().ToUpperInvariant();

    public static int Flag(bool isSet) => isSet ? 1 : 0;

    /// <summary>The "Inventory_Type_ID" of the catalogue and the loot preview, where 6 is money.</summary>
    public static int InventoryType(ItemKind kind) =>
        kind switch
        {
            ItemKind.Weapon => 1,
            ItemKind.Armor => 2,
            ItemKind.Companion => 3,
            ItemKind.Consumable => 4,
            ItemKind.Material => 5,
            ItemKind.Accessory => 7,
            _ => 8,
        };
}
