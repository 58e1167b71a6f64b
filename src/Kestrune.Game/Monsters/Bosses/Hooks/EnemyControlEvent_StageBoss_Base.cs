namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>The points at which one boss differs from the others. Left alone, each does nothing or the neutral thing.</summary>
public class EnemyControlEvent_StageBoss_Base : Component
{
    /// <summary>The reach within which Titan and Kutum count a target as near.</summary>
    protected const float CloseQuarters = 5;

    [Bound]
    public EnemyControlEvent_StageBoss m_pStageBoss;

    /// <summary>As a copy in a room, it plays a move that throws the hero down once it has run for a while.</summary>
    bool isCopyThrowing;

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

    protected override void OnUpdate()
    {
        var rig = Monster.enemy;
        var from = rig is { AnimationName: { } animation, Current.IsComplete: false }
            ? BossMove.Find(Name, animation)?.Throws ?? 0
            : 0;
        var isThrowing = from > 0;
        // Kept: a member's copy, told to play the move by the master, runs nothing of its own, so no wait counts
        // there, and it reads the time off the move. A member's wounds are worked out on his copy, so otherwise the
        // slam would throw down only the master's hero (fault: a plainly wrong result).
        if (isThrowing && Monster.enemyBehaviourEvent == EnemyControlEvent.EnemyBehaviourEvent.Dying)
            (EnemyDamage.timer, EnemyDamage.throwsFrom, isCopyThrowing) = (rig.Current.Time, from, true);
        else if (isCopyThrowing && !isThrowing)
            StopCopyThrowing();
        // Kept: a wait for such a move that was cut short (a freeze, a hit or a fall stops the boss's tasks) sets the
        // shared time back to 0 once the move no longer plays. Left running, every monster's melee blow would throw
        // the hero down until another such move had played out (fault: a plainly wrong result).
        if (m_pStageBoss.Attacks.IsThrowingLate && !isThrowing)
            m_pStageBoss.Attacks.StopThrowing();
    }

    protected override void OnDisabled()
    {
        if (isCopyThrowing)
            StopCopyThrowing();
        if (m_pStageBoss.Attacks.IsThrowingLate)
            m_pStageBoss.Attacks.StopThrowing();
    }

    void StopCopyThrowing() =>
        (EnemyDamage.timer, EnemyDamage.throwsFrom, isCopyThrowing) = (0, float.PositiveInfinity, false);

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
