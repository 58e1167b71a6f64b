/*
 * Names the scripts that end or clear the tutorial and pay its reward, with the request fields and
 * the reply member used.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Tutorial
    {
        public static readonly Script TutorialReward = new(
            "Tutorial/renew_TutorialEnd_Reward_ver2.php",
            "tutorialEndReward"
        );
        public static readonly Script LegacyTutorialReward = new("Tutorial/TutorialEnd_Reward_ver2.php");
        public static readonly Script ClearAllTutorial = new(
            "Tutorial/renew_Clear_All_Tutorial.php",
            "clearAllTutorial"
        );

        /// <summary>Tells the server that a lesson is over; the game reads nothing of its plain-text answer.</summary>
        public static readonly Script TutorialDone = new("Tutorial/Update_TutorialDone.php");

        public static class Reply
        {
            public const string Gold = "PlayerGold";
        }

        public static class Field
        {
            /// <summary>
            /// This and SkillPoints have the same texts as in Stages.Field but are declared
            /// separately, so a change has to be made in both.
            /// </summary>
            public const string Level = "curlevel";
            public const string SkillPoints = "cursp";
            /// <summary>
            /// Not to be confused with DoneStep, which is sent as "tutid".
            /// </summary>
            public const string Step = "tutorialdone";
            public const string DoneStep = "tutid";
        }
    }
}
