/*
 * Shows the name, price and rule of a good about to be listed, and sends the listing once the
 * player agrees. InitializeValues has to run first: it fills the labels and keeps the slot, gold
 * price, duration, inventory type and count. OnStartTradingClick then passes these to
 * ServerFunction.Market.Add_Item, while cancelling closes the screen and sends nothing.
 */
namespace Kestrune.Game.Items.Market;

/// <summary>Asks before a good goes on the market, which keeps it until its duration has ended.</summary>
public sealed class TradeConfirmationScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_CONFIRMATION_SCREEN_STRING;
    /// <summary>
    /// Together with the translated duration between them these form the key of a language entry,
    /// so a changed word or space makes the lookup miss.
    /// </summary>
    const string RuleStart = "You cannot remove the item from the market list until ",
        RuleEnd = " has ended.";

    [Bound]
    Label itemName,
        itemPriceGold,
        itemPriceDiamond,
        itemDuration;

    [Bound]
    Button startTradeButton,
        cancelTradeButton;

    TradeSlot? tradeSlot;
    string goldPrice = "";
    string diamondPrice = "";
    int durationType;
    int inventoryType;

    public int Count { get; private set; } = 1;

    public string ItemName => itemName.Text;

    /// <summary>The duration that the form showed, as the market numbers it.</summary>
    public int DurationType => durationType;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradeConfirmationScreen>(
            "Register",
            s =>
            {
                s.itemName = Kit.Label("", Style.Heading).Named("ConfirmName");
                s.itemName.Translated = false;
                s.itemDuration = Kit.Paragraph("").Wide(420).Named("ConfirmRule");
                // InitializeValues sets a sentence that is already translated, so the label must
                // leave it alone.
                s.itemDuration.Translated = false;
                s.itemPriceDiamond = Kit.Label("", Style.Strong);
                return
                [
                    s.itemName,
                    Kit.Inset(
                            Kit.Stat(
                                "Price",
                                Kit.Price(Icons.Gold, s.itemPriceGold = Kit.Amount().Named("ConfirmPrice"))
                            ),
                            s.itemPriceDiamond.Named("PriceLabel")
                        )
                        .Named("Background "),
                    s.itemDuration,
                    Kit.Row(
                        s.startTradeButton = Kit.MainButton("Register", s.OnStartTradingClick).Named("ConfirmListing"),
                        s.cancelTradeButton = Kit.Button("Cancel", s.OnCancelTradingClick).Named("Cancel").OnBackKey()
                    ),
                ];
            }
        );

    public void InitializeValues(
        string itemName,
        string goldPrice,
        string diamondPrice,
        string expiration,
        TradeSlot tradeSlot,
        int inven_type,
        int Count
    )
    {
        // Several parameters hide members of the same name, so this is needed to reach the
        // screen's own label, price, slot and count.
        this.itemName.Text = itemName;
        this.Count = Count;
        (itemPriceGold.Text, this.goldPrice) = (goldPrice, goldPrice);
        // The language file holds the whole sentence for each duration as the player reads it.
        itemDuration.Text = Localization.Get(RuleStart + Localization.Get(expiration) + RuleEnd);
        this.tradeSlot = tradeSlot;
        // A code of 0 or less leaves durationType at its earlier value, which is 0 until a first
        // one is set.
        if (TradeToScreen.DurationOf(expiration) is var code and > 0)
            durationType = code;
        inventoryType = inven_type;
    }

    /// <summary>
    /// The gem price is part of the layout but is switched off at each showing.
    /// </summary>
    public override void Show()
    {
        base.Show();
        itemPriceDiamond.SetActive(false);
    }

    /// <summary>
    /// Closes the panel without the base's handling, so the cancel button plays its sound itself.
    /// </summary>
    public override void OnBack() => Screens.Close(Panel);

    /// <summary>
    /// Listing 3 keys at a stamina of 10 leaves 7 before the request has started.
    /// </summary>
    void OnStartTradingClick()
    {
        // With no slot, either because InitializeValues has not run or because the slot is gone,
        // the tap takes no keys and sends nothing.
        if (tradeSlot.IfExists() is not { } slot)
            return;
        // Keys are the stamina: they leave it at once, and a refused listing does not give them back.
        if (slot.MaterialItemData?.materialName == TradeRules.Key)
            GameInformation.PlayerStamina -= Count;
        // The gold price goes out as the same text that the label shows, not as a number.
        CoroutineHandler.RunCoroutine(
            ServerFunction.Market.Add_Item(slot.ItemID, goldPrice, diamondPrice, durationType, 1, inventoryType, Count)
        );
    }

    void OnCancelTradingClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
