namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The smith's accessory workshop, and the refining of its ores.</summary>
    public static class Accessories
    {
        const string Folder = "Generate_Items/Blacksmith/MakingAccessories/";

        /// <summary>Refines ores of one kind into their unique grade, as many as asked, at the price of ores.</summary>
        public static readonly Script MakeMaterial = new(Folder + "renew_GetMakingMaterial.php", "MakingMaterial");

        /// <summary>Lifts a fully upgraded accessory a grade, to level 0 with new options; two a calendar month.</summary>
        public static readonly Script EvolveAccessory = new(
            Folder + "renew_GetAdvancementAccessory.php",
            "AdvancementAccessory"
        );

        /// <summary>Gives a unique or legendary accessory three new sub-options, for a scroll of its kind and gold.</summary>
        public static readonly Script GiveOptions = new(
            Folder + "renew_GetGivingOptionsAccessories.php",
            "GivingOptionsAccessories"
        );

        /// <summary>Makes a material by a recipe of the dictionary as many times as asked; the reply holds the new materials.</summary>
        public static readonly Script ExchangeMaterial = new(
            "Generate_Items/Exchange/renew_ExchangeMakingItem.php",
            "ExchangeMakingItem"
        );

        /// <summary>Makes up to ten accessories of a rank from its materials and gold; the server picks what comes out.</summary>
        public static readonly Script MakeAccessories = new(
            Folder + "renew_GetMakingAccessories.php",
            "MakingAccessory"
        );

        /// <summary>Feeds up to ten accessories into one; the server adds their experience and raises its level.</summary>
        public static readonly Script UpgradeAccessory = new(
            Folder + "renew_GetAccessoryReinforce.php",
            "AccessoryReinforce"
        );

        /// <summary>One attempt to raise a legendary accessory a level, for a charm and gold, with a shield or without.</summary>
        public static readonly Script UltimateUpgrade = new(
            Folder + "renew_GetAccessoryEventualityReinforce.php",
            "AccessoryEventualityReinforce"
        );

        public static class Field
        {
            public const string Rank = "rank";

            /// <summary>Followed by the material's place, from 1 to 4; the counts are the client's and are not read.</summary>
            public static string MaterialId(int number) => $"materialID_{number}";

            public static string MaterialHeld(int number) => $"materialcount_{number}";

            public const string Recipe = "exchangePairId";
            public const string Times = "exchangeCount";

            /// <summary>The scroll's catalogue id.</summary>
            public const string Scroll = "optionscroll";

            /// <summary>The accessory worked on, by inventory id.</summary>
            public const string Target = "targetid";

            /// <summary>What the client believes the accessory's kind is; the server knows it.</summary>
            public const string Kind = "accessory_type";
            public const string Count = "count";

            /// <summary>The accessory fed in the material cell numbered from 1 to 10, by inventory id; empty for none.</summary>
            public static string Fed(int number) => $"tid{number}";

            public const string Charm = "ReinforceCharmID";

            /// <summary>The shield's catalogue id, or 0 for an attempt without one.</summary>
            public const string Shield = "ShieldID";
            public const string Material = "materialid";

            /// <summary>How many the client believes it holds; the server counts for itself.</summary>
            public const string MaterialCount = "materialcount";
        }

        public static class Reply
        {
            public const string Gold = "Gold";

            /// <summary>An upgraded accessory's new level, its experience within it and its main option's value.</summary>
            public const string UpgradeLevel = "UpgradeLevel";
            public const string Experience = "Exp";
            public const string MainOption = "Default_Amount";
            public const string ItemCount = "ItemCount";

            /// <summary>The names and the grades, from 0, of the accessories made, in order.</summary>
            public const string ItemNames = "ItemName";
            public const string ItemRanks = "ItemRank";

            /// <summary>What is left of the rank's material numbered from 1.</summary>
            public static string MaterialLeft(int number) => $"Material{number}_Count";

            /// <summary>An evolved accessory, spelt as the evolution's reply spells it.</summary>
            public static RecordKeys Evolved { get; } =
                new()
                {
                    [Records.Accessory.Name] = "ItemName",
                    [Records.Accessory.ItemId] = "ItemID",
                    [Records.Accessory.MainOptionType] = "MainOption_Type",
                    [Records.Accessory.MainOptionAmount] = "MainOption_Amount",
                };
        }
    }
}
