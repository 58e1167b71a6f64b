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

    /// <summary>The winner's line to the rooms is cut the moment the other falls: the fall still counts, and no one is refused.</summary>
    [Fact]
    public void A_line_cut_as_the_match_ends_still_counts_the_fall_and_refuses_no_one()
    {
        var (blue, red) = Meet("SingleMatch", "en");
        red.Do("arena-fall");
        blue.Do("sever");
        UntilTogether(red, view => view.Texts.Contains("985(-15)"), seconds: 15);
        UntilTogether(blue, HasResult, seconds: 10);
        WaitTogether(6);
        blue.Do($"shot {blue.Folder}/cut.png");
        Assert.DoesNotContain(ErrorPanel, blue.Look().Panels);
        Assert.DoesNotContain(ErrorPanel, red.Look().Panels);
    }
}
