namespace Kestrune.Game.Companions.Shots;

/// <summary>When a companion's weapon touches it, every monster in sight can be hurt by companions again.</summary>
public sealed class Pet_ColliderTrigger : Component, IContactHandler
{
    // Kept for the next search, and emptied after each: a monster left in it would hold its stage past its unloading.
    static readonly List<SceneObject> found = [];

    public static void FindAllEnemySeenInCamera()
    {
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag, found))
            if (root[0].Get<EnemyControlEvent>() is { } monster && monster.enemy.IsVisibleFrom(Camera.Main))
                monster.isPetWillDamage = true;
        found.Clear();
    }

    public void OnContactEnter(Collider other)
    {
        if (other.Tag == "PetDamage")
            FindAllEnemySeenInCamera();
    }
}
