/*
 * Opens the accessory workshops from the counter's accessory menu and turns the bag beside them to
 * accessories or materials. The manager adds this component and calls Init with the hub, which
 * ties the menu's buttons to the methods here. Each method opens its panel, shows the main menu in
 * place of the accessory menu and records ACCESSORY in the manager's static place. The manager's
 * back button reads that place, closes the workshop and shows the accessory menu again.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Blacksmith.Hub;

/// <summary>The accessory menu's four workshops, each with the bag turned to what it works on.</summary>
public sealed class BlacksmithScreen_Accesory : Component
{
    [Bound]
    public BlacksmithScreen m_pBlacksmithScreen;

    static InventorySystemScreen? Picker => InventorySystemScreen.Current;

    public void Init(BlacksmithScreen hub)
    {
        m_pBlacksmithScreen = hub;
        var entries = hub.accessoryMenu;
        // Buttons are matched to actions by position, so the order of the menu's children decides
        // what each one opens. A menu of three children gets the first three actions; further
        // children get none.
        Action[] actions = [AccessoryAction, OnAccesoryUpgared, OnGivingOptions, OnMaterialProduction];
        for (var i = 0; i < actions.Length && i < entries.Children.Count; i++)
            entries[i].Require<Button>().Clicked.Listen(actions[i]);
    }

    public void AccessoryAction()
    {
        ActiveScreen.PlayButtonSFX();
        ShowMenus(mainShown: true);
        m_pBlacksmithScreen.weaponMenu.SetActive(false);
        BlacksmithScreenManager.m_ePrevScreen = BlacksmithScreenManager.EPrevScreen.ACCESSORY;
        // A fabrication panel that is already open is left as it is, while the menus, the place
        // and the bag are still set.
        if (!Screens.IsOpen(AccessoryFabrication.Panel))
            BlacksmithScreen_Base.Open(AccessoryFabrication.Panel);
        PickerTo(InventoryType.ACCESSORY, secondSet: false);
        BlacksmithScreen_Base.CloseInventoryMessage();
    }

    public void OnAccesoryProduction()
    {
        ActiveScreen.PlayButtonSFX();
        BlacksmithScreen_Base.Open(AccessoryFabrication.Panel);
        Entered(InventoryType.ACCESSORY, secondSet: false);
    }

    public void OnAccesoryUpgared()
    {
        ActiveScreen.PlayButtonSFX();
        BlacksmithScreen_Base.Open(AccessoryUpgrade.Panel);
        // The panel is moved to its opening position only after it has been opened, and only if it
        // can be found.
        if (Screens.Find(AccessoryUpgrade.Panel) is AccessoryUpgrade upgrade)
            upgrade.Owner.LocalPosition = AccessoryUpgrade.OpenedAt;
        Entered(InventoryType.ACCESSORY, secondSet: false);
    }

    public void OnGivingOptions()
    {
        ActiveScreen.PlayButtonSFX();
        BlacksmithScreen_Base.Open(AccessoryGivingOptions.Panel);
        Entered(InventoryType.ACCESSORY, secondSet: null);
    }

    // Material processing alone sounds nothing, as its screen plays its own opening.
    public void OnMaterialProduction()
    {
        BlacksmithScreen_Base.Open(MaterialProcessing.Panel);
        Entered(InventoryType.MATERIAL, secondSet: true);
    }

    void Entered(InventoryType kind, bool? secondSet)
    {
        // The message is hidden before and after the tabs are turned, so it ends up hidden
        // whatever the turn does to it.
        ShowMenus(mainShown: true);
        BlacksmithScreen_Base.CloseInventoryMessage();
        BlacksmithScreenManager.m_ePrevScreen = BlacksmithScreenManager.EPrevScreen.ACCESSORY;
        PickerTo(kind, secondSet);
        BlacksmithScreen_Base.CloseInventoryMessage();
    }

    /// <summary>
    /// Only the main and accessory menus trade places here; the weapon menu keeps its state, so
    /// AccessoryAction hides that one itself.
    /// </summary>
    void ShowMenus(bool mainShown)
    {
        m_pBlacksmithScreen.mainMenu.SetActive(mainShown);
        m_pBlacksmithScreen.accessoryMenu.SetActive(!mainShown);
    }

    /// <param name="secondSet">Which set of tabs to turn to first; none keeps the set the bag shows.</param>
    static void PickerTo(InventoryType kind, bool? secondSet)
    {
        if (Picker is not { } grid)
            return;
        // False is a choice of its own and still turns the set; only null skips the step.
        // Accessories with false call OnChangeTab(false) and then the accessory tab, materials
        // with true call OnChangeTab(true) and then the material tab.
        if (secondSet is { } set)
            grid.OnChangeTab(set);
        if (kind == InventoryType.MATERIAL)
            grid.OnMaterialTabButtonClick();
        else
            grid.OnAccessoryTabButtonClick();
    }
}
