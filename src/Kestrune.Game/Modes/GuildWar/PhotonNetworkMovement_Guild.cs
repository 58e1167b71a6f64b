using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// A player's avatar in the guild war. The own one starts at its side's edge of the channel and streams what its player
/// is; another player's follows that stream, wears a name that is white for a teammate and red otherwise, becomes a
/// foe once its side is heard to be the other, and joins the roster when it is a teammate.
/// </summary>
public sealed class PhotonNetworkMovement_Guild : NetworkComponent, IStreamed, IListingBearer
{
    int IListingBearer.Gender => playerGender;
    string IListingBearer.Name => playerName;

    const float fSpeed = 100;
    const float RemoteHeight = -56;
    const float DyingSeconds = 2.5f;
    const float OwnDyingSeconds = 2.3f;
    const float BubbleSeconds = 3;

    /// <summary>The size of the name's letters, which the war sets over the template's.</summary>
    public const float NameFontSize = 18;

    public const string DyingAnimation = AnimationNames.BATTLE_DYING_STRING;

    /// <summary>The name over the avatar's head.</summary>
    [Bound]
    public WorldText playerNameTextMeshWhite;

    [Bound]
    public SpeechBubble chatWindow;

    /// <summary>The sign of the owner's listing, hidden until one is heard.</summary>
    [Bound]
    public SceneObject tradeWindow;

    public Vector3 realPosition = Vector3.One;
    public bool FirstLoad = true;
    public TestStaticData.eTeam LocalTeam;
    public bool isFlip,
        lastIsFlip;
    public float m_HP,
        m_MP,
        m_MaxHP,
        m_MaxMP,
        m_Dodge;
    public int m_AttackMin,
        m_AttackMax,
        m_Level,
        m_Def;
    public string playerName = "";
    public int playerID,
        playerGender,
        playerLevel,
        viewID;

    bool isDying;

    public SceneObject player => Owner[0];
    public Rig anim => player.Require<Rig>();

    /// <summary>The one test of an enemy in the war: a side that has been heard, and is not the local one.</summary>
    public bool CheckTeam() => LocalTeam != TestStaticData.eTeam.none && LocalTeam != TestStaticData.m_eTeam;

    public void OnStream(RoomStream stream)
    {
        if (stream.IsWriting)
            SendData(stream);
        else
            RecvData(stream);
    }

    /// <summary>The owner's player is struck: everyone sees it, and only the owner's HP falls.</summary>
    public void PlayerTakeDamage(int totalDamage, bool isHitFront)
    {
        if (totalDamage < 1)
        {
            Show(AvatarCalls.DodgeDamage, totalDamage);
            return;
        }
        SoundManager.Instance.PlaySFX(HeroCries.Wound(CharacterPlayer, Dice.Range(1, 4)));
        if (Multiplayer.IsConnected)
            Call(nameof(AvatarCalls.PlayerInstantiateHitEffect), To.All, GuildWarsPlayerEvent.Splash, View.Id);
        Show(AvatarCalls.TakeDamage, totalDamage);
        if (!IsOwn)
            return;
        CurHp = Math.Max(CurHp - totalDamage, 0);
        GuildHUDScreen.Current.IfExists()?.PlayerUpdate();
        var controls = GuildGenerator.guildGenerator.IfExists()?.WarControls;
        if (CurHp > 0)
        {
            if (controls is { } alive)
                (alive.IsCanAttack, alive.IsUseCombo) = (true, false);
            return;
        }
        Fall(controls);
    }

    /// <summary>Hides the fallen avatar once its fall has played.</summary>
    public IEnumerator DieAnim(float duration)
    {
        yield return Wait.Seconds(duration);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Waits out an animation, its length divided by <paramref name="divisor"/>, and acts on its end: a fall ends the
    /// war, a revival stands the player up again, anything else leaves the player idle. The war itself has no revival
    /// and starts none of these.
    /// </summary>
    public IEnumerator CompleteAnimation(string DoneAnim, float divisor)
    {
        yield return Wait.Seconds(anim.Duration(DoneAnim) / divisor);
        switch (DoneAnim)
        {
            case DyingAnimation:
                GuildGenerator.guildGenerator.IfExists()?.GameOver();
                break;
            case PlayerControlEvent.BattleRevive:
                PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Walk;
                SwitchCapsules(true);
                GuildGenerator.guildGenerator.IfExists()?.WarControls.IsDying = false;
                break;
            default:
                PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Idle;
                break;
        }
    }

    /// <summary>Plays a sound once <paramref name="fvalue"/> seconds have passed.</summary>
    public IEnumerator WaitSound(float fvalue, string SoundName)
    {
        yield return Wait.Seconds(fvalue);
        SoundManager.Instance.PlaySFX(SoundName);
    }

    protected override void OnCreated()
    {
        TradeSign.Of(this).IfExists()?.GoHome();
        playerNameTextMeshWhite.IfExists()?.FontSize = NameFontSize;
    }

    protected override void OnFirstFrame()
    {
        FirstLoad = true;
        if (!Multiplayer.IsConnected)
            return;
        if (IsMine)
        {
            InitializePosition();
            playerViewID = View.Id;
            playerNameTextMeshWhite.Color = Palette.Gold;
            playerNameTextMeshWhite.Text = FinalUsername;
            return;
        }
        Position = Position with { Y = RemoteHeight };
        // Kept: another player's body stays at its avatar's depth. Set 6 of its own units back, 120 of the field's
        // pixels, it would lie beyond the depth that any sword, skill or body reaches, so that no blow of the other
        // side would ever land on the own player, nor his on them (fault: a plainly wrong result).
        if (BattleScene.IsGuildWar && CheckTeam())
            EnemuData.Enlist(Owner);
        viewID = View.Id;
        player.Get<PlayerControlWars>()?.Enabled = false;
        Get<CharacterMover>()?.Enabled = false;
        if (View.Player is { } owner)
        {
            playerNameTextMeshWhite.Text = playerName = owner.Nickname;
            (playerID, playerGender, playerLevel) = (
                owner.Properties.Int("PlayerID"),
                owner.Properties.Int("Gender"),
                owner.Properties.Int(GameInfoProperties.LevelProperty)
            );
        }
        SceneTexts.Letter(playerNameTextMeshWhite.Owner, SceneTexts.DisplayFont);
    }

    /// <summary>Puts the own avatar, and the camera, at the edge of the channel that it came in by.</summary>
    public void InitializePosition()
    {
        var start = TestStaticData.StartOf(channelToConnect, prevToChannel);
        if (start is { } place)
            (Position, anim.FlipX) = (place.Place, place.FacesRight);
        if (Camera.Main.IfExists() is { } camera)
            camera.Position = camera.Position with
            {
                X =
                    start is not { } at ? 0
                    : at.AtLeft ? PlayerControlWars.Min_X
                    : PlayerControlWars.Max_X,
            };
    }

    /// <summary>
    /// Another player's copy walks towards the last place heard, at its own pace; before its first stream that is where
    /// an avatar's place starts, (1, 1), until the first value sets it down.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!Multiplayer.IsConnected || IsMine)
            return;
        var next = Maths.MoveTowards(Position.XY, realPosition.XY, fSpeed * Clock.PhysicsDelta);
        Position = new Vector3(next, 0);
    }

    protected override void OnUpdate()
    {
        if (Position.Z != 0)
            Position = Position with { Z = 0 };
        if (!Multiplayer.IsConnected)
            return;
        if (IsMine)
        {
            RemoveData();
            return;
        }
        var color = LocalTeam == TestStaticData.m_eTeam ? Palette.Text : Palette.Health;
        if (playerNameTextMeshWhite.Color != color)
            playerNameTextMeshWhite.Color = color;
        anim.Enabled = Camera.Main is { } camera && anim.IsVisibleFrom(camera);
        if (!isDying && anim.AnimationName == DyingAnimation)
        {
            isDying = true;
            StartTask(DieAnim(DyingSeconds));
        }
    }

    protected override void OnDestroy() => FirstLoad = true;

    /// <summary>Forgets the teammates who have left the room.</summary>
    public static void RemoveData()
    {
        for (var i = TestStaticData.g_Team_1.Count - 1; i >= 0; i--)
            if (Multiplayer.FindPlayer(TestStaticData.g_Team_1[i].NickName) is null)
                TestStaticData.g_Team_1.RemoveAt(i);
    }

    [RemoteCall<FromOwner>]
    internal void SendChatBubbleMessage(string chatMessage)
    {
        if (IsMine && isTradingActive)
            return;
        var (size, place) = BubbleFor(chatMessage.Length);
        chatWindow.Say(chatMessage, size, place);
        CancelCall(CloseChatWindow);
        CallAfter(BubbleSeconds, CloseChatWindow);
    }

    /// <summary>The bubble's size and its place over the avatar, by the message's length in characters.</summary>
    static readonly (int UpTo, Vector2 Size, Vector2 Place)[] Bubbles =
    [
        (15, new(100, 60), new(2.1f, 5)),
        (30, new(150, 100), new(2.5f, 5.2f)),
        (40, new(180, 100), new(2.9f, 5.4f)),
        (int.MaxValue, new(200, 100), new(2.9f, 5.4f)),
    ];

    public static (Vector2 Size, Vector2 Place) BubbleFor(int length)
    {
        foreach (var (upTo, size, place) in Bubbles)
            if (length <= upTo)
                return (size, place);
        return (Bubbles[^1].Size, Bubbles[^1].Place);
    }

    /// <summary>The sender has blocked this player. In the war the avatar stays.</summary>
    [RemoteCall<FromOwner>]
    internal void RemoveMyPlayer(int playerViewID, int playerID) => blockedPlayersList.Add($"{playerID}");

    bool IsOwn => !Multiplayer.IsConnected || IsMine;

    void CloseChatWindow() => chatWindow.SetActive(false);

    void Show(string kind, int amount)
    {
        if (Multiplayer.IsConnected)
            Call(nameof(AvatarCalls.PlayerInstantiateDamageText), To.All, View.Id, kind, amount);
        else
            player.Get<GuildWarsPlayerEvent>()?.ShowDamage(kind, amount);
    }

    void Fall(GuildControlScreen? controls)
    {
        controls.IfExists()?.IsDying = true;
        SwitchCapsules(false);
        var fighter = player.Get<PlayerControlWars>();
        if (fighter is { } own)
        {
            own.Animator.Play(DyingAnimation);
            // A fallen player does not dash on: the war's fall plays no clip of its own that would take the place of
            // Charge's, so the dash that carries him ends here.
            own.chargeObject.IfExists()?.Require<ClipPlayer>().Stop();
        }
        isDying = true;
        StartTask(DieAnim(OwnDyingSeconds));
        GuildGenerator.guildGenerator.IfExists()?.GameOver();
    }

    /// <summary>The body's hit areas; the mover that walks it stays.</summary>
    void SwitchCapsules(bool on)
    {
        foreach (var part in player.Components)
            if (part is CapsuleCollider capsule and not CharacterMover)
                capsule.Enabled = on;
    }

    void SendData(RoomStream stream)
    {
        stream.Write((int)TestStaticData.m_eTeam);
        stream.Write(Position);
        stream.Write(lastIsFlip = anim.FlipX);
        stream.Write(CurHp);
        stream.Write(CurMp);
        stream.Write(MaxHp);
        stream.Write(MaxMp);
        stream.Write(AttackMin);
        stream.Write(AttackMax);
        stream.Write(PlayerLevel);
        stream.Write(Dodge);
        stream.Write(Defense);
        stream.Write(FinalUsername);
        stream.Write(UserIDRandNumber);
        stream.Write(CharacterPlayer);
    }

    void RecvData(RoomStream stream)
    {
        LocalTeam = (TestStaticData.eTeam)stream.Read<int>();
        realPosition = stream.Read<Vector3>();
        if (FirstLoad)
            (Position, FirstLoad) = (realPosition, false);
        anim.FlipX = isFlip = stream.Read<bool>();
        (m_HP, m_MP, m_MaxHP, m_MaxMP) = (
            stream.Read<float>(),
            stream.Read<float>(),
            stream.Read<float>(),
            stream.Read<float>()
        );
        (m_AttackMin, m_AttackMax, m_Level) = (stream.Read<int>(), stream.Read<int>(), stream.Read<int>());
        (m_Dodge, m_Def) = (stream.Read<float>(), stream.Read<int>());
        playerName = stream.Read<string>();
        (playerID, playerGender) = (stream.Read<int>(), stream.Read<int>());
        if (BattleScene.IsGuildWar && CheckTeam())
            EnemuData.Enlist(Owner);
        else if (LocalTeam == TestStaticData.m_eTeam)
            Roster();
    }

    /// <summary>A teammate is listed once; afterwards only its HP and MP follow.</summary>
    void Roster()
    {
        foreach (var mate in TestStaticData.g_Team_1)
            if (mate.NickName == playerName)
            {
                (mate.Hp, mate.Mp) = (m_HP, m_MP);
                return;
            }
        TestStaticData.g_Team_1.Add(new TempPlayerData(playerName, m_HP, m_MaxHP, m_MP, m_MaxMP, m_Level));
    }
}
