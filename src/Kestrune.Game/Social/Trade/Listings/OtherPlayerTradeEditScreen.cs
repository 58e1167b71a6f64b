/*
 * Shows the player's posted listing as plain text above the rows of other listings. ShowOwnListing
 * copies tradeListing into the label, so the text shown is as fresh as its last call. Edit swaps
 * this screen for the posting screen, and Delete only opens a question.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>The others' listings, beside the player's own, which he can change or take down.</summary>
public sealed class OtherPlayerTradeEditScreen : ListingBrowser
{
    public const string Panel = ScreenNames.OTHER_PLAYER_TRADE_EDIT_SCREEN_STRING;
    public const string DeleteQuestion = "Are you sure you want to delete your listing?";

    protected override string OwnPanel => Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<OtherPlayerTradeEditScreen>(
            "Trade Listings",
            s =>
            {
                // The words are the player's own, so they are neither looked up for translation
                // nor read as markup; a tag typed into a listing shows as typed.
                s.listingLabel = Kit.Label(Style.Ink with { Bold = true }).Named("OwnListing");
                (s.listingLabel.Translated, s.listingLabel.RichText) = (false, false);
                var own = Kit.Parchment(Kit.Row(Kit.Icon(Icons.Trade, 36), s.listingLabel.FillWidth()).Spaced(8))
                    .Padded(new Insets(16, 8))
                    .Wide(TradeListingSlot.Width);
                return
                [
                    own.Owner,
                    Kit.Row(
                        Kit.Button("Edit", s.OnEditButtonClick).Named("EditListing"),
                        Kit.Button("Delete", s.OnDeleteButtonClick, Tone.Red).Named("DeleteListing"),
                        Kit.Button("Cancel", s.OnCancelListingClick).Named("CancelListing").OnBackKey()
                    ),
                    Rows(s),
                ];
            }
        );

    protected override void ShowOwnListing() => listingLabel.Text = tradeListing;

    public void OnEditButtonClick()
    {
        // tradeListing stays as it is here, because the posting screen fills its field from it.
        Screens.Show(OtherPlayerTradeScreen.Panel);
        Screens.Close(Panel);
        Screens.Find(BackScreen.Panel).IfExists()?.Owner.MoveToFront();
    }

    public void OnDeleteButtonClick()
    {
        // Nothing is withdrawn here: the flag marks the question as one about the listing, and a
        // null dialog leaves nothing to mark.
        if (Dialogs.Ask(DeleteQuestion) is { } dialog)
            dialog.IsDeleteListing = true;
    }
}
