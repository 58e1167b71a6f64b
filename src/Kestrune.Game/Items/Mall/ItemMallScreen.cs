namespace Kestrune.Game.Items.Mall;

/// <summary>The shop for stamina, gold and goods: one tab of the catalogue at a time, in a grid of slots.</summary>
public sealed partial class ItemMallScreen : ActiveScreen, ICornerPage, ICurrencyDisplay
{
    public const string Panel = ScreenNames.ITEM_MALL_SCREEN_STRING;

    public const string DailyDungeonTicket = "DailyDungeonTicket";

    public bool isResourcesClick;
    public int resourcesOrderBy;

    /// <summary>The count of the next plain purchase.</summary>
    public int nItemCount = 1;

    SceneObject? controller;
    ItemMallCatalogue catalogue = new();

    /// <summary>Set once a catalogue has been read, and never cleared.</summary>
    public bool isInitData { get; private set; }

    /// <summary>The open tab's title, which other screens of the mall read.</summary>
    public string OpenTitle => slotHeaderText.Text;

    public ItemMallData[] staminaData => catalogue[MallTab.Stamina];
    public ItemMallData[] goldData => catalogue[MallTab.Gold];
    public ItemMallData[] costumesData => catalogue[MallTab.Costume];
    public ItemMallData?[] recommendedData => catalogue.Recommended;

    public static ItemMallScreen? Current => Screens.Find<ItemMallScreen>(Panel);

    public override void Show()
    {
        Owner.LocalPosition = Vector3.Zero;
        base.Show();
        if (!LobbyHUDScreen.Current.Exists() && World.Find(ScreenNames.CONTROLLER_SCREEN_STRING) is { } controls)
        {
            controller = controls;
            controls.SetActive(false);
        }
        HideFiguresBeneath();
        chatRow.SetActive(ChattingManager.ButtonOverPages);
        InitializePlayerCurrency();
        // Refused, the catalogue leaves the lists unmade: the tabs show nothing, and what waits for them waits on.
        StartTask(ServerFunction.Shop.InitializeItemMallData(ReadCatalogue));
    }

    public override void OnBack()
    {
        RestoreBattleOrder();
        if (!Screens.IsOpen(ItemMallConfirmPurchaseScreen.Panel))
            controller.IfExists()?.SetActive(true);
        if (LobbyHUDScreen.Current is { } hud && Screens.Count == 2 && !hud.ChatToggleButton.IsOn)
            HudSteps.HideChat(false);
        ShowFiguresBeneath();
        Screens.Close(Panel);
    }

    public void InitializePlayerCurrency() =>
        (playerGoldValueLabel.Text, playerGemValueLabel.Text, playerStaminValueLabel.Text) = (
            $"{GameInformation.PlayerGold}",
            $"{GameInformation.PlayerGem}",
            $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}"
        );

    void ICurrencyDisplay.RefreshCurrencies() => InitializePlayerCurrency();

    void ReadCatalogue(string reply)
    {
        catalogue = ItemMallCatalogue.Read(reply);
        Screens.Close(LoadingWindowScreen.Panel2, LoadingWindowScreen.Panel);
        if (!isResourcesClick)
            OnRecommendedButtonClick();
        else if (resourcesOrderBy == MallPrompts.GoldFirst)
            OnGoldButtonClick();
        else
            OnStaminaButtonClick();
        isInitData = true;
    }

    /// <summary>Waits for the catalogue, then opens the consumables, where the shield is sold.</summary>
    public IEnumerator ShieldITab()
    {
        yield return UntilCatalogue();
        if (isInitData)
            OnConsumablesButtonClick();
    }

    /// <summary>Waits for the catalogue, then opens the tab of a good that another screen asked for.</summary>
    public IEnumerator SetTargetData(string target)
    {
        yield return UntilCatalogue();
        if (!isInitData || target != DailyDungeonTicket)
            yield break;
        // The ticket sits below the first row of goods: the grid is raised to show it, and a view too short for the
        // height draws the grid back to its end.
        SetConsumablesData();
        var grid = ScrollPanel.Content;
        grid.Owner.LocalPosition = grid.Owner.LocalPosition with { Y = TicketGridHeight };
        Layout.RebuildNow(grid);
    }

    /// <summary>The grid's local height when it is opened at the daily dungeon's ticket.</summary>
    public const float TicketGridHeight = 610;

    IEnumerator UntilCatalogue()
    {
        if (!isInitData)
            Screens.Show(LoadingWindowScreen.Panel2);
        while (!isInitData)
            yield return null;
        Screens.Close(LoadingWindowScreen.Panel2);
    }

    public void ResetSlot()
    {
        foreach (var slot in ScrollPanel.Content.Owner.Children)
            slot.SetActive(false);
    }

    /// <summary>Fills the grid from a list, making slots as it needs them.</summary>
    public void InitializeStaminaData(IReadOnlyList<ItemMallData> itemData)
    {
        var content = ScrollPanel.Content.Owner;
        for (var i = 0; i < itemData.Count; i++)
        {
            var slot =
                i < content.Children.Count ? content[i].Require<ItemMallSlot>() : ScrollPanel.Add(ItemMallSlot.Build);
            slot.Owner.Name = $"Button{i}";
            slot.Show(itemData[i]);
        }
        ScrollPanel.ScrollToTop();
    }

    // A group's tab shows the group's own tabs; the shelf below stays until one of them is chosen.
    public void OnResourcesButtonClick()
    {
        PlayButtonSFX();
        ShowGroup(resources: true);
    }

    public void OnMiscellaneousButtonClick()
    {
        PlayButtonSFX();
        ShowGroup(resources: false);
    }

    public void ShowGroup(bool resources)
    {
        resourcesTabContainer.SetActive(resources);
        miscellaneousTabContainer.SetActive(!resources);
        groups.Select(resources ? 0 : 1);
    }

    public void OnStaminaButtonClick() => OpenTab(MallTab.Stamina, "Stamina");

    public void OnGoldButtonClick() => OpenTab(MallTab.Gold, "Gold");

    public void OnRecommendedButtonClick()
    {
        PlayButtonSFX();
        Fill("Recommended", catalogue.RecommendedShown()!);
    }

    public void OnCompanionButtonClick() => OpenTab(MallTab.Companions, "Companions");

    public void OnGemstonesButtonClick() => OpenTab(MallTab.Fragments, "Fragments");

    public void OnConsumablesButtonClick() => OpenTab(MallTab.Consumables, "Consumables");

    public void SetConsumablesData() => Fill("Consumables", catalogue[MallTab.Consumables]);

    public void OnTokenButtonClick() => OpenTab(MallTab.Tokens, "Tokens");

    public void OnOptionButtonClick() => OpenTab(MallTab.Option, "Option");

    public void OnEquipmentsButtonClick() => OpenTab(MallTab.Equipments, "Equipments");

    public void OnBuff2ButtonClick() => OpenTab(MallTab.Buff2, "Buff2");

    /// <summary>No gems are sold for anything else, so the gem button shows what gems buy.</summary>
    public void OnDiamondButtonClick()
    {
        ShowGroup(resources: true);
        OnStaminaButtonClick();
    }

    /// <summary>The wardrobe takes the place of the grid until the back button.</summary>
    public void OnCostumesButtonClick()
    {
        PlayButtonSFX();
        slotHeaderText.Text = CostumeTitle;
        LightTab("Costume");
        if (!wardrobe.Exists() && TemplateRegistry.Find(CostumStore.Template) is { } template)
        {
            wardrobe = template.Instantiate(Vector3.Zero);
            wardrobe.SetParent(Owner, keepWorldPlace: false);
            (wardrobe.LocalPosition, wardrobe.LocalScale) = (Vector3.Zero, Vector3.One);
            // Beneath the top bar, whose back button leaves the wardrobe.
            wardrobe.SiblingIndex = mainWindow.Parent.IfExists()?.SiblingIndex + 1 ?? 1;
        }
        else if (wardrobe.Exists() && wardrobe.Get<CostumStore>() is { } store)
            store.StartTask(store.CostumPHP());
        mainWindow.SetActive(false);
    }

    const string CostumeTitle = "Costume";
    SceneObject? wardrobe;

    /// <summary>Leaves the wardrobe for the recommended goods, and keeps the mall open.</summary>
    bool LeaveWardrobe()
    {
        if (slotHeaderText.Text != CostumeTitle)
            return false;
        mainWindow.SetActive(true);
        wardrobe.IfExists()?.Destroy();
        OnRecommendedButtonClick();
        return true;
    }

    void OpenTab(MallTab tab, string title)
    {
        PlayButtonSFX();
        Fill(title, catalogue[tab]);
    }

    void Fill(string title, IReadOnlyList<ItemMallData> list)
    {
        slotHeaderText.Text = Localization.Get(title);
        LightTab(title);
        ResetSlot();
        InitializeStaminaData(list);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        if (LeaveWardrobe())
            return;
        if (Screens.Find(MerchantScreen.Panel)?.Owner is { Children.Count: > 2 } merchant)
            merchant[2].SetActive(true);
        Screens.Find<GuildScreenController>().IfExists()?.m_DataScreen.detailContent.RestorePointer();
        if (Screens.Find<DropSystemScreen>() is { } drops)
        {
            drops.OnSparkle();
            drops.shortcuts.ShowBadges(true);
        }
        LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(true);
        TakeUpMiningTool();
        OnBack();
    }

    /// <summary>The plus beside the mall's gold: gold for gems.</summary>
    void OnGoldPlusClick() => PurchaseCredits_Button.OpenWindow();

    void OnStaminaPlusClick()
    {
        ShowGroup(resources: true);
        OnStaminaButtonClick();
    }

    public void OnSettingsButtonClick() => PageCorners.OpenSettings();
}
