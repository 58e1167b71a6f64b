using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Presence;

/// <summary>Members whom the chat server reports gone.</summary>
static class PartyDepartures
{
    public static void PartyMember_Left(JsonView report) => Drop(report["name"].Text);

    public static void CheckIf_myPartyMember(JsonView report)
    {
        var name = report["name"].Text;
        if (Party.Has(name))
        {
            // One who lost only the chat is still in the room, and has not heard of it.
            Party.Tell(name, nameof(PartyCalls.OutParty));
            PartyWhereabouts.ForgetEntries();
            Drop(name);
        }
        if (otherPlayerListingName.IndexOf(name) is >= 0 and var listing)
        {
            otherPlayerListingName.RemoveAt(listing);
            otherPlayerListing.RemoveAt(listing);
        }
    }

    // The notice is read in the language of whoever shows it, so its key is the English text, as every key is.
    static void Drop(string name)
    {
        if (!Party.Has(name))
            return;
        var wasLeader = Party.IsLeader;
        PartyWhereabouts.Forget(name);
        Party.Remove(name);
        if (!Party.HasMembers)
        {
            PartyWhereabouts.ForgetEntries();
            TopNotificationManager.Announce(Localization.Get("Party was broken"));
            return;
        }

        if (!Party.IsLeader)
            return;
        var notice = $"{name} {Localization.Get("has left the party.")}";
        if (!wasLeader)
            notice += " " + Localization.Format("{0} is party master", FinalUsername);
        Party.TellMembers(nameof(PartyCalls.PartyMessage), notice);
        TopNotificationManager.Announce(notice);
    }
}
