/*
 * Fades a black veil off the stage and brings the map's name up and away again, the veil staying
 * in StoryManager.obj and the name running as a coroutine on its label.
 */
namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>How a stage opens: it fades in from black, and names itself.</summary>
static class StageCurtain
{
    const int Order = 20;
    const float FadeInSeconds = 0.3f;
    const float NameFadeSeconds = 2;
    const float NameRestSeconds = 1;

    public static void StoryFadeOut()
    {
        // A veil still standing is blackened and used again, so a second call stacks no other
        // canvas.
        if (!StoryManager.obj.Exists())
            StoryManager.obj = Workshop.Create(() =>
                Ui.Canvas("FadeOutCanvas", Order, Ui.Fill("Fade Image", Color.Black).Stretched())
            );
        if (StoryManager.obj.GetInChildren<Image>() is not { } veil)
            return;
        (veil.Color, veil.Opacity, veil.TakesTaps) = (Color.Black, 1, false);
        veil.FadeTo(0, FadeInSeconds);
    }

    /// <summary>The name comes up in white, and darkens to black as it goes.</summary>
    public static IEnumerator TextFadeAnim(Label name)
    {
        (name.Text, name.Color, name.Opacity) = (GameInformation.MapFullName, Color.White, 0);
        yield return Wait.Seconds(NameRestSeconds);
        name.IfExists()?.FadeTo(1, NameFadeSeconds);
        // FadeTo does not hold this coroutine, so the wait spans the fade, 2 seconds, and 1 of
        // rest.
        yield return Wait.Seconds(NameFadeSeconds + NameRestSeconds);

        for (var elapsed = 0f; elapsed < NameFadeSeconds && name.Exists(); elapsed += Clock.Delta)
        {
            // One second in, this is 0.5: mid-grey at half opacity.
            var faded = elapsed / NameFadeSeconds;
            (name.Color, name.Opacity) = (Color.Lerp(Color.White, Color.Black, faded), 1 - faded);
            yield return null;
        }
        (name.Text, name.Color) = ("", Color.White);
    }
}
