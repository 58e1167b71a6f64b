namespace Kestrune.Game.Account.Reports;

static class PlayTimeReport
{
    public static IEnumerator Send(int slot, int seconds) =>
        ReadOnlyValue.LocalServer
            ? Request
                .Unread(Script.Reports.ReportPlayTime)
                .With(Script.Reports.Field.AddedTime, seconds)
                .OnSuccess(Forget)
            : LegacyRequest
                .Bare(Script.Reports.LegacyReportPlayTime)
                .WithCharacter(GameInformation.UserIDRandNumber, slot)
                .With(Script.Reports.Field.AddedTime, seconds)
                .Signed()
                .OnNetworkError(() => GameInformation.UpdateCharacter_Playtime(fromLobby: false))
                .OnStatus("errno", ServerFailed)
                .OnStatus("no", ServerFailed)
                .OnStatus(
                    "yes",
                    () =>
                    {
                        BusyPanel.Close();
                        Forget();
                    }
                );

    static void ServerFailed() => NetworkChecker.Instance.ErrorOnServer();

    static void Forget()
    {
        GameInformation.Player_PlayTime = 0;
        Skip.SavePlayTime();
    }
}
