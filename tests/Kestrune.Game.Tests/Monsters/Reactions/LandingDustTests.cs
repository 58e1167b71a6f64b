using Kestrune.Game.Monsters.Effects;
using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Monsters.Reactions;

/// <summary>The puff of dust that a monster raises as it comes down.</summary>
public class LandingDustTests : BattleTest
{
    [Theory]
    // A throw that comes down on its own arc still carries the monster as it nears the ground: the big puff.
    [InlineData("Raging Force", "skill_damage_1", "Medium")]
    [InlineData("Bash", "skill_damage_1", "Medium")]
    // Lifted and let fall so fast that it lands in one step: the throw is over before it is near, a plain puff.
    [InlineData("Unlimited Blades", "skill_damage_1", "Normal")]
    [InlineData("Sword Impact", "skill_damage_1", "Normal")]
    public void A_throw_raises_the_big_puff_only_while_it_still_carries_the_monster_near_the_ground(
        string skill,
        string collider,
        string puff
    )
    {
        var slug = Spawn("Slugoom", 3, speed: 0);
        Assert.True(Within(2, () => slug.KnockBack.IsAtRest));
        var seen = new List<string>();
        // A puff goes back to its pool when it has played, and may come out again.
        var showing = new HashSet<SceneObject>();
        Cast(slug, skill, collider);
        Within(
            4,
            () =>
            {
                foreach (var timer in World.FindAll<HitEffectsTimer>())
                    if (!timer.fromBounce || !timer.Owner.Active)
                        showing.Remove(timer.Owner);
                    else if (showing.Add(timer.Owner))
                        seen.Add(timer.Require<Rig>().AnimationName ?? "");
                return false;
            }
        );
        Assert.Equal(puff, string.Join(' ', seen));
    }
}
