using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>The hub of the chat socket. It lives from the first town until the player goes offline.</summary>
public sealed class ChatUI : SingletonParent
{
    const float SignInDelay = 1;
    const float SignInRetrySeconds = 2.5f;
    const float AvatarDepthStep = 0.1f;

    /// <summary>Five times the target frame rate: the report goes when the count has passed it.</summary>
    const int OnlineReportFrames = 5 * Clock.FrameRate;

    /// <summary>The events heard once signed in, in the order they are listened to.</summary>
    static readonly string[] HeardEvents =
    [
        ChatEvents.Line,
        ChatEvents.InviteePlaying,
        ChatEvents.PartyInvite,
        ChatEvents.NewPartyMember,
        ChatEvents.PartyStats,
        ChatEvents.LeftMember,
        ChatEvents.Offline,
        ChatEvents.Location,
        ChatEvents.PartyLine,
        "GET_PARTYMSG",
        ChatEvents.MemberMoved,
        ChatEvents.SendGuild,
        ChatEvents.GuildLine,
    ];

    /// <summary>The server has accepted the sign-in. Clear it and start <see cref="SetupConnection"/> for a new one.</summary>
    public bool isSocketConnected;

    /// <summary>Set by full-screen windows while they are open.</summary>
    public bool hideChatUI = true;

    public bool OpenChatBox;

    /// <summary>The whisper target.</summary>
    public string RecieverName = "";

    string? subscribedChannel;

    public ChatUI() => (Send, History) = (new ChatSender(this), new ChatHistory(this));

    public static ChatUI? chatUi { get; private set; }
    public static bool isShow { get; set; } = true;
    public static bool isToLarge { get; set; } = true;

    /// <summary>The chat is not in front, so other controls take presses.</summary>
    public static bool IsAside => isShow || chatUi.IfExists() is not { hideChatUI: false };

    public ChatSocket socket => ChatSocket.Shared;
    public ChatSender Send { get; }

    /// <summary>The one payload of every chat line sent; each send writes its own keys and leaves the rest.</summary>
    public Dictionary<string, string> msg { get; } = [];
    public ChatHistory History { get; }

    public RecentLines Msgs { get; } = [];
    public RecentLines PrivMsg { get; } = [];
    public RecentLines SystemMsg { get; } = [];
    public RecentLines PartyMsg { get; } = [];
    public RecentLines WorldChatMsg { get; } = [];

    /// <summary>The last press was not on the chat, so it may act on the world.</summary>
    public bool isAbleToTouchObject { get; private set; }

    /// <summary>Frames counted towards the next online report.</summary>
    public int OnLineTime { get; private set; }

    /// <summary>For a scene's builder to list among its roots. Only the first hub lives on.</summary>
    public static ChatUI Create() => new SceneObject(nameof(ChatUI)).Add<ChatUI>();

    public IEnumerator SetupConnection()
    {
        yield return Wait.Seconds(SignInDelay);
        socket.On(ChatEvents.SignedIn, CheckIfImOnline);
        SignIn();
        foreach (var name in HeardEvents)
            socket.On(name, PartyChatEvents.Handler(name) ?? ChatEvt);
        yield return Wait.Seconds(SignInRetrySeconds);
        while (!isSocketConnected)
        {
            SignIn();
            yield return Wait.Seconds(SignInRetrySeconds);
        }
        isConnectedToSocket = true;
    }

    /// <summary>Listens to the current channel, and to no other.</summary>
    public void SetupChannel()
    {
        // Kept: the channel heard is the one now joined, whatever was heard before. Keeping the one heard while the
        // chat was on, a player who went from town to the mine, whose room is joined without leaving the town's chat,
        // heard the town's lines there and none of the mine's (fault: a plainly wrong result).
        DisconnectFromChannel();
        (isChatOn, subscribedChannel) = (true, currentChannel);
        socket.On(subscribedChannel, ChatEvt);
    }

    /// <summary>
    /// Kept: it stops hearing the channel it heard, not the one named now. Arriving in the mine names the mine's channel
    /// before the chat takes it up, so stopping that one left the town's heard beside it (fault: a plainly wrong
    /// result).
    /// </summary>
    public void DisconnectFromChannel()
    {
        if (subscribedChannel is not null)
            socket.Off(subscribedChannel, ChatEvt);
        (isChatOn, subscribedChannel) = (false, null);
    }

    // The chat's two bands of the screen, y up: the strip at the bottom middle, and the right side. Divisions are whole.
    const int W = Display.Width,
        H = Display.Height;
    const int StripTop = H / 3 + H / 30,
        StripLeft = W / 4 - W / 25,
        StripRight = W / 2 + W / 5;
    const int SideTop = H - H / 10,
        SideLeft = W / 2;

    /// <summary>
    /// Whether a press there may act on the world. The chat claims the strip while it shows, and the right side while
    /// it is not shown.
    /// </summary>
    public bool MayTouchAt(Vector2 point)
    {
        var (x, y) = (point.X, point.Y);
        if (y < StripTop && StripLeft < x && x < StripRight)
            return !(isShow && !hideChatUI);
        if (y < SideTop && SideLeft < x && x < W)
            return !(!isShow && !hideChatUI);
        return true;
    }

    /// <summary>What of an area lies above the strip, where a press reaches the world while the chat shows.</summary>
    public static Rect AboveTheStrip(Rect area) =>
        area.Bottom < StripTop && StripTop < area.Top && StripLeft < area.Right && area.Left < StripRight
            ? Rect.FromCorners(new Vector2(area.Left, StripTop), area.Max)
            : area;

    /// <summary>Shows a received line and keeps it.</summary>
    public void Convert(ChatMessage line)
    {
        if (line.Message.Contains("is offline."))
            f_zAxis += AvatarDepthStep;
        ChatContent.Get.IfExists()?.AddChat(line);
        Msgs.Keep(line);
    }

    public void SystemMessages(ChatMessage line) => SystemMsg.Keep(line);

    public void PartyMessages(ChatMessage line) => PartyMsg.Keep(line);

    public void WorldMessages(ChatMessage line) => WorldChatMsg.Keep(line);

    public void BossRaidMessages(ChatMessage line)
    {
        if (line.Message != "" && Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } room)
            room.bossRaidChat.PrintBossRaidMessage($"{line.Sender} : {line.Message}");
    }

    protected override void OnCreated()
    {
        if (chatUi.Exists())
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }
        chatUi = this;
        if (!isToLarge)
            isToLarge = isShow = true;
        Owner.SurviveSceneLoads();
        ChatSocket.Server ??= new Uri(ServerURL.WebRoot);
        if (!World.FindTagged(ChattingManager.Tag).Exists() && !ChattingManager.Get.Exists())
            TemplateRegistry.Get(ChattingManager.Template).Instantiate();
        StartTask(SetupConnection());
        SavePlayerStat.isOnline = true;
    }

    /// <summary>The going offline, the touch gate and the online report, in this order.</summary>
    protected override void OnUpdate()
    {
        if (DestroyChat)
            Owner.DestroyNow();
        foreach (var touch in Pointers.Touches)
            if (touch.Phase == TouchPhase.Began)
                isAbleToTouchObject = MayTouchAt(touch.Position);
        CountToOnlineReport();
    }

    protected override void OnDestroy()
    {
        if (chatUi != this)
            return;
        (chatUi, isChatOn) = (null, false);
        // Kept: the chat window goes with the hub, and the next hub makes its own. Left to live on until the game
        // ends, it stood over the character selection, and the character signed in next read in it the lines, his
        // whispers among them, that the one before had been sent (fault: a plainly wrong result).
        ChattingManager.Get.IfExists()?.Owner.Destroy();
        // Kept: the player has gone offline, so his socket ends and the next hub's is made for whoever signs in then.
        // Left open, it went on speaking for the account it was opened for, and a hub made after signing in on another
        // account was never signed in to the chat (fault: a plainly wrong result).
        ChatSocket.CloseShared();
    }

    /// <summary>Offline the count goes on, so that coming online after five seconds reports at once.</summary>
    void CountToOnlineReport()
    {
        if (SavePlayerStat.isOnline && OnLineTime > OnlineReportFrames)
        {
            OnLineTime = 0;
            CoroutineHandler.RunCoroutine(SavePlayerStat.UpdatePlayerStatusOnline());
        }
        else
            OnLineTime++;
    }

    void SignIn() =>
        socket.Emit(
            ChatEvents.SignIn,
            new Dictionary<string, string>
            {
                ["name"] = FinalUsername,
                ["level"] = $"{PlayerLevel}",
                ["reputation"] = PlayerReputationPoints,
            }
        );

    void CheckIfImOnline(JsonView answer)
    {
        if (answer["response"].Text == "OK")
            isSocketConnected = true;
        else
            SignIn();
    }

    void ChatEvt(JsonView line)
    {
        var isForPlayer = line["reciever"].Text.Split('@') switch
        {
            [ChatRules.ToEveryone, ..] => true,
            [ChatRules.ToParty, var party, ..] => party == PartyID,
            [ChatRules.ToGuild, var guild, ..] => guild == GuildNames,
            [ChatRules.ToPlayer, var player, ..] => player == FinalUsername,
            _ => false,
        };
        if (isForPlayer)
            Convert(new ChatMessage(line["sender"].Text, line["chat"].Text, line["timest"].Text));
    }

    [OnReset]
    static void Reset() => (chatUi, isShow, isToLarge) = (null, true, true);
}
