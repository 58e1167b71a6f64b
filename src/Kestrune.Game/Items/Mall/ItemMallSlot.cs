namespace Kestrune.Game.Items.Mall;

/// <summary>An offer of the open tab: its picture, name, use and price. A tap asks before buying.</summary>
public sealed class ItemMallSlot : Component
{
    const string NotForSale = "The item you wish to purchase is not yet available.";
    const float IconSide = 136;

    [Bound]
    public Label slotLabelText,
        slotDescriptionText,
        slotPriceText1,
        slotPriceText2;

    [Bound]
    public Image slotIconImage,
        slotCurrencyImage,
        background;

    [Bound]
    public SceneObject bestValue;

    /// <summary>Shown only when the offer has a description.</summary>
    [Bound]
    public Image description;

    /// <summary>The price in gold or gems, and the plain price of what is not bought here.</summary>
    [Bound]
    public Button priceLine1,
        priceLine2;

    public int slotID;

    public int SlotID => slotID;

    /// <summary>The costume that the offer dresses in, or none.</summary>
    public string CostumeName { get; private set; } = "";

    // As wide as the tile's inside, with room for the parchment's corner marks beside and above the letters.
    static readonly Insets DescriptionPadding = new(22, 13);
    static readonly float DescriptionWidth =
        ItemMallScreen.CellWidth - CellGap - TilePadding * 2 - DescriptionPadding.Total.X;
    const float CellGap = 10;
    const float TilePadding = 12;

    public static ItemMallSlot Build() =>
        Kit.Part<ItemMallSlot>(s =>
            (
                s.background = Kit.Tile(
                        Kit.Column(
                                s.slotLabelText = Kit.Label("", Style.Strong).Named("Title").FillWidth(),
                                Kit.Area(
                                    IconSide + 24,
                                    IconSide + 24,
                                    Kit.Rays(200).Tinted(Color.White with { A = 0.25f }).Pinned(Anchor.Center),
                                    (s.slotIconImage = Kit.Icon(null, IconSide)).Pinned(Anchor.Center)
                                ),
                                // Padded closely, so that an offer with a description keeps its price level with its
                                // neighbours', yet clear of the parchment's corner marks.
                                s.description = Kit.Parchment(
                                        s.slotDescriptionText = Kit.Paragraph("", Style.Ink).Wide(DescriptionWidth)
                                    )
                                    .Padded(DescriptionPadding)
                                    .Named("Description"),
                                Kit.Spacer(),
                                s.priceLine1 = Kit.Button(
                                        Tone.Gold,
                                        s.OnSlotButtonClick,
                                        s.slotCurrencyImage = Kit.Icon(Icons.Gem, 32),
                                        s.slotPriceText1 = Kit.Label("", Tone.Gold.Lettering)
                                    )
                                    .Named("Price")
                                    .FillWidth(),
                                s.priceLine2 = Kit.Button(
                                        Tone.Slate,
                                        s.OnSlotButtonClick,
                                        s.slotPriceText2 = Kit.Label("", Style.Strong)
                                    )
                                    .Named("OtherPrice")
                                    .FillWidth()
                            )
                            .Spaced(8)
                            .FillWidth()
                            .FillHeight(),
                        s.bestValue = Kit.Chip("Best Value", Palette.Bad).Floating(Anchor.TopRight, -8, -44)
                    )
                    .Padded(TilePadding)
                    .Sized(ItemMallScreen.CellWidth - CellGap, ItemMallScreen.CellHeight - CellGap)
                    .OnTap(s.OnSlotButtonClick)
            ).Owner
        );

    public void Show(ItemMallData data)
    {
        slotLabelText.Translated = false;
        slotLabelText.Text = data.SlotTitle1 is ""
            ? Localization.Get(data.SlotTitle2)
            : $"{data.SlotTitle1} {Localization.Get(data.SlotTitle2)}";
        slotIconImage.Sprite = Art.Sprite(data.SlotIconName);
        slotIconImage.Color = Color.White;
        if (Art.Sprite(Bundle.ItemMall, data.SlotIconBackgroundName) is { } frame)
            background.Sprite = frame;
        var currency = data.SlotCurrencyIcon switch
        {
            "Gold" => Icons.Gold,
            "Diamond" => Icons.Gem,
            _ => null,
        };
        priceLine1.Owner.SetActive(currency is not null);
        priceLine2.Owner.SetActive(currency is null);
        if (currency is not null)
        {
            slotCurrencyImage.Sprite = currency;
            slotPriceText1.Translated = false;
            slotPriceText1.Text = Localization.IsKorean
                ? $"{data.SlotCurrencyLabel} {Localization.Get(data.SlotCurrencyIcon)}"
                : data.SlotCurrencyLabel;
            PlacePriceLine(Localization.IsKorean);
        }
        else
        {
            slotPriceText2.Translated = false;
            slotPriceText2.Text = data.SlotCurrencyLabel;
        }
        bestValue.SetActive(data.IsBestValue);
        slotDescriptionText.Translated = false;
        slotDescriptionText.Text = Localization.Get(data.SlotDescription);
        description.SetActive(data.SlotDescription is not "");
        slotID = data.SlotId;
        // Whatever its tab, an offer pictured by a costume's piece sells that costume, named by its first word.
        CostumeName = GameTables.FindItem(data.SlotIconName) is CostumeRow ? data.SlotIconName.Split(' ')[0] : "";
        Owner.SetActive(true);
    }

    /// <summary>Where the price and its coin stand on the button when the price names its currency.</summary>
    public static readonly Vector2 KoreanPriceAt = new(20, -7.5f),
        KoreanCurrencyAt = new(-65, -7.5f);

    // The price centred right of the coin keeps clear of it: a long one shrinks within this width.
    const float KoreanPriceRoom = 130;
    const float SmallestPrice = 18;

    // The named price and its coin leave the button's row for their own places, and come back to it otherwise.
    void PlacePriceLine(bool korean)
    {
        var (price, coin) = (slotPriceText1, slotCurrencyImage);
        (price.Box.IgnoresLayout, coin.Box.IgnoresLayout) = (korean, korean);
        if (!korean)
        {
            price.Fitted();
            return;
        }
        price.MinFontSize = SmallestPrice;
        price.Sized(KoreanPriceRoom, price.Box.Height).Pinned(Anchor.Center, KoreanPriceAt.X, KoreanPriceAt.Y);
        coin.Pinned(Anchor.Center, KoreanCurrencyAt.X, KoreanCurrencyAt.Y);
    }

    public void OnSlotButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        if (ItemMallScreen.Current is not { } mall)
            return;
        var title = slotLabelText.Text;
        Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel).IfExists()?.PetSpawner.SetActive(false);
        if (mall.OpenTitle == Localization.Get("Consumables") && title == Localization.Get("Inventory Expansion"))
        {
            Screens.Show(InventoryExpansionScreen.Panel);
            return;
        }
        if (title == Localization.Get("Name Changer"))
        {
            // Kept: the message passes through the language file, as the dialog's messages do. Written as it stands,
            // it would tell a Korean player in English (fault: a plainly wrong result).
            Dialogs.Message(NotForSale);
            return;
        }
        if (!priceLine1.Owner.Active)
            return;
        Screens.Open<ItemMallConfirmPurchaseScreen>(ItemMallConfirmPurchaseScreen.Panel)?.OpenFrom(this);
    }
}
