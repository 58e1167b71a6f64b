namespace Kestrune.Game.Companions.Shots;

/// <summary>The effect of a companion's skill on what it hits. A curse clings, and hurts every second.</summary>
public sealed class Pet_HitEffects : Component
{
    const float TickSeconds = 1;

    /// <summary>The share of the monster's greatest HP that each tick takes.</summary>
    float multiplierDamage,
        timer;

    EnemyInfo? enemy;
    Pet_Info? pet;
    bool clings;

    public string Animation { get; init; } = MonsterEffects.FirstSpark;

    public void StartDestroy() => CallAfter(Require<Rig>().Duration(Animation), DestroyHitEffects);

    /// <summary>It stays until either of the two dies.</summary>
    public void Cling(EnemyInfo monster, Pet_Info companion, float share) =>
        (enemy, pet, multiplierDamage, timer, clings) = (monster, companion, share, 0, true);

    protected override void OnEnabled() => MonsterEffects.Restart(Require<Rig>(), Animation);

    /// <summary>A tick at once and then each second; at a tick, either side's death ends it instead.</summary>
    protected override void OnUpdate()
    {
        if (!clings || !enemy.Exists())
            return;
        if (timer > 0 && (timer -= Clock.Delta) > 0)
            return;
        timer = TickSeconds;
        if (pet.Exists() && pet.tempPetHp <= 0 || enemy.tempEnemyHp <= 0)
            DestroyHitEffects();
        else
            enemy.ReturnDamage((int)(multiplierDamage * enemy.origEnemyHp));
    }

    void DestroyHitEffects()
    {
        (enemy, pet, clings) = (null, null, false);
        Owner.Park();
        EnemySpawn.enemySpawn.IfExists()?.petHitEffectPool.Keep(Owner);
    }
}
