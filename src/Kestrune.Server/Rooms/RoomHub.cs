using System.Net.WebSockets;

namespace Kestrune.Server.Rooms;

/// <summary>The lobby and its rooms. Nothing under its lock waits for a socket.</summary>
public sealed class RoomHub(IPlayerDirectory directory, PartyRoll parties, ServerOptions options)
{
    /// <summary>Who each raid room let in, for the report of its end.</summary>
    public RaidRoll Raids { get; } = new(options.Time);

    const int FirstSeconds = 4;

    readonly Lock gate = new();
    readonly List<RoomPeer> peers = [];
    readonly List<RoomPeer> connected = [];
    readonly List<HostedRoom> rooms = [];

    readonly ArenaMatches arena = new(options.Time);

    public int PlayersIn(string roomName)
    {
        lock (gate)
            return Find(roomName)?.Summary.PlayerCount ?? 0;
    }

    /// <summary>Where the account is playing now: its room, its nickname and the connection it came by.</summary>
    public Whereabouts? Find(long accountId)
    {
        lock (gate)
            return peers.Find(peer => peer.AccountId == accountId && peer.Room is not null) is { Room: { } room } peer
                ? new(room.Name, peer.Nickname, peer.Connection)
                : null;
    }

    /// <summary>The arena match of that kind that the character sat down to last, taken so that it counts once.</summary>
    public ArenaMatch? TakeArenaMatch(long accountId, string name, string kind, bool isWin)
    {
        lock (gate)
            return arena.Take(accountId, name, kind, isWin);
    }

    /// <summary>
    /// Lets the server's bots fill the arena's matching room of that kind whose master the account is, and seats
    /// the master and the players of the room that it names; false if the room was not closed short in time.
    /// </summary>
    public bool FillArenaWithBots(long accountId, bool isTeam, IEnumerable<long> mates)
    {
        lock (gate)
            return peers.Find(peer => peer.AccountId == accountId && peer.Room is not null) is { Room: { } room } master
                && room.Text(ArenaMatch.KindProperty) is { Length: > 0 } kind
                && kind == ArenaMatch.TeamKind == isTeam
                && arena.FillWithBots(room, master, mates);
    }

    public async Task ServeAsync(WebSocket socket, long accountId, CancellationToken stop)
    {
        var peer = new RoomPeer(accountId, Allowance(), Allowance());
        EndAccount(accountId, WebSocketCloseStatus.NormalClosure, SocketEndings.Superseded);
        lock (gate)
            connected.Add(peer);
        try
        {
            await peer.Wire.RunAsync(socket, message => Receive(peer, message), stop);
        }
        finally
        {
            lock (gate)
            {
                connected.Remove(peer);
                peers.Remove(peer);
                Leave(peer);
            }
        }
    }

    /// <summary>Ends every socket of the account: one socket an account, and none for an account signed in anew.</summary>
    public void EndAccount(long accountId, WebSocketCloseStatus status, string reason)
    {
        lock (gate)
            foreach (var peer in connected.Where(peer => peer.AccountId == accountId))
                peer.Wire.End(status, reason);
    }

    // Far more than the master of a busy stage streams.
    Allowance Allowance() => new(options.RelayBytesPerSecond, options.RelayBytesPerSecond * FirstSeconds, options.Time);

    void Receive(RoomPeer peer, RoomMessage message)
    {
        // Looked up before the lock is taken, since it reads the database.
        if (message is PlayerChanged change && !MayBeCalled(peer, change.Player?.Nickname))
            return;

        lock (gate)
        {
            if (!peer.IsGreeted)
                Greet(peer, message);
            else if (peer.MaySend(message))
                Handle(peer, message);
        }
    }

    bool MayBeCalled(RoomPeer peer, string? nickname) =>
        nickname is not null
        && (nickname == "" || nickname == peer.Nickname || directory.HasCharacter(peer.AccountId, nickname));

    void Greet(RoomPeer peer, RoomMessage message)
    {
        if (message is not Hello { Version: RoomProtocol.Version })
        {
            peer.Wire.Abort();
            return;
        }
        peer.IsGreeted = true;
        peers.Add(peer);
        peer.Wire.Send(Listing());
    }

    void Handle(RoomPeer peer, RoomMessage message)
    {
        switch (message)
        {
            case RoomEcho:
            case EnterLobby when peer.Room is null:
                peer.Wire.Send(message);
                break;
            case JoinRequest request when peer.Room is null:
                if (Join(peer, request) is { } refusal)
                    peer.Wire.Send(new JoinRefused(refusal));
                break;
            case ExitRoom:
                Leave(peer);
                peer.Wire.Send(message);
                break;
            case PlayerChanged change when peer.Properties.TryMerge(change.Player.Properties):
                peer.Nickname = change.Player.Nickname;
                peer.Room?.Tell(new PlayerChanged(change.Player with { Id = peer.Id }), except: peer);
                parties.Note(peer.AccountId, peer.Nickname, peer.Properties);
                break;
            case RoomChanged change when peer.Room is { } room && room.IsMaster(peer):
                Change(room, change);
                break;
            case RoomPropertiesChanged change when peer.Room is { } room && room.MayChange(peer, change):
                if (room.SetProperties(change))
                    PublishListing();
                break;
            default:
                peer.Room?.Relay(peer, message);
                break;
        }
    }

    /// <returns>The refusal, or null once the peer is in the room.</returns>
    string? Join(RoomPeer peer, JoinRequest request)
    {
        var wanted = request.Room;
        if (wanted is not { Name.Length: <= RoomProtocol.MaxNameLength, MaxPlayers: >= 0 })
            return JoinRefusal.Missing;
        if (!RoomProtocol.AreProperties(wanted.Properties))
            return JoinRefusal.Missing;

        var room =
            request.Mode == JoinMode.Random
                ? rooms.Find(room =>
                    room is { IsVisible: true, Refusal: null, IsRaid: false } && room.Has(wanted.Properties)
                )
                : Find(wanted.Name);
        if (request.Mode != JoinMode.Random && RaidRefusal(peer, wanted, room) is { } closed)
            return closed;
        // A party's room is for those whom its leader lists, however its name was learnt, and takes back whom it let in:
        // the party's id changes with its leader while the room keeps its name.
        var name = room?.Name ?? wanted.Name;
        if (PartyRules.IsPartyRoom(name) && !IsAdmitted(peer, name) && room?.HasAdmitted(peer.AccountId) != true)
            return JoinRefusal.Closed;
        var refusal = (request.Mode, room) switch
        {
            (JoinMode.Create or JoinMode.JoinOrCreate, null) => null,
            (JoinMode.Create, _) => JoinRefusal.NameTaken,
            (JoinMode.Random, null) => JoinRefusal.NoMatch,
            (_, null) => JoinRefusal.Missing,
            _ => room.Refusal,
        };
        if (refusal is not null)
            return refusal;

        var opens = room is null;
        room ??= Open(wanted);
        room.Admit(peer);
        if (room.IsRaid)
            Raids.Admit(room.Name, peer.AccountId, peer.Nickname, opens);
        PublishListing();
        return null;
    }

    /// <summary>
    /// A raid's room takes only the team that its name lists, at most five, its creator among them; and a room asked
    /// for by name must be of the kind asked for, so that nobody walks into a raid, or a raid into another room.
    /// </summary>
    static string? RaidRefusal(RoomPeer peer, RoomSummary wanted, HostedRoom? room)
    {
        var isRaid = room?.IsRaid ?? HostedRoom.IsRaidKind(wanted.Properties);
        if (room is not null && room.IsRaid != HostedRoom.IsRaidKind(wanted.Properties))
            return JoinRefusal.Closed;
        return isRaid && !RaidRules.Lists(room?.Name ?? wanted.Name, peer.Nickname) ? JoinRefusal.Closed : null;
    }

    bool IsAdmitted(RoomPeer peer, string room) => PartyRules.IsRoomOf(room, parties.PartyOf(peer.AccountId));

    HostedRoom Open(RoomSummary options)
    {
        // A channel is where everyone goes, so its first player can neither shut nor hide it. One that is full sends the
        // game to another; those of the guild war, which has no other, hold a set number.
        if (RoomKinds.IsChannel(options.Name))
            options = options with { IsOpen = true, IsVisible = true };
        if (RoomKinds.IsWarChannel(options.Name))
            options = options with { MaxPlayers = RoomKinds.WarChannelCap };
        var room = new HostedRoom(options.Name == "" ? options with { Name = Guid.NewGuid().ToString("N") } : options);
        rooms.Add(room);
        arena.Opened(room);
        return room;
    }

    void Leave(RoomPeer peer)
    {
        if (peer.Room is not { } room)
            return;
        room.Release(peer);
        if (room.IsEmpty)
        {
            rooms.Remove(room);
            arena.Emptied(room);
        }
        PublishListing();
    }

    void Change(HostedRoom room, RoomChanged change)
    {
        // The master is told of a refused name too, since it has already taken it for granted.
        var isRenamed = change.Name != room.Name;
        if (
            isRenamed
            && (
                !RoomProtocol.IsName(change.Name)
                || Find(change.Name) is not null
                || room.IsRaid
                || RoomKinds.IsChannel(room.Name)
                || RoomKinds.IsChannel(change.Name)
                || (PartyRules.IsPartyRoom(change.Name) && !IsAdmitted(room.Master, change.Name))
            )
        )
            change = change with { Name = room.Name };
        // A channel stays open to everyone, whoever its master is.
        if (RoomKinds.IsChannel(room.Name))
            change = change with { IsOpen = true, IsVisible = true };
        // A matching room of the arena is closed when its match begins; those in it then have a result to report.
        if (room.IsOpen && !change.IsOpen && room.Text(ArenaMatch.KindProperty) is { Length: > 0 } kind)
            arena.Close(room, kind);
        room.Change(change);
        room.Tell(change);
        PublishListing();
    }

    HostedRoom? Find(string name) => rooms.Find(room => room.Name == name);

    RoomListChanged Listing() => new([.. rooms.Where(room => room.IsVisible).Select(room => room.Summary)]);

    // Players inside rooms get the list too: the channel screen shows it in town.
    void PublishListing()
    {
        var packed = Listing().Pack();
        foreach (var peer in peers)
            peer.Wire.Send(packed);
    }
}

public sealed record Whereabouts(string Room, string Nickname, string Connection);
