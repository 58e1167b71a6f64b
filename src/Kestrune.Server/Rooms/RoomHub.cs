using System.Net.WebSockets;
using Kestrune.Server.Scripts.Arena;

namespace Kestrune.Server.Rooms;

/// <summary>The lobby and its rooms. Nothing under its lock waits for a socket.</summary>
public sealed partial class RoomHub(
    IPlayerDirectory directory,
    PartyRoll parties,
    ServerOptions options,
    ArenaMatchBook arenaBook
)
{
    /// <summary>Who each raid room let in and what blows it passed on, for the report of its end.</summary>
    public RaidRoll Raids { get; } = new(options.Time);

    /// <summary>What each trader's window shows its partner.</summary>
    public TradeShowings Trades { get; } = new();

    readonly RaidGathering gathering = new(options.Time);

    const int FirstSeconds = 4;

    readonly Lock gate = new();
    readonly List<RoomPeer> peers = [];
    readonly List<RoomPeer> connected = [];
    readonly List<HostedRoom> rooms = [];

    readonly ArenaMatches arena = new(options.Time, arenaBook);

    public int PlayersIn(string roomName)
    {
        lock (gate)
            return Find(roomName)?.Summary.PlayerCount ?? 0;
    }

    /// <summary>
    /// Where the account is playing now: its room, its nickname, the connection it came by, and the war whose channel
    /// the room is, if it is one.
    /// </summary>
    public Whereabouts? Find(long accountId)
    {
        lock (gate)
            return peers.Find(peer => peer.AccountId == accountId && peer.Room is not null) is { Room: { } room } peer
                ? new(room.Name, peer.Nickname, peer.Connection, room.War)
                : null;
    }

    public async Task ServeAsync(WebSocket socket, SocketOwner owner, CancellationToken stop)
    {
        var peer = new RoomPeer(owner, Allowance(), Allowance());
        lock (gate)
        {
            // One socket a sign-in: a new one ends the one before it.
            foreach (var older in connected.Where(older => older.Owner == owner))
                older.Wire.End(WebSocketCloseStatus.NormalClosure, SocketEndings.Superseded);
            connected.Add(peer);
        }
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

    // Far more than the master of a busy stage streams.
    Allowance Allowance() => new(options.RelayBytesPerSecond, options.RelayBytesPerSecond * FirstSeconds, options.Time);

    void Receive(RoomPeer peer, RoomMessage message)
    {
        if (!WholeMessages.IsWhole(message))
        {
            peer.Wire.End(WebSocketCloseStatus.InvalidPayloadData, SocketEndings.Unreadable);
            return;
        }
        // Looked up before the lock is taken, since they read the database.
        if (message is PlayerChanged change && !MayBeCalled(peer, change.Player?.Nickname))
            return;
        var fighter = message is PlayerChanged figures ? HoldArenaFigures(peer, figures.Player) : null;
        var war = message is JoinRequest ? directory.WarOf(peer.AccountId) : null;
        int? strongest =
            message is JoinRequest { Room.Name: var room } && RaidRules.Members(room) is not null
                ? directory.StrongestBlow(peer.AccountId)
                : null;

        lock (gate)
        {
            if (fighter is not null)
                peer.Fighter = fighter;
            if (strongest is { } blow)
                peer.StrongestBlow = blow;
            if (!peer.IsGreeted)
                Greet(peer, message);
            else if (peer.MaySend(message))
                Handle(peer, message, war);
        }
    }

    /// <summary>
    /// The blows that others take from a fighter are reckoned from its published figures, which the server holds; the
    /// fighter that they stand for, if they are its.
    /// </summary>
    ArenaFighter? HoldArenaFigures(RoomPeer peer, PlayerSummary player)
    {
        if (
            !player.Properties.TryGetValue(ArenaRules.DataProperty, out var packed)
            || RoomValues.Unpack(packed) is not [string published]
        )
            return null;
        var held = directory.HoldArenaFigures(
            peer.AccountId,
            player.Nickname is { Length: > 0 } name ? name : peer.Nickname,
            published
        );
        player.Properties[ArenaRules.DataProperty] = RoomValues.Pack(held.Text);
        return held.Fighter;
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
        peer.Wire.Send(Listing(peer));
    }

    void Handle(RoomPeer peer, RoomMessage message, string? war)
    {
        switch (message)
        {
            case RoomEcho:
            case EnterLobby when peer.Room is null:
                peer.Wire.Send(message);
                break;
            case JoinRequest request when peer.Room is null:
                peer.War = war;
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
                NoteRaidTeam(peer);
                break;
            case RoomChanged change when peer.Room is { } room && room.IsMaster(peer):
                Change(room, change);
                break;
            case RoomPropertiesChanged change when peer.Room is { } room && room.MayChange(peer, change):
                if (room.SetProperties(change))
                    PublishListing();
                break;
            // The room's monsters and boss hear only from the side that fights them.
            case CallSent call when peer.Room is { } room && room.IsRoomOwned(call.ViewId) && !FightsIn(peer, room):
                break;
            default:
                if (message is CallSent sent && peer.Room is { } callee)
                {
                    if (HoldReturn(peer, callee, sent) is not { } held)
                        break;
                    message = sent = HoldBossHp(callee, held);
                    WitnessRaid(peer, callee, sent);
                    WitnessArena(peer, callee, sent);
                    Trades.Witness(
                        peer.AccountId,
                        callee
                            .Players.Where(other =>
                                other != peer && sent.Target is CallSent.Others || other.Id == sent.Target
                            )
                            .Select(other => other.AccountId),
                        sent
                    );
                }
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
                    room is { IsVisible: true, Refusal: null, IsRaid: false }
                    && IsOfWar(room, peer)
                    && room.Has(wanted.Properties)
                )
                : Find(wanted.Name, peer);
        if (request.Mode != JoinMode.Random && RaidRefusal(peer, wanted, room) is { } closed)
            return closed;
        // A party's room is for those whom its leader lists, however its name was learnt, and takes back whom it let in:
        // the party's id changes with its leader while the room keeps its name.
        var name = room?.Name ?? wanted.Name;
        if (PartyRules.IsPartyRoom(name) && !IsAdmitted(peer, name, room))
            return JoinRefusal.Closed;
        // The guild war is fought between guilds that agreed to meet: its channels are for those who belong to one, and
        // each war has channels of its own under the same names, which nobody of another enters, sees or fills.
        if (RoomKinds.IsWarChannel(name) && peer.War is null)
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
        room ??= Open(wanted, RoomKinds.IsWarChannel(wanted.Name) ? peer.War! : "", IsRaidAskedFor(wanted));
        if (opens && PartyRules.IsPartyRoom(room.Name))
            room.Party = parties.PartyOf(peer.AccountId);
        // Noted before the player hears that it is in, so that its wait in an arena field counts from its coming: once
        // told, its game may move a clock that follows it on before the rest of the admission is through.
        arena.Entered(room, peer);
        room.Admit(peer);
        if (room.IsRaid)
            AdmitToRaid(room, peer, opens);
        PublishListing();
        return null;
    }

    /// <summary>
    /// A raid's room takes only the team that its name lists, at most five, its creator among them, however they ask
    /// for it; and a raid is never taken into a room of another kind that bears its name.
    /// </summary>
    string? RaidRefusal(RoomPeer peer, RoomSummary wanted, HostedRoom? room)
    {
        var isRaid = room?.IsRaid ?? IsRaidAskedFor(wanted);
        if (room is { IsRaid: false } && IsRaidAskedFor(wanted))
            return JoinRefusal.Closed;
        return isRaid && !RaidRules.Lists(room?.Name ?? wanted.Name, peer.Nickname) ? JoinRefusal.Closed : null;
    }

    /// <summary>
    /// A raid's room is asked for by its team's name alone, as any room is: it is one where the town saw that team
    /// start, or where its creator says so.
    /// </summary>
    bool IsRaidAskedFor(RoomSummary wanted) =>
        HostedRoom.IsRaidKind(wanted.Properties) || gathering.IsAwaited(wanted.Name);

    /// <summary>
    /// Whether the room, by its name, is the party's that the server knows the peer to be in, and, once open, was
    /// opened by that party: a name alone can be read two ways where a channel's number runs into a player's name.
    /// </summary>
    bool IsAdmitted(RoomPeer peer, string name, HostedRoom? room) =>
        (Claims(peer, name) && (room is null || room.Party == parties.PartyOf(peer.AccountId)))
        || room?.HasAdmitted(peer.AccountId) == true;

    /// <summary>
    /// Whether the peer is of the side whose room it is: in a party's room, of the party that its master is in now
    /// (which follows the lead as it passes on); in a raid's, of the team that its name lists.
    /// </summary>
    bool FightsIn(RoomPeer peer, HostedRoom room) =>
        room.IsRaid ? RaidRules.Lists(room.Name, peer.Nickname)
        : PartyRules.IsPartyRoom(room.Name)
            ? room.IsMaster(peer)
                || parties.PartyOf(peer.AccountId) is var party
                    && party != ""
                    && party == parties.PartyOf(room.Master.AccountId)
        : true;

    bool Claims(RoomPeer peer, string room) => PartyRules.IsRoomOf(room, parties.PartyOf(peer.AccountId));

    HostedRoom Open(RoomSummary options, string war, bool isRaid)
    {
        // A channel is where everyone goes, so its first player can neither shut nor hide it. One that is full sends the
        // game to another; those of the guild war, which has no other, hold a set number.
        if (RoomKinds.IsChannel(options.Name))
            options = options with { IsOpen = true, IsVisible = true };
        if (RoomKinds.IsWarChannel(options.Name))
            options = options with { MaxPlayers = RoomKinds.WarChannelCap };
        options.Properties[RoomProtocol.OpenedProperty] = RoomValues.Pack(Guid.NewGuid().ToString("N"));
        var room = new HostedRoom(options.Name == "" ? options with { Name = Guid.NewGuid().ToString("N") } : options)
        {
            War = war,
            IsRaid = isRaid,
        };
        rooms.Add(room);
        arena.Opened(room);
        return room;
    }

    void Leave(RoomPeer peer)
    {
        if (peer.Room is not { } room)
            return;
        if (!room.IsRaid)
            gathering.Gone(FighterOf(peer));
        arena.Left(room, peer);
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
                || (PartyRules.IsPartyRoom(change.Name) && !Claims(room.Master, change.Name))
            )
        )
            change = change with { Name = room.Name };
        // A channel stays open to everyone, whoever its master is.
        if (RoomKinds.IsChannel(room.Name))
            change = change with { IsOpen = true, IsVisible = true };
        // A matching room of the arena is closed when its match begins; those in it then have a result to report.
        if (room.IsOpen && !change.IsOpen && room.Text(ArenaMatch.KindProperty) is { Length: > 0 } kind)
            arena.Close(room, kind);
        var takesParty = change.Name != room.Name && PartyRules.IsPartyRoom(change.Name);
        room.Change(change);
        if (takesParty)
            room.Party = parties.PartyOf(room.Master.AccountId);
        room.Tell(change);
        PublishListing();
    }

    HostedRoom? Find(string name) => rooms.Find(room => room.Name == name);

    /// <summary>The room of that name that the peer would be in: for a war's channel, that of the peer's war.</summary>
    HostedRoom? Find(string name, RoomPeer peer) => rooms.Find(room => room.Name == name && IsOfWar(room, peer));

    static bool IsOfWar(HostedRoom room, RoomPeer peer) => room.War == "" || room.War == peer.War;

    RoomListChanged Listing(RoomPeer peer) =>
        new([.. rooms.Where(room => room.IsVisible && IsOfWar(room, peer)).Select(room => room.Summary)]);

    // Players inside rooms get the list too: the channel screen shows it in town. A war's channels are listed to its
    // own players alone, so the list is packed once for each war that someone last asked to join.
    void PublishListing()
    {
        Dictionary<string, byte[]> packed = [];
        foreach (var peer in peers)
        {
            var war = peer.War ?? "";
            if (!packed.TryGetValue(war, out var listing))
                packed[war] = listing = Listing(peer).Pack();
            peer.Wire.Send(listing);
        }
    }
}

public sealed record Whereabouts(string Room, string Nickname, string Connection, string War = "");
