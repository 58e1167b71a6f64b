using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Api.Achievements;

/// <summary>The older kind of the achievement requests, whose replies are plain text.</summary>
public sealed class OLDAchievement : Achievement_Instance
{
    const string None = "0";
    public const string BadCode = "err";
    public const string BadData = "error";

    // The columns of a list reply that hold anything: the id, then one a field, three rewards of five each.
    const int FirstColumn = 4;

    // A second reward of this name is no reward.
    const string Placeholder = "Varmint";

    public override IEnumerator GetAchievements(int category, bool isUnachievedTab)
    {
        yield return List(category, isUnachievedTab);
    }

    public override IEnumerator ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return Claim(achievementID, reward);
    }

    public override IEnumerator UpdateAchievementState(AchievementReward reward)
    {
        yield return Update(reward);
    }

    /// <summary>A category's list, drawn on the open screen; "0" empties it.</summary>
    public static LegacyRequest List(int category, bool isUnachievedTab) =>
        LegacyRequest
            .To(LegacyAchievementList)
            .With(Field.Category, category)
            .Blocking()
            .OnReply(_ => Achievements.IfExists()?.ClearAchievements())
            .OnWhole(None, () => Achievements.IfExists()?.OldSetAchievementInfo([]))
            .OnOtherStatus(text => Deliver(Read(text, isUnachievedTab)));

    public static LegacyRequest Claim(int achievementID, AchievementReward reward) =>
        LegacyRequest
            .To(LegacyClaimAchievement)
            .With(Field.Achievement, achievementID)
            .OnReply(_ => BusyPanel.Close())
            .OnWhole(BadCode, "Invalid Code")
            .OnWhole(BadData, "Data Error")
            .OnOtherStatus(text => Claimed(text, reward));

    /// <summary>Changes a row's state; the reply is the new gold, which "err" leaves alone.</summary>
    /// <param name="then">Runs after the new gold is set.</param>
    public static LegacyRequest Update(AchievementReward reward, Action? then = null) =>
        LegacyRequest
            .To(LegacyUpdateAchievement)
            .With(Field.Achievement, reward.AchievementID)
            .OnReply(_ => BusyPanel.Close())
            .OnWhole(BadCode, () => { })
            .OnOtherStatus(text =>
            {
                GameInformation.PlayerGold = int.Parse(text);
                LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
                then?.Invoke();
            });

    /// <summary>The entries of a list reply. All entries are shown with their progress capped, and one that has
    /// reached its count as claimable; the unachieved view keeps only those under way, as sent.</summary>
    public static List<Achievement> Read(string text, bool isUnachievedTab) =>
        [.. ReadEach(text, isUnachievedTab, dropsPlaceholder: true).OfType<Achievement>()];

    /// <summary>Each entry of a list reply in turn, none for one that the unachieved view leaves out.</summary>
    /// <param name="dropsPlaceholder">A second reward named "Varmint" is no reward.</param>
    public static IEnumerable<Achievement?> ReadEach(string text, bool isUnachievedTab, bool dropsPlaceholder)
    {
        var columns = text.Split('|')[FirstColumn..].Select(column => column.Split(',')).ToArray();
        string At(int column, int entry) => columns[column - FirstColumn][entry];
        for (var entry = 0; entry < columns[0].Length; entry++)
        {
            var (progress, required) = (int.Parse(At(7, entry)), int.Parse(At(8, entry)));
            var achievement = new Achievement
            {
                achievementID = int.Parse(At(4, entry)),
                achievementName = Localization.Get(At(5, entry)),
                achievementDescription = Localization.Get(At(6, entry)),
                achievementCurProgress = progress,
                achievementTotalProgress = progress,
                achievementMaxProgress = required,
                achievementState = int.Parse(At(9, entry)),
                achievementType = int.Parse(At(10, entry)),
            };
            ReadRewards(achievement, At, entry, dropsPlaceholder);
            if (isUnachievedTab)
            {
                yield return progress < required ? achievement : null;
                continue;
            }
            achievement.Settle();
            yield return achievement;
        }
    }

    // Each reward is five columns: kind, name and value, then star and level, which an empty text leaves as they were.
    static void ReadRewards(Achievement a, Func<int, int, string> at, int entry, bool dropsPlaceholder)
    {
        const int Columns = 5;
        (string, string, string, string, string) Reward(int k, string star, string level)
        {
            var first = 11 + k * Columns;
            return (
                at(first, entry),
                at(first + 1, entry),
                at(first + 2, entry),
                Unless(at(first + 3, entry), star),
                Unless(at(first + 4, entry), level)
            );
        }
        (
            a.achievementRewardType,
            a.achievementRewardName,
            a.achievementRewardValue,
            a.achievementRewardStar,
            a.achievementRewardReqLevel
        ) = Reward(0, a.achievementRewardStar, a.achievementRewardReqLevel);
        if (!dropsPlaceholder || at(11 + Columns + 1, entry) != Placeholder)
            (
                a.achievementRewardType2,
                a.achievementRewardName2,
                a.achievementRewardValue2,
                a.achievementRewardStar2,
                a.achievementRewardReqLevel2
            ) = Reward(1, a.achievementRewardStar2, a.achievementRewardReqLevel2);
        (
            a.achievementRewardType3,
            a.achievementRewardName3,
            a.achievementRewardValue3,
            a.achievementRewardStar3,
            a.achievementRewardReqLevel3
        ) = Reward(2, a.achievementRewardStar3, a.achievementRewardReqLevel3);
    }

    static string Unless(string given, string kept) => given == "" ? kept : given;

    // "status+gold+gems+experience+stamina": a full bag refuses; every other status shows the rewards.
    static void Claimed(string text, AchievementReward reward)
    {
        var fields = text.Split('+');
        switch (fields[0])
        {
            case "1":
                Dialogs.Message("Companion Inventory is full. Achievement reward cannot be claimed.");
                return;
            case "2" or "3" or "4" or "5":
                Dialogs.Message("Inventory is full. Achievement reward cannot be claimed.");
                return;
            case "0":
                Rewards.OlderTotals.Apply(gold: Number(1), gems: Number(2), stamina: Number(4), experience: Number(3));
                break;
        }
        ShowClaimed(reward);

        // A total that is no whole number fails the claim there, before anything is shown.
        int Number(int index) => int.Parse(fields[index], System.Globalization.CultureInfo.InvariantCulture);
    }
}
