namespace Kestrune.Game.Modes.Arena;

/// <summary>What the global dialogs do in the arena.</summary>
static class ArenaPrompts
{
    public static void ReturnToLobby() => NotBuilt.Yet("leaving the arena", quiet: true);
}
