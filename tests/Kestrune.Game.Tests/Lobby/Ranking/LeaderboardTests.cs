namespace Kestrune.Game.Tests.Lobby.Ranking;

public sealed class LeaderboardTests : ScreenTest
{
    public LeaderboardTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.FinalUsername, GameInformation.PlayerLevel) = ("P4", 30);
        Screens.Show(LeaderboardScreen.Panel);
        Frames(2);
    }

    static LeaderboardScreen Board => Screens.Find<LeaderboardScreen>(LeaderboardScreen.Panel)!;

    static JsonView Page(int startPos, int rows, string myRank) =>
        CannedServer.Json(
            $"{{'data':[{string.Join(",", Enumerable.Range(startPos + 1, rows).Select(place => $"'P{place}','{100 - place}'"))}],"
                + $"'startPos':{startPos},'myrank':'{myRank}','online':['P4']}}"
        );

    static string[] Shown => [.. Board.rows.Where(row => row.Owner.Active).Select(row => row.nameLabel.Text)];

    [Fact]
    public void A_page_shows_the_last_ten_received_with_trophies_for_the_first_three_and_the_own_row_marked()
    {
        Board.InitializeLevel(Page(0, 12, "2"));
        Seconds(0.5f);

        Assert.Equal([.. Enumerable.Range(3, 10).Select(place => $"P{place}")], Shown);
        var (third, fourth) = (Board.rows[0], Board.rows[1]);
        Assert.Equal((true, false), (third.trophy.Owner.Active, third.rankLabel.Owner.Active));
        Assert.Equal((false, "4"), (fourth.trophy.Owner.Active, fourth.rankLabel.Text));
        Assert.Equal("Online", Board.RankingList[3].rankRewards);
        Assert.Equal((true, false), (Board.myRankImage.Owner.Active, Board.myRankPlace.Owner.Active));
        Assert.NotEqual(Board.rows[0].card.Color, Board.rows[1].card.Color);

        Board.DisplayLevel(0, 10);
        Seconds(0.5f);
        Assert.Equal("P1", Shown[0]);
        Board.InitializeLevel(CannedServer.Json("{'bottomRank':1}"));
        Assert.Equal(12, Board.RankingList.Count);
    }

    [Fact]
    public void A_short_last_page_reads_its_places_in_order_from_the_top_row()
    {
        Board.InitializeLevel(Page(0, 10, "57"));
        Seconds(0.5f);
        Board.InitializeLevel(Page(10, 3, "57"));
        Seconds(0.5f);

        Assert.Equal([.. Enumerable.Range(4, 10).Select(place => $"P{place}")], Shown);
        Assert.Equal("4", Board.rows[0].rankLabel.Text);
    }

    [Fact]
    public void Its_purse_writes_gold_and_gems_plain_and_follows_each_point_of_stamina()
    {
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (1_234_567, 12_345);
        (GameInformation.PlayerStamina, GameInformation.PlayerMaxStamina) = (35, 60);
        (GameInformation.CurrentStaminaTimer, GameInformation.MaxStaminaTimer) = (299.9f, 300);
        Board.InitializeCurrencies();
        StaminaTimer.Create();
        GameInformation.PlayerStamina = 36;
        Seconds(0.5f);

        Assert.Superset(
            new HashSet<string> { "1234567", "12345", "36/60" },
            Board.Owner.GetAllInChildren<Label>().Select(label => label.Text).ToHashSet()
        );
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Its_way_back_shows_the_town_menu_and_the_chat_unless_the_chat_toggle_holds_it_open(
        bool chatToggleOn,
        bool chatStaysHidden
    )
    {
        ChatUI.Create();
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        (hud.showHUDToggle.IsOn, hud.ChatToggleButton.IsOn) = (false, chatToggleOn);
        (hud.otherPlayerRankingClicked, ChatUI.chatUi!.hideChatUI) = (true, true);
        hud.hudContainer.SetActive(false);
        Screens.Show(LeaderboardScreen.Panel);
        Frames();

        Board.OnBackButtonClick();

        Assert.Equal(
            (true, chatStaysHidden, false),
            (hud.hudContainer.Owner.Active, ChatUI.chatUi.hideChatUI, hud.otherPlayerRankingClicked)
        );
    }

    /// <summary>With the chat's line down, or no chat hub yet to carry the ask, the opening asks as it does when up.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_chat_is_down_the_ask_waits_under_a_busy_panel_that_lets_the_page_be_used_and_goes_with_it(
        bool hub
    )
    {
        if (hub)
        {
            ChatUI.Create();
            Board.OnBack();
            Screens.Show(LeaderboardScreen.Panel);
            Frames(2);
            Assert.False(ChatUI.chatUi!.socket!.IsConnected);
        }
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.False(Screens.Find(LoadingWindowScreen.Panel2)!.Owner.Get<Canvas>()!.TakesTaps);

        Tap("Friends");
        Assert.Equal(LeaderboardScreen.Friends, Board.currentTopButton);
        Board.OnBackButtonClick();
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));

        // The next busy panel takes every tap again.
        Screens.Show(LoadingWindowScreen.Panel2);
        Assert.True(Screens.Find(LoadingWindowScreen.Panel2)!.Owner.Get<Canvas>()!.TakesTaps);
    }

    [Fact]
    public void A_rank_beyond_the_third_is_written_and_names_with_a_dash_take_a_place_but_no_row()
    {
        var places = string.Join(",", Enumerable.Range(3, 9).Select(place => $"'P{place}','{60 - place}'"));
        Board.InitializeLevel(
            CannedServer.Json($"{{'data':['P1','60','A-B','50',{places}],'startPos':0,'myrank':'57'}}")
        );
        Seconds(0.5f);

        // The page is the last ten places received, 2 to 11, of which the second has no row.
        Assert.Equal([.. Enumerable.Range(3, 9).Select(place => $"P{place}")], Shown);
        Assert.Equal("3", Board.RankingList[1].rankPlace);
        Assert.Equal(("57", true), (Board.myRankPlace.Text, Board.myRankPlace.Owner.Active));
    }

    /// <summary>A ranking of nine, pulled past its end, asks for nothing more.</summary>
    [Fact]
    public void Kept_a_short_last_page_pulled_past_its_end_asks_for_nothing()
    {
        OpenWithChat(Page(0, 9, "2"));

        Pull();

        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.Equal(
            ("0", 0),
            (Board.rank_info[Kestrune.Protocol.Chat.RankingEvents.Field.AfterRank], Board.counterDown)
        );
    }

    /// <summary>Opened again once the chat hub is up, showing this page.</summary>
    static void OpenWithChat(JsonView page)
    {
        ChatUI.Create();
        Screens.Close(LeaderboardScreen.Panel);
        Screens.Show(LeaderboardScreen.Panel);
        Frames(2);
        Board.InitializeLevel(page);
        Seconds(0.5f);
    }

    static void Pull()
    {
        var middle = Board.scrollViewPanel.Owner.ScreenRect.Center;
        Pointers.Down(0, middle);
        for (var step = 1; step <= 10 && !Screens.IsOpen(LoadingWindowScreen.Panel2); step++)
        {
            Pointers.Move(0, middle + new Vector2(0, 40 * step));
            Frames();
        }
        Pointers.Up(0, middle + new Vector2(0, 400));
        Frames();
    }

    /// <summary>
    /// Pulling past the last row loaded asks for the next page under the busy panel, which takes every tap, whether or
    /// not the chat's line is up, or a chat hub there to carry the ask: the socket keeps the ask until it is, and the
    /// page's reply takes the panel away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_page_is_asked_under_a_busy_panel_even_while_the_chat_is_down_and_its_page_takes_it_away(
        bool hub
    )
    {
        if (hub)
        {
            OpenWithChat(Page(0, 10, "57"));
            Assert.False(ChatUI.chatUi!.socket!.IsConnected);
        }
        else
        {
            Board.InitializeLevel(Page(0, 10, "57"));
            Seconds(0.5f);
        }
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));

        Pull();

        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.True(Screens.Find(LoadingWindowScreen.Panel2)!.Owner.Get<Canvas>()!.TakesTaps);
        Assert.Equal("10", Board.rank_info[Kestrune.Protocol.Chat.RankingEvents.Field.AfterRank]);
        Board.InitializeLevel(Page(10, 3, "57"));
        Seconds(0.5f);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }
}
