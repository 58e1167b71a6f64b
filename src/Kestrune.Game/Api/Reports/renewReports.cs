namespace Kestrune.Game.Api.Reports;

/// <summary>The reports of the current kind.</summary>
public sealed class renewReports : Reports_Instance
{
    public override IEnumerator ReportOffline()
    {
        if (!string.IsNullOrEmpty(GameInformation.UserUniqueID))
            yield return Request
                .Unread(Script.Reports.ReportOffline)
                .With(Script.Common.Field.Character, GameInformation.CharacterPlayer);
    }

    /// <summary>The current kind reads no answer, so it counts as heard.</summary>
    public override IEnumerator ReportOfflineHeard(Action<bool> onHeard)
    {
        yield return ReportOffline();
        onHeard(true);
    }

    /// <summary>
    /// Kept: the time kept as not yet reported is forgotten once the server has had it, as the older kind forgets it
    /// on its "yes". Kept, it would be reported again at the next sign-in or start of play, and the server would count
    /// the same time twice (fault: corrupted data).
    /// </summary>
    public override IEnumerator ReportPlayTime(int slot, int seconds) =>
        Request
            .Unread(Script.Reports.ReportPlayTime)
            .With(Script.Reports.Field.AddedTime, seconds)
            .OnSuccess(PlayTimeReport.Forget);

    public override IEnumerator ReportBalance(int value, string code) =>
        Request
            .To(Script.Reports.ReportBalance)
            .With((Script.Reports.Field.CharacterInfo, GameInformation.Gender), (Script.Reports.Field.Value, code))
            .SucceedsWhen(result => result == 0)
            .OnSuccess(PlayerUpdateData.Done)
            .OnRefusal(_ => { });
}
