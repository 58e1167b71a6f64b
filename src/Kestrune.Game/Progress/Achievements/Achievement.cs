namespace Kestrune.Game.Progress.Achievements;

/// <summary>One achievement, with up to three rewards. State 0 is under way, 1 claimable, anything else claimed.</summary>
public sealed class Achievement(
    int achievementID = 0,
    string achievementName = "",
    string achievementDescription = "",
    string achievementRewardValue = "",
    string achievementRewardType = "",
    string achievementRewardName = "",
    string achievementRewardStar = "",
    string achievementRewardReqLevel = "",
    string achievementRewardValue2 = "",
    string achievementRewardType2 = "",
    string achievementRewardName2 = "",
    string achievementRewardStar2 = "",
    string achievementRewardReqLevel2 = "",
    string achievementRewardValue3 = "",
    string achievementRewardType3 = "",
    string achievementRewardName3 = "",
    string achievementRewardStar3 = "",
    string achievementRewardReqLevel3 = "",
    int achievementType = 0,
    int achievementCategory = 0,
    int achievementState = 0,
    int achievementStar = 0,
    int achievementCurProgress = 0,
    int achievementMaxProgress = 0,
    int achievementTotalProgress = 0,
    int achievementTitleID = 0
)
{
    public int achievementID { get; set; } = achievementID;
    public string achievementName { get; set; } = achievementName;
    public string achievementDescription { get; set; } = achievementDescription;

    public string achievementRewardValue { get; set; } = achievementRewardValue;
    public string achievementRewardType { get; set; } = achievementRewardType;
    public string achievementRewardName { get; set; } = achievementRewardName;
    public string achievementRewardStar { get; set; } = achievementRewardStar;
    public string achievementRewardReqLevel { get; set; } = achievementRewardReqLevel;

    public string achievementRewardValue2 { get; set; } = achievementRewardValue2;
    public string achievementRewardType2 { get; set; } = achievementRewardType2;
    public string achievementRewardName2 { get; set; } = achievementRewardName2;
    public string achievementRewardStar2 { get; set; } = achievementRewardStar2;
    public string achievementRewardReqLevel2 { get; set; } = achievementRewardReqLevel2;

    public string achievementRewardValue3 { get; set; } = achievementRewardValue3;
    public string achievementRewardType3 { get; set; } = achievementRewardType3;
    public string achievementRewardName3 { get; set; } = achievementRewardName3;
    public string achievementRewardStar3 { get; set; } = achievementRewardStar3;
    public string achievementRewardReqLevel3 { get; set; } = achievementRewardReqLevel3;

    /// <summary>The kind of goal, which also says where the go button leads.</summary>
    public int achievementType { get; set; } = achievementType;
    public int achievementCategory { get; set; } = achievementCategory;
    public int achievementState { get; set; } = achievementState;
    public int achievementStar { get; set; } = achievementStar;
    public int achievementCurProgress { get; set; } = achievementCurProgress;
    public int achievementMaxProgress { get; set; } = achievementMaxProgress;

    /// <summary>The progress as the server counted it, never capped.</summary>
    public int achievementTotalProgress { get; set; } = achievementTotalProgress;
    public int achievementTitleID { get; set; } = achievementTitleID;

    /// <summary>The kind, name, amount, star grade and required level of the reward in place 0, 1 or 2, as the list
    /// gave them.</summary>
    public (string Type, string Name, string Amount, string Star, string Level) RewardTexts(int place) =>
        place switch
        {
            0 => (
                achievementRewardType,
                achievementRewardName,
                achievementRewardValue,
                achievementRewardStar,
                achievementRewardReqLevel
            ),
            1 => (
                achievementRewardType2,
                achievementRewardName2,
                achievementRewardValue2,
                achievementRewardStar2,
                achievementRewardReqLevel2
            ),
            _ => (
                achievementRewardType3,
                achievementRewardName3,
                achievementRewardValue3,
                achievementRewardStar3,
                achievementRewardReqLevel3
            ),
        };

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
        new(Place(RewardTexts(0)), Place(RewardTexts(1)), Place(RewardTexts(2)))
        {
            AchievementID = achievementID,
            totolProgressCount = achievementTotalProgress,
        };

    /// <summary>A kind outside the known ones is no reward.</summary>
    static RewardPlace Place((string Type, string Name, string Amount, string Star, string Level) reward) =>
        new(KindOf(reward.Type), reward.Name, reward.Amount, reward.Star, GetCategory(reward.Star), reward.Level);

    /// <summary>A reward kind's number, or none for a text that names no known kind.</summary>
    public static RewardType KindOf(string type) =>
        int.TryParse(type, out var kind) && kind is > 0 and <= (int)RewardType.STAMINA
            ? (RewardType)kind
            : RewardType.EMPTY;

    /// <summary>The frame of a star grade's text; anything but 1 to 6 is the plain one.</summary>
    public static string GetCategory(string star) =>
        int.TryParse(star, out var grade) && grade is >= 1 and <= 6 ? BlackSmith_Instance.GetCategory(grade) : "NORMAL";
}
