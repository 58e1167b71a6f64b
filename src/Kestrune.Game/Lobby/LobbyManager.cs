namespace Kestrune.Game.Lobby;

/// <summary>What is going on in the town.</summary>
public sealed class LobbyManager : SingletonParent
{
    public static LobbyManager? Instance => World.Find<LobbyManager>();

    /// <summary>A window covers the town.</summary>
    public bool IsOtherWindowOpen { get; set; }
}
