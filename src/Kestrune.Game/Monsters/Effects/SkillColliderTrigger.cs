namespace Kestrune.Game.Monsters.Effects;

/// <summary>When a skill touches it, every monster can be hit by that skill.</summary>
public sealed class SkillColliderTrigger : Component, IContactHandler
{
    // Kept for the next search, and emptied after each: a monster left in it would hold its stage past its unloading.
    static readonly List<SceneObject> roots = [];

    public static SkillColliderTrigger? skillColliderTrigger { get; private set; }

    public void FindAllEnemySeenInCamera()
    {
        if (!BattleScene.IsStage && !BattleScene.IsRaid)
            return;
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag, roots))
            root[0].Get<IMonsterControl>()?.isSkillWillDamage = true;
        roots.Clear();
    }

    public void OnContactEnter(Collider other)
    {
        if (other.Tag == TagNames.SKILL_STRING)
            FindAllEnemySeenInCamera();
    }

    protected override void OnCreated() => skillColliderTrigger = this;
}
