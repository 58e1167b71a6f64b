namespace Kestrune.Game.Net;

public static class ClientVersion
{
    /// <summary>The page that a forced update opens.</summary>
    public static string OPEN_URL => SettingsStore.GetText("StorePage", ServerURL.WebRoot);
}
