using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>Fights by itself: picks a monster, runs to it and strikes. It also holds the hero still in a cleared stage.</summary>
public sealed class HeroAutoPlay(PlayerController hero)
{
    const float PickChance = 0.9f;
    const float PauseSeconds = 0.5f;
    const float Reach = 3.3f;

    static bool IsOn => GameInformation.isAutoPlay;
    static bool IsCleared => playerBehaviourEvent == PlayerBehaviourEvent.Clear;

    SceneObject? Target => hero.closestEnemyToPlayer.IfExists();

    public void CountPauseDown()
    {
        if (hero.randomAttackTimerAutoPlay <= 0)
            return;
        hero.randomAttackTimerAutoPlay = Math.Max(0, hero.randomAttackTimerAutoPlay - Clock.Delta);
        hero.randomToAttackAgainAutoPlay |= hero.randomAttackTimerAutoPlay == 0;
    }

    public void Step()
    {
        hero.isJump |= hero.totalJump == 1;
        if (!hero.IsGrounded || hero.isPressJump)
            return;
        if (hero.allEnemyInField.Count == 0)
        {
            if (IsCleared)
                hero.ChangeFlipX(true);
            hero.closestEnemyToPlayer = null;
        }
        if (!IsOn || hero.allEnemyInField.Count == 0)
        {
            hero.Animator.Idle();
            return;
        }

        Decide();
        if (Target is not { } target)
            Wander();
        else if (!IsCleared)
            CloseIn(target);
    }

    /// <summary>One decision in ten is a short pause, but never two in a row.</summary>
    void Decide()
    {
        if (!hero.randomToAttackAgainAutoPlay && (Target.Exists() || hero.randomAttackTimerAutoPlay > 0))
            return;
        hero.randomToAttackAgainAutoPlay = false;
        hero.randomValueAttackAutoPlay = Dice.Value;
        hero.idleAutoPlay = hero.randomValueAttackAutoPlay < PickChance || !hero.idleAutoPlay;
        if (hero.idleAutoPlay)
            PickTarget();
        else
            (hero.randomAttackTimerAutoPlay, hero.closestEnemyToPlayer) = (PauseSeconds, null);
    }

    void PickTarget() =>
        hero.closestEnemyToPlayer = EnemySearch.AutoPlayClosestEnemy(hero.allEnemyInField, hero.parent.Position);

    /// <summary>With no monster to go for, the hero starts running at the plain pace, and runs to the right once he does.</summary>
    void Wander()
    {
        if (hero.Animator.Plays(BATTLE_IDLE_STRING))
            return;
        if (!hero.Animator.Plays(BATTLE_RUNNING_STRING))
        {
            hero.Animator.Play(BATTLE_RUNNING_STRING, loop: true);
            return;
        }
        hero.ChangeFlipX(true);
        hero.Motion.RightPress(HeroMotion.RunSpeed);
    }

    void CloseIn(SceneObject target)
    {
        var gap = target.Position.X - hero.parent.Position.X;
        if (gap != 0)
            hero.ChangeFlipX(gap > 0);
        if (hero.Animator.Plays(BATTLE_RUNNING_STRING) && Math.Abs(gap) <= ReachOf(target))
        {
            Attack(target);
            return;
        }
        hero.Animator.Run();
        hero.Motion.PressForward(HeroMotion.RunSpeed);
    }

    static readonly MonsterKind[] Giants = [.. MonsterKind.All.Where(kind => kind.HeroReach is not null)];

    /// <summary>Some monsters are too big to be struck from the usual distance. A target is known by its root's name.</summary>
    static float ReachOf(SceneObject target)
    {
        foreach (var giant in Giants)
            if (giant.HeroReach is { } reach && target.Name.Contains(giant.Name))
                return reach;
        return Reach;
    }

    void Attack(SceneObject target)
    {
        var controls = hero.controllerScreen;
        if (controls.IsUseCombo)
            return;
        hero.isReadyAttackAutoPlay = false;
        hero.Combos.BeginAttack();
        // The choice is drawn first; a target that has fallen meanwhile is then traded for the nearest living one.
        var button = hero.Require<PlayerControlEvent>().AutoPlayRandomAttack();
        if (!EnemySearch.IsAlive(target))
        {
            PickTarget();
            (playerBehaviourEvent, hero.isReadyAttackAutoPlay) = (PlayerBehaviourEvent.Walk, true);
            return;
        }
        if (button != NoSkill && IsForestTutorialDones && controls.CanAfford(button))
            controls.DoSkill(controls.Skills.NameOn(button), button);
        else
            hero.AttackPressGround();
    }
}
