namespace Kestrune.Game.Account.Reports;

public static class SavePlayerStat
{
    public static bool isOnline = true;

    extension(ServerFunction)
    {
        /// <summary>The reports of the character, of the kind that the facade chooses.</summary>
        public static Reports_Instance Reports => ServerFunction.GroupOf<Reports_Instance, renewReports, OLDReports>();
    }

    /// <summary>Sent as the game quits; nothing waits for the answer.</summary>
    public static IEnumerator UpdatePlayerStatusOffline()
    {
        yield return ServerFunction.Reports.ReportOffline();
    }

    /// <summary>Sends nothing: the location report already shows that the player is there.</summary>
    public static IEnumerator UpdatePlayerStatusOnline()
    {
        yield break;
    }
}
