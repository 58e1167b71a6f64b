namespace Kestrune.Game.Items.Selling;

/// <summary>
/// While it is shown, taps in the grid gather items from any tab and page, to be sold or dismantled together.
/// That is done in <see cref="BulkDeals"/>.
/// </summary>
public sealed partial class InventoryBundleSellScreen : Component
{
    const float PickedFrameAlpha = 0.2f;
    const float PickedIconAlpha = 0.5f;
    const int ResultOrder = 2;
    const int ResultOrderInMine = 3;

    /// <summary>The selection.</summary>
    [Bound]
    public InventorySlot[] InventorySlotList;

    [Bound]
    public TabBar modes;

    [Bound]
    public Button sell_button,
        dismantle_button;

    [Bound]
    public SceneObject sell_amount,
        dismantle_amount,
        resultOfSell,
        resultOfDismantle;

    [Bound]
    public Label sell_amount_text,
        dismantle_weapon_text,
        dismantle_armor_text,
        ValueOfSellText;

    [Bound]
    public RewardView dismantleOutputWeapon,
        dismantleOutputArmor;

    public Button Tab_dismantle_button => modes.tabs[1];

    public List<SaleEntry> Entries => [.. InventorySlotList.Select(SaleEntry.Of).OfType<SaleEntry>()];

    static InventorySystemScreen? Grid => InventorySystemScreen.Current;

    bool IsSelling => sell_amount.Active;

    public void Init(bool isSell)
    {
        ResetSlotsData();
        // A consumable or material opened hides the dismantle tab in either mode.
        if (Grid is { CurrentSlot: { ItemData: not null } or { MaterialItemData: not null } })
            Tab_dismantle_button.SetActive(false);
        SetActiveTabs(isSell);
        sell_button.Interactable = dismantle_button.Interactable = true;
    }

    public void SetActiveTabs(bool isSell)
    {
        // A picked accessory, or the fabrication beside the overlay, refuses the dismantle tab and leaves all as it is.
        if (
            !isSell
            && (
                InventorySlotList.Any(cell => cell.AccessoryItemData is { ItemName.Length: > 0 })
                || GridNeighbours.Fabrication.Exists()
            )
        )
        {
            Dialogs.Message("You cannot break down an accessory.");
            return;
        }
        modes.Select(isSell ? 0 : 1);
        sell_amount.SetActive(isSell);
        dismantle_amount.SetActive(!isSell);
        if (isSell && GridNeighbours.Fabrication.Exists())
            resultOfSell.SetActive(false);
    }

    /// <summary>Adds the tapped cell's item to the selection, or takes it out.</summary>
    public void RegisterItem(InventorySlot slot)
    {
        if (!slot.IsFull)
            return;
        if (ObjectionTo(slot) is { } objection)
        {
            Dialogs.Message(objection);
            return;
        }
        if (Array.Find(InventorySlotList, cell => IsSameSlot(cell, slot)) is { } picked)
        {
            // Tapped in the panel, the item is shown again in the grid where the page holds it.
            var shown =
                picked == slot
                    ? Array.Find(Grid.IfExists()?.InventorySlotList ?? [], cell => IsSameSlot(cell, slot))
                    : slot;
            if (shown.Exists())
            {
                ChangeSlotColorForSelected(shown, isSelected: false);
                ShowCheckerSelectedSlot(shown.SlotIndex, isSelected: false);
            }
            picked.Empty();
        }
        // A cell picked is only ticked; the grid's next fill dims it.
        else if (Array.Find(InventorySlotList, cell => !cell.IsFull) is { } free)
        {
            free.Take(slot);
            free.InitializeInventorySlot();
            ShowCheckerSelectedSlot(slot.SlotIndex, isSelected: true);
        }
        if (IsSelling)
            sell_amount_text.Text = $"{SaleEntry.Total(Entries)}";
    }

    public static void ChangeSlotColorForSelected(InventorySlot slot, bool isSelected)
    {
        if (!slot.IsFull)
            return;
        slot.ItemCategorySprite.Color = slot.ItemCategorySprite.Color with { A = isSelected ? PickedFrameAlpha : 1 };
        slot.ItemSprite.Color = slot.ItemSprite.Color with { A = isSelected ? PickedIconAlpha : 1 };
    }

    /// <summary>Ticks or unticks the place of the page that a store index falls on.</summary>
    public void ShowCheckerSelectedSlot(int slotIndex, bool isSelected)
    {
        var marks = Grid.IfExists()?.ItemCheckerGroup;
        var place = slotIndex % InventorySystemScreen.PageSize;
        if (!marks.Exists() || place < 0 || place >= marks.Children.Count)
            return;
        marks.SetActive(true);
        marks[place].SetActive(isSelected);
    }

    /// <summary>Dims and ticks those of the grid's cells that are in the selection.</summary>
    public void ChangeSlotColorForInitTab(IReadOnlyList<InventorySlot> slotList)
    {
        var marks = Grid.IfExists()?.ItemCheckerGroup;
        marks.IfExists()?.SetActive(true);
        foreach (var (place, cell) in slotList.Index())
        {
            var isPicked = InventorySlotList.Any(picked => IsSameSlot(picked, cell));
            marks.IfExists()?[place].SetActive(isPicked);
            ChangeSlotColorForSelected(cell, isPicked);
        }
    }

    public void UnSelectSlots() => Grid.IfExists()?.ResetItemCheckerGroup();

    public void ResetSlotsData()
    {
        foreach (var cell in InventorySlotList)
            cell.Empty();
        ShowSelection();
    }

    public void CloseResult()
    {
        resultOfSell.SetActive(false);
        resultOfDismantle.SetActive(false);
    }

    /// <summary>Closes the panel that belongs to the accessory workshop.</summary>
    public void OnBack()
    {
        SetActive(false);
        UnSelectSlots();
        CloseResult();
        Screens.Find(BackScreen.Panel).IfExists()?.SetActive(true);
        Grid.IfExists()?.OnAccessoryTabButtonClick();
        GridNeighbours.Fabrication.IfExists()?.Owner[0].SetActive(true);
    }

    public void OnResultSeen()
    {
        ActiveScreen.PlayButtonSFX();
        CloseResult();
        Init(IsSelling);
    }

    public void OnSellTabClick() => PressTab(isSell: true);

    public void OnDismantleTabClick() => PressTab(isSell: false);

    protected override void OnCreated() =>
        dismantle_weapon_text.Text = dismantle_armor_text.Text = $"({Localization.Get("Random")})";

    /// <summary>The sale's result is drawn in its own order, over the screens of the town or the mine.</summary>
    protected override void OnEnabled() =>
        resultOfSell.GetOrAdd<Canvas>().SortingOrder =
            GameInformation.SceneName == Scenes.Mine ? ResultOrderInMine : ResultOrder;

    /// <summary>One place of one bag: the same index, and a record of the same kind in both.</summary>
    static bool IsSameSlot(InventorySlot slot1, InventorySlot slot2) =>
        slot1.SlotIndex == slot2.SlotIndex
        && (
            (slot1.WeaponItemData is not null && slot2.WeaponItemData is not null)
            || (slot1.ArmorItemData is not null && slot2.ArmorItemData is not null)
            || (slot1.ItemData is not null && slot2.ItemData is not null)
            || (slot1.MaterialItemData is not null && slot2.MaterialItemData is not null)
            || (slot1.AccessoryItemData is not null && slot2.AccessoryItemData is not null)
        );

    void PressTab(bool isSell)
    {
        ActiveScreen.PlayButtonSFX();
        SetActiveTabs(isSell);
    }

    string? ObjectionTo(InventorySlot slot) =>
        slot switch
        {
            { MaterialItemData.materialName: GridFills.StaminaKey } => "Stemina can't be sold.",
            { IsEquipped: true } => "This item is being equipped",
            { AccessoryItemData: not null } when !IsSelling => "This item can not be dismantled",
            _ => null,
        };

    void ShowSelection()
    {
        sell_amount_text.Text = $"{SaleEntry.Total(Entries)}";
        ChangeSlotColorForInitTab(Grid.IfExists()?.InventorySlotList ?? []);
    }
}
