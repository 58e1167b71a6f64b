namespace Kestrune.Journeys.Arena;

/// <summary>The winner's line is cut at the very moment that the other fighter falls.</summary>
public sealed class ArenaCutJourney : Journey
{
    const string AllModes = "--all-modes";
    const string ResultPanel = "ArenaClearScreen";

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    [Fact]
    public void A_line_cut_as_the_other_falls_leaves_the_win_with_the_striker()
    {
        var (striker, struck) = (Enter(Start("veteran", AllModes)), Enter(Start("veteran", AllModes)));
        striker.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel", "wait 1");
        struck.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        UntilTogether(struck, view => view.Texts.Contains("Matching Done"), seconds: 10);
        UntilTogether(striker, view => view.Scene == "ArenaField" && IsCountedIn(view), seconds: 60);
        UntilTogether(struck, IsCountedIn, seconds: 10);
        WaitTogether(1);

        // The striker's line goes as the blow lands: the server hears of the cut before the struck game tells of the fall.
        striker.Do("sever");
        struck.Do("arena-fall");
        UntilTogether(striker, view => view.Texts.Contains("1025(+25)"), seconds: 15);
        striker.Do($"shot {striker.Folder}/won.png");
        Assert.DoesNotContain("DynamicErrorPanel", striker.Look().Panels);
        UntilTogether(struck, view => view.Panels.Contains(ResultPanel), seconds: 5);
        struck.Do($"shot {struck.Folder}/fallen.png");

        striker.Do("tap Exit", "until 60 scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        striker.Do("tap SingleMatch", "until text W1 L0", "until text 1025pt");
    }

    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }
}
