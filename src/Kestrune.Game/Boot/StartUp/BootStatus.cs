namespace Kestrune.Game.Boot.StartUp;

/// <summary>The boot's progress bar, its text line and its exit button.</summary>
public sealed class BootStatus : Component
{
    [Bound]
    Label loadingText;

    [Bound]
    Slider loadingSlider;

    /// <summary>The title's scene loader finds the bar by its canvas's name.</summary>
    public const string ObjectName = "CanvasSlider";

    public static BootStatus Build(int order, Action onQuit) =>
        Kit.Part<BootStatus>(s =>
                Ui.Canvas(
                    ObjectName,
                    order,
                    Kit.Layer(
                        s.loadingSlider = Kit.Bar(Palette.Experience).Sized(720, 24).Pinned(Anchor.Bottom, 0, 96),
                        s.loadingText = Kit.Label(Style.Hud).Sized(1100, 40).Pinned(Anchor.Bottom, 0, 52)
                    ),
                    // It quits at once, so Escape, the back key, does not press it. The comic's skip stands beside it.
                    Kit.IconButton(Icons.Close, onQuit, Tone.Red).Named("ExitGame").Pinned(Anchor.TopRight, -16, -16)
                )
            )
            .Named(ObjectName);

    public void Begin()
    {
        loadingSlider.Value = 0;
        loadingText.Text = "";
    }

    /// <summary>The line takes the display font once the bundles' downloads begin.</summary>
    public void Letter() => SceneTexts.Letter(loadingText.Owner, FontChanger.NOTO_SAN_CJKKR_Black);

    public void Say(string text, params ReadOnlySpan<object?> values) =>
        loadingText.Text = string.Format(BootTexts.Get(text), values);

    public void ShowProgress(int count, int total)
    {
        loadingText.Text = $"{Localization.Get("Loading resources")} {count}/{total}";
        loadingSlider.Value = (float)count / total;
    }

    public void Fill(float value) => loadingSlider.Value = value;

    /// <summary>The title's own line takes the place of the text.</summary>
    public void Finish()
    {
        loadingSlider.SetActive(false);
        loadingText.Text = "";
    }
}
