using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using Tab = Kestrune.Game.State.Tables.NPCMerchantShopMainButtonState;

namespace Kestrune.Game.Items.Merchant;

/// <summary>
/// Sells potions and materials for gold. The goods and their prices are the server's; before a purchase is sent
/// this screen checks the count, the gold and the room in the bag of the page's kind.
/// </summary>
public sealed partial class MerchantScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MERCHANT_SCREEN_STRING;

    /// <summary>The row of goods last tapped.</summary>
    public MerchantItemSlot? CurrentSlot { get; set; }

    /// <summary>What the bag's cells would hold after the purchase that is being counted out.</summary>
    (string Name, int Count)[] tempItemData = [];

    /// <summary>Per cell: 0 empty, 1 holding fewer than a full stack, -1 full.</summary>
    int[] inventorySlotStateInt = [];

    static MerchantStock Stock => InitializeData.Instance.Merchant;

    static Tab Page => Stock.MerchantShopMainButtonState;

    /// <summary>The bag that the page's goods go into.</summary>
    public static InventoryType Bag => Page == Tab.Materials ? InventoryType.MATERIAL : InventoryType.CONSUMABLE;

    public override void Show()
    {
        base.Show();
        InitializeTempItemInventorySlot();
        ResetMainButtons();
        StartTask(DisplayMerchantInfo());
        SoundManager.Instance.StopNPCSFX();
    }

    public override void OnBack()
    {
        base.OnBack();
        CurrentSlot = null;
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        GetBackScreen()?.RunBackButtonMine();
    }

    public void OnConsumablesClick() => SwitchTo(Tab.Consumables);

    /// <summary>Also where the requirement list sends a player who lacks a token.</summary>
    public void OnMaterialsClick() => SwitchTo(Tab.Materials);

    // The merchant keeps no companions and no jewels: these tabs leave the page that is shown.
    void OnCompanionClick()
    {
        PlayButtonSFX();
        ResetMainButtons();
    }

    void OnJewelsClick()
    {
        PlayButtonSFX();
        ResetMainButtons();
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
        ResetMainButtons();
        foreach (var row in rows)
            row.Owner.SetActive(false);
        Screens.Show(LoadingWindowScreen.Panel);
        yield return InitializeMerchantData();
        Screens.Back(LoadingWindowScreen.Panel);
        yield return DisplayMerchantInfo();
    }

    /// <summary>Asks for the page's goods on the global host, so that a reply that comes late still stocks them.</summary>
    static IEnumerator InitializeMerchantData()
    {
        var load = CoroutineHandler.RunCoroutine(Stock.InitializeMerchantData());
        while (load.IsRunning)
            yield return null;
    }

    void ResetMainButtons()
    {
        var shown = Page == Tab.Materials ? 2 : 0;
        tabs.Select(shown);
        for (var i = 0; i < tabs.tabs.Length; i++)
            tabs.tabs[i].Interactable = i != shown;
        ConsumablesBtnDim.SetActive(shown != 0);
        CompanionBtnDim.SetActive(true);
        MaterialBtnDim.SetActive(shown != 2);
        list.ScrollToTop();
    }

    /// <summary>One row a frame, as many as the page has goods.</summary>
    IEnumerator DisplayMerchantInfo()
    {
        var bag = Bag;
        for (var n = 0; n < rows.Length; n++)
            rows[n].Owner.SetActive(false);
        for (var n = 0; n < Stock.MerchantItemCount && n < rows.Length; n++)
        {
            rows[n].Show(Stock.merchantList[n], bag);
            yield return null;
        }
        empty.SetActive(Stock.MerchantItemCount == 0);
    }

    /// <summary>Copies the bag of the page's kind, cell by cell, for the purchase's checks to fill.</summary>
    public void InitializeTempItemInventorySlot()
    {
        var cells = Bag.Cells;
        (tempItemData, inventorySlotStateInt) = (new (string, int)[cells.Count], new int[cells.Count]);
        for (var i = 0; i < cells.Count; i++)
        {
            tempItemData[i] = (cells[i].RecordName, CountIn(cells[i]));
            inventorySlotStateInt[i] =
                IsEmpty(cells[i]) ? 0
                : CountIn(cells[i]) < MerchantRules.MostAtOnce ? 1
                : -1;
        }
    }

    internal static bool IsEmpty(InventorySlot cell) => cell.RecordId == 0;

    internal static int CountIn(InventorySlot cell) =>
        cell.ItemData?.itemCount ?? cell.MaterialItemData?.materialCount ?? 0;

    /// <summary>Whether this many of the good may be bought now; it tells the player why not.</summary>
    public bool CheckMerchantItem(string itemName, int quantityValue)
    {
        var price = CurrentSlot.IfExists()?.UnitPrice ?? 0;
        var cells = Bag.Cells;
        var placed = false;
        for (var i = 0; i < tempItemData.Length && !placed; i++)
        {
            var real = i < cells.Count ? CountIn(cells[i]) : 0;
            if (inventorySlotStateInt[i] == 0)
                (tempItemData[i], inventorySlotStateInt[i], placed) = ((itemName, quantityValue + real), 1, true);
            else if (
                tempItemData[i].Name == itemName
                && inventorySlotStateInt[i] == 1
                && tempItemData[i].Count < MerchantRules.MostAtOnce
            )
                (tempItemData[i].Count, placed) = (quantityValue + real, true);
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

    internal void OnPriceButtonClick(MerchantItemSlot slot)
    {
        PlayButtonSFX();
        CurrentSlot = slot;
        StartTask(ShowMerchantPurchase());
    }

    // The bag is loaded before it is copied: one bought a moment ago has left it stale.
    IEnumerator ShowMerchantPurchase()
    {
        var bag = Bag;
        yield return bag.EnsureLoaded();
        if (!bag.IsLoaded)
            yield break;
        InitializeTempItemInventorySlot();
        if (!InventoryDataHandler.Instance.InventoryFullCheck(bag))
            Screens.Open<MerchantPurchaseScreen>(MerchantPurchaseScreen.Panel);
    }
}
