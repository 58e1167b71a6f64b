namespace Kestrune.Game.Monsters.Contracts;

/// <summary>The numbers of anything that fights on the monsters' side: a stage's monster or the raid's.</summary>
public interface IMonsterStats
{
    int EnemyLevel { get; }
    float tempEnemyHp { get; set; }
    int tempBaseEnemyAttack { get; set; }
    int tempMaxEnemyAttack { get; set; }
    int tempEnemyDEF { get; set; }

    void EnemyTakeDamage(int PlayerDamage, DamageKind DamageType, int PetSlot = 0);

    void ReturnDamage(int totalDamage);

    void InstantiateDamageText(int totDamage, string colorForText);

    void ChangeForegroundHp(float fillAmount, bool active);
}

public enum DamageKind
{
    /// <summary>Also poison and reflected damage.</summary>
    Sword = 1,
    Skill,
    Companion,
    CompanionSkill,
}
