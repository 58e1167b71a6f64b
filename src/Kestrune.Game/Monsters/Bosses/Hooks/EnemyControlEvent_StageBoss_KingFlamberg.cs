namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>He cuts with his sword, and all his skills are fire: meteors far ahead, a fireball, and a blaze round him.</summary>
public sealed class EnemyControlEvent_StageBoss_KingFlamberg : EnemyControlEvent_StageBoss_Base
{
    public override void EnemyAttackAnimRand0() => Sword(true);

    public override void EnemySkillAnim() => Sword(false);

    public override void SetSkill(string SkillAnim, float[] frameAtk) =>
        StartTask(m_pStageBoss.Attacks.SetAttack(SkillAnim, frameAtk));

    /// <summary>His cut is the sphere alone; the capsule is left as it is.</summary>
    void Sword(bool on) => Monster.Damage.Require<SphereCollider>().Enabled = on;
}
