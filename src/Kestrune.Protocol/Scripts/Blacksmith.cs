namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The smith's work on weapons and armour.</summary>
    public static partial class Blacksmith
    {
        const string Folder = "Generate_Items/Blacksmith/";

        /// <summary>One attempt a material, each decided and charged on its own; the reply lists them in order.</summary>
        public static readonly Script UpgradeEquipment = new(
            Folder + "Generate_Equipment/Upgrade_Equipment_V2/new_Process_UpgradingEquipment.php",
            "upgradEquipment"
        );

        /// <summary>How many of the brew's two herbs and two large potions the player holds.</summary>
        public static readonly Script PotionCounts = new(
            "PotionManufacturing/renew_PotionManufacture_GetMatCount.php",
            "PotionGetMatCount"
        );

        /// <summary>Brews once: the herbs go either way, and a failure is code -53.</summary>
        public static readonly Script MakePotion = new(
            "PotionManufacturing/renew_PotionManufacture_Manufacturing.php",
            "MakePotion"
        );

        public static partial class Field
        {
            /// <summary>1 for a weapon, 2 for armour, 3 for a companion.</summary>
            public const string Kind = "inventoryType";
            public const string Main = "main";

            /// <summary>Followed by the material's place, from 1 to <see cref="Materials"/>; 0 for an empty place.</summary>
            public const string Material = "mat";
            public const int Materials = 5;
        }

        public static partial class Reply
        {
            /// <summary>The brew's counts, in the order of <see cref="Brewing.Counted"/>.</summary>
            public static readonly string[] Counts = ["Count_Mat1", "Count_Mat2", "Count_Item1", "Count_Item2"];

            /// <summary>The number of the potion brewed.</summary>
            public const string Potion = "Potion";

            public const string Chance = "disp_chance";

            /// <summary>The gold before the first attempt, then after each.</summary>
            public const string Gold = "disp_curGold";
            public const string Price = "disp_price";

            /// <summary>Per attempt: <see cref="Made"/>, <see cref="GoldShort"/> or <see cref="AtMaximum"/>.</summary>
            public const string State = "disp_isOk";

            /// <summary>Per attempt: 0 for a success, 1 for a failure.</summary>
            public const string Outcome = "SuccOrFail";
            public const string AttackMinBefore = "disp_base_atkmin";
            public const string AttackMinAfter = "disp_up_atkmin";
            public const string AttackMaxBefore = "disp_base_atkmax";
            public const string AttackMaxAfter = "disp_up_atkmax";
            public const string DefenseBefore = "disp_base_def";
            public const string DefenseAfter = "disp_up_def";

            // A companion's figures, which its attempts give besides attack and defence.
            public const string HpBefore = "disp_base_hp";
            public const string HpAfter = "disp_up_hp";
            public const string CritRateBefore = "disp_base_critrate";
            public const string CritRateAfter = "disp_up_critrate";

            public const int GoldShort = 0;
            public const int Made = 1;
            public const int AtMaximum = 2;
            public const int Success = 0;
            public const int Failure = 1;
        }
    }

    /// <summary>What one brewing takes, and what it may give.</summary>
    public static class Brewing
    {
        public static readonly string[] Counted = ["Borage", "Thyme", "Large HP Potion", "Large MP Potion"];
        public static readonly int[] Needed = [20, 5, 0, 0];

        /// <summary>The potions by the number the reply gives them: Superlative ones, then Blessed ones.</summary>
        public static readonly Dictionary<int, string> Potions = new()
        {
            [14] = "Superlative Potion(HP)",
            [15] = "Superlative Potion(MP)",
            [16] = "Blessed Potion(Gold)",
            [17] = "Blessed Potion(Exp)",
        };
    }
}
