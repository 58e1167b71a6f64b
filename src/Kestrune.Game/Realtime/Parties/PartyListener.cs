namespace Kestrune.Game.Realtime.Parties;

/// <summary>Keeps the player's party in step with its other members.</summary>
public sealed class PartyListener : Component
{
    public static void LeaveParty() => NotBuilt.Yet("leaving the party", quiet: true);
}
