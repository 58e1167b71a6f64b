using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Login;

/// <summary>The small requests of a login.</summary>
public static class LoginRequests
{
    extension(ServerFunction)
    {
        /// <summary>The requests of a login's loading, of the kind that the facade chooses.</summary>
        public static LoginSteps_Instance LoginSteps =>
            ServerFunction.GroupOf<LoginSteps_Instance, renewLoginSteps, OLDLoginSteps>();
    }

    public static IEnumerator ProcessAttendanceComp(ILoginHost host)
    {
        DailyRewardsScreen.isReceivedToday = false;
        return ServerFunction.LoginSteps.ProcessAttendanceComp(host);
    }

    /// <summary>Its codes 0 and 2 mean that the server has failed.</summary>
    public static IEnumerator TimeIn_Online(ILoginHost host) => ServerFunction.LoginSteps.TimeIn_Online(host);

    /// <summary>The legacy list of blocked players and friends.</summary>
    public static LegacyRequest InitializeBlockData()
    {
        (blockedPlayersList, friendPlayersList) = ([], []);
        return LegacyRequest
            .To(Script.Login.LegacyBlockList)
            .LogsLostPosts(LegacyRequest.LostPostLog.Never)
            .OnReply(reply =>
            {
                if (reply is "rb" or "ce")
                {
                    ServerFunction.Error.normalError(reply == "rb" ? "DBError" : "CodeError");
                    return;
                }
                var lists = reply.Split('#');
                blockedPlayersList.AddRange(NamesIn(lists[0]));
                friendPlayersList.AddRange(NamesIn(lists.ElementAtOrDefault(1) ?? ""));
            });

        static string[] NamesIn(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
