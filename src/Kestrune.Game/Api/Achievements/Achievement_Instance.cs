using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Api.Achievements;

public static class AchievementGroup
{
    extension(ServerFunction)
    {
        public static Achievement_Instance Achievement =>
            ServerFunction.GroupOf<Achievement_Instance, RenewAchievement, OLDAchievement>();
    }
}

/// <summary>The requests of the achievements: a category's list, a claim, and a change of state.</summary>
public abstract class Achievement_Instance
{
    /// <summary>The achievements screen when it is the one open; a list loaded without it is dropped.</summary>
    public static AchievementsScreen? Achievements => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel);

    /// <param name="isUnachievedTab">Only what is still under way, as the server counts it.</param>
    public abstract IEnumerator GetAchievements(int category, bool isUnachievedTab);

    public abstract IEnumerator UpdateAchievementState(AchievementReward reward);

    public abstract IEnumerator ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward);

    /// <summary>Hands a loaded list to the open screen, or to the one given, and closes what waited for it.</summary>
    protected internal static void Deliver(List<Achievement> list, AchievementsScreen? into = null)
    {
        var screen = into.Exists() ? into : Achievements;
        if (screen.Exists())
            screen.Achievements = list;
        Screens.Close(LoadingWindowScreen.Panel2);
        if (Screens.Find<ObtainScreen>(ObtainScreen.Panel) is { } popup)
            popup.OnBack();
        GameInformation.isAlreadyAchievement = true;
    }

    /// <summary>The HUD, the screen's own bar and the popup after the server has paid.</summary>
    protected internal static void ShowClaimed(AchievementReward reward)
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            hud.InitializeHUDLabels();
            hud.InitializeEXPSlider();
        }
        // Kept: the screen's own purse is drawn again with the paid totals (fault: a plainly wrong result, as it would
        // read the gold and gems from before the claim for as long as the screen stays open).
        Achievements.IfExists()?.initializeCurrencies();
        ObtainScreen.OpenObtainScreen(reward);
        MarkBags(reward);
    }

    /// <summary>The bags that the rewards went into are loaded afresh when next opened, and claimed potions are
    /// counted into the carried stack.</summary>
    /// <param name="only">The kinds whose bags a claim marks; every kind when none is given.</param>
    protected internal static void MarkBags(AchievementReward reward, params RewardType[] only)
    {
        foreach (var place in reward.Places)
            if (only.Length == 0 || only.Contains(place.Type))
                RewardKindRow.ForAchievement((int)place.Type)?.Claim(place.RewardName, place.Amount);
    }
}

/// <summary>The current kind, which the achievements screen uses.</summary>
public sealed class RenewAchievement : Achievement_Instance
{
    static readonly eError[] FullBags =
    [
        eError.MaterialInventoryFull,
        eError.PotionInventoryFull,
        eError.CompanionInventoryFull,
        eError.ArmorInventoryFull,
        eError.WeaponInventoryFull,
    ];

    public override IEnumerator GetAchievements(int category, bool isUnachievedTab)
    {
        yield return Request
            .To(AchievementList)
            .With(Field.Category, category)
            .Blocking()
            .OnSuccess(reply =>
                Deliver(AchievementReader.Read(reply[Reply.List], isUnachievedTab, AchievementKeys.Current))
            );
    }

    public override IEnumerator ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward)
    {
        var claim = Claim(achievementID, reward).OnCode(eError.NotAchieved, ServerFunction.Error.NotAchievedClear);
        foreach (var code in FullBags)
            claim.OnCode(code, () => ServerFunction.Error.InventoryFull((int)code));
        yield return claim;
    }

    /// <summary>The claim that pays every kind, with the four totals it changed; a refusal shows its code's text.</summary>
    public static Request Claim(int achievementID, AchievementReward reward) =>
        Request
            .To(ClaimCharacterAchievement)
            .With(Field.Achievement, achievementID)
            .Blocking()
            .OnSuccess(reply =>
            {
                GameInformation.PlayerGold = reply[Reply.Gold].Int;
                GameInformation.PlayerGem = reply[Reply.Gems].Int;
                GameInformation.Expirience = reply[Reply.Experience].Int;
                GameInformation.PlayerStamina = reply[Reply.Stamina].Int;
                ShowClaimed(reward);
                BusyPanel.Close();
            });

    public override IEnumerator UpdateAchievementState(AchievementReward reward)
    {
        yield return Update(reward);
        Screens.Close(LoadingWindowScreen.Panel2);
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
    }

    /// <summary>Changes a row's state on the server, which answers the gold.</summary>
    public static Request Update(AchievementReward reward) =>
        Request
            .To(UpdateAchievement)
            .With(Field.Achievement, reward.AchievementID)
            .Blocking()
            .OnSuccess(reply => GameInformation.PlayerGold = reply[Reply.PlayerGold].Int);
}
