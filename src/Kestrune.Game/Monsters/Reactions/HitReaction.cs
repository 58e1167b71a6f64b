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

    const float AirborneY = -1.9f;
    const float ReliftPoint = 0.7f;
    const float FlinchDivisor = 2;

    static readonly float[] FallSpeeds = [1.03f, 1.05f, 1.08f, 1.1f, 1];

    StepTask? completion;

    /// <summary>A sword has already hurried it up from its present fall.</summary>
    public bool isUpAlreadyByNormalAttack { get; private set; }

    public bool IsPlaying => completion is { IsRunning: true };
    public bool IsLowerPosition => monster.Position.Y < AirborneY;
    public bool IsInFreshFall => monster.enemy.AnimationName == Hit3 && !isUpAlreadyByNormalAttack;

    /// <summary>It lies on the ground, where swords and companions cannot reach it.</summary>
    public bool IsKnockedDown =>
        monster.enemy.AnimationName == Hit3
        && monster.parentTransform.LocalPosition.Y <= KnockBack.Touching
        && monster.Owner.LocalPosition.Y <= KnockBack.Touching
        && monster.enemy.Current.Time < GettingUp;

    public void Play(in Blow blow)
    {
        if (
            EnemyControlEvent.ForestBoss.Contains(monster.Name)
            || !monster.Owner.ActiveInWorld
            || monster.Death.IsFinal
        )
            return;
        var isSkill = blow.Tag == TagNames.SKILL_STRING;
        var likeSword =
            blow.ColliderName == "Nerissa" || (blow.Tag == TagNames.SWORD_STRING && blow.Hitter != Blow.ByCompanion);
        if (
            !isSkill
            && (
                monster.Name.EndsWith("Boss", StringComparison.Ordinal)
                || (!likeSword && blow.Hitter != Blow.ByCompanion)
            )
        )
            return;

        monster.Strategy.StopAllTasks();
        monster.enemyBehaviourEvent = EnemyControlEvent.EnemyBehaviourEvent.Hit;
        var x = monster.parentTransform.Position.X;
        monster.Walk.tempPos = x + (x < blow.X ? -1 : 1) * Dice.Range(1.05f, 1.5f);
        if (isSkill)
            ReactToSkill(blow);
        else if (likeSword)
            ReactToSword(blow);
        else
            Flinch(blow);
    }

    void ReactToSkill(in Blow blow)
    {
        var keepsHitting =
            BattleScene.Controls.SkillNameUsed is "Tornado Slash" or "Blade Rain"
            && blow.ColliderName != Blow.LastSkillHit;
        if (keepsHitting || !monster.isCanBounce)
            Flinch(blow);
        else
            Fall(blow);
    }

    void ReactToSword(in Blow blow)
    {
        var isFinisher = blow.Combo == nameof(PlayerAttackCombo.FourthdAttack);
        if (monster.isCanBounce && (isFinisher || !IsLowerPosition))
        {
            Fall(blow);
            isUpAlreadyByNormalAttack = false;
        }
        else if (IsInFreshFall)
        {
            isUpAlreadyByNormalAttack = true;
            monster.enemy.TimeScale = 1;
            monster.enemy.Play(Hit3).Time = monster.enemy.Duration(Hit3) * ReliftPoint;
            Complete(Hit3, 1 / (1 - ReliftPoint));
        }
        else
            Flinch(blow);
    }

    void Flinch(in Blow blow)
    {
        var flinch = blow.randomForHit12 == 0 ? Hit1 : Hit2;
        if (!monster.Status.isFreezeFragment)
            monster.enemy.TimeScale = 1;
        monster.EnemyAnim(false, flinch, 1);
        Complete(flinch, FlinchDivisor);
    }

    void Fall(in Blow blow)
    {
        // The draw may come from another client.
        var speed = FallSpeeds[Math.Clamp(blow.randomForHit3, 0, FallSpeeds.Length - 1)];
        monster.EnemyAnim(false, Hit3, speed);
        Complete(Hit3, speed);
    }

    void Complete(string animation, float divisor) =>
        completion = monster.Strategy.StartTask(monster.Strategy.CompleteAnim(animation, divisor));
}
