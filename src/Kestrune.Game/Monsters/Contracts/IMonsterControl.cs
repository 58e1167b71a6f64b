/*
 * Lets shared combat code animate, strike and kill a monster without knowing which behaviour runs
 * it; IRaidMonster extends it with what only the raid needs. It has no default bodies, so a member
 * added here must be written in every implementer.
 */
namespace Kestrune.Game.Monsters.Contracts;

/// <summary>What other clients' calls do to a monster, in a stage or in the raid.</summary>
public interface IMonsterControl
{
    Rig Rig { get; }
    Rig HitEffect { get; }
    MonsterDebuffs Debuffs { get; }
    /// <summary>
    /// These can be set from outside, whereas the rigs and debuffs above can only be read here.
    /// </summary>
    float enemyMoveSpeed { get; set; }
    float enemyMoveSpeedTimescale { get; set; }
    float enemyAttackSpeedTimescale { get; set; }
    float isBouncingTimer { get; set; }
    bool isSkillWillDamage { get; set; }

    void PhotonEnemyAnim(bool loop, string anim, float timeScale);

    /// <param name="destination">Whom a raid monster aims at.</param>
    void InstantiateBullet(string attackAnim, SceneObject? destination = null);

    void UpdateMonsterDying(int nViewID);

    /// <summary>
    /// The blow comes by read-only reference: an implementer cannot reassign it, and must copy it
    /// to a local before a lambda or iterator can use it.
    /// </summary>
    void EnemyHitAnim(in Blow blow);

    void SwordBounceAttack(int attackCombo, bool isLowerPosition);

    void SkillBounceAttack(string skill, string colName, bool canBounce, bool isLowerPosition, SceneObject player);

    void PetBounceAttack(string colName, bool canBounce, bool isLowerPosition);

    void HitEffects1(float randHitEffect);

    void InstantiateSkillHitEffect(string skillNameUsed, bool isFlipX, SceneObject hitter);

    void InstantiatePetHitEffect(string colName, float colPosition);

    void EnemyDodgeDamage();
}
