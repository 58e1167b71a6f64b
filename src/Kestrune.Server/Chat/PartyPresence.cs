namespace Kestrune.Server.Chat;

/// <summary>Tells players where the others are.</summary>
static class PartyPresence
{
    /// <summary>Everyone hears it, since it also takes down the player's trade listing.</summary>
    public static void WentOffline(ChatHub hub, string name)
    {
        foreach (var peer in hub.Peers)
            peer.Emit(ChatEvents.Offline, new { name });
    }

    [ChatEvent(ChatEvents.SendLocation)]
    static string? SendLocation(ChatRequest request)
    {
        var (hub, sender) = (request.Hub, request.Peer);
        if (hub.PartyOf(sender) is not { Length: > 0 } party || !int.TryParse(request["stagenum"], out var stage))
            return null;
        var location = new
        {
            name = sender.Name,
            loc = request["loc"],
            gender = request["gender"],
            stage,
        };
        foreach (var peer in hub.Peers.Where(peer => peer != sender && hub.PartyOf(peer) == party))
            peer.Emit(ChatEvents.Location, location);
        return null;
    }
}
