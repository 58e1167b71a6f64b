namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>He cuts with his sword, and all his skills are fire: meteors far ahead, a fireball, and a blaze round him.</summary>
public sealed class EnemyControlEvent_StageBoss_KingFlamberg : EnemyControlEvent_StageBoss_Base
{
    public override void EnemyAttackAnimRand0() => Monster.SetBlow(capsule: false, sphere: true);

    public override void EnemySkillAnim() => Monster.SetBlow(capsule: false, sphere: false);

    public override void SetSkill(string SkillAnim, float[] frameAtk) =>
        StartTask(m_pStageBoss.Attacks.SetAttack(SkillAnim, frameAtk));
}
