namespace Kestrune.Game.Social.Chat;

/// <summary>
/// The channel that the player's words go to, which lasts across scenes, and the older menus that choose it and a
/// whisper's target. No scene carries the menus: the chat window's tabs have taken their place.
/// </summary>
public sealed class SelectChatFunc : Component
{
    public const int Nobody = -1;

    // No chat is wider than a channel's, so the world's is the general one.
    static readonly (string Caption, EChattingType Channel)[] Entries =
    [
        ("General", EChattingType.NORMAL),
        ("World Chat", EChattingType.NORMAL),
        ("Party", EChattingType.PARTY),
        ("Private", EChattingType.WHISPER),
    ];

    [Bound]
    public TabBar buttons;

    [Bound]
    public DropDown comboBoxControl_big,
        comboBoxControl_Players;

    public static EChattingType selectedItemIndex { get; set; }
    public static int selectedPlayerIndex { get; private set; } = Nobody;

    /// <summary>Lists the players who can be whispered to, with none of them chosen.</summary>
    public void OfferTargets(params IEnumerable<string> names)
    {
        comboBoxControl_Players.SetOptions(names.Prepend(""));
        comboBoxControl_Players.SetQuietly(0);
        ChooseTarget(0);
    }

    /// <summary>The small chat box has room only for the drop-down, and the large one shows a button for each channel.</summary>
    protected override void OnUpdate()
    {
        var isOpen = ChatUI.chatUi.IfExists() is { OpenChatBox: true, hideChatUI: false };
        buttons.SetActive(isOpen && !ChatUI.isShow);
        comboBoxControl_big.SetActive(isOpen && ChatUI.isShow);
        comboBoxControl_Players.SetActive(isOpen && selectedItemIndex == EChattingType.WHISPER);
    }

    [Template(nameof(SelectChatFunc))]
    static SceneObject Build() =>
        Kit.Part<SelectChatFunc>(s =>
        {
            s.buttons = Kit.Tabs([.. Entries.Select((entry, i) => (entry.Caption, (Action?)(() => s.Choose(i))))]);
            s.comboBoxControl_big = Kit.DropDown(s.Choose, [.. Entries.Select(entry => entry.Caption)]);
            s.comboBoxControl_Players = Kit.DropDown(s.ChooseTarget, "");
            return Kit.Row(s.buttons.Wide(560), s.comboBoxControl_big, s.comboBoxControl_Players);
        });

    [OnReset]
    static void Reset() => (selectedItemIndex, selectedPlayerIndex) = (default, Nobody);

    void Choose(int entry)
    {
        selectedItemIndex = Entries[entry].Channel;
        buttons.Select(entry);
        comboBoxControl_big.SetQuietly(entry);
    }

    void ChooseTarget(int row)
    {
        selectedPlayerIndex = row - 1;
        ChatUI.chatUi.IfExists()?.RecieverName = comboBoxControl_Players.SelectedText;
    }
}
