namespace Kestrune.Game.Realtime.Parties;

/// <summary>Keeps the player's party in step with its other members.</summary>
public sealed class PartyListener : Component
{
    public static void LeaveParty()
    {
        SayFarewell();
        Party.Forget();
    }

    /// <summary>Tells the members that the player is going. A leader first hands over, if a party will be left.</summary>
    public static void SayFarewell()
    {
        if (Party.IsLeader && GameInformation.partyMembersName is [var heir, _, ..])
            Party.Tell(heir, nameof(PartyCalls.PartyMasterAssignmentRPC));
        Party.TellMembers(nameof(PartyCalls.ReleaseParty), GameInformation.FinalUsername);
    }
}
