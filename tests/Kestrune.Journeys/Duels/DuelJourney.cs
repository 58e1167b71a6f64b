namespace Kestrune.Journeys.Duels;

/// <summary>The one-against-one duel fought on the device, from the duel menu to the standing after a restart.</summary>
public sealed class DuelJourney : Journey
{
    const string AllModes = "--all-modes";

    static readonly string[] ClockTexts = ["0:05", "0:04", "0:03", "0:02", "0:01"];

    /// <param name="byRoute">Goes on into the mode as an achievement's go button does, rather than by the menu's button.</param>
    static Client Opponents(Client game, bool byRoute = false)
    {
        game.Do(byRoute ? ["duels AiVsAi"] : ["duels", "tap AiVsAi"]);
        game.Do("until panel AiVsAiPanel", "wait 1");
        return game;
    }

    static string Opponent(Client game) => game.Do("duel")["opponent"]!.GetValue<string>();

    [Fact]
    public void Ai_vs_ai_runs_its_minute_pays_the_servers_points_fights_the_same_opponent_again_and_keeps_the_standing()
    {
        var game = Start("veteran", AllModes);
        game.Do("enter", "home");
        var offered = Opponents(game, byRoute: true).Look();
        Assert.Equal(4, offered.Controls.Count(control => control.StartsWith("Challenge")));
        Assert.Contains("N/A", offered.Texts);
        Assert.Contains(offered.Texts, text => text.Contains(" - "));
        game.Do($"shot {game.Folder}/opponents.png");

        game.Do("tap Challenge2", "until panel AiVsAiConfirmPanel", $"shot {game.Folder}/confirm.png");
        game.Do("tap StartButton", "until 60 scene ForestBoss");
        var opponent = Opponent(game);
        // Either side may strike the harder in a minute, as the seed makes the fight, so the veteran starts with a
        // lead that a minute's blows do not close.
        game.Do($"until text {opponent}", "duel-hp 1000000 900000");
        Assert.Contains("1:00", game.Look().Texts);

        // The back key asks, and asks no more when pressed again; the duel goes on behind.
        game.Do("key Escape", "until text Do you wish to exit the game?", "key Escape", "wait 0.5");
        Assert.DoesNotContain("Do you wish to exit the game?", game.Look().Texts);

        game.Do("until 70 text 0:05");
        var shown = new List<bool>();
        for (var look = 0; look < 12; look++)
        {
            shown.Add(game.Look().Texts.Intersect(ClockTexts).Any());
            game.Do("wait 0.1");
        }
        Assert.Contains(true, shown);
        Assert.Contains(false, shown);

        // At the end more HP wins.
        game.Do("until 10 panel PVPEndPanel", $"shot {game.Folder}/won.png");
        var won = game.Look().Texts;
        foreach (var text in (string[])["Victory", "+ 25", "25", "Rematch"])
            Assert.Contains(text, won);

        // The rematch ends at the opponent's fall, whatever the seed makes of the fight.
        game.Do("tap RematchButton", "until 60 scene ForestBoss", $"until text {opponent}", "duel-hp 1000000 1");
        Assert.Equal(opponent, Opponent(game));
        game.Do("until 60 panel PVPEndPanel", $"shot {game.Folder}/again.png");
        Assert.Contains("50", game.Look().Texts);
        game.Do("tap BackToLobbyButton", "until 60 scene Lobby");

        game = Restart(game, AllModes);
        game.Do("enter", "home");
        var standing = Opponents(game).Look().Texts;
        Assert.Contains("50", standing);
        Assert.Contains("Bronze", standing);
    }
}
