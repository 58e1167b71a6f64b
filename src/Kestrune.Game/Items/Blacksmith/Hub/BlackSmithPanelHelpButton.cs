namespace Kestrune.Game.Items.Blacksmith.Hub;

/// <summary>The counter's help button: it opens a page that says what each of the smith's works does.</summary>
public sealed class BlackSmithPanelHelpButton : Component
{
    const float GuideWidth = 540;

    static readonly string[] Works =
    [
        "smith_guide_upgrade",
        "smith_guide_limit_break",
        "smith_guide_fusion",
        "smith_guide_reforge",
        "smith_guide_transcendence",
    ];

    /// <summary>None when the counter has no guide.</summary>
    public SceneObject? m_pGuideWindow;

    /// <summary>The button beside the counter's heading, and the guide that it opens over the counter.</summary>
    public static SceneObject Build(out SceneObject guide)
    {
        var button = Kit.IconButton(Icons.Help, tone: Tone.Slate, size: 48).Named("SmithHelpButton");
        var help = button.Owner.Add<BlackSmithPanelHelpButton>();
        button.Clicked.Bind(help.OnClick);
        // The first line leaves room for the close button in the corner.
        guide = Kit.Parchment([Kit.Gap(20), .. Works.Select(work => Kit.Paragraph(work).Owner)])
            .Wide(GuideWidth)
            .Closable(help.OnClose)
            .Floating(Anchor.Center)
            .Named("SmithGuide")
            .Owner;
        guide.SetActive(false);
        help.m_pGuideWindow = guide;
        return button.Owner;
    }

    public void OnClick()
    {
        ActiveScreen.PlayButtonSFX();
        m_pGuideWindow.IfExists()?.SetActive(true);
    }

    public void OnClose()
    {
        ActiveScreen.PlayButtonSFX();
        m_pGuideWindow.IfExists()?.SetActive(false);
    }
}
