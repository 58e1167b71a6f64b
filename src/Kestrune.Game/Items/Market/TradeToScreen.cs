using System.Globalization;
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using Kind = Kestrune.Protocol.Scripts.Script.Market.Kind;

namespace Kestrune.Game.Items.Market;

/// <summary>
/// Lists one of the player's goods on the market: the bag or the companion list fills its one slot, the keypad
/// takes the price and the duration gives the fee. Its keypad's keys also serve the count keypads of the quantity
/// chooser and the purchase, whichever is open.
/// </summary>
public sealed partial class TradeToScreen : ActiveScreen, ITradeList
{
    public const string Panel = ScreenNames.TRADE_TO_SCREEN_STRING;
    public const string NothingPicked = "Select an item to trade";
    public const string NoPrice = "Enter either a gold price.";
    public const string OverLimit = "Number over limit.";

    /// <summary>Where the price block stands for a good that has no stats or slots to show above it.</summary>
    static readonly Vector3 RaisedPrices = new(0, 110, 0);

    /// <summary>The display's most digits.</summary>
    const int LongestPrice = 9;

    public int itemID { get; set; }

    public TradeSlot TradeSlot => tradeSlot;

    public override void Show()
    {
        base.Show();
        goldValueLabel.Owner.Parent.IfExists()?.SetActive(false);
        initializeCurrencies();
        DefaultPanel();
        loadTradingFee();
    }

    public override void OnBack()
    {
        Screens.Close(Panel);
        Screens.Find<TradeScreen>(TradeScreen.Panel).IfExists()?.OnListingClosed();
    }

    public void DefaultPanel()
    {
        startObject.SetActive(true);
        selectedObject.SetActive(false);
    }

    public void SelectedPanel()
    {
        startObject.SetActive(false);
        selectedObject.SetActive(true);
    }

    public void ResetItemText()
    {
        (itemStatsLabel.Text, itemStats.Text) = (Localization.Get("Stats"), "");
        (slotCountLabel.Text, slotCount.Text) = (Localization.Get("Slot"), "");
        (itemPriceGold.Text, itemPriceDiamond.Text) = ("", "");
        CommonField.LocalPosition = Vector3.Zero;
    }

    public void SetItemNameLabel(string value) => itemName.Text = Localized(value);

    public void SetItemStats(string value) => itemStats.Text = Localized(value);

    public void SetSlotCount(string value) => slotCount.Text = Localized(value);

    public void SetItemStatsLabel(TradeSlot slot) =>
        itemStatsLabel.Text = slot switch
        {
            { WeaponItemData: not null } => Localization.Get("ATK"),
            { ArmorItemData: not null } => Localization.Get("DEF"),
            { AccessoryItemData: { } accessory } => Localization.Get(accessory.MainOptionContent()),
            _ => "",
        };

    public void SetSlotCountLabel(TradeSlot slot) =>
        slotCountLabel.Text = IsPiece(slot) ? Localization.Get("Slot") : "";

    /// <summary>Gear names its one price; a stack shows the price of one beside the total, in the stats' place.</summary>
    public void SetItemTextTransform(TradeSlot slot)
    {
        if (IsPiece(slot))
        {
            (goldCaption.Text, diamondCaption.Text, colon.Text) = (Localization.Get("Gold"), "", "");
            return;
        }
        CommonField.LocalPosition = RaisedPrices;
        if (slot.PetItemData is not null)
            (goldCaption.Text, diamondCaption.Text, colon.Text) = (Localization.Get("Gold"), "", "");
        else if (slot.ItemData is not null || slot.MaterialItemData is not null)
            (goldCaption.Text, diamondCaption.Text, colon.Text) = (
                Localization.Get("tMarket_eagold"),
                Localization.Get("tMarket_totalgold"),
                ":"
            );
    }

    public void initializeCurrencies()
    {
        goldValueLabel.Text = GameInformation.PlayerGold.ToString("n0", CultureInfo.InvariantCulture);
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        staminaValueLabel.Text = $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}";
    }

    public void OnDurationValueChange(string value) => tradeFeePriceGold.Text = FeeOf(value) ?? tradeFeePriceGold.Text;

    void OnDurationChosen(int _) => OnDurationValueChange(durations.SelectedText);

    /// <summary>Whom the listing is for is shown only: the market sells to everyone.</summary>
    public void OnTradeToValueChange(string value) { }

    void loadTradingFee() => OnDurationValueChange(itemDuration.Text);

    /// <summary>The fee of the duration whose caption the text holds, in the order of the durations.</summary>
    public static string? FeeOf(string caption) =>
        DurationOf(caption) is var code and > 0 ? $"{MarketRules.Durations[code - 1].Fee}" : null;

    /// <summary>The code of the first duration whose caption the text holds, as a key or in the player's words; else 0.</summary>
    public static int DurationOf(string caption)
    {
        foreach (var (at, (name, _, _)) in MarketRules.Durations.Index())
            if (
                caption.Contains(name, StringComparison.Ordinal)
                || caption.Contains(Localization.Get(name), StringComparison.Ordinal)
            )
                return at + 1;
        return 0;
    }

    void OnStartTradeButtonClick()
    {
        PlayButtonSFX();
        if (!tradeSlot.IsFull)
        {
            Dialogs.Message(NothingPicked);
            return;
        }
        if (itemPriceGold.Text is "" or "0" && itemPriceDiamond.Text is "" or "0")
        {
            Dialogs.Message(NoPrice);
            return;
        }
        var (name, kind, count) = Listed(tradeSlot);
        var price = Amount(itemPriceGold);
        if (tradeSlot.ItemData is not null || tradeSlot.MaterialItemData is not null)
            price *= count;
        if (price >= int.MaxValue)
        {
            Dialogs.Message(OverLimit);
            return;
        }
        Screens
            .Open<TradeConfirmationScreen>(TradeConfirmationScreen.Panel)
            .IfExists()
            ?.InitializeValues(name, $"{price}", "", itemDuration.Text, tradeSlot, kind, count);
    }

    /// <summary>The name that the confirmation shows, the kind that the market is told, and how many.</summary>
    static (string Name, int Kind, int Count) Listed(TradeSlot slot)
    {
        var bag = InventoryDataHandler.Instance;
        return slot switch
        {
            { WeaponItemData: { } weapon } => (
                Upgraded(bag.TranslateItemName(weapon.itemName, false), weapon.itemUpgradeLevel),
                Kind.Weapon,
                1
            ),
            { ArmorItemData: { } armor } => (
                Upgraded(bag.TranslateItemName(armor.itemName, false), armor.itemUpgradeLevel),
                Kind.Armor,
                1
            ),
            { PetItemData: { } pet } => (
                Upgraded(Localization.Get(pet.petName), pet.petStrengthenLevel),
                Kind.Companion,
                1
            ),
            { ItemData: { } item } => (
                $"{Localization.Get(item.itemName)}({item.itemCount})",
                Kind.Consumable,
                item.itemCount
            ),
            { MaterialItemData: { } material } => (
                $"{Localization.Get(material.materialName)}({material.materialCount})",
                material.materialName == TradeRules.Key ? Kind.Keys : Kind.Material,
                material.materialCount
            ),
            { AccessoryItemData: { } accessory } => (
                Upgraded(bag.TranslateItemName(accessory.ItemName, true), accessory.ItemUpgradeLevel),
                Kind.Accessory,
                1
            ),
            _ => ("", 0, 1),
        };
    }

    /// <summary>A price as the form shows it; one that is no number is 0.</summary>
    static long Amount(Label price) =>
        long.TryParse(price.Text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string Upgraded(string name, int level) => level >= 1 ? $"{name}+{level}" : name;

    static bool IsPiece(TradeSlot slot) =>
        slot.WeaponItemData is not null || slot.ArmorItemData is not null || slot.AccessoryItemData is not null;

    static string Localized(string value) => value == "" ? "" : Localization.Get(value);

    void OnBackButtonClick()
    {
        PlayButtonSFX();
        if (Screens.IsOpen(CompanionInventoryScreen.Panel))
        {
            Screens.Close(CompanionInventoryScreen.Panel);
            return;
        }
        Screens.Close(InventorySystemScreen.Panel);
        OnBack();
    }

    /// <summary>The companion list stands in for the bag while a companion is chosen.</summary>
    void OnCompanionsButtonClick()
    {
        PlayButtonSFX();
        Screens.Show(CompanionInventoryScreen.Panel);
    }

    public void Tap(TradeSlot slot)
    {
        PlayButtonSFX();
        OnTradeSlotClick();
    }

    /// <summary>Tapping the filled slot takes the good out again; the bag's page then shows it unpicked.</summary>
    void OnTradeSlotClick()
    {
        if (!tradeSlot.IsFull)
            return;
        var kind = tradeSlot switch
        {
            { WeaponItemData: not null } => InventoryType.WEAPON,
            { ArmorItemData: not null } => InventoryType.ARMOR,
            { ItemData: not null } => InventoryType.CONSUMABLE,
            { MaterialItemData: not null } => InventoryType.MATERIAL,
            { AccessoryItemData: not null } => InventoryType.ACCESSORY,
            _ => (InventoryType?)null,
        };
        tradeSlot.Clear();
        ResetItemText();
        itemName.Text = "";
        if (kind is { } bag && InventorySystemScreen.Current is { } grid)
            StartTask(grid.Fill(bag));
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            .IfExists()
            ?.InitializePetInventory(false, false);
    }

    /// <summary>
    /// After a listing: an empty slot and prices, and the longest duration with its fee. The form keeps its face and
    /// the listed good's name and figures, as tapping the slot empty does, until the next pick writes them anew.
    /// </summary>
    public void ResetForm()
    {
        tradeSlot.Clear();
        (itemPriceGold.Text, itemPriceDiamond.Text) = ("", "");
        durations.SetQuietly(MarketRules.LongestDuration - 1);
        OnDurationValueChange(itemDuration.Text);
    }
}
