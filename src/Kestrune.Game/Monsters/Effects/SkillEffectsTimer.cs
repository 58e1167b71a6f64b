namespace Kestrune.Game.Monsters.Effects;

/// <summary>Takes one of the hero's skill effects away when it has played, or when the hero falls.</summary>
public sealed class SkillEffectsTimer : Component
{
    public SceneObject? collider1,
        collider2;

    /// <summary>Made for one cast, and so destroyed once it has played rather than kept out of sight.</summary>
    public bool IsLetGo { get; set; }

    [NotCopied]
    WaitThen? ending;

    public void HitEffect2Anim(string animName) =>
        Launch((ending ??= new WaitThen(End)).After(Require<Rig>().Duration(animName)));

    void End()
    {
        Owner.Park();
        if (IsLetGo)
            Owner.Destroy();
    }

    public void DestroyWhenAwakeInForest()
    {
        Owner.Park();
        BattleScene.Pools?.SkillEffectAnimPool.Keep(Owner);
    }

    protected override void OnUpdate()
    {
        if (!BattleScene.IsRaid && GameInformation.CurHp <= 0)
            DestroyWhenAwakeInForest();
    }
}
