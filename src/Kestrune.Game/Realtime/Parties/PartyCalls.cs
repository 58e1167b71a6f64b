using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>
/// Who is in the party and who leads it. Every object that can be a player's own in a room carries these calls, the
/// war's avatar but for the roster's own, which it does not take.
/// </summary>
public sealed class PartyCalls : PartyPlaceCalls
{
    [RemoteCall<FromLeader>]
    public void PartyData(string data)
    {
        if (
            PartyEntry.Read(data) is [var leader, _, ..] party
            && leader.Name == Sender.Nickname
            && party.Exists(entry => entry.Name == FinalUsername)
        )
        {
            Party.Adopt(party);
            // The player's index is the one the leader's text gives him.
            MyPartyIndex = PartyEntry.IndexOf(data, FinalUsername) ?? MyPartyIndex;
        }
    }

    [RemoteCall<FromLeader, FromNamedPlayer>]
    public void ReleaseParty(string name) => Party.Remove(name);
}
