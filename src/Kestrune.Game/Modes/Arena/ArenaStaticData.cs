namespace Kestrune.Game.Modes.Arena;

/// <summary>What an arena match carries from the town to its lobby, its field and its result, and back.</summary>
public static class ArenaStaticData
{
    public const int TeamSeats = 3;

    public const string Arena_Lobby_Scense = Scenes.ArenaLobby;
    public const string Arena_Field_Scense = Scenes.ArenaField;
    public const string Arena_Select_Screen = "ArenaSelectPanel";
    public const string Arena_Lobby_Screen = "ArenaLobbyPanel";
    public const string Arena_Matching_Screen = "MatchingPanel";
    public const string Arena_Clear_Screen = "ArenaClearScreen";

    // What matching writes as a room's "ArenaType".
    public const string Arena_Room_Name_1Vs = "1VS1";
    public const string Arena_Room_Name_1cVs = "1CVS1C";
    public const string Arena_Room_Name_3Vs = "3VS3";

    public const string Arena_BGM_1 = "Arena 1 - mmo";
    public const string Arena_Defeat_SFX = "Arena Defeat Sound";
    public const string Arena_Clear_Win_Skel = "Arena Cleared Success_SkeletonData";
    public const string Arena_Clear_Defeat_Skel = "Arena Clear Defeat_SkeletonData";
    public const string Arena_Clear_Win_Anim = "stage cleared success";
    public const string Arena_Clear_Defeat_Anim = "stage clear defeat";

    public const float ArenaSpawn1_x = -15.36f;
    public const float ArenaSpawn2_x = 13.8f;

    /// <summary>A blow lands only on a target whose feet are nearer than this to the striker's in height.</summary>
    public const float atkAreaY = 0.8f;

    /// <summary>How much larger than in a stage a companion is drawn.</summary>
    public const float SizeMultiple = 1.3f;

    public const string EnemyTag = MonsterTemplates.RootTag;

    /// <summary>Left empty, as every fighter's record says.</summary>
    public static string MyTeamName = "";

    public static string Arena_Field => Arena_Field_Scense;
    public static string Arena_Lobby => Arena_Lobby_Scense;

    public static eTeam m_eTeam;

    /// <summary>The player's place within the side, as matching hands it on; -1 before.</summary>
    public static int posIndex;

    public static eMatchKind m_eMatchKind;
    public static bool is1VS1;

    /// <summary>One against one, each with companions.</summary>
    public static bool is1cVS1c;

    public static bool is3VS3;

    /// <summary>Three against three with companions, which no menu offers.</summary>
    public static bool is3cVS3c;

    /// <summary>Where the loading scene goes next.</summary>
    public static bool ToArenaLobby { get; set; }
    public static bool ToArenaField { get; set; }

    // The player's standing, as the server last told it.
    public static int ArenaMedal { get; set; }
    public static int ArenaRating1 { get; set; }
    public static int Arena1Win { get; set; }
    public static int Arena1Defeate { get; set; }
    public static int ArenaRating1c { get; set; }
    public static int Arena1cWin { get; set; }
    public static int Arena1cDefeate { get; set; }
    public static int ArenaRating3 { get; set; }
    public static int Arena3Win { get; set; }
    public static int Arena3Defeate { get; set; }
    public static int ArenaRating3c { get; set; }
    public static int Arena3cWin { get; set; }
    public static int Arena3cDefeate { get; set; }

    // The opponent of a match of one against one: a player, or a bot of the server's.
    public static int arenaEnemyRandID { get; set; }
    public static string arenaEnemyName { get; set; } = "";
    public static int arenaEnemyLevel { get; set; }
    public static int arenaEnemyChGen { get; set; }
    public static int arenaEnemyScore { get; set; }

    // The seats of three against three; an id of 0 is an empty seat.
    public static int[] arenaEnemyTeamRandID = new int[TeamSeats];
    public static string[] arenaEnemyTeamName = Names();
    public static int[] arenaEnemyTeamLevel = new int[TeamSeats];
    public static int[] arenaEnemyTeamChGen = new int[TeamSeats];
    public static int[] arenaEnemyTeamScore = new int[TeamSeats];
    public static int[] arenaAliasTeamRandID = new int[TeamSeats];
    public static string[] arenaAliasTeamName = Names();
    public static int[] arenaAliasTeamLevel = new int[TeamSeats];
    public static int[] arenaAliasTeamChGen = new int[TeamSeats];
    public static int[] arenaAliasTeamScore = new int[TeamSeats];

    /// <summary>A ranking reply has been stored and not shown yet.</summary>
    public static bool ArenaRankUpdate { get; set; }

    public static int ArenaMyRank { get; set; }

    // The last ranking reply, entry by entry; none before the first.
    public static int[]? ArenaRank { get; set; }
    public static int[]? ArenaRankPoint { get; set; }
    public static int[]? ArenaRankID { get; set; }
    public static int[]? ArenaRankGender { get; set; }
    public static string[]? ArenaRankName { get; set; }

    /// <summary>Chooses a kind of match as the menu's banners do.</summary>
    public static void Choose(eMatchKind kind)
    {
        m_eMatchKind = kind;
        (is1VS1, is1cVS1c, is3VS3) = (kind == eMatchKind.is1vs1, kind == eMatchKind.is1vs1c, kind == eMatchKind.is3vs3);
    }

    static string[] Names() => ["", "", ""];

    [OnReset]
    static void Reset()
    {
        (m_eTeam, posIndex, m_eMatchKind, MyTeamName) = (eTeam.none, -1, eMatchKind.none, "");
        is1VS1 = is1cVS1c = is3VS3 = is3cVS3c = false;
        ToArenaLobby = ToArenaField = ArenaRankUpdate = false;
        ArenaMedal = ArenaRating1 = Arena1Win = Arena1Defeate = 0;
        ArenaRating1c = Arena1cWin = Arena1cDefeate = ArenaRating3 = Arena3Win = Arena3Defeate = 0;
        ArenaRating3c = Arena3cWin = Arena3cDefeate = 0;
        (arenaEnemyRandID, arenaEnemyName, arenaEnemyLevel, arenaEnemyChGen, arenaEnemyScore) = (0, "", 0, 0, 0);
        (arenaEnemyTeamRandID, arenaEnemyTeamName, arenaEnemyTeamLevel, arenaEnemyTeamChGen, arenaEnemyTeamScore) = (
            new int[TeamSeats],
            Names(),
            new int[TeamSeats],
            new int[TeamSeats],
            new int[TeamSeats]
        );
        (arenaAliasTeamRandID, arenaAliasTeamName, arenaAliasTeamLevel, arenaAliasTeamChGen, arenaAliasTeamScore) = (
            new int[TeamSeats],
            Names(),
            new int[TeamSeats],
            new int[TeamSeats],
            new int[TeamSeats]
        );
        ArenaMyRank = 0;
        (ArenaRank, ArenaRankPoint, ArenaRankID, ArenaRankGender, ArenaRankName) = (null, null, null, null, null);
    }
}
