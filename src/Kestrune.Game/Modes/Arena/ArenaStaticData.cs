namespace Kestrune.Game.Modes.Arena;

/// <summary>What an arena match carries from its lobby to its field.</summary>
public static class ArenaStaticData
{
    public const string Arena_Lobby_Scense = "ArenaLobby";
    public const string Arena_Field_Scense = "ArenaField";
    public const string EnemyTag = MonsterTemplates.RootTag;

    /// <summary>How much larger than in a stage a companion is drawn.</summary>
    public const float SizeMultiple = 1.3f;

    /// <summary>1 or 2; 0 before a match.</summary>
    public static int m_eTeam;

    /// <summary>The player's place within the team.</summary>
    public static int posIndex;
    public static float ArenaSpawn1_x,
        ArenaSpawn2_x;

    /// <summary>Where the loading scene goes next.</summary>
    public static bool ToArenaLobby,
        ToArenaField;
    public static bool is3VS3;

    /// <summary>One against one, each with companions.</summary>
    public static bool is1cVS1c;

    [OnReset]
    static void Reset()
    {
        (m_eTeam, posIndex, ArenaSpawn1_x, ArenaSpawn2_x) = (0, 0, 0, 0);
        ToArenaLobby = ToArenaField = is3VS3 = is1cVS1c = false;
    }
}
