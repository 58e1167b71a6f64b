/*
 * Keeps the boss's two blow shapes out except during a move: the attack puts out the capsule, the
 * skill the sphere, and the completion clears both.
 */
namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>It bites ahead, and its skill throws down everyone round it.</summary>
public sealed class EnemyControlEvent_StageBoss_Kutum : EnemyControlEvent_StageBoss_Base
{
    public override void InitContainBoss()
    {
        // The template can leave the capsule on, so it is cleared before the first move.
        Monster.SetBlow(capsule: false, sphere: false);
        Monster.rangeDistance2 = CloseQuarters;
    }

    public override void EnemyAttackAnimRand0() => Monster.SetBlow(capsule: true, sphere: false);

    public override void EnemySkillAnim() => Monster.SetBlow(capsule: false, sphere: true);

    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        yield return base.CompleteAnim(DoneAnim, divisor);
        Monster.SetBlow(capsule: false, sphere: false);
    }
}
