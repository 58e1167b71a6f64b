namespace Kestrune.Game.Progress.Tutorial;

public sealed partial class TutorialScreen
{
    const float PortraitSize = 168;

    /// <summary>
    /// The box reaches from the screen's left edge past the round portrait, so that nothing of the screen beneath
    /// shows about the ring: a box that began beside the portrait left the upgrade's price peeking out below it.
    /// </summary>
    const float BoxLeft = 16;
    const float PortraitLeft = 28;

    /// <summary>From the portrait's right to the line, less the box's edge and the row's spacing.</summary>
    const float LineIndent = 62;
    const float LineWidth = 700;
    const float LineHeight = 140;
    const float DimAlpha = 0.35f;

    [Bound]
    Label guideNameText,
        guideMessageText,
        guideSkipText;

    /// <summary>The dialogue's box, and the shade behind it.</summary>
    [Bound]
    Image guideBoxWhite,
        guideDim;

    [Bound]
    SceneObject panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Part<TutorialScreen>(s =>
            (s.guideDim = Ui.Fill("GuideDim", Color.Black with { A = DimAlpha }).Stretched()).Holding(
                s.panel = Ui.Box(
                        "GuideBox",
                        (
                            s.guideBoxWhite = Kit.Parchment(
                                Kit.Row(
                                        Ui.Box("Gap")
                                            .Sized(
                                                PortraitLeft - BoxLeft + PortraitSize + LineIndent,
                                                PortraitSize - 40
                                            ),
                                        Kit.Column(
                                                (s.guideNameText = Kit.Label(Style.Heading).Named("GuideName")).Aligned(
                                                    Anchor.Left
                                                ),
                                                s.guideMessageText = LineLabel()
                                            )
                                            .Spaced(4),
                                        Kit.Column(
                                                Kit.Button("Skip", s.OnSkipButtonClick, Tone.Blue)
                                                    .Named("Skip")
                                                    .Wide(160),
                                                Kit.MainButton("Next", s.OnNextButtonClick, Icons.Next)
                                                    .Named("Next")
                                                    .Wide(160)
                                                    .OnKeys(Key.Enter)
                                            )
                                            .Spaced(12)
                                    )
                                    .Spaced(16)
                            )
                        ).Pinned(Anchor.BottomLeft, BoxLeft, 16),
                        GuidePortrait.Build(PortraitSize).Pinned(Anchor.BottomLeft, PortraitLeft, 40)
                    )
                    .Stretched()
                    .Hidden()
            )
        );
        screen.guideSkipText = screen.Owner.FindDeep("Skip")!.GetInChildren<Label>()!;
        screen.Owner.GetOrAdd<CanvasGroup>();
        return screen.Owner;
    }

    static Label LineLabel()
    {
        var line = Kit.Label("", Style.Ink).Named("GuideLine").Aligned(Anchor.TopLeft).Sized(LineWidth, LineHeight);
        line.Wrap = true;
        return line;
    }
}

/// <summary>Maya, the guide, head and shoulders in a brass ring, dressed as she stands in the town.</summary>
public sealed class GuidePortrait : Component
{
    const int Gender = 1;
    const int Style = 2;
    const float Rim = 0.08f;
    const float PixelsPerUnit = 0.5f;
    const float FeetDepth = 1.45f;

    public static GuidePortrait Build(float size) =>
        Kit.Part<GuidePortrait>(_ =>
        {
            var body = Ui.Box("Maya").At(0, -size * FeetDepth);
            body.LocalScale = new Vector3(size * PixelsPerUnit);
            Townsfolk.Dress(body, "Guide", Gender, Style);
            var window = Ui.Box("Window", body).Stretched(size * Rim);
            window.Add<Mask>().CornerRadius = size * (0.5f - Rim);
            return Kit.Portrait(size: size).Holding(window);
        });
}
