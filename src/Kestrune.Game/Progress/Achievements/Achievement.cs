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

    /// <summary>Progress shown no further than required, and a goal that has got there claimable. The total keeps
    /// what the server counted.</summary>
    public void Settle()
    {
        achievementCurProgress = Math.Min(achievementCurProgress, achievementMaxProgress);
        if (achievementState == 0 && achievementCurProgress >= achievementMaxProgress)
            achievementState = 1;
    }

    /// <summary>The rewards as the reward popup shows them, with the claim's id and count.</summary>
    public AchievementReward Reward =>
        new(
            Place(
                achievementRewardType,
                achievementRewardName,
                achievementRewardValue,
                achievementRewardStar,
                achievementRewardReqLevel
            ),
            Place(
                achievementRewardType2,
                achievementRewardName2,
                achievementRewardValue2,
                achievementRewardStar2,
                achievementRewardReqLevel2
            ),
            Place(
                achievementRewardType3,
                achievementRewardName3,
                achievementRewardValue3,
                achievementRewardStar3,
                achievementRewardReqLevel3
            )
        )
        {
            AchievementID = achievementID,
            totolProgressCount = achievementTotalProgress,
        };

    /// <summary>A kind outside the known ones is no reward.</summary>
    static RewardPlace Place(string type, string name, string amount, string star, string level) =>
        new(
            int.TryParse(type, out var kind) && kind is > 0 and <= (int)RewardType.STAMINA
                ? (RewardType)kind
                : RewardType.EMPTY,
            name,
            amount,
            star,
            GetCategory(star),
            level
        );

    /// <summary>The frame of a star grade's text; anything but 1 to 6 is the plain one.</summary>
    public static string GetCategory(string star) =>
        int.TryParse(star, out var grade) && grade is >= 1 and <= 6 ? BlackSmith_Instance.GetCategory(grade) : "NORMAL";
}
