using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>The behaviour of an ordinary monster. Its loops run on every client; only the simulating one acts.</summary>
public class EnemyControlEvent_Stage : EnemyControlEvent_Base
{
    MonsterAttacks? attacks;
    HitIntake? intake;

    public EnemyControlEvent Monster => Attacks.Monster;
    public MonsterAttacks Attacks => attacks ?? throw new InvalidOperationException("The strategy has no monster.");

    EnemyBehaviourEvent State
    {
        get => Monster.enemyBehaviourEvent;
        set => Monster.enemyBehaviourEvent = value;
    }

    public override void InitAwake(EnemyControlEvent monster)
    {
        (attacks, intake) = (new MonsterAttacks(monster), new HitIntake(monster));
        attacks.Prepare();
        monster.ForestMonsterType = eMonsterType.Normal;
        if (!BattleScene.IsRunning)
            return;
        monster.Status.End();
        monster.m_pEnemyInfo.InitSoundDelay(Name);
        monster.Effects.MoveSparkToRoot();
    }

    public override void InitOnEnable()
    {
        if (BattleScene.IsRunning)
            State = EnemyBehaviourEvent.WalkToPlayer;
    }

    public override void Init() => Monster.Targets.SetChaosGateCastle();

    public override void Run()
    {
        if (RunCheckExit())
            return;
        RunLooks();
        RunCountDowns();
    }

    /// <summary>Its duties in a room, the side its bar fills from, and its puff of dust on landing.</summary>
    protected void RunLooks()
    {
        if (Multiplayer.IsConnected)
            RunPhoton();
        Monster.m_pEnemyInfo.KeepBarUpright();
        if (!BattleScene.IsFollower)
            Monster.Effects.PuffOnLanding();
    }

    /// <summary>The companions' debuffs, then its stun and its freeze.</summary>
    protected void RunCountDowns()
    {
        Monster.Debuffs.CountDown(Monster, Monster.m_pEnemyInfo);
        Monster.Status.CountDown();
    }

    public override void RunFixed()
    {
        if (RunFixedCheckExit())
            return;
        Monster.Targets.SelectAttackTarget();
        RunFixedLoadingOn();
        // Kept: a throw that another member's blow starts here, as he tells of it, plays out in this loop as one struck
        // here does, for the calls and the loop act on the monster's one record. Kept apart as the loop's own, the
        // throw's state would never be taken up here, and the body would stay 1.1 to 1.5 off its root, where the
        // master's word of the monster has it stand (fault: a plainly wrong result).
        Monster.KnockBack.Step();
        RunFixedTutorial();
        if (!BattleScene.Controls.IsUseSkill)
            Monster.isStun = false;
        // Kept: only the client that runs the monster acts on its state. A copy's state is set walking here when it
        // is made and when a reaction ends, and acted on it would walk off the place that the master's stream gives
        // it and go on to strike and shoot beside the master's own attacks (fault: a plainly wrong result).
        if (!BattleScene.IsFollower)
            RunFixedAnim();
        AlignDepth();
    }

    /// <summary>It stands at the depth of the local hero.</summary>
    protected void AlignDepth()
    {
        var root = Monster.parentTransform;
        root.Position = root.Position with { Z = BattleScene.HeroRoot.Position.Z };
    }

    public override void RunOnTriggerEnter(Collider col) => intake?.Take(col);

    public override void RunOnTriggerExit(Collider col) => Monster.RearmContacts();

    public override IEnumerator CompleteAnim(string DoneAnim, float divisor) => Attacks.Complete(DoneAnim, divisor);

    public override void EnemyDyingAnim() => Monster.Death.Begin();

    public override void InstantiateBullet(string attackAnim) => MonsterShots.Fire(Monster, attackAnim);

    public override void ReportDeath(int viewId)
    {
        MonsterDeath.SlowTheLastKill();
        Monster.Death.SelectForestType(viewId, GameInformation.forestType == GameInformation.ForestType.FOREST);
    }

    /// <summary>It has reached its place before the target.</summary>
    protected virtual void Act(SceneObject target) => Attacks.Begin(target);

    bool RunCheckExit()
    {
        if (!BattleScene.IsRunning || !BattleScene.HasDriver || Monster.returnEnemy)
            return true;
        if (!Monster.IsZeroEnemyHP)
            return !MonsterTargets.SomePlayerAlive();
        Monster.RearmContacts();
        return true;
    }

    /// <summary>Followers keep the root's collider off, so finding it off tells a client that it has become master.</summary>
    void RunPhoton()
    {
        var collider = Monster.parentTransform.Require<CapsuleCollider>();
        if (!Multiplayer.IsMaster)
        {
            if (Monster.m_pEnemyInfo.tempHP <= 0 && Monster.enemy.AnimationName != MonsterAnimations.Dying)
            {
                Monster.EnemyAnim(false, MonsterAnimations.Dying, 1);
                Monster.returnEnemy = true;
            }
            collider.Enabled = false;
        }
        else if (!collider.Enabled)
        {
            collider.Enabled = Monster.isEntranceAnimDone = true;
            State = EnemyBehaviourEvent.WalkToPlayer;
        }
    }

    bool RunFixedCheckExit()
    {
        if (!BattleScene.IsRunning || !BattleScene.HasDriver || !PlayerController.playerController.Exists())
            return true;
        if (
            BattleScene.Driver.IsPause
            || Monster.Status.IsHeld
            || Clock.TimeScale == 0
            || BattleScene.IsCutSceneShowing
        )
            return true;
        if (!Monster.isEntranceAnimDone)
            return true;
        if (Monster.IsZeroEnemyHP)
        {
            Monster.Status.OffStunEffect();
            return true;
        }
        if (MonsterTargets.SomePlayerAlive())
            return false;
        if (Multiplayer.IsConnected)
            Monster.EnemyIdleAnim();
        return true;
    }

    protected void RunFixedLoadingOn()
    {
        if (BattleScene.Driver.isLoadingOn)
            Monster.enemy.TimeScale = 0;
    }

    /// <summary>True while the tutorial's guide holds it.</summary>
    protected bool RunFixedTutorial()
    {
        if (GameInformation.IsForestTutorialDones)
            return false;
        if (Monster.isGuideTutorialOpen)
        {
            State = EnemyBehaviourEvent.Idle;
            Monster.EnemyIdleAnim();
            return true;
        }
        if (Monster.isCanMove && !Monster.isGuideOk)
        {
            (Monster.isCanMove, Monster.isGuideOk) = (false, true);
            State = EnemyBehaviourEvent.WalkToPlayer;
        }
        return false;
    }

    protected void RunFixedAnim()
    {
        if (Monster.IsDying)
            return;
        if (Monster.isSkillUsed || Monster.isStun)
        {
            if (State == EnemyBehaviourEvent.Hit)
                return;
            if (Monster.isStun)
                Monster.EnemyIdleAnim();
            State = EnemyBehaviourEvent.WalkToPlayer;
        }
        else if (!Multiplayer.IsConnected && (BattleScene.Controls.IsDying || !BattleScene.Driver.isDelayReviveDone))
        {
            State = EnemyBehaviourEvent.WalkToPlayer;
            Monster.EnemyIdleAnim();
        }
        else if (State == EnemyBehaviourEvent.Flee)
            Monster.Walk.Flee();
        else if (
            State == EnemyBehaviourEvent.WalkToPlayer
            && Monster.parentTransform.Require<Body>().Velocity == default
        )
            Chase();
    }

    protected virtual void Chase()
    {
        Monster.EnemyWalkAnim();
        if (Monster.Targets.FindClosestCharacter() is { } target && Monster.Walk.MoveEnemy(target))
            Act(target);
    }
}
