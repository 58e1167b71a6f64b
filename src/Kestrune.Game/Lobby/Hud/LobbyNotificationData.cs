namespace Kestrune.Game.Lobby.Hud;

/// <summary>Which of the lobby's buttons show that something is new, and the levels at which to look again.</summary>
public sealed class LobbyNotificationData
{
    public static LobbyNotificationData Instance { get; private set; } = new();

    public bool HasNewItemInInventory { get; set; }
    public bool HasNewSkill { get; set; }
    public bool HasNewCraft { get; set; }
    public bool HasNewItemInItemMall { get; set; }
    public bool IsNewLogin { get; set; }
    public int ItemLevelChecker { get; set; }
    public int SkillLevelChecker { get; set; }

    [OnReset]
    static void Reset() => Instance = new();
}
