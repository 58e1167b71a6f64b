namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>He cuts with his sword, and all his skills are fire: meteors far ahead, a fireball, and a blaze round him.</summary>
public sealed class EnemyControlEvent_StageBoss_KingFlamberg : EnemyControlEvent_StageBoss_Base
{
    const float MeteorSpacing = 10;

    public override void EnemyAttackAnimRand0() => Monster.SetBlow(capsule: false, sphere: true);

    public override void EnemySkillAnim() => Monster.SetBlow(capsule: false, sphere: false);

    public override void SetSkill(string SkillAnim, float[] frameAtk) =>
        StartTask(m_pStageBoss.Attacks.SetAttack(SkillAnim, frameAtk));

    public override Vector3 SpriteScale(string anim) =>
        anim switch
        {
            MonsterAnimations.Skill => new(2),
            MonsterAnimations.Skill2 => new(3),
            MonsterAnimations.Skill3 => new(3, 2.5f, 2),
            _ => Vector3.One,
        };

    public override Vector3 InstantiateBulletPosition(string attackAnim, int count) =>
        attackAnim switch
        {
            MonsterAnimations.Skill => Ahead(MeteorSpacing * (count + 1), height: 7),
            MonsterAnimations.Skill2 => Ahead(6, height: 5),
            MonsterAnimations.Skill3 => Ahead(0, height: 6),
            _ => base.InstantiateBulletPosition(attackAnim, count),
        };
}
