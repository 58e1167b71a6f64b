namespace Kestrune.Game.Account.Reports;

static class PlayTimeReport
{
    public static IEnumerator Send(int slot, int seconds) =>
        ReadOnlyValue.LocalServer
            ? Request
                .To("UpdatePlayerStatus/renew_UpdatePlayerTotalPlayTime.php", replyKey: null)
                .With("addtime", seconds)
                .OnSuccess(Forget)
            : LegacyRequest
                .Bare("UpdatePlayerStatus/UpdatePlayerTotalPlayTime.php")
                .WithCharacter(GameInformation.UserIDRandNumber, slot)
                .With("addtime", seconds)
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
