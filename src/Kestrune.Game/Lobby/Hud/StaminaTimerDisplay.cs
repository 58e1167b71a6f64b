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

    int shownSeconds = Full;

    [Template(nameof(StaminaTimerDisplay), Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Part<StaminaTimerDisplay>(s =>
            s.displayTimer = Kit.Label(Style.HudSmall with { Color = Palette.Good })
                .Sized(96, 24)
                .Pinned(Anchor.Top, UnderStamina, -53)
        );

    // Under the middle of the purse's stamina, between its pill and the town's top row of buttons.
    static readonly float UnderStamina = TownPurse.InTown.LastMiddle - Display.Width / 2f;

    protected override void OnCreated() => SceneTexts.Letter(displayTimer.Owner, FontChanger.NOTO_SAN_CJKKR_Black);

    protected override void OnUpdate()
    {
        var seconds = StaminaTimer.IsRegenerating
            ? (int)Math.Max(GameInformation.MaxStaminaTimer - GameInformation.CurrentStaminaTimer, 0)
            : Full;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        displayTimer.Text = seconds == Full ? "" : $"{seconds / 60}: {seconds % 60:00}";
    }
}
