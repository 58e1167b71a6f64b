/*
 * Holds two components that do not use each other. The overlay measures nothing itself: other code
 * writes totalNumLoad and the descriptions, and each update carries the number to the bar and the
 * percentage line. The generator swaps its two images once, on a timer.
 */
namespace Kestrune.Game.Boot.StartUp;

/// <summary>A loading overlay with a percentage line, for a scene that wants one.</summary>
public sealed class TitleScreenLoader : Component
{
    const string Loading = "Loading . . . ";
    const string Downloading = "Downloading . . . ";
    const string Generating = "Generating . . . ";
    const float FadeSeconds = 1;

    /// <summary>In percent.</summary>
    public float totalNumLoad;

    [Bound]
    public Label loadingText,
        downloadingDescription;

    [Bound]
    Image loadingPanel;

    [Bound]
    Slider loadingBar;

    /// <summary>
    /// No real progress rounds to -1, so the first update writes the line even at 0 percent.
    /// </summary>
    int shownPercent = -1;

    public static TitleScreenLoader? TSLoader => World.Find<TitleScreenLoader>();

    public static TitleScreenLoader Build() =>
        Kit.Part<TitleScreenLoader>(s =>
            s.loadingPanel = Kit.Glass(
                s.downloadingDescription = Kit.Label(Style.Hud).FillWidth(),
                s.loadingBar = Kit.Bar(Palette.Experience).Sized(720, 24),
                s.loadingText = Kit.Label(Style.HudSmall).FillWidth()
            )
        );

    public void SetDownloadingDescription(string message) => downloadingDescription.Text = Downloading + message;

    public void SetGeneratingDescription(string message) => downloadingDescription.Text = Generating + message;

    protected override void OnCreated()
    {
        // With an empty message the line shows the bare "Downloading" prefix until other code
        // describes the work.
        SetDownloadingDescription("");
        // Cleared before the fade starts, so that the panel rises from fully transparent.
        loadingPanel.Opacity = 0;
        loadingPanel.FadeTo(1, FadeSeconds);
    }

    protected override void OnUpdate()
    {
        loadingBar.Value = totalNumLoad / 100;
        // Read back from the bar, so the text agrees with what the bar holds: 42.4 gives 0.424 and
        // shows 42%.
        var percent = Maths.RoundToInt(loadingBar.Value * 100);
        // The text is rebuilt only when the whole percentage changes; the assignment inside the
        // string remembers the new one.
        if (percent != shownPercent)
            loadingText.Text = $"{Loading}{shownPercent = percent}%";
    }
}

/// <summary>Shows one title image, and after a moment the other.</summary>
public sealed class TitleScreenGenerator : Component
{
    const float SwapSeconds = 2.5f;

    [Bound]
    public SceneObject anchorTitle1,
        anchorTitle2;

    protected override void OnFirstFrame()
    {
        // The second image comes first. The other is not hidden here, so it has to start inactive
        // if only one is to show.
        anchorTitle2.SetActive(true);
        CallAfter(SwapSeconds, Swap);
    }

    void Swap()
    {
        anchorTitle2.SetActive(false);
        anchorTitle1.SetActive(true);
    }
}
