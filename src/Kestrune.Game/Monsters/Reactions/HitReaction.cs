using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Monsters.Reactions;

/// <summary>A hit as its reaction needs it. The draws are the hitter's, so that every client plays the same.</summary>
/// <param name="Hitter">"Player" or "Pet".</param>
/// <param name="Tag">"sword", "skill" or "DamagePet".</param>
/// <param name="Combo">The name of the hitting hero's combo step.</param>
public readonly record struct Blow(
    string Hitter,
    string Tag,
    float X,
    string ColliderName,
    int randomForHit12,
    int randomForHit3,
    string Combo
)
{
    public const string ByPlayer = "Player";
    public const string ByCompanion = "Pet";

    /// <summary>The collider of a skill's finishing hit.</summary>
    public const string LastSkillHit = "skill_last_damage_1";
}

/// <summary>How a monster flinches, or is thrown down.</summary>
public sealed class HitReaction(EnemyControlEvent monster)
{
    /// <summary>How far into its fall it starts to get up.</summary>
    public const float GettingUp = 2.4f;

    TaskTicket completion;

    /// <summary>A sword has already hurried it up from its present fall.</summary>
    public bool isUpAlreadyByNormalAttack { get; private set; }

    public bool IsPlaying => completion.IsRunning;
    public bool IsLowerPosition => HitRules.IsLow(monster.Owner);
    public bool IsInFreshFall => monster.enemy.AnimationName == Hit3 && !isUpAlreadyByNormalAttack;

    /// <summary>It lies on the ground, where swords and companions cannot reach it.</summary>
    public bool IsKnockedDown =>
        monster.enemy.AnimationName == Hit3
        && monster.parentTransform.LocalPosition.Y <= KnockBack.Touching
        && monster.Owner.LocalPosition.Y <= KnockBack.Touching
        && monster.enemy.Current.Time < GettingUp;

    public void Play(in Blow blow)
    {
        // Kept: a falling monster plays no hit. A member's blow told here after its fall began would break off its death
        // for a flinch (fault: a plainly wrong result).
        if (
            EnemyControlEvent.ForestBoss.Contains(monster.Name)
            || !monster.Owner.ActiveInWorld
            || monster.Death.IsFinal
        )
            return;
        var outcome = HitRules.Choose(
            blow,
            monster.Name,
            monster.isCanBounce,
            IsLowerPosition,
            IsInFreshFall,
            BattleScene.Controls.SkillNameUsed
        );
        if (outcome == HitOutcome.None)
            return;
        monster.Strategy.StopAllTasks();
        monster.enemyBehaviourEvent = EnemyControlEvent.EnemyBehaviourEvent.Hit;
        monster.Walk.tempPos = HitRules.FleeTarget(monster.parentTransform.Position.X, blow.X);
        switch (outcome)
        {
            case HitOutcome.Fall:
                Fall(blow);
                break;
            case HitOutcome.FallAnew:
                Fall(blow);
                isUpAlreadyByNormalAttack = false;
                break;
            case HitOutcome.Relift:
                isUpAlreadyByNormalAttack = true;
                monster.enemy.TimeScale = 1;
                monster.enemy.Play(Hit3).Time = monster.enemy.Duration(Hit3) * HitRules.ReliftPoint;
                Complete(Hit3, 1 / (1 - HitRules.ReliftPoint));
                break;
            default:
                Flinch(blow);
                break;
        }
    }

    void Flinch(in Blow blow)
    {
        var flinch = blow.randomForHit12 == 0 ? Hit1 : Hit2;
        if (!monster.Status.isFreezeFragment)
            monster.enemy.TimeScale = 1;
        monster.EnemyAnim(false, flinch, 1);
        Complete(flinch, HitRules.FlinchDivisor);
    }

    /// <summary>A draw out of range throws nothing, as in the raid.</summary>
    void Fall(in Blow blow)
    {
        if (HitRules.FallSpeed(blow.randomForHit3) is not { } speed)
            return;
        monster.EnemyAnim(false, Hit3, speed);
        Complete(Hit3, speed);
    }

    void Complete(string animation, float divisor) =>
        completion = monster.Strategy.Launch(monster.Strategy.CompleteAnim(animation, divisor));
}
