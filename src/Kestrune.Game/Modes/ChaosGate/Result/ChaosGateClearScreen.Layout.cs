namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>The grade on the left, the figures in the middle, the reward box on the right, and the rewards below.</summary>
partial class ChaosGateClearScreen
{
    const float ScoreScale = 64;
    const float ScoreLift = -84;
    const float BoxScale = 60;
    const float BoxFloor = -112;
    const float LightScale = 44;
    const float PartHeight = 270;
    const float EntranceFromRight = 410;
    const float ExitWidth = 176;
    const float ExitGap = 8;

    // The window keeps its top where the ribbon needs it and ends above the two rows of ways out.
    const float WindowHeight = 536;
    const float WindowRise = 56;

    // The ribbon stands over the window's top edge and stays a little below the screen's.
    const float RibbonRise = 28;

    [Bound]
    public ExperienceCard playerInformationContainer;

    [Bound]
    public DropShortcuts shortcuts;

    [Bound]
    public ChaosGateClearPanel panel;

    [Bound]
    public ChaosGateClearDia rewards;

    [Bound]
    public Label countdownLabel;

    [Bound]
    public ChaosGateFigures figures;

    [Template(Panel, Bundle.ChaosGate)]
    static SceneObject Build() =>
        Kit.Overlay<ChaosGateClearScreen>(s =>
            [
                Kit.Scrim(
                    Kit.Window(
                            // Shown by the clear time's step, with its portrait.
                            (s.playerInformationContainer = ExperienceCard.Build()).Owner.Hidden(),
                            Result(s),
                            Kit.Heading("Rewards"),
                            (s.rewards = ChaosGateClearDia.Build()).Owner,
                            Kit.Ribbon(MapNames.CHAOS_GATE_STRING).Floating(Anchor.Top, 0, RibbonRise)
                        )
                        .Spaced(8)
                        .Padded(new Insets(28, 80, 28, 24))
                        .Sized(1040, WindowHeight)
                        .At(0, WindowRise)
                ),
                Exits(s).Pinned(Anchor.BottomRight, -24, 20),
                // Beside the chat's button, which stays.
                (s.shortcuts = DropShortcuts.Build(bagWaitsForTutorial: false)).Pinned(Anchor.BottomLeft, 400, 20),
                Entrance().Pinned(Anchor.BottomRight, -EntranceFromRight, 20),
                s.countdownLabel = Kit.Label(Style.Hud).Pinned(Anchor.BottomRight, -24, 88).Hidden(),
                (s.figures = Figures(s)).Owner.Hidden(),
            ]
        );

    // The ways out of the run, each as wide as the widest, the way home in gold at the foot.
    static ListLayout Exits(ChaosGateClearScreen s)
    {
        Button[] exits =
        [
            Kit.Button("Replay", s.OnReplayButtonClick),
            Kit.Button("Next Stage", s.OnClickNextStageButton),
            Kit.Button("World Map", s.OnClickReturnWorldMapButton),
            Kit.MainButton("Village", s.OnClickReturnVillageButton).Named("Lobby"),
        ];
        foreach (var exit in exits)
            exit.AtLeast(ExitWidth, 0);
        return Kit.Column(Kit.Row(exits[0], exits[1]).Spaced(ExitGap), Kit.Row(exits[2], exits[3]).Spaced(ExitGap))
            .Spaced(ExitGap);
    }

    // Back to the gate for another defence, between the shortcuts and the ways home.
    static Button Entrance()
    {
        var button = Kit.HudButton(Icons.Castle, MapNames.CHAOS_GATE_STRING).Named("ChaosGateButton");
        button.Clicked.Bind(button.Owner.Add<ChaosGateEntrance>().OnClick);
        return button;
    }

    static SceneObject Result(ChaosGateClearScreen s)
    {
        ChaosResultRow[] rows =
        [
            ChaosResultRow.Build("Clear Time", Icons.Clock, "Time"),
            ChaosResultRow.Build("Enemies Defeated", Icons.Boss, "Kills"),
            ChaosResultRow.Build("Waves", Icons.Castle, "Waves"),
            ChaosResultRow.Build("Point", Icons.Star, "Points"),
            ChaosResultRow.Build("Gold", Icons.Gold, "Gold"),
        ];
        var info = Kit.Inset([.. rows.Select(row => row.Owner)]).Aligned(Anchor.Top).Sized(340, 184);
        var score = Node("Score", "ChaosGate Score", ScoreScale, ScoreLift);
        var scoreLight = Node("ScoreLight", "ChaosGate ScoreLight", LightScale, 0, "intro");
        var box = Node("Box", "ChaosGate Box", BoxScale, BoxFloor);
        var light = Node("Light", "ChaosGate BoxLight", LightScale, 0);
        var result = Kit.Row(Kit.Area(300, PartHeight, scoreLight, score), info, Kit.Area(300, PartHeight, light, box))
            .Spaced(12);
        s.panel = result.Owner.Add(
            new ChaosGateClearPanel
            {
                m_pPlayerInfo = info.Owner,
                m_pScore = score,
                m_pScoreLight = scoreLight,
                m_pBox = box,
                m_pLight = light,
                rows = rows,
            }
        );
        return result;
    }

    static ChaosGateFigures Figures(ChaosGateClearScreen s)
    {
        var figures = ChaosGateFigures.Build();
        figures.header = s.playerInformationContainer;
        return figures;
    }

    /// <summary>A part of the result: an object whose first child holds its picture.</summary>
    static SceneObject Node(string name, string rig, float scale, float lift, string? first = null)
    {
        var picture = Ui.Box(name + "Picture")
            .At(0, lift)
            .Add(new Rig { Data = Art.Load<RigData>(rig), AnimationName = first });
        picture.Owner.LocalScale = new Vector3(scale);
        return Ui.Box(name, picture.Owner).Stretched();
    }
}
