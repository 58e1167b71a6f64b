namespace Kestrune.Game.Items.Blacksmith.Hub;

/// <summary>Where the player is at the smith's, and so where back leads: a workshop, a menu, the counter, the town.</summary>
public sealed class BlacksmithScreenManager : Component
{
    public enum EPrevScreen
    {
        EMPTY,
        MAIN,
        WEAPON,
        ACCESSORY,
        EVOLUTION,
        POTION,
        END,
    }

    /// <summary>One for the whole game; every new counter starts at its main menu.</summary>
    public static EPrevScreen m_ePrevScreen { get; set; }

    [Bound]
    public BlacksmithScreen m_pBlacksmithScreen;

    [Bound]
    public BlacksmithScreen_Accesory m_pBlacksmithScreen_Accesory;

    [Bound]
    public BlacksmithScreenHandler m_pBlacksmithScreenHandler;

    /// <summary>None in the tutorial, where the hand leads the way back.</summary>
    public Button? m_pBackButton;

    public ActiveScreen? m_pPotionManufactureScreen,
        m_pBlacksmithUpgradeEquipmentScreen,
        m_pBlacksmithAdvanceScreen,
        m_pBlacksmithFusionScreen;

    BlacksmithScreen_Base Variant => m_pBlacksmithScreenHandler.m_pBlacksmithScreen_Base;

    static bool IsTutorial => GameManager.Instance.IsTutorial();

    public void Init(BlacksmithScreen hub)
    {
        m_pBlacksmithScreen = hub;
        m_pBlacksmithScreen_Accesory = Owner.Add<BlacksmithScreen_Accesory>();
        m_pBlacksmithScreen_Accesory.Init(hub);
        m_pBlacksmithScreenHandler = Owner.Add<BlacksmithScreenHandler>();
        m_pBlacksmithScreenHandler.Init(hub, IsTutorial);
        m_ePrevScreen = EPrevScreen.EMPTY;
        if (!IsTutorial)
            m_pBackButton = CreateBackButton();
        SoundManager.Instance.StopNPCSFX();
    }

    public void OnClickWeaponMenu()
    {
        m_ePrevScreen = EPrevScreen.MAIN;
        Variant.OnClickWeaponMenu();
        HideBackButton(m_pBlacksmithScreen);
    }

    public void OnClickAccessoryMenu()
    {
        m_ePrevScreen = EPrevScreen.MAIN;
        Variant.OnClickAccessoryMenu();
        HideBackButton(m_pBlacksmithScreen);
    }

    public void OnPotionManufactureButtonClick()
    {
        m_ePrevScreen = EPrevScreen.POTION;
        Variant.OnPotionManufactureButtonClick();
        m_pPotionManufactureScreen = HideBackButton(PotionManufactureScreen.Panel);
    }

    public void OnUpgradeEquipmentButtonClick() =>
        m_pBlacksmithUpgradeEquipmentScreen = OnWorkshop(
            Variant.OnUpgradeEquipmentButtonClick,
            BlacksmithUpgradeEquipmentScreen.Panel
        );

    public void OnAdvanceButtonClick() =>
        m_pBlacksmithAdvanceScreen = OnWorkshop(Variant.OnAdvanceButtonClick, BlacksmithAdvanceScreen.Panel);

    public void OnBlacksmithFusionClick() =>
        m_pBlacksmithFusionScreen = OnWorkshop(Variant.OnBlacksmithFusionClick, BlacksmithFusionScreen.FusionPanel);

    /// <param name="ownBack">The workshop whose own back button gives way to the counter's; ascension, reforge and
    /// transcendence keep theirs.</param>
    public ActiveScreen? OnWorkshop(Action open, string? ownBack = null)
    {
        m_ePrevScreen = EPrevScreen.WEAPON;
        open();
        return ownBack is null ? null : HideBackButton(ownBack);
    }

    public void OnEvolutionButtonClick()
    {
        m_ePrevScreen = EPrevScreen.ACCESSORY;
        Variant.OnEvolutionButtonClick();
    }

    public void OnClickBackButton()
    {
        // Kept: a run of upgrades is played to its end. Leaving halfway would end it with the purse at an earlier
        // attempt's gold, and the bag and the worn piece without the successes that the server made (fault: a plainly
        // wrong result).
        if (GridNeighbours.Upgrade is { IsRunning: true })
            return;
        var state = m_ePrevScreen;
        if (state != EPrevScreen.MAIN)
            ActiveScreen.PlayButtonSFX();
        switch (state)
        {
            case EPrevScreen.EMPTY:
                BackToLobby();
                break;
            case EPrevScreen.MAIN:
                m_ePrevScreen = EPrevScreen.EMPTY;
                Variant.OnBackMenu();
                break;
            case EPrevScreen.WEAPON:
                m_ePrevScreen = EPrevScreen.MAIN;
                BackToMainWeapon();
                break;
            case EPrevScreen.ACCESSORY:
                m_ePrevScreen = EPrevScreen.MAIN;
                BackToMainAccessory();
                break;
            case EPrevScreen.POTION:
                m_ePrevScreen = EPrevScreen.EMPTY;
                BackToMain();
                break;
        }
    }

    public void OnBackButtonRun(BackScreen? bar) => Variant.OnBackButtonRun(bar);

    // Where the screens stand in the order they were loaded: the town's HUD, the counter, the bag, the top bar, and
    // the workshop that a menu opened.
    const int CounterAt = 1,
        TopBarAt = 3,
        WorkshopAt = 4,
        OverWorkshopAt = 5;

    // A workshop and what was opened over it.
    const int WorkshopAndOneOver = 6,
        WorkshopAlone = 5;

    static List<string> Loaded => UIScreenManager.Instance.loadedScreenNames;

    // Closes the screen loaded at that place; a list too short for it closes nothing.
    static void CloseAt(int place)
    {
        if (UIScreenManager.isInstance && place < Loaded.Count)
            Screens.Close(Loaded[place]);
    }

    // The counter closes with the bag and the top bar, the top bar first.
    static void BackToLobby()
    {
        LobbyPrompts.ShowHud(true);
        for (var place = TopBarAt; place >= CounterAt; place--)
            CloseAt(place);
    }

    void BackToMainWeapon()
    {
        CloseAt(WorkshopAt);
        Variant.OnBackMenuWeapon();
        // Kept: the bag is drawn again. Closed this way, the workshop leaves its marks on the bag's cells, which go on
        // saying that a piece is the main one or a material of a work no longer open (fault: a plainly wrong result).
        if (InventorySystemScreen.Current is { } grid)
            grid.StartTask(grid.RefillOpenTab());
    }

    // The potion panel closes; the menus stay as they are.
    static void BackToMain() => CloseAt(WorkshopAt);

    void BackToMainAccessory()
    {
        var loaded = UIScreenManager.isInstance ? Loaded.Count : 0;
        if (loaded == WorkshopAndOneOver)
        {
            CloseAt(OverWorkshopAt);
            CloseAt(WorkshopAt);
        }
        else if (loaded == WorkshopAlone)
        {
            if (Screens.Find<AccessoryUpgrade>(AccessoryUpgrade.Panel) is { } upgrade)
                upgrade.LeaveForMenu();
            CloseAt(WorkshopAt);
        }
        Variant.OnBackMenuAccessory();
    }

    ActiveScreen? HideBackButton(string panel)
    {
        if (Screens.Find(panel) is not { } screen)
            return null;
        HideBackButton(screen);
        return screen;
    }

    static void HideBackButton(Component screen)
    {
        if (!IsTutorial && CUtil.FindGetChildObject(screen.Owner, "BackButton") is { } back)
            back.SetActive(false);
    }

    // Where the counter's own back button stands, in the counter's units, and its size.
    public const int BACKBUTTON_POSX = -565;
    public const int BACKBUTTON_POSY = 318;
    public const int BACKBUTTON_SIZEX = 101;
    public const int BACKBUTTON_SIZEY = 66;

    Button CreateBackButton() =>
        Owner
            .GetOrAdd<BackButton>()
            .Create(
                BACKBUTTON_POSX,
                BACKBUTTON_POSY,
                BACKBUTTON_SIZEX,
                BACKBUTTON_SIZEY,
                OnClickBackButton,
                m_pBlacksmithScreen.Owner
            )
            .Require<Button>();
}
