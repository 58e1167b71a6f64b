namespace Kestrune.Game.Items.Market;

/// <summary>Ten tabs over the list of listings, the player's purse above, and the buttons that register and filter.</summary>
partial class TradeScreen
{
    /// <summary>From one listing's top to the next's, which the page window shifts the list by.</summary>
    const float RowPitch = 137.2f;
    const float RowGap = 8;
    const float RowHeight = RowPitch - RowGap;
    const float CellSide = 104;

    [Bound]
    TabBar tabs;

    [Bound]
    Button[] buttonList;

    [Bound]
    ScrollView scrollRect;

    [Bound]
    Box scrollContent;

    /// <summary>The first row of the list, which the others are made like.</summary>
    [Bound]
    TradeSlot TradePanel;

    [Bound]
    Label isShowMyItemsLabel,
        goldValueLabel,
        gemValueLabel,
        staminaValueLabel;

    /// <summary>Chooses which listings the market shows; the market keeps it hidden.</summary>
    [Bound]
    public DropDown filterDropDown;

    [Bound]
    SceneObject page;

    /// <summary>The way back and the purse, which give way to the bag's own while the register is open.</summary>
    SceneObject[] bar = [];

    BasicScrollEventReceiver? scrollEventReceiver;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<TradeScreen>(
            "Market",
            s =>
            {
                s.tabs = Kit.Tabs(
                    ("All", s.OnAllButtonClick),
                    ("Weapon", s.OnWeaponsButtonClick),
                    ("Shirt", s.OnShirtButtonClick),
                    ("Gauntlet", s.OnGauntletButtonClick),
                    ("Pants", s.OnPantsButtonClick),
                    ("Shoes", s.OnShoesButtonClick),
                    ("Accessory", s.OnAccessotyButtonClick),
                    ("Companion", s.OnCompanionButtonClick),
                    ("Item", s.OnItemButtonClick),
                    ("Fragments", s.OnFragmentsButtonClick)
                );
                s.buttonList = s.tabs.tabs;
                s.TradePanel = Row(s);
                s.scrollRect = Kit.List(s.TradePanel.Owner).Named("MarketList");
                s.scrollContent = s.scrollRect.Content;
                s.filterDropDown = Kit.DropDown(s.SetTradeInfo, "All", "Friend", "Guild");
                var showMine = Kit.Button("My Items", s.OnShowMyItems, Tone.Slate).Named("MyItemsButton");
                s.isShowMyItemsLabel = showMine.Caption;
                return
                [
                    s.page = Kit.Column(
                            Kit.Row(
                                    Kit.Spacer(),
                                    s.filterDropDown.Owner,
                                    showMine,
                                    Kit.MainButton("Register", s.OnRegisterButtonClick).Named("RegisterButton")
                                )
                                .Spaced(8)
                                .FillWidth(),
                            s.tabs.FillWidth(),
                            Kit.Panel(s.scrollRect).FillWidth().FillHeight()
                        )
                        .Spaced(8)
                        .FillWidth()
                        .FillHeight()
                        .Owner,
                ];
            }
        );
        // The market opens without the back bar, so its own way back stands where that bar has it, and its purse is
        // the town's: the town's own, which stays on top once the register's bags have lifted it, then lies over it.
        screen.bar =
        [
            Kit.BackButton(screen.OnBackButtonClick).AtBackCorner(),
            TownPurse.Build(
                screen.goldValueLabel = Kit.Amount(),
                screen.gemValueLabel = Kit.Amount(),
                screen.staminaValueLabel = Kit.Amount()
            ),
        ];
        screen.Owner.Require<Image>().Holding(screen.bar);
        return screen.Owner;
    }

    /// <summary>A further row of the list, bound to the screen that asks for it.</summary>
    TradeSlot NewRow() => Row(this);

    const float GoldIconSide = 28;
    const float GoldPriceWidth = 200;
    const float GoldPriceHeight = 32;
    const string GoldIconHolder = "GoldIcon";
    const string GoldPriceHolder = "GoldPrice";

    static SceneObject Stretched(Label label)
    {
        label.Box.Stretch();
        return label.Owner;
    }

    /// <summary>A listing: its good, id, name and time left, its prices and the button that buys it.</summary>
    static TradeSlot Row(TradeScreen s)
    {
        var slot = Kit.Part<TradeSlot>(row =>
        {
            row.itemNameLabel = Kit.Label("", Style.Strong).Named("ListingName").Aligned(Anchor.Left);
            row.itemNameLabel.Translated = false;
            row.itemNameLabel.Owner.OnTap(row.OnNameTapped);
            row.IdNumberLabel = Kit.Label("", Style.Muted).Named("ListingId");
            row.IdNumberLabel.Translated = false;
            row.ItemExpirationLabel = Kit.Label("", Style.Muted).Named("ListingTime");
            row.ItemExpirationLabel.Translated = false;
            row.ItemPriceGoldLabel = Kit.Label("", Style.Strong).Named("ListingGold");
            row.ItemPriceDiamondLabel = Kit.Label("", Style.Muted).Named("ListingTotal");
            foreach (var label in (Label[])[row.ItemPriceGoldLabel, row.ItemPriceDiamondLabel])
                label.Translated = false;
            (row.ItemPriceGoldLabel.Align, row.GoldSprite) = (Anchor.Left, Kit.Icon(Icons.Gold, GoldIconSide));
            row.DiamondSprite = Kit.Icon(Icons.Gem, 28);
            row.BuyButton = Kit.MainButton("Buy", row.OnBuyTapped).Named("BuyButton");
            // The row holds the card, so that the slot's own picture rules leave the card's frame alone.
            return Kit.Row(
                    Kit.Card(
                            InventorySystemScreen.Face(row, CellSide).OnTap(row.OnNameTapped).Owner,
                            Kit.Column(
                                    row.itemNameLabel,
                                    Kit.Row(row.IdNumberLabel, Kit.Icon(Icons.Clock, 24), row.ItemExpirationLabel)
                                        .Spaced(8)
                                        .Aligned(Anchor.Left)
                                )
                                .Spaced(4)
                                .FillWidth(),
                            Kit.Column(
                                    Kit.Row(
                                            Ui.Box(GoldIconHolder, row.GoldSprite.Owner)
                                                .Sized(GoldIconSide, GoldIconSide),
                                            Ui.Box(GoldPriceHolder, Stretched(row.ItemPriceGoldLabel))
                                                .Sized(GoldPriceWidth, GoldPriceHeight),
                                            row.DiamondSprite.Owner.Hidden()
                                        )
                                        .Spaced(6),
                                    row.ItemPriceDiamondLabel
                                )
                                .Spaced(4)
                                .Wide(240),
                            row.BuyButton
                        )
                        .Spaced(16)
                        .FillWidth()
                        .FillHeight()
                )
                .FillWidth()
                .Tall(RowHeight);
        });
        slot.Owner.Name = "Listing";
        slot.tradeScreen = s;
        return slot;
    }
}
