namespace Kestrune.Game.Monsters.Contracts;

/// <summary>What the shared bullets and blows need of a raid monster's behaviour.</summary>
public interface IRaidMonster : IMonsterControl
{
    bool isBoss { get; }
    bool StartNoDamage { get; }
    int nAttackNumber { get; }

    void MonsterTextDelay(int totDamage, bool skill);
}

/// <summary>The hero in the raid, on the object tagged "Player".</summary>
public interface IRaidHero
{
    /// <param name="nHitMove">The boss's attack number, or 0.</param>
    void PlayerTakeDamage(int totalEnemyDamage, bool isHitFront, int nHitMove, float fDirection);

    void PlayerDodgeDamage();
}

/// <summary>The raid's scene driver. It sets itself as <see cref="BattleScene.Pools"/>.</summary>
public interface IRaidScene : IBattlePools
{
    bool IsCutScene { get; }

    /// <summary>How many of the field's lengths a stage unit is: what is drawn for a stage is drawn this much larger.</summary>
    float EffectScale { get; }

    /// <summary>The local hero's object.</summary>
    SceneObject Hero { get; }

    /// <summary>Locks the local hero, ends its combo and skill, and releases it after a while.</summary>
    IEnumerator PlayerLockFromSkill(float timer);

    IEnumerator CompleteHitAnimation(SceneObject hitter, SceneObject enemy, string animName, SceneObject hitEffect);

    void InstantiateHitEffects2(SceneObject target, Vector3 position, bool flipX, bool isForEnemy);
}
