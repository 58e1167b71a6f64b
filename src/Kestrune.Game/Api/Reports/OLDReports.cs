/*
 * Builds the character's reports as legacy requests and matches their plain text answers whole.
 * Each method returns a request, or a routine that yields one, for the caller to run. Both offline
 * reports share Offline, while the play time and balance reports add the character and a signature
 * and choose a handler by the answer.
 */
namespace Kestrune.Game.Api.Reports;

/// <summary>The reports of the legacy kind, answered in plain text.</summary>
public sealed class OLDReports : Reports_Instance
{
    public override IEnumerator ReportOffline() => Offline();

    /// <summary>Heard when any answer came.</summary>
    public override IEnumerator ReportOfflineHeard(Action<bool> onHeard)
    {
        // Held in a local because its text is read after the wait.
        var report = Offline();
        yield return report;
        // A refusal or an empty text also counts as heard; only a null text does not.
        onHeard(report.Text is not null);
    }

    public override IEnumerator ReportPlayTime(int slot, int seconds) =>
        LegacyRequest
            .Bare(Script.Reports.LegacyReportPlayTime)
            .WithCharacter(GameInformation.UserIDRandNumber, slot)
            .With(Script.Reports.Field.AddedTime, seconds)
            .Signed()
            .OnNetworkError(() => GameInformation.UpdateCharacter_Playtime(fromLobby: false))
            .OnWhole("errno", ServerFailed)
            .OnWhole("no", ServerFailed)
            .OnWhole(
                "yes",
                () =>
                {
                    BusyPanel.Close();
                    // Only "yes" forgets the kept time; after "no" or "errno" it stays to be
                    // reported later.
                    PlayTimeReport.Forget();
                }
            );

    /// <summary>The legacy script reads the value and the column's code from the address.</summary>
    public override IEnumerator ReportBalance(int value, string code) =>
        LegacyRequest
            .Bare(Script.Reports.LegacyReportBalance)
            .WithCharacter()
            .With((Script.Reports.Field.Value, value), (Script.Reports.Field.CharacterInfo, code))
            .Signed()
            .InQuery()
            .Once()
            .OnNetworkError(UpdatePlayerInfoDoer.UpdatePlayerGold)
            .OnWhole("0", PlayerUpdateData.Done);

    /// <summary>
    /// Makes a new request on each call, so the two offline reports never share an answer.
    /// </summary>
    static LegacyRequest Offline() => LegacyRequest.To(Script.Reports.LegacyReportOffline).Once();

    static void ServerFailed() => NetworkChecker.Instance.ErrorOnServer();
}
