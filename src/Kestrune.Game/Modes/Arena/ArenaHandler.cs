using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena;

/// <summary>The rules of the match being set up or played, and the ways into and out of the arena.</summary>
public static partial class ArenaHandler
{
    public const string PlayerIdProperty = "PlayerID";
    public const string LevelProperty = "PlayerLevel";
    public const string GenderProperty = "Gender";

    /// <summary>1 once bots took the empty seats, 0 in a match of players.</summary>
    public static int isUser { get; set; }

    /// <summary>The result to report: 1 a win, 0 a defeat.</summary>
    public static int judg { get; set; } = 1;

    /// <summary>"Try Again" was chosen, so the menu goes straight back into matching.</summary>
    public static bool isReMatch { get; set; }

    /// <summary>This client opens the field's room.</summary>
    public static bool isMaster { get; set; }

    public static bool MatchingDone { get; set; }

    /// <summary>The opponent in a match against one bot.</summary>
    public static AIPlayerData? aiPlayerData { get; set; }

    public static AIPlayerData[]? enemyAiData { get; set; }

    /// <summary>The own side's bots; seat 0 is the player's own.</summary>
    public static AIPlayerData[]? aliasAiData { get; set; }

    /// <summary>The bot seated in the field now, which the overlay follows.</summary>
    public static AIControlEvent_Arena? aIControl { get; set; }

    public static List<RoomPlayer> roomBluePlayer { get; private set; } = [];
    public static List<RoomPlayer> roomRedPlayer { get; private set; } = [];

    static int playerCountForWait;

    /// <summary>The players in the room when matching ended.</summary>
    public static int PlayerCountForWait
    {
        get => playerCountForWait;
        set => playerCountForWait = value;
    }

    static SceneObject? playerTransform;

    /// <summary>In a match against bots, one of the field's fighters at random, which is kept.</summary>
    public static SceneObject? PlayerTransform
    {
        get
        {
            if (isUser != 1 || ArenaGenerator.Instance.IfExists() is not { allPlayer: { Count: > 0 } players })
                return playerTransform;
            return playerTransform = players[Well512.Next(0, players.Count)].Owner;
        }
    }

    /// <summary>The player's fighter has read an opponent's figures, which the companions wait for.</summary>
    public static bool EnemyDataLoad { get; set; }

    public static int GetArenaType() =>
        is1VS1 ? 0
        : is1cVS1c ? 1
        : is3VS3 ? 2
        : -1;

    public static int GetMaxPlayer() =>
        is3VS3 ? (isUser != 0 ? 3 : 6)
        : isUser != 0 ? 1
        : 2;

    public static string GetMatchString() =>
        Localization.Get(
            ArenaStrings.ArenaMatchType[
                is1cVS1c ? 0
                : is1VS1 ? 1
                : 2
            ]
        );

    public static string GetRoomString() =>
        is1cVS1c ? Arena_Room_Name_1cVs
        : is1VS1 ? Arena_Room_Name_1Vs
        : Arena_Room_Name_3Vs;

    public static int GetRating() =>
        m_eMatchKind switch
        {
            eMatchKind.is3vs3 or eMatchKind.is3vs3_Ai or eMatchKind.is3vs3_Solo => ArenaRating3,
            eMatchKind.is1vs1 or eMatchKind.is1vs1_Ai => ArenaRating1,
            eMatchKind.is1vs1c or eMatchKind.is1vs1c_Ai => ArenaRating1c,
            _ => 0,
        };

    public static int GetWin() =>
        is1cVS1c ? Arena1cWin
        : is1VS1 ? Arena1Win
        : Arena3Win;

    public static int GetDefeate() =>
        is1cVS1c ? Arena1cDefeate
        : is1VS1 ? Arena1Defeate
        : Arena3Defeate;

    public static string GetTierText(int rating, bool isForBundle) => ArenaTiers.Text(rating, isForBundle);

    public static string GetTierNumber(int rating) => ArenaTiers.Number(rating);

    public static int GetLevel() => GameInformation.PlayerLevel;

    /// <summary>Who the player is, for the room to be made or joined next; nothing is published now.</summary>
    public static void SetPlayerCustomProperties()
    {
        var own = Multiplayer.LocalPlayer.Properties;
        foreach (var key in (ReadOnlySpan<string>)[PlayerIdProperty, LevelProperty, GenderProperty])
            own.Remove(key);
        own[PlayerIdProperty] = GameInformation.UserIDRandNumber;
        own[LevelProperty] = GameInformation.PlayerLevel;
        own[GenderProperty] = GameInformation.CharacterPlayer;
    }

    public static void TeamListReset() => (roomBluePlayer, roomRedPlayer) = ([], []);

    public static void ResetHandleData()
    {
        (isUser, PlayerCountForWait, aiPlayerData, MatchingDone) = (0, 0, null, false);
        TeamListReset();
    }

    /// <summary>Takes the opponents and allies of the room's two sides as the local team sees them.</summary>
    public static void GetEnemyPlayer()
    {
        var (enemies, allies) = m_eTeam switch
        {
            eTeam.Red => (roomBluePlayer, roomRedPlayer),
            eTeam.Blue => (roomRedPlayer, roomBluePlayer),
            _ => (null, null),
        };
        if (enemies is null || allies is null)
            return;
        SetEnemySlot([.. enemies]);
        SetAliasSlot([.. allies]);
    }

    public static void SetEnemySlot(RoomPlayer[] players)
    {
        if (players.Length == 1)
        {
            SetEnemySlot(players[0]);
            return;
        }
        foreach (var (seat, player) in players.Take(TeamSeats).Index())
            (
                arenaEnemyTeamRandID[seat],
                arenaEnemyTeamName[seat],
                arenaEnemyTeamLevel[seat],
                arenaEnemyTeamChGen[seat]
            ) = Identity(player);
    }

    public static void SetEnemySlot(RoomPlayer player) =>
        (arenaEnemyRandID, arenaEnemyName, arenaEnemyLevel, arenaEnemyChGen) = Identity(player);

    public static void SetAliasSlot(RoomPlayer[] players)
    {
        foreach (var (seat, player) in players.Take(TeamSeats).Index())
            (
                arenaAliasTeamRandID[seat],
                arenaAliasTeamName[seat],
                arenaAliasTeamLevel[seat],
                arenaAliasTeamChGen[seat]
            ) = Identity(player);
    }

    static (int Id, string Name, int Level, int Gender) Identity(RoomPlayer player) =>
        (
            player.Properties.Int(PlayerIdProperty),
            player.Nickname,
            player.Properties.Int(LevelProperty),
            player.Properties.Int(GenderProperty)
        );

    [OnReset]
    static void Reset()
    {
        (isUser, judg, isReMatch, isMaster, MatchingDone, EnemyDataLoad) = (0, 1, false, false, false, false);
        (aiPlayerData, enemyAiData, aliasAiData, aIControl, PlayerCountForWait, playerTransform) = (
            null,
            null,
            null,
            null,
            0,
            null
        );
        TeamListReset();
    }
}
