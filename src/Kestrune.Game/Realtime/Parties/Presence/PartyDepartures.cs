using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Presence;

/// <summary>Members whom the chat server reports gone. Each client works out the same successor to a leader.</summary>
static class PartyDepartures
{
    public static void PartyMember_Left(JsonView report) => Drop(report["name"].Text, "{0}님이 파티장입니다");

    public static void CheckIf_myPartyMember(JsonView report)
    {
        var name = report["name"].Text;
        if (Party.Has(name))
        {
            // One who lost only the chat is still in the room, and has not heard of it.
            Party.Tell(name, nameof(PartyCalls.OutParty));
            PartyWhereabouts.ForgetEntries();
            Drop(name, "{0} is party master");
        }
        if (otherPlayerListingName.IndexOf(name) is >= 0 and var listing)
        {
            otherPlayerListingName.RemoveAt(listing);
            otherPlayerListing.RemoveAt(listing);
        }
    }

    static void Drop(string name, string successionNotice)
    {
        if (!Party.Has(name))
            return;
        PartyWhereabouts.Forget(name);
        Party.Remove(name);
        if (!Party.HasMembers)
        {
            PartyWhereabouts.ForgetEntries();
            TopNotificationManager.Announce(Localization.Get("Party was broken"));
            return;
        }

        var notice = $"{name} {Localization.Get("has left the party.")}";
        if (!Party.IsLeader && !Party.Has(partyMasterName))
        {
            ChooseSuccessor();
            notice += " " + Localization.Format(successionNotice, FinalUsername);
        }
        if (!Party.IsLeader)
            return;
        Party.TellMembers(nameof(PartyCalls.PartyMessage), notice);
        TopNotificationManager.Announce(notice);
    }

    // A member who is between scenes hears no call, and so does not wait for the successor's.
    static void ChooseSuccessor()
    {
        var first = partyMyNumberCheck.FirstOrDefault();
        if (first == FinalUsername)
            Party.TakeLead();
        else if (Party.Members.FirstOrDefault(member => member.Name == first) is { } heir)
        {
            Party.SetLeader(heir.Id, heir.ViewId, heir.Name);
            partyTransData = true;
        }
    }
}
