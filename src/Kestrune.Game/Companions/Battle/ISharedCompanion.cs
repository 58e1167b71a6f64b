namespace Kestrune.Game.Companions.Battle;

/// <summary>What a companion's stream and calls reach of its behaviour, whatever mode it fights in.</summary>
public interface ISharedCompanion
{
    Rig Rig { get; }
    float petMovementSpeed { get; set; }
    float petMovementSpeedTimeScale { get; set; }
    float petAttackSpeedTimeScale { get; set; }

    void InstantiatePetData(in CompanionMeasures measures);

    void InstantiateBullet(string attackAnim, SceneObject target, int counter, float baseOnDistance);

    void ChangeForegroundHp(float fillAmount, bool active);

    void HitEffectsDelay(int randHitEffect);

    void InstantiateDamageText(int totalEnemyDamage);
}

/// <summary>A companion's behaviour in the raid. It sits on the first child of the networked object.</summary>
public interface IRaidCompanion : ISharedCompanion
{
    void EnemyAnim(bool loop, string anim, float timeScale);

    /// <summary>Waits for the animation to end, and then does what follows it.</summary>
    IEnumerator CompleteAnim(string DoneAnim, float divisor);

    /// <summary>Its skill lowers what it strikes.</summary>
    bool skillDebuff { get; }

    /// <param name="monsterDebuffed">The body of the monster that its skill has struck.</param>
    void CheckDebuff(SceneObject monsterDebuffed);
}

/// <summary>The distances that a companion's owner tells its copies, and how long its shield on the player lasts.</summary>
public readonly record struct CompanionMeasures(
    float ToPlayer,
    float Movement,
    float MinusMovement,
    float Attack1,
    float Attack2,
    float Skill,
    float AbsorbSeconds
);
