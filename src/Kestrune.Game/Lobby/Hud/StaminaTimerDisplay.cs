namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// The time to the next point of stamina, under the HUD's stamina figure. It stands on a canvas of its own above the
/// screens, so it keeps out of sight while a page or a dialog covers the HUD, rather than float over the page.
/// </summary>
public sealed class StaminaTimerDisplay : Component
{
    const int Full = -1;

    [Bound]
    Label displayTimer;

    int shownSeconds = Full;

    [Template(nameof(StaminaTimerDisplay), Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Part<StaminaTimerDisplay>(s =>
            s.displayTimer = Kit.Label(Style.HudSmall with { Color = Palette.Good })
                .Sized(96, 24)
                .Pinned(Anchor.TopRight, -136, -53)
        );

    protected override void OnCreated() => SceneTexts.Letter(displayTimer.Owner, FontChanger.NOTO_SAN_CJKKR_Black);

    protected override void OnUpdate()
    {
        displayTimer.Enabled = !Screens.IsCovered;
        var seconds = StaminaTimer.IsRegenerating
            ? (int)Math.Max(GameInformation.MaxStaminaTimer - GameInformation.CurrentStaminaTimer, 0)
            : Full;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        displayTimer.Text = seconds == Full ? "" : $"{seconds / 60}: {seconds % 60:00}";
    }
}
