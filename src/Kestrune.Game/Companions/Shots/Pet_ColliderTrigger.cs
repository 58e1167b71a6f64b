namespace Kestrune.Game.Companions.Shots;

/// <summary>When a companion's weapon touches it, every monster in sight can be hurt by companions again.</summary>
public sealed class Pet_ColliderTrigger : Component, IContactHandler
{
    static readonly List<SceneObject> found = [];

    public static void FindAllEnemySeenInCamera()
    {
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag, found))
            if (root[0].Get<EnemyControlEvent>() is { } monster && monster.enemy.IsVisibleFrom(Camera.Main))
                monster.isPetWillDamage = true;
    }

    public void OnContactEnter(Collider other)
    {
        if (other.Tag == "PetDamage")
            FindAllEnemySeenInCamera();
    }
}
