namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// The time to the next point of stamina, under the purse, over the pages as the purse is. The dialogs and the
/// screens that hide the town's stamina line take it away while they show.
/// </summary>
public sealed class StaminaTimerDisplay : Component
{
    const int Full = -1;

    [Bound]
    Label displayTimer;

    /// <summary>The tab that the figures stand on, shown while they count.</summary>
    [Bound]
    Image tab;

    int shownSeconds = Full;

    [Template(nameof(StaminaTimerDisplay), Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Part<StaminaTimerDisplay>(s =>
            Ui.Box("Countdown")
                .Holding(
                    (
                        s.tab = Ui.Image("Tab", Frames.Pill)
                            .Holding(
                                s.displayTimer = Kit.Label(Style.HudSmall with { Color = Palette.Good })
                                    .Sized(TabSize.X, TabSize.Y)
                                    .Pinned(Anchor.Center)
                            )
                            .Sized(TabSize.X, TabSize.Y)
                            .Pinned(Anchor.Center)
                    ).Owner.Hidden()
                )
                .Sized(TabSize.X, TabSize.Y)
                .Pinned(Anchor.Top, UnderStamina(TownPurse.InTown), TabTop(TownPurse.InTown))
        );

    // Under the middle of the purse's stamina, hanging from its pill between it and the town's top row of buttons. On
    // a page it hangs over the line under the top bar, which its own dark ground covers, so no figure crosses it.
    static float UnderStamina(TownPurse.GoldLayout purse) => purse.LastMiddle - Display.Width / 2f;

    static float TabTop(TownPurse.GoldLayout purse) => purse.Pill.Y - purse.PillSize.Y / 2 + TuckedUnderPill;

    static readonly Vector2 TabSize = new(76, 24);
    const float TuckedUnderPill = 6;

    protected override void OnCreated()
    {
        SceneTexts.Letter(displayTimer.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
        // The figures stand on what shows of the tab below the pill.
        displayTimer.Padding = new Insets(0, TuckedUnderPill, 0, 0);
        // The mine's purse hangs lower and further right than the town's.
        if (GameInformation.SceneName == Scenes.Mine)
            Owner.Pinned(Anchor.Top, UnderStamina(TownPurse.InMine), TabTop(TownPurse.InMine));
    }

    protected override void OnUpdate()
    {
        var seconds = StaminaTimer.IsRegenerating
            ? (int)Math.Max(GameInformation.MaxStaminaTimer - GameInformation.CurrentStaminaTimer, 0)
            : Full;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        displayTimer.Text = seconds == Full ? "" : $"{seconds / 60}: {seconds % 60:00}";
        tab.Owner.SetActive(seconds != Full);
    }
}
