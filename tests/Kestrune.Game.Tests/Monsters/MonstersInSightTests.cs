using System.Runtime.CompilerServices;
using Kestrune.Game.Companions.Shots;
using Kestrune.Game.Monsters.Bodies;
using Kestrune.Game.Monsters.Effects;
using Kestrune.Game.Tests.Player.Battle;

namespace Kestrune.Game.Tests.Monsters;

public sealed class MonstersInSightTests : HeroTest
{
    // The searches that a companion's weapon and a skill make keep a list for the next one: a monster left in it kept
    // its whole stage in memory after the player had gone back to town.
    [Fact]
    public void A_search_for_the_monsters_in_sight_keeps_none_of_them_once_they_are_gone()
    {
        var gone = SearchThenDismiss();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, "A monster found in sight outlived its stage");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference SearchThenDismiss()
    {
        var monster = Workshop.Create(() =>
            new SceneObject("Monster", new SceneObject("Body")) { Tag = MonsterTemplates.RootTag }
        );
        Pet_ColliderTrigger.FindAllEnemySeenInCamera();
        Workshop
            .Create(() => new SceneObject("Skill").Add<SkillColliderTrigger>().Owner)
            .Require<SkillColliderTrigger>()
            .FindAllEnemySeenInCamera();
        var root = new WeakReference(monster);
        monster.Destroy();
        Frames(4);
        return root;
    }
}
