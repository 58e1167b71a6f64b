using static Kestrune.Game.Lobby.Hud.HudSteps;

namespace Kestrune.Game.Social.Guilds;

/// <summary>The way from the town's menu to the player's guild, or to the list of guilds.</summary>
public static class GuildEntry
{
    public static void Open(LobbyHUDScreen hud)
    {
        if (!Accepts(HudGate.NoFullChat))
            return;
        HideChat();
        if (GameInformation.GuildMemeberApply)
            hud.StartTask(GuildCheck());
        else if (GameInformation.GuildNames == "")
            ShowNoGuild();
        else
            ShowGuild();
    }

    /// <summary>Asks what has become of the player's application.</summary>
    public static IEnumerator GuildCheck()
    {
        if (!DatabaseChecker.Instance.HasGivenUp)
            yield return LegacyRequest.To(Script.Login.LegacyCharacterStatus).OnReply(ReadStatus);
    }

    /// <summary>
    /// "0" or "2" marks the server as failed and opens nothing; a guild state other than "1", "0" or empty opens
    /// nothing either. The application mark stays as it is, so the next tap asks again.
    /// </summary>
    static void ReadStatus(string reply)
    {
        switch (reply.Split(','))
        {
            case ["0" or "2"]:
                NetworkChecker.Instance.ErrorOnServer();
                break;
            case [_, _, "1", var name, var rank, ..] when int.TryParse(rank, out var position):
                (GameInformation.GuildNames, GameInformation.GuildPoition) = (name, position);
                ShowGuild();
                break;
            case [_, _, "" or "0", ..]:
                GameInformation.GuildNames = "";
                ShowNoGuild();
                ForgetAttendance();
                break;
        }
    }

    public static void ShowGuild() => Show(GuildScreenController.Panel);

    public static void ShowNoGuild() => Show(NoGuildScreen.Panel);

    /// <summary>The day of the last attendance claim, and of the first attendance, kept on the device.</summary>
    public static string AttendanceKey => $"{GameInformation.CharacterPlayer}AttendanceButton";
    public static string FirstAttendanceKey => $"{GameInformation.CharacterPlayer}First attendance";

    public static void ForgetAttendance()
    {
        SettingsStore.Set(AttendanceKey, 0);
        SettingsStore.Set(FirstAttendanceKey, 0);
    }

    /// <summary>The open guild page, shown from the town's bundle first if it is not open.</summary>
    public static GuildScreenController? GuildPage()
    {
        if (Screens.Find<GuildScreenController>() is { } open)
            return open;
        ShowPage(GuildScreenController.Panel);
        return Screens.Find<GuildScreenController>();
    }

    /// <summary>Any page of the guilds, whose templates are in the town's bundle.</summary>
    public static void ShowPage(string panel) => Show(panel);

    static void Show(string panel) =>
        UIScreenManager.Instance.Show(panel, BundleAddresses.Of(Bundle.Lobby), GameInformation.lobbyBundleVersion);
}
