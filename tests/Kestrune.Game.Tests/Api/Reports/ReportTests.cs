/*
 * Covers the reports the game sends on leaving, played time, balance and location. The tests
 * script a reply or answer the pending call by hand, run the request and look at the state it
 * changes. Where a report has a current and a legacy script, LocalServer picks between them, so it
 * must be set before the request runs.
 */
namespace Kestrune.Game.Tests.Api.Reports;

public sealed class ReportTests : RequestTest
{
    /// <summary>
    /// Any text counts as heard, even an empty one; only null, a post with no reply, keeps the game
    /// from going on.
    /// </summary>
    [Theory]
    [InlineData(true, "", true)]
    [InlineData(false, "whatever", true)]
    [InlineData(false, null, false)]
    public void Leaving_goes_on_once_the_offline_report_is_heard(bool isCurrent, string? reply, bool goesOn)
    {
        ReadOnlyValue.LocalServer = isCurrent;
        Server.Reply(isCurrent ? Script.Reports.ReportOffline : Script.Reports.LegacyReportOffline, reply);
        var hasGoneOn = false;

        Run(LeavingTheGame.ReportOffline(then: () => Then(() => hasGoneOn = true)));

        Assert.Single(Server.Calls);
        Assert.Equal(goesOn, hasGoneOn);
    }

    [Theory]
    [InlineData(false, "yes", 0)]
    [InlineData(false, "errno", 40)]
    [InlineData(false, "no", 40)]
    [InlineData(false, "yes+1", 40)]
    [InlineData(false, "errno+1", 40)]
    [InlineData(false, "no+1", 40)]
    public void Played_time_is_forgotten_once_the_server_has_counted_it(bool isCurrent, string reply, int left)
    {
        ReadOnlyValue.LocalServer = isCurrent;
        DatabaseChecker.Instance.InitializeDefaultValues();
        GameInformation.Player_PlayTime = 40;
        Server.Reply(isCurrent ? Script.Reports.ReportPlayTime : Script.Reports.LegacyReportPlayTime, reply);

        Run(Character_Generator.Update_Plyer_Playtime(1, 40));

        Assert.Contains("addtime=40", Server.LastForm);
        Assert.Equal(left, GameInformation.Player_PlayTime);
        // Only the whole refusals stop reconnecting.
        Assert.Equal(reply is "errno" or "no", DatabaseChecker.Instance.IsStopConnectingToServer);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("0+1", false)]
    public void A_reported_balance_is_done_only_at_the_whole_answer(string reply, bool isDone)
    {
        ReadOnlyValue.LocalServer = false;
        LoadingDatabase.Instance.DatabaseLoading();
        Server.Reply(Script.Reports.LegacyReportBalance, reply);

        Run(new OLDReports().ReportBalance(120, "1"));

        Assert.Equal(isDone, LoadingDatabase.Instance.isLoadingDone);
    }

    /// <summary>
    /// The next location report goes a minute and one frame after the last one's reply was read: a report waits a
    /// frame after its reply before the loop's minute begins.
    /// </summary>
    [Fact]
    public void The_next_location_report_goes_a_minute_and_a_frame_after_the_last_reply()
    {
        PlayerLocation.Instance.Init();
        // Kept as a live view: the loop below counts it again each frame and must see calls made
        // later.
        var calls = Server.CallsTo(Script.Reports.ReportLocation);
        Frames(1);
        Assert.Single(calls);
        Frames(30);
        calls.Single().Answer(HttpAnswer.Of("{\"OnlinePlayTime_Check\":{\"retCode\":0}}"));
        var frames = 0;
        while (calls.Count() < 2 && frames < 4000)
        {
            Frames(1);
            frames++;
        }

        // Counting starts at the answer: one frame reads it, one is waited, then the minute runs.
        // At 60 frames a second that is 3602, under the loop's cap of 4000.
        Assert.Equal(60 * Clock.FrameRate + 2, frames);
    }

    /// <summary>
    /// The action runs when the iterator is first stepped, not when it is created, so the flag
    /// proves that the continuation was run.
    /// </summary>
    static IEnumerator Then(Action action)
    {
        action();
        yield break;
    }
}
