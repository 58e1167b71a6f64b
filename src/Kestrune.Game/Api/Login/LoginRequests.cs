using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Login;

/// <summary>The small requests of a login, each of the current and of the legacy kind.</summary>
public static class LoginRequests
{
    /// <summary>What the legacy attendance script takes in place of the pass code.</summary>
    const string AttendanceCode = "a";

    public static IEnumerator ProcessAttendanceComp(timerLoadingScreen driver)
    {
        DailyRewardsScreen.isReceivedToday = false;
        if (ServerFunction.Local)
            return Request
                .To(Script.Login.Attend)
                .SucceedsWhen(code =>
                    code is > 0 or (>= (int)eError.AttendanceNotTableCharacter and <= (int)eError.AttendanceNot)
                )
                .OnSuccess(reply => DailyRewardsScreen.isReceivedToday = reply[Request.CodeKey].Int > 0);
        return LegacyRequest
            .Bare(Script.Login.LegacyAttend)
            .WithCharacter()
            .SignedOver(AttendanceCode, UserIDRandNumber, CharacterPlayer)
            .Watched()
            .OnStatus("0", () => { })
            .OnStatus("01", () => DailyRewardsScreen.isReceivedToday = true)
            .OnOtherStatus(reply => driver.ErrorPush(Script.Login.LegacyAttend.Path + "Echo Error", "Echo ??" + reply));
    }

    /// <summary>Its codes 0 and 2 mean that the server has failed.</summary>
    public static IEnumerator TimeIn_Online() =>
        ServerFunction.Local
            ? Request
                .To(Script.Login.TimeIn)
                .With(Script.Login.Field.CharacterNumber, CharacterPlayer)
                .SucceedsWhen(code => code is not (0 or 2))
                .OnSuccess(ErrorTimer.Get.ErrorStop)
                .OnRefusal(_ => NetworkChecker.Instance.ErrorOnServer())
            : LegacyRequest
                .To(Script.Login.LegacyTimeIn)
                .Watched()
                .OnNetworkError(() =>
                    timerLoadingScreen
                        .Instance.IfExists()
                        ?.loadingText.Text = Localization.Get("Waiting for server connection.")
                )
                .OnReply(reply =>
                {
                    if (reply is "0" or "2" or "no")
                        NetworkChecker.Instance.ErrorOnServer();
                });

    /// <summary>The legacy list of blocked players and friends.</summary>
    public static LegacyRequest InitializeBlockData()
    {
        (blockedPlayersList, friendPlayersList) = ([], []);
        return LegacyRequest
            .To(Script.Login.LegacyBlockList)
            .OnStatus("rb", "DBError")
            .OnStatus("ce", "CodeError")
            .OnOtherStatus(reply =>
            {
                var lists = reply.Split('#');
                blockedPlayersList.AddRange(NamesIn(lists[0]));
                friendPlayersList.AddRange(NamesIn(lists.ElementAtOrDefault(1) ?? ""));
            });

        static string[] NamesIn(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
