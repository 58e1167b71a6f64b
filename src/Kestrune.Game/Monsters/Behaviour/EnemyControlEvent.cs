using System.Runtime.CompilerServices;

namespace Kestrune.Game.Monsters.Behaviour;

public enum eMonsterType
{
    Normal,
    Elite,
    Boss,
}

/// <summary>
/// A stage monster: the one record that its strategy, its collaborators and the rest of the battle share. It decides
/// nothing itself, and hands every engine event to the strategy that its template chooses.
/// </summary>
public sealed class EnemyControlEvent : Component, IContactHandler, IMonsterControl, IThrown
{
    public enum EnemyBehaviourEvent
    {
        Attack,
        Hit,
        Skill,
        Dying,
        WalkToPlayer,
        Idle,
        Flee,
    }

    public enum EMonsterType
    {
        NORMAL,
        STAGE_BOSS,
        END,
    }

    public const float EntranceSeconds = 1.5f;

    public static readonly HashSet<string> ForestBoss =
    [
        .. MonsterKind.All.Where(kind => kind.Boss).Select(kind => kind.Name),
    ];

    public EMonsterType m_eMonsterType;
    public eMonsterType ForestMonsterType;
    public MonsterRange range;

    /// <summary>The key of its sounds.</summary>
    public string OriginalName = "";

    /// <summary>The two letters that choose its display layer.</summary>
    public string InitialName = "Gd";

    /// <summary>The background segment that it stands in.</summary>
    public string LayerName = "";

    public EnemyBehaviourEvent enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;

    /// <summary>It is finished, and its frame loop has stopped.</summary>
    public bool returnEnemy;
    public bool isEntranceAnimDone = true;
    public bool isCanBounce;

    /// <summary>A skill of the hero's holds it still.</summary>
    public bool isSkillUsed,
        isStun;

    public bool isSwordWillDamage = true,
        isPetWillDamage = true;

    /// <summary>The critical roll of the last sword contact.</summary>
    public float randomCrit;

    public bool isGuideTutorialOpen,
        isCanMove,
        isGuideOk;

    public float rangeDistance1,
        rangeDistance2;

    /// <summary>The wait before each bullet of an attack, counted from the one before.</summary>
    public float[] frameForAttack1 = [],
        frameForAttack2 = [],
        frameForSkill1 = [],
        frameForSkill2 = [],
        frameForSkill3 = [];

    [Bound]
    public Rig enemy,
        hitEffect;

    [Bound]
    public SceneObject freezeEffect,
        poisonEffect,
        stunEffect,
        spawnPointMonsterText,
        Damage,
        ChargingPos;

    [Bound]
    public ClipPlayer enemyBounceGround;

    [Bound]
    public EnemyInfo m_pEnemyInfo;

    EnemyControlEventHandler? m_pEnemyControlEventHandler;

    public EnemyControlEvent() =>
        (Walk, Targets, Status, KnockBack, Reaction, Effects, Death, Debuffs) = (
            new(this),
            new(this),
            new(this),
            new(this, KnockBackRules.Stage),
            new(this),
            new(this),
            new(this),
            new()
        );

    public MonsterWalk Walk { get; }
    public MonsterTargets Targets { get; }
    public MonsterStatus Status { get; }
    public KnockBack KnockBack { get; }
    public HitReaction Reaction { get; }
    public MonsterEffects Effects { get; }
    public MonsterDeath Death { get; }
    public MonsterDebuffs Debuffs { get; }

    /// <summary>Units in a physics step.</summary>
    public float enemyMoveSpeed { get; set; }
    public float enemyMoveSpeedTimescale { get; set; } = 1;
    public float enemyAttackSpeedTimescale { get; set; } = 1;

    /// <summary>How long a boss's move that throws late has played, counted by the wait for its end.</summary>
    public float KutanSkilltime { get; set; }
    public float isBouncingTimer { get; set; }
    public bool isSkillWillDamage { get; set; } = true;

    public Rig Rig => enemy;
    public Rig HitEffect => hitEffect;
    public ClipPlayer Clips => enemyBounceGround;
    public bool IsHeldInFall => Reaction.IsInFreshFall;

    public void Hold() => isStun = true;

    public void ReportThrown() => Tell(nameof(PhotonNetworkEnemyController.IsBouncing));

    public SceneObject parentTransform => BattleScene.RootOf(Owner);
    public int ViewId => BattleScene.ViewIdOf(Owner);
    public bool IsDying => enemyBehaviourEvent == EnemyBehaviourEvent.Dying;
    public bool IsZeroEnemyHP => m_pEnemyInfo.tempEnemyHp <= 0;
    public bool IsStageBoss => m_eMonsterType == EMonsterType.STAGE_BOSS;
    public bool FacesRight => enemy.FlipX == Owner.Scale.X > 0;
    public bool IsRanged => range is MonsterRange.MinRange or MonsterRange.MaxRange;

    /// <summary>It hosts the monster's attacks and reactions, so stopping its tasks interrupts them.</summary>
    public EnemyControlEvent_Base Strategy =>
        m_pEnemyControlEventHandler.IfExists()?.m_pCore.IfExists()
        ?? throw new InvalidOperationException($"{Name} has not been created.");

    /// <summary>Sends a call to the other clients' copies, with this monster's id added as the last argument.</summary>
    public void Tell(
        [CallName(typeof(PhotonNetworkEnemyController))] string call,
        params ReadOnlySpan<object?> arguments
    ) => Send(call, To.Others, arguments);

    /// <summary>As <see cref="Tell"/>, and also to those who join later.</summary>
    public void TellAndKeep(
        [CallName(typeof(PhotonNetworkEnemyController))] string call,
        params ReadOnlySpan<object?> arguments
    ) => Send(call, To.OthersBuffered, arguments);

    // A hit tells several things, and in a solo stage there is no one to tell: values are boxed only for a room.
    public void Tell<T>([CallName(typeof(PhotonNetworkEnemyController))] string call, T value)
    {
        if (Multiplayer.IsConnected)
            Send(call, To.Others, [RemoteCalls.Value(value)]);
    }

    public void Tell<T1, T2>([CallName(typeof(PhotonNetworkEnemyController))] string call, T1 first, T2 second)
    {
        if (Multiplayer.IsConnected)
            Send(call, To.Others, [RemoteCalls.Value(first), RemoteCalls.Value(second)]);
    }

    public void Tell<T1, T2, T3>(
        [CallName(typeof(PhotonNetworkEnemyController))] string call,
        T1 first,
        T2 second,
        T3 third
    )
    {
        if (Multiplayer.IsConnected)
            Send(call, To.Others, [RemoteCalls.Value(first), RemoteCalls.Value(second), RemoteCalls.Value(third)]);
    }

    public void Tell<T1, T2, T3, T4>(
        [CallName(typeof(PhotonNetworkEnemyController))] string call,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth
    )
    {
        if (Multiplayer.IsConnected)
            Send(
                call,
                To.Others,
                [
                    RemoteCalls.Value(first),
                    RemoteCalls.Value(second),
                    RemoteCalls.Value(third),
                    RemoteCalls.Value(fourth),
                ]
            );
    }

    public void TellAndKeep<T>([CallName(typeof(PhotonNetworkEnemyController))] string call, T value)
    {
        if (Multiplayer.IsConnected)
            Send(call, To.OthersBuffered, [RemoteCalls.Value(value)]);
    }

    public void EnemyAnim(bool loop, string anim, float timeScale)
    {
        enemy.Loop = loop;
        if (enemy.Has(anim))
            enemy.Play(anim, loop);
        else if (anim == MonsterAnimations.Hit3 && enemy.Has(MonsterAnimations.Hit2))
            enemy.Play(MonsterAnimations.Hit2, loop);
        else
            enemy.Clear();
        enemy.StateTimeScale = timeScale;
        Strategy.OnAnimationStarted(anim);
    }

    /// <summary>Plays an animation, and on the master has the followers play it too.</summary>
    public void ShareAnim(bool loop, string anim, float timeScale)
    {
        EnemyAnim(loop, anim, timeScale);
        if (Multiplayer.IsMaster)
            Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), loop, anim, timeScale);
    }

    /// <summary>Stands idle, unless it already does.</summary>
    public void EnemyIdleAnim()
    {
        if (enemy.AnimationName != MonsterAnimations.Idle)
            ShareAnim(true, MonsterAnimations.Idle, 1);
    }

    /// <summary>Walks, unless it already does.</summary>
    public void EnemyWalkAnim()
    {
        if (enemy.AnimationName != MonsterAnimations.Walking)
            ShareAnim(true, MonsterAnimations.Walking, enemyMoveSpeedTimescale);
    }

    /// <summary>The state keeps a follower from acting on its own, whatever it was told to play.</summary>
    public void PhotonEnemyAnim(bool loop, string anim, float timeScale)
    {
        // Kept: one that has fallen here plays nothing more it is told. Any member may fell it, and the master, who
        // runs it, may have had it attack or walk on before he heard: played, its body would stand up and fight while
        // it fades (fault: a plainly wrong result).
        if (Death.IsFinal)
            return;
        Strategy.StopAllTasks();
        enemyBehaviourEvent = EnemyBehaviourEvent.Dying;
        EnemyAnim(loop, anim, timeScale);
    }

    /// <summary>Puts it into play afresh, also when it comes from the pool of the dead: it walks at the hero.</summary>
    public void setDefaultAfterDying()
    {
        enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
        // Kept: a body raised from the dead is no longer told dead to the driver. That mark is ours, so that two
        // killing blows count once, and left on, the raised monster would take no hit and never fall again, and the
        // wave would wait for it for ever (fault: a plainly wrong result).
        Death.Revive();
        // Kept: a throw that its fall cut short ends here. Our throws keep their course beside the body, and a body
        // felled in the air would come on again 2.4 from its place and its entrance, and be thrown on from there
        // (fault: a plainly wrong result).
        KnockBack.Reset();
    }

    public IEnumerator EntranceAnimationTimer()
    {
        yield return Wait.Seconds(EntranceSeconds);
        EndEntrance();
    }

    public void EndEntrance() => isEntranceAnimDone = true;

    /// <summary>Chooses which shapes of its blow hurt.</summary>
    public void SetBlow(bool capsule, bool sphere)
    {
        Damage.Require<CapsuleCollider>().Enabled = capsule;
        Damage.Require<SphereCollider>().Enabled = sphere;
    }

    public void RearmContacts() => isSwordWillDamage = isSkillWillDamage = isPetWillDamage = true;

    /// <summary>Where another member runs it, told of a shot; where it is run here, its strategy shoots.</summary>
    public void InstantiateBullet(string attackAnim, SceneObject? destination = null) =>
        MonsterShots.FireAsTold(this, attackAnim);

    public void UpdateMonsterDying(int nViewID) => Death.Finalise(nViewID);

    public void EnemyHitAnim(in Blow blow) => Reaction.Play(blow);

    public void SwordBounceAttack(int attackCombo, bool isLowerPosition) =>
        KnockBack.BySword(attackCombo, isLowerPosition);

    public void SkillBounceAttack(
        string skill,
        string colName,
        bool canBounce,
        bool isLowerPosition,
        SceneObject player
    )
    {
        // Kept: another member's skill ends the hold here too. It ended it on the hitter's copy, and the master's stream,
        // still holding, would bring the freeze or stun back there and keep the monster held for the rest of its time,
        // which the skill is to end (fault: a plainly wrong result).
        Status.Break();
        KnockBack.ByRemoteSkill(skill, colName, canBounce, isLowerPosition, player);
    }

    public void PetBounceAttack(string colName, bool canBounce, bool isLowerPosition) =>
        KnockBack.ByCompanion(colName, canBounce, isLowerPosition);

    public void HitEffects1(float randHitEffect) => Effects.Spark(randHitEffect);

    public void InstantiateSkillHitEffect(string skillNameUsed, bool isFlipX, SceneObject hitter) =>
        Effects.ShowSkillHit(skillNameUsed, isFlipX, hitter);

    public void InstantiatePetHitEffect(string colName, float colPosition) =>
        Effects.ShowCompanionHit(colName, colPosition);

    public void EnemyDodgeDamage() => MemoryPool_DamageText.Instance.ShowMiss(spawnPointMonsterText.Position);

    public void OnContactEnter(Collider other) => Strategy.RunOnTriggerEnter(other);

    public void OnContactExit(Collider other) => Strategy.RunOnTriggerExit(other);

    protected override void OnCreated()
    {
        m_pEnemyControlEventHandler = Owner.Add<EnemyControlEventHandler>();
        m_pEnemyControlEventHandler.InitAwake(this);
    }

    protected override void OnEnabled() => Strategy.InitOnEnable();

    protected override void OnFirstFrame() => Strategy.Init();

    protected override void OnUpdate() => Strategy.Run();

    protected override void OnPhysicsStep() => Strategy.RunFixed();

    void Send([CallName(typeof(PhotonNetworkEnemyController))] string call, To to, ReadOnlySpan<object?> arguments)
    {
        if (Multiplayer.IsConnected && parentTransform.Get<NetworkView>() is { } view)
            view.CallWithId(call, to, arguments);
    }

    [OverloadResolutionPriority(1)]
    void Send([CallName(typeof(PhotonNetworkEnemyController))] string call, To to, ReadOnlySpan<RoomValue> arguments)
    {
        if (Multiplayer.IsConnected && parentTransform.Get<NetworkView>() is { } view)
            view.CallWithId(call, to, arguments);
    }
}
