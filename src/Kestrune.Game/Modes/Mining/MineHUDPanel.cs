using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>The HUD of the mine and the jungle: the town's, cut down to what a gatherer needs.</summary>
public sealed partial class MineHUDPanel : LobbyHUDScreen
{
    public new const string Panel = ScreenNames.MINE_SCREEN_STRING;
    public const int CurrencyChild = 7;
    const int EarlyLevel = 2;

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

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Owner.Find("pickax").IfExists()?.SetActive(false);
        HudSteps.HideChat(false);
        LayOutGold(PlayerCurrencyContainer[0], TownPurse.InMine);
        PotionSlotOne.SetActive(false);
        PotionSlotTwo.SetActive(false);
        ChannelSelectionBG[0]
            .GetInChildren<Label>()
            .IfExists()
            ?.Text = ChannelStaticFunction.TranslationChannelName(channelToConnect, isShort: true);
        ProductionManager.Get.Attach(this);
        ProductionStart.Instance.IfExists()?.Attach(this);
        m_arrMineTip = [Tips.Owner];
        Tips.SetActive(true);
    }

    protected override void FillHud()
    {
        InitializePlayerInfoHUD();
        ChannelText.Owner.Parent!.SetActive(IsUpgradeEquipmentTutorialDone);
        if (IsUpgradeEquipmentTutorialDone)
            ChannelText.Text = ChannelStaticFunction.TranslationChannelName(channelToConnect, isShort: true);
    }

    public override void CloseRun()
    {
        if (otherPlayerInfoClicked)
        {
            base.CloseRun();
            return;
        }
        InitializeHUDLabels();
        ChatPrompts.AllowChatWindow();
    }

    public override void InitializePlayerInfoHUD()
    {
        InitializeHUDLabels();
        playerNameLabel.Outline = new Outline(Color.Black, 2);
        InitializeHPSlider();
        InitializeMPSlider();
        InitializeEXPSlider();
        playerIcon.Refresh();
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

    /// <summary>Starts the player's gathering, or stops it, past the gather button's checks.</summary>
    public void StartMine() => PhotonMine.Get.Mining();

    public void OnGatherButtonClick() => ProductionStart.Instance.IfExists()?.ProductionStatButtonClick();

    public void OnExitButtonClick() => ProductionStart.Instance.IfExists()?.ExitMine();

    /// <param name="slot">0 for the HP potion, 1 for the MP potion.</param>
    public void OnPotionClick(int slot) => PhotonMine.Get.OnPotionClick(slot);
}
