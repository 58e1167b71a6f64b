namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>The points at which one boss differs from the others. Left alone, each does nothing or the neutral thing.</summary>
public class EnemyControlEvent_StageBoss_Base : Component
{
    /// <summary>The reach within which Titan and Kutum count a target as near.</summary>
    protected const float CloseQuarters = 5;

    [Bound]
    public EnemyControlEvent_StageBoss m_pStageBoss;

    /// <summary>It is playing a move that throws the hero down once it has run for a while.</summary>
    bool isThrowingLate;

    protected EnemyControlEvent Monster => m_pStageBoss.Monster;
    protected EnemyInfo Stats => Monster.m_pEnemyInfo;

    public virtual void Init() { }

    public virtual void InitContainBoss() { }

    /// <summary>Runs beside everything else, from the boss's first frame.</summary>
    public virtual IEnumerator SuddenSkill()
    {
        yield break;
    }

    /// <summary>Before each step towards its target.</summary>
    public virtual void StageBossRange() { }

    /// <summary>Nothing calls it: the walk calls <see cref="StageBossRange"/>.</summary>
    public virtual void WalkToPlayer() { }

    /// <summary>Which attack it makes, counted from 0.</summary>
    public virtual int EnemyAttackAnimRand() => Dice.Range(0, 2);

    /// <summary>On every client, as the first attack starts. The next three do the same for the other moves.</summary>
    public virtual void EnemyAttackAnimRand0() { }

    public virtual void EnemyAttackAnimRand1() { }

    public virtual void EnemyAttackAnimRand2() { }

    public virtual void EnemySkillAnim() { }

    /// <param name="frameAtk">The wait before each of the skill's bullets.</param>
    public virtual void SetSkill(string SkillAnim, float[] frameAtk) { }

    public virtual void Summon() { }

    /// <summary>Waits for an animation's end.</summary>
    public virtual IEnumerator CompleteAnim(string DoneAnim, float divisor) =>
        m_pStageBoss.Attacks.CompleteAnimTimeScale(DoneAnim, divisor);

    public virtual void CompleteAnim_IdleHit() { }

    /// <param name="count">The bullet's place in its salvo.</param>
    public virtual Vector3 InstantiateBulletPosition(string attackAnim, int count) =>
        BossShot.Find(Name, attackAnim) is { } fire
            ? Ahead(fire.Ahead * (count + 1), fire.Height)
            : Position with
            {
                Y = MonsterShots.UsualY,
            };

    public virtual Vector3 SpriteScale(string anim) =>
        BossShot.Find(Name, anim)?.Scale switch
        {
            [var all] => new(all),
            [var x, var y, var z] => new(x, y, z),
            _ => Vector3.One,
        };

    public virtual void InstantiateBullet_SpriteSheet(SpriteSheetAnimation anim) =>
        anim.StartAnim(anim.bullet.bulletSpeed);

    // Read off the animation, so that it also runs on followers and cannot be left standing.
    protected override void OnUpdate()
    {
        if (
            Monster.enemy is { AnimationName: { } animation, Current.IsComplete: false } rig
            && BossMove.Find(Name, animation) is { Throws: > 0 and var from }
        )
            (EnemyDamage.timer, EnemyDamage.throwsFrom, isThrowingLate) = (rig.Current.Time, from, true);
        else if (isThrowingLate)
            StopThrowing();
    }

    protected override void OnDisabled()
    {
        if (isThrowingLate)
            StopThrowing();
    }

    void StopThrowing() =>
        (EnemyDamage.timer, EnemyDamage.throwsFrom, isThrowingLate) = (0, float.PositiveInfinity, false);

    /// <summary>A point ahead of the body, and above the root.</summary>
    protected Vector3 Ahead(float distance, float height) =>
        new(
            Position.X + (Monster.FacesRight ? distance : -distance),
            Monster.parentTransform.Position.Y + height,
            Position.Z
        );
}

public sealed class EnemyControlEvent_StageBoss_Tren : EnemyControlEvent_StageBoss_Base;

public sealed class EnemyControlEvent_StageBoss_Destro : EnemyControlEvent_StageBoss_Base;

public sealed class EnemyControlEvent_StageBoss_Vidizadiz : EnemyControlEvent_StageBoss_Base;

public sealed class EnemyControlEvent_StageBoss_Reaper : EnemyControlEvent_StageBoss_Base;
