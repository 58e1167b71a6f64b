namespace Kestrune.Game.Core.Navigation;

/// <summary>The bar that menus open beside themselves: the back button and the player's currencies.</summary>
public sealed class BackScreen : ActiveScreen, ICurrencyDisplay
{
    public const string Panel = ScreenNames.BACK_SCREEN_STRING;

    /// <summary>How many screens the next back press closes; 0 is all of them.</summary>
    public int Count;

    /// <summary>Set by the tutorial: the hand is to point at the portal when guidance resumes.</summary>
    public bool isChangeOrderLayer;

    /// <summary>A busy panel for the legacy equipment save to close.</summary>
    public LoadingWindowScreen? loading;

    [Bound]
    public Label goldValueLabel,
        gemValueLabel,
        staminaValueLabel;

    [Bound]
    public SceneObject playerCurrencyContainer,
        BackButton;

    // The bar behind these controls is the page's own, which carries its title.
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<BackScreen>(s =>
        {
            var (back, purse) = (
                Kit.BackButton(s.OnBackButtonClick),
                Kit.CurrencyBar(
                    Kit.Gold(s.goldValueLabel = Kit.Amount(), s.OnGoldPlusButtonClick),
                    Kit.Gems(s.gemValueLabel = Kit.Amount(), s.OnGemPlusButtonClick),
                    Kit.Stamina(s.staminaValueLabel = Kit.Amount(), s.OnStaminaPlusButtonClick)
                )
            );
            (s.BackButton, s.playerCurrencyContainer) = (back.Owner, purse.Owner);
            return Kit.Corners(back, purse, PageCorners.SettingsButton(s.OnSettingsButtonClick));
        });

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowTopCorner(false);
        InitializePlayerCurrency();
        if (Screens.IsOpen(ShopWelcomeScreen.Panel))
            playerCurrencyContainer.SetActive(false);
        var overBags =
            Screens.Find<CompanionInventoryScreen>().Exists() || Screens.Find<InventorySystemScreen>().Exists();
        if (overBags && Screens.Find<LobbyHUDScreen>() is { } hud)
        {
            playerCurrencyContainer.SetActive(false);
            hud.PlayerCurrenyContainerHierarchyUp(Owner.SiblingIndex + 1);
        }
    }

    public void InitializePlayerCurrency()
    {
        goldValueLabel.Text = GameInformation.PlayerGold.ToString("n0");
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        staminaValueLabel.Text = $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}";
    }

    void ICurrencyDisplay.RefreshCurrencies() => InitializePlayerCurrency();

    public void OnBackButtonClick()
    {
        Manager.OnBackButtonRun(Count);
        CloseTutorial();
        Count = 0;
    }

    public void OnGoldPlusButtonClick() => Buy(hud => hud.OnGoldPlusButtonClick(), MallPrompts.GoldFirst);

    public void OnGemPlusButtonClick() => Buy(hud => hud.OnGemPlusButtonClick(), MallPrompts.GemsFirst);

    public void OnStaminaPlusButtonClick() => Buy(hud => hud.OnStaminaPlusButtonClick(), null);

    public void OnSettingsButtonClick() => PageCorners.OpenSettings();

    public void LayerSet() => MallPrompts.LowerWelcomeRigs();

    public void Close() => CloseTutorial();

    public void CloseTutorial() => TutorialPrompts.ResumeGuidance(isChangeOrderLayer);

    /// <summary>After the blacksmith or the merchant: in the mine the hero takes up the tool again.</summary>
    public void RunBackButtonMine()
    {
        if (SceneLoader.ActiveName == Scenes.Mine)
            MiningTools.Equip();
        CloseTutorial();
    }

    public IEnumerator SavingInventoryStatus(
        string Data,
        bool hasChangesInCostume,
        string OverallEquipmentCostumeChanges
    )
    {
        yield return StartTask(
            new OutfitSave(this).Equipment(Data, hasChangesInCostume ? OverallEquipmentCostumeChanges : null)
        );
    }

    public IEnumerator SavingInventoryStatusCostume(string Data)
    {
        yield return StartTask(new OutfitSave(this).Costume(Data));
    }

    public IEnumerator SavingCompanionStatus(string CompanionData)
    {
        yield return StartTask(ServerFunction.Save.SavingCompanionStatus(null, CompanionData, false));
    }

    public IEnumerator ReloadMyPVE()
    {
        var store = PetInventoryDataHandler.Instance;
        store.IsFirstLoadPetInventory = store.IsFirstEquipLoadPetInventory = false;
        Screens.Close(LoadingWindowScreen.Panel2);
        yield return null;
        Close();
    }

    public IEnumerator ReloadMyPet()
    {
        if (LobbyHUDScreen.Current is { } hud)
            yield return StartTask(hud.LoadCompanionEquipmentData());
        Screens.Close(LoadingWindowScreen.Panel2);
        Close();
    }

    protected override void OnDisabled() => LobbyPrompts.ShowTopCorner(true);

    protected override void OnFirstFrame()
    {
        if (World.Find(InventorySystemScreen.Panel) is { } inventory)
            Owner.SetParent(inventory, keepWorldPlace: false);
    }

    protected override void OnUpdate()
    {
        if (Owner.Parent is { Name: InventorySystemScreen.Panel } && Owner.SiblingIndex > 1)
            Owner.SiblingIndex = 1;
    }

    void Buy(Action<LobbyHUDScreen> inTown, int? orderBy)
    {
        var hud = LobbyHUDScreen.Current;
        if (SceneLoader.ActiveName == Scenes.Mine || hud is { otherPlayerInfoClicked: true })
            return;
        LayerSet();
        if (hud.Exists())
            inTown(hud);
        else
        {
            PlayButtonSFX();
            if (!GameInformation.IsLobbyFirstTutorialDone)
                return;
            MallPrompts.OpenResources(orderBy);
        }
        Screens.Find<CompanionInventoryScreen>()?.ChoiceAnimationPrefab.SetActive(false);
    }
}
