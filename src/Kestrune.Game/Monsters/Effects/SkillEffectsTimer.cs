namespace Kestrune.Game.Monsters.Effects;

/// <summary>Takes one of the hero's skill effects away when it has played, or when the hero falls.</summary>
public sealed class SkillEffectsTimer : Component
{
    public SceneObject? collider1,
        collider2;

    [NotCopied]
    WaitThen? ending;

    /// <summary>Once the animation has played the effect is taken out of sight, into no pool.</summary>
    public void HitEffect2Anim(string animName) =>
        Launch((ending ??= new WaitThen(End)).After(Require<Rig>().Duration(animName)));

    void End() => Owner.Park();

    public void DestroyWhenAwakeInForest()
    {
        Owner.Park();
        // The war has no pool of its own for them: they go to a stage's, where there is one.
        var pools = BattleScene.IsGuildWar ? EnemySpawn.enemySpawn.IfExists() : BattleScene.Pools;
        pools?.SkillEffectAnimPool.Keep(Owner);
    }

    protected override void OnUpdate()
    {
        if (!BattleScene.IsRaid && GameInformation.CurHp <= 0)
            DestroyWhenAwakeInForest();
    }
}
