namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The mine and the jungle: the way in, each find and the MP potions drunk there.</summary>
    public static class Mining
    {
        const string Folder = "ItemData/";

        public static readonly Script CheckLevel = new(Folder + "renew_GetLevel.php", "GetLevel");
        public static readonly Script MiningResource = new(
            Folder + "renew_GetMiningResourceData.php",
            "GetMiningResource"
        );
        public static readonly Script GatheringResource = new(
            Folder + "renew_GetGatheringResourceData.php",
            "GetGatheringResource"
        );
        public static readonly Script UseMpPotion = new(Folder + "renew_UseMpPotion.php", "UseMpPotion");

        /// <summary>A single potion's use, which no flow of the mine reports: it saves its slots instead.</summary>
        public static readonly Script UsePotions = new(Potions + "renew_Use_Potions.php", "UsePotion");

        public static readonly Script LegacyCheckLevel = new(Folder + "GetLevel.php");
        public static readonly Script LegacyMiningResource = new(Folder + "GetMiningResourceData.php");
        public static readonly Script LegacyGatheringResource = new(Folder + "GetGatheringResourceData.php");
        public static readonly Script LegacyUsePotions = new(Potions + "Use_Potions.php");

        const string Potions = "UpdatePlayerData_SP/Player_UsePotions/";

        public static class Field
        {
            /// <summary>The level that the client states; the server reads its own.</summary>
            public const string PlayerLevel = "playerlevel";
            public const string IsJungle = "isJungle";

            /// <summary>The quick potion slot, counted from 1.</summary>
            public const string Slot = "slot";

            /// <summary>The potion's place in the consumables bag, counted from 1, and its item id.</summary>
            public const string InventorySlot = "inventoryslot";
            public const string Id = "id";
        }

        public static class Reply
        {
            public const string MaxMp = "MaxMp";
            public const string Mp = "Mp";
            public const string MpConsumption = "MpConsumption";

            /// <summary>The id of the find: a material, a key, a key package or 0 for nothing.</summary>
            public const string Data = "Data";
            public const string Stamina = "Stamina";

            /// <summary>Finds towards the gathering skill's levels, counted over every visit.</summary>
            public const string MineCount = "Mine_Cnt";
            public const string PotionCount = "PotionCount";
        }
    }
}
