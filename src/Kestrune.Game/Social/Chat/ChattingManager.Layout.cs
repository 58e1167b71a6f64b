namespace Kestrune.Game.Social.Chat;

/// <summary>The chat sits at the bottom middle, between the joystick and the HUD's buttons.</summary>
partial class ChattingManager
{
    /// <summary>At the sides only: the rows fill the view's height.</summary>
    public static readonly Insets LogPadding = new(12, 0);

    const int SortingOrder = 6;
    internal const float Width = ChatContent.m_nChatViewWidth;
    const float FontSize = 20;

    // Wide enough for the halo to carry the letters' shapes, which the dark blue alone does not.
    const float OwnHaloWidth = 2;

    // Makes a row of text as tall as a row of the log.
    const float RowSpacing = 1.2f;
    internal const float ButtonSize = 56;
    internal const float Margin = 8;
    const float InputHeight = 48;
    const float TabHeight = 44;

    // The bottom row holds the chat button and the macros, which stay in sight while the window is open. The tabs,
    // the input and the close button then take a row of their own above them, under the log.
    const float LogBottom = Margin + ButtonSize;
    const float InputBottom = LogBottom + Margin / 2;
    const float FullLogBottom = InputBottom + InputHeight + Margin / 2;
    const float TabWidth = 112;
    const float TabsWidth = 2 * TabWidth + TabSpacing;
    const float TabSpacing = 4;
    const float InputWidth = Width - TabsWidth - TabHeight - 2 * Margin;
    static readonly float FullHeight = ChatContent.ViewHeight(eChatState.FullLine);

    // Under the bars along a stage HUD's top, and right of the hero's gauges.
    static readonly Vector2 AloftPlace = new(70, -88);

    internal static readonly Vector2 ButtonPlace = new(-Width / 2 + ButtonSize / 2, Margin / 2);

    /// <summary>From the screen's bottom to a little above the button's top.</summary>
    internal static readonly float ButtonRowHeight = ButtonPlace.Y + ButtonSize + Margin;

    [Template(ChattingManager.Template, Bundle.Ui2)]
    static SceneObject Window()
    {
        var (window, log) = (
            new ChattingManager(),
            // The player's own blue is dark on the window's slate, so their lines stand in a pale halo.
            new ChatContent { LineOutline = new(Palette.Night, 1), MyChatOutline = new(Palette.Text, OwnHaloWidth) }
        );
        (window.log, log.window) = (log, window);
        window.m_v2LobbyChatButtonPos = window.m_v2WorldMapChatButtonPos = ButtonPlace;
        window.ChatButton = Kit.IconButton(Icons.Chat, size: ButtonSize)
            .Named("ChatButton")
            .Pinned(Anchor.Bottom, ButtonPlace.X, ButtonPlace.Y)
            .OnKeys(Key.Enter);
        window.ChatButton.Require<Button>().Clicked.Bind(window.OnChatButtonClick, true);
        // In a stage it stays over the dialogs, whose one button Enter presses.
        window.ChatButton.Require<KeyButton>().YieldsEnter = true;

        var layer = Kit.Layer(
                LogView(log),
                window.inputBar = InputBar(window, log),
                window.tabBar = Tabs(window),
                window.ChatButton
            )
            .Named("ChatView");
        window.ChatViewLayer = layer.Add(new Canvas { SortingOrder = SortingOrder });
        layer.Add(log);

        var root = Ui.Canvas(ChattingManager.Template, SortingOrder, layer).Owner;
        root.Tag = ChattingManager.Tag;
        return root.Add(window);
    }

    static SceneObject LogView(ChatContent log)
    {
        log.spacer = Ui.Box("Spacer").Sized(0, 0);
        log.tr = Ui.Column("Content", 0, log.spacer).Docked(Anchor.Top, 0);
        var view = Ui.Box("Viewport", log.tr).Stretched(LogPadding);
        view.Add<Mask>();
        log.backdrop = Ui.Image("ChatScroll", Frames.Glass).Sized(Width, FullHeight).Holding(view);
        PlaceLog(log.backdrop, LogPlace.AtRest);
        log.ChatView = log.backdrop.Owner.Add(new ScrollView { Content = log.tr.Box });
        return log.backdrop;
    }

    /// <summary>Above the bottom row, above the input while the window is open, or under the top row of a stage's HUD.</summary>
    internal static void PlaceLog(Image backdrop, LogPlace place)
    {
        if (place == LogPlace.Aloft)
            backdrop.Pinned(Anchor.Top, AloftPlace.X, AloftPlace.Y);
        else
            backdrop.Pinned(Anchor.Bottom, 0, place == LogPlace.Full ? FullLogBottom : LogBottom);
    }

    static SceneObject InputBar(ChattingManager window, ChatContent log)
    {
        log.inputField = Kit.Input(maxLength: ChatRules.MaxTextLength).Named("ChatInput");
        log.inputField.Submitted.Bind(log.OnEnterKey);
        window.placeholder = (Label)log.inputField.Placeholder!;
        return Kit.Row(log.inputField, Kit.SmallButton("Send", log.OnChatClick, Tone.Gold))
            .Spaced(Margin)
            .Named("InputBar")
            .Sized(InputWidth, InputHeight)
            .Pinned(Anchor.Bottom, -Width / 2 + TabsWidth + Margin + InputWidth / 2, InputBottom);
    }

    static SceneObject Tabs(ChattingManager window)
    {
        string[] captions = ["General", "Party", "Guild", "Whisper"];
        window.chatButtonSprites = [Frames.TabOn, Frames.TabOff];
        window.m_pChatButton = Kit.Many(
            captions.Length,
            tab => Tab(captions[tab], window.OnTabClick, (EChattingType)tab)
        );
        window.m_pChatButton[(int)EChattingType.GUILD].Hidden();
        window.m_pChatButton[(int)EChattingType.WHISPER].Hidden();
        // With the tabs, which show only with the whole window, at the end of their row beyond the input: so Escape
        // closes the window, and stops the typing as it does.
        var close = Kit.CloseButton(window.OnCloseClick).Sized(TabHeight, TabHeight).Pinned(Anchor.Right, 0, 0);
        close.Box.IgnoresLayout = true;
        return Ui.Row("Tabs", TabSpacing, [.. window.m_pChatButton, close])
            .Sized(Width, TabHeight)
            .Pinned(Anchor.Bottom, 0, InputBottom + (InputHeight - TabHeight) / 2);
    }

    internal enum LogPlace
    {
        AtRest,
        Full,
        Aloft,
    }

    static Button Tab<T>(string caption, Action<T> onClick, T argument) =>
        Ui.Button(
            Ui.Image(caption, Frames.TabOff)
                .Sized(TabWidth, TabHeight)
                .Holding(Kit.Label(caption, Style.Hud).At(0, -2)),
            onClick,
            argument
        );

    [Template(TextGroup.Template, Bundle.Ui2)]
    static TextGroup Line() =>
        Kit.Part<TextGroup>(s =>
        {
            s.SystemMessage = Ui.Label("Text", "", FontSize, Anchor.Left)
                .Sized(Width - LogPadding.Total.X, ChatContent.LineSize);
            (s.SystemMessage.RichText, s.SystemMessage.Outline) = (true, new Outline(Palette.Night, 1));
            // Cut into rows by the line itself, at the width it measures, and never by the label.
            (s.SystemMessage.LineSpacing, s.SystemMessage.Wrap) = (RowSpacing, false);
            return s.SystemMessage;
        });
}
