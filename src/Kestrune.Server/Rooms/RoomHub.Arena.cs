namespace Kestrune.Server.Rooms;

/// <summary>What the hub watches of the arena: its matches' making, their fields, and the falls told there.</summary>
public sealed partial class RoomHub
{
    /// <summary>
    /// Takes a seat's report of its last match of that kind, which it then may not report again; null if it has none.
    /// </summary>
    public ArenaMatch.View? ReportArena(long accountId, string name, string kind, bool isWin)
    {
        lock (gate)
            return arena.Report(accountId, name, kind, isWin);
    }

    /// <summary>The character's matches whose result is not yet taken, as the server sees them now.</summary>
    public List<ArenaMatch.View> UndecidedArena(long accountId, string name)
    {
        lock (gate)
            return arena.Undecided(accountId, name);
    }

    /// <summary>The character's result of the match has been taken.</summary>
    public void SettleArena(long accountId, string name, ArenaMatch match)
    {
        lock (gate)
            arena.Settle(accountId, name, match);
    }

    /// <summary>
    /// Lets the server's bots fill the arena's matching room of that kind whose master the account is, and seats
    /// the master and the players of the room that it names; null if the room was not closed short in time.
    /// </summary>
    public ArenaMatch? FillArenaWithBots(long accountId, bool isTeam, IEnumerable<long> mates)
    {
        lock (gate)
        {
            // The account's newest connection: one that a new sign-in superseded may not have ended yet.
            if (
                peers.FindLast(peer => peer.AccountId == accountId && peer.Room is not null)
                    is not { Room: { } room } master
                || room.Text(ArenaMatch.KindProperty) is not { Length: > 0 } kind
                || kind == ArenaMatch.TeamKind != isTeam
            )
                return null;
            // The master closes its room before it asks for bots, but the close comes by the room's socket and the
            // question by another connection, and either may be heard first: a master asking closes its room now.
            if (room.IsOpen && room.IsMaster(master))
                Change(room, new RoomChanged(room.Name, IsOpen: false, IsVisible: false));
            return arena.FillWithBots(room, master, mates);
        }
    }

    /// <summary>The server's characters that a bot match's players fight, and that fight beside them.</summary>
    public void SetArenaBots(ArenaMatch match, IEnumerable<long> opponents, IEnumerable<long> allies)
    {
        lock (gate)
            arena.SetBots(match, opponents, allies);
    }

    /// <summary>A fighter's own client tells the field that it has fallen, or that its health is gone.</summary>
    void WitnessArena(RoomPeer sender, HostedRoom room, CallSent call)
    {
        var hasFallen = call.Name switch
        {
            ArenaRules.Calls.Dying => true,
            ArenaRules.Calls.HpFill => call.Arguments is not null
                && RoomValues.Unpack(call.Arguments) is [_, var fill, ..]
                && fill is float and <= 0 or double and <= 0,
            _ => false,
        };
        if (hasFallen)
            arena.Fell(room, sender);
    }

    /// <summary>
    /// A return of damage from the struck fighter's own avatar is at most the share that its gear returns of the
    /// hardest blow that its striker's held figures deal, and comes no more often than blows can land. One from any
    /// other view is a bot's, which only the master runs, and never in the field of a match of players, where no bot
    /// fights; what else a changed client tells is not passed on.
    /// </summary>
    /// <returns>The call to pass on, or none.</returns>
    CallSent? HoldReturn(RoomPeer sender, HostedRoom room, CallSent call)
    {
        if (call.Name != ArenaRules.Calls.Return)
            return call;
        if (call.ViewId != Number(sender.Properties, ArenaRules.ViewProperty))
            return room.IsMaster(sender) && !arena.IsPlayersField(room) ? call : null;
        if (
            RoomValues.Unpack(call.Arguments) is not [int damage, int strikerView]
            || room.Players.FirstOrDefault(player => player.Id == strikerView / RoomProtocol.ViewsPerPlayer)
                is not { } striker
        )
            return null;
        if (!sender.Returns.TryGetValue(striker.Id, out var allowance))
            sender.Returns[striker.Id] = allowance = new(ReturnsPerSecond, MostReturnsAtOnce, options.Time);
        if (!allowance.Take())
            return null;
        var most = sender.Fighter is { } own && striker.Fighter is { } theirs ? own.MostReturnTo(theirs) : 1;
        return damage <= most ? call : call with { Arguments = RoomValues.Pack(most, strikerView) };
    }

    /// <summary>One return a blow, at the pace that blows can land, with room for a skill's hits that come together.</summary>
    const double ReturnsPerSecond = Scripts.BossRaid.RaidProof.BlowsPerSecond;

    const double MostReturnsAtOnce = 5 * ReturnsPerSecond;
}
