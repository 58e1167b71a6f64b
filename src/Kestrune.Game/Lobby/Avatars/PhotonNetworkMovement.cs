using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Avatars;

/// <summary>A player's avatar in a hub: the own one tells the room what it does, and the others act that out.</summary>
public sealed class PhotonNetworkMovement : NetworkComponent, IStreamed, IListingBearer
{
    int IListingBearer.Gender => playerGender;
    string IListingBearer.Name => playerName;

    const float RemoteHeight = -2.7f;
    const float RemoteStep = 0.1f;
    const float DepthStep = 0.1f;
    const float BubbleSeconds = 3;
    const int LastLevelWithoutMine = 9;

    // A chat bubble's size, and the place of its middle over the avatar's feet.
    static readonly Vector2 BubbleSize = new(200, 100);
    static readonly Vector2 BubblePlace = new(2.9f, 5.4f);

    [Bound]
    public Rig anim;

    [Bound]
    public WorldText playerNameTextMeshWhite;

    [Bound]
    public SpeechBubble chatWindow;

    /// <summary>Holds the owner's trade listing.</summary>
    [Bound]
    public SceneObject tradeWindow;

    [Bound]
    public HubMiner miner;

    // Who a remote avatar is.
    public string playerName = "";
    public int playerID,
        playerGender,
        playerLevel;

    // Where a remote avatar heads until its first stream tells it where its owner stands.
    Vector3 realPosition = new(1, 1, 0);
    bool isFirstLoad = true;
    WornNames? worn;

    // What the own avatar last told of its player, written again while it holds.
    (string, int, int, string) standingSaid;
    string standing = "";

    public WornNames Worn => worn ?? WornNames.Own;

    /// <summary>The channel that its owner is in.</summary>
    public int ChannelNumber { get; private set; }

    public void OnStream(RoomStream stream)
    {
        if (stream.IsWriting)
            Write(stream);
        else
            Read(stream);
    }

    public static IEnumerator WaitSound(float seconds, string sound)
    {
        yield return Wait.Seconds(seconds);
        SoundManager.Instance.PlaySFX(sound);
    }

    protected override void OnCreated()
    {
        anim.Owner.Require<PlayerControllerLobby>().Enabled = IsMine;
        TradeSign.Of(this).IfExists()?.GoHome();
    }

    protected override void OnFirstFrame()
    {
        Position = Position with { Y = HubAvatars.Ground };
        if (IsMine)
            StartAsOwn();
        else if (View.Player is { } owner)
            StartAsRemote(owner);
        miner.SetUp();
    }

    /// <summary>
    /// Another player's avatar is held at its height, at depth 0, and walks towards the last place heard; before its
    /// first stream that is (1, 1).
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (IsMine || !Multiplayer.IsConnected)
            return;
        if (Position.Y != RemoteHeight)
            Position = new Vector3(realPosition.X, RemoteHeight, 0);
        Position = Maths.MoveTowards(Position, realPosition with { Z = 0 }, RemoteStep);
    }

    protected override void OnLateUpdate() => Bystanders.Arrange();

    [RemoteCall<FromOwner>]
    internal void SendChatBubbleMessage(string message)
    {
        if ((IsMine && isTradingActive) || SelectChatFunc.selectedItemIndex != EChattingType.NORMAL)
            return;
        chatWindow.Say(message, BubbleSize, BubblePlace);
        CancelCall(CloseChatWindow);
        CallAfter(BubbleSeconds, CloseChatWindow);
    }

    /// <summary>The sender has blocked this player.</summary>
    // Kept: it takes away only the sender's own avatar, on which it arrives, rather than whichever the id names: any
    // player could otherwise make every other avatar vanish from the town (fault: input handled unsafely).
    [RemoteCall<FromOwner>]
    internal void RemoveMyPlayer(int viewId, int playerId)
    {
        blockedPlayersList.Add($"{playerId}");
        if (SceneName == Scenes.Lobby && viewId == View.Id)
            Owner.Destroy();
    }

    void CloseChatWindow() => chatWindow.SetActive(false);

    void StartAsOwn()
    {
        (playerNameTextMeshWhite.Text, playerNameTextMeshWhite.Color) = (FinalUsername, Palette.Gold);
        playerViewID = View.Id;
        TempStageNumber = StageAvailable = MaxStageAvailable = ChangeStageAvail;
        // Kept: the leader works the limit out again from how far he has come. Members who came back first were
        // answered with the stage just played, as their records can come with the room, and would be held a stage or
        // more short of what all of them have reached (fault: a plainly wrong result).
        if (Party.IsLeader && Party.HasMembers)
            Require<StageLimitCalls>().RequestSendStage();
        PlayerSaveData.Load();
        if (PlayerSaveData.playerSaveData.MinePopup || PlayerLevel <= LastLevelWithoutMine)
            return;
        PlayerSaveData.playerSaveData.MinePopup = true;
        Dialogs.Message("user_can_entrance_gather_place_text");
        PlayerSaveData.Save();
    }

    void StartAsRemote(RoomPlayer owner)
    {
        Owner.SetParent(LobbyGenerator.Instance.IfExists()?.Owner.Parent);
        Position = Position with { Z = f_zAxis };
        f_zAxis -= DepthStep;
        Require<CharacterMover>().Enabled = false;
        // The own avatar takes no touches, so that they reach whoever stands behind it.
        anim.Owner.Add<LobbyPlayerClick>();
        playerNameTextMeshWhite.Text = playerName = owner.Nickname;
        SceneTexts.Letter(playerNameTextMeshWhite.Owner, SceneTexts.DisplayFont);
        var published = owner.Properties;
        (playerID, playerGender, playerLevel) = (
            published.Int("PlayerID"),
            published.Int("Gender"),
            published.Int("PlayerLevel")
        );
        if (isFirstLoad)
            Wear(WornNames.Published(published));
    }

    void Write(RoomStream stream)
    {
        var swings = HubMiner.InMine && !ProductionBase.g_bStopProceeding;
        stream.Write(ChannelNumber = GameInformation.ChannelNumber);
        stream.Write(Position);
        stream.Write(swings ? Gathering.Swing(ProductionManager.Jungle) : anim.AnimationName ?? "");
        stream.Write(anim.FlipX);
        WornNames.Own.Sync(stream);
        miner.Write(stream);
        stream.Write(Standing());
    }

    string Standing()
    {
        var said = (FinalUsername, PlayerLevel, CharacterPlayer, SceneName);
        if (said != standingSaid)
            (standingSaid, standing) = (said, $"{FinalUsername}+{PlayerLevel},{CharacterPlayer},{SceneName}");
        return standing;
    }

    void Read(RoomStream stream)
    {
        ChannelNumber = stream.Read<int>();
        var isHere = ChannelNumber == GameInformation.ChannelNumber;
        realPosition = new Vector3(stream.Read<Vector3>().X, RemoteHeight, 0);
        if (isFirstLoad)
            (Position, isFirstLoad) = (realPosition, false);
        var animation = stream.Read<string>();
        anim.FlipX = stream.Read<bool>();
        var effectPosition = Gathering.Before(realPosition, anim.FlipX);
        Wear(default(WornNames).Sync(stream));

        if (isHere && HubMiner.InMine)
            miner.Read(stream, animation, effectPosition);
        else
        {
            HubMiner.Skip(stream);
            // The skeleton's own loop setting, with no blending from the pose before.
            if (isHere && anim.Has(animation))
                anim.Ensure(animation, anim.Loop, mix: 0);
        }

        NoteStanding(stream.Read<string>());
        SetActive(isHere);
    }

    // "name+level,gender,scene", the same text ten times a second: only a name not yet listed is cut out of it.
    static void NoteStanding(string text)
    {
        var name = text.AsSpan();
        if (name.IndexOf('+') is not (>= 0 and var cut))
            return;
        var standing = name[(cut + 1)..];
        name = name[..cut];
        if (standing.IndexOf('+') is >= 0 and var end)
            standing = standing[..end];
        if (!PlayerList.GetAlternateLookup<ReadOnlySpan<char>>().ContainsKey(name))
            PlayerList.TryAdd(name.ToString(), standing.ToString());
    }

    void Wear(WornNames names)
    {
        if (worn == names)
            return;
        worn = names;
        names.Dress(anim);
    }
}
