namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The characters of an account, as the selection shows them.</summary>
    public static class Roster
    {
        public static readonly Script CharacterList = new("Login/Characters_InitData/renew_Equipment.php", "Equipment");

        public static readonly Script LegacyCharacterList = new("Login/Characters_InitData/Equipment.php");
        public static readonly Script SlotInfo = new(
            "LoadPlayer_V2/PlayerInitial_Info/LoadPlayer_CharacterSelect_Info.php"
        );
        public static readonly Script SlotEquipment = new(
            "LoadPlayer_V2/PlayerEquipment/LoadPlayerEquipment_Equipped_Item.php"
        );

        public static class Field
        {
            public const string Charge = "charge";
        }

        public static class Reply
        {
            /// <summary>Both slots' looks, each member a list in the order of the slots.</summary>
            public const string Looks = "Login_Character_Style";
            public const string Stats = "Login_StatsAndInfo";
            public const string Gear = "Login_EquippedItems";

            /// <summary>The slot of a gear row's wearer.</summary>
            public const string GearWearer = "Character";
            public const string Gems = "Login_EquippedGemstones";

            /// <summary>The slot of a gem row's wearer.</summary>
            public const string GemWearer = "Character_Bonus";
            public const string Costumes = "Login_EquippedCostume";
        }
    }
}
