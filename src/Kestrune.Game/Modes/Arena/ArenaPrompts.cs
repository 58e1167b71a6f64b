namespace Kestrune.Game.Modes.Arena;

/// <summary>What the global dialogs do in the arena.</summary>
static class ArenaPrompts
{
    public static void ReturnToLobby() => NotBuilt.Yet("leaving the arena", quiet: true);

    /// <summary>Time runs again, the arena's driver is unpaused, its controls and joystick show.</summary>
    public static void Resume() => NotBuilt.Yet("resuming the arena", quiet: true);
}
