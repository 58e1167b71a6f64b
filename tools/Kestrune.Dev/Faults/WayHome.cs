namespace Kestrune.Dev.Faults;

/// <summary>A player who reads every message, and takes whichever button leads towards the town.</summary>
static class WayHome
{
    const float Patience = 60;
    const float LookPause = 0.5f;

    /// <summary>The first that is within reach is tapped.</summary>
    static readonly string[] Exits =
    [
        "OkayButton",
        "Retry",
        "SkipComic",
        "CreateButton",
        "No",
        "NoButton",
        "Cancel",
        // The merchant's and the mall's purchases, counted out and left unbought.
        "PurchaseCancel",
        "MallCancel",
        "OK",
        "TouchButton",
        "Return to Town",
        "CloseButton",
        "CloseSelling",
        "Close",
        "BackButton",
        "Back Button",
        // From a companion's detail to the team that it stands in.
        "CompanionBackButton",
        // Out of the mine and the jungle.
        "ExitButton",
        // From the arena's result to its lobby.
        "Exit",
        // Out of the guild war, from any of its channels.
        "ReturnButton",
        // A result's acknowledgement, the only way on from a smith's card, which covers the ways back.
        "SmithConfirmButton",
        // The ultimate upgrade's result, closed by a touch anywhere on it.
        "CloseArea",
        // The mall's draws and the fabrication's cards end only once their cards are turned.
        "OpenAll",
        "OpenAllButton",
        "ConfirmDraw",
        "DrawOk",
        "PauseButton",
        "Town",
        "Lobby",
        "Village",
        "TapToStart",
        "GuestLogin",
        "StartButton",
    ];

    /// <summary>What the open message says; none if there is none.</summary>
    public static string? Message => World.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.ShownText;

    /// <summary><c>home</c>: from anywhere to the town, with no page open.</summary>
    [Verb("home")]
    static void Home(Driver driver, string _)
    {
        for (var end = Clock.RealTime + Patience; !IsSettled(driver); )
        {
            if (Clock.RealTime > end || App.QuitRequested)
                throw new DriveException($"Nothing led to the town from {Sight.Summary}.");
            TakeExit(driver, [.. Sight.Controls.Select(control => control.Name)]);
        }
    }

    static bool IsSettled(Driver driver)
    {
        var wasHome = Audit.IsDue;
        driver.Wait(LookPause);
        return wasHome && Audit.IsDue;
    }

    static void TakeExit(Driver driver, HashSet<string> controls)
    {
        if (controls.Contains("AcceptTerms"))
            EntryVerbs.Title(driver, "");
        else if (controls.Contains("StartButton") && CharacterSlot.Chosen.IsEmpty)
            EntryVerbs.Enter(driver, "");
        else if (ExitAmong(controls) is { } exit)
            InputVerbs.Tap(driver, exit);
    }

    /// <summary>Of the controls within reach, the one that leads towards the town, past a message or a question; none if
    /// none does.</summary>
    public static string? ExitAmong(HashSet<string> controls) =>
        Screens.IsOpen(PauseScreen.Panel) && controls.Contains("Yes") ? "Yes"
        // A guided player who wants to be home wants none of the tutorial: past the guide, and out through settings.
        : Screens.IsOpen(TutorialScreen.Panel) && controls.Contains("Skip") ? "Skip"
        // A message over the question is read first.
        : Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel) is { IsTutorial: true }
        && !Screens.IsOpen(DynamicErrorScreen.Panel)
            ? "Yes"
        : Screens.IsOpen(HandTutorialScreen.Panel) && controls.Contains("SettingsButton") ? "SettingsButton"
        : Array.Find(Exits, controls.Contains);
}
