/*
 * Exercises small display and debugging helpers one at a time: screen fitters, the text fade, key
 * chords, the value table, the on-screen console and the template lookup. Several are reached
 * through a shared Instance, and the tests drive them by direct calls or by key events followed by
 * frames. The two private templates at the end exist for the lookup test, which tells by their
 * tags which one was found.
 */
namespace Kestrune.Game.Tests.Core.Diagnostics;

public sealed class DisplayHelperTests : ScreenTest
{
    /// <summary>
    /// The title's width follows the screen's shape against 1280 by 720: 2340 / 1080 divided by
    /// 1280 / 720 is 1.21875. The loading screen's height is 1080 * 1.6 / 1920, or 0.9.
    /// </summary>
    [Theory]
    [InlineData(nameof(TitleScreen_FitScreen), 1280, 720, 1, 1)]
    [InlineData(nameof(TitleScreen_FitScreen), 2340, 1080, 1.21875, 1)]
    [InlineData(nameof(PopUp_FitScreen), 1280, 800, 1, 1)]
    [InlineData(nameof(Loading_FitScreen), 1920, 1080, 1, 0.9)]
    [InlineData(nameof(SizeFitter), 1920, 1080, 1, 1)]
    public void Fitters_stretch_one_axis(string kind, int width, int height, double x, double y)
    {
        var fitter = (ScreenFitter)new SceneObject().AddByName(kind)!;
        fitter.panel = fitter;
        var scale = fitter.ScaleOn(new Vector2(width, height));
        Assert.Equal(x, scale.X, 5);
        Assert.Equal(y, scale.Y, 5);
    }

    // The loading screen's fitter multiplies the height by 1.6 before it divides by the width, the character
    // selection's after: on a screen of this size the two come apart in the last place.
    [Theory]
    [InlineData(nameof(Loading_FitScreen), 0.8226414918899536)]
    [InlineData(nameof(CharacterSelect_FitScreen), 0.8226415514945984)]
    public void The_height_fitters_round_as_each_works_it_out(string kind, double y)
    {
        var fitter = (ScreenFitter)new SceneObject().AddByName(kind)!;
        fitter.panel = fitter;
        // Compared exactly, with no tolerance: the two expected values lie one float step apart,
        // about 0.00000006.
        Assert.Equal((float)y, fitter.ScaleOn(new Vector2(2756, 1417)).Y);
    }

    [Fact]
    public void A_fade_ends_on_its_twentieth_step()
    {
        var (label, steps) = (Ui.Label("Text"), 0);
        // Each call is one step and no frames run. The loop ends only when the tweener reports the
        // text hidden, so one that never did would hang the test.
        for (; !AlphaTweener.Instance.IsHide; steps++)
            AlphaTweener.Instance.TweenTextAlphaToZero(label);
        Assert.Equal((20, 0), (steps, label.Alpha));
    }

    [Fact]
    public void A_chord_runs_once_when_its_last_key_goes_down()
    {
        var runs = 0;
        CommandKey.Instance.Add(() => runs++, Key.Shift, Key.A);
        // Shift going down while A is held completes the set of keys but does not run the chord;
        // only A, the last key listed, going down with Shift held does.
        foreach (
            var press in (Action[])
                [
                    () => Keyboard.Down(Key.A),
                    () => Keyboard.Down(Key.Shift),
                    () => Keyboard.Up(Key.A),
                    () => Keyboard.Down(Key.A),
                ]
        )
        {
            // Checked before each press, so the single run can only come from the fourth.
            Assert.Equal(0, runs);
            press();
            Frames(3);
        }
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_value_table_keeps_a_keys_first_place()
    {
        var table = TestConsoleField.Instance;
        table.Init();
        table.AddText("a", 1);
        table.AddText("b", null);
        // The second value replaces 1 but leaves the key ahead of b, and a null value is written
        // as the word null.
        table.AddText("a", 2);
        table.Run();
        Assert.Equal("a : 2\nb : null\n", table.Require<Label>().Text);
    }

    // The key is looked at in each physics step, five in six frames: pressed on six frames running, it turns the
    // table five times, from shown to hidden.
    [Fact]
    public void The_key_E_turns_the_value_table_in_each_physics_step_it_went_down_in()
    {
        var table = TestConsoleField.Instance;
        table.Init();
        table.AddText("a", 1);
        for (var frame = 0; frame < 6; frame++)
        {
            Keyboard.Down(Key.E);
            Frames();
            Keyboard.Up(Key.E);
        }
        // Five turns are an odd number, so the table is hidden and its text empty. Had the sixth
        // press counted too, it would read a : 1.
        table.Run();
        Assert.Equal("", table.Require<Label>().Text);
    }

    [Fact]
    public void The_console_drops_its_oldest_lines()
    {
        for (var i = 0; i < 25; i++)
            DebugConsoleManager.Instance.Log($"{i}", DebugConsoleManager.EDebugConsole.ZQA);
        DebugConsoleManager.Instance.Log("nowhere", DebugConsoleManager.EDebugConsole.ZQB);
        var lines = DebugConsoleManager.Instance.Owner.GetAllInChildren<Label>();
        Assert.Equal(("5", "24"), (lines[0].Text, lines[^1].Text));
    }

    /// <summary>
    /// Within ZQA an empty group leads to the ChaosGate_Test folder and Friend to the folder above
    /// it. The other two kinds find no template of this name and give null.
    /// </summary>
    [Theory]
    [InlineData(PrefabManager.EPrefabKinds.ZQA, "Friend", "Near")]
    [InlineData(PrefabManager.EPrefabKinds.ZQA, "", "Far")]
    [InlineData(PrefabManager.EPrefabKinds.ZQB, "", null)]
    [InlineData(PrefabManager.EPrefabKinds.BUNDLE, "chaosgate", null)]
    public void The_template_source_follows_kind_and_group(
        PrefabManager.EPrefabKinds kind,
        string group,
        string? tag
    ) => Assert.Equal(tag, PrefabManager.Instance.GetPrefab("Sample", kind, group)?.Tag);

    [Template("Local/ZQA/Sample")]
    static SceneObject Near() => new() { Tag = nameof(Near) };

    [Template("Local/ZQA/ChaosGate_Test/Sample")]
    static SceneObject Far() => new() { Tag = nameof(Far) };
}
