namespace Kestrune.Game.Lobby;

/// <summary>The town scene's driver.</summary>
public class LobbyGenerator : SingletonParent
{
    /// <summary>Its first child carries the stamina text.</summary>
    [Bound]
    public SceneObject staminaCanvas;

    /// <summary>This visit is the first since signing in.</summary>
    public bool isFromCharSelToLobby;

    public static LobbyGenerator? Instance => World.Find<LobbyGenerator>();

    /// <summary>The real time at which the town was first entered after signing in.</summary>
    public static float StartTimeLobby { get; set; }

    public void PetSummon(
        string petName,
        float movementSpeed,
        float movementSpeedTimescale,
        int petItemId,
        int index
    ) => NotBuilt.Yet("town companions", quiet: true);

    [OnReset]
    static void Reset() => StartTimeLobby = 0;
}
