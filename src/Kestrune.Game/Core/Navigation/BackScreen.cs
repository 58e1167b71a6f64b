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

    // The bar behind these controls is the page's own, which carries its title. The purse is the town's strip, in the
    // town's places, so that the town's own shows in the same place over the bags.
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<BackScreen>(s =>
        {
            var back = Kit.BackButton(s.OnBackButtonClick);
            (s.BackButton, s.playerCurrencyContainer) = (
                back.Owner,
                TownPurse.Build(
                    s.goldValueLabel = Kit.Amount(),
                    s.gemValueLabel = Kit.Amount(),
                    s.staminaValueLabel = Kit.Amount(),
                    s.OnGoldPlusButtonClick,
                    s.OnGemPlusButtonClick,
                    s.OnStaminaPlusButtonClick
                )
            );
            return
            [
                back.AtBackCorner(),
                s.playerCurrencyContainer,
                PageCorners.SettingsButton(s.OnSettingsButtonClick).AtRightCorner(),
            ];
        });

    /// <summary>
    /// The purse's pills, icons and buttons in the mine, the jungle and the forest, each from its anchor (gold's pill
    /// 258 by 41), and then its figures by their corners' distances from the strip's.
    /// </summary>
    static readonly Vector2[] AfieldPlaces =
    [
        new(-117.9f, -38),
        new(123, -38),
        new(374.4f, -38),
        new(388.2f, 20),
        new(679, 11.203f),
        new(917.1f, 13),
        new(-658.5f, 5),
        new(-425, 5),
        new(-188.5f, 5),
    ];

    static readonly Vector2 AfieldGoldPill = new(258, 41);

    static readonly (Vector2 Min, Vector2 Max)[] AfieldFigures =
    [
        (new(387.2f, 30.5f), new(-650.1f, -9.4f)),
        (new(716.1f, 33.05f), new(-458.25f, -13.9f)),
        (new(941, 30.5f), new(-217, -14.502f)),
    ];

    public override void Show()
    {
        base.Show();
        InitializePlayerCurrency();
        if (GameInformation.SceneName is Scenes.Mine or Scenes.Jungle or Scenes.Forest)
            LayOutAfield();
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

    void LayOutAfield()
    {
        var purse = playerCurrencyContainer;
        for (var i = 0; i < AfieldPlaces.Length; i++)
            TownPurse.Place(purse[i].Box, AfieldPlaces[i], i == TownPurse.FirstPill ? AfieldGoldPill : null);
        for (var i = 0; i < AfieldFigures.Length; i++)
            TownPurse.SetCorners(purse[TownPurse.FirstFigure + i].Box, AfieldFigures[i].Min, AfieldFigures[i].Max);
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

    protected override void OnFirstFrame()
    {
        if (World.Find(InventorySystemScreen.Panel) is { } inventory)
            Owner.SetParent(inventory, keepWorldPlace: false);
    }

    protected override void OnUpdate()
    {
        if (Owner.Parent is { Name: InventorySystemScreen.Panel } && Owner.SiblingIndex != 1)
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
