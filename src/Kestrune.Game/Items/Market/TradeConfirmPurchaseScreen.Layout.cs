/*
 * Builds the purchase dialog in code and ties its buttons to the handlers of the same class. Build
 * assigns each field while it lays the parts out, so the rest of the class can set texts and show
 * or hide buttons through them. The name and prices start without content, and InitializeValues
 * fills them for a listing.
 */
namespace Kestrune.Game.Items.Market;

/// <summary>The good, its name and count, and a button for each price that the listing asks.</summary>
partial class TradeConfirmPurchaseScreen
{
    [Bound]
    TradeSlot purchaseSlot;

    [Bound]
    Label itemName,
        itemPriceGold,
        itemPriceDiamond,
        itemCount;

    [Bound]
    Button buyGoldButton,
        buyDiamondButton,
        cancelTradeButton;

    [Bound]
    Button[] Add_MinusButtons;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradeConfirmPurchaseScreen>(
            "Purchase",
            s =>
            {
                s.purchaseSlot = Kit.Part<TradeSlot>(slot =>
                    InventorySystemScreen.Face(slot, 112).OnTap(s.onImageClick)
                );
                s.purchaseSlot.Owner.Name = "PurchaseSlot";
                s.itemName = Kit.Label("", Style.Heading).Named("PurchaseName");
                // The name is put together from text already translated, with a level or a count
                // added, so the label must not translate it again.
                s.itemName.Translated = false;
                s.itemCount = Kit.Label("1", Style.Number).Named("PurchaseCount");
                var stepper = Kit.Stepper(s.MinusButton, s.itemCount, s.AddButton).Named("PurchaseStepper");
                // The buttons are taken by their place in the stepper, 0 for minus and 2 for plus
                // with the count between them, so this depends on how Kit.Stepper orders its
                // parts.
                s.Add_MinusButtons = [stepper.Owner[0].Require<Button>(), stepper.Owner[2].Require<Button>()];
                stepper.Owner[0].Name = "PurchaseMinus";
                stepper.Owner[2].Name = "PurchasePlus";
                // Stack shows these again when the listing is an item or a material.
                foreach (var button in s.Add_MinusButtons)
                    button.Owner.Hidden();
                // The buy handlers read both price labels back to compare them with what the
                // player owns, so their texts must stay whole numbers, with commas at most.
                s.itemPriceGold = Kit.Amount().Named("PurchaseGold");
                s.itemPriceDiamond = Kit.Amount().Named("PurchaseGems");
                s.buyGoldButton = Kit.Button(
                        Tone.Gold,
                        s.OnBuyGoldButtonClick,
                        Kit.Price(Icons.Gold, s.itemPriceGold).Owner
                    )
                    .Named("BuyWithGold");
                s.buyDiamondButton = Kit.Button(
                        Tone.Blue,
                        s.OnBuyDiamondButtonClick,
                        Kit.Price(Icons.Gem, s.itemPriceDiamond).Owner
                    )
                    .Named("BuyWithGems");
                return
                [
                    Kit.Row(s.purchaseSlot.Owner, Kit.Column(s.itemName, stepper).Spaced(8)).Spaced(16),
                    Kit.Row(
                            s.buyGoldButton,
                            s.buyDiamondButton,
                            s.cancelTradeButton = Kit.Button("Cancel", s.OnCancelTradeButtonClick, Tone.Slate)
                                .Named("Cancel")
                                .OnBackKey()
                        )
                        .Spaced(12),
                ];
            }
        );
}
