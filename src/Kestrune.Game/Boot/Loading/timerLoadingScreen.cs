namespace Kestrune.Game.Boot.Loading;

/// <summary>The loading scene's driver.</summary>
public sealed class timerLoadingScreen : Component
{
    /// <summary>The town about to be entered is the first since signing in.</summary>
    public static bool FromCharSelToLobby { get; set; }

    [OnReset]
    static void Reset() => FromCharSelToLobby = false;
}
