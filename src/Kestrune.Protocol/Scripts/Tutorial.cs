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
    }
}
