using System.Runtime.CompilerServices;

namespace Kestrune.Journeys.Arena;

/// <summary>A whole match from the hall: matching, the field, a fall, the result with the server's scores, and after.</summary>
public sealed class ArenaResultJourney : Journey
{
    const string AllModes = "--all-modes";
    const string ResultPicture = "ArenaClearScreen.resultAnim.AnimationName";
    const string ResultPanel = "ArenaClearScreen";
    const string ErrorPanel = "DynamicErrorPanel";

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    /// <summary>Two veterans matched in the hall and counted in on the field; the winner's game hosts the server.</summary>
    (Client Winner, Client Loser) Meet([CallerMemberName] string test = "")
    {
        var (winner, loser) = (Enter(Start("veteran", AllModes, test)), Enter(Start("veteran", AllModes, test)));
        winner.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel", "wait 1");
        loser.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        UntilTogether(loser, view => view.Texts.Contains("Matching Done"), seconds: 10);
        UntilTogether(winner, view => view.Scene == "ArenaField" && IsCountedIn(view), seconds: 60);
        UntilTogether(loser, IsCountedIn, seconds: 10);
        return (winner, loser);
    }

    [Fact]
    public void A_fall_gives_both_the_result_with_the_servers_scores_which_the_lobbies_show_after_a_restart()
    {
        var (winner, loser) = Meet();
        loser.Do("arena-fall");
        UntilTogether(winner, view => view.Panels.Contains("ArenaClearScreen"), seconds: 1.5f);
        UntilTogether(loser, view => view.Panels.Contains("ArenaClearScreen"), seconds: 1);
        WaitTogether(1.6f);
        loser.Do($"shot {loser.Folder}/TMPlost.png");
        UntilTogether(winner, view => view.Texts.Contains("1025(+25)"), seconds: 8);
        UntilTogether(loser, view => view.Texts.Contains("985(-15)"), seconds: 3);
        var won = winner.Look();
        foreach (var text in (string[])["Opponent", "Arena Score", "Arena Rank", "Veteran2", "LV 80", "3(+3)"])
            Assert.Contains(text, won.Texts);
        // The outcome is the picture's alone: no word says it.
        Assert.Equal("stage cleared success", winner.Get<string>(ResultPicture));
        Assert.Equal("stage clear defeat loop", loser.Get<string>(ResultPicture));
        Assert.DoesNotContain("Victory", won.Texts);
        Assert.DoesNotContain("Defeat", loser.Look().Texts);
        Assert.DoesNotContain("There is no sound", File.ReadAllText(Path.Combine(loser.Folder, "client.log")));
        winner.Do($"shot {winner.Folder}/won.png");
        loser.Do($"shot {loser.Folder}/lost.png");

        winner.Do("tap Exit", "until 60 scene ArenaLobby", "until panel ArenaSelectPanel");
        loser.Do("tap TryAgain", "until 60 scene ArenaLobby", "until panel MatchingPanel", "wait 1", "tap BackButton");
        loser.Do("until panel ArenaLobbyPanel", "until text W0 L1");

        winner = Restart(winner, AllModes);
        Enter(winner).Do("tap SingleMatch", "until text W1 L0", "until text 1025pt");
    }

    [Fact]
    public void A_win_reported_across_a_restart_of_the_server_counts_once_it_is_back()
    {
        var (winner, loser) = Meet();
        WaitTogether(1);
        // The loser falls and is counted; the server goes down before the winner's field has ended the match.
        loser.Do("arena-fall", $"until panel {ResultPanel}", "until text 985(-15)");
        winner.Do("down", $"until panel {ResultPanel}", "wait 3");
        Assert.DoesNotContain(ErrorPanel, winner.Look().Panels);
        winner.Do("up");
        UntilTogether(winner, view => view.Texts.Contains("1025(+25)"), seconds: 15);
        winner.Do($"shot {winner.Folder}/won-across-restart.png");
        Assert.DoesNotContain(ErrorPanel, winner.Look().Panels);
        ToStanding(winner);
    }

    [Fact]
    public void A_line_cut_as_the_other_falls_leaves_the_win_with_the_striker()
    {
        var (striker, struck) = Meet();
        WaitTogether(1);
        // The striker's line goes as the blow lands: the server hears of the cut before the struck game tells of the fall.
        striker.Do("sever");
        struck.Do("arena-fall");
        UntilTogether(striker, view => view.Texts.Contains("1025(+25)"), seconds: 15);
        striker.Do($"shot {striker.Folder}/won-cut.png");
        Assert.DoesNotContain(ErrorPanel, striker.Look().Panels);
        UntilTogether(struck, view => view.Panels.Contains(ResultPanel), seconds: 5);
        struck.Do($"shot {struck.Folder}/fallen-cut.png");
        ToStanding(striker);
    }

    /// <summary>From the result to the hall, whose standing shows the one win and its score.</summary>
    static void ToStanding(Client winner)
    {
        winner.Do("tap Exit", "until 60 scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        winner.Do("tap SingleMatch", "until text W1 L0", "until text 1025pt");
    }

    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }
}
