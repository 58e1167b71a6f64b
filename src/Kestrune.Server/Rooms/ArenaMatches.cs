namespace Kestrune.Server.Rooms;

/// <summary>
/// The arena's matches as the room service saw them made. A matching room that its master closes full is a match of
/// its players; one closed short after the master's patience has run out may have the server's bots fill it, and the
/// bot script then makes the match of those it names. A room makes one match at most, however often it is reopened,
/// and each seat of a match reports once. The hub's lock is held throughout.
/// </summary>
sealed class ArenaMatches(TimeProvider time)
{
    /// <summary>
    /// How long the master waits for a full room before it asks for bots: twenty waits of 0.3 s alone in the room, or
    /// forty-one for three against three, less a second for the clocks.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static readonly TimeSpan TeamPatience = TimeSpan.FromSeconds(11.3);

    readonly Dictionary<HostedRoom, DateTimeOffset> openedAt = [];

    // The rooms whose match has begun: a match of players, or none yet until the bot script makes it.
    readonly Dictionary<HostedRoom, ArenaMatch?> begun = [];

    // The match that each character sat down to and has not reported, by account and name.
    readonly Dictionary<(long Account, string Name), ArenaMatch> seats = [];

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
        // Matching puts the first of the room's players on one side and the rest on the other, by the room's order.
        var match = begun[room] = new ArenaMatch(kind);
        foreach (var (place, seated) in room.Players.Index())
            match.Seat(seats, seated.AccountId, seated.Nickname, side: place < ArenaMatch.SideOf(kind) ? 0 : 1);
    }

    /// <summary>
    /// The bot script's match: the master of a room closed short after its patience, and the players of that room
    /// that it names beside it. Asked again, as when an answer came incomplete, it is the same match.
    /// </summary>
    public bool FillWithBots(HostedRoom room, RoomPeer master, IEnumerable<long> mates)
    {
        if (!room.IsMaster(master) || !begun.TryGetValue(room, out var match) || match == ArenaMatch.None)
            return false;
        if (match is null)
            begun[room] = match = new ArenaMatch(room.Text(ArenaMatch.KindProperty), isBotMatch: true);
        else if (!match.IsBotMatch)
            return false;
        match.Seat(seats, master.AccountId, master.Nickname, side: 0);
        foreach (var mate in room.Players.Where(player => mates.Contains(player.AccountId)))
            match.Seat(seats, mate.AccountId, mate.Nickname, side: 0);
        return true;
    }

    /// <summary>
    /// The match of that kind that the character sat down to last, taken so that it counts once. A win is taken only
    /// for the side that won first: one side wins, so both players of a duel cannot.
    /// </summary>
    public ArenaMatch? Take(long accountId, string name, string kind, bool isWin)
    {
        if (!seats.TryGetValue((accountId, name), out var match) || match.Kind != kind)
            return null;
        seats.Remove((accountId, name));
        return !isWin || match.TakeWin((accountId, name)) ? match : null;
    }
}

/// <summary>A match of the arena, by the kind that its matching room named, and the wins that its seats have reported.</summary>
public sealed class ArenaMatch
{
    public const string KindProperty = "ArenaType";

    /// <summary>The kind whose sides are three; every other kind is one against one.</summary>
    public const string TeamKind = "3VS3";

    const int TeamSide = 3;

    /// <summary>What a room closed too soon to be a match stands for.</summary>
    internal static readonly ArenaMatch None = new("");

    // The side of each seat, 0 or 1; bots fill the other side of a bot match.
    readonly Dictionary<(long Account, string Name), int> sides = [];
    int? winners;

    internal ArenaMatch(string kind, bool isBotMatch = false) => (Kind, IsBotMatch) = (kind, isBotMatch);

    public string Kind { get; }
    internal bool IsBotMatch { get; }

    /// <summary>How many sit on one side.</summary>
    public static int SideOf(string kind) => kind == TeamKind ? TeamSide : 1;

    /// <summary>A room is full with both sides seated.</summary>
    public static int SeatsOf(string kind) => 2 * SideOf(kind);

    /// <summary>Seats a character, unless it has sat in this match before and perhaps reported.</summary>
    internal void Seat(Dictionary<(long, string), ArenaMatch> seats, long account, string name, int side)
    {
        if (sides.TryAdd((account, name), side))
            seats[(account, name)] = this;
    }

    /// <summary>Counts a seat's win, unless the other side has won.</summary>
    internal bool TakeWin((long Account, string Name) seat)
    {
        var side = sides[seat];
        winners ??= side;
        return winners == side;
    }
}
