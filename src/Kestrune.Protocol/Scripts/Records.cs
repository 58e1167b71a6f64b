namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>
    /// The members of the item rows that several replies carry. The character load and the equipped-items reply
    /// spell a row as its first class here does; the bags and the gem replies spell some members their own way.
    /// </summary>
    public static class Records
    {
        /// <summary>A weapon, armour or costume that is worn.</summary>
        public static class Gear
        {
            public const string Piece = "EquipmentType";
            public const string Id = "InventoryID";
            public const string Name = "Equipment_Name";
            public const string Grade = "Star_Grade";
            public const string AttackMin = "Attack_Min";
            public const string AttackMax = "Attack_Max";
            public const string Defense = "Defense";
            public const string RequiredLevel = "Required_Level";
            public const string Level = "Equipment_Level";
            public const string UpgradeLevel = "Upgrade_Level";
            public const string MaxUpgradeLevel = "Max_Upgrade_Level";
            public const string Experience = "Current_Exp";
            public const string RequiredExperience = "Required_Exp";
            public const string FodderExperience = "Exp_Rate";
            public const string Price = "Sell_Price";
            public const string Sockets = "Max_GemstoneSlot";
            public const string OpenSockets = "Current_OpenGemstoneSlot";
        }

        /// <summary>A weapon, armour or costume in its bag.</summary>
        public static class BagGear
        {
            public const string Status = "Status";
            public const string Grade = "Grade";
            public const string Price = "Price";
            public const string RequiredLevel = "RequiredLevel";
            public const string UpgradeLevel = "UpgradeLevel";
            public const string MaxUpgradeLevel = "MaxUpgradeLevel";
            public const string Experience = "CurrentExp";
            public const string RequiredExperience = "RequiredExp";
            public const string FodderExperience = "ExpRate";
            public const string Sockets = "MaxSlot";
            public const string OpenSockets = "Cur_OpenSlot";

            public const string Weapon = "Weapon";
            public const string WeaponId = "WeaponID";
            public const string AttackMin = "AtkMin";
            public const string AttackMax = "AtkMax";

            public const string Armor = "Armor";
            public const string ArmorId = "ArmorID";
            public const string Gender = "Character_ID";
            public const string ArmorPiece = "ArmorEquipmentType";
        }

        /// <summary>A gem in a worn piece.</summary>
        public static class Gem
        {
            public const string Piece = Gear.Piece;
            public const string PieceBonus = "Equipment_Type_Bonus";
            public const string Bonus = "Bonus_Name";
            public const string Value = "Bonus_Stat_Value";
            public const string Socket = "OnEquipment_Slot";
            public const string Id = "Gemstone_InventoryID";
            public const string Name = "EquipmentName";
            public const string Upgrades = "Upgrade";
        }

        /// <summary>A gem in a piece in a bag, named with the piece it sits in.</summary>
        public static class BagGem
        {
            public const string Bonus = "BonusType_ID";
            public const string Value = "Rate";
            public const string Socket = "OnSlot";
            public const string Id = "Gemstone_MaterialID";
            public const string Name = "Gemstone";
            public const string Upgrades = "Ups";
            public const string Weapon = "Gemstone_WeaponID";
            public const string Armor = "Gemstone_ArmorID";
        }

        /// <summary>The gem that an insertion or an upgrade has just set, beside the piece's open sockets.</summary>
        public static class ChangedGem
        {
            public const string Socket = "EquipmentSlot";
            public const string Name = "GemName";
            public const string Id = "GemItemId";
            public const string Bonus = "GemBonusType";
            public const string Value = "GemBonusValue";
            public const string Upgrades = Gem.Upgrades;
        }
    }
}
