namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Saving what the player changed in battle or in town: potions and the companion team.</summary>
    public static class Saving
    {
        const string Wear = "UpdatePlayerData_SP/Player_Equipment/";

        public static readonly Script SavePotions = new(
            "LoadPlayerData_SP/Player_Potion/renew_GetUsePotion.php",
            "GetUsePotion"
        );
        public static readonly Script SaveCompanionTeam = new(
            Wear + "renew_Saving_Player_Companion_Inventory_Status.php",
            "SavePlayerCompanionStatus"
        );
        public static readonly Script SaveCompanionAccessories = new(
            Wear + "renew_Saving_Companion_Equipment_Inventory_Status.php",
            "SaveCompanionAccessoryEquipment"
        );

        public static readonly Script LegacySavePotions = new("LoadPlayerData_SP/Player_Potion/GetUsePotion.php");
        public static readonly Script LegacySaveCompanionTeam = new(
            "UpdatePlayerData_SP/Player_Equipment/Saving_Player_Companion_Inventory_Status.php"
        );

        /// <summary>The team that fights other players, as its members' ids in order; "2" and "3" are refusals.</summary>
        public static readonly Script LegacySavePvpTeam = new(
            "UpdatePlayerData_SP/Player_Equipment/Saving_Player_PVP_Companion_Inventory_Status.php"
        );
        public static readonly Script LegacySaveCompanionAccessories = new(
            "UpdatePlayerData_SP/Player_Equipment/Saving_Companion_Equipment_Inventory_Status.php"
        );

        public static class Field
        {
            /// <summary>What is placed or worn, in the script's own notation.</summary>
            public const string Placing = "data";

            public const string FirstPotion = "pot1";
            public const string SecondPotion = "pot2";

            /// <summary>Follow a potion slot's name.</summary>
            public const string CountSuffix = "count";
            public const string IdSuffix = "ID";
        }
    }
}
