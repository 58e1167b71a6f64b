/*
 * Checks the attendance calendar: the cell that a total of days falls on, the cells marked on
 * screen, the single request for the total, and the follow-up run on closing. The tests open the
 * panel over a canned server, and Marked counts the slots whose check is showing.
 */
namespace Kestrune.Game.Tests.Hud;

/// <summary>The attendance calendar against canned replies.</summary>
public sealed class DailyRewardsTests : ScreenTest
{
    readonly CannedServer server;

    public DailyRewardsTests()
    {
        server = new CannedServer();
        StaticGameData.GameStaticData();
    }

    /// <summary>
    /// The rows agree with (total - 1) % 28: 28 gives 27, the last cell, and 29 starts again at 0,
    /// while 0 gives -1, no cell.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(27, 26)]
    [InlineData(28, 27)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(56, 27)]
    public void The_days_attended_place_today_in_the_cycle_the_28th_too(int total, int cell) =>
        Assert.Equal(cell, DailyRewardsScreen.CellOf(total));

    [Theory]
    [InlineData(28, 28)]
    [InlineData(30, 2)]
    public void The_calendar_marks_the_days_of_the_cycle_and_asks_once_a_sign_in(int total, int marked)
    {
        server.Reply(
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
        // One call for two openings: the second marks its cells from the total already received.
        Assert.Single(server.Calls);
    }

    [Fact]
    public void Closing_runs_the_follow_up_once()
    {
        var runs = 0;
        // With a count already set the panel asks the server nothing, as the empty call list at
        // the end shows.
        DailyRewardsScreen.attendCheckNum = 3;
        DailyRewardsScreen.onBackAction = () => runs++;
        Screens.Show(DailyRewardsScreen.Panel);
        Tap("BackButton");
        Screens.Show(DailyRewardsScreen.Panel);
        Tap("BackButton");
        Assert.Equal(1, runs);
        Assert.Empty(server.Calls);
    }

    static int Marked() =>
        Screens
            .Find<DailyRewardsScreen>(DailyRewardsScreen.Panel)!
            .Owner.GetAllInChildren<DailyRewardsSlot>()
            .Count(cell => cell.CheckObject.Active);
}
