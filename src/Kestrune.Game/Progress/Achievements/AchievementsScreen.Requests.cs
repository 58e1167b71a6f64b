using System.Globalization;
using Kestrune.Game.Api.Achievements;
using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// The screen's own copies of the list, the two claims and the change of state, each with its current and its older
/// kind. The buttons use the request group instead; after a lost connection an older kind starts its dispatcher again.
/// </summary>
partial class AchievementsScreen
{
    /// <summary>Gold, gems and whether the companions' bag had room, in the first claim's older reply.</summary>
    const int FirstClaimRoom = 2;
    const int NoRoom = 0;

    public IEnumerator GetAchievementsV2(int category, bool isUnachievedTab)
    {
        yield return ServerFunction.Achievement.GetAchievements(category, isUnachievedTab);
    }

    public IEnumerator ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return ServerFunction.Kind.Either(
            () => renew_ClaimAchievement(achievementID, 0, reward),
            () => OLD_ClaimAchievement(achievementID, totalProgress, reward)
        );
    }

    public IEnumerator ClaimAchievementV2(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return ServerFunction.Kind.Either(
            () => renew_ClaimAchievementV2(achievementID, 0, reward),
            () => OLD_ClaimAchievementV2(achievementID, totalProgress, reward)
        );
    }

    public IEnumerator UpdateAchievementState(AchievementReward reward)
    {
        yield return ServerFunction.Kind.Either(
            () => renew_UpdateAchievementState(reward),
            () => OLD_UpdateAchievementState(reward)
        );
    }

    /// <summary>Takes the route from the progress count and the state from the kind, and leaves nothing out.</summary>
    public IEnumerator renew_GetAchievementsV2(int category, bool isUnachievedTab)
    {
        yield return Request
            .To(AchievementList)
            .With(Field.Category, category)
            .Blocking()
            .OnSuccess(reply =>
                Achievement_Instance.Deliver(
                    AchievementReader.Read(reply[Reply.List], isUnachievedTab, AchievementKeys.ScreenOwn),
                    this
                )
            );
    }

    public IEnumerator OLD_GetAchievementsV2(int category, bool isUnachievedTab)
    {
        previousCategorySet = category;
        yield return OLDAchievement
            .List(category, isUnachievedTab)
            .Once()
            .OnNetworkError(() => StartTask(ServerFunction.Achievement.GetAchievements(category, false)));
    }

    /// <summary>The first claim pays gold and gems, and only consumables and companions go into bags.</summary>
    public IEnumerator renew_ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return Request
            .To(Script.Achievements.ClaimAchievement)
            .With(Field.Achievement, achievementID)
            .Blocking()
            .OnSuccess(reply => FirstClaimed(reply[Reply.Gold].Int, reply[Reply.Gems].Int, reward, setsZero: true));
    }

    public IEnumerator OLD_ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return LegacyRequest
            .To(LegacyFirstClaim)
            .With((Field.Achievement, achievementID), (Field.TotalProgress, totalProgress))
            .Once()
            .OnNetworkError(() => StartTask(ClaimAchievement(achievementID, totalProgress, reward)))
            .OnReply(_ => BusyPanel.Close())
            .OnWhole(OLDAchievement.BadCode, "Invalid Code")
            .OnWhole(OLDAchievement.BadData, "Data Error")
            .OnOtherStatus(text =>
            {
                if (ReadFirstClaim(text) is not var (room, gold, gems))
                    return;
                if (room == NoRoom)
                    Dialogs.Message("Companion slots are full.");
                else
                    FirstClaimed(gold, gems, reward, setsZero: false);
            });
    }

    /// <summary>The room, the gold and the gems of an older claim's reply; a reply that does not read says why.</summary>
    static (int Room, int Gold, int Gems)? ReadFirstClaim(string text)
    {
        var fields = text.Split('+');
        try
        {
            // The room decides before the purse is read.
            var room = int.Parse(fields[FirstClaimRoom], CultureInfo.InvariantCulture);
            return room == NoRoom
                ? (room, 0, 0)
                : (
                    room,
                    int.Parse(fields[0], CultureInfo.InvariantCulture),
                    int.Parse(fields[1], CultureInfo.InvariantCulture)
                );
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Dialogs.Message(fault.Message);
            return null;
        }
    }

    public IEnumerator renew_ClaimAchievementV2(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return RenewAchievement.Claim(achievementID, reward);
    }

    public IEnumerator OLD_ClaimAchievementV2(int achievementID, int totalProgress, AchievementReward reward)
    {
        yield return OLDAchievement
            .Claim(achievementID, reward)
            .Once()
            .OnNetworkError(() => StartTask(ClaimAchievementV2(achievementID, totalProgress, reward)));
    }

    public IEnumerator renew_UpdateAchievementState(AchievementReward reward)
    {
        yield return RenewAchievement.Update(reward).OnSuccess(initializeCurrencies);
    }

    public IEnumerator OLD_UpdateAchievementState(AchievementReward reward)
    {
        yield return OLDAchievement
            .Update(reward, initializeCurrencies)
            .Once()
            .OnNetworkError(() => StartTask(UpdateAchievementState(reward)));
    }

    // The older reply's 0 means "unchanged"; the current reply's totals stand as given.
    void FirstClaimed(int gold, int gems, AchievementReward reward, bool setsZero)
    {
        if (setsZero || gold != 0)
            GameInformation.PlayerGold = gold;
        if (setsZero || gems != 0)
            GameInformation.PlayerGem = gems;
        // The purse is drawn again with the totals, as after the older claim.
        initializeCurrencies();
        ObtainScreen.OpenObtainScreen(reward);
        Achievement_Instance.MarkBags(reward, RewardType.CONSUMABLES, RewardType.COMPANION);
    }
}
