namespace Kestrune.Server.Rooms;

/// <summary>A room on the server: who is in it, what they have spawned, and what may be passed between them.</summary>
sealed class HostedRoom(RoomSummary options)
{
    readonly List<RoomPeer> players = [];
    readonly OrderedDictionary<int, ObjectSpawned> objects = [];
    readonly CallBuffer buffer = new();
    readonly Dictionary<string, byte[]> properties = options.Properties;
    readonly int maxPlayers = options.MaxPlayers;
    readonly HashSet<long> admitted = [];
    int lastPlayerId;

    public string Name { get; private set; } = options.Name;
    public bool IsOpen { get; private set; } = options.IsOpen;
    public bool IsVisible { get; private set; } = options.IsVisible;
    public bool IsEmpty => players.Count == 0;

    /// <summary>
    /// The party whose room this is, as the server knew it when the room opened or took the name; empty for a room
    /// that no party owns.
    /// </summary>
    public string Party { get; set; } = "";

    /// <summary>The guild war whose channel this is (<see cref="IPlayerDirectory.WarOf"/>); empty for any other room.</summary>
    public string War { get; init; } = "";

    /// <summary>A raid's room, as the server found it when it opened; nobody may say otherwise later.</summary>
    public bool IsRaid { get; init; }
    public RoomSummary Summary => new(Name, players.Count, maxPlayers, IsOpen, IsVisible, properties);

    /// <summary>Why nobody can join now, or null.</summary>
    public string? Refusal =>
        !IsOpen ? JoinRefusal.Closed
        : maxPlayers > 0 && players.Count >= maxPlayers ? JoinRefusal.Full
        : null;

    public bool IsMaster(RoomPeer peer) => players[0] == peer;

    public IReadOnlyList<RoomPeer> Players => players;

    /// <summary>A property that is one text, or "".</summary>
    public string Text(string key) =>
        properties.TryGetValue(key, out var packed) && RoomValues.Unpack(packed) is [string text] ? text : "";

    public RoomPeer Master => players[0];

    /// <summary>
    /// The master decides what the room says. In a channel others may add what is missing, as each newcomer does, but
    /// never change what is there.
    /// </summary>
    public bool MayChange(RoomPeer peer, RoomPropertiesChanged change) =>
        change.Properties?.ContainsKey(RaidRules.RoomTypeProperty) != true
        && KeepsOpening(change)
        && (
            IsMaster(peer)
            || (
                RoomKinds.IsChannel(Name)
                && change.Properties is not null
                && change.Properties.All(entry =>
                    !properties.TryGetValue(entry.Key, out var value) || value.SequenceEqual(entry.Value ?? [])
                )
            )
        );

    // What the server wrote when it opened the room may be said again, never changed.
    bool KeepsOpening(RoomPropertiesChanged change) =>
        change.Properties?.TryGetValue(RoomProtocol.OpenedProperty, out var value) != true
        || value.SequenceEqual(properties[RoomProtocol.OpenedProperty]);

    public static bool IsRaidKind(Dictionary<string, byte[]> properties) =>
        properties.TryGetValue(RaidRules.RoomTypeProperty, out var kind)
        && RoomValues.Unpack(kind) is [RaidRules.RoomType];

    public bool Has(Dictionary<string, byte[]> expected) =>
        expected.All(entry => properties.TryGetValue(entry.Key, out var value) && value.SequenceEqual(entry.Value));

    public bool HasAdmitted(long accountId) => admitted.Contains(accountId);

    public void Admit(RoomPeer peer)
    {
        admitted.Add(peer.AccountId);
        peer.Room = this;
        peer.Id = ++lastPlayerId;
        Tell(new PlayerEntered(peer.Summary));
        players.Add(peer);

        peer.Wire.Send(new RoomJoined(peer.Id, Summary, [.. players.Select(player => player.Summary)]));
        foreach (var spawned in objects.Values)
            peer.Wire.Send(spawned);
        foreach (var call in buffer.Calls)
            peer.Wire.Send(call);
    }

    public void Release(RoomPeer peer)
    {
        var wasMaster = IsMaster(peer);
        players.Remove(peer);
        peer.Room = null;
        if (IsEmpty)
            return;

        foreach (var owned in objects.Values.Where(spawned => spawned.Owner == peer.Id).ToList())
            Forget(owned.ViewId);
        // What a master said about the room's objects stays true under the next one.
        if (wasMaster)
            buffer.Restamp(call => call.Sender == peer.Id && IsRoomOwned(call.ViewId), players[0].Id);
        buffer.Remove(call => call.Sender == peer.Id);
        Tell(new PlayerLeft(peer.Id));
    }

    public void Change(RoomChanged change) => (Name, IsOpen, IsVisible) = change;

    public bool SetProperties(RoomPropertiesChanged change)
    {
        if (!properties.TryMerge(change.Properties))
            return false;
        // The sender hears it too, so that two who write at once end up agreeing.
        Tell(change);
        return true;
    }

    /// <summary>Passes on what the sender is entitled to send, and ignores anything else.</summary>
    public void Relay(RoomPeer sender, RoomMessage message)
    {
        switch (message)
        {
            case StreamSent { Values: not null } stream when Controls(sender, stream.ViewId):
                Tell(stream, except: sender);
                break;
            case CallSent { Arguments: not null } call when RoomProtocol.IsName(call.Name):
                Route(sender, call with { Sender = sender.Id });
                break;
            case ObjectSpawned spawned when MaySpawn(sender, spawned):
                objects.Add(spawned.ViewId, spawned);
                Tell(spawned, except: sender);
                break;
            case ObjectRemoved removed when Controls(sender, removed.ViewId):
                Forget(removed.ViewId);
                if (!removed.Quietly)
                    Tell(removed, except: sender);
                break;
            case CallsRemoved { ViewId: CallsRemoved.OwnCalls }:
                buffer.Remove(call => call.Sender == sender.Id);
                break;
            case CallsRemoved removed when Controls(sender, removed.ViewId):
                buffer.Remove(call => call.ViewId == removed.ViewId);
                break;
            // Only a room that goes together, such as a party's, takes a scene order: never a channel.
            case SceneOrdered order
                when IsMaster(sender) && RoomProtocol.IsName(order.Scene) && !RoomKinds.IsChannel(Name):
                Tell(order, except: sender);
                break;
        }
    }

    public void Tell(RoomMessage message, RoomPeer? except = null)
    {
        var packed = message.Pack();
        foreach (var player in players)
            if (player != except)
                player.Wire.Send(packed);
    }

    void Route(RoomPeer sender, CallSent call)
    {
        if (call.Target != CallSent.Others)
        {
            players.Find(player => player.Id == call.Target)?.Wire.Send(call);
            return;
        }
        if (call.Buffered && objects.ContainsKey(call.ViewId))
            buffer.Add(call);
        Tell(call, except: sender);
    }

    void Forget(int viewId)
    {
        objects.Remove(viewId);
        buffer.Remove(call => call.ViewId == viewId);
    }

    /// <summary>The template of the networked object of that view, or none.</summary>
    public string? TemplateOf(int viewId) => objects.GetValueOrDefault(viewId)?.Template;

    public bool IsRoomOwned(int viewId) => objects.GetValueOrDefault(viewId)?.Owner == RoomProtocol.RoomOwner;

    bool Controls(RoomPeer peer, int viewId) =>
        objects.TryGetValue(viewId, out var spawned) && ActsFor(peer, spawned.Owner);

    bool ActsFor(RoomPeer peer, int owner) => owner == peer.Id || (owner == RoomProtocol.RoomOwner && IsMaster(peer));

    bool MaySpawn(RoomPeer peer, ObjectSpawned spawned) =>
        ActsFor(peer, spawned.Owner)
        && spawned.ViewId / RoomProtocol.ViewsPerPlayer == peer.Id
        && !objects.ContainsKey(spawned.ViewId)
        && RoomProtocol.IsName(spawned.Template);
}
