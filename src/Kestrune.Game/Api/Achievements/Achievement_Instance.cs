using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Api.Achievements;

public static class AchievementGroup
{
    extension(ServerFunction)
    {
        public static Achievement_Instance Achievement =>
            ServerFunction.Local ? Shared.Of<RenewAchievement>() : Shared.Of<OLDAchievement>();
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

    /// <summary>Hands a loaded list to the open screen, and closes what waited for it.</summary>
    protected static void Deliver(List<Achievement> list)
    {
        if (Achievements is { } screen)
            screen.Achievements = list;
        Screens.Close(LoadingWindowScreen.Panel2);
        if (Screens.Find<ObtainScreen>(ObtainScreen.Panel) is { } popup)
            popup.OnBack();
        GameInformation.isAlreadyAchievement = true;
    }

    /// <summary>The HUD, the screen's own bar and the popup after the server has paid.</summary>
    protected static void ShowClaimed(AchievementReward reward)
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            hud.InitializeHUDLabels();
            hud.InitializeEXPSlider();
        }
        Achievements.IfExists()?.initializeCurrencies();
        ObtainScreen.OpenObtainScreen(reward);
        MarkBags(reward);
    }

    /// <summary>The bags that the rewards went into are loaded afresh when next opened.</summary>
    protected static void MarkBags(AchievementReward reward)
    {
        RewardType[] kinds = [reward.RewardTypeEnum, reward.RewardTypeEnum2, reward.RewardTypeEnum3];
        var bags = InventoryDataHandler.Instance;
        if (kinds.Contains(RewardType.CONSUMABLES))
            bags.FirstLoadItem = false;
        if (kinds.Contains(RewardType.COMPANION))
            PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
        if (kinds.Contains(RewardType.MATERIAL))
            bags.FirstLoadMaterial = false;
        if (kinds.Contains(RewardType.WEAPON))
            bags.FirstLoadWeapon = false;
        if (kinds.Contains(RewardType.ARMOR))
            bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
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
        var claim = Request
            .To(ClaimCharacterAchievement)
            .With(Field.Achievement, achievementID)
            .Blocking()
            .OnCode(eError.NotAchieved, ServerFunction.Error.NotAchievedClear)
            .OnSuccess(reply =>
            {
                GameInformation.PlayerGold = reply[Reply.Gold].Int;
                GameInformation.PlayerGem = reply[Reply.Gems].Int;
                GameInformation.Expirience = reply[Reply.Experience].Int;
                GameInformation.PlayerStamina = reply[Reply.Stamina].Int;
                ShowClaimed(reward);
                BusyPanel.Close();
            });
        foreach (var code in FullBags)
            claim.OnCode(code, () => ServerFunction.Error.InventoryFull((int)code));
        yield return claim;
    }

    public override IEnumerator UpdateAchievementState(AchievementReward reward)
    {
        yield return Request
            .To(UpdateAchievement)
            .With(Field.Achievement, reward.AchievementID)
            .Blocking()
            .OnSuccess(reply => GameInformation.PlayerGold = reply[Reply.PlayerGold].Int);
        Screens.Close(LoadingWindowScreen.Panel2);
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
    }
}
