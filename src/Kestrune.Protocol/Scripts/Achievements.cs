namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The achievements of a category, their claims and their state.</summary>
    public static class Achievements
    {
        const string Lists = "Achievement/Version3/";

        /// <summary>The achievements of one category, each with its count, its state and three rewards.</summary>
        public static readonly Script AchievementList = new(
            Lists + "renew_Character_AchievementList.php",
            "CharacterAchievementList"
        );

        /// <summary>Pays a claimable achievement once, and answers the totals it changed.</summary>
        public static readonly Script ClaimCharacterAchievement = new(
            Lists + "renew_Character_ClaimAchievement.php",
            "ClaimCharacterAchievement"
        );

        /// <summary>The first claim, older than the one the game uses, which pays gold and gems only.</summary>
        public static readonly Script ClaimAchievement = new(
            "Achievement/renew_Claim_Achievement.php",
            "ClaimAchievement"
        );

        /// <summary>"gold+gems+room", where a room of 0 means the companions' bag is full; or "err" and "error".</summary>
        public static readonly Script LegacyFirstClaim = new("Achievement/Claim_Achievement.php");

        /// <summary>"|"-parted columns from the fifth on, each a ","-parted list; "0" for none.</summary>
        public static readonly Script LegacyAchievementList = new(Lists + "Character_AchievementList.php");

        /// <summary>"status+gold+gems+experience+stamina", or "err" and "error".</summary>
        public static readonly Script LegacyClaimAchievement = new(Lists + "Character_ClaimAchievement.php");

        /// <summary>Changes an achievement's state and answers the gold; nothing in the game asks it.</summary>
        public static readonly Script UpdateAchievement = new(
            "Achievement/Update_Character_Achievement/renew_Update_Character_Achievement.php",
            "UpdateCharacterAchievement"
        );

        /// <summary>The names of achievements finished since the last ask; nothing in the game asks it.</summary>
        public static readonly Script AchievementNotification = new(
            "Achievement/renew_Achievement_Notification.php",
            "NotificationAchievement"
        );

        /// <summary>Names parted by "+", or "2" and "0" for none.</summary>
        public static readonly Script LegacyAchievementNotification = new("Achievement/Achievement_Notification.php");

        /// <summary>The new gold total, or "err".</summary>
        public static readonly Script LegacyUpdateAchievement = new(
            "Achievement/Update_Character_Achievement/Update_Character_Achievement.php"
        );

        public static class Field
        {
            public const string Category = "cat";
            public const string Achievement = "achievementid";
            public const string TotalProgress = "totalProgressCount";
        }

        public static class Reply
        {
            public const string List = "AchievementList";
            public const string Id = "AchievementID";
            public const string Name = "AchievementName";
            public const string Description = "AchievementDescription";
            public const string Route = "AchievementType";
            public const string Current = "Achievement_COUNTING_CURRENT";
            public const string Required = "AchievementRequiredCount";
            public const string State = "AchievementState";
            public const string Percent = "Perc";

            /// <summary>The reward members of the first place; the second and third add "2" and "3".</summary>
            public const string RewardType = "AchievementRewardType";
            public const string RewardName = "AchievementEquipmentReward";
            public const string RewardValue = "AchievementRewardValue";
            public const string RewardStar = "AchievementEquipmentStar";
            public const string RewardLevel = "AchievementEquipmentReqLevel";

            public const string Gold = "Gold";
            public const string Gems = "Gem";
            public const string Experience = "Exp";
            public const string Stamina = "Sta";
            public const string PlayerGold = "PlayerGold";
            public const string Names = "Achievement";

            /// <summary>Under way, claimable, claimed.</summary>
            public const int UnderWay = 0;
            public const int Claimable = 1;
            public const int Claimed = 2;
            public const int Done = 100;
        }
    }
}
