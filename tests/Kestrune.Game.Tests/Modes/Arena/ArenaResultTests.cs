/*
 * Opens the result screen of a match and follows it frame by frame. The screen sends the report,
 * ArenaClear, and reads the record and then the ranking once that is answered. Meanwhile an
 * animated picture tells the outcome, and the panels with the figures and seats come on after
 * about 4.2 seconds. The figures from before the match are those in ArenaStaticData, so a test
 * sets them before it opens the screen. A new CannedServer catches what the screen sends without
 * being passed to it.
 */
using Kestrune.Game.Modes.Arena.Result;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>The result of a match: its report, the figures read after it, and what shows when.</summary>
public sealed class ArenaResultTests : ScreenTest
{
    /// <summary>
    /// The record after the match: Glory is the medal count, and the personal score is the rating
    /// of one against one.
    /// </summary>
    const string Counted =
        "{'arena_playerInfo':{'retCode':1,'Glory':5,'PersonBattle_Score':1025,'PersonBattle_Victory':1,'PersonBattle_Defeat':0,"
        + "'CompanionBattle_Score':1000,'CompanionBattle_Victory':0,'CompanionBattle_Defeat':0,"
        + "'OtherBattle_Score':1000,'OtherBattle_Victory':0,'OtherBattle_Defeat':0}}";

    const string Neighbourhood =
        "{'myRank':{'retCode':1,'MyRankingList':[{'Arena_Rank':17,'Player_CharID':7,'Player_CharGen':1,'Player_Name':'Robin','Score':1025}]}}";

    [Fact]
    public void The_record_is_read_only_once_the_report_is_answered_so_the_figures_are_the_counted_ones()
    {
        // ArenaClear gets no reply here, so the report stays open until the test answers it by
        // hand.
        var server = new CannedServer().Reply(ArenaPlayerInfo, Counted).Reply(ArenaMyRanking, Neighbourhood);
        (GameInformation.UserUniqueID, GameInformation.FinalUsername) = ("id1", "Robin");
        // The figures set on the next line are those before the match, and the brackets checked at
        // the end show the change from them.
        Choose(eMatchKind.is1vs1);
        (ArenaMedal, ArenaRating1, ArenaMyRank) = (2, 1000, 20);

        var result = Screens.Open<ArenaClearScreen>(ArenaClearScreen.Panel)!;
        Frames(30);

        // The report is on its way and not yet answered: a record read now would be the one before the match.
        Assert.Equal([ArenaClear.Path], server.Calls.Select(CannedServer.ScriptOf));
        Assert.False(result.medal.Enabled);

        server.CallsTo(ArenaClear).Single().Answer(HttpAnswer.Of("{\"arenaClear\":{\"retCode\":1}}"));
        Frames(30);

        Assert.Equal(
            [ArenaClear.Path, ArenaPlayerInfo.Path, ArenaMyRanking.Path],
            server.Calls.Select(CannedServer.ScriptOf)
        );
        // A rank improves as its number falls, so 20 to 17 reads +3. Medals and rating are new
        // less old: 5 - 2 and 1025 - 1000.
        Assert.Equal(
            (true, "5(+3)", "1025(+25)", "17(+3)"),
            (result.medal.Enabled, result.medal.Text, result.arenaRating.Text, result.arenaRank.Text)
        );
    }

    [Fact]
    public void The_outcome_is_told_by_the_picture_alone_and_the_panels_come_after_it()
    {
        _ = new CannedServer();
        // The test sets no outcome, and the picture that shows is that of a defeat.
        Choose(eMatchKind.is1vs1);

        var result = Screens.Open<ArenaClearScreen>(ArenaClearScreen.Panel)!;
        Frames(2);

        Assert.Equal("Arena UI v2 black", result.sunMark.Sprite?.Name);
        Assert.Equal(
            (false, false, false, false),
            (
                result.sunMark.Owner.Active,
                result.resultMark.Owner.Active,
                result.resultText.Owner.Active,
                result.resultPanel.Enabled
            )
        );
        Assert.All(
            (Image[])[result.TopPanel, result.LeftPanel, result.RightPanel],
            panel => Assert.False(panel.Owner.Active)
        );
        var picture = result.resultAnim.Owner;
        Assert.Equal(
            (new Vector3(115.56f, 101.25f, 0), Vector3.Zero, 1),
            (picture.LocalScale, picture.LocalPosition, result.resultAnim.SortingOrder)
        );
        Assert.True(picture.ActiveInWorld);
        Assert.Equal("stage clear defeat", result.resultAnim.AnimationName);

        // 4.2 seconds at sixty frames each. The two frames added also make up for a fraction that
        // the cast to int cuts off.
        Frames((int)(4.2f * 60) + 2);

        Assert.All(
            (Image[])[result.TopPanel, result.LeftPanel, result.RightPanel],
            panel => Assert.True(panel.Owner.Active)
        );
        Assert.False(result.TopPanel.Owner[1].Active);
        Assert.Equal("stage clear defeat loop", result.resultAnim.AnimationName);
        // Gathers the labels under the whole screen, since the outcome in words must not turn up
        // in any panel now shown.
        var words = result.Owner.GetAllInChildren<Label>().Select(label => label.Text);
        Assert.DoesNotContain("Defeat", words);
        Assert.DoesNotContain("Victory", words);
    }

    /// <summary>
    /// A single opponent takes the first seat and hides the others; a team fills a seat for each of its own, and leaves
    /// a seat past them as the layout has it.
    /// </summary>
    [Theory]
    [InlineData(eMatchKind.is1vs1, 3, "Solo/LV 9,,")]
    [InlineData(eMatchKind.is3vs3, 3, "Ann/LV 11,Ben/LV 12,Cal/LV 13")]
    [InlineData(eMatchKind.is3vs3, 2, "Ann/LV 11,Ben/LV 12,/")]
    public void The_enemy_seats_shown_are_those_of_the_opposing_side(eMatchKind kind, int seats, string shown)
    {
        _ = new CannedServer();
        // The length of the team arrays set below is the size of the opposing team, so all four
        // must agree.
        Choose(kind);
        (arenaEnemyName, arenaEnemyLevel) = ("Solo", 9);
        (arenaEnemyTeamRandID, arenaEnemyTeamChGen) = (new int[seats], new int[seats]);
        (arenaEnemyTeamName, arenaEnemyTeamLevel) = (
            new[] { "Ann", "Ben", "Cal" }[..seats],
            new[] { 11, 12, 13 }[..seats]
        );

        var result = Screens.Open<ArenaClearScreen>(ArenaClearScreen.Panel)!;
        Frames((int)(4.2f * 60) + 2);

        // A hidden seat prints as nothing and a shown but unfilled one as a bare slash. With a
        // team of two the third seat is therefore "/", neither filled nor hidden.
        Assert.Equal(
            shown,
            string.Join(
                ',',
                result.enemyInfoPanel.Select(slot =>
                    slot.Owner.Active ? $"{slot.nameText.Text}/{slot.levelText.Text}" : ""
                )
            )
        );
    }

    [Fact]
    public void A_match_that_ends_under_the_pause_menu_closes_it_so_that_the_picture_is_drawn_over_its_frame()
    {
        _ = new CannedServer();
        Choose(eMatchKind.is1vs1);
        Screens.Open<PauseScreen>(PauseScreen.Panel);
        // Read before the result opens, because closing the menu lowers this order again.
        var lifted = UIScreenManager.Instance.UiRoot.SortingOrder;

        var result = Screens.Open<ArenaClearScreen>(ArenaClearScreen.Panel)!;
        Frames(2);

        // The menu holds the screens' canvas above the picture's own order: left open, the shade and the frame cover it.
        Assert.True(lifted > result.resultAnim.SortingOrder);
        Assert.DoesNotContain(PauseScreen.Panel, Panels);
        Assert.True(UIScreenManager.Instance.UiRoot.SortingOrder < result.resultAnim.SortingOrder);
    }
}
