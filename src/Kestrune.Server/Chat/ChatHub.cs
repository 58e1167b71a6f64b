using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Reflection;
using System.Text.Json;

namespace Kestrune.Server.Chat;

/// <summary>Everyone who is on the chat socket, and what is known of whom they belong with.</summary>
public sealed class ChatHub
{
    static readonly Dictionary<string, Func<ChatRequest, string?>> Handlers = Discovery
        .Marked<MethodInfo, ChatEventAttribute>()
        .ToDictionary(found => found.Mark.Name, found => found.Member.CreateDelegate<Func<ChatRequest, string?>>());

    // A client that was offline sends what it kept at once, up to 32 lines; then about two lines a second.
    const double LinesPerSecond = 2;
    const double FirstLines = 40;

    // What a sender may send beyond that, and be refused, before it is cut off.
    const double RefusalsPerSecond = 1;
    const double FirstRefusals = 20;

    readonly ConcurrentDictionary<ChatPeer, Allowance> peers = [];
    readonly ConcurrentDictionary<long, Expulsion> expulsions = [];
    readonly TimeSpan heartbeat;

    public ChatHub(IPlayerDirectory directory, PartyRoll parties, ServerOptions options) =>
        (Directory, Parties, Time, heartbeat) = (directory, parties, options.Time, options.ChatHeartbeat);

    public IPlayerDirectory Directory { get; }
    public TimeProvider Time { get; }
    public IEnumerable<ChatPeer> Peers => peers.Keys;

    public PartyRoll Parties { get; }

    public FindNotices Finds { get; } = new();

    public string PartyOf(ChatPeer peer) => Parties.PartyOf(peer.AccountId);

    /// <summary>Entitles the account to send one guild notice, which only the expelled player will get.</summary>
    public void NoteExpulsion(long byAccount, string guild, string expelledName) =>
        expulsions[byAccount] = new Expulsion(guild, expelledName);

    public async Task ServeAsync(WebSocket socket, SocketOwner owner, CancellationToken stop)
    {
        // A socket that reconnects does not sign in again.
        var peer = new ChatPeer(owner, heartbeat, Time) { Name = Directory.PlayingAs(owner.Account) };
        // One socket a sign-in: a new one ends the one before it.
        foreach (var older in Peers.Where(older => older.Owner == owner))
            older.End(WebSocketCloseStatus.NormalClosure, SocketEndings.Superseded);
        var allowance = peers[peer] = new Allowance(LinesPerSecond, FirstLines, Time);
        var patience = new Allowance(RefusalsPerSecond, FirstRefusals, Time);
        try
        {
            await peer.RunAsync(socket, Handle, stop);
        }
        finally
        {
            peers.TryRemove(peer, out _);
            NoteDeparture(peer);
        }

        // The sender pays for a flood: its events beyond the allowance go unanswered, and at length so does it.
        string? Handle(string name, JsonElement payload)
        {
            if (name != ChatEvents.Echo && !allowance.Take())
            {
                if (!patience.Take())
                    peer.End(WebSocketCloseStatus.PolicyViolation, SocketEndings.TooFast);
                return null;
            }
            return Handlers.GetValueOrDefault(name)?.Invoke(new(this, peer, payload));
        }
    }

    internal Expulsion? TakeExpulsion(ChatPeer by) => expulsions.TryRemove(by.AccountId, out var noted) ? noted : null;

    void NoteDeparture(ChatPeer gone)
    {
        // A socket that reconnected may be back before its old self is found dead.
        if (gone.Name is not { } name || Peers.Any(peer => peer.Name == name))
            return;
        Parties.Drop(gone.AccountId);
        PartyPresence.WentOffline(this, name);
    }

    internal sealed record Expulsion(string Guild, string Name);
}
