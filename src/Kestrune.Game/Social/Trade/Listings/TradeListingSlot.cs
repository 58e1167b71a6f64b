namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>
/// A row of the listings. Four rows show any number of listings: a row that leaves the view at one end crosses over
/// to the other, a pitch beyond the last, and shows the listing that comes next there, the first after the last.
/// </summary>
public sealed class TradeListingSlot : Component, IContactHandler
{
    public const int Rows = 4;
    public const float Pitch = 123;
    public const float Height = 112;
    public const float Width = 720;

    /// <summary>Half the height of a row's own trigger, about its middle.</summary>
    public const float Reach = 4;

    public static readonly string[] UpperTriggers = ["UpperCollider1", "UpperCollider2"];
    public const string LowerTrigger = "LowerCollider1";

    [Bound]
    public Label traderName,
        tradeListing;

    [Bound]
    public Button requestButton,
        chatButton;

    public int index;

    /// <summary>
    /// The browsing screen that holds the row, whichever of the two is open. Kept: the rows of the screen for a player
    /// with a listing of his own scroll round too; bound only to the other screen, which is not open beside it, they
    /// would scroll away and leave the view empty, the fifth listing on never shown (fault: plainly wrong result).
    /// </summary>
    public ListingBrowser? otherPlayerTradeScreen;

    protected override void OnCreated() => otherPlayerTradeScreen = Owner.GetInParents<ListingBrowser>();

    public static TradeListingSlot Build(int row) =>
        Kit.Part<TradeListingSlot>(s =>
        {
            s.traderName = Kit.Label(Style.Strong with { Color = Palette.Gold });
            s.tradeListing = Kit.Paragraph();
            (s.traderName.Translated, s.tradeListing.Translated, s.tradeListing.RichText) = (false, false, false);
            s.requestButton = Kit.Button("Trade", s.OnRequestTradeButtonClick, Tone.Green, Icons.Trade)
                .Named($"ListingTrade{row + 1}");
            s.chatButton = Kit.IconButton(Icons.Chat, s.OnChatButtonClick).Named($"ListingChat{row + 1}");
            var words = Kit.Column(s.traderName, s.tradeListing.FillWidth()).Spaced(2).FillWidth();
            words.Align = Anchor.Left;
            var card = Kit.Card(Kit.Row(Kit.Icon(Icons.Trade, 48), words.Owner, s.requestButton, s.chatButton))
                .Padded(new Insets(16, 8))
                .Stretched()
                .Owner;
            var root = Ui.Box($"ListingRow{row + 1}", card).Sized(Width, Height).Pinned(Anchor.Top, 0, -row * Pitch);
            // A thin trigger about the row's middle, which is its place for the view's triggers.
            root.Add(
                new BoxCollider { Center = new Vector3(0, -Height / 2, 0), Size = new Vector3(Width, 2 * Reach, 10) }
            );
            return root;
        });

    public void InitializeListingData(string name, string listing, int _index)
    {
        (traderName.Text, tradeListing.Text, index) = (name, listing, _index);
    }

    public void OnRequestTradeButtonClick()
    {
        if (traderName.Text == "")
            return;
        if (Party.FindOther(traderName.Text) is null)
        {
            Dialogs.Message("Player not available for trade.");
            return;
        }
        Trader.Invite(traderName.Text);
        Dialogs.Message("Successfully sent a trade request.");
    }

    public void OnChatButtonClick() => TradeChatScreen.Whisper(traderName.Text, withFrame: true);

    /// <summary>Only the end row crosses over, so that two triggers met in one step move it once.</summary>
    public void OnContactEnter(Collider other)
    {
        if (otherPlayerTradeScreen.IfExists() is not { } screen || screen.Listings.Count == 0)
            return;
        var rows = screen.scrollContent.Children;
        var count = screen.Listings.Count;
        var (top, bottom) = (rows[0].Get<TradeListingSlot>()!, rows[^1].Get<TradeListingSlot>()!);
        if (Array.IndexOf(UpperTriggers, other.Owner.Name) >= 0 && top == this)
        {
            var next = bottom.index + 1 >= count ? 0 : bottom.index + 1;
            Owner.Box.Offset = bottom.Owner.Box.Offset - new Vector2(0, Pitch);
            Owner.SiblingIndex = rows.Count - 1;
            screen.Fill(this, next);
        }
        else if (other.Owner.Name == LowerTrigger && bottom == this)
        {
            var previous = top.index - 1 < 0 ? count - 1 : top.index - 1;
            Owner.Box.Offset = top.Owner.Box.Offset + new Vector2(0, Pitch);
            Owner.SiblingIndex = 0;
            screen.Fill(this, previous);
        }
    }

    /// <summary>The view's triggers, which stand still while the rows scroll: above, where a row has wholly left the
    /// view, and just below the last row, so that the row above the first comes in as soon as the list moves down.</summary>
    public static SceneObject[] Triggers()
    {
        const float LowerSlack = 5;
        var upperStart = Pitch - Height / 2 + Reach + 1;
        var lowerStart = (Rows - 1) * Pitch + Height / 2 + Reach + LowerSlack;
        return
        [
            Band(UpperTriggers[0], upperStart, Pitch),
            Band(UpperTriggers[1], upperStart + Pitch, 2 * Pitch),
            Band(LowerTrigger, -lowerStart - Rows * Pitch, Rows * Pitch),
        ];
    }

    /// <param name="bottom">Of the band, up from the view's top edge.</param>
    static SceneObject Band(string name, float bottom, float height)
    {
        var band = Ui.Box(name).Sized(Width, height).Pinned(Anchor.Top, 0, bottom + height);
        band.Add(new BoxCollider { Center = new Vector3(0, -height / 2, 0), Size = new Vector3(Width, height, 10) });
        return band;
    }
}
