namespace Kestrune.Journeys.Arena;

/// <summary>The server goes down as a match ends, and is back while the winner's game still resends its report.</summary>
public sealed class ArenaRestartJourney : Journey
{
    const string AllModes = "--all-modes";
    const string ResultPanel = "ArenaClearScreen";

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    [Fact]
    public void A_win_reported_across_a_restart_of_the_server_counts_once_it_is_back()
    {
        // The winner's game hosts the server.
        var (winner, loser) = (Enter(Start("veteran", AllModes)), Enter(Start("veteran", AllModes)));
        winner.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel", "wait 1");
        loser.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        UntilTogether(loser, view => view.Texts.Contains("Matching Done"), seconds: 10);
        UntilTogether(winner, view => view.Scene == "ArenaField" && IsCountedIn(view), seconds: 60);
        UntilTogether(loser, IsCountedIn, seconds: 10);
        WaitTogether(1);

        // The loser falls and is counted; the server goes down before the winner's field has ended the match.
        loser.Do("arena-fall", $"until panel {ResultPanel}", "until text 985(-15)");
        winner.Do("down", $"until panel {ResultPanel}", "wait 3");
        Assert.DoesNotContain("DynamicErrorPanel", winner.Look().Panels);
        winner.Do("up");
        UntilTogether(winner, view => view.Texts.Contains("1025(+25)"), seconds: 15);
        winner.Do($"shot {winner.Folder}/won.png");
        Assert.DoesNotContain("DynamicErrorPanel", winner.Look().Panels);

        winner.Do("tap Exit", "until 60 scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        winner.Do("tap SingleMatch", "until text W1 L0", "until text 1025pt");
    }

    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }
}
