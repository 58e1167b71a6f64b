namespace Kestrune.Game.Modes.Arena.Debug;

/// <summary>
/// A developer's overlay of key and value lines, with the room's state, over the arena's screens. It draws only while
/// <see cref="isView"/> holds, which nothing in play sets; H shows or hides its text.
/// </summary>
public sealed class ArenaFieldTest : SingletonParent
{
    const float BotLookSeconds = 0.8f;
    const int TextSize = 25;

    public readonly List<string> stringList = [];
    public readonly Dictionary<string, string> stringDict = [];
    public Label? testText;
    public bool loadDone,
        isView;

    /// <summary>The seated bot, its record, a copy of its figures and its stats, once it has been seated.</summary>
    public AIControlEvent_Arena? aiControl;
    public AIPlayerData? aiPlayerData;
    public ArenaPlayerData? aiArenaData;
    public OtherGameStatsInfo? AIStatInfo;

    public static ArenaFieldTest Instance => FindOrAddByClassName<ArenaFieldTest>();

    protected override void OnCreated() => Create();

    public void Create()
    {
        if (World.Find("UIRoot") is { } root)
            Owner.SetParent(root, keepWorldPlace: false);
        testText =
            Get<Label>()
            ?? Owner.Add(
                new Label
                {
                    FontSize = TextSize,
                    MinFontSize = 15,
                    Wrap = false,
                }
            );
        testText.Owner.Box.Size = new Vector2(Display.Width, Display.Height);
        FontChanger.ChangeFont(testText.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
        testText.TakesTaps = false;
        if (ArenaHandler.isUser == 1)
            StartTask(FindBot());
        else
            SetBaseText();
        // Loaded once the text box is set, whether or not the bot has been found yet.
        loadDone = true;
    }

    IEnumerator FindBot()
    {
        while (!ArenaHandler.aIControl.Exists())
            yield return Wait.Seconds(BotLookSeconds);
        var bot = aiControl = ArenaHandler.aIControl!;
        (aiPlayerData, aiArenaData, AIStatInfo) = (bot.aiPlayerData, DeepCopy.Of(bot.aiArenaData), bot.AIStatInfo);
        loadDone = true;
    }

    /// <summary>The seated bot's lines; the set-up asks for them only in a match without bots, so they never show.</summary>
    public void SetBaseText()
    {
        if (ArenaHandler.isUser != 1 || !aiControl.Exists() || AIStatInfo is not { } stats)
            return;
        AddText("AI HP", stats.CurHp);
        AddText("AI MP", stats.CurMp);
        AddText("AI 첫 패턴", Localization.Format("{0} 번째 패턴", aiControl.secondPattern ? 2 : 1));
        AddText("AI 행동", aiControl.m_status);
    }

    /// <summary>A key keeps its first place; its value is the latest.</summary>
    public void AddText(string key, object? value)
    {
        if (!stringDict.ContainsKey(key))
            stringList.Add(key);
        stringDict[key] =
            (
                value switch
                {
                    null => "null",
                    float real => FloatText.General(real),
                    _ => value.ToString(),
                }
            ) + "\n";
    }

    public void DeleteAll()
    {
        stringList.Clear();
        stringDict.Clear();
    }

    // The keys and the room's states are written in Korean in every language. Kept: they go through the language file,
    // Korean as they stand and English their own lines, else the English game's overlay reads in Korean (fault: a
    // plainly wrong result).
    /// <summary>The lines as they are drawn: each key, " : " and its value.</summary>
    public string Text => string.Concat(stringList.Select(key => Localization.Get(key) + " : " + stringDict[key]));

    protected override void OnUpdate()
    {
        if (!loadDone)
            return;
        if (isView && stringList.Count > 0)
        {
            AddRoomLines();
            testText.IfExists()?.Text = Text;
        }
        Owner.MoveToFront();
        Owner.LocalPosition = Vector3.Zero;
    }

    protected override void OnPhysicsStep()
    {
        if (Keyboard.WentDown(Key.H) && testText.IfExists() is { } text)
            text.Color = text.Color.A > 0 ? Color.White with { A = 0 } : Color.White;
    }

    void AddRoomLines()
    {
        if (!Multiplayer.IsConnected)
            AddText("상태", Localization.Get("서버에 연결되지 않음"));
        else if (Multiplayer.Room is not { } room)
            AddText("상태", Localization.Get("방이 없음"));
        else
        {
            AddText("상태", Localization.Get("방이 있음"));
            AddText("방제", room.Name);
            AddText("GameInformation.currentRoom", GameInformation.currentRoom);
        }
    }
}
