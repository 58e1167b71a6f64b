namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The bags: loading, selling and breaking down what they hold.</summary>
    public static class Inventory
    {
        const string Sales = "UpdatePlayerData_SP/Player_Sell_InventoryEquipment/";

        public static readonly Script Bags = new("LoadPlayerData_SP/Player_Inventory/renew_Inventory.php", "Inventory");
        public static readonly Script CompanionBag = new(
            "LoadPlayerData_SP/Player_Companion/renew_Companion_Inventory.php",
            "Companion_Inventory"
        );
        public static readonly Script EquipPotions = new(
            "WorldMap_/renew_Update_PotionStatus.php",
            "BlessedPotionInfo"
        );
        public static readonly Script SellItems = new(Sales + "renew_Sell_InventoryItems.php", "Sell_Items");
        public static readonly Script DismantleItems = new(
            Sales + "renew_Dismantle_InventoryItems.php",
            "Dismantle_Item"
        );

        public static readonly Script LegacySellEquipment = new(
            "UpdatePlayerData_SP/Player_Sell_InventoryEquipment/Sell_InventoryEquipment.php"
        );
        public static readonly Script LegacyDismantleEquipment = new(
            "UpdatePlayerData_SP/Player_Equipment/Dismantle_Equipment.php"
        );
        public static readonly Script LegacySellItems = new(
            "UpdatePlayerData_SP/Player_Sell_InventoryEquipment/Sell_InventoryItems.php"
        );
        public static readonly Script LegacyDismantleItems = new(
            "UpdatePlayerData_SP/Player_Sell_InventoryEquipment/Dismantle_InventoryItems.php"
        );
        public static readonly Script LegacyEquipPotions = new("WorldMap_/Update_PotionStatus.php");

        public static class Field
        {
            public const string Bag = "inventoryType";
            public const string CharacterNumber = "chnum";
            public const string FirstPotion = "pot1id";
            public const string SecondPotion = "pot2id";

            /// <summary>The items, joined by "@".</summary>
            public const string Items = "data";
            public const string Count = "count";
            public const string Equipment = "equipment_inventoryID";
            public const string ItemBag = "inventType";
            public const string Item = "inventoryID";
            public const string Type = "type";
        }

        public static class Reply
        {
            public const string Gold = "Gold";
            public const string WeaponFragments = "weapon_fragment_count";
            public const string ArmorFragments = "armor_fragment_count";
        }
    }
}
