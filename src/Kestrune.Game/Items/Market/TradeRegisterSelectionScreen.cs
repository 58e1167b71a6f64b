/*
 * Offers the choice of what to put on the market. The item button closes this dialog and opens the
 * bag together with the listing form, the companion button only shows a notice, and cancel closes
 * the dialog.
 */
namespace Kestrune.Game.Items.Market;

/// <summary>A small chooser before a listing: an item from the bag, or a companion, which is not offered yet.</summary>
public sealed class TradeRegisterSelectionScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_REGISTER_SELECTION_SCREEN_STRING;
    public const string NotReady = "In ready.";

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradeRegisterSelectionScreen>(
            "Register",
            s =>
                [
                    Kit.Row(
                        Kit.Button("Item", s.OnRegisterItemButtonClick, Tone.Blue, Icons.Bag).Named("RegisterItem"),
                        Kit.Button("Companion", s.OnRegisterCompanionButtonClick, Tone.Green, Icons.Companion)
                            .Named("RegisterCompanion")
                    ),
                    Kit.Button("Cancel", s.OnCancelButtonClick, Tone.Slate).Named("Cancel").OnBackKey(),
                ]
        );

    public override void OnBack() => Screens.Close(Panel);

    /// <summary>
    /// The chooser closes before the other two panels are shown, so it does not stay open among
    /// them.
    /// </summary>
    void OnRegisterItemButtonClick()
    {
        OnBack();
        PlayButtonSFX();
        Screens.Show(InventorySystemScreen.Panel, TradeToScreen.Panel);
    }

    /// <summary>
    /// OnBack is not called here, so the chooser stays open behind the notice and the player can
    /// still pick an item.
    /// </summary>
    void OnRegisterCompanionButtonClick() => Dialogs.Message(NotReady);

    void OnCancelButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
