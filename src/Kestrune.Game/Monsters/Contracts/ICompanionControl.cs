namespace Kestrune.Game.Monsters.Contracts;

/// <summary>A companion as monsters and bullets meet it, whatever mode it fights in.</summary>
public interface ICompanionControl
{
    int petEquippedIndex { get; }

    /// <summary>The share of its attack that its skill adds; 0 if the skill deals no damage.</summary>
    float PetSubtractHpToEnemy { get; }

    float[] tempPetAdditionalReturnDamageToCompanion { get; }

    /// <summary>Physics steps spent inside a monster's burning area.</summary>
    int AreaDamageTimer { get; set; }

    void PetTakeDamage(SceneObject enemy, int totalEnemyDamage, string enemyName = "", string enemyAnimation = "");

    /// <summary>0 shows a miss.</summary>
    void InstantiateDamageText(int totalEnemyDamage);

    void CompleteAnimCallDelay(string DoneAnim);
}
