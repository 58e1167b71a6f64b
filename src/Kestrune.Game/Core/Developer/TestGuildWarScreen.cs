using Kestrune.Game.Modes.GuildWar;

namespace Kestrune.Game.Core.Developer;

/// <summary>
/// The developers' figures over a guild-war channel: frames a second now, at worst and at best, the players in the
/// room, and the local side's roster with each mate's level and HP. The war's scene does not carry it; the drive
/// lays it over a channel on demand.
/// </summary>
public sealed class TestGuildWarScreen : Component
{
    public const string Panel = "TestGuildWarPanel";

    const float Smoothing = 0.1f;
    const float FirstWorst = 100;
    const float ResetWorst = 200;
    const string Rate = "###.##";

    /// <summary>Over the war's own panels.</summary>
    const int Order = 20;

    [Bound]
    public Label fpsNow,
        fpsWorst,
        fpsBest,
        playerCount,
        rosterCount,
        roster;

    [Bound]
    public TextField dummyInput;

    float deltaTime = Clock.RealDelta,
        worst = FirstWorst,
        best;

    public void OnResetClick() => (worst, best) = (ResetWorst, 0);

    public void OnDummyClick() => TestStaticData.DumyCount = int.TryParse(dummyInput.Text, out var count) ? count : 0;

    protected override void OnCreated()
    {
        Unreached.Enter(nameof(TestGuildWarScreen));
        TestStaticData.DumyCount = 0;
    }

    // The game's frame is a sixtieth of a second whatever the display does, so this is the pace that the game keeps.
    protected override void OnUpdate()
    {
        deltaTime += (Clock.RealDelta - deltaTime) * Smoothing;
        var fps = 1 / deltaTime;
        (worst, best) = (Math.Min(worst, fps), Math.Max(best, fps));
        (fpsNow.Text, fpsWorst.Text, fpsBest.Text) = (fps.ToString(Rate), worst.ToString(Rate), best.ToString(Rate));
        playerCount.Text = Multiplayer.Players.Count.ToString();
        rosterCount.Text = string.Format(Localization.Get("{0}명"), TestStaticData.g_Team_1.Count);
        roster.Text = string.Concat(
            TestStaticData.g_Team_1.Select(mate => $"{mate.NickName},{mate.Level},{FloatText.General(mate.Hp)}\n")
        );
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var s = new TestGuildWarScreen();
        var figures = Kit.Glass(
                Row("FPS", s.fpsNow = Figure()),
                Row("Worst", s.fpsWorst = Figure()),
                Row("Best", s.fpsBest = Figure()),
                Row("Players", s.playerCount = Figure()),
                Row("Roster", s.rosterCount = Figure()),
                (s.roster = Kit.Label(Style.HudSmall).Aligned(Anchor.TopLeft)).Named("Roster"),
                Kit.Button("Reset", s.OnResetClick).Named("ResetButton").Wide(116),
                Kit.Row(
                        (s.dummyInput = Kit.Input("0", 6, TextFilter.Digits)).Wide(84),
                        Kit.Button("Set count", s.OnDummyClick).Named("DummyButton").Wide(116)
                    )
                    .Spaced(8)
            )
            .Spaced(4)
            .Padded(new Insets(12, 12))
            .Wide(240)
            .Pinned(Anchor.Left, 12, 0);
        return Ui.Canvas(Panel, Order, figures).Owner.Add(s).Owner;
    }

    static Label Figure() => Kit.Label("0", Style.HudSmall).Aligned(Anchor.Right);

    static SceneObject Row(string caption, Label figure) =>
        Kit.Row(Kit.Label(caption, Style.HudSmall).Aligned(Anchor.Left).FillWidth(), figure).Spaced(8);
}
