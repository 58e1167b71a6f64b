namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The guild war's fixed set-up: its two sides, the three channels that lie side by side in its one scene, where a
/// player starts in a channel, and the local side's roster.
/// </summary>
public static class TestStaticData
{
    public enum eTeam
    {
        none,
        blue,
        Green,
    }

    public const string GuildWar_SceneName = Scenes.GuildWar;

    /// <summary>The blue side's home, on the left.</summary>
    public const string Team1Channel = RoomKinds.WarBlueChannel;

    /// <summary>The green side's home, on the right.</summary>
    public const string Team2Channel = RoomKinds.WarGreenChannel;

    public const string CenterChannel = RoomKinds.WarCentreChannel;

    public const string FromLobby = Scenes.Lobby;

    public static readonly Vector3 g_LeftStart = new(-1506, -17, 10.9f);
    public const bool g_LeftFlipX = true;
    public static readonly Vector3 g_RightStart = new(295.5f, -17, 10.9f);
    public const bool g_RightFlipX = false;

    /// <summary>The local player's side, chosen at each entry and kept through the channels.</summary>
    public static eTeam m_eTeam;

    /// <summary>Carried in the shared stream for the developers' count; nothing sets them in play.</summary>
    public static int CompanionCount,
        DumyCount;

    /// <summary>The teammates seen in the current channel, by name.</summary>
    public static readonly List<TempPlayerData> g_Team_1 = [];

    /// <summary>The start of a channel that is entered from another, or from the town: none for any other pair.</summary>
    public static (Vector3 Place, bool FacesRight, bool AtLeft)? StartOf(string joining, string comingFrom) =>
        (joining, comingFrom) switch
        {
            (Team1Channel, FromLobby) or (Team2Channel, CenterChannel) or (CenterChannel, Team1Channel) => (
                g_LeftStart,
                g_LeftFlipX,
                true
            ),
            (Team1Channel, CenterChannel) or (Team2Channel, FromLobby) or (CenterChannel, Team2Channel) => (
                g_RightStart,
                g_RightFlipX,
                false
            ),
            _ => null,
        };

    /// <summary>Where a portal on the left or right edge of a channel leads; none where it leads nowhere.</summary>
    public static string? Beyond(string channel, bool isLeft) =>
        (channel, isLeft) switch
        {
            (Team1Channel, false) => CenterChannel,
            (CenterChannel, true) => Team1Channel,
            (CenterChannel, false) => Team2Channel,
            (Team2Channel, true) => CenterChannel,
            _ => null,
        };

    [OnReset]
    static void Reset()
    {
        (m_eTeam, CompanionCount, DumyCount) = (eTeam.none, 0, 0);
        g_Team_1.Clear();
    }
}
