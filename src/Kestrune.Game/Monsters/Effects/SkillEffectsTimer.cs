namespace Kestrune.Game.Monsters.Effects;

/// <summary>Takes one of the hero's skill effects away when it has played, or when the hero falls.</summary>
public sealed class SkillEffectsTimer : Component
{
    public SceneObject? collider1,
        collider2;

    public void HitEffect2Anim(string animName) => StartTask(CompleteSkillHitAnimation(animName));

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

    IEnumerator CompleteSkillHitAnimation(string animName)
    {
        yield return Wait.Seconds(Require<Rig>().Duration(animName));
        Owner.Park();
    }
}
