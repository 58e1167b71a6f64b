namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The achievements of a category, their claims and their state.</summary>
    public static class Achievements
    {
        const string Lists = "Achievement/Version3/";

        /// <summary>"|"-parted columns from the fifth on, each a ","-parted list; "0" for none.</summary>
        public static readonly Script LegacyAchievementList = new(Lists + "Character_AchievementList.php");

        /// <summary>"status+gold+gems+experience+stamina", or "err" and "error".</summary>
        public static readonly Script LegacyClaimAchievement = new(Lists + "Character_ClaimAchievement.php");

        /// <summary>The new gold total, or "err".</summary>
        public static readonly Script LegacyUpdateAchievement = new(
            "Achievement/Update_Character_Achievement/Update_Character_Achievement.php"
        );

        public static class Field
        {
            public const string Category = "cat";
            public const string Achievement = "achievementid";
        }
    }
}
