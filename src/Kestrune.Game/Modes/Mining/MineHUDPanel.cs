using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>The HUD of the mine and the jungle: the town's, cut down to what a gatherer needs.</summary>
public sealed partial class MineHUDPanel : LobbyHUDScreen
{
    public new const string Panel = ScreenNames.MINE_SCREEN_STRING;
    public const int CurrencyChild = 7;
    const int EarlyLevel = 2;

    // The stages by which the town's lessons go: the companions' lesson comes at the third, the bag's at the second.
    const int CompanionLessonStage = 3;
    const int BagLessonStage = 2;

    // The question whether to leave the tutorial stands over the HUD's own order.
    const int QuitQuestionOrder = 5;

    public int m_nMineTip = 2;

    /// <summary>The quick potions, the activity label, the MP notice and the tips, which the scene's driver takes.</summary>
    [Bound]
    public SceneObject PotionGroup,
        MpNotificationWindow,
        ChannelSelectionBG;

    [Bound]
    public SceneObject GatherButton,
        ExitButton;

    [Bound]
    public MineTipWindow Tips;

    /// <summary>The tips' windows; the scene shows them as it starts.</summary>
    public SceneObject[] m_arrMineTip = [];

    /// <summary>The potion widgets, which the scene's driver draws.</summary>
    [Bound]
    public Image potionImage1,
        potionCooldown1,
        potionImage2,
        potionCooldown2;

    [Bound]
    public Label potion1Value,
        potion2Value;

    public Image PotionImage1 => potionImage1;
    public Image PotionCooldown1 => potionCooldown1;
    public Label Potion1Value => potion1Value;
    public Image PotionImage2 => potionImage2;
    public Image PotionCooldown2 => potionCooldown2;
    public Label Potion2Value => potion2Value;

    public static new MineHUDPanel? Current => Screens.Find<MineHUDPanel>(Panel);

    public Label HpNumerator => playerCurrentHPLabel;
    public Label MpNumerator => playerCurrentMPLabel;
    public Image HpSlider => hpSlider;
    public Image MpSlider => mpSlider;

    protected override void OnCreated()
    {
        base.OnCreated();
        PlayerCurrencyContainer.SiblingIndex = CurrencyChild;
        if (SceneName == Scenes.Mine)
            MineEffectsPool.Instance.Create(MineEffectsPool.Size, MineEffectsPool.PoolName);
    }

    /// <summary>The mine's HUD makes its buttons itself: under its lower bar it finds none.</summary>
    protected override void FindHeroButtons() { }

    /// <summary>The town's first frame is not run: the mine's HUD has no handler, and its buttons are its own.</summary>
    protected override void OnFirstFrame()
    {
        Owner.Find("pickax").IfExists()?.SetActive(false);
        HudSteps.HideChat(false);
        LayOutGold(PlayerCurrencyContainer[0], TownPurse.InMine);
        PotionSlotOne.SetActive(false);
        PotionSlotTwo.SetActive(false);
        var channel = ChannelSelectionBG[0];
        channel.Require<Button>().Clicked.Listen(OnChannelSelectClick);
        channel
            .GetInChildren<Label>()
            .IfExists()
            ?.Text = ChannelStaticFunction.TranslationChannelName(channelToConnect, isShort: true);
        ProductionManager.Get.Attach(this);
        ProductionStart.Instance.IfExists()?.Attach(this);
        m_arrMineTip = [Tips.Owner];
        Tips.SetActive(true);
    }

    public override void Show()
    {
        BaseShow();
        InitializePlayerInfoHUD();
        if (IsUpgradeEquipmentTutorialDone)
            ChannelText.Text = ChannelStaticFunction.TranslationChannelName(channelToConnect, isShort: true);
        else
            ChannelText.Owner.Parent!.SetActive(false);
    }

    public override void CloseRun()
    {
        if (otherPlayerInfoClicked)
        {
            base.CloseRun();
            return;
        }
        InitializeHUDLabels();
        ShowChatUnlessToggled();
    }

    public override void InitializePlayerInfoHUD()
    {
        InitializeHUDLabels();
        InitializeHPSlider();
        InitializeMPSlider();
        InitializeEXPSlider();
        if (PlayerLevel <= EarlyLevel)
            return;
        IsLobbyFirstTutorialDone = IsForestTutorialDones = IsForestTutorialRewardsDone = true;
        IsLobbySecondTutorialDone = IsInventoryTutorialDone = IsCompanionStrengthenTutorialDone = true;
        IsCompanionEquipTutorialDone = IsUpgradeEquipmentTutorialDone = isCompanionEvolveTutorialDone = true;
        IsAccountTutorialDone = true;
    }

    /// <summary>Escape closes the tips as their OK does, rather than ask over them whether to leave the game.</summary>
    public override bool OnEscape()
    {
        if (!Tips.Owner.ActiveInWorld)
            return false;
        Tips.Owner.Require<MineTipCancel>().OnClick();
        return true;
    }

    public void OnChannelSelectClick()
    {
        Tap();
        Screens.Show(ChannelSelectScreen.Panel);
    }

    public void OnItemMallButtonClick()
    {
        if (ChatUI.IsAside && !LessonsPending())
        {
            Tap();
            Screens.Show(ShopWelcomeScreen.Panel, BackScreen.Panel);
        }
    }

    public void OnMailButtonClick()
    {
        if (!LessonsPending())
        {
            Tap();
            Screens.Show(MailScreen.Panel);
        }
    }

    public void OnSettingsButtonClick()
    {
        Tap();
        if (IsUpgradeEquipmentTutorialDone)
        {
            Screens.Show(SettingsScreen.Panel);
            return;
        }
        var question = Dialogs.Ask(Localization.Get(TutorialQuitLine_1) + "\n" + Localization.Get(TutorialQuitLine_2));
        if (question.Exists())
            (question.Owner.GetOrAdd<Canvas>().SortingOrder, question.IsTutorial) = (QuitQuestionOrder, true);
    }

    public void OnInventoryClick()
    {
        if (!ChatUI.IsAside || LessonsPending(isBag: true))
            return;
        Tap();
        var (sales, bags) = (AchievementNotification.achievementNotification, InventoryDataHandler.Instance);
        if (sales.isSoldWeapon)
            bags.FirstLoadWeapon = sales.isSoldWeapon = false;
        if (sales.isSoldAccessory)
            bags.FirstLoadAccessory = sales.isSoldAccessory = false;
        StartTask(ShowInventoryPanel());
    }

    public void OnChatButtonClick()
    {
        if (LessonsPending())
            return;
        ActiveScreen.PlayButtonSFX();
        HudSteps.HideChat(ChatToggleButton.IsOn);
    }

    /// <summary>The bag and the equipment, then the back bar a frame later; a player still in the bag's lesson is told of it.</summary>
    public IEnumerator ShowInventoryPanel()
    {
        if (!IsInventoryTutorialDone)
            Screens.Back(HandTutorialScreen.Panel);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        yield return null;
        Screens.Show(BackScreen.Panel);
        yield return null;
        if (!IsInventoryTutorialDone)
            Screens.Show(TutorialScreen.Panel);
    }

    public IEnumerator LoadWeaponInventoryData()
    {
        StartTask(ShowInventoryPanel());
        if (!DatabaseChecker.Instance.HasGivenUp)
            yield return ServerFunction.Inventory.LoadWeaponInventoryData();
    }

    /// <summary>
    /// The town's lessons that keep a button of the mine still: the first; the companions' before the stage that
    /// opens it (for the bag, at the bag's own stage) or once the bag's is done; then the strengthening's and the
    /// upgrade's, each once the one before it is done.
    /// </summary>
    static bool LessonsPending(bool isBag = false) =>
        !IsLobbyFirstTutorialDone
        || (
            !IsCompanionEquipTutorialDone
            && (isBag ? ChangeStageAvail == BagLessonStage : ChangeStageAvail < CompanionLessonStage)
        )
        || (!IsCompanionEquipTutorialDone && IsInventoryTutorialDone)
        || (IsCompanionEquipTutorialDone && !IsCompanionStrengthenTutorialDone)
        || (IsCompanionStrengthenTutorialDone && !IsUpgradeEquipmentTutorialDone);

    /// <summary>Hides the chat for the screen that the button opens, with the tap.</summary>
    static void Tap()
    {
        ActiveScreen.PlayButtonSFX();
        HudSteps.HideChat();
    }

    /// <summary>Starts the player's gathering, or stops it, past the gather button's checks.</summary>
    public void StartMine() => PhotonMine.Get.Mining();

    public void OnGatherButtonClick() => ProductionStart.Instance.IfExists()?.ProductionStatButtonClick();

    public void OnExitButtonClick() => ProductionStart.Instance.IfExists()?.ExitMine();

    /// <param name="slot">0 for the HP potion, 1 for the MP potion.</param>
    public void OnPotionClick(int slot) => PhotonMine.Get.OnPotionClick(slot);
}
