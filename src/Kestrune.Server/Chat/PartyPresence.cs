namespace Kestrune.Server.Chat;

/// <summary>Tells players where the others are, and who has left them.</summary>
static class PartyPresence
{
    /// <summary>A member's place as the others' maps read it: he stands on the stage told.</summary>
    const string OnTheMap = "1";

    /// <summary>Everyone hears it, since it also takes down the player's trade listing.</summary>
    public static void WentOffline(ChatHub hub, string name)
    {
        foreach (var peer in hub.Peers)
            peer.Emit(ChatEvents.Offline, new { name });
    }

    /// <summary>
    /// A member who opens the world map reports the stage he has reached there, as "0". The others' maps read "0" as a
    /// member who has left the map, and "1" as one who stands on the stage told, whose face they then show at it: so
    /// the report goes on as "1". Passed on as it came, no member's face would ever show on another's map (fault: a
    /// plainly wrong result).
    /// </summary>
    [ChatEvent(ChatEvents.SendLocation)]
    static string? SendLocation(ChatRequest request)
    {
        var (hub, sender) = (request.Hub, request.Peer);
        if (hub.PartyOf(sender) is not { Length: > 0 } party || !int.TryParse(request["stagenum"], out var stage))
            return null;
        var location = new
        {
            name = sender.Name,
            loc = OnTheMap,
            gender = request["gender"],
            stage = $"{stage}",
        };
        foreach (var peer in hub.Peers.Where(peer => peer != sender && hub.PartyOf(peer) == party))
            peer.Emit(ChatEvents.Location, location);
        return null;
    }

    /// <summary>
    /// A member says that he has left his party, and the others in it hear it, he no longer counting as one of them.
    /// Only a player's own leaving of the party he is in is told, so nobody can take another out of the others' lists.
    /// </summary>
    [ChatEvent(ChatEvents.LeaveParty)]
    static string? LeaveParty(ChatRequest request)
    {
        var (hub, sender) = (request.Hub, request.Peer);
        var party = hub.PartyOf(sender);
        if (party == "" || party != request["partyid"] || sender.Name is not { } name || request["name"] != name)
            return null;
        var others = hub.Peers.Where(peer => peer != sender && hub.PartyOf(peer) == party).ToList();
        hub.Parties.Drop(sender.AccountId);
        foreach (var peer in others)
            peer.Emit(ChatEvents.LeftMember, new { name });
        return null;
    }
}
