/*
 * Checks how the selector turns a screen name into a screen: a name served by a built-in template,
 * a name found nowhere, and the strategies picked by index. The tests that call Run first bind the
 * selector to the current UIScreenManager with Init, then read the outcome from the manager's go
 * and from the lines logged meanwhile.
 */
namespace Kestrune.Game.Tests.Core.Navigation;

public sealed class TemplateSourceTests : ScreenTest
{
    static UIScreenManager_Manager Selector => UIScreenManager_Manager.Instance;

    /// <summary>
    /// The handler comes off in the finally, so an assertion that fails inside act leaves no
    /// listener on Log.Written.
    /// </summary>
    List<string> Logged(Action act)
    {
        var lines = new List<string>();
        void Note(LogKind kind, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= Note;
        }
        return lines;
    }

    [Fact]
    public void A_name_in_neither_interface_bundle_comes_built_in_after_one_line_that_ends_with_it()
    {
        Selector.Init(UIScreenManager.Instance);
        var lines = Logged(() => Assert.True(Selector.Run(TemplateSourceProbe.Name)));

        Assert.Equal(TemplateSourceProbe.Name, UIScreenManager.Instance.go!.Name.Replace("(Clone)", ""));
        Assert.Single(lines, line => line.EndsWith(TemplateSourceProbe.Name));
        Assert.DoesNotContain(lines, line => line.Contains("is Load Fail!"));
    }

    [Fact]
    public void A_name_found_nowhere_makes_nothing_and_only_an_owned_one_is_told_as_a_failed_load()
    {
        Selector.Init(UIScreenManager.Instance);
        Assert.False(Selector.IsFailLoadScreen("NoSuchPanel"));
        Assert.DoesNotContain(
            Logged(() => Assert.False(Selector.Run("NoSuchPanel"))),
            line => line.Contains("is Load Fail!")
        );
        Assert.False(UIScreenManager.Instance.go.Exists());

        // An owned name is one that IsFailLoadScreen accepts: true for these two, false for the
        // unknown name above.
        Assert.True(Selector.IsFailLoadScreen(ArenaStaticData.Arena_Clear_Screen));
        Assert.True(Selector.IsFailLoadScreen(FriendListScreen.Panel));
    }

    [Fact]
    public void Four_strategies_are_made_by_index_and_none_past_them()
    {
        // Indexes 0 to 3 give a strategy each; index 4 gives null, which the ?. carries into the
        // list as its last entry.
        Assert.Equal(
            [
                "UIScreenManager_Existing",
                "UIScreenManager_ChaosGate",
                "UIScreenManager_Arena",
                "UIScreenManager_Friend",
                null,
            ],
            Enumerable.Range(0, 5).Select(index => UIScreenManager_Manager.SelectScreenType(index)?.GetType().Name)
        );
    }

    static class TemplateSourceProbe
    {
        public const string Name = "TemplateSourceProbePanel";

        /// <summary>
        /// The template's path is "Prefab/UI/" plus the name, while Run is given the bare name.
        /// </summary>
        [TemplateFamily]
        static IEnumerable<Template> Probe() =>
            [new Template("Prefab/UI/" + Name, null, () => Kit.Overlay<ProbeScreen>(_ => [Kit.Label("Probe")]))];
    }

    sealed class ProbeScreen : ActiveScreen;
}
