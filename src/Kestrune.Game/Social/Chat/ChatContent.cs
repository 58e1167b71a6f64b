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
    /// <summary>The view's base height, which the rows of the taller views stand on.</summary>
    public const int LineBaseSize = 15;

    public const int LineSize = 30;
    public const int m_nChatViewWidth = 650;
    public const int MostLines = 101;
    public const int FullRows = 17;

    const int WindowRows = 3;
    const float SizeRestoreTime = 3;

    /// <summary>A full window of rows: once more lines than it holds are in, a new line lifts the content by it.</summary>
    const float FullRowsHeight = FullRows * LineSize;

    /// <summary>The view's height in each state.</summary>
    public static float ViewHeight(eChatState state) =>
        state switch
        {
            eChatState.FullLine => LineBaseSize + FullRows * LineSize,
            eChatState.WindowLine => LineBaseSize + WindowRows * LineSize,
            _ => LineSize,
        };

    /// <summary>
    /// The content's height above the view's top: scrolled, the base and a row for each child after the first; else 0.
    /// The content's children are the empty first one and a row for each line of text.
    /// </summary>
    public static float ContentPosition(eChatState state, int children)
    {
        var scrolledFrom = state switch
        {
            eChatState.FullLine => FullRows,
            eChatState.WindowLine => WindowRows + 1,
            _ => 1,
        };
        return children >= scrolledFrom ? LineBaseSize + LineSize * (children - 1) : 0;
    }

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

    /// <summary>The content's empty first child, which lets the newest row end at the view's foot once scrolled.</summary>
    [Bound]
    public SceneObject spacer;

    [Bound]
    public TextField inputField;

    [Bound]
    public ChattingManager window;

    public Color MyChatColor = Color.Blue,
        SystemColor = Color.White,
        ErrorColor = Color.Red;

    /// <summary>The edge of the letters: the player's own lines have theirs, every other line the other.</summary>
    public Outline LineOutline,
        MyChatOutline;

    float restoreAt;
    bool isCovered;
    ChattingManager.LogPlace placed;

    public static ChatContent? Get => ChattingManager.Get.IfExists()?.log;

    public eChatState eChatingState { get; private set; } = eChatState.BasicLine;

    /// <summary>A new line takes the log's font, in the plain style.</summary>
    TextGroup NewLine()
    {
        var line = TemplateRegistry.Get(TextGroup.Template).Instantiate(tr).Require<TextGroup>();
        SceneTexts.Letter(line.SystemMessage.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
        return line;
    }

    public IReadOnlyCollection<TextGroup> Lines => ChatData;

    /// <summary>Screens other than the HUD push the chat aside, except in a stage, where it stays over them all.</summary>
    public static bool IsCoveredByScreen => Screens.Count >= 2 && !BattleScene.IsStage;

    public bool IsFull => eChatingState == eChatState.FullLine;

    public void AddChat(ChatMessage msg)
    {
        if (msg.Sender == ChatRules.NoticeSender)
        {
            if (SceneLoader.ActiveName is Scenes.Lobby or Scenes.Forest or Scenes.Mine)
                TopNotificationManager.Announce($"{Localization.Get(msg.Sender)} {msg.Message}");
            return;
        }

        var line = ChatData.Count < MostLines ? NewLine() : ChatData.Dequeue();
        line.Owner.MoveToFront();
        line.SetChatMessage(msg, this);
        ChatData.Enqueue(line);
        if (!IsFull)
        {
            restoreAt = Clock.RealTime + SizeRestoreTime;
            ChangeView(eChatState.WindowLine);
            return;
        }
        // The open window keeps its layout; past a window of rows the content is lifted by one.
        Measure();
        if (ChildCount - 2 >= FullRows)
            tr.Box.Offset = tr.Box.Offset with { Y = tr.Box.Height - FullRowsHeight };
    }

    int Rows => ChatData.Sum(line => line.Line);

    /// <summary>The empty first child and a child for each row.</summary>
    public int ChildCount => 1 + Rows;

    public float ContentY => tr.Box.Offset.Y;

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
            // A screen coming folds the log; its going leaves a window opened over it, such as a whisper's, open.
            ChangeView(!isCovered && IsFull ? eChatState.FullLine : eChatState.BasicLine);
        }
        else if (eChatingState == eChatState.WindowLine && Clock.RealTime >= restoreAt)
            ChangeView(eChatState.BasicLine);
    }

    void ChangeView(eChatState state)
    {
        eChatingState = state;
        GameInformation.FullChattingView = IsFull ? 1 : 0;
        backdrop.SetActive((IsFull || ChatData.Count > 0) && !isCovered);
        backdrop.Box.Height = ViewHeight(state);
        ChatView.Enabled = backdrop.TakesTaps = IsFull;
        window.ShowFullView(IsFull);
        Place();
        Measure();
        tr.Box.Offset = tr.Box.Offset with { Y = ContentPosition(state, ChildCount) };
    }

    /// <summary>Sizes the content to its rows, under a first child that is empty unless the view is scrolled.</summary>
    void Measure()
    {
        var scrolled = ContentPosition(eChatingState, ChildCount) > 0;
        spacer.Box.Height = scrolled ? LineBaseSize + ViewHeight(eChatingState) : 0;
        tr.Box.Height = spacer.Box.Height + Rows * LineSize;
    }

    // In a stage the log at rest reads in the sky, and leaves the floor and the buttons along it to the fight.
    void Place()
    {
        var place =
            IsFull ? ChattingManager.LogPlace.Full
            : BattleScene.IsStage ? ChattingManager.LogPlace.Aloft
            : ChattingManager.LogPlace.AtRest;
        if (place != placed)
            ChattingManager.PlaceLog(backdrop, placed = place);
    }
}
