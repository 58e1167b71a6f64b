/*
 * Carries out the clicks at the smith's counter: swaps its three menus, opens the workshop panels
 * and turns the bag to weapons. The handler picks one of two behaviours when the counter is made
 * and gives it the hub, through which the menus and the header are reached. Clicks come from
 * BlacksmithScreen, many of them by way of BlacksmithScreenManager, which records where back leads
 * before it calls in here. The base holds the ordinary behaviour, and the tutorial's overrides
 * part of it with checks on the lesson flags. OnBackMenu, OnBackMenuWeapon and OnBackMenuAccessory
 * bring a menu back on the way out.
 */
namespace Kestrune.Game.Items.Blacksmith.Hub;

/// <summary>Holds the counter's behaviour for the game as it stands: the tutorial's, or the ordinary one.</summary>
public sealed class BlacksmithScreenHandler : Component
{
    [Bound]
    public BlacksmithScreen_Base m_pBlacksmithScreen_Base;

    /// <summary>
    /// The choice is made once, when the counter is made. A lesson finished later does not swap the
    /// behaviour, which is why the tutorial's own methods read the lesson flags at each click.
    /// </summary>
    public void Init(BlacksmithScreen hub, bool isTutorial)
    {
        m_pBlacksmithScreen_Base = isTutorial
            ? Owner.Add<BlacksmithScreen_Tutorial>()
            : Owner.Add<BlacksmithScreen_Normal>();
        m_pBlacksmithScreen_Base.Init(hub);
    }
}

/// <summary>What the counter's buttons do. The tutorial holds some of them back until the hand allows them.</summary>
public abstract class BlacksmithScreen_Base : Component
{
    [Bound]
    public BlacksmithScreen m_pBlacksmithScreen;

    /// <summary>
    /// The menus are read through the hub at each use, so Init must have run before any button is
    /// handled.
    /// </summary>
    protected SceneObject mainMenu => m_pBlacksmithScreen.mainMenu;
    protected SceneObject weaponMenu => m_pBlacksmithScreen.weaponMenu;
    protected SceneObject accessoryMenu => m_pBlacksmithScreen.accessoryMenu;

    public void Init(BlacksmithScreen hub) => m_pBlacksmithScreen = hub;

    public virtual void OnBackButtonRun(BackScreen? bar) => bar.IfExists()?.RunBackButtonMine();

    public virtual void OnClickWeaponMenu()
    {
        ActiveScreen.PlayButtonSFX();
        SetHeader(Localization.Get("Weapon") + " / " + Localization.Get("Equipment"));
        ShowMenu(weaponMenu);
        WarmPool();
    }

    public virtual void OnClickAccessoryMenu()
    {
        ActiveScreen.PlayButtonSFX();
        SetHeader(Localization.Get("Blacksmith"));
        ShowMenu(accessoryMenu);
    }

    public virtual void OnCraftEvolutionStoneButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        Open(CraftingScreen.Panel);
        WarmPool();
    }

    public virtual void OnPotionManufactureButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        Open(PotionManufactureScreen.Panel);
        CloseInventoryMessage();
    }

    public void OnBackMenuWeapon()
    {
        ActiveScreen.PlayButtonSFX();
        SetHeader(Localization.Get("Blacksmith"));
        ShowMenu(weaponMenu);
    }

    /// <summary>From a sub-menu to the main one; with a weapon workshop open, that workshop's own back runs.</summary>
    public virtual void OnBackMenu()
    {
        // The manager plays no sound of its own when back is pressed in a sub-menu, since this one
        // sounds for it.
        ActiveScreen.PlayButtonSFX();
        // OpenWeaponWorkshop leaves the weapon menu active under the workshop, so an active weapon
        // menu does not tell whether a workshop is open; the search does. When one is found, its
        // own back runs and the header and menus stay as they are.
        if (weaponMenu.Active && OpenWeaponWorkshopBack() is { } back)
        {
            back();
            return;
        }
        SetHeader(Localization.Get("Blacksmith"));
        ShowMenu(mainMenu);
    }

    /// <summary>
    /// Unlike the workshops opened through OpenWeaponWorkshop, this one puts the main menu in place
    /// of the weapon menu. OnBackMenuWeapon shows the weapon menu again once the manager has closed
    /// the workshop.
    /// </summary>
    public virtual void OnUpgradeEquipmentButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        Open(BlacksmithUpgradeEquipmentScreen.Panel);
        WarmPool();
        PickerToWeapons();
        ShowMenu(mainMenu);
        CloseInventoryMessage();
    }

    public virtual void OnAdvanceButtonClick() => OpenWeaponWorkshop(BlacksmithAdvanceScreen.Panel);

    public virtual void OnBlacksmithFusionClick() => OpenWeaponWorkshop(BlacksmithFusionScreen.FusionPanel);

    /// <summary>
    /// Not virtual, so ascension, reforge and transcendence open alike in the tutorial and in the
    /// ordinary game.
    /// </summary>
    public void OnAscensionButtonClick() => OpenWeaponWorkshop(BlacksmithFusionScreen.AscensionPanel);

    public void OnReforgeButtonClick() => OpenWeaponWorkshop(BlacksmithReforgeScreen.Panel);

    public void OnTranscendenceButtonClick() => OpenWeaponWorkshop(BlacksmithTranscendenceScreen.Panel);

    public void OnEquipmentSocketingButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        Open(BlacksmithSocketingScreen.Panel);
        CloseInventoryMessage();
    }

    public void OnEvolutionButtonClick()
    {
        ShowMenu(mainMenu);
        ActiveScreen.PlayButtonSFX();
        Open(AccessoryEvolution.Panel);
        CloseInventoryMessage();
    }

    public void OnMaterialProcessingButtonClick()
    {
        ShowMenu(mainMenu);
        ActiveScreen.PlayButtonSFX();
        Open(MaterialProcessingScreen.Panel);
        CloseInventoryMessage();
    }

    /// <summary>
    /// Entering an accessory workshop turned the counter to its main menu, so the accessory menu
    /// has to be shown again here, after the manager has closed the workshop.
    /// </summary>
    public void OnBackMenuAccessory()
    {
        ActiveScreen.PlayButtonSFX();
        SetHeader(Localization.Get("Blacksmith"));
        ShowMenu(accessoryMenu);
    }

    /// <summary>Hides the bag's message, which asks the player to pick something for the smith.</summary>
    public static void CloseInventoryMessage() => InventorySystemScreen.Current.IfExists()?.Run("SetActiveFalse");

    public static void PickerToWeapons()
    {
        if (InventorySystemScreen.Current is not { } grid)
            return;
        // The set of tabs is turned first and the weapon tab is picked after it. Without an open
        // bag neither happens, and the workshop still opens.
        grid.OnChangeTab(false);
        grid.OnWeaponTabButtonClick();
    }

    public static void Open(string panel) => Screens.Show(panel);

    /// <summary>
    /// The menus are not touched, so the weapon menu stays active beneath the workshop; OnBackMenu
    /// relies on that to find the workshop's own back.
    /// </summary>
    protected void OpenWeaponWorkshop(string panel)
    {
        PickerToWeapons();
        ActiveScreen.PlayButtonSFX();
        Open(panel);
        CloseInventoryMessage();
    }

    /// <summary>
    /// Each menu is compared with the one asked for, so exactly one of the three ends up active:
    /// for weaponMenu the calls get false, true, false.
    /// </summary>
    protected void ShowMenu(SceneObject menu)
    {
        mainMenu.SetActive(menu == mainMenu);
        weaponMenu.SetActive(menu == weaponMenu);
        accessoryMenu.SetActive(menu == accessoryMenu);
    }

    protected void SetHeader(string text) => m_pBlacksmithScreen.header.Text = text;

    /// <summary>
    /// Started as a task and not awaited, so the click goes on while the assets load.
    /// </summary>
    protected void WarmPool() => StartTask(AssetLoad.Get.LoadAll());

    /// <summary>
    /// Looks for upgrade, advance, fusion and ascension in that order and returns the back of the
    /// first one open, or null, on which OnBackMenu goes to the main menu. Fusion and ascension are
    /// one class under two panel names, so both names are tried.
    /// </summary>
    static Action? OpenWeaponWorkshopBack() =>
        Screens.Find<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel) is { } upgrade
            ? upgrade.OnBackButtonClick
        : Screens.Find<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel) is { } advance
            ? advance.OnBackButtonClick
        : (
            Screens.Find<BlacksmithFusionScreen>(BlacksmithFusionScreen.FusionPanel)
            ?? Screens.Find<BlacksmithFusionScreen>(BlacksmithFusionScreen.AscensionPanel)
        )
            is { } fusion
            ? fusion.OnBackButtonClick
        : null;
}

/// <summary>
/// Takes the base's behaviour unchanged; the base is abstract, so the handler needs this type to
/// have something to add.
/// </summary>
public sealed class BlacksmithScreen_Normal : BlacksmithScreen_Base;

/// <summary>Until the lessons are done, the counter opens only what the hand points at.</summary>
public sealed class BlacksmithScreen_Tutorial : BlacksmithScreen_Base
{
    /// <summary>
    /// Read afresh at each click, so buttons held back by it start to work as soon as the lesson is
    /// done, with the counter still open.
    /// </summary>
    static bool UpgradeLessonDone => GameInformation.IsUpgradeEquipmentTutorialDone;

    public override void OnBackButtonRun(BackScreen? bar)
    {
        // Back works here only while the upgrade lesson is unfinished, the hand is up and allows
        // it, and the bar still exists. The base is not called: the hand itself takes the step
        // back, once its additions are off the bar's button.
        if (UpgradeLessonDone || HandTutorialScreen.Current is not { canBack: true } hand || !bar.Exists())
            return;
        hand.RemoveGraphicRaycasterComponent(bar.BackButton);
        hand.RemoveCanvasComponent(bar.BackButton);
        hand.OnBack();
    }

    public override void OnClickWeaponMenu()
    {
        base.OnClickWeaponMenu();
        if (UpgradeLessonDone)
            return;
        // The hand's present step is taken back before the hand is opened again for the next one,
        // over the weapon menu that the base has just shown.
        HandTutorialScreen.Current.IfExists()?.OnBack();
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel).IfExists()?.LobbyUpgradeBlacksmithThirdPosition();
    }

    public override void OnClickAccessoryMenu()
    {
        // Until the whole tutorial is done the click is dropped before the base runs, so there is
        // no sound and no change of menu or header.
        if (GameInformation.TutorialDone())
            base.OnClickAccessoryMenu();
    }

    public override void OnCraftEvolutionStoneButtonClick()
    {
        if (GameInformation.TutorialDone())
            base.OnCraftEvolutionStoneButtonClick();
    }

    public override void OnPotionManufactureButtonClick()
    {
        if (GameInformation.TutorialDone())
            base.OnPotionManufactureButtonClick();
    }

    public override void OnUpgradeEquipmentButtonClick()
    {
        // Three cases: with the upgrade lesson undone the workshop opens with the hand; with it
        // done but the inventory lesson undone nothing happens; with both done it opens without
        // the hand.
        if (UpgradeLessonDone && !GameInformation.IsInventoryTutorialDone)
            return;
        // The base's steps are written out again because the hand comes in between warming the
        // pool and turning the bag. A change to the base's order or steps has to be made here as
        // well.
        ActiveScreen.PlayButtonSFX();
        Open(BlacksmithUpgradeEquipmentScreen.Panel);
        WarmPool();
        if (!UpgradeLessonDone && Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel) is { } hand)
        {
            hand.canSelectWeapons = true;
            hand.LobbyUpgradeBlacksmithForePosition();
        }
        PickerToWeapons();
        ShowMenu(mainMenu);
        CloseInventoryMessage();
    }

    public override void OnAdvanceButtonClick()
    {
        // Advance and fusion wait only for the upgrade lesson, while the accessory menu, stones
        // and potions wait for the whole tutorial.
        if (UpgradeLessonDone)
            base.OnAdvanceButtonClick();
    }

    public override void OnBlacksmithFusionClick()
    {
        if (UpgradeLessonDone)
            base.OnBlacksmithFusionClick();
    }
}
