namespace Kestrune.Game.Boot;

/// <param name="Language">"en" or "ko"; none for the system's.</param>
public sealed record ClientOptions(string ServerUrl, string? Language, bool AllModes);

/// <summary>What a host, the window or a driver, does to start the game once it has opened the data folder.</summary>
public static class GameClient
{
    /// <summary>The modes whose buttons say "Coming Soon!" are open.</summary>
    public static bool AllModes { get; private set; }

    /// <summary>What the first frame would have to look up. Another thread may do it, and must end before the start.</summary>
    public static void Prepare() =>
        _ = (TemplateRegistry.All, TemplateRegistry.SceneNames, AssetLibrary.BuiltIn, Typeface.Of(isBold: true));

    public static void Start(ClientOptions options)
    {
        if (options.Language is { } language)
            Device.Language = language == "ko" ? DeviceLanguage.Korean : DeviceLanguage.English;
        ServerURL.WebRoot = options.ServerUrl;
        AllModes = options.AllModes;
        SceneLoader.Load(Scenes.TitleScreenVersion2);
    }

    [OnReset]
    static void Reset() => AllModes = false;
}
