using System.Runtime.CompilerServices;

namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion in battle: the one record that its parts share, and the loop that runs them. Only its owner's client
/// runs the loop; the other copies are told what to show. Each mode has its own thin kind of it, which says what the
/// mode's scenes give it.
/// </summary>
public abstract class CompanionBehaviour
    : NetworkComponent,
        ICompanionControl,
        ISharedCompanion,
        IHeroCompanion,
        IDrained,
        IContactHandler
{
    public enum PetBehaviourEvent
    {
        Attack,
        Hit,
        Dying,
        Clear,
    }

    const float GrannReflection = 10;

    CompanionMode? mode;
    const int LongestFirstCooldown = 7;

    [Bound]
    public Rig pet,
        hitEffect;

    [Bound]
    public Pet_Info thisPetInfo;

    /// <summary>The holder of its role badge.</summary>
    [Bound]
    public SceneObject petType;

    [Bound]
    public SceneObject spawnPointMonsterText;

    /// <summary>Its name in letters only, as its assets' names begin.</summary>
    public string OriginalName = "";
    public string petTypeName = "";

    /// <summary>1 and 2 are in front of the player, 3 and 4 behind.</summary>
    public int petPositionIndex;

    /// <summary>Its place beside a player who faces right.</summary>
    public float petDistanceToPlayer;

    /// <summary>The length of the band in which it fights, and how far that reaches past the player.</summary>
    public float petMovementDistance,
        petMinusMovementDistance;

    /// <summary>Its band in height on a field with depth, which is measured as its band along the field.</summary>
    public float petMovementDistanceY => petMovementDistance;
    public float petMinusMovementDistanceY => petMinusMovementDistance;

    public float petAttack1Distance,
        petAttack2Distance,
        petSkillDistance;

    /// <summary>Seconds until its skill is ready again, and until it may first choose it.</summary>
    public float tempSkillCooldown,
        randomCooldownFromStart;

    /// <summary>Its skill holds its victims, which are not knocked back meanwhile.</summary>
    public bool willIgnoreBounce;

    /// <summary>Another companion's skill has called it, for <see cref="summonTime"/> more seconds.</summary>
    public bool isSummon;
    public float summonTime;

    public PetBehaviourEvent petBehaviourEvent = PetBehaviourEvent.Clear;

    /// <summary>The root of the monster that it goes for, and the move chosen for that.</summary>
    public SceneObject? targetEnemy;
    public CompanionMove randomAttack;

    /// <summary>The stage hero's controller, kept once found by those that look for it; this behaviour asks its mode.</summary>
    public PlayerController? playerControlParent;

    protected CompanionBehaviour()
    {
        (Motion, Search, Chase, Moves) = (new(this), new(this), new(this), new(this));
        (CutScene, Shots, Gifts, Buffs, Wounds) = (new(this), new(this), new(this), new(this), new(this));
        Marks = new(this);
    }

    public CompanionRepertoire Repertoire { get; set; } = new();

    /// <summary>Of the monsters about, it weighs only those in sight, whatever its role.</summary>
    public virtual bool WeighsOnlyThoseInSight => false;

    /// <summary>
    /// Its skill's first hit gives the team's turn for a skill back; otherwise only the skill's end, a wound or the
    /// driver's time limit does.
    /// </summary>
    public virtual bool FreesSkillTurnAtFirstHit => false;

    /// <summary>A shooter or a debuffer of its kind looks for its foe within its band as a fighter does.</summary>
    public virtual bool ShootsAsItFights => false;

    /// <summary>It cries every name that its sounds may have, and tells the others of each whether it has it or not.</summary>
    public virtual bool CriesEveryName => false;

    /// <summary>
    /// Its cut scene closes the camera in on it and leaves the canvas of cut scenes at its own order; otherwise the
    /// canvas is raised over the field while the banner shows, and the camera keeps its size.
    /// </summary>
    public virtual bool ClosesInForItsShow => false;

    /// <summary>Premium, it strikes a plain blow instead of its skill while its master casts or a cut scene shows.</summary>
    public virtual bool WaitsOutOthersSkills => true;

    /// <summary>What its skill is and does. Battle never changes an owned companion's record.</summary>
    public PetItem Record { get; set; } = new();

    /// <summary>What it takes from the scene; chosen by the scene it first fights in, unless it is given one.</summary>
    public CompanionMode Mode
    {
        get => mode ??= ModeOfScene();
        set => mode = value;
    }

    public CompanionMotion Motion { get; }
    public CompanionSearch Search { get; }
    public CompanionChase Chase { get; }
    public CompanionMoves Moves { get; }
    public CompanionCutScene CutScene { get; }
    public CompanionShots Shots { get; }
    public CompanionGifts Gifts { get; }
    public ReceivedBuffs Buffs { get; }
    public CompanionWounds Wounds { get; }
    public CompanionMarks Marks { get; }

    public Rig Rig => pet;

    /// <summary>The mode of the scene that it finds itself in.</summary>
    protected abstract CompanionMode ModeOfScene();

    /// <summary>Units in a physics step.</summary>
    public float petMovementSpeed { get; set; }
    public float petMovementSpeedTimeScale { get; set; } = 1;
    public float petAttackSpeedTimeScale { get; set; } = 1;
    public int petEquippedIndex { get; set; }
    public float PetSubtractHpToEnemy { get; set; }
    public int AreaDamageTimer { get; set; }
    public bool isPetWillBuffPlayer { get; set; }
    public string LayerName { get; set; } = "";
    public float[] tempPetAdditionalReturnDamageToCompanion => Buffs.Reflection;
    public bool isSkillAOEOnAndOff => Record.isSkillAOEOnAndOff;
    public bool skillDebuff => Record.skillDebuff;

    public bool isMyCompanion => !Multiplayer.IsConnected || IsMine;

    /// <summary>The other players have copies of it to keep informed. A stage's summon has none.</summary>
    public bool IsShared => Multiplayer.IsConnected && IsMine && View.Id != 0;

    public bool IsBuffer => petTypeName == nameof(CompanionRole.SupportBuff);
    public bool IsShooter => petTypeName is nameof(CompanionRole.Archer) or nameof(CompanionRole.Mage);

    public bool IsCloseCombat =>
        petTypeName is nameof(CompanionRole.Fighter) or nameof(CompanionRole.Tanker) or nameof(CompanionRole.Assassin);

    public bool IsInFront => petPositionIndex is 1 or 2;
    public bool IsAlive => thisPetInfo.tempPetHp > 0;
    public bool IsUsingSkill => pet.AnimationName?.Contains(MonsterAnimations.Skill) == true;

    /// <summary>Its skill is ready, and no other companion holds the team's turn.</summary>
    public bool CanChooseSkill =>
        tempSkillCooldown == 0 && !isSummon && randomCooldownFromStart <= 0 && !Mode.Driver.petUseSkill;

    public CompanionPlace Place =>
        new(
            Mode.MasterRoot.Position.X,
            Mode.MasterFacesRight,
            petPositionIndex,
            petMovementDistance,
            petMinusMovementDistance
        );

    /// <summary>Sends a call to the other players' copies, with its id as the last argument.</summary>
    public void Tell(
        [CallName(typeof(PhotonNetworkPetController))] string call,
        params ReadOnlySpan<object?> arguments
    ) => Send(call, To.Others, arguments);

    // A companion tells of its every blow and animation, and in a solo stage there is no one to tell: values are boxed
    // only when it is shared.
    public void Tell<T>([CallName(typeof(PhotonNetworkPetController))] string call, T value)
    {
        if (IsShared)
            Send(call, To.Others, [RemoteCalls.Value(value)]);
    }

    public void Tell<T1, T2>([CallName(typeof(PhotonNetworkPetController))] string call, T1 first, T2 second)
    {
        if (IsShared)
            Send(call, To.Others, [RemoteCalls.Value(first), RemoteCalls.Value(second)]);
    }

    public void Tell<T1, T2, T3>(
        [CallName(typeof(PhotonNetworkPetController))] string call,
        T1 first,
        T2 second,
        T3 third
    )
    {
        if (IsShared)
            Send(call, To.Others, [RemoteCalls.Value(first), RemoteCalls.Value(second), RemoteCalls.Value(third)]);
    }

    public void Send(
        [CallName(typeof(PhotonNetworkPetController))] string call,
        To to,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (IsShared)
            CallWithId(call, to, arguments);
    }

    [OverloadResolutionPriority(1)]
    public void Send(
        [CallName(typeof(PhotonNetworkPetController))] string call,
        To to,
        params ReadOnlySpan<RoomValue> arguments
    )
    {
        if (IsShared)
            CallWithId(call, to, arguments);
    }

    /// <summary>Plays an animation from its start, here and on the other clients.</summary>
    public void Show(string animation, bool loop = false)
    {
        pet.Play(animation, loop);
        pet.StateTimeScale = 1;
        Tell(nameof(PhotonNetworkPetController.PetAnim), loop, animation);
    }

    public void Loop(string animation)
    {
        if (pet.AnimationName != animation)
            Show(animation, loop: true);
    }

    public void PetTakeDamage(
        SceneObject enemy,
        int totalEnemyDamage,
        string enemyName = "",
        string enemyAnimation = ""
    ) => Wounds.PetTakeDamage(enemy, totalEnemyDamage, enemyName, enemyAnimation);

    public void InstantiateDamageText(int totalEnemyDamage) =>
        Mode.ShowDamage(spawnPointMonsterText.Position, totalEnemyDamage);

    /// <summary>A blow that it dodged.</summary>
    public void PetMissDamage() => Mode.ShowMiss(spawnPointMonsterText.Position);

    public void InstantiatePetData(in CompanionMeasures measures)
    {
        (petDistanceToPlayer, petMovementDistance, petMinusMovementDistance) = (
            measures.ToPlayer,
            measures.Movement,
            measures.MinusMovement
        );
        (petAttack1Distance, petAttack2Distance, petSkillDistance) = (
            measures.Attack1,
            measures.Attack2,
            measures.Skill
        );
        Record.PetAdditionalAbsorbDamageToPlayerDuration = measures.AbsorbSeconds;
    }

    public void InstantiateBullet(string attackAnim, SceneObject target, int counter, float baseOnDistance) =>
        Shots.InstantiateBullet(attackAnim, target, counter, baseOnDistance);

    public void ChangeForegroundHp(float fillAmount, bool active) => Wounds.ChangeForegroundHp(fillAmount, active);

    public void HitEffectsDelay(int randHitEffect) => Wounds.HitEffectsDelay(randHitEffect);

    public void CompleteAnimCallDelay(string DoneAnim)
    {
        if (isMyCompanion && petBehaviourEvent != PetBehaviourEvent.Dying)
            Moves.PlayThrough(DoneAnim);
    }

    public int GetDrainDamage() => Wounds.drainDamage;

    public void ResetDrainDamage() => Wounds.drainDamage = 0;

    public void CheckDebuff(SceneObject monster) => Gifts.CheckDebuff(monster);

    public void BuffPlayer() => Gifts.CheckBuff();

    public void OnPlayerDied()
    {
        if (!isSummon)
            PlayerDead();
    }

    /// <summary>Drops whatever it is doing, as the player falls or the run ends.</summary>
    public void PlayerDead()
    {
        // Kept: a companion already falling is left to its fall. The run's end stops every companion on the field,
        // the fallen among them, and a fall stopped so would never fade: the companion would stand up idle at no hit
        // points and stay on the field for the rest of the run (fault: a plainly wrong result).
        if (petBehaviourEvent == PetBehaviourEvent.Dying)
            return;
        Moves.Interrupt();
        Moves.Finish();
        Loop(MonsterAnimations.Idle);
    }

    public void OnContactEnter(Collider other)
    {
        Buffs.BuffCheck(other);
        if (isMyCompanion)
            Mode.Judge(this, other);
    }

    public void OnContactExit(Collider other) => Buffs.BuffCheckEND(other);

    protected override void OnCreated() => randomCooldownFromStart = Dice.Range(1, LongestFirstCooldown + 1);

    /// <summary>Tells the other players' copies, and those who join later, the measures that it keeps to.</summary>
    public void TellMeasures() =>
        Send(
            nameof(PhotonNetworkPetController.InstantiatePetData),
            To.OthersBuffered,
            petDistanceToPlayer,
            petDistanceToPlayer,
            petMovementDistance,
            petMinusMovementDistance,
            petAttack1Distance,
            petAttack2Distance,
            petSkillDistance,
            Record.PetAdditionalAbsorbDamageToPlayerDuration
        );

    protected override void OnFirstFrame()
    {
        if (Mode.ShowsMarks)
            Marks.SetQuestionAndExhaustMark(Require<PhotonNetworkPetController>().stunEffect);
        if (!isMyCompanion)
            return;
        // A summon has its caller's measures, which fit already.
        var isFitted = !isSummon && Mode.TellsScaledMeasures;
        if (isFitted)
            Mode.Fit(this);
        TellMeasures();
        if (!isSummon && !isFitted)
            Mode.Fit(this);
        Mode.Register(this);
        Motion.Begin();
        if (OriginalName == CompanionNames.Grann)
            thisPetInfo.DamageReflection = GrannReflection;
        if (IsShooter && IsInFront && Mode.ShowsMarks)
        {
            Marks.isExhaust = true;
            Marks.ShowExhaustMark();
        }
    }

    protected override void OnUpdate()
    {
        if (!isMyCompanion)
            return;
        RunClocks();
        if (!CheckUpdates())
            return;
        Mode.Watch(this);
        if (randomCooldownFromStart > 0)
            randomCooldownFromStart -= Clock.Delta;
        if (OriginalName == CompanionNames.Grann && thisPetInfo.DamageReflection <= GrannReflection)
            thisPetInfo.DamageReflection = GrannReflection;
        Motion.KeepPace();
        if (Mode.ShowsMarks)
            Marks.Watch(isMasterFightingStill: Mode.Master is { isBattling: true, isStanding: true });
        if (!CutScene.HoldsStill())
            Motion.WatchMaster();
        // Kept: the banner's rig is not raised to an order of its own while the show is up. Ours is the band alone, and
        // the companion's portrait and the skill's name on it are drawn with the canvas that it stands on: raised over
        // them, the band would hide both (fault: a plainly wrong result).
    }

    protected override void OnPhysicsStep()
    {
        if (isMyCompanion)
            Mode.KeepOnField(this);
        if (!CheckUpdates())
            return;
        if (Mode.ShowsMarks)
            Marks.Wonder(isMasterFighting: Mode.Master is { isBattling: true }, hasTarget: targetEnemy.Exists());
        if (petBehaviourEvent == PetBehaviourEvent.Clear)
            Decide();
        else if (petBehaviourEvent == PetBehaviourEvent.Attack && Mode.StepsThroughMoves)
            Moves.Step();
    }

    /// <summary>These are no tasks, so that no interruption can stop them.</summary>
    public void RunClocks()
    {
        tempSkillCooldown = Math.Max(0, tempSkillCooldown - Clock.Delta);
        Buffs.CountDown();
        if (isSummon && petBehaviourEvent != PetBehaviourEvent.Dying && (summonTime -= Clock.Delta) <= 0)
            Wounds.PetExitAnim();
    }

    bool CheckUpdates() =>
        isMyCompanion
        && !Wounds.isFreeze
        && IsAlive
        && petBehaviourEvent != PetBehaviourEvent.Dying
        && Mode.IsRunning
        && !(Mode.IsMasterCasting && pet.TimeScale == 0);

    void Decide()
    {
        if (pet.TimeScale == 0)
            return;
        if (Motion.isPlayerMoveAndNoBt)
        {
            Motion.Follow();
            return;
        }
        Search.EnemyChecking();
        if (Mode.HasStrayed(this))
            Motion.WalkBack();
        else if (Mode.IsRecalled && !(IsBuffer && targetEnemy.Exists()))
            Motion.KeepPost();
        else if (Motion.isFindingRangeToAttack)
            Motion.Pace();
        else if (targetEnemy.Exists() && (!IsBuffer || Mode.CastsBesideMaster))
            Chase.Pursue(targetEnemy);
        else
            Motion.KeepPost();
    }
}
