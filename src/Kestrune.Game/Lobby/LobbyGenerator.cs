namespace Kestrune.Game.Lobby;

/// <summary>The town scene's driver.</summary>
public class LobbyGenerator : SingletonParent
{
    /// <summary>Its first child carries the stamina text.</summary>
    [Bound]
    public SceneObject staminaCanvas;

    public static LobbyGenerator? Instance => World.Find<LobbyGenerator>();
}
