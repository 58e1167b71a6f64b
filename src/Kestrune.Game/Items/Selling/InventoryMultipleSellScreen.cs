using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Selling;

/// <summary>Sells one piece, one companion, or a chosen number from a stack, and then moves on to the next that
/// can be sold, so that things can be sold one after another.</summary>
public sealed partial class InventoryMultipleSellScreen : ActiveScreen
{
    public const string Panel = ScreenNames.INVENTORY_MULTIPLE_SELL_SCREEN_STRING;

    [Bound]
    ItemCell item;

    [Bound]
    Label itemName,
        itemRequiredLevel,
        itemPriceText,
        itemCountText;

    [Bound]
    SceneObject counter;

    /// <summary>The question, as a text key.</summary>
    public string sellMessageLabel = "Sell this item for";

    static readonly Vector3 Place = new(0, 0, -402);

    SaleEntry? entry;
    int itemCount = 1;
    int maxCount;

    public Label ItemName => itemName;

    public Image ItemImage => item.icon;

    public Image ItemCategory => item.frame;

    /// <summary>Written by the item window alone.</summary>
    public Label ItemRequiredLevel => itemRequiredLevel;

    /// <summary>The grade marks, one child a mark.</summary>
    public StarRow GradeContainer => item.stars;

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
        (itemCount, maxCount, itemCountText.Text) = (1, 0, "1");
        Owner.LocalPosition = Place;
        var warning = InventorySystemScreen.Current is { } grid ? FromGrid(grid) : FromCompanions();
        WriteQuestion(warning);
    }

    string FromGrid(InventorySystemScreen grid)
    {
        if (grid.CurrentSlot is not { } cell || SaleEntry.Of(cell) is not { } found)
            return "";
        maxCount = found.IsGear ? 0 : found.Count;
        entry = found with { Count = 1 };
        counter.SetActive(maxCount > 1);
        // Drawn from the record: the cell may be the bag's own, which has no pictures.
        (item.frame.Sprite, item.icon.Sprite) = Pictures(cell);
        itemName.Text = Localization.Get(cell.RecordName);
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        var isWeapon = found.Kind == InventoryType.WEAPON;
        return cell.Piece switch
        {
            { itemUpgradeLevel: >= 1 } => isWeapon ? "Weapon is already upgraded." : "Armor is already upgraded.",
            { } piece when piece.gems.Any(gem => gem.gemstoneName != "") => isWeapon
                ? "Weapon has gemstones added."
                : "Armor has gemstones added.",
            _ => "",
        };
    }

    static (Sprite? Frame, Sprite? Picture) Pictures(InventorySlot cell) =>
        cell switch
        {
            { Piece: { } piece } => (ItemArt.Frame(piece), ItemArt.Picture(piece)),
            { ItemData: { } stack } => (ItemArt.Frame(stack), ItemArt.Picture(stack)),
            { MaterialItemData: { } material } => (ItemArt.PlainFrame, ItemArt.Picture(material)),
            { AccessoryItemData: { } accessory } => (ItemArt.Frame(accessory), ItemArt.Picture(accessory)),
            _ => (null, null),
        };

    // A companion goes with the accessories that it wears.
    string FromCompanions()
    {
        if (!Screens.IsOpen(CompanionInventoryScreen.Panel) || Screens.Find<CompanionDetailScreen>() is not { } detail)
            return "";
        var shown = detail.PetDetailSlot;
        var pet = shown.PetItemData;
        var price =
            pet.petPrice
            + ((AccessoryItem?[])[pet.AmuletData, pet.Ring1Data, pet.Ring2Data]).Sum(worn => worn?.Sell_Price ?? 0);
        entry = new SaleEntry(InventoryType.COMPANION, pet.itemID, 1, price, shown.SlotIndex);
        item.Show(Art.Sprite(Bundle.PetIcon, pet.petName), CompanionCell.StarsOf(pet));
        itemName.Text = Localization.Get(pet.petName);
        detail.PetSpawner.SetActive(false);
        return "";
    }

    void WriteQuestion(string warning)
    {
        var total = (entry?.Price ?? 0) * itemCount;
        var lead = warning == "" ? "" : Localization.Get(warning) + "\n";
        itemPriceText.Text = Localization.IsKorean
            ? $"{lead}{total}G{Localization.Get(sellMessageLabel)}?"
            : $"{lead}{Localization.Get(sellMessageLabel)} {total}G?";
    }

    void OnAddButtonClick() => Count(itemCount + 1 > maxCount ? 1 : itemCount + 1);

    void OnMinusButtonClick() => Count(itemCount - 1 < 1 ? maxCount : itemCount - 1);

    // The count steps without a tap of its own.
    void Count(int count)
    {
        itemCount = count;
        itemCountText.Text = $"{count}";
        WriteQuestion("");
    }

    void OnYesButtonClick()
    {
        PlayButtonSFX();
        if (entry is not { } sale)
            return;
        BusyPanel.Open();
        StartTask(OnSellEquipment(sale with { Count = itemCount }));
        Screens.Find<CompanionDetailScreen>()?.GetHpValueLabel.Owner.Parent.IfExists()?.SetActive(false);
    }

    IEnumerator OnSellEquipment(SaleEntry sale)
    {
        var sold = false;
        yield return SaleRequests.Item_Sell([sale], () => sold = true);
        if (!sold)
            yield break;
        SoundManager.Instance.PlaySFX(AudioNames.BUY_SELL_SFX);
        sale.RemoveFromStore();
        // The tab of the kind sold is drawn again from the bag as it now is.
        if (sale.Kind == InventoryType.COMPANION)
            ForgetCompanion(sale);
        else if (InventorySystemScreen.Current is { } grid)
            yield return sale.Kind == InventoryType.MATERIAL ? grid.InitializeMaterialsTab() : grid.Fill(sale.Kind);
        BulkDeals.NoteSold(sale.Kind);
        CurrencyDisplays.Refresh();
        OnBack();
    }

    // Kept: its accessories were sold with it, so the accessory bag is loaded again when next needed. Else the bag
    // would go on listing them, worn by a companion that is gone (fault: a plainly wrong result).
    static void ForgetCompanion(SaleEntry sale)
    {
        InventoryType.ACCESSORY.MarkStale();
        Screens
            .Find<CompanionInventoryScreen>()
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        AchievementNotification.achievementNotification.isSoldCompanion = true;
        if (Screens.Find<CompanionDetailScreen>() is { } detail)
            detail.PetDetailSlot.PetItemData.petName = "";
    }

    /// <summary>Closes, and offers the next entry that can be sold.</summary>
    public override void OnBack()
    {
        base.OnBack();
        LobbyPrompts.ShowStaminaText(true);
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        var after = (entry?.SlotIndex ?? -1) + 1;
        if (InventorySystemScreen.Current is { } grid)
        {
            OfferNext(grid, after);
            return;
        }
        if (Screens.Find<CompanionInventoryScreen>() is not { } companions)
            return;
        Screens.Find<CompanionDetailScreen>()?.InitializeDefaultWindow();
        companions.CurrentSlot = PetInventoryDataHandler.Instance.PetInventorySlotList.Find(slot =>
            slot.IsFull
            && slot.PetItemData.petEquipStatusPVE == PetItem.PetEquipStatusPVE.UNEQUIPPED
            && slot.SlotIndex >= after
        );
    }

    /// <summary>Opens the next cell of the open tab that can be sold; past the last one, the item window closes.</summary>
    static void OfferNext(InventorySystemScreen grid, int after)
    {
        var bags = InventoryDataHandler.Instance;
        var cells =
            grid.IsWeaponTabOpen ? bags.WeaponInventorySlot
            : grid.IsArmorTabOpen ? bags.ArmorInventorySlot
            : grid.IsItemsTabOpen ? bags.ItemInventorySlot
            : grid.IsMaterialsTabOpen ? bags.MaterialInventorySlot
            : null;
        if (cells is null)
            return;
        foreach (var (index, cell) in cells.Index())
        {
            // Worn pieces and carried potions are not offered; every full stack of materials is.
            var sellable = cell.IsFull && (grid.IsMaterialsTabOpen || !cell.IsEquipped);
            if (sellable && cell.SlotIndex >= after)
            {
                grid.CurrentSlot = cell;
                Screens.Close(ItemDetailWindowScreen.Panel);
                grid.ShowItemDetailWindow();
                return;
            }
            if (index == cells.Count - 1 && !sellable)
                Screens.Close(ItemDetailWindowScreen.Panel);
        }
    }

    void OnNoButtonClick()
    {
        PlayButtonSFX();
        Screens.Close(Panel);
        // Kept: a cancel shows the town's stamina countdown again, as the screen's own close does. Left off, it would
        // stay hidden in the town after the bag closes, until some other dialog happened to bring it back (fault: a
        // plainly wrong result).
        LobbyPrompts.ShowStaminaText(true);
        Screens.Find<CompanionDetailScreen>()?.PetSpawner.SetActive(true);
        Screens.Find<CompanionInventoryScreen>()?.PageChecker();
    }
}
