namespace Kestrune.Game.Boot.Loading;

/// <summary>A dusk landscape with a featured companion's picture and a tip, and the courier running along the bar.</summary>
static class LoadingScene
{
    const float PictureWidth = 400,
        PictureHeight = 250,
        PictureY = 116;
    const float RunnerScale = 32;
    const float BarWidth = 1120;
    const float BarY = -272;
    const float BarHeight = 24;

    /// <summary>The runner crosses the whole screen, from its left edge to its right, above the bar.</summary>
    public const float RunnerFrom = -640,
        RunnerTo = 640,
        RunnerY = -162;

    /// <summary>How far the runner may go in a second towards where the share puts him.</summary>
    public const float RunnerPace = 2560;

    /// <summary>Where the share of the crossing puts him; a share a little over 1 puts him a little past the edge.</summary>
    public static Vector2 RunnerPlace(float share) => new(share * (RunnerTo - RunnerFrom) + RunnerFrom, RunnerY);

    [Scene(Scenes.LoadingScreen)]
    static SceneObject[] Build() =>
        [
            Kit.Part<timerLoadingScreen>(s =>
                    s.loadingPanel = Ui.Canvas(
                        "Panel",
                        order: 0,
                        Ui.Image("BGLoadingImage", Art.Sprite(Bundle.Loading, "BGLoading")).Stretched(),
                        (s.Tips = Ui.Image("Tips")).Sized(PictureWidth, PictureHeight).At(-380, PictureY),
                        (s.m_tipsText = Kit.Label(Style.Title)).Sized(240, 44),
                        Kit.Parchment(
                                Kit.Row(
                                        Kit.Icon(Icons.Scroll, 40),
                                        Kit.Label("Tip", Style.Ink with { Size = 28, Bold = true })
                                    )
                                    .Spaced(8),
                                s.loadingTipsMessage = Kit.Paragraph(style: Style.Ink with { Size = 24 })
                                    .Aligned(Anchor.Center)
                            )
                            .Wide(600)
                            .At(220, 80),
                        (s.loadingSlider = Kit.Bar(Palette.Experience, height: BarHeight)).Wide(BarWidth).At(0, BarY),
                        (s.downloadingDescription = Kit.Label(Style.Muted)).Pinned(Anchor.BottomLeft, 84, 32),
                        (s.loadingText = Kit.Label(Style.Hud)).Pinned(Anchor.BottomRight, -84, 32),
                        (s.Newloading = Runner(Figure("Newloading", RunnerScale))).At(
                            RunnerPlace(0).X,
                            RunnerPlace(0).Y
                        )
                    )
                )
                .Named(timerLoadingScreen.ObjectName),
            UIScreenManager.Create(),
        ];

    /// <summary>The runner plays his skeleton's own run from the moment it is given.</summary>
    public static Rig Runner(Rig rig)
    {
        (rig.Loop, rig.AnimationName) = (true, timerLoadingScreen.RunnerAnimation);
        return rig;
    }

    static Rig Figure(string name, float scale) =>
        new SceneObject(name) { LocalScale = new Vector3(scale, scale, 1) }
            .Sized(0, 0)
            .Add(new Rig { FlipX = true });
}
