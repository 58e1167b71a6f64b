/*
 * Checks the attendance calendar: which cell is today's, how many are marked, when the count is
 * requested, and how today's stamp and the closing behave. A test sets the screen's static state
 * or queues a reply, shows the panel and steps frames before it looks at the slots. When
 * attendCheckNum already holds today's cell, opening sends no request. Frame counts matter,
 * because the stamp shrinks over several frames and its smoke comes after.
 */
namespace Kestrune.Game.Tests.Progress.DailyRewards;

/// <summary>The attendance calendar against canned replies.</summary>
public sealed class DailyRewardsTests : ServedScreenTest
{
    public DailyRewardsTests()
    {
        StaticGameData.GameStaticData();
    }

    /// <summary>
    /// The cycle is 28 days and cells count from 0: a total of 30 leaves 2, which is cell 1, while
    /// 28 and 56 leave 0 and so give -1, no cell.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(27, 26)]
    [InlineData(28, -1)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(56, -1)]
    public void The_days_attended_place_today_in_the_cycle_a_whole_cycle_nowhere(int total, int cell) =>
        Assert.Equal(cell, DailyRewardsScreen.CellOf(total));

    [Theory]
    [InlineData(27, 27, 1)]
    [InlineData(30, 2, 1)]
    [InlineData(28, 0, 2)]
    public void The_calendar_marks_the_days_of_the_cycle_and_asks_once_a_sign_in_while_it_knows_today(
        int total,
        int marked,
        int asked
    )
    {
        Server.Reply(
            Script.DailyRewards.TotalAttendance,
            $"{{'GetTotalAttendance':{{'retCode':1,'TotalAttendance':{total}}}}}"
        );
        Screens.Show(DailyRewardsScreen.Panel);
        Frames(20);
        Assert.Equal(marked, Marked());
        Tap("BackButton");

        Screens.Show(DailyRewardsScreen.Panel);
        Frames(5);
        Assert.Equal(marked, Marked());
        // After 28 days today has no cell, so the second opening asks again; with 27 or 30 the
        // cell is known and the first answer serves both openings.
        Assert.Equal(asked, Server.Calls.Count);
    }

    [Theory]
    [InlineData("30", 2)]
    [InlineData("many", 0)]
    public void The_older_count_is_sent_again_after_a_lost_reply_and_marks_only_a_whole_number(string reply, int marked)
    {
        // With LocalServer off the count is asked of the older script, which answers with a bare
        // value. The null is lost and the request sent again, so both cases make two calls.
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.DailyRewards.LegacyTotalAttendance, null, reply);
        Screens.Show(DailyRewardsScreen.Panel);
        Frames(30);
        Assert.Equal(marked, Marked());
        Assert.Equal(2, Server.Calls.Count);
        Assert.Contains("codec=", Server.LastForm);
    }

    [Fact]
    public void Today_stamp_lands_in_a_puff_of_smoke()
    {
        DailyRewardsScreen.isReceivedToday = true;
        Server.Reply(Script.DailyRewards.TotalAttendance, "{'GetTotalAttendance':{'retCode':1,'TotalAttendance':3}}");
        Screens.Show(DailyRewardsScreen.Panel);
        Frames(14);
        var smoke = Screens.Find<DailyRewardsScreen>(DailyRewardsScreen.Panel)!.Owner.GetAllInChildren<Rig>().Single();
        Assert.True(smoke.Owner.Active);
        Assert.Equal("animation", smoke.AnimationName);
        Frames(60);
        Assert.False(smoke.Owner.Active);
    }

    [Fact]
    public void Today_stamp_shrinks_a_step_in_the_frame_it_starts_and_is_a_mark_by_the_tenth()
    {
        (DailyRewardsScreen.attendCheckNum, DailyRewardsScreen.isReceivedToday) = (2, true);
        Screens.Show(DailyRewardsScreen.Panel);
        var screen = Screens.Find<DailyRewardsScreen>(DailyRewardsScreen.Panel)!;
        // attendCheckNum is a cell index, so 2 is the third slot, the same one that a total of 3
        // leads to.
        var stamp = screen.Owner.GetAllInChildren<DailyRewardsSlot>().ElementAt(2).SpineObject;
        screen.PlayeringTodayAnim = false;
        screen.SetActiveCheckList();
        // The first size is read before another frame passes, so the call itself must take a step.
        // From 2.4 the stamp loses 0.2 a frame, and nine frames later it stands at 2.4 - 1.8 =
        // 0.6.
        var sizes = new List<float> { stamp.LocalScale.X };
        for (var frame = 1; frame < 10; frame++)
        {
            Frames(1);
            sizes.Add(stamp.LocalScale.X);
        }
        Assert.Equal(
            [2.4f, 2.2f, 2f, 1.8f, 1.6f, 1.4f, 1.2f, 1f, 0.8f, 0.6f],
            sizes,
            (a, b) => Math.Abs(a - b) < 1e-4f
        );
    }

    [Fact]
    public void A_redraw_of_the_marks_through_the_same_calendar_stamps_today_again()
    {
        DailyRewardsScreen.isReceivedToday = true;
        Server.Reply(Script.DailyRewards.TotalAttendance, "{'GetTotalAttendance':{'retCode':1,'TotalAttendance':3}}");
        Screens.Show(DailyRewardsScreen.Panel);
        Frames(14);
        var screen = Screens.Find<DailyRewardsScreen>(DailyRewardsScreen.Panel)!;
        var smoke = screen.Owner.GetAllInChildren<Rig>().Single();
        // The first smoke must be gone before the redraw, or the last assert could pass on what
        // was left of it.
        Frames(90);
        Assert.False(smoke.Owner.Active);

        screen.OnClickWeekButton();
        var stamp = screen.Owner.GetAllInChildren<DailyRewardsSlot>().ElementAt(2).SpineObject;
        Assert.True(stamp.Active);
        Frames(14);
        Assert.True(smoke.Owner.Active);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Closing_in_town_shows_the_chat_again_unless_the_chat_toggle_holds_it_down(
        bool chatToggleOn,
        bool chatStaysHidden
    )
    {
        ChatUI.Create();
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        hud.ChatToggleButton.IsOn = chatToggleOn;
        DailyRewardsScreen.attendCheckNum = 3;
        Screens.Show(DailyRewardsScreen.Panel);
        Frames(2);
        // Opening hides the chat in both cases, so its state after OnBack shows what the closing
        // did.
        Assert.True(ChatUI.chatUi!.hideChatUI);

        Screens.Find<DailyRewardsScreen>(DailyRewardsScreen.Panel)!.OnBack();
        Assert.DoesNotContain(DailyRewardsScreen.Panel, Panels);

        Assert.Equal(chatStaysHidden, ChatUI.chatUi.hideChatUI);
    }

    [Fact]
    public void Closing_runs_the_follow_up_once()
    {
        var runs = 0;
        DailyRewardsScreen.attendCheckNum = 3;
        DailyRewardsScreen.onBackAction = () => runs++;
        Screens.Show(DailyRewardsScreen.Panel);
        Tap("BackButton");
        Screens.Show(DailyRewardsScreen.Panel);
        Tap("BackButton");
        // The first close uses up onBackAction, so the second adds nothing to the count.
        Assert.Equal(1, runs);
        Assert.Empty(Server.Calls);
    }

    /// <summary>
    /// Today's slot counts along with the earlier ones: a total of 30 checks cells 0 and 1, which
    /// gives 2.
    /// </summary>
    static int Marked() =>
        Screens
            .Find<DailyRewardsScreen>(DailyRewardsScreen.Panel)!
            .Owner.GetAllInChildren<DailyRewardsSlot>()
            .Count(cell => cell.CheckObject.Active);
}
