using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using Tab = Kestrune.Game.State.Tables.NPCMerchantShopMainButtonState;

namespace Kestrune.Game.Items.Merchant;

/// <summary>
/// Sells potions and materials for gold. The goods and their prices are the server's; before a purchase is sent
/// this screen checks the count, the gold and the room, the room in a copy of the consumables' bag whatever the page.
/// </summary>
public sealed partial class MerchantScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MERCHANT_SCREEN_STRING;

    /// <summary>The most goods that the list shows after a change of tab.</summary>
    const int MostOnTabList = 6;

    /// <summary>The goods left shown while the consumables load.</summary>
    const int ShownWhileLoading = 5;

    /// <summary>Where the list stands at its top.</summary>
    const float ListTop = -218.7f;

    /// <summary>The row of goods last tapped.</summary>
    public MerchantItemSlot? CurrentSlot
    {
        get => currentSlot;
        set => currentSlot = value;
    }

    MerchantItemSlot? currentSlot;

    /// <summary>A copy of each consumable cell's record, which the purchase's checks fill.</summary>
    Item[] tempItemData = [];

    /// <summary>Per consumable cell: 0 empty, 1 holding fewer than a full stack, -1 full.</summary>
    int[] inventorySlotStateInt = [];

    static MerchantStock Stock => InitializeData.Instance.Merchant;

    static Tab Page => Stock.MerchantShopMainButtonState;

    static IReadOnlyList<InventorySlot> Consumables => InventoryType.CONSUMABLE.Cells;

    public override void Show()
    {
        base.Show();
        InitializeTempItemInventorySlot();
        StartTask(ResetMainButtons());
        StartTask(DisplayMerchantInfo(isTabList: false));
        SoundManager.Instance.StopNPCSFX();
    }

    public override void OnBack()
    {
        base.OnBack();
        if (
            GameInformation.SceneName != Scenes.Forest
            && World.Find("PanelController") is { Children.Count: > 2 } panels
        )
            panels[2].SetActive(true);
        CurrentSlot = null;
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        GetBackScreen()?.RunBackButtonMine();
        OnBack();
    }

    public void OnConsumablesClick()
    {
        for (var n = 0; n < rows.Length; n++)
            rows[n].Owner.SetActive(n < ShownWhileLoading);
        SwitchTo(Tab.Consumables);
    }

    /// <summary>Also where the requirement list sends a player who lacks a token.</summary>
    public void OnMaterialsClick() => SwitchTo(Tab.Materials);

    // The merchant keeps no companions and no jewels. The kit lights a tapped tab: the page shown keeps the light.
    void OnCompanionClick()
    {
        PlayButtonSFX();
        tabs.Select(TabOf(Page));
    }

    void OnJewelsClick()
    {
        PlayButtonSFX();
        tabs.Select(TabOf(Page));
    }

    void SwitchTo(Tab tab)
    {
        PlayButtonSFX();
        StopAllTasks();
        Stock.MerchantShopMainButtonState = tab;
        StartTask(OnMainTabAction());
    }

    IEnumerator OnMainTabAction()
    {
        yield return InitializeMerchantData();
        yield return ResetMainButtons();
        StartTask(DisplayMerchantInfo(isTabList: true));
        Screens.Back(LoadingWindowScreen.Panel2);
    }

    /// <summary>Asks for the page's goods on the global host, so that a reply that comes late still stocks them.</summary>
    static IEnumerator InitializeMerchantData()
    {
        var load = CoroutineHandler.RunCoroutine(Stock.InitializeMerchantData());
        while (load.IsRunning)
            yield return null;
    }

    static int TabOf(Tab page) => (int)page;

    /// <summary>Every tab dimmed and open for a frame, and then the page's own lit and shut, the list at its top.</summary>
    IEnumerator ResetMainButtons()
    {
        foreach (var dim in (SceneObject[])[ConsumablesBtnDim, CompanionBtnDim, MaterialBtnDim])
            dim.SetActive(true);
        for (var i = 0; i <= TabOf(Tab.Materials); i++)
            tabs.tabs[i].Interactable = true;
        if (Page is Tab.Consumables or Tab.Materials)
            foreach (var row in rows)
                row.Owner.SetActive(false);
        // With inertia off the list stops gliding, so that it rests where it is put.
        ConsumablesScrollView.Inertia = false;
        ConsumablesScrollView.Stop();
        yield return null;
        ConsumablesScrollView.Inertia = true;
        var shown = TabOf(Page);
        tabs.Select(shown);
        tabs.tabs[shown].Interactable = false;
        (
            Page switch
            {
                Tab.Consumables => ConsumablesBtnDim,
                Tab.Companion => CompanionBtnDim,
                _ => MaterialBtnDim,
            }
        ).SetActive(false);
        ItemListWindow.LocalPosition = ItemListWindow.LocalPosition with { Y = ListTop };
    }

    /// <summary>One row a frame. After a change of tab the list shows no more than six goods.</summary>
    IEnumerator DisplayMerchantInfo(bool isTabList)
    {
        var bag = Page == Tab.Materials ? InventoryType.MATERIAL : InventoryType.CONSUMABLE;
        for (var n = 0; n < Stock.MerchantItemCount && n < rows.Length && !(isTabList && n >= MostOnTabList); n++)
        {
            rows[n].Show(Stock.merchantList[n], bag);
            yield return null;
        }
    }

    /// <summary>Copies the consumables' bag, cell by cell, for the purchase's checks to fill.</summary>
    public void InitializeTempItemInventorySlot()
    {
        var cells = Consumables;
        (tempItemData, inventorySlotStateInt) = (new Item[cells.Count], new int[cells.Count]);
        for (var i = 0; i < cells.Count; i++)
        {
            inventorySlotStateInt[i] =
                IsEmpty(cells[i]) ? 0
                : CountIn(cells[i]) < MerchantRules.MostAtOnce ? 1
                : -1;
            tempItemData[i] = cells[i].ItemData?.DeepCopy() ?? new Item();
        }
    }

    internal static bool IsEmpty(InventorySlot cell) => cell.RecordId == 0;

    internal static int CountIn(InventorySlot cell) => cell.ItemData?.itemCount ?? 0;

    /// <summary>Whether this many of the good may be bought now; it tells the player why not.</summary>
    public bool CheckMerchantItem(string itemName, int quantityValue)
    {
        var price = CurrentSlot.IfExists()?.UnitPrice ?? 0;
        var cells = Consumables;
        var placed = false;
        for (var i = 0; i < tempItemData.Length && !placed; i++)
        {
            var (copy, real) = (tempItemData[i], i < cells.Count ? CountIn(cells[i]) : 0);
            if (inventorySlotStateInt[i] == 0)
            {
                (copy.itemName, copy.itemCount, inventorySlotStateInt[i]) = (itemName, quantityValue + real, 1);
                placed = true;
            }
            else if (
                copy.itemName == itemName
                && inventorySlotStateInt[i] == 1
                && copy.itemCount < MerchantRules.MostAtOnce
            )
                (copy.itemCount, placed) = (quantityValue + real, true);
        }
        if (quantityValue > MerchantRules.MostAtOnce)
            Dialogs.Message(TooMany);
        else if (GameInformation.PlayerGold < (long)quantityValue * price)
            ServerFunction.Error.GoldErrorPopup();
        else if (placed)
            return true;
        else
            Dialogs.Message(SlotsFull);
        return false;
    }

    public const string TooMany = "You can only buy 25 items at a time";
    public const string SlotsFull = "Inventory slots are full!";

    /// <summary>The copy is taken as the bag stands, before any load: one bought a moment ago is not in it yet.</summary>
    internal void OnPriceButtonClick(MerchantItemSlot slot)
    {
        PlayButtonSFX();
        InitializeTempItemInventorySlot();
        CurrentSlot = slot;
        var bag = Page == Tab.Materials ? InventoryType.MATERIAL : InventoryType.CONSUMABLE;
        if (!InventoryDataHandler.Instance.InventoryFullCheck(bag))
            StartTask(ShowMerchantPurchase());
    }

    // The consumables' bag, whatever the page, and asked again until it has loaded.
    IEnumerator ShowMerchantPurchase()
    {
        yield return null;
        yield return InventoryType.CONSUMABLE.EnsureLoaded();
        if (InventoryType.CONSUMABLE.IsLoaded)
            Screens.Open<MerchantPurchaseScreen>(MerchantPurchaseScreen.Panel);
        else
            StartTask(ShowMerchantPurchase());
    }
}
