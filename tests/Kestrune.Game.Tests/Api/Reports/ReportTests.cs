namespace Kestrune.Game.Tests.Api.Reports;

public sealed class ReportTests : RequestTest
{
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
    public void Played_time_is_forgotten_once_the_server_has_counted_it(bool isCurrent, string reply, int left)
    {
        ReadOnlyValue.LocalServer = isCurrent;
        GameInformation.Player_PlayTime = 40;
        Server.Reply(isCurrent ? Script.Reports.ReportPlayTime : Script.Reports.LegacyReportPlayTime, reply);

        Run(Character_Generator.Update_Plyer_Playtime(1, 40));

        Assert.Contains("addtime=40", Server.LastForm);
        Assert.Equal(left, GameInformation.Player_PlayTime);
    }

    static IEnumerator Then(Action action)
    {
        action();
        yield break;
    }
}
