/*
 * Covers the selection in white until OpenCharSelect switches the camera on, fades the cover and
 * then disables it. Character_Generator calls DisableObj directly when the player does not come
 * from the title.
 */
namespace Kestrune.Game.Account.Selection;

/// <summary>The white cover out of which the selection appears when the title goes.</summary>
public sealed class Character_FadeOut : Component
{
    const float FadeSeconds = 1;

    [Bound]
    Image whiteBackground;

    [Bound]
    SceneObject mainCamera;

    public static Character_FadeOut? charFadeOut => World.Find<Character_FadeOut>();

    public static Character_FadeOut Build(SceneObject camera) =>
        Kit.Part<Character_FadeOut>(s =>
        {
            s.mainCamera = camera;
            return s.whiteBackground = Ui.Fill("Cover", Color.White).Stretched().Untouchable();
        });

    public void OpenCharSelect()
    {
        GameInformation.isFromTitleScreen = false;
        mainCamera.SetActive(true);
        whiteBackground.FadeTo(0, FadeSeconds);
        // Waits as long as the fade lasts; disabling sooner would cut it off.
        CallAfter(FadeSeconds, DisableObj);
    }

    public void DisableObj() => SetActive(false);
}
