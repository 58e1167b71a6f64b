/*
 * Lets the player write a listing above the rows of other listings. A listing already held in
 * tradeListing is put into the field for changing. Posting goes through TradeListings.Post, whose
 * result decides whether the screen closes.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>The others' listings, and the line in which the player posts one of his own.</summary>
public sealed class OtherPlayerTradeScreen : ListingBrowser
{
    public const string Panel = ScreenNames.OTHER_PLAYER_TRADE_SCREEN_STRING;
    public const int LongestListing = 40;

    [Bound]
    public TextField listingInputField;

    protected override string OwnPanel => Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<OtherPlayerTradeScreen>(
            "Trade Listings",
            s =>
            {
                s.listingInputField = Kit.Input("What do you offer or look for?", LongestListing).Named("ListingInput");
                // The inherited label is the input field's own, so this screen has no second one
                // to keep in step.
                s.listingLabel = s.listingInputField.Label;
                return
                [
                    Kit.Row(
                            s.listingInputField.Owner,
                            Kit.MainButton("Post", s.OnEnterListingClick, Icons.Trade).Named("PostListing"),
                            Kit.Button("Cancel", s.OnCancelListingClick).Named("CancelListing").OnBackKey()
                        )
                        .Wide(TradeListingSlot.Width),
                    Rows(s),
                ];
            }
        );

    protected override void ShowOwnListing()
    {
        // An empty tradeListing means that nothing is posted; the field then keeps what it holds.
        if (tradeListing != "")
            listingInputField.Text = tradeListing;
    }

    public void OnEnterListingClick()
    {
        // Empty text brings a message and false, so the screen stays open for another try.
        if (TradeListings.Post(listingInputField.Text))
            OnBack();
    }

    protected override void CancelListing()
    {
        // Only the field is emptied; tradeListing is untouched here, so ShowOwnListing would fill
        // the field with it again.
        listingInputField.Text = "";
        OnBack();
    }
}
