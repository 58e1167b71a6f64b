/*
 * Checks what the arena lobby and the matching screen show for a 1vs1 match: reward rows, tier
 * names, tab colours, ranking slots and team banners. The screen tests call ArenaStaticData.Choose
 * before they open a screen, then run a frame or more before reading it. Ranking pages come
 * through the Reply helper, which writes the static arrays that the lobby takes its rows from.
 * That static data is shared, so a test sets the values it depends on itself.
 */
namespace Kestrune.Game.Tests.Modes.Arena.Lobby;

/// <summary>The lobby of one kind of match.</summary>
public sealed class ArenaLobbyTests : ServedScreenTest
{
    [Fact]
    public void The_season_rewards_name_each_tier_step_with_its_number_written_close_after()
    {
        ArenaStaticData.Choose(eMatchKind.is1vs1);
        var lobby = Screens.Open<ArenaLobbyScreen>(ArenaLobbyScreen.Panel)!;
        Frames(1);
        Assert.Equal(
            [
                ("Diamond1", "600"),
                ("Diamond2", "500"),
                ("Diamond3", "400"),
                ("Platinum1", "300"),
                ("Platinum2", "250"),
                ("Platinum3", "200"),
                ("Gold1", "150"),
                ("Gold2", "120"),
                ("Gold3", "100"),
                ("Silver1", "80"),
                ("Silver2", "70"),
                ("Silver3", "60"),
                ("Bronze1", "50"),
                ("Bronze2", "40"),
                ("Bronze3", "30"),
            ],
            lobby.rewardPanel.Select(row => (row.label.Text, row.amount.Text))
        );
    }

    /// <summary>The display word through the language table, a blank and the step, in either language.</summary>
    [Theory]
    [InlineData(false, 0, "Bronze 3")]
    [InlineData(false, 1499, "Bronze 1")]
    [InlineData(false, 1500, "Silver 3")]
    [InlineData(false, 2000, "Gold 3")]
    [InlineData(false, 3999, "Platinum 2")]
    [InlineData(false, 4500, "Diamond 3")]
    [InlineData(false, 5500, "Diamond 1")]
    [InlineData(true, 4500, "다이아 3")]
    [InlineData(true, 3999, "백금 2")]
    [InlineData(true, 2800, "골드 1")]
    public void A_tier_reads_as_its_display_word_through_the_language_table_and_its_step(
        bool korean,
        int rating,
        string shown
    )
    {
        if (korean)
            SpeakKorean();
        // The cases pin the edge of a tier: 1499 still reads Bronze 1 and 1500 already reads
        // Silver 3, so the steps count down from 3 to 1 as the rating rises.
        Assert.Equal(shown, ArenaTiers.Label(rating));
    }

    [Fact]
    public void The_chosen_tab_is_named_in_white_and_the_others_in_grey()
    {
        ArenaStaticData.Choose(eMatchKind.is1vs1);
        var lobby = Screens.Open<ArenaLobbyScreen>(ArenaLobbyScreen.Panel)!;
        Frames(1);
        // Selecting the tab and calling its click handler are separate steps here, and the colours
        // are read after both.
        lobby.rankingTabs.Select(1);
        lobby.OnClickRankingTab(1);
        Assert.Equal(
            [Color.Hex(0xA5A5A5), Color.Hex(0xFFFFFF), Color.Hex(0xA5A5A5)],
            lobby.rankingTabs.tabs.Select(tab => tab.Caption.Color)
        );
        Assert.Equal(Color.Hex(0xFFFFFF), lobby.rewardTabs.tabs[lobby.rewardTabs.Selected].Caption.Color);
    }

    [Fact]
    public void Until_an_opponent_is_found_its_place_shows_its_banner_and_nothing_in_it()
    {
        ArenaStaticData.Choose(eMatchKind.is1vs1);
        var screen = Screens.Open<ArenaMatchingScreen>(ArenaMatchingScreen.Panel)!;
        Frames(2);

        // Leaves out the banner's own picture and whatever is inactive in the world, so a name in
        // this list is something visible inside the opponent's place.
        var shown = screen
            .enemyBanner.Owner.GetAllInChildren<Drawable>()
            .Where(drawable => drawable.Owner != screen.enemyBanner.Owner && drawable.Owner.ActiveInWorld)
            .Select(drawable => drawable.Owner.Name);
        Assert.Empty(shown);
        Assert.True(screen.myFace.Owner.ActiveInWorld, "the player's own face is not shown");
    }

    [Theory]
    [InlineData(
        3,
        3,
        5,
        "Bronze Rank|Normal Rank|-|-|-",
        "Bronze Frame|Normal Frame|Normal Frame|Normal Frame|Normal Frame"
    )]
    [InlineData(
        1,
        2,
        2,
        "Gold Rank|Silver Rank|Bronze Rank|Normal Rank|-",
        "Gold Frame|Silver Frame|Bronze Frame|Normal Frame|Normal Frame"
    )]
    [InlineData(15, 3, 17, "-|-|-|-|-", "Normal Frame|Normal Frame|Normal Frame|Normal Frame|Normal Frame")]
    public void The_neighbours_take_the_medals_by_their_first_rank_and_a_page_past_their_places_fills_none(
        int first,
        int ownAt,
        int own,
        string medals,
        string frames
    )
    {
        ArenaStaticData.Choose(eMatchKind.is1vs1);
        var lobby = Screens.Open<ArenaLobbyScreen>(ArenaLobbyScreen.Panel)!;
        Seconds(1);
        // Five ranks in a row starting at first. With first 3 the slots hold 3 to 7: rank 3 takes
        // bronze, rank 4 the normal medal, and the rest none.
        Reply([.. Enumerable.Range(first, 5)], own);
        Frames(1);

        var slots = lobby.rankingSlot;
        Assert.Equal(
            medals,
            string.Join('|', slots.Select(slot => slot.medal.Enabled ? slot.medal.Sprite?.Name : "-"))
        );
        Assert.Equal(frames, string.Join('|', slots.Select(slot => slot.frame.Sprite?.Name)));
        // The own place is tinted unless it is one of the first three.
        var tinted = slots.Select(slot => slot.frame.Color == ArenaRankSlot.OwnTint).ToArray();
        // ownAt counts slots from 1, so ranks 3 to 7 with own rank 5 tint index 2. An own rank of
        // 2 expects five times false.
        Assert.Equal(own > 3 ? [.. Enumerable.Range(0, 5).Select(i => i == ownAt - 1)] : new bool[5], tinted);

        // A top page of ranks 6 to 10 that comes while the neighbours show has no place among them.
        (lobby.TMin, lobby.TMax) = (6, 10);
        // The own rank stays as it was, so only the page differs; the first slot must still read
        // the neighbours' first rank.
        Reply([6, 7, 8, 9, 10], own);
        Frames(1);
        Assert.Equal(first, int.Parse(slots[0].rankText.Text));
    }

    /// <summary>
    /// Fills the parallel rank arrays with one entry per rank, all of the same length, and raises
    /// ArenaRankUpdate together with the own rank. The caller must run a frame before it reads the
    /// slots.
    /// </summary>
    static void Reply(int[] ranks, int own)
    {
        ArenaStaticData.ArenaRank = ranks;
        ArenaStaticData.ArenaRankPoint = [.. ranks.Select(_ => 1000)];
        ArenaStaticData.ArenaRankID = ranks;
        ArenaStaticData.ArenaRankGender = [.. ranks.Select(_ => 0)];
        ArenaStaticData.ArenaRankName = [.. ranks.Select(rank => $"P{rank}")];
        (ArenaStaticData.ArenaMyRank, ArenaStaticData.ArenaRankUpdate) = (own, true);
    }

    [Theory]
    [InlineData(eTeam.Blue, "Left blue frame", "Right red frame")]
    [InlineData(eTeam.Red, "Left red frame", "Right blue frame")]
    [InlineData(eTeam.none, null, null)]
    public void The_banners_take_their_colours_only_once_the_sides_are_known(eTeam team, string? own, string? other)
    {
        ArenaStaticData.Choose(eMatchKind.is1vs1);
        var screen = Screens.Open<ArenaMatchingScreen>(ArenaMatchingScreen.Panel)!;
        Frames(2);
        var (ownBefore, otherBefore) = (screen.myBanner.Sprite?.Name, screen.enemyBanner.Sprite?.Name);
        // The coloured sprites all have "frame" in their names, so its absence means that no side
        // is shown yet. A banner without a sprite passes as well.
        Assert.DoesNotContain("frame", ownBefore ?? "");
        Assert.DoesNotContain("frame", otherBefore ?? "");
        Assert.False(screen.myCrown.Owner.ActiveInWorld, "the player's own crown shows while matching");

        // The screen's running tasks are stopped first, so that the team set by hand is what
        // ShowOpponents goes by.
        screen.StopAllTasks();
        ArenaStaticData.m_eTeam = team;
        screen.ShowOpponents();

        Assert.Equal((own, other), (screen.myBanner.Sprite?.Name, screen.enemyBanner.Sprite?.Name));
    }
}
