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
    }
}
