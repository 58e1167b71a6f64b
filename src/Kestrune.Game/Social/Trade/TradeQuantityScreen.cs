using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// How many of a stack to offer, or to take back out of the offer. It is made anew at each opening and starts at one.
/// Pieces offered leave the bag's count on this client until the trade ends, when the bag is read anew.
/// </summary>
public sealed partial class TradeQuantityScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_QUANTITY_SCREEN_STRING;

    /// <summary>Keys stand for stamina, of which this much always stays.</summary>
    const int KeysKept = TradeRules.KeysKept;

    [Bound]
    Label titleText,
        maxText,
        itemQuantity;

    [Bound]
    Image itemCurrentImage;

    [Bound]
    Button addQuantity,
        minusQuantity,
        tradeButton,
        cancelButton,
        removeButton;

    QuantityCount? count;

    QuantityCount Count => count ??= new(itemQuantity, minusQuantity);
    int quantityValue => Count.Value;
    int maxQuantity => Count.Cap;
    Item? item;
    MaterialItem? material;

    public int Quantity => quantityValue;

    /// <summary>Takes exactly one of a consumable and a material.</summary>
    public void InitializeValues(Item? item, MaterialItem? materialItem)
    {
        if (item is not null)
        {
            titleText.Text = Localization.Get(item.itemName);
            itemCurrentImage.Sprite = ItemArt.Picture(item);
            Count.Cap = item.itemCount;
        }
        else if (materialItem is not null)
        {
            titleText.Text = Localization.Get(materialItem.materialName);
            itemCurrentImage.Sprite = ItemArt.Picture(materialItem);
            Count.Cap =
                materialItem.materialName == GridFills.StaminaKey
                    ? materialItem.materialCount - KeysKept
                    : materialItem.materialCount;
        }
        else
            return;
        (this.item, material) = (item, materialItem);
        itemCurrentImage.Color = Color.White;
        maxText.Text = $"({maxQuantity})";
        DisplayPurchaseInfo();
    }

    /// <summary>For pieces already in the offer: only taking back is offered.</summary>
    public void ForRemoval()
    {
        tradeButton.SetActive(false);
        removeButton.SetActive(true);
    }

    public override void Show()
    {
        base.Show();
        removeButton.SetActive(false);
    }

    void onAddClick()
    {
        PlayButtonSFX();
        Count.Show(Math.Min(quantityValue + 1, maxQuantity));
    }

    void onMinusClick()
    {
        PlayButtonSFX();
        Count.Show(Math.Max(quantityValue - 1, 1));
    }

    void OnMaxClick()
    {
        PlayButtonSFX();
        Count.Most();
    }

    /// <summary>With the market listing open, a tap on the count brings a keypad to key it in; each tap a new one.</summary>
    void onImageClick()
    {
        if (Screens.IsOpen(TradeToScreen.Panel))
            Keypad.Open();
    }

    CountKeypad? keypad;

    /// <summary>A copy of the listing's own keypad, whose keys the listing hands back here.</summary>
    public CountKeypad Keypad => keypad ??= new(this, () => Count, () => maxQuantity, ListingsKeypad, window: Window);

    static Image? ListingsKeypad() =>
        Screens.Find<TradeToScreen>(TradeToScreen.Panel) is { } listing ? listing.PriceKeypad : null;

    public void SetPriceToText(int num) => Keypad.Type(num);

    public void OnKeyDelete() => Keypad.Delete();

    public void OnKeyEnter() => Keypad.Enter();

    public void OnKeyClose() => Keypad.Close();

    void DisplayPurchaseInfo() => Count.Show(quantityValue);

    void onTradeClick()
    {
        PlayButtonSFX();
        StartTask(TradeItem());
    }

    void onCancelClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public override void OnBack() => Screens.Close(Panel);

    /// <summary>
    /// Puts the chosen pieces in the first empty slot, where they stay whatever the server says of them; the partner sees
    /// them once the server has described them.
    /// </summary>
    IEnumerator TradeItem()
    {
        if (InventorySystemScreen.Current is not { CurrentSlot: { } picked } grid)
            yield break;
        // The listing takes the count by a second tap on the same cell, made while this is still open.
        if (Screens.IsOpen(TradeToScreen.Panel))
        {
            CoroutineHandler.RunCoroutine(picked.LoadData(quantityValue));
            Screens.Close(Panel);
            yield break;
        }
        if (Screens.Find<MyPlayerTradeScreen>() is not { } own)
            yield break;
        // A worn stack is refused before any slot is looked at, a full list or not.
        if (picked.IsEquipped)
        {
            Dialogs.Message(TradeItemInfoScreen.Equipped);
            OnBack();
            yield break;
        }
        if (own.SlotFor(picked, OnBack) is not { } empty)
            yield break;
        empty.ResetData();
        int id;
        if (item is not null)
        {
            empty.ItemData = DeepCopy.Of(item);
            empty.ItemData.itemCount = quantityValue;
            id = item.itemID;
        }
        else
        {
            empty.MaterialItemData = DeepCopy.Of(material!);
            empty.MaterialItemData.materialCount = quantityValue;
            id = material!.itemID;
        }
        (empty.TradeSlotState, empty.SlotIndex) = (TradeSlot.SlotState.FULL, picked.SlotIndex);
        yield return TradeOffers.Check(id, item is not null ? Kind.Consumable : Kind.Material, empty, () => { });
        if (item is not null)
            item.itemCount -= quantityValue;
        else
            material!.materialCount -= quantityValue;
        empty.InitializeDefaultTradeSlot();
        empty.InitializeTradeSlot();
        own.CheckForItemMarker();
        yield return item is not null ? grid.InitializeItemTab() : grid.InitializeMaterialsTab();
        OnBack();
    }

    /// <summary>Takes the chosen pieces back; the partner is told how many stay on offer.</summary>
    void onRemoveClick()
    {
        PlayButtonSFX();
        if (Screens.Find<MyPlayerTradeScreen>() is not { CurrentTradeSlot: { IsFull: true } slot } own)
            return;
        var (id, name, count, kind) = slot switch
        {
            { ItemData: { } potion } => (potion.itemID, potion.itemName, potion.itemCount, TradeRecords.Consumable),
            { MaterialItemData: { } stack } => (
                stack.itemID,
                stack.materialName,
                stack.materialCount,
                TradeRecords.Material
            ),
            _ => (0, "", 0, 0),
        };
        if (kind == 0)
            return;
        var left = count - quantityValue;
        Trader.Tell(
            nameof(TradeCalls.ReceiveAddItemData),
            TradeRecords.Stack(id, name, left, null),
            PartnerOffer.Change,
            kind
        );
        var bag = InventoryDataHandler.Instance;
        if (kind == TradeRecords.Consumable)
        {
            slot.ItemData!.itemCount = left;
            if (bag.ItemInventorySlot.ElementAtOrDefault(slot.SlotIndex)?.ItemData is { } held)
                held.itemCount += count - left;
        }
        else
        {
            slot.MaterialItemData!.materialCount = left;
            if (bag.MaterialInventorySlot.ElementAtOrDefault(slot.SlotIndex)?.MaterialItemData is { } held)
                held.materialCount += count - left;
        }
        if (left < 1)
            slot.Clear();
        else
        {
            slot.InitializeDefaultTradeSlot();
            slot.InitializeTradeSlot();
        }
        // The kind's own tab is the one left that cannot be pressed.
        if (InventorySystemScreen.Current is { } grid)
        {
            grid.ResetButtons();
            (kind == TradeRecords.Consumable ? grid.ThirdTabButton : grid.ChangeTabButton).Interactable = false;
        }
        own.CheckForItemMarker();
        StartTask(Refresh(kind));
    }

    IEnumerator Refresh(int kind)
    {
        if (InventorySystemScreen.Current is { } grid)
            yield return kind == TradeRecords.Consumable ? grid.InitializeItemTab() : grid.InitializeMaterialsTab();
        if (Screens.Find<MyPlayerTradeScreen>() is { } own)
            TradeSlotLists.Compact(own.TradeSlots);
        OnBack();
    }
}
