/*
 * Walks the developers' test pages by pressing their buttons and compares the page shown and the
 * stack of page names after each step. xUnit makes a new instance for each test, so the
 * constructor opens the developer code, mounts the content and loads the scene anew, and a test
 * begins two frames in with the first page up. The static properties read the live stack at each
 * use, so Top is a different page after a press that changes it.
 */
namespace Kestrune.Game.Tests.Core.Developer;

/// <summary>The built-in pages on the stack of their own scene, walked as a developer would.</summary>
public sealed class TestScreenStackTests : GameTest
{
    public TestScreenStackTests()
    {
        // Has to come before the load: while the developer code is closed, loading this scene lets
        // an UnreachedException escape.
        Unreached.Open();
        PackedContent.MountAll();
        SceneLoader.Load(Scenes.TestScreens);
        Frames(2);
    }

    static UIScreenManager_StartScreen Stack => UIScreenManager_StartScreen.Instance!;

    static string[] Shown => [.. Stack.activeScreens.Select(screen => screen.ScreenName)];

    /// <summary>
    /// The cast throws if the page in front is not a TestScreen, and the index throws when no page
    /// is active.
    /// </summary>
    static TestScreen Top => (TestScreen)Stack.activeScreens[0];

    [Fact]
    public void The_scene_opens_on_its_first_page_and_the_pages_address_its_own_stack()
    {
        Assert.Equal([TestScreen.Panel1], Shown);
        Assert.Same(Stack, UIScreenManager.Instance);
        Assert.IsType<TestScreenOne>(Stack.GetScreenComponent<ActiveScreen>());
    }

    [Fact]
    public void The_pages_lead_to_each_other_and_back()
    {
        var first = Stack.GetLoadedScreens(TestScreen.Panel1);
        Top.TestButton1();
        Assert.Equal([TestScreen.Panel2], Shown);
        // The names run newest first, so the page just opened stands ahead of the one it was
        // opened from.
        Assert.Equal([TestScreen.Panel2, TestScreen.Panel1], Stack.ScreenStacks);
        Top.TestButton2();
        Assert.Equal([TestScreen.Panel3], Shown);
        // A page that is not a root one leaves the loaded list once it is left, unlike the first
        // page.
        Assert.Null(Stack.GetLoadedScreens(TestScreen.Panel2));

        Top.BackButton();
        Frames();
        Assert.Equal([TestScreen.Panel2], Shown);
        Assert.Equal([TestScreen.Panel2, TestScreen.Panel1], Stack.ScreenStacks);

        Top.BackButton();
        Frames();
        // The first page is a root one, so it comes back from the loaded list rather than as a new copy.
        Assert.Equal([TestScreen.Panel1], Shown);
        Assert.Same(first, Stack.GetActiveScreen(TestScreen.Panel1));
        Assert.Equal([TestScreen.Panel1], Stack.ScreenStacks);
    }

    [Fact]
    public void All_back_returns_to_the_first_page_from_any_depth()
    {
        Top.TestButton1();
        Top.TestButton2();
        Stack.AllBack();
        Frames();
        Assert.Equal([TestScreen.Panel1], Shown);
        Assert.Equal([TestScreen.Panel1], Stack.ScreenStacks);
    }

    [Fact]
    public void A_second_show_prepares_the_texts_again()
    {
        // The language changes after the first page has been shown, so Korean on its labels can
        // only come from preparing them again on the return.
        Device.Language = DeviceLanguage.Korean;
        PackedContent.MountAll();
        Top.TestButton1();
        Top.BackButton();
        Frames();
        var labels = Stack.GetActiveScreen(TestScreen.Panel1)!.Owner.GetAllInChildren<Label>();
        Assert.Contains(labels, label => label.Text == "화면 둘");
    }

    [Fact]
    public void Escape_presses_the_back_button_of_the_top_page()
    {
        Top.TestButton2();
        Frames();
        // Both key events fall between two frames, so the page has to answer a press that is
        // already released when the next frame runs.
        Keyboard.Down(Key.Escape);
        Keyboard.Up(Key.Escape);
        Frames(3);
        Assert.Equal([TestScreen.Panel1], Shown);
    }

    [Fact]
    public void Delayed_hiding_ends_on_the_hide_state_and_a_panel_that_never_gets_there_holds_nothing_up()
    {
        var closing = new SceneObject("Closing");
        // The clip lasts half a second, yet two frames are enough below: the wait ends on reaching
        // the hide state, not at the clip's end.
        var clip = new Clip(UIScreenManager.HideState) { Length = 0.5f };
        closing.Add<ClipPlayer>().AddOnFlag(UIScreenManager.HideState, clip);
        var stuck = new SceneObject("Stuck");
        var called = new List<string>();
        Stack.StartTask(Stack.DelayHide(stuck, () => called.Add("stuck")));
        Stack.StartTask(Stack.DelayHide(closing, () => called.Add("closing")));
        Frames(2);

        Assert.False(closing.Active);
        Assert.True(stuck.Active);
        Assert.Equal(["closing"], called);
        Top.TestButton1();
        Assert.Equal([TestScreen.Panel2], Shown);
        // The stuck panel has no clip player, so its wait goes on without hiding it or calling
        // back, while pages still change.
        Frames(600);
        Assert.True(stuck.Active);
        Assert.Equal(["closing"], called);
    }

    [Fact]
    public void Plain_force_hide_spares_the_first_page_no_more_than_any_other_and_calls_back()
    {
        var called = 0;
        // The callback runs within the call, since no frame passes before the checks.
        Stack.ForceHide(TestScreen.Panel1, () => called++);
        Assert.Empty(Shown);
        Assert.Empty(Stack.ScreenStacks);
        Assert.Equal(1, called);
    }
}
