using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Monsters.Bullets;

/// <summary>
/// The one projectile of monsters, bosses and companions. For each shot its creator sets the shooter and the attack,
/// calls <see cref="CheckDirectAttack"/>, and then sets it flying.
/// </summary>
public sealed class EnemyBullet : Component
{
    public const float BULLET_LIFE = 3;

    const float ArrivalMargin = 0.3f;

    /// <summary>The shooter, and its target if it has one.</summary>
    public SceneObject? enemy,
        characterEnemy;

    public string attackName = "";
    public bool isFromPet;

    /// <summary>The base name of the companion that fired it.</summary>
    public string PetDamageName = "";

    /// <summary>Of that companion's skill; a monster's bullet has none of the styles below.</summary>
    public SkillStyle PetSkillStyle;

    public bool canMove;

    /// <summary>The flight runs this far along x, signed, from its origin.</summary>
    public float distance,
        origPosition;

    /// <summary>Units in a physics step.</summary>
    public float bulletSpeed;

    /// <summary>Its speed is its kind's own, in every mode.</summary>
    public bool keepsSpeed;

    /// <summary>Above 0 it is put down on the hero this far below where it was launched, whatever it was aimed at.</summary>
    public float heroDrop;

    /// <summary>The attack is put on its target and does not fly.</summary>
    public bool isAttack1DirectToPlayer,
        isAttack2DirectToPlayer,
        isSkillDirectToPlayer;

    /// <summary>The first skill shows in front of its target, the second behind.</summary>
    public bool hasSkill1,
        hasSkill2;

    /// <summary>A companion's skill sticks to its target.</summary>
    public bool isBulletSkillFollowPosition;

    /// <summary>A companion's skill lands at a given x, and summons where its flight ends.</summary>
    public bool isSkillBaseOnDistance;
    public float baseOnDistanceValue;

    /// <summary>Above 0 it lasts this many seconds, and a monster's is not ended by a hit.</summary>
    public float baseOnDurationValue;

    public bool isDestroying;

    // Every shot of a stage's monster is given its life's end.
    [NotCopied]
    Action? expire;

    /// <summary>Where a companion's skill was put.</summary>
    public Vector3 tempPosition;

    public string ShooterName => enemy.Exists() ? enemy.Name : "";
    public string Animation => Get<Rig>()?.AnimationName ?? "";
    public bool IsSkill => attackName.Contains(Skill);

    public bool IsDirectAttack =>
        (isAttack1DirectToPlayer && attackName.Contains(Attack1))
        || (isAttack2DirectToPlayer && attackName.Contains(Attack2));

    public bool IsDirect => IsDirectAttack || (IsSkill && isSkillDirectToPlayer);
    bool IsNewMonsters => MonsterNames.NewMonsterBullet.Contains(ShooterName);
    EnemyControlEvent.EMonsterType? ShooterType => enemy.IfExists()?.Get<EnemyControlEvent>()?.m_eMonsterType;

    bool IsSuspended =>
        (BattleScene.IsStage && BattleScene.IsCutSceneShowing) || enemy.IfExists()?.Get<Rig>() is { TimeScale: 0 };

    /// <summary>Begins a shot, and puts a direct attack on its target.</summary>
    public void CheckDirectAttack()
    {
        // Kept: each shot ends its own ending, and a shot taken again from the pool could not end at all if the flag of
        // the last one's end stayed set; it would stand where its flight stopped (fault: a plainly wrong result).
        isDestroying = false;
        StopAllTasks();
        CancelAllCalls();
        Get<EnemyBulletDamage>()?.Arm();
        if (
            BattleScene.IsStage
            && ShooterType is not (null or EnemyControlEvent.EMonsterType.STAGE_BOSS)
            && !IsNewMonsters
        )
            // Kept: the three seconds are each shot's, and end it only while it is still out. Counted from the object's
            // first shot, they would cut a later shot off in mid-flight, or take a pooled bullet out of the pool's
            // hands for its next shot to find it gone (fault: a plainly wrong result).
            CallAfter(BULLET_LIFE, expire ??= Expire);
        DirectPlacement.Apply(this);
    }

    /// <summary>Ends it once its animation, or its fixed life, is over.</summary>
    public void CompleteAnimation(string AnimName = "")
    {
        if (Owner.ActiveInWorld)
            Launch(CompleteAnimationDelay());
    }

    /// <summary>A companion's bullet has met a monster. Direct attacks and piercing skills go on.</summary>
    public void EndOnMonster()
    {
        var playing = Animation;
        if (
            (!isSkillDirectToPlayer && playing.Contains(Skill) && !SkillPasses)
            || (!isAttack1DirectToPlayer && playing.Contains(Attack1))
            || (!isAttack2DirectToPlayer && playing.Contains(Attack2))
        )
            DestroyObject(playing);
    }

    /// <param name="animName">The attack or animation that it ends in.</param>
    public void DestroyObject(string animName)
    {
        if (isDestroying || (!isFromPet && baseOnDurationValue > 0))
            return;
        canMove = false;
        Owner.SetParent(null);
        if (PetSkillStyle == SkillStyle.Dash && animName.Contains(Skill))
            EndDash(animName);
        if (Owner.ActiveInWorld)
            BeginEnd();
        else if (isFromPet)
            SetActive(false);
        else
            Pool();
    }

    /// <summary>Hides it at once; one that explodes does that first.</summary>
    public void DisableAnim()
    {
        if (Get<SpriteSheetAnimation>() is { Explodes: true, IsLive: true } sheet)
            sheet.Explode();
        else
            SetActive(false);
    }

    public void PetSummon(string petSummonName) => CompanionMuster.Summon(petSummonName, this);

    protected override void OnCreated()
    {
        if (!keepsSpeed)
            bulletSpeed *= BattleModes.Row.ShotSpeed;
    }

    /// <summary>The hero shakes off a sticking skill by jumping.</summary>
    protected override void OnUpdate()
    {
        if (!isBulletSkillFollowPosition || !isSkillDirectToPlayer || !IsSkill || IsDirectAttack || IsSuspended)
            return;
        if (Owner.Parent.IfExists()?.Name.Contains("Player") != true || !UGUIjoystick.Get.Look(EDirection.Up))
            return;
        StopAllTasks();
        Position = Position with { Z = tempPosition.Z };
        BeginEnd();
    }

    protected override void OnPhysicsStep()
    {
        if (enemy.IfExists() is { Name: "GdAlexia(Clone)", Tag: "EnemyPet" } && characterEnemy.Exists())
            Owner.LocalPosition = characterEnemy.LocalPosition;
        if (IsSuspended || IsDirect)
            return;
        if ((BattleScene.IsRaid || BattleScene.IsGuildWar) && GameInformation.CurHp <= 0)
        {
            Position = EnemyInfo.Graveyard;
            SetActive(false);
            Pool();
        }
        if (!canMove)
            return;
        var goal = origPosition + distance;
        Position = Position with { X = Maths.MoveTowards(Position.X, goal, bulletSpeed) };
        if (distance > 0 ? Position.X >= goal - ArrivalMargin : Position.X <= goal + ArrivalMargin)
            Arrive();
    }

    void Arrive()
    {
        canMove = false;
        if (IsSkill && IsMist)
            return;
        var summons = IsSkill && isSkillBaseOnDistance;
        if (summons)
            PetSummon(CompanionMuster.Summoned);
        if (isFromPet)
            DisableAnim();
        else if (!summons && ShooterType == EnemyControlEvent.EMonsterType.STAGE_BOSS)
        {
            // Kept: a stage boss's fire that burns through the heroes is not ended where it lands; it burns until its
            // sheet runs out. Ended there, King Flamberg's later meteors of a salvo would go out two frames after they
            // appear (fault: a plainly wrong result).
            if (Get<SpriteSheetAnimation>() is { PassesHeroes: true })
                return;
            DisableAnim();
            // Kept: a shot that bursts where it lands is left to burst. Ended with the others, it would be hidden the
            // moment its burst began, and popoco's puffball would hurt no one where it fell (fault: a plainly wrong
            // result).
            if (Owner.Active)
                return;
        }
        if (!IsNewMonsters)
            DestroyObject(attackName);
    }

    /// <summary>A gust or a mist goes on through the monsters that it meets.</summary>
    bool SkillPasses => PetSkillStyle is SkillStyle.Gust or SkillStyle.Mist;

    /// <summary>Of a companion whose skill is a mist: none of its bullets is put on a target, and its skill stays where its flight ends.</summary>
    public bool IsMist => PetSkillStyle == SkillStyle.Mist;

    /// <summary>A companion that dashes goes along with its skill, and stops where that does.</summary>
    void EndDash(string animName)
    {
        if (Get<PetDamage>()?.ParentCompanion.IfExists() is not { } companion)
            return;
        companion.Position = companion.Position with { X = Position.X };
        BattleScene.PartOf<ICompanionControl>(companion)?.CompleteAnimCallDelay(animName + "End");
    }

    // A shot that has ended already waits hidden in its pool, for the next shot to take up rather than make anew.
    void Expire()
    {
        if (Owner.Active)
            Owner.Destroy();
    }

    void Pool()
    {
        isDestroying = false;
        BattleScene.Pools?.monsterBulletPool.Keep(Owner);
    }

    void BeginEnd()
    {
        isDestroying = true;
        Owner.SetParent(null);
        if (isFromPet)
            Launch(DelayDestroyObject());
        else
            // Kept: in the raid too a spent shot is hidden, and goes back to the pool as it hides. Pooled while still
            // showing, it would stand where it ended until its monster fired again, and a hero who walked into it there
            // would be struck by a shot long spent (fault: a plainly wrong result).
            SetActive(false);
    }

    /// <summary>The raid takes every shot from its pool, so one goes back there however it comes to be hidden.</summary>
    protected override void OnDisabled()
    {
        if (BattleScene.IsRaid && Owner.Exists())
            Pool();
    }

    IEnumerator CompleteAnimationDelay()
    {
        if (baseOnDurationValue > 0)
            yield return Wait.Seconds(baseOnDurationValue);
        else if (Get<Rig>() is { } rig)
            yield return Wait.Seconds(rig.Duration(Animation));
        if (!isDestroying)
            BeginEnd();
    }

    /// <summary>A companion's bullet plays its ending, if it has one.</summary>
    IEnumerator DelayDestroyObject()
    {
        var ending = Animation + "End";
        if (Get<Rig>() is { } rig && rig.Has(ending))
        {
            var length = rig.Duration(Animation);
            rig.Loop = false;
            rig.Play(ending);
            if (Art.Find<SoundClip>(PetDamageName + ending) is { } sound)
                SoundManager.Instance.PlaySFX(sound);
            yield return Wait.Seconds(length);
        }
        SetActive(false);
    }
}
