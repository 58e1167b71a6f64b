namespace Kestrune.Game.Items.Mall;

/// <summary>The offer's picture and price above its count, and the keypad that types one.</summary>
partial class ItemMallConfirmPurchaseScreen
{
    const float IconSide = 120;

    [Bound]
    Label headerText,
        itemPrice,
        ItemCount,
        InputCountText,
        costumeName;

    [Bound]
    Image currencyIcon,
        ItemIcon;

    [Bound]
    public Image Background,
        PurchaseCountInputPanel;

    [Bound]
    SceneObject countRow,
        costumeInnerBackground;

    [Bound]
    public Button MinusButton,
        AddButton,
        MaxButton;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Modal<ItemMallConfirmPurchaseScreen>(s =>
            s.Background = Kit.Window(
                "Purchase",
                Kit.Row(
                        Kit.Slot(s.ItemIcon = Kit.Icon(null, IconSide), IconSide + 24),
                        Kit.Column(
                                s.headerText = Kit.Label("", Style.Heading).Aligned(Anchor.Left).Wide(320),
                                Kit.Row(s.currencyIcon = Kit.Icon(Icons.Gem, 32), s.itemPrice = Kit.Amount()).Spaced(4)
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
                        Kit.Button("Cancel", s.OnCancelButtonClick).Named("MallCancel")
                    )
                    .Spaced(16),
                s.costumeName = Kit.Label("").Hidden(),
                s.costumeInnerBackground = Kit.Column().Named("CostumeBonuses").Hidden()
            )
        );
        return screen.Holding(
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
}
