/*
 * Builds the purchase question and the draw presentation that lies over it, and declares the
 * controls that the screen's other methods read and write. Build makes the question's window
 * first, then adds what Presentation returns and the count keypad, both hidden. CostumePart makes
 * the figure that stands in for the offer's picture. No offer is filled in here: OpenFrom does
 * that from the chosen slot. SetDefault puts the presentation back piece by piece, so a part added
 * here that a draw changes needs its reset there too.
 */
namespace Kestrune.Game.Items.Mall;

/// <summary>The offer's picture and price above its count, and the keypad that types one.</summary>
partial class ItemMallConfirmPurchaseScreen
{
    /// <summary>
    /// The costume's box is as wide as the picture's slot, 120 + 24 = 144, and 120 * 1.5 = 180
    /// high, so ShowCostume can swap one for the other without changing the row's width.
    /// </summary>
    const float IconSide = 120;

    /// <summary>
    /// ItemCount is more than display: OnYesButtonClick parses its text as the count to buy, and
    /// keeps the mall's own count when the text is empty or no number. InputCountText holds the
    /// digits being keyed, which reach the count only through EnterPriceInputCalc.
    /// </summary>
    [Bound]
    Label headerText,
        itemPrice,
        ItemCount,
        InputCountText,
        costumeName;

    /// <summary>
    /// OpenFrom compares the sprite of currencyIcon with Icons.Gold to learn the currency, so this
    /// picture also decides which word ends a Korean total.
    /// </summary>
    [Bound]
    Image currencyIcon,
        ItemIcon,
        costumeCurrencyIcon;

    [Bound]
    Label costumeItemPrice;

    /// <summary>For a costume, the player's figure dressed in it takes the place of the offer's picture and price.</summary>
    [Bound]
    public SceneObject Costume,
        costumeSpawner,
        offerPicture;

    /// <summary>
    /// Has no skeleton until ShowCostume gives it the one for the player's character and then
    /// dresses it.
    /// </summary>
    [Bound]
    Rig costumeFigure;

    /// <summary>
    /// The keypad panel opens from a tap on the count, which sets its digits back to 0. Enter and
    /// close both hide it, but only enter changes the count.
    /// </summary>
    [Bound]
    public Image Background,
        PurchaseCountInputPanel;

    /// <summary>
    /// Hidden whole for a companion draw. Goods sold one at a time keep the row and lose its three
    /// buttons, so a tap on the count still opens the keypad.
    /// </summary>
    [Bound]
    SceneObject countRow;

    [Bound]
    public SceneObject costumeInnerBackground;

    [Bound]
    public Rig angelBackground,
        midAngel,
        circleAnimation;

    /// <summary>The whole of a draw's presentation, over the question.</summary>
    [Bound]
    public SceneObject itemMallConfirmAnimation,
        singleDrawObj,
        singleDrawPetSpawner,
        multipleDrawObj,
        cardContainer,
        confirmButton,
        openAllButton;

    [Bound]
    public Label singleDrawName;

    [Bound]
    public StarRow singleDrawGradeContainer;

    /// <summary>
    /// The same cards serve one spread after another: SetDefault turns them on and clears them, and
    /// OpenAll skips a card that is off or already shows its companion.
    /// </summary>
    [Bound]
    ItemMallCardSlot[] cards;

    /// <summary>
    /// A tapped card of the equipment draw finds this screen and calls OnClickCard through this
    /// field, with its own index among the panel's cards.
    /// </summary>
    [Bound]
    public ItemMallBuyEquipment itemMallBuyEquipment;

    /// <summary>
    /// QuantityCount is made from MinusButton and ItemCount at the first read of Count, so both
    /// must be set by then.
    /// </summary>
    [Bound]
    public Button MinusButton,
        AddButton,
        MaxButton;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        // The texts and icons given here stand only until OpenFrom copies the slot's. After that
        // PrintTotal rewrites itemPrice at each change of the count: a unit price of 50 and a
        // count of 3 give 150.
        var screen = Kit.Modal<ItemMallConfirmPurchaseScreen>(s =>
            s.Background = Kit.Window(
                "Purchase",
                Kit.Row(
                        s.offerPicture = Kit.Slot(s.ItemIcon = Kit.Icon(null, IconSide), IconSide + 24).Owner,
                        s.Costume = CostumePart(s),
                        Kit.Column(
                                s.headerText = Kit.Label("", Style.Heading).Aligned(Anchor.Left).Wide(320),
                                Kit.Row(s.currencyIcon = Kit.Icon(Icons.Gem, 32), s.itemPrice = Kit.Amount()).Spaced(4),
                                Kit.Row(
                                        s.costumeCurrencyIcon = Kit.Icon(Icons.Gem, 32),
                                        s.costumeItemPrice = Kit.Amount()
                                    )
                                    .Spaced(4)
                                    .Named("CostumePrice")
                                    .Hidden()
                            )
                            .Spaced(12)
                    )
                    .Spaced(20),
                s.countRow = Kit.Row(
                        s.MinusButton = Kit.IconButton(Icons.Minus, s.onMinusClick, Tone.Blue).Named("MinusButton"),
                        Kit.Inset(s.ItemCount = Kit.Label("1", Style.Number).Named("ItemCount"))
                            .Sized(120, 56)
                            .OnTap(s.ItemImageClick),
                        s.AddButton = Kit.IconButton(Icons.Plus, s.onAddClick, Tone.Blue).Named("AddButton"),
                        s.MaxButton = Kit.SmallButton("Max", s.onMaxButtonClick).Named("MaxButton")
                    )
                    .Spaced(12),
                Kit.Row(
                        Kit.MainButton("Buy", s.OnYesButtonClick).Named("MallYes"),
                        Kit.Button("Cancel", s.OnCancelButtonClick).Named("MallCancel").OnBackKey()
                    )
                    .Spaced(16),
                s.costumeName = Kit.Label("").Hidden(),
                s.costumeInnerBackground = Kit.Column().Named("CostumeBonuses").Hidden()
            )
        );
        // Both parts start hidden, so the question shows alone until a draw begins or the count is
        // tapped.
        return screen.Holding(
            Presentation(screen),
            screen.PurchaseCountInputPanel = TradeKeypad
                .Build(
                    screen.InputCountText = Kit.Label("0", Style.Number),
                    screen.SetPriceToText,
                    screen.DeletePriceToText,
                    screen.EnterPriceInputCalc,
                    screen.ClosePriceInputCalc
                )
                .Hidden()
        );
    }

    const float CostumeFigureScale = 40;

    /// <summary>The player's figure in a glow, dressed in the costume when the offer opens.</summary>
    static SceneObject CostumePart(ItemMallConfirmPurchaseScreen s)
    {
        s.costumeFigure = Ui.Box("Figure").Add(new Rig { Loop = true, AnimationName = "[Normal] Idle1" });
        // The negative x mirrors the figure left to right; its size stays 40 on both axes.
        s.costumeFigure.Owner.LocalScale = new Vector3(-CostumeFigureScale, CostumeFigureScale, 1);
        s.costumeSpawner = Ui.Box("CostumeSpawner", s.costumeFigure.Owner);
        // The spawner has no size of its own and is pinned 12 above the bottom edge, which gives
        // the figure a point to stand on.
        return Ui.Box(
                "Costume",
                Kit.Picture(Frames.Glow).Tinted(Palette.Mana with { A = 0.35f }).Stretched(),
                s.costumeSpawner.Sized(0, 0).Pinned(Anchor.Bottom, 0, 12)
            )
            .Sized(IconSide + 24, IconSide * 1.5f)
            .Hidden();
    }

    const int CardsInSpread = 10;
    const float CircleScale = 80;

    /// <summary>What a draw shows in place of the question: the angel, the circle or the cards, and the goods.</summary>
    static SceneObject Presentation(ItemMallConfirmPurchaseScreen s)
    {
        var circle = Ui.Box("Circle").Add(new Rig { Data = Art.Load<RigData>("MallCircle") });
        circle.Owner.LocalScale = new Vector3(CircleScale);
        s.circleAnimation = circle;
        // SetDefault destroys the first child of this box as the last draw's figure, so nothing
        // else may be put in ahead of the figure.
        s.singleDrawPetSpawner = Ui.Box("Spawner");
        // The fields keep the cards in the order in which they are laid out, so OpenAll turns them
        // along the spread.
        var spread = Kit.Tiles(
            5,
            [.. (s.cards = Kit.Many(CardsInSpread, ItemMallCardSlot.Build)).Select(card => card.Owner)]
        );
        // What is hidden here agrees with SetDefault: the circle shows, while the middle angel,
        // both draw columns and both buttons wait. Open All and Confirm share a row, and
        // ChangeAllButtonToConfireButton swaps the first for the second once the cards are turned.
        return (
            s.itemMallConfirmAnimation = Kit.Layer(
                    Ui.Fill("Veil", Palette.Scrim with { A = 0.9f }).Stretched().Owner,
                    Kit.Rays(900).Tinted(Color.White with { A = 0.12f }).Pinned(Anchor.Center),
                    (s.angelBackground = MallDraws.Angel("AngelBackground", 90, 0.22f)).Owner.At(0, -200),
                    circle.Owner.At(0, -20),
                    (s.midAngel = MallDraws.Angel("MidAngel", 56, 1)).Owner.At(-500, -120).Hidden(),
                    (
                        s.singleDrawObj = Kit.Column(
                                Kit.Area(320, 280, s.singleDrawPetSpawner.Pinned(Anchor.Bottom, 0, 20)),
                                Kit.Ribbon(s.singleDrawName = Kit.Title()),
                                s.singleDrawGradeContainer = Kit.Stars(ItemMallCardSlot.Grades, 36)
                            )
                            .Spaced(8)
                            .Hidden()
                            .Owner
                    ).Pinned(Anchor.Center),
                    (
                        s.multipleDrawObj = Kit.Column(
                                s.cardContainer = spread.Owner,
                                Kit.Row(
                                    s.openAllButton = Kit.MainButton("Open All", s.OnOpenAllButtonClick)
                                        .Named("OpenAll")
                                        .Hidden()
                                        .Owner,
                                    s.confirmButton = Kit.MainButton("Confirm", s.OnConfirmButtonClick)
                                        .Named("ConfirmDraw")
                                        .Hidden()
                                        .Owner
                                )
                            )
                            .Spaced(16)
                            .Hidden()
                            .Owner
                    ).Pinned(Anchor.Center, 110, 0),
                    (s.itemMallBuyEquipment = ItemMallBuyEquipment.Build()).Owner.Hidden()
                )
                .Named("ItemMallConfirmAnimation")
                .Hidden()
        );
    }
}
