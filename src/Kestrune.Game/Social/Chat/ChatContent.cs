namespace Kestrune.Game.Social.Chat;

/// <summary>How many rows of the log show.</summary>
public enum eChatState
{
    BasicLine = 1,
    WindowLine = 2,
    FullLine = 3,
}

/// <summary>The chat log: one row at rest, three for a while after a new line, and the whole window when opened.</summary>
public sealed class ChatContent : SingletonParent
{
    public const int LineSize = 30;
    public const int m_nChatViewWidth = 650;
    public const int MostLines = 101;

    // As many as fit under the HUD's rows of buttons, which the window and its tabs leave uncovered.
    public const int FullRows = 14;

    const int WindowRows = 3;
    const float SizeRestoreTime = 3;

    [NotCopied]
    readonly Queue<TextGroup> ChatData = [];

    /// <summary>The log's window, whose height follows the state.</summary>
    [Bound]
    public ScrollView ChatView;

    [Bound]
    public Image backdrop;

    /// <summary>The parent of the lines.</summary>
    [Bound]
    public SceneObject tr;

    [Bound]
    public TextField inputField;

    [Bound]
    public ChattingManager window;

    public Color MyChatColor = Color.Blue,
        SystemColor = Color.White,
        ErrorColor = Color.Red;

    float restoreAt;
    bool isCovered,
        isAloft;

    public static ChatContent? Get => ChattingManager.Get.IfExists()?.log;

    public eChatState eChatingState { get; private set; } = eChatState.BasicLine;
    public IReadOnlyCollection<TextGroup> Lines => ChatData;

    /// <summary>Screens other than the HUD push the chat aside, except in a stage.</summary>
    // The chat button is drawn over every screen. In battle the HUD's own screens are open all the time, so there it
    // steps aside only for the result and for a dialog or a page, whose dimming it would otherwise stand out of.
    public static bool IsCoveredByScreen =>
        IsCoveredByPanel
        || Screens.Count >= 2 && (!BattleScene.IsStage || Screens.IsOpen(StageClearScreen.Panel) || Screens.IsCovered);

    public bool IsFull => eChatingState == eChatState.FullLine;

    /// <summary>Panels that dim what is beneath them, as screens do, without being screens of the stack.</summary>
    static readonly HashSet<Component> covers = [];

    // One that went with its scene counts no more.
    static bool IsCoveredByPanel => covers.RemoveWhere(static panel => !panel.IsLive) >= 0 && covers.Count > 0;

    /// <summary>The chat steps aside while such a panel is shown.</summary>
    public static void Cover(Component panel, bool covering)
    {
        if (covering)
            covers.Add(panel);
        else
            covers.Remove(panel);
    }

    [OnReset]
    static void ResetCovers() => covers.Clear();

    public void AddChat(ChatMessage msg)
    {
        if (msg.Sender == ChatRules.NoticeSender)
        {
            if (SceneLoader.ActiveName is Scenes.Lobby or Scenes.Forest or Scenes.Mine)
                TopNotificationManager.Announce($"{Localization.Get("Server notice")} {msg.Message}");
            return;
        }
        if (msg.Sender.StartsWith(ChatRules.GuildSenderPrefix) && !TextGroup.IsExpulsion(msg))
            return;

        var line =
            ChatData.Count < MostLines
                ? TemplateRegistry.Get(TextGroup.Template).Instantiate(tr).Require<TextGroup>()
                : ChatData.Dequeue();
        line.Owner.MoveToFront();
        line.SetChatMessage(msg, this);
        ChatData.Enqueue(line);
        restoreAt = Clock.RealTime + SizeRestoreTime;
        ChangeView(IsFull ? eChatState.FullLine : eChatState.WindowLine);
    }

    public void ToggleFullView()
    {
        ChangeView(IsFull ? eChatState.BasicLine : eChatState.FullLine);
        if (IsFull)
            inputField.Focus();
    }

    /// <summary>Holds even if a screen has closed in this frame, which otherwise folds the window.</summary>
    public void OpenFullView()
    {
        isCovered = IsCoveredByScreen;
        ChangeView(eChatState.FullLine);
        inputField.Focus();
    }

    public void OnChatClick()
    {
        if (inputField.Text == "")
            return;
        Speech.Say(inputField.Text, SelectChatFunc.selectedItemIndex);
        inputField.Text = "";
        inputField.Focus();
    }

    /// <summary>Enter opens the window, sends a line, and on an empty one closes it again.</summary>
    public void OnEnterKey()
    {
        if (inputField.Text == "")
            ChangeView(eChatState.BasicLine);
        else
            OnChatClick();
    }

    /// <summary>Whether the log, in whatever state it shows, lies under the point.</summary>
    public bool Covers(Vector2 screenPoint) =>
        backdrop.Owner.ActiveInWorld && backdrop.Owner.ScreenRect.Contains(screenPoint);

    protected override void OnCreated() => ChangeView(eChatState.BasicLine);

    protected override void OnDisabled()
    {
        if (IsFull)
            ChangeView(eChatState.BasicLine);
    }

    protected override void OnUpdate()
    {
        Place();
        if (isCovered != IsCoveredByScreen)
        {
            isCovered = !isCovered;
            ChangeView(eChatState.BasicLine);
        }
        else if (eChatingState == eChatState.WindowLine && Clock.RealTime >= restoreAt)
            ChangeView(eChatState.BasicLine);
    }

    void ChangeView(eChatState state)
    {
        eChatingState = state;
        GameInformation.FullChattingView = IsFull ? 1 : 0;
        var rows = ChatData.Sum(line => line.Line);
        var shownRows = state switch
        {
            eChatState.FullLine => FullRows,
            eChatState.WindowLine => Math.Min(rows, WindowRows),
            _ => Math.Min(rows, 1),
        };
        backdrop.SetActive(shownRows > 0 && !isCovered);
        backdrop.Box.Height = shownRows * LineSize + ChattingManager.LogPadding.Total.Y;
        ChatView.Enabled = backdrop.TakesTaps = IsFull;
        window.ShowFullView(IsFull);
        Place();

        tr.Box.Height = rows * LineSize;
        ChatView.ScrollToBottom();
    }

    // In a stage the log at rest reads in the sky, and leaves the floor and the buttons along it to the fight.
    void Place()
    {
        var aloft = !IsFull && BattleScene.IsStage;
        if (aloft != isAloft)
            ChattingManager.PlaceLog(backdrop, isAloft = aloft);
    }
}
