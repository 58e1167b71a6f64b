namespace Kestrune.Server.Rooms;

/// <summary>
/// A match of the arena, by the kind that its matching room named: its seats and sides, what each seat reported, and
/// what the field's room saw of each. Which side won is the server's to say: the side that was out first lost, a
/// seat being out when its own client told of its fall, when it reported its defeat, when it walked out of a fight
/// that the other side still stood in, or, never having come to the field, once the other side has waited there for it
/// long enough.
/// </summary>
public sealed class ArenaMatch
{
    public const string KindProperty = "ArenaType";

    /// <summary>The kind whose sides are three; every other kind is one against one.</summary>
    public const string TeamKind = "3VS3";

    const int TeamSide = 3;

    /// <summary>
    /// How long a side waits in the field for a seat that never comes before the match is its own: far longer than
    /// the slowest loading of the field.
    /// </summary>
    public static readonly TimeSpan NoShowWait = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long after a seat walks out of the field, or loses its line, it counts as out. A blow that it struck just
    /// before is still on its way to the other side's game, whose word of the fall comes back after the leaving: a line
    /// cut at the very moment of the fall would otherwise hand the match to the fallen (fault: lost data). Once a
    /// striker is gone from the field nothing of his can land, so this makes no win that was not fought for. Until it
    /// has passed, the side that left is not yet told that it lost so.
    /// </summary>
    public static readonly TimeSpan LeavingGrace = TimeSpan.FromSeconds(1);

    /// <summary>What a room closed too soon to be a match stands for.</summary>
    internal static readonly ArenaMatch None = new("", DateTimeOffset.MinValue, "");

    readonly Dictionary<(long Account, string Name), SeatState> seats = [];

    internal ArenaMatch(
        string kind,
        DateTimeOffset begunAt,
        string field,
        bool isBotMatch = false,
        string? id = null
    ) =>
        (Kind, BegunAt, Field, IsBotMatch, Id) = (kind, begunAt, field, isBotMatch, id ?? Guid.NewGuid().ToString("N"));

    /// <summary>Tells this match from every other, as the characters' records remember the results they took.</summary>
    public string Id { get; }

    public string Kind { get; }
    public DateTimeOffset BegunAt { get; }

    /// <summary>The name of the field's room; none for a match against bots, whose field may be offline.</summary>
    internal string Field { get; }

    public bool IsBotMatch { get; }

    /// <summary>The server's characters that the bot script set against the match's players, and beside them.</summary>
    long[] botOpponents = [];
    long[] botAllies = [];

    /// <summary>How many sit on one side.</summary>
    public static int SideOf(string kind) => kind == TeamKind ? TeamSide : 1;

    /// <summary>A room is full with both sides seated.</summary>
    public static int SeatsOf(string kind) => 2 * SideOf(kind);

    /// <summary>Seats a character, unless it has sat in this match before and perhaps reported.</summary>
    internal bool Seat((long, string) seat, int side) => seats.TryAdd(seat, new SeatState(side));

    internal void SetBots(IEnumerable<long> opponents, IEnumerable<long> allies) =>
        (botOpponents, botAllies) = ([.. opponents], [.. allies]);

    /// <summary>A seat's one report.</summary>
    internal bool Report((long, string) seat, bool isWin, DateTimeOffset now)
    {
        if (!seats.TryGetValue(seat, out var state) || state.Claim is not null)
            return false;
        (state.Claim, state.ClaimedAt) = (isWin, now);
        return true;
    }

    internal void Enter((long, string) seat, DateTimeOffset now)
    {
        if (!seats.TryGetValue(seat, out var state))
            return;
        state.IsPresent = true;
        state.EnteredAt ??= now;
    }

    /// <summary>Leaving a field where the other side still stands, before falling, is walking out of the fight.</summary>
    internal void Leave((long, string) seat, DateTimeOffset now)
    {
        if (!seats.TryGetValue(seat, out var state) || !state.IsPresent)
            return;
        (state.IsPresent, state.LastLeftAt) = (false, now);
        if (state.FellAt is null && seats.Values.Any(other => other.Side != state.Side && other.IsPresent))
            state.WalkedOutAt ??= now;
    }

    internal void Fall((long, string) seat, DateTimeOffset now)
    {
        if (seats.TryGetValue(seat, out var state) && state.IsPresent)
            state.FellAt ??= now;
    }

    /// <summary>The seat's result is taken, or void: the match no longer waits for it.</summary>
    internal void Settle((long, string) seat)
    {
        if (seats.TryGetValue(seat, out var state))
            state.IsSettled = true;
    }

    /// <summary>The seats whose result the match still waits for.</summary>
    internal IEnumerable<(long Account, string Name)> Unsettled =>
        seats.Where(entry => !entry.Value.IsSettled).Select(entry => entry.Key);

    internal View Look((long Account, string Name) seat, DateTimeOffset now)
    {
        var state = seats[seat];
        var winner = IsBotMatch
            ? state.Claim == true
                ? state.Side
                : null
            : Winner(now);
        if (winner == 1 - state.Side && OutAt(state.Side, now) > now)
            winner = null;
        List<(long Account, string Name)> Side(bool own) =>
            [.. seats.Where(entry => entry.Value.Side == state.Side == own).Select(entry => entry.Key)];
        return new(
            this,
            state.Claim,
            state.EnteredAt is not null && !state.IsPresent,
            winner,
            state.Side,
            Side(own: true),
            Side(own: false),
            botAllies,
            botOpponents
        );
    }

    int? Winner(DateTimeOffset now)
    {
        for (var side = 0; side < 2; side++)
            if (OutAt(1 - side, now) is { } beaten && (OutAt(side, now) is not { } own || own > beaten))
                return side;
        return null;
    }

    /// <summary>When the last of a side was out, if all are.</summary>
    DateTimeOffset? OutAt(int side, DateTimeOffset now)
    {
        DateTimeOffset? last = null;
        foreach (var state in seats.Values.Where(state => state.Side == side))
        {
            if (OutAt(state, now) is not { } out_)
                return null;
            last = last is { } before && before > out_ ? before : out_;
        }
        return last;
    }

    DateTimeOffset? OutAt(SeatState state, DateTimeOffset now)
    {
        DateTimeOffset?[] told =
        [
            state.FellAt,
            state.WalkedOutAt + LeavingGrace,
            state.Claim == false ? state.ClaimedAt : null,
        ];
        if (told.Where(at => at is not null).Min() is { } first)
            return first;
        if (state.EnteredAt is not null)
            return null;
        // Never come: out once one of the other side has waited for it in the field long enough.
        return seats
            .Values.Where(other =>
                other.Side != state.Side
                && other.EnteredAt is { } entered
                && (other.IsPresent ? now : other.LastLeftAt ?? now) - entered >= NoShowWait
            )
            .Select(other => other.EnteredAt + NoShowWait)
            .Min();
    }

    sealed class SeatState(int side)
    {
        public int Side { get; } = side;
        public bool? Claim { get; set; }
        public DateTimeOffset? ClaimedAt { get; set; }
        public bool IsPresent { get; set; }
        public DateTimeOffset? EnteredAt { get; set; }
        public DateTimeOffset? LastLeftAt { get; set; }
        public DateTimeOffset? WalkedOutAt { get; set; }
        public DateTimeOffset? FellAt { get; set; }
        public bool IsSettled { get; set; }
    }

    /// <summary>What the server keeps of a match on disk, so that a restart forgets nothing that decides it.</summary>
    internal sealed record Kept(
        string Id,
        string Kind,
        DateTimeOffset BegunAt,
        string Field,
        bool IsBotMatch,
        long[] BotOpponents,
        long[] BotAllies,
        KeptSeat[] Seats
    );

    /// <summary>
    /// A seat as it is kept. Whether it stands in the field is not: a restart empties every room, and is no walking out.
    /// </summary>
    internal sealed record KeptSeat(
        long Account,
        string Name,
        int Side,
        bool? Claim,
        DateTimeOffset? ClaimedAt,
        DateTimeOffset? EnteredAt,
        DateTimeOffset? LastLeftAt,
        DateTimeOffset? WalkedOutAt,
        DateTimeOffset? FellAt,
        bool IsSettled
    );

    internal Kept Keep() =>
        new(
            Id,
            Kind,
            BegunAt,
            Field,
            IsBotMatch,
            botOpponents,
            botAllies,
            [
                .. seats.Select(entry => new KeptSeat(
                    entry.Key.Account,
                    entry.Key.Name,
                    entry.Value.Side,
                    entry.Value.Claim,
                    entry.Value.ClaimedAt,
                    entry.Value.EnteredAt,
                    entry.Value.LastLeftAt,
                    entry.Value.WalkedOutAt,
                    entry.Value.FellAt,
                    entry.Value.IsSettled
                )),
            ]
        );

    internal static ArenaMatch From(Kept kept)
    {
        var match = new ArenaMatch(kept.Kind, kept.BegunAt, kept.Field, kept.IsBotMatch, kept.Id);
        match.SetBots(kept.BotOpponents, kept.BotAllies);
        foreach (var seat in kept.Seats)
            match.seats[(seat.Account, seat.Name)] = new SeatState(seat.Side)
            {
                Claim = seat.Claim,
                ClaimedAt = seat.ClaimedAt,
                EnteredAt = seat.EnteredAt,
                LastLeftAt = seat.LastLeftAt,
                WalkedOutAt = seat.WalkedOutAt,
                FellAt = seat.FellAt,
                IsSettled = seat.IsSettled,
            };
        return match;
    }

    /// <summary>
    /// A match as one seat sees it now: what it reported (a win, a defeat, or nothing yet), whether it has been in the
    /// field and left it, the side that won if the server can tell, and who fought on each side.
    /// </summary>
    public sealed record View(
        ArenaMatch Match,
        bool? Claim,
        bool HasLeftField,
        int? Winner,
        int Side,
        IReadOnlyList<(long Account, string Name)> Mates,
        IReadOnlyList<(long Account, string Name)> Opponents,
        IReadOnlyList<long> BotAllies,
        IReadOnlyList<long> BotOpponents
    )
    {
        public bool IsWon => Winner == Side;
        public bool IsLost => Winner == 1 - Side;
    }
}
