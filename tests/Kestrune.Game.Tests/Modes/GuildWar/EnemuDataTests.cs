/*
 * Checks the war's list of foes: Enlist adds and tags an avatar, ReLoad rebuilds the list, and
 * GetEnemy searches it by distance.
 */
namespace Kestrune.Game.Tests.Modes.GuildWar;

public sealed class EnemuDataTests : GameTest
{
    readonly EnemuData registry;

    public EnemuDataTests() => registry = new SceneObject("EnemuData").Add<EnemuData>();

    SceneObject Avatar(float x, float hp)
    {
        var root = new SceneObject("Avatar") { Position = new Vector3(x, 0, 0) };
        root.Add<PhotonNetworkMovement_Guild>().m_HP = hp;
        EnemuData.Enlist(root);
        return root;
    }

    [Fact]
    public void The_nearest_living_foe_within_reach_wins_and_the_first_listed_of_two_as_near()
    {
        var (first, _, dead) = (Avatar(10, 50), Avatar(-10, 50), Avatar(2, 0));
        // The dead foe at 2 is passed over, and of the two at 10 the first listed wins; a reach of
        // -15 counts as 15.
        Assert.Equal(first, registry.GetEnemy(Vector3.Zero, -15));
        // Reach is exclusive: a foe at exactly 10 is not found.
        Assert.Null(registry.GetEnemy(Vector3.Zero, 10));
        Assert.Equal((3, EnemuData.EnemyTag), (registry.m_EnemyTransform.Count, dead.Tag));
    }

    [Fact]
    public void A_reload_lists_only_the_active_and_living_and_a_search_forgets_the_destroyed()
    {
        var (living, put, dead) = (Avatar(5, 50), Avatar(6, 50), Avatar(7, 0));
        put.SetActive(false);
        registry.ReLoad();
        Assert.Equal([living], registry.m_EnemyTransform);
        living.DestroyNow();
        // The search itself drops the destroyed avatar, without another ReLoad.
        Assert.Null(registry.GetEnemy(Vector3.Zero, 100));
        Assert.Empty(registry.m_EnemyTransform);
    }
}
