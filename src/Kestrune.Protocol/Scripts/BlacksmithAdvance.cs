namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Blacksmith
    {
        const string StarGrades = Folder + "StarGradeUpgrading/";

        /// <summary>What a piece becomes one star up. The form carries the piece's grade in the main id's field.</summary>
        public static readonly Script AdvancePreview = new(
            Folder + "Generate_Equipment/renew_Select_Advance_Equipment_Grade.php",
            "selectAdvencing"
        );

        /// <summary>Raises a one- or two-star piece by using up its twin; it always holds.</summary>
        public static readonly Script Advance = new(StarGrades + "renew_Advancing_Equipment.php", "advancingEquipment");

        /// <summary>Raises a three- to five-star piece; it may fail, which is code -108 with the gold left.</summary>
        public static readonly Script LimitBreak = new(
            StarGrades + "renew_LimitBreaking_Equipment.php",
            "limitBreakingEquipment"
        );

        public static partial class Field
        {
            /// <summary>The piece's inventory id in the preview.</summary>
            public const string InventoryId = "inventoryID";

            /// <summary>The piece's inventory id; in the preview, its grade.</summary>
            public const string MainId = "main_inventoryID";

            /// <summary>The twin's inventory id.</summary>
            public const string RecipeId = "recipe_inventoryID";

            /// <summary>1 for a weapon, 2 for armour, 0 for neither.</summary>
            public const string GearKind = "inventType";

            /// <summary>1 when a shield goes with the limit break, else 0.</summary>
            public const string WithShield = "isShield";
        }

        public static partial class Reply
        {
            /// <summary>A weapon's attack as "min-max", or a piece of armour's defence.</summary>
            public const string PreviewStat = "Equipment_Stat";

            /// <summary>The gold left after the work, success or failure.</summary>
            public const string PlayerGold = "PlayerGold";

            /// <summary>The piece as it now is, as a worn piece's row.</summary>
            public const string Product = "EquipData";

            /// <summary>The limit break failed: gold, fragments and the twin or the shield are spent.</summary>
            public const int LimitBreakFailed = -108;

            /// <summary>The limit break's refusals that are told as "insufficient requirements".</summary>
            public static readonly int[] LimitBreakShort = [-102, -105, -106];
        }
    }
}
