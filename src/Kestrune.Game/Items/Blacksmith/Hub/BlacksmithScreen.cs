namespace Kestrune.Game.Items.Blacksmith.Hub;

/// <summary>
/// The smith's counter: a header and one of three menus, beside the bag. It works on nothing itself; it opens the
/// workshops, and its manager walks the way back out of them.
/// </summary>
public sealed partial class BlacksmithScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_SCREEN_STRING;

    [Bound]
    public SceneObject mainMenu,
        weaponMenu,
        accessoryMenu;

    /// <summary>
    /// The weapon menu's upgrade button, which the tutorial hand lifts (<see cref="ChildUpgradeButton"/>) and then takes
    /// its lift off (<see cref="upgradeButton"/>): one button, so that it does not stay lit and live over the shade.
    /// </summary>
    [Bound]
    public SceneObject upgradeButton,
        advanceButton,
        ChildUpgradeButton;

    [Bound]
    public Label header;

    /// <summary>What each work does, opened by the help button beside the heading.</summary>
    [Bound]
    public SceneObject guideWindow;

    /// <summary>Added when the counter is made, with the rest of its behaviour.</summary>
    public BlacksmithScreenManager m_pBlacksmithScreenManager => Require<BlacksmithScreenManager>();

    public static BlacksmithScreen? Current => Screens.Find<BlacksmithScreen>(Panel);

    BlacksmithScreen_Base Variant => m_pBlacksmithScreenManager.m_pBlacksmithScreenHandler.m_pBlacksmithScreen_Base;

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.Add<BlacksmithScreenManager>().Init(this);
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        m_pBlacksmithScreenManager.OnBackButtonRun(GetBackScreen());
    }

    public void OnClickWeaponMenu() => m_pBlacksmithScreenManager.OnClickWeaponMenu();

    public void OnClickAccessoryMenu() => m_pBlacksmithScreenManager.OnClickAccessoryMenu();

    public void OnCraftEvolutionStoneButtonClick() => Variant.OnCraftEvolutionStoneButtonClick();

    public void OnPotionManufactureButtonClick() => m_pBlacksmithScreenManager.OnPotionManufactureButtonClick();

    public void OnBackMenu() => Variant.OnBackMenu();

    public void OnUpgradeEquipmentButtonClick() => m_pBlacksmithScreenManager.OnUpgradeEquipmentButtonClick();

    public void OnAdvanceButtonClick() => m_pBlacksmithScreenManager.OnAdvanceButtonClick();

    public void OnBlacksmithFusionClick() => m_pBlacksmithScreenManager.OnBlacksmithFusionClick();

    public void OnEquipmentSocketingButtonClick() => Variant.OnEquipmentSocketingButtonClick();

    public void OnEvolutionButtonClick() => m_pBlacksmithScreenManager.OnEvolutionButtonClick();

    public void OnMaterialProcessingButtonClick() => Variant.OnMaterialProcessingButtonClick();

    public void OnAscensionButtonClick() => m_pBlacksmithScreenManager.OnWorkshop(Variant.OnAscensionButtonClick);

    public void OnReforgeButtonClick() => m_pBlacksmithScreenManager.OnWorkshop(Variant.OnReforgeButtonClick);

    public void OnTranscendenceButtonClick() =>
        m_pBlacksmithScreenManager.OnWorkshop(Variant.OnTranscendenceButtonClick);
}
