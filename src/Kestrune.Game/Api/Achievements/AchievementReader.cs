using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Api.Achievements;

/// <summary>
/// The members that a list reply keeps a record's route and state under, and whether its unachieved view leaves out
/// what is done. The request group's list and the screen's own older one spell them differently.
/// </summary>
public sealed record AchievementKeys(string Route, string State, bool LeavesOutDone)
{
    public static readonly AchievementKeys Current = new(Reply.Route, Reply.State, LeavesOutDone: true);

    /// <summary>The screen's own list, which takes the route from the progress count and the state from the kind.</summary>
    public static readonly AchievementKeys ScreenOwn = new("Progress_Count", Reply.Route, LeavesOutDone: false);
}

/// <summary>Turns the entries of a list reply into records, in the reply's order.</summary>
public static class AchievementReader
{
    const string Second = "2";
    const string Third = "3";

    public static List<Achievement> Read(JsonView entries, bool isUnachievedTab, AchievementKeys keys)
    {
        List<Achievement> list = [];
        foreach (var entry in entries)
        {
            if (isUnachievedTab && keys.LeavesOutDone && entry[Reply.Percent].Int == Reply.Done)
                continue;
            var achievement = new Achievement
            {
                achievementID = entry[Reply.Id].Int,
                achievementName = Localization.Get(entry[Reply.Name].Text),
                achievementDescription = Localization.Get(entry[Reply.Description].Text),
                achievementType = entry[keys.Route].Int,
                achievementCurProgress = entry[Reply.Current].Int,
                achievementTotalProgress = entry[Reply.Current].Int,
                achievementMaxProgress = entry[Reply.Required].Int,
                achievementState = entry[keys.State].Int,
            };
            (
                achievement.achievementRewardType,
                achievement.achievementRewardName,
                achievement.achievementRewardValue,
                achievement.achievementRewardStar,
                achievement.achievementRewardReqLevel
            ) = RewardOf(entry, "");
            (
                achievement.achievementRewardType2,
                achievement.achievementRewardName2,
                achievement.achievementRewardValue2,
                achievement.achievementRewardStar2,
                achievement.achievementRewardReqLevel2
            ) = RewardOf(entry, Second);
            (
                achievement.achievementRewardType3,
                achievement.achievementRewardName3,
                achievement.achievementRewardValue3,
                achievement.achievementRewardStar3,
                achievement.achievementRewardReqLevel3
            ) = RewardOf(entry, Third);
            if (!isUnachievedTab)
                achievement.Settle();
            list.Add(achievement);
        }
        return list;
    }

    static (string, string, string, string, string) RewardOf(JsonView entry, string place) =>
        (
            TextOf(entry, Reply.RewardType + place),
            TextOf(entry, Reply.RewardName + place),
            TextOf(entry, Reply.RewardValue + place),
            TextOf(entry, Reply.RewardStar + place),
            TextOf(entry, Reply.RewardLevel + place)
        );

    // An absent member, or a null, is no reward.
    static string TextOf(JsonView entry, string key) => entry[key].Exists ? entry[key].Text : "";
}
