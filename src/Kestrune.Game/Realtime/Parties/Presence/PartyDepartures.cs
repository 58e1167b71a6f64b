using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Presence;

/// <summary>Members whom the chat server reports gone.</summary>
static class PartyDepartures
{
    /// <summary>
    /// The notice's end when the player takes over, his name in it. Kept: the wording of one who left passes through the
    /// language file, which gives it back as it stands in Korean; written as it stands, an English game told its party
    /// the new leader in Hangul (fault: a plainly wrong result).
    /// </summary>
    const string TakesOverOnLeaving = "{0}님이 파티장입니다";

    /// <summary>
    /// The same when the one gone dropped off the chat. Kept: it too passes through the language file; written as it
    /// stands, a Korean game told its party the new leader in English (fault: a plainly wrong result).
    /// </summary>
    const string TakesOverOnDropping = "{0} is party master";

    /// <summary>Redrawn after: the town's displays, or the map's start window, or a stage's party slots.</summary>
    public static void PartyMember_Left(JsonView report)
    {
        if (!Party.Has(report["name"].Text))
            return;
        using (PartyDisplays.Hold())
            Drop(report["name"].Text, Localization.Get(TakesOverOnLeaving), BreakOnLeaving, offMap: false);
        PartyDisplays.RedrawTown();
        PartyDisplays.RedrawStagePanel();
        if (SceneName == Scenes.WorldMap)
            PartyDisplays.RedrawStartWindow();
    }

    public static void CheckIf_myPartyMember(JsonView report)
    {
        var name = report["name"].Text;
        if (Party.Has(name))
        {
            // Kept: one who lost only the chat is still in the room and has not heard of it, so he is told. Left
            // untold, he would go on counting himself one of a party whose other members no longer list him
            // (fault: a plainly wrong result).
            Party.Tell(name, nameof(PartyCalls.OutParty));
            PartyWhereabouts.ForgetEntries();
            // The town's displays and a stage's party slots are redrawn, and on the map the leaving of the last one
            // redraws its own.
            using (PartyDisplays.Hold())
                Drop(name, Localization.Get(TakesOverOnDropping), BreakOnDropping, offMap: true);
            PartyDisplays.RedrawTown();
            PartyDisplays.RedrawStagePanel();
            if (SceneName == Scenes.WorldMap && !Party.HasMembers)
                PartyDisplays.Refresh();
        }
        if (otherPlayerListingName.IndexOf(name) is >= 0 and var listing)
        {
            otherPlayerListingName.RemoveAt(listing);
            otherPlayerListing.RemoveAt(listing);
        }
    }

    /// <summary>
    /// The last member went offline. In town the party's id and its leader's name stay; on the world map the player
    /// leaves the party as the leave button does; anywhere else, a stage or the mine, the party stays as it is and
    /// the player leads it. Only in town is the break told; the return says whether it was.
    /// </summary>
    static bool BreakOnDropping()
    {
        switch (SceneName)
        {
            case Scenes.Lobby:
                Party.BreakInTown();
                return true;
            case Scenes.WorldMap:
                PartyListener.LeaveParty();
                return false;
            default:
                Party.LeadWhatIsLeft();
                return false;
        }
    }

    /// <summary>The last member left: told in every scene, the party's id going only in town.</summary>
    static bool BreakOnLeaving()
    {
        Party.BreakOnLeaving(inTown: SceneName == Scenes.Lobby);
        return true;
    }

    static void Drop(string name, string takesOver, Func<bool> breakParty, bool offMap)
    {
        if (!Party.Has(name))
            return;
        var wasLeader = Party.IsLeader;
        PartyWhereabouts.Forget(name, offMap);
        // A leader who goes is succeeded here, the heir telling the room.
        Party.Remove(name, endsParty: false, tellsRoom: true);
        var isFirst = partyMyNumberCheck is [var first, ..] && first == FinalUsername;
        // Kept: one who handed the lead on and is still first of those who joined does not lead again while his heir
        // is in the party. Leading again, he would be a second leader, whom the others do not believe (fault: a
        // plainly wrong result).
        if (isFirst && (wasLeader || !Party.HasMembers))
            Party.LeadAfterDeparture();
        // The first of those who joined, now the player, shows his look on every map of the party, his own too.
        if (SceneName == Scenes.WorldMap && isFirst)
            WorldMapPhoton.SendOwnLook();
        if (!Party.HasMembers)
        {
            // The chat server's word settles what is left of the party, by the report and the scene.
            var isTold = breakParty();
            PartyWhereabouts.ForgetEntries();
            if (isTold)
                TopNotificationManager.Announce(Localization.Get("Party was broken"));
            return;
        }

        if (!Party.IsLeader)
            return;
        var notice = $"{name} {Localization.Get("has left the party.")}";
        if (!wasLeader)
            notice += string.Format(takesOver, FinalUsername);
        Party.TellMembers(nameof(PartyCalls.PartyMessage), notice);
        TopNotificationManager.Announce(notice);
    }
}
