using System.Globalization;
using Currency = Kestrune.Protocol.Scripts.Script.Market.Currency;

namespace Kestrune.Game.Items.Market;

/// <summary>
/// Buys a listing for gold or gems. A stack can be bought in part, counted with plus and minus or keyed in; it opens at
/// the listing's total, and a changed count shows the price of one times the count, as the server charges.
/// </summary>
public sealed partial class TradeConfirmPurchaseScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_CONFIRM_PURCHASE_SCREEN_STRING;
    public const string TooSoon = "Please try again later.";

    /// <summary>The pieces that a listing may hold before a stack is shown.</summary>
    const int NoStack = 999;

    public int ItemMaxCount => Count.Cap;
    public int ItemCount => Count.Value;

    QuantityCount? count;

    QuantityCount Count => count ??= new(itemCount) { Cap = NoStack };
    public int GoldAt { get; private set; }
    public int DiamondAt { get; private set; }

    /// <summary>The listing's own totals, which the screen opens with.</summary>
    int goldTotal;
    int diamondTotal;

    public string ItemName => itemName.Text;

    public TradeSlot tradeSlotPurchase => purchaseSlot;

    public override void OnBack()
    {
        base.OnBack();
        PlayButtonSFX();
    }

    public void InitializeValues(TradeSlot listing)
    {
        purchaseSlot.InitializeDefaultTradeSlot();
        purchaseSlot.ResetData();
        (goldTotal, diamondTotal) = (listing.ItemPriceGold, listing.ItemPriceDiamond);
        itemPriceGold.Text = $"{goldTotal}";
        itemPriceDiamond.Text = $"{diamondTotal}";
        buyGoldButton.SetActive(goldTotal != 0);
        buyDiamondButton.SetActive(diamondTotal != 0);
        purchaseSlot.TradeID = listing.TradeID;
        switch (listing)
        {
            case { WeaponItemData: { } weapon }:
                purchaseSlot.WeaponItemData = DeepCopy.Of(weapon);
                NameGear(weapon);
                break;
            case { ArmorItemData: { } armor }:
                purchaseSlot.ArmorItemData = DeepCopy.Of(armor);
                NameGear(armor);
                break;
            case { PetItemData: { } pet }:
                purchaseSlot.PetItemData = DeepCopy.Of(pet);
                ShowName(
                    Localization.Get(pet.petName),
                    pet.petStrengthenLevel,
                    pet.petStrengthenLevel == pet.petMaxStrengthenLevel
                );
                break;
            case { ItemData: { } item }:
                purchaseSlot.ItemData = DeepCopy.Of(item);
                Stack(item.itemName, item.itemCount);
                break;
            case { MaterialItemData: { } material }:
                purchaseSlot.MaterialItemData = DeepCopy.Of(material);
                Stack(material.materialName, material.materialCount);
                break;
            case { AccessoryItemData: { } accessory }:
                purchaseSlot.AccessoryItemData = accessory;
                NameGear(
                    InventoryDataHandler.Instance.TranslateItemName(accessory.ItemName, true),
                    accessory.ItemUpgradeLevel,
                    accessory.itemMaxUpgradeLevel
                );
                break;
            default:
                return;
        }
        purchaseSlot.InitializeTradeSlot();
    }

    void NameGear(EquipmentItem piece) =>
        NameGear(
            InventoryDataHandler.Instance.TranslateItemName(piece.itemName, false),
            piece.itemUpgradeLevel,
            piece.itemMaxUpgradeLevel
        );

    /// <summary>
    /// Kept: "(Max)" only where a maximum is known. The listing's details give accessories none, so an accessory
    /// never upgraded would be offered in red as one upgraded to its end (fault: a plainly wrong result).
    /// </summary>
    void NameGear(string name, int level, int maximum) => ShowName(name, level, maximum > 0 && level == maximum);

    void ShowName(string name, int level, bool isMax)
    {
        itemName.Text =
            isMax ? $"{name}({Localization.Get("Max")})"
            : level >= 1 ? $"{name}+{level}"
            : name;
        itemName.Color = isMax ? Color.Red : Color.White;
    }

    void Stack(string name, int pieces)
    {
        itemName.Text = $"{Localization.Get(name)}({pieces})";
        Count.Cap = pieces;
        Count.Show(pieces);
        GoldAt = goldTotal != 0 && pieces > 0 ? goldTotal / pieces : 0;
        DiamondAt = diamondTotal != 0 && pieces > 0 ? diamondTotal / pieces : 0;
        foreach (var button in Add_MinusButtons)
            button.SetActive(true);
    }

    void AddButton() => Step(Count.More);

    void MinusButton() => Step(Count.Less);

    /// <summary>A step that the count's end refuses changes nothing, the prices included. Plus and minus make no sound.</summary>
    void Step(Action step)
    {
        var before = ItemCount;
        step();
        if (ItemCount != before)
            ShowCount();
    }

    /// <summary>
    /// The prices of the pieces chosen, as the server charges them: the price of one times the count. Kept: all the
    /// pieces show the total they opened at, which the server charges so that their seller gets what he asked, where
    /// the price of one times the count would show seven at a hundred at 98 once the count went back to seven (fault:
    /// a plainly wrong result). Kept: pieces that cost less than a coin each show their share rounded up, which the
    /// server charges since the price of one is nothing, where the unchanged total would show a buyer of one piece the
    /// price of them all (fault: a plainly wrong result).
    /// </summary>
    void ShowCount()
    {
        ShowKeyedCount();
        if (diamondTotal != 0)
            itemPriceDiamond.Text = $"{MarketRules.PriceOf(diamondTotal, ItemMaxCount, ItemCount)}";
    }

    /// <summary>A keyed-in count reprices the gold alone; the gems keep what they showed.</summary>
    void ShowKeyedCount()
    {
        if (goldTotal != 0)
            itemPriceGold.Text = $"{MarketRules.PriceOf(goldTotal, ItemMaxCount, ItemCount)}";
        purchaseSlot.itemCountLabel.IfExists()?.Text = $"{ItemCount}";
    }

    void OnBuyGoldButtonClick()
    {
        if (GameInformation.PlayerGold < Shown(itemPriceGold))
        {
            PlayButtonSFX();
            ServerFunction.Error.GoldErrorPopup();
            return;
        }
        Screens.Close(TradeToScreen.Panel);
        CoroutineHandler.RunCoroutine(BuyItem(Currency.Gold, ItemCount));
    }

    void OnBuyDiamondButtonClick()
    {
        if (GameInformation.PlayerGem < Shown(itemPriceDiamond))
        {
            PlayButtonSFX();
            Dialogs.Ask(
                "Insufficient Diamond.",
                Localization.IsKorean ? "Diamond can only be bought by cash" : "Do you wish to purchase more?"
            );
            return;
        }
        Screens.Close(TradeToScreen.Panel);
        CoroutineHandler.RunCoroutine(BuyItem(Currency.Gems, ItemCount));
    }

    static long Shown(Label price) =>
        long.TryParse(price.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : 0;

    IEnumerator BuyItem(int currency, int count)
    {
        if (TradeScreen.ResetTimer)
        {
            PlayButtonSFX();
            Dialogs.Message(TooSoon);
            yield break;
        }
        if (purchaseSlot.ItemData is { } item)
            item.itemCount = count;
        if (purchaseSlot.MaterialItemData is { } material)
            material.materialCount = count;
        SoundManager.Instance.PlaySFX(AudioNames.TRADE_PURCHASE_SFX);
        yield return ServerFunction.Market.Buy_Item(purchaseSlot.TradeID, currency, count);
    }

    void OnCancelTradeButtonClick()
    {
        Screens.Close(TradeToScreen.Panel);
        OnBack();
    }

    /// <summary>
    /// A tap on the good's picture brings a keypad to key the count in; each tap a new one. Kept: only for a stack,
    /// since a count keyed for a single good would stand on its cell, five on one sword, while the server sells and
    /// charges one (fault: a plainly wrong result).
    /// </summary>
    void onImageClick()
    {
        if (ItemMaxCount != NoStack)
            Keypad.Open();
    }

    CountKeypad? keypad;

    /// <summary>A copy of the listing form's keypad, the form listed without being shown when it is not open.</summary>
    public CountKeypad Keypad => keypad ??= new(this, () => Count, () => ItemMaxCount, FormsKeypad, ShowKeyedCount);

    static Image? FormsKeypad() =>
        UIScreenManager.Instance.CreateGetActiveScreen(TradeToScreen.Panel) is TradeToScreen form
            ? form.PriceKeypad
            : null;

    public void SetPriceToText(int num) => Keypad.Type(num);

    public void OnKeyDelete() => Keypad.Delete();

    public void OnKeyEnter() => Keypad.Enter();

    public void OnKeyClose() => Keypad.Close();
}
