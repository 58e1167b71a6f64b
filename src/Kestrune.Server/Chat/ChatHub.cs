using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Reflection;

namespace Kestrune.Server.Chat;

/// <summary>Everyone who is on the chat socket, and what is known of whom they belong with.</summary>
public sealed class ChatHub
{
    static readonly Dictionary<string, Func<ChatRequest, string?>> Handlers = Discovery
        .Marked<MethodInfo, ChatEventAttribute>()
        .ToDictionary(found => found.Mark.Name, found => found.Member.CreateDelegate<Func<ChatRequest, string?>>());

    readonly ConcurrentDictionary<ChatPeer, bool> peers = [];
    readonly ConcurrentDictionary<long, Expulsion> expulsions = [];

    public ChatHub(IPlayerDirectory directory, RoomHub rooms, TimeProvider time)
    {
        (Directory, Time) = (directory, time);
        rooms.Published += Parties.Note;
    }

    public IPlayerDirectory Directory { get; }
    public TimeProvider Time { get; }
    public IEnumerable<ChatPeer> Peers => peers.Keys;

    public PartyRoll Parties { get; } = new();

    public FindNotices Finds { get; } = new();

    public string PartyOf(ChatPeer peer) => Parties.PartyOf(peer.AccountId);

    /// <summary>Entitles the account to send one guild notice, which only the expelled player will get.</summary>
    public void NoteExpulsion(long byAccount, string guild, string expelledName) =>
        expulsions[byAccount] = new Expulsion(guild, expelledName);

    public async Task ServeAsync(WebSocket socket, long accountId, CancellationToken stop)
    {
        // A socket that reconnects does not sign in again.
        var peer = new ChatPeer(accountId) { Name = Directory.PlayingAs(accountId) };
        peers[peer] = true;
        try
        {
            await peer.RunAsync(
                socket,
                (name, payload) => Handlers.GetValueOrDefault(name)?.Invoke(new(this, peer, payload)),
                stop
            );
        }
        finally
        {
            peers.TryRemove(peer, out _);
            NoteDeparture(peer);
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
