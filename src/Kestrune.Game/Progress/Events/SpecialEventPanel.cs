namespace Kestrune.Game.Progress.Events;

/// <summary>
/// The special event's announcement, shown by the town once a day and from the HUD's event button. Closed with
/// hide-for-one-day on, it stays away for this character until a day has passed.
/// </summary>
public sealed class SpecialEventPanel : ActiveScreen
{
    public const string Panel = nameof(SpecialEventPanel);
    public const string MaleKey = "CheckTime",
        FemaleKey = "CheckTimeWoman";

    /// <summary>The special event's page, a setting that defaults to the local server's.</summary>
    public static string EventLink => SettingsStore.GetText("SpecialEventLink", ServerURL.WebRoot);

    public static bool OneDayHideCheck;
    public static Action? onBackAction;

    [Template(Panel, Bundle.Event)]
    static SceneObject Build() =>
        Kit.Popup<SpecialEventPanel>(
            "Special Event",
            760,
            460,
            s =>
                [
                    Kit.Parchment(
                            Kit.Row(Kit.Icon(Icons.Gift, 72), Kit.Title("The Festival of Lanterns")).Spaced(12),
                            Kit.Paragraph(
                                    "Lanterns light the town this week. Sign in every day for the attendance "
                                        + "event's gifts, and find the herald in the street to trade your potions "
                                        + "and stones for rarer things and new costumes.",
                                    Style.Ink
                                )
                                .Wide(620)
                        )
                        .Padded(new Insets(28, 20)),
                    Kit.Row(
                            Kit.Check("Don't show again today", s.OnOneDayCheck).Named("OneDayCheck"),
                            Kit.Spacer(),
                            Kit.Button("Event Page", s.OnURLButtonAction, Tone.Blue, Icons.Megaphone)
                                .Named("EventPageButton")
                        )
                        .FillWidth(),
                ]
        );

    // Kept: each opening starts with the toggle's hide-for-a-day off, as the toggle is drawn. The flag is shared, so
    // after a close with it on the next opening's unticked toggle would still hide the panel for another day when it
    // closes (fault: a plainly wrong result).
    public override void Show()
    {
        OneDayHideCheck = false;
        base.Show();
    }

    public void OnURLButtonAction() => LinkOpener.Open(EventLink);

    public void OnOneDayCheck(bool isOn) => OneDayHideCheck = isOn;

    public override void OnBack()
    {
        if (OneDayHideCheck)
            SettingsStore.Set(
                GameInformation.CharacterPlayer == 0 ? MaleKey : FemaleKey,
                Clock.Now.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        Screens.Close(Panel);
        var then = onBackAction;
        onBackAction = null;
        then?.Invoke();
    }

    [OnReset]
    static void Reset() => (OneDayHideCheck, onBackAction) = (false, null);
}
