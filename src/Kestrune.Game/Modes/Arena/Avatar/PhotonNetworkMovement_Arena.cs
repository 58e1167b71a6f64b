using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Avatar;

/// <summary>
/// A fighter's avatar in the arena. The own one streams what its fighter is and does; another player's shows it, with a
/// bar of its HP, and becomes something to strike. Calls about a fighter name its view, and only its owner makes them.
/// </summary>
public sealed class PhotonNetworkMovement_Arena : NetworkComponent, IStreamed, INamedCaster
{
    public const int LooksRight = 1;
    public const int LooksLeft = 2;

    const float BeatSeconds = 0.2f;
    const float StallSeconds = 1.5f;
    const float DepthPerPlayer = 1.5f;
    const int OwnOrderInParty = 4;

    /// <summary>Over another player's fighter; its first child is the bar's fill.</summary>
    [Bound]
    public SceneObject hpObject;

    public string playerName = "";

    string INamedCaster.CasterName => playerName;
    public string tempLayerName = "";
    public int LookAt = LooksRight;
    public eTeam m_eTeam;

    /// <summary>The skill this client's fighter casts now, which the stream carries to whoever reckons its blows.</summary>
    public int mySkillId;

    /// <summary>The skill that the owner of another player's avatar casts now.</summary>
    public int enemySkillId;

    public bool tempDie;
    public bool firestLoad;

    float connectionTimer,
        tempConnectionTimer,
        connectionCounter;

    SceneObject Body => Owner[0];
    Rig? character => Body.Get<Rig>();
    PhotonControl? Fighter => Body.Get<PhotonControl>();
    PhotonView_Arena? Tags => Get<PhotonView_Arena>();
    static IArenaField? Field => GeneratorParent.Current.IfExists()?.Get<IArenaField>();

    /// <summary>The last heartbeat that the owner sent.</summary>
    public float Heartbeat => connectionCounter;

    public void OnStream(RoomStream stream)
    {
        if (stream.IsWriting)
            Write(stream);
        else
            Read(stream);
    }

    protected override void OnFirstFrame()
    {
        if (!Multiplayer.IsConnected)
            return;
        if (IsMine)
            StartAsOwn();
        else
            StartAsRemote();
    }

    protected override void OnUpdate()
    {
        if (!Multiplayer.IsConnected)
            return;
        connectionTimer += Clock.Delta;
        if (connectionTimer <= tempConnectionTimer + (IsMine ? BeatSeconds : StallSeconds))
            return;
        tempConnectionTimer = connectionTimer;
        if (!IsMine && Body.Tag != ArenaStaticData.EnemyTag)
            Body.Tag = ArenaStaticData.EnemyTag;
    }

    void StartAsOwn()
    {
        hpObject.SetActive(false);
        if (PartyID != "" && character is { } rig)
            rig.SortingOrder = OwnOrderInParty;
        if (Body.Get<IArenaIntake>() is Component intake)
            Field?.JoinPlayer(intake);
        m_eTeam = ArenaStaticData.m_eTeam;
    }

    void StartAsRemote()
    {
        // Against bots in three against three a human opponent is first an ally's copy, until its heartbeat marks it.
        if (!(ArenaStaticData.is3VS3 && ArenaHandler.isUser != 0))
            Body.Tag = ArenaStaticData.EnemyTag;
        if (Get<CharacterMover>() is { } mover && Multiplayer.Room is { } room)
            mover.Center = mover.Center with { Z = (room.PlayerCount - 1) * DepthPerPlayer };
        if (Body.Get<IArenaIntake>() is { } intake)
        {
            intake.InitializeHpBar();
            if (intake is Component part)
                part.Enabled = false;
        }
        Fighter.IfExists()?.LayerName = tempLayerName;
        hpObject.SetActive(true);
        if (Body.Tag == ArenaStaticData.EnemyTag)
            Field?.JoinEnemy(Owner);
        else
            foreach (var part in Body.Components)
                if (part is CapsuleCollider)
                    part.Enabled = false;
    }

    void Write(RoomStream stream)
    {
        stream.Write(character.IfExists()?.FlipX ?? false);
        stream.Write(CurHp);
        stream.Write(SkinMerge.CostumPart1);
        stream.Write(SkinMerge.CostumPart2);
        stream.Write(Fighter.IfExists()?.LayerName ?? "");
        stream.Write(FinalUsername);
        stream.Write(tempConnectionTimer);
        stream.Write(mySkillId);
        stream.Write(Field?.isDied ?? false);
        var (team, state, mode) = Tags.IfExists() is { } tags
            ? (tags.Team, tags.State, tags.PlayMode)
            : (eTeam.none, eState.None, ePlayerMod.None);
        stream.Write((int)team);
        stream.Write((int)state);
        stream.Write((int)mode);
    }

    void Read(RoomStream stream)
    {
        var facing = stream.Read<bool>();
        character.IfExists()?.FlipX = facing;
        var hp = stream.Read<float>();
        var (part1, part2) = (stream.Read<string>(), stream.Read<string>());
        tempLayerName = stream.Read<string>();
        if (BattleScene.IsArena && Fighter is { } fighter)
        {
            fighter.playerHp = hp;
            if (!firestLoad && hp <= 0)
                character.IfExists()?.Play(AnimationNames.BATTLE_DYING_STRING);
            firestLoad = true;
            // The costume parts are the fighter's own whether or not its appearance has come yet.
            if (fighter.look is not { } look || (look.UpperCostume, look.LowerCostume) != (part1, part2))
                fighter.look = (fighter.look ?? new HeroLook()) with { UpperCostume = part1, LowerCostume = part2 };
        }
        playerName = stream.Read<string>();
        connectionCounter = stream.Read<float>();
        enemySkillId = stream.Read<int>();
        tempDie = stream.Read<bool>();
        var (team, state, mode) = (
            (eTeam)stream.Read<int>(),
            (eState)stream.Read<int>(),
            (ePlayerMod)stream.Read<int>()
        );
        Tags.IfExists()?.Initializing(team, mode, state);
    }

    /// <summary>Sent on every change of the owner's HP.</summary>
    [RemoteCall<FromOwner>]
    internal void HpFillAmount(int id, float hpFillAmount)
    {
        if (!IsMine && hpObject.Children.Count > 0 && hpObject[0].Get<Image>() is { } bar)
            bar.Fill = hpFillAmount;
    }

    [RemoteCall<FromOwner>]
    internal void PlayerDisconnected() => Field?.meIsDisconnect = true;

    [RemoteCall<FromMaster>]
    internal void WaitForPlayerDone() => Field?.GoToField = true;

    [RemoteCall<FromOwner>]
    internal void SetTeam(int team) => m_eTeam = (eTeam)team;
}
