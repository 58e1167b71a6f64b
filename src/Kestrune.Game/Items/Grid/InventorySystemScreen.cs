using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Grid;

/// <summary>
/// One page of one bag, which other screens also use as their item picker. Tabs and pages are in
/// <see cref="GridTabs"/>, filling in <see cref="GridFills"/>, and what a tap on a cell does in <see cref="CellTaps"/>.
/// </summary>
public sealed partial class InventorySystemScreen : ActiveScreen
{
    public const string Panel = ScreenNames.INVENTORY_SYSTEM_SCREEN_STRING;
    public const int PageSize = 16;
    public const int MIN_INVENTORY_PAGE_INT = 1;

    const float MessageSeconds = 3;
    const float Depth = -200;

    public bool OpenArmorTab,
        OpenItemTab;

    /// <summary>A change of tab keeps the page.</summary>
    public bool FusionBool;

    [Bound]
    public InventorySlot[] InventorySlotList;

    [Bound]
    public InventoryBundleSellScreen InventoryBundleSellScreen;

    [Bound]
    public Button FirstTabButton,
        SecondTabButton,
        ThirdTabButton,
        ChangeTabButton;

    [Bound]
    public Label PageNumeratorLabel,
        pageDenominatorLabel,
        capacityLabel,
        MessageLabel;

    [Bound]
    public SceneObject backdrop,
        MessageOverlay,
        ItemCheckerGroup;

    public static List<AccessoryItem> accessoryItems { get; } = [];

    /// <summary>Cleared by the accessory screens, so that the next opening leaves the message alone.</summary>
    public static bool m_bMessagePopupWindow { get; set; } = true;

    public static InventorySystemScreen? Current => Screens.Find<InventorySystemScreen>(Panel);

    /// <summary>The cell tapped last. Every fill clears it.</summary>
    public InventorySlot? CurrentSlot { get; set; }

    /// <summary>The kind whose fill started last.</summary>
    public InventoryType? OpenKind { get; internal set; }

    /// <summary>The tabs are those of items, materials and costumes.</summary>
    public bool ChangeButtonClick { get; internal set; }

    public int PageCounter { get; set; } = MIN_INVENTORY_PAGE_INT;
    public bool IsFusionActive { get; set; }
    public bool IsAdvanceActive { get; set; }

    public bool IsWeaponTabOpen => OpenKind == InventoryType.WEAPON;
    public bool IsArmorTabOpen => OpenKind == InventoryType.ARMOR;
    public bool IsAccessoryTabOpen => OpenKind == InventoryType.ACCESSORY;
    public bool IsItemsTabOpen => OpenKind == InventoryType.CONSUMABLE;
    public bool IsMaterialsTabOpen => OpenKind == InventoryType.MATERIAL;
    public bool IsCostumeTabOpen => OpenKind == InventoryType.COSTUME;

    /// <summary>The store index of the page's first cell.</summary>
    public int FirstIndex => (PageCounter - 1) * PageSize;

    /// <summary>Back to the first page, as a workshop that picks from the materials opens on it.</summary>
    public void TurnToFirstPage()
    {
        PageCounter = MIN_INVENTORY_PAGE_INT;
        PageNumeratorLabel.Text = $"{MIN_INVENTORY_PAGE_INT}";
    }

    internal Button[] TabButtons => [FirstTabButton, SecondTabButton, ThirdTabButton];

    /// <summary>Counts the fills, so that one which had to wait can tell that a newer one has taken over.</summary>
    internal int FillNumber { get; set; }

    public override void Show()
    {
        // A first weapon fill; the one that the armour's load waits for overtakes it.
        if (GameInformation.IsUpgradeEquipmentTutorialDone && !Screens.IsOpen(CompanionDetailScreen.Panel))
            StartTask(this.InitializeWeaponTab());
        Owner.LocalPosition = Owner.LocalPosition with { Z = Depth };
        base.Show();
        backdrop.SetActive(!GridNeighbours.HasOwnPage);
        this.ShowTab(InventoryType.WEAPON);
        if (m_bMessagePopupWindow)
        {
            MessageOverlay.SetActive(Screens.IsOpen(BlacksmithScreen.Panel));
            StartTask(hideMessageOverlay());
        }
        m_bMessagePopupWindow = true;
        StartTask(LoadArmorDataOnWeaponTab());
        LobbyHUDScreen.Current.IfExists()?.PlayerCurrenyContainerHierarchyUp();
    }

    public override void OnBack()
    {
        base.OnBack();
        CurrentSlot = null;
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        BagLesson.Finish(GetBackScreen());
    }

    public IEnumerator hideMessageOverlay()
    {
        yield return Wait.Seconds(MessageSeconds);
        MessageOverlay.SetActive(false);
    }

    public void ResetTabs() => OpenKind = null;

    public void ResetInventoryData()
    {
        foreach (var cell in InventorySlotList)
            cell.Empty();
    }

    public void ResetItemCheckerGroup()
    {
        ItemCheckerGroup.SetActive(false);
        foreach (var mark in ItemCheckerGroup.Children)
            mark.SetActive(false);
    }

    /// <summary>Sends every tap on a cell to <paramref name="action"/> until it is cleared. Calls nest.</summary>
    public void SetInventorySlotClickEvent(Action<InventorySlot> action)
    {
        foreach (var cell in InventorySlotList)
        {
            if (cell.OnClickEvent is not null)
                cell.preEvent.Push(cell.OnClickEvent);
            cell.OnClickEvent = action;
        }
    }

    public void ClearInventorySlotClickEvent()
    {
        foreach (var cell in InventorySlotList)
            cell.preEvent.TryPop(out cell.OnClickEvent);
    }

    public void ShowItemDetailWindow() => Screens.Show(ItemDetailWindowScreen.Panel);

    public void OnShowInventoryShop()
    {
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        PlayButtonSFX();
        Screens.Show(InventoryExpansionScreen.Panel);
    }

    public void ShowBundleSellScreen(bool isSell)
    {
        ShowNeighbours(false);
        if (GridNeighbours.Fabrication is { } fabrication)
        {
            fabrication.AccessorySellScreen();
            return;
        }
        InventoryBundleSellScreen.SetActive(true);
        InventoryBundleSellScreen.Init(isSell);
    }

    public void CloseBundleSellScreen()
    {
        PlayButtonSFX();
        InventoryBundleSellScreen.ChangeSlotColorForInitTab(InventorySlotList);
        InventoryBundleSellScreen.UnSelectSlots();
        InventoryBundleSellScreen.CloseResult();
        InventoryBundleSellScreen.SetActive(false);
        ShowNeighbours(true);
        Screens.Find(BackScreen.Panel).IfExists()?.Owner.MoveToFront();
        StartTask(this.RefillOpenTab());
    }

    public string TranslateItemName(string name, bool isUniliteral) =>
        InventoryDataHandler.Instance.TranslateItemName(name, isUniliteral);

    public void ErrorPush(string doit, string Message) =>
        Log.Error(
            $"idnum : {GameInformation.UserIDRandNumber} /  chargen : {GameInformation.CharacterPlayer} / player_doit : {doit}"
                + $" / error_message : {Message} / Time(h,m,s) : {Clock.Now:H:m:s}"
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        m_dicFunc["SetActiveFalse"] = () => MessageOverlay.SetActive(false);
    }

    [OnReset]
    static void Reset()
    {
        accessoryItems.Clear();
        m_bMessagePopupWindow = true;
    }

    static void ShowNeighbours(bool shown)
    {
        EquipmentScreen.Current.IfExists()?.SetActive(shown);
        Screens.Find(BackScreen.Panel).IfExists()?.SetActive(shown);
    }

    IEnumerator LoadArmorDataOnWeaponTab()
    {
        if (Screens.IsOpen(CompanionDetailScreen.Panel))
            yield break;
        yield return this.InitializeWeaponTab();
        yield return InventoryType.ARMOR.EnsureLoaded();
        BagLesson.PointAtFirstWeapon();
    }
}
