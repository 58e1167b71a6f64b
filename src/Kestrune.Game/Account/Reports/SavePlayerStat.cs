namespace Kestrune.Game.Account.Reports;

public static class SavePlayerStat
{
    public static bool isOnline = true;

    /// <summary>Sent as the game quits; nothing waits for the answer.</summary>
    public static IEnumerator UpdatePlayerStatusOffline()
    {
        if (!ReadOnlyValue.LocalServer)
            yield return LegacyRequest.To(Script.Reports.LegacyReportOffline).Once();
        else if (!string.IsNullOrEmpty(GameInformation.UserUniqueID))
            yield return Request
                .Unread(Script.Reports.ReportOffline)
                .With(Script.Common.Field.Character, GameInformation.CharacterPlayer);
    }

    /// <summary>Sends nothing: the location report already shows that the player is there.</summary>
    public static IEnumerator UpdatePlayerStatusOnline()
    {
        yield break;
    }
}
