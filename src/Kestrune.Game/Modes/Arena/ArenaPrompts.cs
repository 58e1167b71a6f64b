namespace Kestrune.Game.Modes.Arena;

/// <summary>What the global dialogs do in the arena.</summary>
static class ArenaPrompts
{
    /// <summary>Pause's way back and an error's OK lead from the field to the town.</summary>
    public static void ReturnToLobby() => ArenaHandler.ToLobby();
}
