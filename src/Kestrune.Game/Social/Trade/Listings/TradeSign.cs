namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>
/// A listing over its owner's head. On another player's avatar a tap on it offers to trade with him or to whisper to
/// him; the own sign only shows what the player posted.
/// </summary>
public sealed class TradeSign : Component
{
    public const int Hidden = 0;
    public const int Shown = 1;

    /// <summary>How far behind its avatar another player's listing stands, so that the player's own stands before it.</summary>
    const float RemoteDepth = 0.6f;
    const float SmallestWords = 16;
    static readonly Vector2 Size = new(120, 65);

    /// <summary>How wide the sign grows while its choices are open.</summary>
    const float OpenWidth = 155;

    const float CloseSize = 32;
    const float ChoiceGap = 1;
    const float ChoiceHeight = 26;
    const float ChoiceLettering = 18;
    static readonly Insets Padding = new(8, 6);

    /// <summary>
    /// By gender: how far aside the sign's middle stands while the figure faces left, and how high over the feet. A
    /// figure facing right takes the sign to its other side.
    /// </summary>
    static readonly (float Aside, float Height)[] Places = [(-0.2f, 4.2f), (0.2f, 3.7f)];

    /// <summary>By gender: how far another player's listing moves his name, which faces left; a woman's moves back
    /// aside when she faces right.</summary>
    static readonly Vector2[] NameShifts = [new(-0.2f, 0.3f), new(0.1f, 0.05f)];

    /// <summary>Where another player's name stands over his figure once his listing shows again or goes.</summary>
    const float NameHeightAfter = 5;

    /// <summary>
    /// Where the sign's middle stands over the avatar before its first listing, and again after a trade, in the
    /// units of the scene that the avatar walks.
    /// </summary>
    public Vector3 home;

    /// <summary>Whether another player of a gender the game does not have counts as a woman, or places no sign.</summary>
    public bool unknownIsWoman;

    [Bound]
    public Label tradeLabel;

    [Bound]
    public Button face,
        initiateTradeLabel,
        sendPMLabel,
        closeObject;

    [Bound]
    public SceneObject options;

    /// <summary>The avatar's figure, which its name rises from and whose facing sets the sign aside.</summary>
    [Bound]
    public Rig figure;

    [Bound]
    public WorldText nameLabel;

    /// <summary>The avatar's chat bubble, which a listing hides.</summary>
    [Bound]
    public SpeechBubble bubble;

    /// <summary>The avatar that carries the sign.</summary>
    IListingBearer avatar => Owner.GetInParents<IListingBearer>()!;

    public string Text => tradeLabel.Text;

    public bool OptionsOpen => options.Active;

    public static TradeSign? Of(IListingBearer avatar) => avatar.Owner.GetInChildren<TradeSign>(includeInactive: true);

    /// <summary>
    /// The sign of an avatar, hidden until its owner posts a listing. Its places are offsets from the avatar's own, in
    /// the units of its scene, however large the avatar is drawn; it stands under the avatar, or under a figure at the
    /// avatar's own place. It is drawn in the sorting order given, over the bodies where they share one.
    /// </summary>
    public static SceneObject Build(
        (Rig Figure, WorldText Name, SpeechBubble Bubble) avatar,
        Vector3 home,
        bool unknownIsWoman,
        int order = 0
    )
    {
        var sign = new TradeSign
        {
            figure = avatar.Figure,
            nameLabel = avatar.Name,
            bubble = avatar.Bubble,
            home = home,
            unknownIsWoman = unknownIsWoman,
        };
        sign.tradeLabel = Kit.Label(Style.Ink with { Size = 18, Bold = true });
        (sign.tradeLabel.RichText, sign.tradeLabel.Translated, sign.tradeLabel.Wrap) = (false, false, true);
        sign.tradeLabel.MinFontSize = SmallestWords;
        sign.tradeLabel.Sized(Size.X - Padding.Total.X, Size.Y - Padding.Total.Y);
        var board = Kit.Parchment(sign.tradeLabel).Padded(Padding).Sized(Size.X, Size.Y);
        sign.face = Ui.Button(board.Owner, sign.OnOpenTradeOptions).Named("ListingSign");
        sign.initiateTradeLabel = Choice("Trade", sign.OnInitiateTradeClick, Tone.Green).Named("SignTrade");
        sign.sendPMLabel = Choice("Whisper", sign.OnSendPMClick, Tone.Blue).Named("SignWhisper");
        sign.closeObject = Kit.IconButton(Icons.Close, sign.OnCloseTradeOptions, size: CloseSize)
            .Named("SignClose")
            .Floating(Anchor.TopRight, CloseSize / 3, CloseSize / 3);
        // The choices open over the face, which widens to hold them.
        var choices = Kit.Column(sign.initiateTradeLabel, sign.sendPMLabel).Spaced(ChoiceGap).Stretched(Padding);
        sign.options = Ui.Box("Options", choices, sign.closeObject).Stretched().Hidden();
        sign.options.Box.IgnoresLayout = true;
        board.Holding(sign.options);
        // The face's middle is the sign's place.
        var root = Ui.Box("TradeWindow", board.Pinned(Anchor.Center)).Sized(0, 0).Hidden();
        root.LocalScale = new Vector3(1 / NamePlates.PixelsPerUnit);
        root.Add(
            new Canvas
            {
                Space = CanvasSpace.World,
                TakesTaps = true,
                SortingOrder = order,
            }
        );
        root.Add(sign);
        return root;
    }

    /// <summary>Where the sign stands before its first listing.</summary>
    public void GoHome() => Owner.LocalPosition = InAvatar(home);

    /// <summary>An offset from the avatar's place, in the avatar's own units.</summary>
    Vector3 InAvatar(Vector3 offset) => offset / avatar.Owner.LocalScale;

    /// <summary>Shows the listing's text at its owner's place, and moves another player's name aside of it.</summary>
    public void Put(string listing)
    {
        bubble.SetActive(false);
        tradeLabel.Text = listing;
        SetActive(true);
        var (isMine, facesRight) = (avatar.IsMine, figure.FlipX);
        // The own figure is a man or a woman only by its two values; another player's, in the town, is a man only by 0.
        var gender =
            isMine ? GameInformation.CharacterPlayer
            : unknownIsWoman ? Math.Min(Math.Abs(avatar.Gender), 1)
            : avatar.Gender;
        if (PlaceOver(gender, facesRight) is not { } place)
            return;
        face.Wide(Size.X);
        Owner.LocalPosition = InAvatar(place with { Z = isMine ? 0 : RemoteDepth });
        if (!isMine)
            nameLabel.Owner.LocalPosition += InAvatar(new Vector3(NameShift(gender, facesRight), 0));
    }

    /// <summary>Where the sign's middle stands over a figure of that gender; none for a gender the game does not have.</summary>
    public static Vector3? PlaceOver(int gender, bool facesRight)
    {
        if (gender < 0 || gender >= Places.Length)
            return null;
        var (aside, height) = Places[gender];
        return new Vector3(facesRight ? -aside : aside, height, 0);
    }

    /// <summary>How far another player's listing moves his name.</summary>
    public static Vector2 NameShift(int gender, bool facesRight) =>
        NameShifts[gender] with
        {
            X = gender == 1 && facesRight ? -NameShifts[gender].X : NameShifts[gender].X,
        };

    /// <summary>
    /// When the listing shows again or goes: the sign goes back to where it started over the avatar, and another
    /// player's name to its height after a listing. Kept: it goes back over the avatar where the avatar stands now, not
    /// to the place where the avatar first stood. Sent there, a listing shown again after a cancelled trade would stand
    /// over nobody, where its owner came into the field or the town, out of sight once he had walked on, and trail him
    /// at that distance wherever he went (fault: a plainly wrong result).
    /// </summary>
    public void ShowAgain(bool? shown)
    {
        if (!avatar.IsMine)
        {
            var (name, under) = (nameLabel.Owner, figure.Owner.Position);
            name.Position = name.Position with { X = under.X, Y = under.Y + NameHeightAfter };
        }
        GoHome();
        if (shown is { } showing)
            SetActive(showing);
    }

    /// <summary>On another player's sign only: the choices open over it, which widens, and its face takes no tap.</summary>
    public void OnOpenTradeOptions()
    {
        if (avatar.IsMine)
            return;
        options.SetActive(true);
        face.Wide(OpenWidth);
        face.Enabled = false;
    }

    public void OnCloseTradeOptions() => CloseOptions();

    public void CloseOptions()
    {
        options.SetActive(false);
        face.Wide(Size.X);
        face.Enabled = true;
    }

    /// <summary>A choice that fills its row of the open sign.</summary>
    static Button Choice(string caption, Action onClick, Tone tone)
    {
        var button = Kit.Button(caption, onClick, tone).Tall(ChoiceHeight).FillWidth();
        (tone.Lettering with { Size = ChoiceLettering }).Apply(button.Caption);
        return button;
    }

    public void OnSendPMClick()
    {
        CloseOptions();
        TradeChatScreen.Whisper(avatar.Name, withFrame: false);
    }

    /// <summary>Asks the sign's owner to trade; his answer starts it.</summary>
    public void OnInitiateTradeClick()
    {
        if (avatar.IsMine)
            return;
        CloseOptions();
        if (Party.FindOther(avatar.Name) is not null)
            Trader.Invite(avatar.Name);
    }
}
