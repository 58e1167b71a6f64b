/*
 * Checks that developer code throws an UnreachedException when the game reaches it by a scene, the
 * loading screen's tutorial core, a component or the scheduler. Exceptions raised while frames run
 * or the workshop builds land in Escaped, which the tests search and then clear; the scheduler's
 * is thrown straight to its caller. Only the reset test opens that code first.
 */
namespace Kestrune.Game.Tests.Core.Developer;

/// <summary>
/// The game's own runs never open the developers' code, so the journeys and the monkey, which fail on any escaped
/// exception, fail if they wander into it.
/// </summary>
public sealed class UnreachedTests : GameTest
{
    public static TheoryData<string> Entries =>
        [
            Scenes.TestScreens,
            Scenes.TestCharacters,
            Scenes.TestCombo,
            Scenes.TestUnits,
            Scenes.TestTactics,
            Scenes.Intro,
        ];

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_developer_scene_loaded_by_the_game_fails_loudly(string scene)
    {
        PackedContent.MountAll();
        SceneLoader.Load(scene);
        Frames(2);
        Assert.Contains(Escaped, exception => exception is UnreachedException);
        Escaped.Clear();
    }

    [Fact]
    public void The_tutorial_loading_core_fails_loudly_if_the_game_ever_makes_it()
    {
        PackedContent.MountAll();
        // Set before the load, because the loading screen chooses its core as its scene comes up.
        timerLoadingScreenFactory.UsesTutorialCore = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        Assert.Contains(Escaped, exception => exception is UnreachedException);
        Escaped.Clear();
    }

    [Theory]
    [InlineData(typeof(Pet_ControlEventHandler))]
    [InlineData(typeof(BlackBoard))]
    [InlineData(typeof(UnitController))]
    [InlineData(typeof(introSoundScript))]
    [InlineData(typeof(TestingAnim))]
    public void Such_a_component_made_anywhere_in_the_game_fails_loudly(Type component)
    {
        // The failure does not come out of Create, so it is looked for in Escaped rather than
        // caught here.
        Workshop.Create(() => new SceneObject("Probe").Add((Component)Activator.CreateInstance(component)!).Owner);
        Assert.Contains(Escaped, exception => exception is UnreachedException);
        Escaped.Clear();
    }

    [Fact]
    public void The_scheduler_cannot_be_made_by_the_game()
    {
        Assert.Throws<UnreachedException>(() => ScriptManager.Instance);
    }

    [Fact]
    public void The_tools_that_open_it_close_it_again_at_a_reset()
    {
        Unreached.Open();
        // A reset closes what Open opened, so whoever needs the developer code has to open it
        // again afterwards.
        App.Reset();
        Assert.False(Unreached.IsOpen);
    }
}
