/*
 * Shows one good of the merchant's list as a row, built once by Build and filled by Show. The
 * price label is the only place the price is kept: PriceText writes it and UnitPrice parses it
 * back, so the two formats must match. A press on the price hands this slot to the merchant's
 * screen, and the purchase dialog then reads the name, picture, id and unit price from the current
 * slot.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Merchant;

/// <summary>A good of the merchant's list: its picture, name, use and price, and the button that buys it.</summary>
public sealed class MerchantItemSlot : Component
{
    [Bound]
    public Label itemName,
        itemDesc,
        itemPrice;

    [Bound]
    public Image itemImage;

    /// <summary>
    /// Sent to the server as the id of the good when a purchase is confirmed.
    /// </summary>
    public int itemID;

    /// <summary>Gold for one, read back from the price label.</summary>
    public int UnitPrice => ReadPrice(itemPrice.Text);

    /// <summary>
    /// The index counts from 0 but the names count from 1, so index 0 gives "Good1" and "Buy1".
    /// </summary>
    public static MerchantItemSlot Build(int index) =>
        Kit.Part<MerchantItemSlot>(s =>
                Kit.Tile(
                        Kit.Row(
                                Kit.Slot(s.itemImage = Kit.Icon(null, 72), 88),
                                Kit.Column(
                                        s.itemName = Kit.Label("", Style.Strong).Aligned(Anchor.Left).FillWidth(),
                                        s.itemDesc = Kit.Label("", Style.Muted).Aligned(Anchor.Left).FillWidth()
                                    )
                                    .Spaced(4)
                                    .FillWidth(),
                                Kit.Button(
                                        Tone.Gold,
                                        s.OnPriceButtonClick,
                                        Kit.Price(Icons.Gold, s.itemPrice = Kit.Amount())
                                    )
                                    .Named($"Buy{index + 1}")
                                    .Wide(200)
                            )
                            .Spaced(16)
                            .FillWidth()
                    )
                    .Padded(new Insets(12, 8, 12, 8))
                    .FillWidth()
            )
            .Named($"Good{index + 1}");

    /// <summary>
    /// PriceText appends this and ReadPrice strips it, so both must use the same text.
    /// </summary>
    const string Gold = "골드";

    /// <summary>
    /// A price of 1200 becomes "1200골드" in Korean and "1200" otherwise.
    /// </summary>
    public static string PriceText(int price) => Localization.IsKorean ? $"{price}{Gold}" : $"{price}";

    /// <summary>
    /// Expects text that PriceText wrote under the current language; an empty label or one that is
    /// no number gives 0.
    /// </summary>
    public static int ReadPrice(string text) =>
        int.TryParse(Localization.IsKorean ? text.Replace(Gold, "", StringComparison.Ordinal) : text, out var price)
            ? price
            : 0;

    public void Show(Item good, InventoryType bag)
    {
        itemID = good.itemID;
        itemPrice.Text = PriceText(good.itemPrice);
        (itemName.Translated, itemDesc.Translated) = (false, false);
        (itemName.Text, itemDesc.Text) = (Localization.Get(good.itemName), Localization.Get(good.ItemDescription));
        // The picture is found by the good's raw name, not the translated one, and the bag only
        // decides which bundle to look in.
        itemImage.Sprite = Art.Sprite(bag == InventoryType.MATERIAL ? Bundle.Material : Bundle.Item, good.itemName);
        itemImage.Color = Color.White;
        Owner.SetActive(true);
    }

    /// <summary>
    /// The merchant's screen is looked up at each press; if it is not found, the press does nothing
    /// beyond the button's own response.
    /// </summary>
    void OnPriceButtonClick()
    {
        if (Screens.Find<MerchantScreen>() is { } merchant)
            merchant.OnPriceButtonClick(this);
    }
}
