/*
 * Each concrete page pairs Targets, the two panels its buttons open, with a template that lays the
 * page out through the shared Build. A click reaches TestButton1 or TestButton2, which hands the
 * panel's name to Manager, while the back button goes through OnBack. The captions given to Build
 * are text only, so their order must be kept in step with Targets by hand.
 */
namespace Kestrune.Game.Core.Developer;

/// <summary>Three built-in pages that lead to one another and back, for trying a screen stack by hand.</summary>
public abstract class TestScreen : ActiveScreen
{
    public const string Panel1 = "TestPanel1";
    public const string Panel2 = "TestPanel2";
    public const string Panel3 = "TestPanel3";

    protected abstract (string First, string Second) Targets { get; }

    public void TestButton1() => Manager.Show(Targets.First);

    public void TestButton2() => Manager.Show(Targets.Second);

    public void BackButton() => OnBack();

    protected override void OnCreated()
    {
        // Enter throws while Unreached is closed, so it comes first and the base set-up is not
        // reached. GetType puts the concrete page's name in the exception.
        Unreached.Enter(GetType().Name);
        base.OnCreated();
    }

    protected static SceneObject Build<T>(string title, string first, string second, bool isRoot = false)
        where T : TestScreen, new()
    {
        // The lambda receives the screen being built, so the buttons bind to that instance. Its
        // handlers read Targets at the click, not here.
        var screen = Kit.Page<T>(
            title,
            s =>
                [
                    Kit.Column(
                            Kit.Label("Where next?", Style.Title),
                            Kit.Row(
                                    Kit.MainButton(first, s.TestButton1).Named(nameof(TestButton1)),
                                    Kit.Button(second, s.TestButton2).Named(nameof(TestButton2))
                                )
                                .Spaced(24)
                        )
                        .Spaced(32),
                ]
        );
        screen.isModal = false;
        screen.isRootScreen = isRoot;
        return screen.Owner.Holding(Kit.BackButton(screen.BackButton).Pinned(Anchor.TopLeft, 16, -10));
    }
}

public sealed class TestScreenOne : TestScreen
{
    protected override (string, string) Targets => (Panel2, Panel3);

    /// <summary>
    /// The template's key carries the folder in front, while Targets and the Show calls use the
    /// bare panel name.
    /// </summary>
    [Template(ScreenStackRules.BuiltInFolder + Panel1)]
    static SceneObject Template() => Build<TestScreenOne>("Screen One", "Screen Two", "Screen Three", isRoot: true);
}

public sealed class TestScreenTwo : TestScreen
{
    protected override (string, string) Targets => (Panel1, Panel3);

    [Template(ScreenStackRules.BuiltInFolder + Panel2)]
    static SceneObject Template() => Build<TestScreenTwo>("Screen Two", "Screen One", "Screen Three");
}

public sealed class TestScreenThree : TestScreen
{
    protected override (string, string) Targets => (Panel1, Panel2);

    [Template(ScreenStackRules.BuiltInFolder + Panel3)]
    static SceneObject Template() => Build<TestScreenThree>("Screen Three", "Screen One", "Screen Two");
}
