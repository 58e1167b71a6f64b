/*
 * Loads the tactics scene once, then polls frame by frame until the team has formed and, later,
 * until a companion has a target.
 */
namespace Kestrune.Game.Tests.Companions.Tactics;

/// <summary>The tactics' own scene: a stage whose team the tactics lead once the stage has called it.</summary>
public sealed class TestTacticsTests : GameTest
{
    [Fact]
    public void Its_team_is_led_by_the_tactics_and_goes_for_the_monsters_beside_a_fighting_hero()
    {
        Unreached.Open();
        PackedContent.MountAll();
        SceneLoader.Load(Scenes.TestTactics);
        // HasDriver comes first so that Led, which casts the driver, is not evaluated before one
        // exists.
        Assert.True(Within(10, () => BattleScene.HasDriver && Led.Count == 4));
        Assert.All(Led, companion => Assert.False(companion.Enabled));
        Assert.All(Led, companion => Assert.True(companion.Require<Pet_ControlEventHandler>().standsIn));
        Assert.True(BattleScene.Hero is { isBattling: true, isStanding: true });
        Assert.True(Within(4, () => Led.Exists(companion => companion.targetEnemy.Exists())));
    }

    /// <summary>
    /// Filters the pet list afresh on every read, so polling sees companions that join later; a
    /// driver other than ForestGenerator fails the cast.
    /// </summary>
    static List<CompanionBehaviour> Led =>
        [
            .. ((ForestGenerator)BattleScene.Driver).ForestPetList.Where(companion =>
                companion.Get<Pet_ControlEventHandler>().Exists()
            ),
        ];

    static bool Within(float seconds, Func<bool> condition)
    {
        for (var frame = 0; frame < seconds * Clock.FrameRate; frame++)
        {
            if (condition())
                return true;
            Frames();
        }
        // The loop ends on a Frames call, so the state that leaves still needs a check.
        return condition();
    }
}
