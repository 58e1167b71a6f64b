/*
 * Lets the player choose how many of a picked good go into the market listing, then writes that
 * good into the listing's slot. Show reads the bag's current slot and caps the count at the
 * stack's size, and the plus and minus buttons change the count through QuantityCount. OK first
 * has the open merchant screen check the good and the count; only if it agrees does OnOkayAction
 * fill the slot. That step reads the bag's current slot again instead of keeping the one seen in
 * Show, so the pick has to stay in place until then.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// Counts out how many of the picked consumable or material the market listing takes, within what the player owns;
/// its OK asks the merchant's rules first. Nothing in the game opens it yet.
/// </summary>
public sealed class TradeItemCounterScreen : ActiveScreen
{
    public const string Panel = "TradeItemCounterPanel";
    public const string Equipped = "Cannot trade equipped item";

    [Bound]
    Label titleText,
        itemQuantity;

    [Bound]
    Image itemCurrentImage;

    string itemName = "";
    QuantityCount? count;

    /// <summary>
    /// Made on first use because it needs itemQuantity, which is not yet set when the component is
    /// constructed. The same counter then serves later openings.
    /// </summary>
    QuantityCount Count => count ??= new(itemQuantity);
    int quantityValue => Count.Value;

    public int Quantity => quantityValue;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradeItemCounterScreen>(
            "Quantity",
            s =>
            {
                s.itemQuantity = Kit.Label("1", Style.Number).Named("CounterQuantity");
                s.titleText = Kit.Label("", Style.Heading);
                // With translation off, the label shows the name that Show gives it just as
                // stored.
                s.titleText.Translated = false;
                return
                [
                    Kit.Row(Kit.Slot(s.itemCurrentImage = Kit.Icon(), 96), s.titleText).Spaced(12),
                    Kit.Stepper(s.onMinusClick, s.itemQuantity, s.onAddClick),
                    Kit.Row(
                            Kit.MainButton("OK", s.onOkayClick).Named("CounterOkay"),
                            Kit.Button("Cancel", s.onCancelClick, Tone.Slate).Named("CounterCancel").OnBackKey()
                        )
                        .Spaced(12),
                ];
            }
        );

    public override void Show()
    {
        base.Show();
        // The counter outlives an opening, so it is put back to 1 each time, even when no slot is
        // picked.
        Count.Show(1);
        if (InventorySystemScreen.Current.IfExists()?.CurrentSlot is not { } picked)
            return;
        // An item goes before a material. A stack of 12 sets the cap to 12; a slot with neither
        // leaves the name and cap as they were.
        if (picked.ItemData is { } item)
            (itemName, Count.Cap) = (item.itemName, item.itemCount);
        else if (picked.MaterialItemData is { } material)
            (itemName, Count.Cap) = (material.materialName, material.materialCount);
        titleText.Text = itemName;
        (itemCurrentImage.Sprite, itemCurrentImage.Color) = (picked.ItemSprite.IfExists()?.Sprite, Color.White);
    }

    void onAddClick()
    {
        PlayButtonSFX();
        Count.More();
    }

    void onMinusClick()
    {
        PlayButtonSFX();
        Count.Less();
    }

    void onOkayClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.BUY_SELL_SFX);
        // Without an open merchant screen OK does nothing further. The name checked is the one on
        // the merchant's current slot, or empty text if it has none.
        if (
            Screens.Find<MerchantScreen>(MerchantScreen.Panel) is { } merchant
            && merchant.CheckMerchantItem(merchant.CurrentSlot.IfExists()?.itemName.Text ?? "", quantityValue)
        )
            StartTask(OnOkayAction());
    }

    void onCancelClick()
    {
        PlayButtonSFX();
        Screens.Close(MerchantPurchaseScreen.Panel);
    }

    /// <summary>Puts a copy of the picked good, with the count chosen, into the listing's slot.</summary>
    public IEnumerator OnOkayAction()
    {
        // Both screens and a picked slot are required before anything is cleared, so an early exit
        // here leaves the listing as it was.
        if (
            Screens.Find<TradeToScreen>(TradeToScreen.Panel) is not { } listing
            || InventorySystemScreen.Current is not { CurrentSlot: { } picked } grid
        )
            yield break;
        var slot = listing.TradeSlot;
        slot.ResetData();
        listing.ResetItemText();
        if (picked.ItemData is { } item)
        {
            if (picked.IsEquipped)
            {
                Dialogs.Message(Equipped);
                yield break;
            }
            // The count is written to a clone, so choosing 5 from a stack of 12 puts 5 in the
            // listing and leaves the bag's item at 12.
            slot.ItemData = ObjectCloner.Clone(item);
            slot.ItemData.itemCount = quantityValue;
            listing.SetItemNameLabel(Instance.TranslateItemName(item.itemName, false));
        }
        else if (picked.MaterialItemData is { } material)
        {
            // Cloned for the same reason as an item: the chosen count must not overwrite the bag's
            // own stack.
            slot.MaterialItemData = ObjectCloner.Clone(material);
            slot.MaterialItemData.materialCount = quantityValue;
            listing.SetItemNameLabel(Localization.Get(material.materialName));
        }
        else
            yield break;
        (slot.TradeSlotState, slot.SlotIndex) = (TradeSlot.SlotState.FULL, picked.SlotIndex);
        listing.SetItemStatsLabel(slot);
        listing.SetSlotCountLabel(slot);
        listing.SetItemStats("");
        listing.SetSlotCount("");
        // Drawn after the good, its count and the full state are in place, in the same order as
        // when a companion is offered.
        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();
        listing.SetItemTextTransform(slot);
        listing.SelectedPanel();
        // A slot with neither kind has already left above, so anything that is not an item is a
        // material here. The task ends once that page of the bag has been refilled.
        yield return grid.Fill(picked.ItemData is not null ? InventoryType.CONSUMABLE : InventoryType.MATERIAL);
    }
}
