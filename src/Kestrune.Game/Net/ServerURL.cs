namespace Kestrune.Game.Net;

/// <summary>Where the game server is. The host sets <see cref="WebRoot"/>; otherwise the stored setting holds.</summary>
public static class ServerURL
{
    const string SettingKey = "ServerAddress";
    const string DefaultRoot = "http://127.0.0.1:7350/";

    static string? chosenRoot;

    /// <summary>The server's address, ending in a slash.</summary>
    public static string WebRoot
    {
        get => (chosenRoot ?? SettingsStore.GetText(SettingKey, DefaultRoot)).TrimEnd('/') + "/";
        set => chosenRoot = value;
    }

    public static string SERVER_URL => WebRoot + WireNames.ScriptFolder;
    public static string SERVER_URL_TOAST => SERVER_URL;
    public static string LOCAL_SERVER_URL => SERVER_URL;
    public static string SERVER_CDN => WebRoot + WireNames.BundleFolder;
    public static string SERVER_URL_MAP => SERVER_CDN + "NewVer3/MapResource/";

    [OnReset]
    static void Reset() => chosenRoot = null;
}
