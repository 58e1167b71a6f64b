namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>
/// A listing over its owner's head. On another player's avatar a tap on it offers to trade with him or to whisper to
/// him; the own sign only shows what the player posted.
/// </summary>
public sealed class TradeSign : Component
{
    public const int Hidden = 0;
    public const int Shown = 1;

    const float Height = 5.3f;
    const float Depth = -8;
    const float WidestText = 240;

    /// <summary>
    /// By gender: how far aside the sign stands while the figure faces left, and how much lower over a woman, who is
    /// shorter. A figure facing right takes the sign to its other side.
    /// </summary>
    static readonly (float Aside, float Lower)[] Places = [(-0.2f, 0), (0.2f, 0.5f)];

    [Bound]
    public Label tradeLabel;

    [Bound]
    public Button face,
        initiateTradeLabel,
        sendPMLabel,
        closeObject;

    [Bound]
    public SceneObject options;

    /// <summary>The avatar that carries the sign.</summary>
    PhotonNetworkMovement avatar => Owner.GetInParents<PhotonNetworkMovement>()!;

    public string Text => tradeLabel.Text;

    public bool OptionsOpen => options.Active;

    public static TradeSign? Of(PhotonNetworkMovement avatar) => avatar.tradeWindow.Get<TradeSign>();

    /// <summary>The sign of a hub avatar, hidden until its owner posts a listing.</summary>
    public static SceneObject Build()
    {
        var sign = new TradeSign();
        sign.tradeLabel = Kit.Label(Style.Ink with { Size = 18, Bold = true });
        (sign.tradeLabel.RichText, sign.tradeLabel.Translated, sign.tradeLabel.Wrap) = (false, false, true);
        var board = Kit.Parchment(Kit.Row(Kit.Icon(Icons.Trade, 28), sign.tradeLabel).Spaced(6))
            .Padded(new Insets(10, 6));
        sign.face = Kit.Button(Tone.Slate, sign.OnOpenTradeOptions, board.Owner).Named("ListingSign");
        sign.initiateTradeLabel = Kit.SmallButton("Trade", sign.OnInitiateTradeClick, Tone.Green).Named("SignTrade");
        sign.sendPMLabel = Kit.SmallButton("Whisper", sign.OnSendPMClick).Named("SignWhisper");
        sign.closeObject = Kit.IconButton(Icons.Close, sign.OnCloseTradeOptions, size: 40).Named("SignClose");
        sign.options = Kit.Row(sign.initiateTradeLabel, sign.sendPMLabel, sign.closeObject).Spaced(6).Owner.Hidden();
        var root = Ui.Box("TradeWindow", Kit.Column(sign.face, sign.options).Spaced(4).Pinned(Anchor.Bottom))
            .Sized(0, 0)
            .Hidden();
        (root.LocalPosition, root.LocalScale) = (
            new Vector3(0, Height, Depth),
            new Vector3(1 / NamePlates.PixelsPerUnit)
        );
        root.Add(new Canvas { Space = CanvasSpace.World, TakesTaps = true });
        root.Add(sign);
        return root;
    }

    /// <summary>Shows the listing's text.</summary>
    public void Put(string listing)
    {
        tradeLabel.Text = listing;
        tradeLabel.Wide(Math.Min(MathF.Ceiling(tradeLabel.PreferredWidth) + 2, WidestText));
        CloseOptions();
        Place();
        SetActive(true);
    }

    void Place()
    {
        var gender = avatar.IsMine ? GameInformation.CharacterPlayer : avatar.playerGender;
        if (PlaceOver(gender, avatar.anim.FlipX) is { } place)
            Owner.LocalPosition = place;
    }

    /// <summary>Where the sign stands over a figure of that gender; none for a gender the game does not have.</summary>
    public static Vector3? PlaceOver(int gender, bool facesRight)
    {
        if (gender < 0 || gender >= Places.Length)
            return null;
        var (aside, lower) = Places[gender];
        return new Vector3(facesRight ? -aside : aside, Height - lower, Depth);
    }

    /// <summary>On another player's sign only: the choices open under it.</summary>
    public void OnOpenTradeOptions()
    {
        if (avatar.IsMine)
            return;
        options.SetActive(true);
    }

    public void OnCloseTradeOptions() => CloseOptions();

    public void CloseOptions() => options.SetActive(false);

    public void OnSendPMClick()
    {
        CloseOptions();
        TradeChatScreen.Whisper(avatar.playerName, withFrame: false);
    }

    /// <summary>Asks the sign's owner to trade; his answer starts it.</summary>
    public void OnInitiateTradeClick()
    {
        if (avatar.IsMine)
            return;
        CloseOptions();
        if (Party.FindOther(avatar.playerName) is not null)
            Trader.Invite(avatar.playerName);
    }
}
