/*
 * Two banners that time their own disappearance. The warning is switched on, waits as long as its
 * animation lasts and is switched off by a coroutine; the start ribbon is a screen whose enter
 * clip moves it and fires the event that closes it.
 */
namespace Kestrune.Game.Modes.Stages.Older;

/// <summary>Plays a warning banner once. The space bar tries it out.</summary>
public sealed class Forest_Warning : Component
{
    [Bound]
    public Rig warningAnimation;

    public void WarningOn() => StartTask(Warn());

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Space))
            WarningOn();
    }

    IEnumerator Warn()
    {
        warningAnimation.SetActive(true);
        yield return Wait.Seconds(warningAnimation.Duration("warning"));
        warningAnimation.SetActive(false);
    }
}

/// <summary>A ribbon that sweeps across the start of a stage, and closes itself.</summary>
public sealed class ForestStartScreen : ActiveScreen
{
    public const string Panel = ScreenNames.FOREST_START_SCREEN_STRING;

    const float Seconds = 1.6f;

    [Bound]
    public Image background;

    public void AnimationEnd() => Screens.Close(Panel);

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Overlay<ForestStartScreen>(s => [s.background = Kit.Ribbon("Start")]);
        // The ribbon slides in from -900 by 0.3 s, rests at 0 until 1.3 s and is out at 900 by 1.6
        // s. The closing event shares that last time, so the screen goes only once the sweep is
        // over.
        screen.enterClip = new Clip(CLIP_ENTER_NAME)
            .X([(0, -900), (0.3f, 0), (1.3f, 0), (Seconds, 900)], screen.background.Name)
            .Event<ForestStartScreen>(Seconds, banner => banner.AnimationEnd());
        return screen;
    }
}
