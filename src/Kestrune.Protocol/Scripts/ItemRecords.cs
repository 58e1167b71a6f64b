namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Records
    {
        /// <summary>An accessory as a character or a companion wears it; the bag spells some members its own way.</summary>
        public static class Accessory
        {
            public const string Id = "InventoryAccessoryID";
            public const string ItemId = "Equipment_ID";
            public const string Name = "AccessoryName";
            public const string Price = "Accessory_SellPrice";
            public const string RequiredLevel = "Required_Accessory_Level";

            /// <summary>The kind, an <c>AccessoryKind</c>: 1 a ring, 2 a necklace, 3 a companion's ring, 4 a companion's necklace.</summary>
            public const string Type = "Accessory_Type";

            /// <summary>The grade, from 0.</summary>
            public const string Rank = "Rank";
            public const string UpgradeLevel = "UpgradeLevel";
            public const string Experience = "Current_EXP";
            public const string UpgradeTries = "Option_Count";
            public const string MainOptionType = "Default_Type";
            public const string MainOptionAmount = "Default_Amount";
            public const string SubOptionCount = "SubOption_Count";

            /// <summary>Whether it may be traded, as 0 or 1; only the bag carries it.</summary>
            public const string Tradable = "Deal";

            /// <summary>Where it is worn: 1 the necklace, 2 and 3 the rings.</summary>
            public const string Place = "InventoryAccessoryNum";

            /// <summary>The companion that wears it, or 0.</summary>
            public const string Wearer = BagCompanion.Id;

            /// <summary>"EQUIPPED", "UNEQUIPPED", or <see cref="Common.CompanionEquipped"/>; only the bag carries it.</summary>
            public const string Status = BagGear.Status;

            /// <summary>The type and the amount of the sub-option numbered from 1.</summary>
            public static string SubOptionType(int number) => $"Option{number}_Type";

            public static string SubOptionAmount(int number) => $"Option{number}_Amount";

            public static RecordKeys WornSpelling { get; } = new();

            public static RecordKeys BagSpelling { get; } =
                new()
                {
                    [Id] = "Inventory_Accessory_ItemID",
                    [ItemId] = "Equipment_AccessoryID",
                    [Name] = Gear.Name,
                    [Price] = BagGear.Price,
                    [RequiredLevel] = Gear.RequiredLevel,
                };
        }

        /// <summary>A stack of potions or scrolls in its bag.</summary>
        public static class Consumable
        {
            public const string Name = "Item";

            /// <summary>The catalogue id: a kind has one stack, and clients know some potions by number.</summary>
            public const string ItemId = "ItemID";
            public const string Description = "Desc";
            public const string Price = BagGear.Price;
            public const string Count = "Count";
            public const string Rate = "EffectRate";
            public const string Cooldown = "Cooldown";
            public const string Type = "ItemType";
            public const string Use = "EffectType";
            public const string Status = BagGear.Status;

            /// <summary>What every consumable's <see cref="Type"/> says.</summary>
            public const string TypeWord = "CONSUMEABLE";
        }

        /// <summary>A potion in a potion slot, as the character load carries it.</summary>
        public static class Potion
        {
            public const string Use = "Effect_Type";
            public const string Name = "Potion_Name";
            public const string Count = "Item_Count";
            public const string Rate = "Effect_Rate";
            public const string Cooldown = Consumable.Cooldown;
            public const string ItemId = "Poiton_ItemID";
        }

        /// <summary>A stack of materials in its bag; a gem is a material with a bonus.</summary>
        public static class Material
        {
            public const string Name = "Material";
            public const string Id = "Inventory_ID";
            public const string ItemId = "Material_EquipmentID";
            public const string Type = "Material_TypeID";
            public const string Description = Consumable.Description;
            public const string Price = Gear.Price;
            public const string Count = Consumable.Count;
            public const string Slot = "EquipmentSlot";
            public const string Bonus = "Bonus_ID";
            public const string BonusRate = "Bonus_Rate";
        }

        /// <summary>A bonus of a costume, beside the costume rows: the character load names the costume by
        /// <see cref="Costume"/>, the bag by <see cref="BagCostume"/>.</summary>
        public static class CostumeBonus
        {
            public const string Costume = Gear.Id;
            public const string BagCostume = BagGear.ArmorId;
            public const string Type = "BonusValueType";
            public const string Value = "BonusValue";
        }
    }
}
