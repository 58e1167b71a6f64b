namespace Kestrune.Game.Modes.Arena;

/// <summary>The state of the arena match being set up or played.</summary>
public static class ArenaHandler
{
    public static bool isMaster { get; set; }

    /// <summary>The opponent in a match against one bot.</summary>
    public static AIPlayerData? aiPlayerData { get; set; }

    public static IEnumerator GetArenaInfo()
    {
        NotBuilt.Yet("arena standing", quiet: true);
        yield break;
    }

    /// <summary>At 1, companions' bullets hit monsters whoever runs those.</summary>
    public static int isUser { get; set; }

    public static int GetMaxPlayer()
    {
        NotBuilt.Yet("arena room size", quiet: true);
        return 0;
    }

    [OnReset]
    static void Reset() => (aiPlayerData, isUser, isMaster) = (null, 0, false);
}
