/*
 * Holds the shared pool and one body-or-silhouette setting, which Apply passes to each entry when
 * the setting changes or HideReSet asks.
 */
namespace Kestrune.Game.Realtime.Registry;

/// <summary>Shows the registered players in the hubs as bodies or as silhouettes.</summary>
public static class PhotonPoolMng
{
    static bool sethide = true;

    public static PhotonOBJPool Instance { get; } = new();

    public static bool Lobby =>
        GameInformation.ToLobby
        || GameInformation.ToProduction
        || SceneLoader.ActiveName is Scenes.Lobby or Scenes.Mine;

    /// <summary>True shows bodies, false silhouettes.</summary>
    public static bool SetHide
    {
        get => sethide;
        set
        {
            if (sethide == value)
                return;
            sethide = value;
            Apply();
        }
    }

    /// <summary>
    /// Applies the current setting again, which the SetHide setter skips for an equal value.
    /// </summary>
    public static void HideReSet()
    {
        if (GameInformation.ToLobby || SceneLoader.ActiveName == Scenes.Lobby)
            Apply();
    }

    static void Apply()
    {
        foreach (var entry in Instance.Entries)
            entry.ShowBody(sethide || !Lobby);
    }

    [OnReset]
    static void Reset()
    {
        sethide = true;
        Instance.Clear();
    }
}
