namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>
    /// The members of the item rows that several replies carry. The character load and the equipped-items reply
    /// spell a row as its first class here does; the bags and the gem replies spell some members their own way.
    /// </summary>
    public static partial class Records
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

            /// <summary>The spelling of the character load and of the equipped-items reply, the record's own.</summary>
            public static RecordKeys WornSpelling { get; } = new();

            static readonly RecordKeys InBag = new()
            {
                [Price] = BagGear.Price,
                [FodderExperience] = BagGear.FodderExperience,
                [Grade] = BagGear.Grade,
                [RequiredLevel] = BagGear.RequiredLevel,
                [UpgradeLevel] = BagGear.UpgradeLevel,
                [MaxUpgradeLevel] = BagGear.MaxUpgradeLevel,
                [Experience] = BagGear.Experience,
                [RequiredExperience] = BagGear.RequiredExperience,
                [AttackMin] = BagGear.AttackMin,
                [AttackMax] = BagGear.AttackMax,
                [Sockets] = BagGear.Sockets,
                [OpenSockets] = BagGear.OpenSockets,
            };

            /// <summary>The weapon bag's spelling.</summary>
            public static RecordKeys WeaponBagSpelling { get; } =
                new(InBag) { [Name] = BagGear.Weapon, [Id] = BagGear.WeaponId };

            /// <summary>The spelling of the armour and costume bags.</summary>
            public static RecordKeys ArmorBagSpelling { get; } =
                new(InBag)
                {
                    [Name] = BagGear.Armor,
                    [Id] = BagGear.ArmorId,
                    [Piece] = BagGear.ArmorPiece,
                };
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

            /// <summary>The spelling of the character load and of the equipped-items reply, the record's own.</summary>
            public static RecordKeys WornSpelling { get; } = new();

            /// <summary>The spelling of the gems beside the weapon and armour bags.</summary>
            public static RecordKeys BagSpelling { get; } =
                new()
                {
                    [Bonus] = BagGem.Bonus,
                    [Value] = BagGem.Value,
                    [Socket] = BagGem.Socket,
                    [Id] = BagGem.Id,
                    [Name] = BagGem.Name,
                    [Upgrades] = BagGem.Upgrades,
                };

            /// <summary>The spelling of the replies to an insertion and an upgrade.</summary>
            public static RecordKeys ChangedSpelling { get; } =
                new()
                {
                    [Bonus] = ChangedGem.Bonus,
                    [Value] = ChangedGem.Value,
                    [Socket] = ChangedGem.Socket,
                    [Id] = ChangedGem.Id,
                    [Name] = ChangedGem.Name,
                };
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

        /// <summary>A character's own numbers, as the character list and the character load carry them.</summary>
        public static class Stats
        {
            public const string Level = "Char_LEVEL";
            public const string Strength = "Char_STR";
            public const string Intelligence = "Char_INT";
            public const string Vitality = "Char_VIT";
            public const string Dexterity = "Char_DEX";
            public const string Agility = "Char_AGI";
            public const string CriticalDamage = "Char_CRITDMG";
            public const string Slot = "Char_GENDER";
            public const string Name = "Char_NAME";
            public const string ClassRank = "Char_PVPCLASS";
            public const string Reputation = "Char_REPUTATIONPOITNS";
            public const string MovementSpeed = "Movement_Speed";
            public const string MovementSpeedScale = "Movement_Speed_Scale";
            public const string AttackSpeedScale = "Attack_Speed_Scale";

            public const string Experience = "Char_EXP";
            public const string Gold = "Char_GOLD";
            public const string Gems = "Char_GEM";
            public const string SkillPoints = "Char_SKILLPOINTS";
            public const string Stamina = "Char_CurSta";
            public const string MaxStamina = "Char_MaxSta";
            public const string StaminaWaited = "Char_TimeSta";
            public const string StaminaCooldown = "Char_CooldownSta";
            public const string WeaponBag = "Char_Weapon_Inventory";
            public const string ArmorBag = "Char_Armor_Inventory";
            public const string ItemBag = "Char_Items_Inventory";
            public const string MaterialBag = "Char_Material_Inventory";
            public const string CompanionBag = "Char_Pet_Inventory";
            public const string AccessoryBag = "Char_Accessory_Inventory";
            public const string CostumeBag = "Char_Costume_Inventory";
            public const string HasEventMessage = "isEventMessage";
            public const string Party = "Party_ID";
            public const string ReputationCooldown = "Chat_RepPointsCooldown";
            public const string ReputationSeconds = "Total_ReputationEvent_Points";

            /// <summary>The reputation as "points.currency".</summary>
            public const string ReputationPoints = "Total_ReputationEvent_PhpVal_Points";
        }

        /// <summary>A character's hair and face.</summary>
        public static class Looks
        {
            public const string Hair = "Hair_Style";
            public const string Face = "Face_Style";
        }

        /// <summary>The options of the weapons and armour: a reply's list of pieces, each with its options.</summary>
        public static class Options
        {
            public const string Section = "Equipment_Options";
            public const string Bag = "ItemType";
            public const string Id = Gear.Id;
            public const string ExtraSlots = "Additional_Option_Count";
            public const string List = "Options";
            public const string Number = "Option_No";
            public const string Kind = "Option_Kind";
            public const string Type = "Option_Type";
            public const string Name = "Option_Name";
            public const string Level = "Option_Level";
            public const string Amount = "Option_Amount";
        }
    }
}
