/*
 * Shows a snapshot of other players' listings in a fixed set of reused rows. Show lets the
 * subclass present the player's own listing, copies the two shared lists, then has
 * LoadExistingLists place and fill the rows. Names and listings are parallel: one index must mean
 * the same listing in both. Subclasses supply OwnPanel and ShowOwnListing, build the list through
 * Rows, and may override CancelListing, which otherwise just goes back.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>
/// What both listing screens share: the others' listings as they stood when the screen was shown, in four rows that
/// scroll round when there are more than three.
/// </summary>
public abstract class ListingBrowser : ActiveScreen
{
    const int RowsWithoutScrolling = 3;

    [Bound]
    public Label listingLabel;

    [Bound]
    public ScrollView scrollRectObj;

    [Bound]
    public SceneObject scrollContent,
        noActiveListingText;

    public List<TradeListingSlot> tradeListingSlots = [];

    /// <summary>
    /// Show replaces both with copies, so later changes to the shared lists don't shift the rows
    /// while the screen is open.
    /// </summary>
    List<string> tempListingPlayerName = [],
        tempListing = [];

    public IReadOnlyList<string> TempListingPlayerName => tempListingPlayerName;
    public IReadOnlyList<string> TempListing => tempListing;

    /// <summary>The listings that the rows show.</summary>
    public IReadOnlyList<string> Listings => tempListing;

    protected abstract string OwnPanel { get; }

    public override void Show()
    {
        base.Show();
        ShowOwnListing();
        (tempListingPlayerName, tempListing) = ([.. otherPlayerListingName], [.. otherPlayerListing]);
        LoadExistingLists();
    }

    /// <summary>
    /// Runs before the snapshot is taken, so Listings still holds the lists of the previous showing
    /// here.
    /// </summary>
    protected abstract void ShowOwnListing();

    public void LoadExistingLists()
    {
        scrollRectObj.Enabled = tempListing.Count > RowsWithoutScrolling;
        // Ends any motion left from before, which could otherwise carry the content away from the
        // top after the reset below.
        scrollRectObj.Stop();
        for (var row = 0; row < tradeListingSlots.Count; row++)
        {
            var slot = tradeListingSlots[row];
            // Scrolling round may have moved the rows, so order and offset are both set again from
            // the slot's place in the list.
            slot.Owner.SiblingIndex = row;
            slot.Owner.Box.Offset = new Vector2(0, -row * TradeListingSlot.Pitch);
            // Fill indexes both lists unchecked, so a row needs an entry in each. With two
            // listings, rows 0 and 1 are filled and the rest hidden.
            var shown = row < tempListing.Count && row < tempListingPlayerName.Count;
            slot.SetActive(shown);
            if (shown)
                Fill(slot, row);
        }
        scrollContent.Box.Offset = default;
        noActiveListingText.SetActive(tempListing.Count == 0);
    }

    /// <summary>
    /// The index counts listings, not rows, and must lie within both lists.
    /// </summary>
    public void Fill(TradeListingSlot slot, int index) =>
        slot.InitializeListingData(tempListingPlayerName[index], tempListing[index], index);

    /// <summary>The town's menu comes back.</summary>
    public override void OnBack()
    {
        LobbyPrompts.ShowHud(true);
        Screens.Close(OwnPanel, BackScreen.Panel);
    }

    public void OnCancelListingClick() => CancelListing();

    protected virtual void CancelListing() => OnBack();

    /// <summary>The view of the rows, with its triggers and the line shown when nobody lists anything.</summary>
    protected static SceneObject Rows(ListingBrowser s)
    {
        s.tradeListingSlots = [.. Kit.Many(TradeListingSlot.Rows, TradeListingSlot.Build)];
        s.scrollContent = Ui.Box("ListingRows", [.. s.tradeListingSlots.Select(slot => slot.Owner)])
            .Sized(TradeListingSlot.Width, TradeListingSlot.Rows * TradeListingSlot.Pitch)
            .Pinned(Anchor.Top);
        var none = Kit.Message("There are no listings at this time.").Named("NoListings");
        s.noActiveListingText = none.Owner;
        // Three pitches less the gap after the last row, which equals two pitches and one row
        // height, so the view ends flush with the third row.
        var height = RowsWithoutScrolling * TradeListingSlot.Pitch - (TradeListingSlot.Pitch - TradeListingSlot.Height);
        var view = Ui.Box("ListingView", [s.scrollContent, .. TradeListingSlot.Triggers(), none.Pinned(Anchor.Center)])
            .Sized(TradeListingSlot.Width, height);
        view.Add<Mask>();
        // Left unbounded so that the content can move past its ends, as scrolling round needs.
        s.scrollRectObj = view.Add(
            new ScrollView
            {
                Content = s.scrollContent.Box,
                Vertical = true,
                Horizontal = false,
                Bounded = false,
            }
        );
        return view;
    }
}
