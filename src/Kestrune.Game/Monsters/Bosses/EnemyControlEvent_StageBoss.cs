using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Monsters.Bosses;

/// <summary>
/// The behaviour of a stage boss and of its summons. It walks and takes hits as any monster does; its moves are its
/// own, and what sets one boss apart from the next is in its hook.
/// </summary>
public sealed class EnemyControlEvent_StageBoss : EnemyControlEvent_Stage
{
    const string Hatching = "Summon";

    /// <summary>An ant is hatching or bursting, and neither of its loops runs.</summary>
    public bool Summoning;

    /// <summary>Its sudden skill is playing: the loops stand still and nothing hits it.</summary>
    public bool isSkillPlay;

    /// <summary>It never attacks: it only bursts.</summary>
    bool bursts;

    EnemyControlEvent_StageBossHandler? m_pStageBossHandler;
    BossAttacks? moves;

    public BossAttacks Moves => moves ?? throw new InvalidOperationException("The boss has no monster.");

    public EnemyControlEvent_StageBoss_Base Hook =>
        m_pStageBossHandler.IfExists()?.GetCore() ?? throw new InvalidOperationException("The boss has no monster.");

    bool IsSummon => Monster.ForestMonsterType == eMonsterType.Normal;

    public override void InitAwake(EnemyControlEvent monster)
    {
        base.InitAwake(monster);
        if (EnemyControlEvent.ForestBoss.Contains(Name))
            monster.ForestMonsterType = eMonsterType.Boss;
        moves = new BossAttacks(this);
        m_pStageBossHandler = Owner.Add<EnemyControlEvent_StageBossHandler>();
        m_pStageBossHandler.Init(this);
        Summoning = bursts = MonsterKind.Find(Name)?.Has(MonsterTrait.Bursts) == true;
    }

    // Kept: the hook hosts the sudden skill, which must outlast a freeze or a hit, since they stop this component's
    // tasks. Ended by a freeze, Malika would never rise, and so could never fall (fault: a plainly wrong result).
    public override void Init()
    {
        Hook.Init();
        Hook.InitContainBoss();
        base.Init();
        if (!BattleScene.IsRunning || !BattleScene.HasDriver)
            return;
        if (IsSummon)
            BattleScene.Driver.Summon.Keep(Monster.parentTransform);
        // Kept: an ant's hatching is waited for on the hook too. A freeze stops this component's tasks, and an ant frozen
        // as it hatched would stand hatching for good, its loops never running again, its freeze never counted down
        // (fault: a plainly wrong result).
        if (Summoning)
            Hook.StartTask(CompleteSummoning());
        Hook.StartTask(Hook.SuddenSkill());
    }

    /// <summary>
    /// Unlike a plain monster, it sees to the room, its bar and its landing before it looks at its own hit points and
    /// the players' lives.
    /// </summary>
    public override void Run()
    {
        if (isSkillPlay || Summoning || Monster.returnEnemy || !BattleScene.IsRunning || !BattleScene.HasDriver)
            return;
        RunLooks();
        if (Monster.IsZeroEnemyHP)
        {
            Monster.RearmContacts();
            return;
        }
        if (MonsterTargets.SomePlayerAlive())
            RunCountDowns();
    }

    /// <summary>
    /// No entrance holds it. It comes down from a throw, and a guide of the tutorial holds it, before its hit points
    /// and the players' lives are looked at.
    /// </summary>
    public override void RunFixed()
    {
        if (isSkillPlay || Summoning || Monster.Status.IsHeld || !BattleScene.IsRunning || !BattleScene.HasDriver)
            return;
        if (BattleScene.Driver.IsPause || Clock.TimeScale == 0 || BattleScene.IsCutSceneShowing)
            return;
        RunFixedLoadingOn();
        Monster.Targets.SelectAttackTarget();
        // Kept: a throw that another member's blow starts here, as he tells of it, plays out in this loop too, for the
        // calls and the loop act on the boss's one record. The companions throw the stages' own bosses as they throw
        // any monster, and a throw left to the calls' side alone would never be taken up here: the body would stay off
        // its root, where the master's word of the boss has it stand (fault: a plainly wrong result).
        Monster.KnockBack.Step();
        if (RunFixedTutorial())
            return;
        if (!BattleScene.Controls.IsUseSkill)
            Monster.isStun = false;
        if (Monster.IsZeroEnemyHP)
        {
            Monster.Status.OffStunEffect();
            return;
        }
        if (!MonsterTargets.SomePlayerAlive())
        {
            if (Multiplayer.IsConnected)
                Monster.EnemyIdleAnim();
            return;
        }
        // Kept: the hero's skill holds a boss as it holds every monster in view, for the loop reads the hold that the
        // skill lays on the monster's one record. On a hold of its own, which nothing lays, the boss would glide on at
        // its walking pace through the skill, its limbs still, and go into its blows from wherever it came to, while
        // the rest stand (fault: a plainly wrong result).
        if (!BattleScene.IsFollower)
            RunFixedAnim();
        // Kept: with no hero of this client's in the field, it keeps the depth it has. Asked for the hero's, it would
        // throw in every step (fault: a crash).
        if (PlayerController.playerController.Exists())
            AlignDepth();
    }

    public override void RunOnTriggerEnter(Collider col)
    {
        if (!isSkillPlay)
            base.RunOnTriggerEnter(col);
    }

    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        yield return Hook.CompleteAnim(DoneAnim, divisor);
        if (DoneAnim is ['I', 'd', 'l', ..] or ['H', 'i', 't', ..])
            Hook.CompleteAnim_IdleHit();
        yield return Attacks.Conclude(DoneAnim, divisor);
    }

    public override void InstantiateBullet(string attackAnim) => Moves.InstantiateBullet(attackAnim);

    public override void OnAnimationStarted(string animation) => Moves.Arm(animation);

    /// <summary>A summon's death counts only at the chaos gate.</summary>
    public override void ReportDeath(int viewId)
    {
        var atTheGate = BattleScene.IsChaosGate;
        // Kept: a boss's fall takes its summons with it, and a fallen summon's body goes once it has fallen. The clear
        // stills only the monsters that the waves brought, so a hound left standing would strike on under the stage's
        // result, and a body that nothing clears would lie there for good (fault: a plainly wrong result).
        if (!IsSummon)
        {
            MonsterDeath.SlowTheLastKill();
            Summons.DismissAllOf(Name);
        }
        // An ant's own completion takes it away; a hound's body is cleared once it has fallen.
        if (IsSummon && !atTheGate)
        {
            if (!bursts)
                Monster.StartTask(Summons.DismissAfter(MonsterAnimations.Dying, Monster));
        }
        else
            Monster.Death.SelectForestType(viewId, asStageKill: !atTheGate);
    }

    /// <summary>Plays a summon's arrival, and then its idle.</summary>
    public IEnumerator Arrive(string animation)
    {
        Monster.EnemyAnim(false, animation, 1);
        yield return Wait.Seconds(Monster.enemy.Duration(animation));
        // Kept: the idle comes only if the arrival is still playing. Set whatever came between, a summon that fell
        // while it arrived would stand up again, and a swing or a hit would be cut off (fault: a plainly wrong result).
        if (Monster.enemy.AnimationName == animation)
            Monster.EnemyAnim(true, MonsterAnimations.Idle, 1);
    }

    /// <summary>Each step it walks, it draws again whether it will strike or use a skill once it stands in place.</summary>
    protected override void Chase()
    {
        Monster.EnemyWalkAnim();
        Hook.StageBossRange();
        if (Monster.Targets.FindClosestCharacter() is not { } target)
            return;
        Moves.Draw();
        if (Monster.Walk.MoveEnemy(target))
            Act(target);
    }

    /// <summary>An ant that bursts keeps the place it reached, and does no more there.</summary>
    protected override void Act(SceneObject target)
    {
        if (!bursts)
            Moves.Begin(target);
    }

    IEnumerator CompleteSummoning()
    {
        yield return Arrive(Hatching);
        Summoning = false;
    }

    // Five moves of the boss's own that nothing calls: those in use are its hooks' and the monster component's.

    const string HoundArrival = "Summonning";
    const float SkillWaitShare = 0.5f;
    const float SecondSkillWaitDivisor = 1.3f;

    /// <summary>It has drawn lots for its next attack, and keeps to them.</summary>
    public bool IsTagSwitch;

    /// <summary>Titan's choice of range, on this boss.</summary>
    public void TitanRange() => TitanRanges.Choose(Monster, ref IsTagSwitch);

    /// <summary>A hound's arrival, after which it stands idle and may be fought.</summary>
    public IEnumerator HoundSummonning()
    {
        yield return Wait.Seconds(Monster.enemy.Duration(HoundArrival));
        Monster.isEntranceAnimDone = true;
        Monster.enemy.AnimationName = MonsterAnimations.Idle;
    }

    public IEnumerator StageBossAttackSound(float defaultSound)
    {
        yield return Wait.Seconds(defaultSound);
    }

    /// <summary>How long a skill's wait is: half of the first or the third, the second's length over 1.3.</summary>
    public float SkillWaitTime(string aniName) =>
        aniName switch
        {
            MonsterAnimations.Skill or MonsterAnimations.Skill3 => Monster.enemy.Duration(aniName) * SkillWaitShare,
            MonsterAnimations.Skill2 => Monster.enemy.Duration(aniName) / SecondSkillWaitDivisor,
            _ => 0,
        };

    public IEnumerator EntranceAnimationTimer() => Monster.EntranceAnimationTimer();
}
