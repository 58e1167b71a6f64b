namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion's behaviour in a stage.</summary>
public sealed class Pet_ControlEvent : Component, ICompanionControl
{
    const string Feature = "companions in battle";

    public string OriginalName = "",
        petTypeName = "";

    public bool skillDebuff,
        willIgnoreBounce;

    /// <summary>The holder of its role badge.</summary>
    public SceneObject? petType;

    /// <summary>Its skill's cut-scene, while that plays.</summary>
    public SceneObject? cutScene;

    public int petEquippedIndex { get; set; }
    public float PetSubtractHpToEnemy { get; set; }
    public float[] tempPetAdditionalReturnDamageToCompanion { get; } = new float[Debuff.Slots];
    public int AreaDamageTimer { get; set; }

    public void PetTakeDamage(SceneObject enemy, int totalEnemyDamage, string enemyName, string enemyAnimation) =>
        NotBuilt.Yet(Feature, quiet: true);

    public void InstantiateDamageText(int totalEnemyDamage) => NotBuilt.Yet(Feature, quiet: true);

    public void CompleteAnimCallDelay(string DoneAnim) => NotBuilt.Yet(Feature, quiet: true);

    /// <summary>The run is over.</summary>
    public void StandDown() => NotBuilt.Yet(Feature, quiet: true);

    public void CheckDebuff(SceneObject monster) => NotBuilt.Yet(Feature, quiet: true);
}
