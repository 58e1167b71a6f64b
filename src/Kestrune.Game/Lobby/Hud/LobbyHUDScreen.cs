namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// The town's heads-up display. Its buttons are in <see cref="HudActions"/> and its loaders in <see cref="HudLoaders"/>.
/// Other screens attach a bare one, with no widgets, to host a loader.
/// </summary>
public partial class LobbyHUDScreen : ActiveScreen, ICurrencyDisplay
{
    public const string Panel = ScreenNames.LOBBY_HUD_SCREEN_STRING;
    public const string TutorialQuitLine_1 = "Do you wish to end this tutorial?";
    public const string TutorialQuitLine_2 = "If you quit, you will not receive the tutorial compensation.";

    const float RevivedShare = 0.2f;

    // The name is edged in black, two pixels wide, whatever its style.
    static readonly Outline NameOutline = new(Color.Black, 2);

    /// <summary>
    /// The PvP team is still to be loaded before its panels open. Kept: so at a town's first arena entry too. Nothing
    /// else loads that team, and an arena entered before the companions' page would open its team screen on empty
    /// places while the server holds the player's team (fault: a plainly wrong result).
    /// </summary>
    public bool toLoadCompanion = true;

    /// <summary>The next companion load opens the collection.</summary>
    public bool toCollection;

    /// <summary>The older requests' check value, worked out afresh each time the HUD shows.</summary>
    public string code = "";

    public bool isFromDropScreen;

    [Bound]
    public Label playerNameLabel,
        playerLevelLabel,
        playerCurrentHPLabel,
        playerMaxHPLabel,
        playerCurrentMPLabel,
        playerMaxMPLabel,
        expPercentage,
        goldValueLabel,
        gemValueLabel,
        staminaValueLabel,
        m_cafeBtntext;

    /// <summary>Names the current channel; hidden until one is joined.</summary>
    [Bound]
    public Label ChannelText;

    [Bound]
    public Image hpSlider,
        mpSlider,
        EXPBar,
        hudContainer;

    [Bound]
    public Image playerIcon;

    [Bound]
    public Toggle showHUDToggle,
        ChatToggleButton;

    [Bound]
    public Button SettingsButton,
        companionButton,
        inventoryButton,
        skillButton,
        companionOrganizeButton;

    /// <summary>The captions of the four buttons above, which the guide's lifts go by.</summary>
    [Bound]
    public Label companionText,
        inventoryText,
        skillText,
        companionOrganizeText;

    [Bound]
    public PotionSlot PotionSlotOne,
        PotionSlotTwo;

    [Bound]
    public SceneObject PlayerCurrencyContainer,
        HideLowerHudContainer;

    /// <summary>The mail and collection buttons' pictures: still, and moving over the still ones.</summary>
    [Bound]
    public SceneObject mailImage,
        mailSpine,
        collectionImage,
        collectionSpine;

    public SceneObject CollectionObject => collectionSpine;

    [Bound]
    public PartyView m_PartyView;

    LobbyHUDScreenHandler? lobbyHUDScreenHandler;

    /// <summary>Gold's parts in the purse, found at the first frame in the town.</summary>
    public Box? GoldContainer,
        GoldIcon,
        GoldButton,
        GoldValueLabel;

    public static LobbyHUDScreen? Current => Screens.Find<LobbyHUDScreen>(Panel);

    /// <summary>None before the first frame.</summary>
    public LobbyHUDScreen_Base? Behaviour => lobbyHUDScreenHandler.IfExists()?.lobbyHUDScreen;

    /// <summary>The equipment and companion screens show another player's profile.</summary>
    public bool otherPlayerInfoClicked { get; set; }

    /// <summary>The companion loads ask for that player's companions.</summary>
    public bool otherPlayerPetClicked { get; set; }

    /// <summary>That player's account number.</summary>
    public string otherPlayerPetName { get; set; } = "";

    /// <summary>That player's character number.</summary>
    public string otherPlayerPetGender { get; set; } = "";
    public string otherPlayerName { get; set; } = "";

    /// <summary>The leaderboard shows the player named by the next three.</summary>
    public bool otherPlayerRankingClicked { get; set; }
    public string otherPlayerRankingName { get; set; } = "";
    public string otherPlayerRankingIdNumber { get; set; } = "";
    public string otherPlayerRankingGender { get; set; } = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        FindHeroButtons();
    }

    /// <summary>
    /// The hero buttons and their captions, by their places under the lower bar's first child: each place a button at
    /// its child 0 and a caption at its child 1. A bare HUD, made to host a loader, has no lower bar.
    /// </summary>
    protected virtual void FindHeroButtons()
    {
        if (!HideLowerHudContainer.Exists())
            return;
        var bar = HideLowerHudContainer[0];
        companionOrganizeButton = bar[1][0].Require<Button>();
        skillButton = bar[2][0].Require<Button>();
        inventoryButton = bar[3][0].Require<Button>();
        companionButton = bar[4][0].Require<Button>();
        inventoryText = bar[3][1].Require<Label>();
        companionText = bar[4][1].Require<Label>();
        companionOrganizeText = bar[1][1].Require<Label>();
    }

    public override void Show()
    {
        base.Show();
        FillHud();
    }

    /// <summary>The plain screen's show, without the town HUD's own steps, for the mine's HUD, which has steps of its own.</summary>
    public void BaseShow() => base.Show();

    /// <summary>Draws the town's HUD as it is shown.</summary>
    void FillHud()
    {
        GameInformation.CurHp = GameInformation.MaxHp;
        isFromDropScreen |= Screens.IsOpen(StageClearScreen.Panel);
        if (!isFromDropScreen)
            InitializePlayerInfoHUD();

        if (GameInformation.IsUpgradeEquipmentTutorialDone)
            hudContainer.SetActive(true);
        ChannelText.Owner.Parent!.SetActive(GameInformation.IsUpgradeEquipmentTutorialDone);
        code = GameInformation.Md5Sum(
            $"{GameInformation.UserIDRandNumber}{GameInformation.CharacterPlayer}{WireSettings.LoadingPassCode}"
        );
        Screens.Back(LoadingWindowScreen.Panel3);
        if (!GameInformation.IsAccountTutorialDone)
            SettingsButton.Owner[0].SetActive(true);

        // As a sibling of the screens, the bar can be lifted over one of them.
        PlayerCurrencyContainer.SetParent(Manager.Owner, keepWorldPlace: false);
    }

    public override void CloseRun()
    {
        if (otherPlayerInfoClicked)
        {
            StepOutOfProfile();
            return;
        }
        InitializeHUDLabels();
        ShowChatUnlessToggled();
        hudContainer.SetActive(showHUDToggle.IsOn);
    }

    /// <summary>The chat comes back, unless this HUD's chat toggle is on.</summary>
    protected void ShowChatUnlessToggled()
    {
        if (!ChatToggleButton.IsOn)
            HudSteps.HideChat(false);
    }

    public virtual void InitializePlayerInfoHUD()
    {
        InitializeHUDLabels();
        InitializeHPSlider();
        InitializeMPSlider();
        InitializeEXPSlider();
        InitializePotionSlots();
    }

    public void InitializeHUDLabels()
    {
        playerNameLabel.Outline = NameOutline;
        playerLevelLabel.Text = $"{GameInformation.PlayerLevel}";
        playerNameLabel.Text = GameInformation.FinalUsername;
        goldValueLabel.Text = $"{GameInformation.PlayerGold:n0}";
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        staminaValueLabel.Text = $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}";
    }

    void ICurrencyDisplay.RefreshCurrencies() => InitializeHUDLabels();

    /// <summary>Also heals: fully, or to a fifth for a player who had fallen.</summary>
    public void InitializeHPSlider()
    {
        if (!playerCurrentHPLabel.Exists())
            return;
        var most = GameInformation.MaxHp;
        GameInformation.CurHp = GameInformation.CurHp <= 0 ? MathF.Round(most * RevivedShare) : most;
        ShowPool(hpSlider, playerCurrentHPLabel, playerMaxHPLabel, GameInformation.CurHp, most);
    }

    public void InitializeMPSlider()
    {
        if (playerCurrentMPLabel.Exists())
            ShowPool(mpSlider, playerCurrentMPLabel, playerMaxMPLabel, GameInformation.CurMp, GameInformation.MaxMp);
    }

    public void InitializeEXPSlider()
    {
        var required = GameInformation.RequiredExp.ElementAtOrDefault(GameManager.Instance.GetPlayerLevel());
        EXPBar.Fill = (float)GameInformation.Expirience / required;
        expPercentage.Text = ExperienceText.Of(EXPBar.Fill);
    }

    public void InitializePotionSlots()
    {
        // Kept: the icons keep their colour. Made clear here, where every redraw of the town's HUD passes, and shown
        // again by nothing, an equipped potion would stand in its slot as an empty place with a count for as long as
        // the town is shown (fault: a plainly wrong result).
        PotionSlotOne.Draw(EquipmentDataHandlerVer2.Instance.PotionSlotOne);
        PotionSlotTwo.Draw(EquipmentDataHandlerVer2.Instance.PotionSlotTwo);
        (PotionSlotOne.PotionCooldownSprite.Fill, PotionSlotTwo.PotionCooldownSprite.Fill) = (0, 0);
    }

    public void CheckForHandTutorial() => Behaviour.IfExists()?.CheckForHandTutorial();

    public void PlayerCurrenyContainerHierarchyUp() => PlayerCurrencyContainer.IfExists()?.MoveToFront();

    public void PlayerCurrenyContainerHierarchyUp(int count) => PlayerCurrencyContainer.SiblingIndex = count;

    protected override void OnFirstFrame()
    {
        Log.Info("LobbyHUDScreen Init 1");
        lobbyHUDScreenHandler = Owner.Add<LobbyHUDScreenHandler>();
        lobbyHUDScreenHandler.Link(this);
        lobbyHUDScreenHandler.Init();
        Log.Info("LobbyHUDScreen Init 2");
        // A bare screen that hosts a loader has no purse.
        if (GameInformation.SceneName == Scenes.Lobby && PlayerCurrencyContainer.Exists())
            LayOutGold(PlayerCurrencyContainer, TownPurse.InTown);
        Log.Info("LobbyHUDScreen Init 3");
        Log.Info("LobbyHUDScreen Init 4");
    }

    /// <summary>Gold's pill, icon, button and figure, found in a strip of the purse and set each at its own place.</summary>
    protected void LayOutGold(SceneObject strip, TownPurse.GoldLayout layout) =>
        (GoldContainer, GoldIcon, GoldButton, GoldValueLabel) = TownPurse.LayOutGold(strip, layout);

    protected override void OnUpdate() => Behaviour.IfExists()?.Run();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayerCurrencyContainer.IfExists()?.Destroy();
    }

    static void ShowPool(Image bar, Label currentLabel, Label mostLabel, float current, float most)
    {
        currentLabel.Text = $"{MathF.Round(current)}";
        mostLabel.Text = $"{MathF.Round(most)}";
        bar.Fill = current / most;
    }

    void StepOutOfProfile()
    {
        if (Screens.IsOpen(CompanionDetailScreen.Panel))
        {
            Screens.Close(CompanionDetailScreen.Panel);
            Screens.Find(EquipmentScreen.Panel)?.SetActive(true);
            return;
        }
        otherPlayerPetClicked = otherPlayerInfoClicked = false;
        Screens.Close(CompanionPVEEquipScreen.Panel, EquipmentScreen.Panel, BackScreen.Panel);
    }
}
