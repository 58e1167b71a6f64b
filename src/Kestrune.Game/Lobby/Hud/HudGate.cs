namespace Kestrune.Game.Lobby.Hud;

/// <summary>What must hold for a menu button to act.</summary>
[Flags]
public enum HudGate
{
    /// <summary>The full chat view is closed.</summary>
    NoFullChat = 1,

    /// <summary>The chat window is not in the way.</summary>
    ChatAside = 2,
    FirstLesson = 4,
    UpgradeLesson = 8,
    InventoryLesson = 16,
    TeamLesson = 32,
    StrengthenLesson = 64,

    ChatClear = NoFullChat | ChatAside,
    FourLessons = FirstLesson | UpgradeLesson | InventoryLesson | TeamLesson,
    TownLessons = FourLessons | StrengthenLesson,
}
