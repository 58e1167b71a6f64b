namespace Kestrune.Server.Rooms;

/// <summary>
/// The arena's matches as the room service saw them made and fought. A matching room that its master closes full is
/// a match of its players; one closed short after the master's patience has run out may have the server's bots fill
/// it, and the bot script then makes the match of those it names. A room makes one match at most, however often it is
/// reopened. A players' match is then fought in its field's room, where the server notes who came, who fell by its
/// own client's word and who walked out of a fight. A match is kept for each of its seats until the seat's result is
/// taken, so that the server can still decide it from what it saw, and each change is noted in the book, so that a
/// restart forgets none of it. The hub's lock is held throughout.
/// </summary>
sealed class ArenaMatches
{
    readonly TimeProvider time;
    readonly ArenaMatchBook? book;

    public ArenaMatches(TimeProvider time, ArenaMatchBook? book)
    {
        (this.time, this.book) = (time, book);
        foreach (var match in book?.Load(time.GetUtcNow() - Kept) ?? [])
        {
            if (match.Field != "")
                fields[match.Field] = match;
            foreach (var seat in match.Unsettled)
                Waiting(seat.Account, seat.Name, made: true).Insert(0, match);
        }
    }

    /// <summary>
    /// How long the master waits for a full room before it asks for bots: twenty waits of 0.3 s alone in the room, or
    /// forty-one for three against three, less a second for the clocks.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static readonly TimeSpan TeamPatience = TimeSpan.FromSeconds(11.3);

    /// <summary>Far longer than any fight and its report; a seat's match older than this is forgotten.</summary>
    static readonly TimeSpan Kept = TimeSpan.FromHours(2);

    /// <summary>The matches that one character may have waiting for its result at once.</summary>
    const int MostKept = 20;

    readonly Dictionary<HostedRoom, DateTimeOffset> openedAt = [];

    // The rooms whose match has begun: a match of players, or none yet until the bot script makes it.
    readonly Dictionary<HostedRoom, ArenaMatch?> begun = [];

    // Each character's matches whose result has not been taken, the last sat down to first.
    readonly Dictionary<(long Account, string Name), List<ArenaMatch>> seats = [];

    // The players' matches by the name of their field's room.
    readonly Dictionary<string, ArenaMatch> fields = [];

    public void Opened(HostedRoom room) => openedAt[room] = time.GetUtcNow();

    public void Emptied(HostedRoom room) => (_, _) = (openedAt.Remove(room), begun.Remove(room));

    /// <summary>The master closes a matching room of that kind: its match begins, once.</summary>
    public void Close(HostedRoom room, string kind)
    {
        if (!begun.TryAdd(room, null))
            return;
        if (room.Players.Count < ArenaMatch.SeatsOf(kind))
        {
            // Closed short: bots may fill it only once the master has waited as long as matching does.
            if (
                time.GetUtcNow() - openedAt.GetValueOrDefault(room)
                < (kind == ArenaMatch.TeamKind ? TeamPatience : Patience)
            )
                begun[room] = ArenaMatch.None;
            return;
        }
        var field = ArenaRules.FieldOf(room.Name, room.Master.AccountId);
        var match = new ArenaMatch(kind, time.GetUtcNow(), field);
        begun[room] = fields[field] = match;
        // Matching puts the first of the room's players on one side and the rest on the other, by the room's order.
        foreach (var (place, seated) in room.Players.Index())
            Seat(match, seated.AccountId, seated.Nickname, side: place < ArenaMatch.SideOf(kind) ? 0 : 1);
        book?.Note(match);
    }

    /// <summary>
    /// The bot script's match: the master of a room closed short after its patience, and the players of that room
    /// that it names beside it. Asked again, as when an answer came incomplete, it is the same match.
    /// </summary>
    public ArenaMatch? FillWithBots(HostedRoom room, RoomPeer master, IEnumerable<long> mates)
    {
        if (!room.IsMaster(master) || !begun.TryGetValue(room, out var match) || match == ArenaMatch.None)
            return null;
        if (match is null)
            begun[room] = match = new ArenaMatch(
                room.Text(ArenaMatch.KindProperty),
                time.GetUtcNow(),
                field: "",
                isBotMatch: true
            );
        else if (!match.IsBotMatch)
            return null;
        Seat(match, master.AccountId, master.Nickname, side: 0);
        foreach (var mate in room.Players.Where(player => mates.Contains(player.AccountId)))
            Seat(match, mate.AccountId, mate.Nickname, side: 0);
        book?.Note(match);
        return match;
    }

    /// <summary>The server's characters that the bot match's players fight, and that fight beside them.</summary>
    public void SetBots(ArenaMatch match, IEnumerable<long> opponents, IEnumerable<long> allies)
    {
        match.SetBots(opponents, allies);
        book?.Note(match);
    }

    /// <summary>
    /// A seat's report of its last match of that kind: the match, which the seat may then no longer report, or none if
    /// it has no such match or has reported it, or the server has decided it already.
    /// </summary>
    public ArenaMatch.View? Report(long account, string name, string kind, bool isWin)
    {
        var match = Waiting(account, name).FirstOrDefault(match => match.Kind == kind);
        if (match is null || !match.Report((account, name), isWin, time.GetUtcNow()))
            return null;
        book?.Note(match);
        return match.Look((account, name), time.GetUtcNow());
    }

    /// <summary>Every match of the seat whose result has not been taken, as it stands now.</summary>
    public List<ArenaMatch.View> Undecided(long account, string name) =>
        [.. Waiting(account, name).Select(match => match.Look((account, name), time.GetUtcNow()))];

    /// <summary>The seat's result is taken: the match is no longer kept for it.</summary>
    public void Settle(long account, string name, ArenaMatch match)
    {
        if (seats.TryGetValue((account, name), out var kept))
            kept.Remove(match);
        match.Settle((account, name));
        book?.Note(match);
    }

    /// <summary>A player comes into a room: the field of its match, if the room bears that name.</summary>
    public void Entered(HostedRoom room, RoomPeer peer) => Witness(room, match => match.Enter, peer);

    public void Left(HostedRoom room, RoomPeer peer) => Witness(room, match => match.Leave, peer);

    /// <summary>A fighter's own client tells the field that it has fallen.</summary>
    public void Fell(HostedRoom room, RoomPeer peer) => Witness(room, match => match.Fall, peer);

    void Witness(HostedRoom room, Func<ArenaMatch, Action<(long, string), DateTimeOffset>> seen, RoomPeer peer)
    {
        if (FieldMatch(room) is not { } match)
            return;
        seen(match)((peer.AccountId, peer.Nickname), time.GetUtcNow());
        book?.Note(match);
    }

    /// <summary>Whether the room is the field of a match of players, where no bot fights.</summary>
    public bool IsPlayersField(HostedRoom room) => FieldMatch(room) is not null;

    ArenaMatch? FieldMatch(HostedRoom room) => fields.GetValueOrDefault(room.Name);

    List<ArenaMatch> Waiting(long account, string name, bool made = false)
    {
        if (!seats.TryGetValue((account, name), out var kept))
        {
            if (!made)
                return [];
            seats[(account, name)] = kept = [];
        }
        var now = time.GetUtcNow();
        kept.RemoveAll(match => now - match.BegunAt > Kept);
        return kept;
    }

    void Seat(ArenaMatch match, long account, string name, int side)
    {
        if (!match.Seat((account, name), side))
            return;
        var kept = Waiting(account, name, made: true);
        kept.Insert(0, match);
        if (kept.Count > MostKept)
            kept.RemoveAt(MostKept);
        var now = time.GetUtcNow();
        foreach (
            var field in fields.Where(entry => now - entry.Value.BegunAt > Kept).Select(entry => entry.Key).ToList()
        )
            fields.Remove(field);
    }
}
