namespace Kestrune.Game.Social.Chat;

/// <summary>The chat window over every scene: its button, its tabs and the layer that holds the log.</summary>
public sealed partial class ChattingManager : SingletonParent
{
    public const string Template = "ChattingCanvas";
    public const string Tag = "Chatting";

    static ChattingManager? instance;

    /// <summary>Hiding it hides the whole chat, button included.</summary>
    [Bound]
    public Canvas ChatViewLayer;

    [Bound]
    public SceneObject ChatButton,
        tabBar,
        inputBar;

    [Bound]
    public ChatContent log;

    [Bound]
    public Label placeholder;

    [Bound]
    public Button[] m_pChatButton;

    /// <summary>The selected and the unselected look of a tab.</summary>
    [Bound]
    public Sprite?[] chatButtonSprites;

    public Vector2 m_v2LobbyChatButtonPos,
        m_v2WorldMapChatButtonPos;

    /// <summary>Found even while it is hidden.</summary>
    public static ChattingManager? Get => instance.IfExists();

    public Vector2 m_v2ChatButtonPosOrigin { get; private set; }

    /// <summary>Switches the log's touch handling; it stays visible.</summary>
    public void ViewRaycasterActive(bool enable) => ChatViewLayer.TakesTaps = enable;

    public void SetPosChatButton(ChatButtonPos placement) => placement.Run(ChatButton);

    public void InitPosChatButton([SceneName] string nextScene) =>
        ChatButton.Box.Offset = nextScene == Scenes.WorldMap ? m_v2WorldMapChatButtonPos : m_v2LobbyChatButtonPos;

    /// <summary>
    /// Whether the button is in sight over the screens now: in a stage it stays over them, pages included, so a page
    /// there keeps its panels above the button's row.
    /// </summary>
    public static bool ButtonOverPages => Get is { } chat && chat.ChatButton.ActiveInWorld && BattleScene.IsStage;

    /// <summary>Only the scene loaders ask it: the button stays as the last of them left it.</summary>
    public void ToggleChatButton() => ChatButton.SetActive(!ChatContent.IsCoveredByScreen);

    public void OnChatButtonClick(bool Up)
    {
        if (!Up)
            return;
        ActiveScreen.PlayButtonSFX();
        log.ToggleFullView();
    }

    public void OnCloseClick()
    {
        ActiveScreen.PlayButtonSFX();
        if (log.IsFull)
            log.ToggleFullView();
    }

    /// <summary>
    /// The general and party tabs choose their channel and write their own hint; the others change neither. The two
    /// hints go through the game's words, where the tabs' own are set in Korean as they stand: an English game would ask
    /// for text in Korean (fault: a plainly wrong result: Korean words in the English game).
    /// </summary>
    public void OnTabClick(EChattingType tab)
    {
        ActiveScreen.PlayButtonSFX();
        if (tab is EChattingType.NORMAL or EChattingType.PARTY)
        {
            SelectChatFunc.selectedItemIndex = tab;
            placeholder.Text = Localization.Get(tab == EChattingType.PARTY ? PartyHint : GeneralHint);
        }
        ShowSelection();
        log.inputField.Focus();
    }

    /// <summary>The opened window asks for text in general words, whichever channel is chosen.</summary>
    public void ShowFullView(bool shown)
    {
        tabBar.SetActive(shown);
        inputBar.SetActive(shown);
        ShowSelection();
        if (shown)
            placeholder.Text = Localization.Get(GeneralHint);
    }

    protected override void OnCreated()
    {
        instance = this;
        Owner.SurviveSceneLoads();
        m_v2ChatButtonPosOrigin = ChatButton.Box.Offset;
        ScreenTexts.Prepare(Owner);
    }

    protected override void OnUpdate() => Layer();

    /// <summary>
    /// While its log shows (over the HUD alone, or in a stage) the chat is drawn over the screens. A second screen
    /// outside a stage folds the log, and a press on the button opens nothing then, so the chat goes to the screens'
    /// own order, beneath them: the page covers it, and the dialog dims it with the town.
    /// </summary>
    void Layer()
    {
        var overScreens = !ChatContent.IsCoveredByScreen || !UIScreenManager.isInstance;
        var order = overScreens ? SortingOrder : UIScreenManager.Instance.UiRoot.SortingOrder;
        (ChatViewLayer.SortingOrder, ChatViewLayer.IsBeneath) = (order, !overScreens);
    }

    void ShowSelection()
    {
        var selected = SelectChatFunc.selectedItemIndex;
        for (var tab = 0; tab < m_pChatButton.Length; tab++)
            m_pChatButton[tab].Image.Sprite = chatButtonSprites[tab == (int)selected ? 0 : 1];
    }

    const string GeneralHint = "Enter text...";

    /// <summary>
    /// The party tab's hint, in English in an English game. Kept: the Korean game says "파티" for the party; as it
    /// stands, the Korean hint began with the English word "Party" (fault: a plainly wrong result).
    /// </summary>
    const string PartyHint = "Party 텍스트 입력 ...";
}
