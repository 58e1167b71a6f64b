/*
 * Names the scripts for counting down buffs and for listing and drinking blessed potions, together
 * with the keys of their forms and replies.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Buffs and the blessed potions that give them.</summary>
    public static class Buffs
    {
        const string Folder = "LoadPlayerData_SP/Player_Buff/";

        public static readonly Script CountBuffTime = new("Buff/UpdateBuffRemainTime.php", "updateBuffRemainTime");
        public static readonly Script BlessedPotions = new(
            Folder + "renew_BlessedPotionPlayerInfo.php",
            "BlessedPotionInfo"
        );
        public static readonly Script DrinkBlessedPotion = new(Folder + "renew_UseBlessedPotion.php", "UsePotion");

        /// <summary>
        /// Made from a path alone, where DrinkBlessedPotion also passes a second argument; the path
        /// equals Folder plus UseBlessedPotion.php.
        /// </summary>
        public static readonly Script LegacyDrinkBlessedPotion = new(
            "LoadPlayerData_SP/Player_Buff/UseBlessedPotion.php"
        );

        public static class Field
        {
            public const string Item = "Item_ID";
            public const string ItemName = "Item_Name";
        }

        public static class Reply
        {
            public const string Buff = "Buff";
            public const string BuffId = "buffDataId";
            public const string SecondsLeft = "remainSecond";
            /// <summary>
            /// Two parallel pairs of keys: VGold for the gold potion and VExp for the experience
            /// one, each with a MatID and a Time.
            /// </summary>
            public const string GoldPotion = "VGoldMatID";
            public const string GoldPotionTime = "VGoldTime";
            public const string ExperiencePotion = "VExpMatID";
            public const string ExperiencePotionTime = "VExpTime";
        }
    }
}
