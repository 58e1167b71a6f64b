using System.Runtime.CompilerServices;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// The behaviour of every monster of the raid, the boss and those of its waves. The master decides what it does once a
/// physics step and tells the others; every client checks the boss's fall and the heroes' for itself, and on its own copy
/// counts the holds down, ends the entrance, lands a thrown wave monster and lets a skill's stun go.
/// </summary>
public sealed class BossControlEvent : Component, IRaidMonster, IContactHandler, IThrown
{
    public enum EnemyBehaviourEvent
    {
        Attack,
        Hit,
        Dying,
        WalkToPlayer,
        Idle,
        Flee,
    }

    public const string BossName = "SpiritReaver";

    /// <summary>The kill of all but bosses spares a body whose name ends so; the raid's own boss's does not.</summary>
    const string BossEnding = "Boss";

    /// <summary>The summoning waves come as the boss falls below these shares.</summary>
    const float FirstWaveShare = 0.75f;
    const float SecondWaveShare = 0.25f;

    const float BerserkSkillSeconds = 7;
    const float TimedAttack3Seconds = 12;
    const float EntranceSeconds = 1.5f;

    public EnemyBehaviourEvent enemyBehaviourEvent1 = EnemyBehaviourEvent.Attack;
    public string InitialName = "",
        OriginalName = "";

    [Bound]
    public Rig enemy,
        hitEffect;

    [Bound]
    public SceneObject spawnPointMonsterText,
        shadowObject;

    /// <summary>Shown while an equipment's freeze or stun holds it or a poison eats at it, and hidden when that ends.</summary>
    [Bound]
    public SceneObject freezeEffect,
        stunEffect,
        poisonEffect;

    /// <summary>Plays the clips that carry the body away from its root when it is thrown.</summary>
    [Bound]
    public ClipPlayer enemyBounceGround;

    /// <summary>How many shots each attack fires and when, and the skill's at each hero.</summary>
    public float totalNumberAttack1,
        totalNumberAttack2,
        totalNumberSkill;
    public List<float> frameForAttack1 = [],
        frameForSkill = [];

    public bool bStartNoDamage;
    public bool isSwordWillDamage,
        isPetWillDamage = true;

    /// <summary>A sword has already hurried it up from its present fall.</summary>
    public bool isUpAlreadyByNormalAttack;

    /// <summary>Skills and the last sword throw it down; a heavy one only flinches.</summary>
    public bool isCanBounce = true;

    /// <summary>The x it would flee to, away from the last hitter, and how far a flee of its own takes it.</summary>
    public float tempPos,
        rangeToFlee;

    /// <summary>While set it only stands; nothing sets it in the raid.</summary>
    public bool isSkillUsed;

    public bool isStun,
        isStunFragment,
        isFreezeFragment,
        isPoisonFragment;
    public float stunDuration,
        freezeDuration,
        poisonDuration;
    public float randomCrit;

    /// <summary>The root of the hero or companion that it goes for.</summary>
    public SceneObject? target;

    /// <summary>Offline, the hero, found on its first step.</summary>
    public SceneObject? Player;

    /// <summary>The attacks that reach what <see cref="CharacterThatCanTarget"/> found.</summary>
    public bool willAtk1,
        willAtk2,
        willAtk3,
        willSkill1;

    public int nTargetLimit;
    public int nAttackNumber { get; set; }
    public readonly bool[] arCanAttack = new bool[6];
    public float[] arTotalNumberAttack = new float[3];
    public float fBossAttack3Time,
        fBossSkill1Time;
    public bool bBossBerserkMode;
    public bool isEntranceAnimDone,
        firstWave,
        secondWave,
        findAllMonsterPassed;
    public bool randXDone;

    /// <summary>The second spark shown on it last.</summary>
    public SceneObject? hitEffect2Obj2;
    public float randX;

    public BossControlEvent() =>
        (Targets, Attacks, Intake, KnockBack, Walks) = (
            new(this),
            new(this),
            new(this),
            new(this, KnockBackRules.Raid),
            new(this)
        );

    public RaidTargets Targets { get; }
    public RaidWalks Walks { get; }
    public RaidAttacks Attacks { get; }
    public RaidIntake Intake { get; }
    public KnockBack KnockBack { get; }

    public EnemyBehaviourEvent enemyBehaviourEvent
    {
        get => enemyBehaviourEvent1;
        set => enemyBehaviourEvent1 = value;
    }

    public BossInfo cBossData => Require<BossInfo>();
    public bool isBoss => cBossData.isBoss;
    public bool StartNoDamage => bStartNoDamage;
    public Rig Rig => enemy;
    public Rig HitEffect => hitEffect;
    public ClipPlayer Clips => enemyBounceGround;
    public bool IsHeldInFall => enemy.AnimationName == MonsterAnimations.Hit3 && !isUpAlreadyByNormalAttack;
    public MonsterDebuffs Debuffs { get; } = new();
    public float enemyMoveSpeed { get; set; }
    public float enemyMoveSpeedTimescale { get; set; } = 1;
    public float enemyAttackSpeedTimescale { get; set; } = 1;
    public float isBouncingTimer { get; set; }
    public bool isSkillWillDamage { get; set; }

    /// <summary>The root, which carries the network view and is what moves.</summary>
    public SceneObject parentTransform => BattleScene.RootOf(Owner);

    public ControllerScreen controllerScreen =>
        BossGenerator.bossGenerator.IfExists()?.Controls ?? throw new InvalidOperationException("No raid.");

    static bool Runs => !Multiplayer.IsConnected || Multiplayer.IsMaster;

    // Every monster asks in every physics step whether a player still stands.
    static readonly List<SceneObject> players = [],
        enemies = [];

    /// <summary>Sends a call about this monster to the others, its root's view id last.</summary>
    public void Tell(
        [CallName(typeof(PhotonNetworkEnemyController))] string call,
        To to,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (Multiplayer.IsConnected && parentTransform.Get<NetworkView>() is { } view)
            view.CallWithId(call, to, arguments);
    }

    /// <inheritdoc cref="Tell(string, To, ReadOnlySpan{object?})"/>
    [OverloadResolutionPriority(1)]
    public void Tell(
        [CallName(typeof(PhotonNetworkEnemyController))] string call,
        To to,
        params ReadOnlySpan<RoomValue> arguments
    )
    {
        if (Multiplayer.IsConnected && parentTransform.Get<NetworkView>() is { } view)
            view.CallWithId(call, to, arguments);
    }

    public IEnumerator EntranceAnimationTimer()
    {
        yield return Wait.Seconds(EntranceSeconds);
        isEntranceAnimDone = true;
    }

    /// <summary>Puts it into play as it is placed: it walks at the heroes.</summary>
    public void setDefaultAfterDying()
    {
        enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
    }

    /// <summary>A step of a walk in to the field's middle; nothing in the raid walks a monster in so.</summary>
    public void StartMove() => Walks.StartMove();

    /// <summary>Picks a point to flee to; nothing in the raid sends a monster fleeing.</summary>
    public void EnemyFleeAnim(int rand2) => Walks.EnemyFleeAnim(rand2);

    public SceneObject? CharacterThatCanTarget() => Targets.CharacterThatCanTarget();

    /// <summary>It is among those that heroes' swings and the new master know of.</summary>
    public void EnterField() =>
        PlayerControllerBoss.playerControllerBoss.IfExists()?.allEnemyInField.Keep(parentTransform);

    /// <summary>The master has gone, and this client now runs the monster.</summary>
    public void TakeOver()
    {
        EnterField();
        if (enemyBehaviourEvent is EnemyBehaviourEvent.Idle or EnemyBehaviourEvent.Attack)
            enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
        target = null;
    }

    /// <summary>Gives back its place in its target's count.</summary>
    public void ReleaseTarget() => Targets.Release();

    public void EnemyAnim(bool loop, string anim, float timeScale)
    {
        if (enemy.AnimationName == anim)
            enemy.AnimationName = null;
        enemy.Play(anim, loop);
        enemy.TimeScale = timeScale;
    }

    public void PhotonEnemyAnim(bool loop, string anim, float timeScale) => EnemyAnim(loop, anim, timeScale);

    public void InstantiateBullet(string attackAnim, SceneObject? destination = null) =>
        Attacks.InstantiateBullet(attackAnim, destination);

    public void EnemyDyingAnim()
    {
        StopAllTasks();
        enemyBehaviourEvent = EnemyBehaviourEvent.Dying;
        EnemyAnim(false, MonsterAnimations.Dying, 1);
        Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), To.Others, false, MonsterAnimations.Dying, 1f);
        UpdateMonsterDying(1);
        if (Multiplayer.IsConnected && parentTransform.Get<NetworkView>() is { } view)
            view.Call(nameof(PhotonNetworkEnemyController.UpdateMonsterDying), To.Others, view.Id, 1f);
    }

    public void UpdateMonsterDying(int nViewID)
    {
        foreach (var part in Owner.Components)
            if (part is CapsuleCollider capsule)
                capsule.Enabled = false;
        PlayerControllerBoss.playerControllerBoss.IfExists()?.allEnemyInField.Remove(parentTransform);
        if (BossGenerator.bossGenerator.IfExists() is { } driver)
            driver.StartTask(driver.Waves.MonsterDying(enemy.Duration(MonsterAnimations.Dying), Owner));
    }

    public void EnemyHitAnim(in Blow blow) => RaidReactions.Hit(this, blow);

    public void Hold() => isStun = true;

    public void ReportThrown() => Tell(nameof(PhotonNetworkEnemyController.IsBouncing), To.Others);

    /// <summary>Every step of the combo throws a raid monster, the boss too.</summary>
    public void SwordBounceAttack(int attackCombo, bool isLowerPosition) =>
        KnockBack.BySword(attackCombo, isLowerPosition);

    public void SkillBounceAttack(
        string skill,
        string colName,
        bool canBounce,
        bool isLowerPosition,
        SceneObject player
    ) => KnockBack.ByRemoteSkill(skill, colName, canBounce, isLowerPosition, player);

    /// <summary>Nothing moves a raid monster for a companion's blow.</summary>
    public void PetBounceAttack(string colName, bool canBounce, bool isLowerPosition) { }

    public void HitEffects1(float randHitEffect) => RaidReactions.Spark(this, randHitEffect);

    public void InstantiateSkillHitEffect(string skillNameUsed, bool isFlipX, SceneObject hitter) =>
        RaidReactions.SkillHit(this, skillNameUsed, isFlipX, hitter);

    /// <summary>A companion's skill shows its effect through the stages' wave spawner, which the raid has not.</summary>
    public void InstantiatePetHitEffect(string colName, float colPosition) { }

    public void EnemyDodgeDamage() => MemoryPool_DamageText.Instance.ShowMiss(spawnPointMonsterText.Position);

    public void MonsterTextDelay(int totDamage, bool skill)
    {
        var style = skill ? DamageStyles.Skill : DamageStyles.Companion;
        cBossData.InstantiateDamageText(totDamage, style);
        Tell(nameof(PhotonNetworkEnemyController.InstantiateDamageText), To.Others, totDamage, style);
    }

    /// <summary>Kills every monster still standing: the boss has fallen.</summary>
    public static void FindAllMonster()
    {
        if (PlayerControllerBoss.playerControllerBoss.IfExists() is not { } hero)
            return;
        foreach (var root in hero.allEnemyInField.ToArray())
            if (root.Exists() && root.Active && root.Children.Count > 0)
                root[0].Get<BossControlEvent>()?.EnemyDyingAnim();
    }

    /// <summary>Kills every monster on the field whose body's name does not end in "Boss"; nothing in the raid asks it.</summary>
    public static void FindAllEnemy()
    {
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag, enemies))
            if (root.Children.Count > 0 && !root[0].Name.EndsWith(BossEnding, StringComparison.Ordinal))
                root[0].Get<BossControlEvent>()?.EnemyDyingAnim();
        enemies.Clear();
    }

    /// <summary>Whether any hero of the room still stands.</summary>
    public static bool SomePlayerAlive()
    {
        var alive = false;
        foreach (var body in World.FindAllTagged(TagNames.PLAYER_STRING, players))
            alive |= body.Get<PlayerControllerBoss>() is { playerHp: > 0 };
        players.Clear();
        return alive;
    }

    protected override void OnCreated()
    {
        if (!BattleScene.IsRunning)
            return;
        (enemyBehaviourEvent, isSkillWillDamage) = (EnemyBehaviourEvent.WalkToPlayer, true);
        (stunDuration, freezeDuration, poisonDuration) = (StunDuration, FreezeDuration, PoisonDuration);
        arTotalNumberAttack = [totalNumberAttack1, totalNumberAttack2, 1];
    }

    protected override void OnFirstFrame()
    {
        RaidField.Deepen(parentTransform, shadowObject);
        if (Name == BossName)
        {
            bStartNoDamage = false;
            Attacks.EnemyWalkAnim();
        }
    }

    protected override void OnEnabled()
    {
        if (BattleScene.IsRunning)
            enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
    }

    public void OnContactEnter(Collider other) => Intake.Take(other);

    public void OnContactExit(Collider other)
    {
        if (other.Tag == HitIntake.CompanionTag)
            isPetWillDamage = true;
    }

    protected override void OnPhysicsStep()
    {
        if (BossGenerator.bossGenerator.IfExists() is not { } driver || driver.IsCutScene || !BattleScene.IsRunning)
            return;
        var hp = cBossData.tempEnemyHp;
        if (isBoss && hp <= 0 && !findAllMonsterPassed)
        {
            findAllMonsterPassed = true;
            FindAllMonster();
            driver.ShowEndScreen();
        }
        // A copy moves as the master's stream says, in x and y only: its depth, by which blows meet it, is its own.
        if (!Runs)
            RaidField.Deepen(parentTransform, shadowObject);
        if (hp <= 0)
            return;
        if (Multiplayer.IsConnected ? !SomePlayerAlive() : CurHp <= 0)
        {
            if (Multiplayer.IsConnected)
                driver.ShowFailedScreen();
            return;
        }
        SummonWaves(driver, hp);
        if (!isBoss)
            RaidHolds.CountDown(this);
        if (RaidHolds.Holds(this) || Clock.TimeScale == 0)
            return;
        if (!Multiplayer.IsConnected && !Player.Exists())
            Player = World.FindTagged(TagNames.PLAYER_STRING);
        if (
            !isEntranceAnimDone && (enemyBehaviourEvent == EnemyBehaviourEvent.Hit || !enemy.IsVisibleFrom(Camera.Main))
        )
            isEntranceAnimDone = true;
        // The boss is thrown too, but only a wave's monster comes down.
        if (!isBoss)
            KnockBack.Step();
        if (!controllerScreen.IsUseSkill)
            isStun = false;
        if (!Runs)
            return;
        fBossAttack3Time += Clock.Delta;
        fBossSkill1Time += Clock.Delta;
        if (isBoss && enemyBehaviourEvent == EnemyBehaviourEvent.WalkToPlayer)
            TimedAttack();
        if (enemyBehaviourEvent == EnemyBehaviourEvent.Dying)
            return;
        if (isSkillUsed || isStun)
        {
            // A held monster stands in its idle, unless it is reeling from a hit.
            if (isStun && enemyBehaviourEvent != EnemyBehaviourEvent.Hit)
                Attacks.EnemyIdleAnim(afterAttack: false);
            if (enemyBehaviourEvent is not (EnemyBehaviourEvent.Hit or EnemyBehaviourEvent.Dying))
                enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
            return;
        }
        if (!Multiplayer.IsConnected && (controllerScreen.IsDying || !driver.isDelayReviveDone))
        {
            enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
            Attacks.EnemyIdleAnim(afterAttack: false);
            return;
        }
        Decide();
    }

    /// <summary>
    /// The boss's own waves: below three quarters, and below one quarter. One a step, and the raid's own, so that a hit,
    /// which stops the monster's tasks, does not cut one short.
    /// </summary>
    void SummonWaves(BossGenerator driver, float hp)
    {
        if (!isBoss || !driver.isSummon)
            return;
        var full = cBossData.origEnemyHp;
        if (hp < FirstWaveShare * full && !firstWave)
        {
            firstWave = true;
            driver.StartTask(driver.Waves.CheckMaxSpawnCount(driver.wavePositionCount));
        }
        else if (!secondWave && hp < SecondWaveShare * full)
        {
            secondWave = true;
            driver.StartTask(driver.Waves.CheckMaxSpawnCount(driver.wavePositionCount));
        }
    }

    /// <summary>
    /// In its rage the boss casts at every hero each 7 s; else it sweeps with its third attack each 12 s. Either leaves
    /// it idle, which the rest of the step then finds.
    /// </summary>
    void TimedAttack()
    {
        if (bBossBerserkMode && fBossSkill1Time > BerserkSkillSeconds)
        {
            enemyBehaviourEvent = EnemyBehaviourEvent.Idle;
            Attacks.BossSkillAnim(World.FindAllTagged(TagNames.PLAYER_STRING));
        }
        else if (fBossAttack3Time > TimedAttack3Seconds)
        {
            enemyBehaviourEvent = EnemyBehaviourEvent.Idle;
            Attacks.AttackAndCompleteAnim(MonsterAnimations.Attack3);
            BattleScene.PlaySound(OriginalName + MonsterAnimations.Attack3);
            fBossAttack3Time = 0;
        }
    }

    void Decide()
    {
        switch (enemyBehaviourEvent)
        {
            case EnemyBehaviourEvent.Attack:
                randXDone = false;
                enemyBehaviourEvent = EnemyBehaviourEvent.Idle;
                Attacks.RandomAttackCal();
                if (nAttackNumber >= 1 && target.Exists())
                    Attacks.EnemyAttackAnim(target, nAttackNumber);
                break;
            case EnemyBehaviourEvent.WalkToPlayer:
                if (!target.Exists())
                    target = Targets.FindClosestCharacter();
                if (Targets.PetCanAttackTarget())
                {
                    enemyBehaviourEvent = EnemyBehaviourEvent.Attack;
                    break;
                }
                if (!target.Exists())
                    break;
                if (enemy.AnimationName != MonsterAnimations.Walking)
                    Attacks.EnemyWalkAnim();
                if (!randXDone)
                    (randXDone, randX) = (true, Dice.Range(1f, Math.Max(1f, 0.2f * cBossData.enemyAtk1Range)));
                Targets.ChasePlayer();
                break;
            case EnemyBehaviourEvent.Flee:
                Walks.Flee();
                break;
        }
    }
}
