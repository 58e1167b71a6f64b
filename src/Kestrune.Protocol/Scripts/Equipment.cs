/*
 * Describes the requests that save worn gear and work on blacksmith options, as shared Script
 * values beside the names of the fields they post. The renew_ scripts pass a path and a second
 * string, while the Legacy ones pass a path alone. A caller picks a Script and fills its form with
 * the names in Field.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Wearing gear, and the blacksmith's options.</summary>
    public static class Equipment
    {
        /// <summary>
        /// Joined by plain concatenation, so the closing slash must stay: Wear and a file name make
        /// "UpdatePlayerData_SP/Player_Equipment/renew_…".
        /// </summary>
        const string Wear = "UpdatePlayerData_SP/Player_Equipment/";
        const string Smithy = "Generate_Items/Blacksmith/StarGradeUpgrading/";

        public static readonly Script SaveEquipment = new(
            Wear + "renew_Saving_Player_Equipment_Inventory_Real_Status.php",
            "SavePlayerEquipmentRealStatus"
        );
        public static readonly Script SaveCostume = new(
            Wear + "renew_Saving_Player_Equipment_Inventory_Status_Costume.php",
            "SavePlayerCostumeItemEquipmentStatus"
        );

        public static readonly Script UnlockOption = new(Smithy + "renew_AddOptionEquipment.php", "addOptionEquipment");
        public static readonly Script ChangeOption = new(
            Smithy + "renew_GetGivingOptionsEquipment.php",
            "getGivingOptionsEquipment"
        );
        public static readonly Script RerollOption = new(
            Smithy + "renew_GetChangeOptionsValueEquipment.php",
            "getChangeOptionsValueEquipment"
        );
        public static readonly Script LevelUpOption = new(
            Smithy + "renew_GetLevelupOptionsEquipment.php",
            "getLevelUpOptionsEquipment"
        );

        /// <summary>
        /// The outfit and the Legacy paths below write their folder out in full, so a change to
        /// Wear moves SaveEquipment and SaveCostume but leaves these four where they are.
        /// </summary>
        public static readonly Script SaveOutfit = new(
            "UpdatePlayerData_SP/Player_Equipment/renew_Saving_Player_Equipment_Inventory_Status.php",
            "SavePlayerItemEquipmentStatus"
        );
        public static readonly Script LegacySaveEquipment = new(
            "UpdatePlayerData_SP/Player_Equipment/Saving_Player_Equipment_Inventory_Real_Status.php"
        );
        public static readonly Script LegacySaveOutfit = new(
            "UpdatePlayerData_SP/Player_Equipment/Saving_Player_Equipment_Inventory_Status.php"
        );
        public static readonly Script LegacySaveCostume = new(
            "UpdatePlayerData_SP/Player_Equipment/Saving_Player_Equipment_Inventory_Status_Costume.php"
        );

        public static class Field
        {
            public const string Bag = "inventoryType";

            /// <summary>What is worn, as "Item:105,220+ItemStatus:UNEQUIPPED,EQUIPPED+Type:Weapon,Weapon".</summary>
            public const string Worn = "data";

            /// <summary>
            /// The options name the bag "invenType", where Bag above is "inventoryType"; the two
            /// constants are different keys and can't stand in for each other.
            /// </summary>
            public const string OptionBag = "invenType";
            public const string OptionItem = "main_inventoryID";
            public const string OptionSlot = "optionslot";
        }
    }
}
