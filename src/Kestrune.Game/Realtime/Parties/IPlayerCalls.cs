namespace Kestrune.Game.Realtime.Parties;

/// <summary>
/// Calls that one player sends another by name, through the sender's own object: whatever carries them is on every
/// object that can be a player's own in a hub.
/// </summary>
public interface IPlayerCalls;
