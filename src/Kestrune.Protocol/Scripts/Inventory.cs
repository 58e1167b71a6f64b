/*
 * Names what the client and server exchange about bags, as constants and ready-made Script values
 * with no logic of their own. A caller takes a Script for the path, names its request members from
 * Field, then reads the answer with the names in Section, CompanionSection or Reply. A Script made
 * from two texts holds a path and the key its reply sits under; one made from a path alone has no
 * such key. The texts are matched by the other side, so their spelling and case must stay as they
 * are.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The bags: loading, selling and breaking down what they hold.</summary>
    public static class Inventory
    {
        /// <summary>
        /// The slash at the end belongs to the value, since file names are appended directly: Sales
        /// + "renew_Sell_InventoryItems.php" gives
        /// "UpdatePlayerData_SP/Player_Sell_InventoryEquipment/renew_Sell_InventoryItems.php".
        /// </summary>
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

        /// <summary>
        /// Has no keyed counterpart in this class, unlike the older item and potion scripts, whose
        /// paths differ from the newer ones only by the "renew_" prefix.
        /// </summary>
        public static readonly Script LegacySellEquipment = new(
            "UpdatePlayerData_SP/Player_Sell_InventoryEquipment/Sell_InventoryEquipment.php"
        );
        /// <summary>
        /// Lies under Player_Equipment, not the Sales folder, so the path cannot be built from that
        /// constant.
        /// </summary>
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
            /// <summary>
            /// One word apart from Bag's "inventoryType"; swapping the two compiles but sends the
            /// value under another name.
            /// </summary>
            public const string ItemBag = "inventType";
            public const string Item = "inventoryID";
            public const string Type = "type";
        }

        /// <summary>The object that carries a whole bag, beside the reply's own, and its lists.</summary>
        public static class Section
        {
            public const string Weapons = "WeaponInventory";
            public const string WeaponRows = "WeaponInventoryData";
            public const string WeaponGems = "WeaponGemstoneData";
            public const string Armor = "ArmorInventory";
            public const string ArmorRows = "ArmorInventoryData";
            public const string ArmorGems = "ArmorGemstoneData";
            /// <summary>
            /// The section's name starts with "Armor" but its row list's does not, so neither can
            /// be derived from the other.
            /// </summary>
            public const string Costumes = "ArmorCostumeInventory";
            public const string CostumeRows = "CostumeInventoryData";
            /// <summary>
            /// Kept apart from the costume rows; an entry names its costume through
            /// Records.CostumeBonus.BagCostume.
            /// </summary>
            public const string CostumeBonuses = "CostumeInventoryBonusData";
            public const string Accessories = "Accessory_Inventory";
            public const string AccessoryRows = "AccessoryInventoryData";
            public const string Consumables = "ItemsInventory";
            public const string ConsumableRows = "ItemsInventoryData";
            public const string Materials = "Material_Inventory";
            public const string MaterialRows = "MaterialInventoryData";

            /// <summary>The consumables' section carries the purse and the stamina too.</summary>
            public const string Gold = Reply.Gold;
            public const string Gems = "Dia";
            public const string Stamina = "STA";
        }

        /// <summary>The companion bag's reply: the companions, and one list a companion of what it wears.</summary>
        public static class CompanionSection
        {
            public const string Companions = "CompanionInventoryData";
            public const string Accessories = "CompanionAccessoryData";
        }

        public static class Reply
        {
            /// <summary>
            /// Section.Gold is defined from this constant, so changing the text here changes both.
            /// </summary>
            public const string Gold = "Gold";
            public const string WeaponFragments = "weapon_fragment_count";
            public const string ArmorFragments = "armor_fragment_count";
        }
    }
}
