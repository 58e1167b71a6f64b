namespace Kestrune.Game.Progress.Achievements;

/// <summary>One achievement, with up to three rewards. State 0 is under way, 1 claimable, anything else claimed.</summary>
public sealed class Achievement
{
    public int achievementID,
        achievementType,
        achievementCategory,
        achievementStar,
        achievementTitleID,
        achievementState,
        achievementCurProgress,
        achievementMaxProgress,
        achievementTotalProgress;

    public string achievementName = "",
        achievementDescription = "";

    public string achievementRewardType = "",
        achievementRewardName = "",
        achievementRewardValue = "",
        achievementRewardStar = "",
        achievementRewardReqLevel = "";

    public string achievementRewardType2 = "",
        achievementRewardName2 = "",
        achievementRewardValue2 = "",
        achievementRewardStar2 = "",
        achievementRewardReqLevel2 = "";

    public string achievementRewardType3 = "",
        achievementRewardName3 = "",
        achievementRewardValue3 = "",
        achievementRewardStar3 = "",
        achievementRewardReqLevel3 = "";
}
