/*
 * Builds the listing form's scene tree and fills the bound fields that the rest of the class reads
 * and writes. Build makes the keypad first, then the window, whose column holds both the starting
 * hint and the form for a picked good; DefaultPanel and SelectedPanel later switch between those
 * two. The helpers take the new screen as s and store each control in its field as they create it,
 * so a control must be assigned before a later step uses it. Taps lead back to the handlers for
 * the keypad, the duration and the listing itself.
 */
namespace Kestrune.Game.Items.Market;

/// <summary>The listing stands on the left, the bag on the right half, as in a live trade.</summary>
partial class TradeToScreen
{
    /// <summary>
    /// The docked window's width; half of it also shifts the keypad in Build, so both move
    /// together.
    /// </summary>
    const float Width = 560;
    const float SlotSide = 112;
    /// <summary>
    /// BlockHeight shrinks as this grows, so a block and the gap under it stay 110 together, here
    /// 100 + 10, which is the Y of RaisedPrices.
    /// </summary>
    const float Spacing = 10;

    // The stats and the prices are as tall as the price block rises for a good without stats, so that it then covers
    // the stats' place exactly.
    const float BlockHeight = 110 - Spacing;

    // As the stats' own, so that the captions stand in one line and the prices clear the stats' frame.
    static readonly Insets BlockPadding = new(16, 6);

    [Bound]
    TradeSlot tradeSlot;

    /// <summary>
    /// Duration and trade-to are the captions of their drop-downs, not labels of their own, so
    /// reading itemDuration gives the choice shown.
    /// </summary>
    [Bound]
    Label itemName,
        itemPriceGold,
        itemPriceDiamond,
        itemDuration,
        tradeFeePriceGold,
        itemTradeTo,
        itemStatsLabel,
        itemStats,
        slotCountLabel,
        slotCount,
        goldValueLabel,
        gemValueLabel,
        staminaValueLabel,
        tempPriceInputField,
        goldCaption,
        diamondCaption,
        colon;

    /// <summary>
    /// CommonField is the price block, which SetItemTextTransform raises for goods without stats
    /// and ResetItemText puts back at zero.
    /// </summary>
    [Bound]
    SceneObject CommonField,
        startObject,
        selectedObject;

    [Bound]
    Button startTradeButton;

    [Bound]
    DropDown durations;

    /// <summary>
    /// The two icons also carry state: EnterPriceInputCalc checks whether the second one is active
    /// to decide which price receives the keyed number.
    /// </summary>
    [Bound]
    Image priceInputCalc,
        inputCalcGoldIcon,
        inputCalcDiaIcon;

    /// <summary>
    /// The order matters: the keypad is built around tempPriceInputField, and its marks are taken
    /// from the finished keypad.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<TradeToScreen>(s =>
        {
            s.tempPriceInputField = Kit.Label("0", Style.Number);
            s.priceInputCalc = TradeKeypad.Build(
                s.tempPriceInputField,
                s.SetPriceToText,
                s.DeletePriceToText,
                s.EnterPriceInputCalc,
                s.ClosePriceInputCalc
            );
            (s.inputCalcGoldIcon, s.inputCalcDiaIcon) = TradeKeypad.Marks(s.priceInputCalc);
            var window = Kit.Window(
                    Kit.Row(
                            Kit.Heading("Register"),
                            Kit.Spacer(),
                            Kit.BackButton(s.OnBackButtonClick).Named("BackButton")
                        )
                        .FillWidth(),
                    Kit.Row(Good(s), Kit.Column(s.startObject = Start(s), s.selectedObject = Selected(s)).FillWidth())
                        .Spaced(16)
                        .FillWidth(),
                    Kit.Spacer().FillHeight(),
                    // The bag's bar above shows the purse; these stay for the replies that refresh them.
                    Currencies(s).Hidden()
                )
                .Spaced(16)
                .Named("ListingWindow")
                .Sized(0, 0)
                .Docked(Anchor.Left, Width, new Insets(16, 84, 0, 16));
            // The keypad is returned beside the window rather than inside it, 280 left of the
            // centre, and stays hidden until ShowPriceInputCalc.
            return [window, s.priceInputCalc.Pinned(Anchor.Center, -Width / 2, 0).Owner.Hidden()];
        });

    /// <summary>
    /// Even while hidden, these three labels must exist, because initializeCurrencies writes to
    /// them on each Show.
    /// </summary>
    static SceneObject Currencies(TradeToScreen s) =>
        Kit.CurrencyBar(
                Kit.Gold(s.goldValueLabel = Kit.Amount()),
                Kit.Gems(s.gemValueLabel = Kit.Amount()),
                Kit.Stamina(s.staminaValueLabel = Kit.Amount())
            )
            .Spaced(8)
            .Owner;

    static SceneObject Good(TradeToScreen s)
    {
        s.tradeSlot = Kit.Part<TradeSlot>(slot => InventorySystemScreen.Face(slot, SlotSide).OnTap(slot.OnTapped));
        s.tradeSlot.Owner.Name = "ListingSlot";
        s.itemName = Kit.Label("", Style.Strong).Named("ListingName").Wide(SlotSide + 40);
        // SetItemNameLabel has already looked the name up, so the label must not translate it
        // again.
        s.itemName.Translated = false;
        return Kit.Column(s.tradeSlot.Owner, s.itemName).Spaced(8).Owner;
    }

    /// <summary>
    /// The face shown while nothing is picked; the companion button opens the companion list over
    /// the form.
    /// </summary>
    static SceneObject Start(TradeToScreen s) =>
        Kit.Column(
                Kit.Parchment(
                    Kit.Paragraph("Pick an item in your bag, or a companion, to put it on the market.", Style.Ink)
                        .Wide(320)
                ),
                Kit.Button("Companion", s.OnCompanionsButtonClick, Tone.Green, Icons.Companion).Named("ListCompanion")
            )
            .Spaced(12)
            .Owner;

    static SceneObject Selected(TradeToScreen s)
    {
        s.itemStatsLabel = Kit.Label("Stats", Style.Muted);
        s.slotCountLabel = Kit.Label("Slot", Style.Muted);
        (s.itemStats, s.slotCount) = (Kit.Label("", Style.Strong), Kit.Label("", Style.Strong));
        // Their texts come from Localization.Get through ResetItemText and the setters, so
        // translation is turned off here as well.
        foreach (var label in (Label[])[s.itemStatsLabel, s.slotCountLabel, s.itemStats, s.slotCount])
            label.Translated = false;
        // The options keep the order of MarketRules.Durations, the same table that DurationOf
        // searches by caption to find the fee.
        s.durations = Kit.DropDown(s.OnDurationChosen, [.. MarketRules.Durations.Select(duration => duration.Caption)]);
        s.durations.Owner.Name = "ListingDuration";
        // Duration codes start at 1 and list positions at 0, hence the minus one. The choice is
        // set quietly because tradeFeePriceGold is only created further down; Show works out the
        // fee afterwards through loadTradingFee.
        s.durations.SetQuietly(MarketRules.LongestDuration - 1);
        s.itemDuration = s.durations.Caption;
        // Only the caption is kept and no handler is attached, as the choice changes nothing; the
        // row below reaches the drop-down again through the caption's parent.
        s.itemTradeTo = Kit.DropDown(null, "All", "Friend", "Guild").Caption;
        s.startTradeButton = Kit.MainButton("Register", s.OnStartTradeButtonClick).Named("StartListing");
        return Kit.Column(
                Kit.Inset(
                        Kit.Row(s.itemStatsLabel, Kit.Spacer(), s.itemStats).FillWidth(),
                        Kit.Row(s.slotCountLabel, Kit.Spacer(), s.slotCount).FillWidth()
                    )
                    .Tall(BlockHeight)
                    .Named("StatsBlock")
                    .FillWidth(),
                // The block stands free in its place, so that the good picked can move it.
                Kit.Area(0, BlockHeight, s.CommonField = Prices(s)).Named("PriceArea").FillWidth(),
                Kit.Row(Kit.Label("Duration", Style.Muted), Kit.Spacer(), s.durations.Owner).FillWidth(),
                Kit.Row(
                        Kit.Label("Fee", Style.Muted),
                        Kit.Spacer(),
                        Kit.Price(Icons.Gold, s.tradeFeePriceGold = Kit.Amount("25000").Named("ListingFee"))
                    )
                    .FillWidth(),
                Kit.Row(Kit.Label("Trade to", Style.Muted), Kit.Spacer(), s.itemTradeTo.Owner.Parent!).FillWidth(),
                s.startTradeButton
            )
            .Spaced(Spacing)
            .FillWidth()
            .Owner;
    }

    /// <summary>The price that the keypad fills, and for a stack the total beside it.</summary>
    static SceneObject Prices(TradeToScreen s)
    {
        // The captions are written by SetItemTextTransform: gear and companions use only the
        // first, while a stack fills all three.
        s.goldCaption = Kit.Label("Gold", Style.Muted).Named("GoldLabel");
        s.diamondCaption = Kit.Label("", Style.Muted).Named("DiamondLabel");
        s.colon = Kit.Label("", Style.Muted).Named("Colon5");
        foreach (var label in (Label[])[s.goldCaption, s.diamondCaption, s.colon])
            label.Translated = false;
        // Starts empty, which OnStartTradeButtonClick treats like "0", as no price entered.
        s.itemPriceGold = Kit.Label("", Style.Number).Named("ListingPrice");
        s.itemPriceDiamond = Kit.Label("", Style.Strong).Named("ListingTotal");
        // Only the gold price can be tapped. The total is worked out by EnterPriceInputCalc: 200
        // keyed for a stack of 5 shows 1000 beside it.
        var price = Kit.Inset(Kit.Row(Kit.Icon(Icons.Gold, 28), s.itemPriceGold.Wide(120)).Spaced(8))
            .OnTap(s.OnPriceClick)
            .Named("PriceButton");
        return Kit.Column(
                Kit.Row(s.goldCaption, Kit.Spacer(), price).FillWidth(),
                Kit.Row(s.diamondCaption, s.colon, Kit.Spacer(), s.itemPriceDiamond).FillWidth()
            )
            .Spaced(6)
            .Named("CommonField")
            .Stretched(BlockPadding)
            .Owner;
    }

    /// <summary>
    /// Passing false opens the keypad for gold, so entering a number sets the price of one and
    /// refreshes the total.
    /// </summary>
    void OnPriceClick() => ShowPriceInputCalc(false);
}
