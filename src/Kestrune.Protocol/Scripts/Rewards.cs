/*
 * Declares the box-opening scripts with the names used in their requests and replies.
 * Script.Collect registers the Script fields and pairs each with the constants of Field plus the
 * common ones; the names in Reply do not enter that set.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Opening boxes.</summary>
    public static class Rewards
    {
        /// <summary>
        /// Private, and a string, so Collect's scan for public Script fields passes over it; being
        /// const, it is joined into the paths at compile time.
        /// </summary>
        const string Claims = "Achievement/Version3/";

        public static readonly Script OpenFragments = new(
            Claims + "renew_Character_Claim_RandomFragReward.php",
            "OpenRandomFragReward"
        );
        public static readonly Script OpenChoice = new(
            Claims + "renew_Character_Claim_SelectFragReward.php",
            "OpenSelectFragReward"
        );
        public static readonly Script OpenItemBox = new("Generate_Items/ItemBox/OpenItemBox.php", "openItemBox");

        public static readonly Script LegacyOpenFragments = new(
            "Achievement/Version3/Character_Claim_RandomFragReward.php"
        );

        public static class Field
        {
            public const string Box = "matinventid";
            public const string ChosenStone = "selstoneid";
            public const string ChosenCount = "selstoncount";
            public const string Material = "materialId";
        }

        public static class Reply
        {
            public const string Fragment = "Frag";
            public const string SunStone = "Sun";
            public const string MoonStone = "Moon";
            public const string CountSuffix = "Count";
            public const string Bags = "InventoryType";
            public const string Items = "ItemData";
            /// <summary>
            /// Takes the inventory group's spelling, so a change there changes this one too.
            /// </summary>
            public const string Materials = Inventory.Section.Materials;
        }
    }
}
