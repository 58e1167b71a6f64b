/*
 * Builds the player's trade window and two layers beside it, a gold keypad and a hint, both hidden
 * at first. Build stores the controls in fields, through which the class's handlers show, hide and
 * relabel them. Show must run before use, as it sets the captions and figures to their starting
 * state.
 */
namespace Kestrune.Game.Social.Trade;

/// <summary>The player's window stands below the partner's, on the left; the bag takes the right half.</summary>
partial class MyPlayerTradeScreen
{
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<MyPlayerTradeScreen>(s =>
        {
            // Show hides this button until the offer is registered. Once pressed it hides the done
            // button in turn, so a ready offer has to be cancelled before it can be changed.
            s.tradeButton = Kit.MainButton(TradeDone, s.OnFinalizeTradeButtonClick).Named("TradeButton");
            // The captions hold the trade's step: IsReady and IsRegistering compare them with
            // localized texts, so any other wording would break both tests.
            s.tradeButtonText = s.tradeButton.Caption;
            s.doneButton = Kit.Button(RegisterDone, s.OnDoneButtonClick, Tone.Green).Named("DoneButton");
            s.doneButtonText = s.doneButton.Caption;
            s.commissionText = Kit.Label("", Style.Muted).Named("Commission");
            var window = Kit.Window(
                    TopRow(s, "Offer", ItemSlotName, s.commissionText.Owner.Hidden()),
                    Body(s, "Own", Kit.Label("Gold", Style.Muted).Owner, Gold(s)),
                    Kit.Row(Kit.Spacer(), s.doneButton.Owner, s.tradeButton.Owner).Spaced(8),
                    Badge(s),
                    Kit.CloseButton(s.OnExitTradeButtonClick)
                        .Named("ExitButton")
                        .Floating(Anchor.TopRight, 10, 10)
                        .Owner
                )
                .Named("OwnWindow")
                .Sized(0, 0)
                .Docked(Anchor.Left, TradeWindow.Width, TradeWindow.OwnPlace);
            // Digits gather here, apart from the offer. With 100 offered and 250 typed, closing
            // the keypad leaves 100; entering makes it 250 and tells the partner.
            s.tempGoldInputField = Kit.Label("0", Style.Number);
            s.goldInputCalc = TradeKeypad
                .Build(
                    s.tempGoldInputField,
                    s.SetGoldNumToText,
                    s.DeleteGoldNumToText,
                    s.EnterInputGoldCalc,
                    s.CloseInputGoldCalc
                )
                .Pinned(Anchor.Center, 0, 0)
                .Owner.Hidden();
            s.messageLabel = Kit.Message();
            // While this is up the done button and the gold field ignore taps; a tap here hides it
            // before its time runs out.
            s.messageOverlay = Ui.Fill("Hint", Palette.Scrim)
                .Stretched()
                .Holding(Kit.Parchment(s.messageLabel).Pinned(Anchor.Center))
                .OnTap(s.ReleasePanel)
                .Owner.Hidden();
            return [window, s.goldInputCalc, s.messageOverlay];
        });

    /// <summary>The offered gold, which opens the keypad while the offer is being registered.</summary>
    static SceneObject Gold(MyPlayerTradeScreen s) =>
        Kit.Inset(Kit.Icon(Icons.Gold, 28), s.goldInputField = Kit.Label("0", Style.Number).Named("OwnGold").Wide(56))
            .OnTap(s.ShowInputGoldCalc)
            .Named("GoldButton")
            .Owner;
}
