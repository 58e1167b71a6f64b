namespace Kestrune.Journeys.Arena;

/// <summary>Matches begun in the hall's matching, in each kind and language, and how their ends are counted.</summary>
public sealed class ArenaEndJourney : Journey
{
    const string ResultPanel = "ArenaClearScreen";
    const string ErrorPanel = "DynamicErrorPanel";

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    static bool HasResult(View view) => view.Panels.Contains(ResultPanel);

    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }

    static void Match(Client game, string kind) =>
        game.Do(
            $"tap {kind}",
            "until panel ArenaLobbyPanel",
            "wait 1",
            "tap MatchingStart",
            "until panel MatchingPanel"
        );

    /// <summary>Two players matched in the hall, Blue the first to wait, meet on the field and are counted in.</summary>
    (Client Blue, Client Red) Meet(string kind, string language)
    {
        var options = $"--all-modes --lang {language}";
        var (blue, red) = (Enter(Start("veteran", options)), Enter(Start("veteran", options)));
        Match(blue, kind);
        blue.Do("wait 1");
        Match(red, kind);
        UntilTogether(blue, view => view.Scene == "ArenaField" && IsCountedIn(view), seconds: 90);
        UntilTogether(red, IsCountedIn, seconds: 10);
        return (blue, red);
    }

    [Theory]
    [InlineData("SingleMatch", "ko", true)]
    [InlineData("SingleMatch", "en", true)]
    [InlineData("CompanionMatch", "en", false)]
    [InlineData("CompanionMatch", "ko", true)]
    public void Whichever_side_falls_both_get_their_result_with_the_servers_scores(
        string kind,
        string language,
        bool blueFalls
    )
    {
        var (blue, red) = Meet(kind, language);
        var (winner, loser) = blueFalls ? (red, blue) : (blue, red);
        loser.Do("arena-fall");
        UntilTogether(winner, HasResult, seconds: 3);
        UntilTogether(loser, HasResult, seconds: 3);
        UntilTogether(winner, view => view.Texts.Contains("1025(+25)"), seconds: 10);
        UntilTogether(loser, view => view.Texts.Contains("985(-15)"), seconds: 5);
        WaitTogether(1);
        winner.Do($"shot {winner.Folder}/won.png");
        loser.Do($"shot {loser.Folder}/lost.png");
        Assert.DoesNotContain(ErrorPanel, winner.Look().Panels);
        Assert.DoesNotContain(ErrorPanel, loser.Look().Panels);
    }

    /// <summary>The whole of a match that bots fill: fought out by the keys until it ends, or given up by a fall.</summary>
    [Theory]
    [InlineData("SingleMatch", "en", true)]
    [InlineData("SingleMatch", "ko", false)]
    [InlineData("CompanionMatch", "ko", true)]
    [InlineData("TeamMatch", "en", true)]
    public void Alone_against_bots_the_matchs_end_is_counted_with_no_refusal(string kind, string language, bool fights)
    {
        var player = Enter(Start("veteran", $"--all-modes --lang {language}"));
        Match(player, kind);
        UntilTogether(player, view => view.Scene == "ArenaField" && IsCountedIn(view), seconds: 90);
        player.Do("wait 4");
        if (fights)
            for (var bout = 0; bout < 60 && !HasResult(player.Look()); bout++)
                player.Do("arenafight 5");
        else
            player.Do("arena-fall");
        UntilTogether(player, HasResult, seconds: 5);
        UntilTogether(player, view => view.Texts.Any(text => text is "1025(+25)" or "985(-15)"), seconds: 10);
        player.Do($"shot {player.Folder}/end.png");
        Assert.DoesNotContain(ErrorPanel, player.Look().Panels);
    }

    /// <summary>
    /// The winner's line to the rooms is cut as the match ends, once the other's fall has been heard: both are counted,
    /// and no one is refused.
    /// </summary>
    [Fact]
    public void A_line_cut_as_the_match_ends_still_counts_both_and_refuses_no_one()
    {
        var (blue, red) = Meet("SingleMatch", "en");
        red.Do("arena-fall");
        // The fall reaches the field's room, and then, in the end check's pause, the winner's line is lost.
        WaitTogether(0.2f);
        blue.Do("sever");
        UntilTogether(red, view => view.Texts.Contains("985(-15)"), seconds: 15);
        UntilTogether(blue, HasResult, seconds: 10);
        WaitTogether(6);
        blue.Do($"shot {blue.Folder}/cut.png");
        Assert.DoesNotContain(ErrorPanel, blue.Look().Panels);
        Assert.DoesNotContain(ErrorPanel, red.Look().Panels);
        // The win that the cut kept from the screen is counted by the next look at the standing.
        blue.Do("tap Exit", "until 60 scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        blue.Do("tap SingleMatch", "until text W1 L0", "until text 1025pt");
    }

    /// <summary>
    /// A veteran whose bot is a new character beats it within seconds of the count-down: a win as quick as an honest
    /// one can be is counted, not refused as too quick.
    /// </summary>
    [Theory]
    [InlineData("SingleMatch", "en")]
    [InlineData("CompanionMatch", "ko")]
    [InlineData("TeamMatch", "en")]
    public void A_quick_win_over_a_weak_bot_is_counted(string kind, string language)
    {
        var player = Start("veteran", $"--all-modes --lang {language}");
        var weak = Start("novice");
        weak.Do("enter", "home", "wait 1");
        weak.Close();
        Enter(player);
        Match(player, kind);
        UntilTogether(player, view => view.Scene == "ArenaField" && IsCountedIn(view), seconds: 90);
        for (var bout = 0; bout < 60 && !HasResult(player.Look()); bout++)
            player.Do("arenafight 2");
        UntilTogether(player, view => view.Texts.Contains("1025(+25)"), seconds: 12);
        player.Do($"shot {player.Folder}/won.png");
        Assert.Equal("stage cleared success", player.Get<string>("ArenaClearScreen.resultAnim.AnimationName"));
        Assert.DoesNotContain(ErrorPanel, player.Look().Panels);
    }
}
