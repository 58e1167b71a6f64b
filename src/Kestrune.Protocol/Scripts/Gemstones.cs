/*
 * Lists the gem requests, from making a gem to taking it out of gear, with the names their forms
 * and replies use. Five renew_ scripts carry a second string, and five Legacy ones name the same
 * actions by path alone, so each action has a pair. Both kinds draw their field names from the one
 * Field class.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Making gems, and setting them into gear.</summary>
    public static class Gemstones
    {
        /// <summary>
        /// Serves the renew_ scripts; the Legacy paths repeat "Material/" themselves, so changing
        /// this constant would part the two groups.
        /// </summary>
        const string Folder = "Material/";

        public static readonly Script CreateGem = new(Folder + "renew_Create_Gemstone.php", "CreateGemstone");
        public static readonly Script UnlockGemSlot = new(
            Folder + "renew_Unlock_Equipment_GemstoneSlot.php",
            "UnlockGemstoneSlot"
        );
        public static readonly Script InsertGem = new(Folder + "renew_Insert_Gemstone.php", "InsertGemstone");
        public static readonly Script UpgradeGem = new(Folder + "renew_Upgrade_Gemstone.php", "UpgradeGemstone");
        public static readonly Script RemoveGem = new(Folder + "renew_Remove_Gemstone.php", "RemoveGemstone");

        public static readonly Script LegacyCreateGem = new("Material/Create_Gemstone.php");
        public static readonly Script LegacyUnlockGemSlot = new("Material/Unlock_Equipment_GemstoneSlot.php");
        public static readonly Script LegacyInsertGem = new("Material/Insert_Gemstone.php");
        public static readonly Script LegacyUpgradeGem = new("Material/Upgrade_Gemstone.php");
        public static readonly Script LegacyRemoveGem = new("Material/Remove_Gemstone.php");

        public static class Field
        {
            public const string Process = "processtype";
            public const string Fragment = "fragID";
            public const string Sand = "sandID";
            public const string Slot = "slot";
            /// <summary>
            /// Bag and GemBag are separate keys, "inventorytype" and "inventType". They differ in
            /// more than case, so even a lookup that ignores case doesn't find one under the other.
            /// </summary>
            public const string Bag = "inventorytype";
            public const string Item = "itemid";
            /// <summary>
            /// Not the same key as Slot, which is posted as "slot".
            /// </summary>
            public const string GemSlot = "gemslot";
            public const string FragmentItem = "frageqid";
            public const string Material = "matid";
            public const string Gem = "gem_inventoryID";
            public const string GemBag = "inventType";
        }

        public static class Reply
        {
            public const string OpenSockets = "OpenGemSlot";
        }
    }
}
