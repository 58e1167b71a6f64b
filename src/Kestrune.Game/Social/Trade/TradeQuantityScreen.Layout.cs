/*
 * Builds the quantity dialog's controls and stores them in the fields that the other half of the
 * class reads and changes. Texts, picture and cap stay blank until InitializeValues fills them, so
 * that call must follow the build.
 */
namespace Kestrune.Game.Social.Trade;

/// <summary>The stack's picture and name, the count with its stepper and Max, and the buttons under them.</summary>
partial class TradeQuantityScreen
{
    /// <summary>The window, which the keypad stands in.</summary>
    const string Window = "TradeWindow";

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Dialog<TradeQuantityScreen>(
            "Quantity",
            s =>
            {
                s.itemQuantity = Kit.Label("1", Style.Number).Named("Quantity");
                // The count is a label, not a button, so it needs its own tap handler;
                // onImageClick opens the keypad only while the market listing is open.
                s.itemQuantity.Owner.Add<PointerEvents>().Tapped.Bind(s.onImageClick);
                // The buttons are picked out below by child position, 0 for minus and 2 for add,
                // with the count between them at 1.
                var stepper = Kit.Stepper(s.onMinusClick, s.itemQuantity, s.onAddClick);
                (s.minusQuantity, s.addQuantity) = (
                    stepper.Owner[0].Require<Button>(),
                    stepper.Owner[2].Require<Button>()
                );
                // Trade and Take out are both built here; Show hides Take out, and ForRemoval
                // swaps the two.
                return
                [
                    Kit.Row(
                            Kit.Slot(s.itemCurrentImage = Kit.Icon(), 96),
                            Kit.Column(
                                    s.titleText = Kit.Label("", Style.Heading),
                                    s.maxText = Kit.Label("", Style.Muted)
                                )
                                .Aligned(Anchor.Left)
                        )
                        .Spaced(12),
                    Kit.Row(stepper, Kit.SmallButton("Max", s.OnMaxClick).Named("MaxButton")).Spaced(12),
                    Kit.Row(
                            s.tradeButton = Kit.MainButton("Trade", s.onTradeClick).Named("QuantityTrade"),
                            s.removeButton = Kit.Button("Take out", s.onRemoveClick, Tone.Red).Named("QuantityRemove"),
                            s.cancelButton = Kit.Button("Cancel", s.onCancelClick, Tone.Slate)
                                .Named("QuantityCancel")
                                .OnBackKey()
                        )
                        .Spaced(12),
                ];
            }
        );
        // The keypad is given this same name for its window, so the two must match.
        screen.Owner[0].Name = Window;
        return screen.Owner;
    }
}
