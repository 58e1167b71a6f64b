/*
 * Plays the arena's hall, lobby and matching on one to six game clients, sending text commands and
 * then checking the scene, panels, texts and fields each client reports. Tests usually begin with
 * Enter, which takes a started client to the mode selection; a tap on a mode opens the lobby, and
 * MatchingStart begins the wait for an opponent. The commands in a Do run in order, and its until
 * steps hold back the taps that need a panel or text to be there first. Where several clients take
 * part, the order in which they start matching decides who is Blue.
 */
namespace Kestrune.Journeys.Arena;

/// <summary>The arena's hall, lobby and matching, played through taps against the real server.</summary>
public sealed class ArenaLobbyJourney : Journey
{
    /// <summary>
    /// Start option that opens the arena; a client started without it gets only the Coming Soon!
    /// message.
    /// </summary>
    const string AllModes = "--all-modes";
    /// <summary>
    /// Shares its first word with the text shown while still waiting, so a check for waiting by
    /// prefix has to rule this one out.
    /// </summary>
    const string Matched = "Matching Done";

    [Fact]
    public void Without_every_mode_open_the_arena_only_says_coming_soon()
    {
        var game = Start("veteran");
        // After OK the scene must still be the town's Lobby, not ArenaLobby.
        game.Do("enter", "home", "tap Arena", "until text Coming Soon!", "tap OK", "wait 1");
        Assert.Equal("Lobby", game.Look().Scene);
    }

    [Fact]
    public void The_lobby_shows_a_new_players_standing_rankings_and_the_closed_season_and_leads_home()
    {
        var game = Enter(Start("veteran", AllModes));
        var hall = game.Look();
        Assert.Contains("1vs1\nTeam fight", hall.Texts);
        Assert.Contains("1vs1\nSingle fight", hall.Texts);
        Assert.Contains("3vs3\nTeam fight", hall.Texts);

        // W0 L0 is the new player's record and Veteran1 a row of the rankings; both are awaited
        // before the texts are read.
        game.Do("tap SingleMatch", "until text W0 L0", "until text Veteran1", "wait 0.5");
        var lobby = game.Look();
        foreach (var text in (string[])["1vs1 Single fight", "1000pt", "0%", "Bronze 3", "-Preparing-", "Pre-Season"])
            Assert.Contains(text, lobby.Texts);

        // A ranked player's info opens that character's team, whose own way back leads to the lobby again.
        game.Do("tap Info", "until panel CompanionPVEEquipPanel", "wait 1");
        Assert.Contains("Veteran1 (Lv.80)", game.Look().Texts);
        game.Do($"shot {game.Folder}/info.png", "tap BackButton", "until gone BackPanel", "wait 0.5");
        // The whole list is compared, so a panel left open by the info view would fail here too.
        Assert.Equal(["ArenaSelectPanel", "ArenaLobbyPanel"], game.Look().Panels);
        game.Do(
            "tap TopRank",
            "wait 1",
            "tap RewardButton",
            "wait 0.5",
            "tap Season",
            "until text Will be open when season start."
        );
        game.Do("tap OK", "wait 0.5", "tap BackButton", "until panel ArenaSelectPanel", "wait 0.5");
        // The first back led from the lobby to the hall; this second one leaves the arena for the
        // town.
        game.Do("tap BackButton", "until 60 scene Lobby", "until panel LobbyHUDPanel");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void Two_players_of_a_level_match_as_blue_and_red_and_see_each_other(int delay)
    {
        var (first, second) = (Enter(Start("veteran", AllModes)), Enter(Start("veteran", AllModes)));
        first.Do($"delay {delay}");
        second.Do($"delay {delay}");
        // The first player is already waiting when the second starts, which makes the first Blue
        // and the second Red below.
        first.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel", "wait 1.5");
        Assert.Contains(first.Look().Texts, text => text.StartsWith("Matching") && text != Matched);
        second.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");

        UntilTogether(second, view => view.Texts.Contains(Matched), seconds: 10);
        UntilTogether(first, view => view.Texts.Contains("Veteran2"), seconds: 5);
        UntilTogether(second, view => view.Texts.Contains("Veteran1"), seconds: 5);
        Assert.Equal(
            ("Blue", "Red"),
            (first.Get<string>("ArenaStaticData.m_eTeam"), second.Get<string>("ArenaStaticData.m_eTeam"))
        );
        Assert.Contains("LV 80", second.Look().Texts);
        WaitTogether(1);
        first.Do($"shot {first.Folder}/matched.png");
        second.Do($"shot {second.Folder}/matched.png");
        // Once matched, the way out of the wait is gone.
        Assert.DoesNotContain("BackButton", first.Look().Controls);
    }

    [Fact]
    public void A_player_eleven_levels_away_opens_a_room_of_its_own_and_back_leads_to_the_lobby_or_a_lone_wait_to_a_bot()
    {
        var (veteran, junior) = (Enter(Start("veteran", AllModes)), Enter(Start("veteran", AllModes)));
        // The veteran is level 80, so 69 puts the two 80 - 69 = 11 levels apart.
        junior.Do("set PlayerLevel 69");
        veteran.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel", "wait 1");
        junior.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        // Gives a wrong pairing time to happen before the rooms are compared.
        WaitTogether(3);
        Assert.NotEqual(veteran.Get<string>("Multiplayer.Room.Name"), junior.Get<string>("Multiplayer.Room.Name"));
        Assert.DoesNotContain(Matched, veteran.Look().Texts);

        veteran.Do("tap BackButton", "until panel ArenaLobbyPanel", "wait 0.5");
        Assert.DoesNotContain("MatchingPanel", veteran.Look().Panels);

        // A lone player's patience ends with a bot in the empty seat.
        UntilTogether(junior, view => view.Texts.Contains(Matched), seconds: 20);
        junior.Do("until 60 scene ArenaField");
    }

    [Fact]
    public void A_player_who_turned_back_at_the_gathering_portal_is_matched_onto_the_arena_field_and_not_into_the_mine()
    {
        var game = Start("veteran", AllModes);
        // The portal is opened and cancelled before the arena is entered, so that the scene
        // reached at the end shows whether the earlier visit still steers the match.
        game.Do("enter", "home", "tap Gather", "until panel PortalPanel", "tap CancelButton", "until gone PortalPanel");
        game.Do("tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        game.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        // Nobody else is waiting, so the match comes from a bot taking the empty seat.
        UntilTogether(game, view => view.Texts.Contains(Matched), seconds: 20);
        game.Do("until 60 scene ArenaField", "until 30 panel StartAnimationPanel");
    }

    [Fact]
    public void A_refusal_of_the_bots_is_told_in_its_codes_own_words_alone_and_the_match_goes_back_to_the_lobby()
    {
        var game = Enter(Start("veteran", AllModes));
        // The refusal is set up before MatchingStart, so it is in place when the lone player's
        // wait asks for bots.
        game.Do("tap SingleMatch", "until text W0 L0", "spoil refusal renew_ArenaRandomAi", "tap MatchingStart");

        var seen = game.Do("aftermath");
        // Comparing the full list means a second message beside the expected one fails as well.
        Assert.Equal(["ClientDataError"], seen["messages"]!.AsArray().Select(message => (string)message!));
        game.Do("tap OkayButton", "until panel ArenaLobbyPanel", "wait 1");
        Assert.DoesNotContain("MatchingPanel", game.Look().Panels);
        // Closing the panel is not enough: the client must also have left its room.
        Assert.False(game.Get<bool>("Multiplayer.InRoom"));
    }

    [Fact]
    public void Six_players_fill_a_room_of_three_against_three_and_the_first_three_are_blue()
    {
        var players = Enumerable.Range(0, 6).Select(_ => Enter(Start("veteran", AllModes))).ToArray();
        foreach (var player in players)
        {
            player.Do("tap TeamMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
            // Each player is in the room before the next one taps, so the joining order is the
            // array's order and the teams below are fixed: 0 to 2 Blue, 3 to 5 Red.
            player.RepeatUntil(() => player.Get<bool>("Multiplayer.InRoom"), "wait 0.1");
        }
        foreach (var player in players)
            UntilTogether(player, view => view.Texts.Contains(Matched), seconds: 20);
        Assert.Equal(
            ["Blue", "Blue", "Blue", "Red", "Red", "Red"],
            players.Select(player => player.Get<string>("ArenaStaticData.m_eTeam"))
        );
        // Red's first player must see a name from the other side.
        UntilTogether(players[3], view => view.Texts.Contains("Veteran1"), seconds: 3);
        WaitTogether(0.5f);
        players[3].Do($"shot {players[3].Folder}/teams.png");
    }

    /// <summary>
    /// Needs a client started with AllModes, since otherwise the arena never opens and the wait for
    /// ArenaLobby fails. Returns the same client so that calls can be chained.
    /// </summary>
    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }
}
