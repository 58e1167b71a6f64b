using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Reflection;

namespace Kestrune.Server.Chat;

/// <summary>Everyone who is on the chat socket, and what is known of whom they belong with.</summary>
public sealed class ChatHub
{
    const string PartyProperty = "PartyID";

    static readonly Dictionary<string, Func<ChatRequest, string?>> Handlers = Discovery
        .Marked<MethodInfo, ChatEventAttribute>()
        .ToDictionary(found => found.Mark.Name, found => found.Member.CreateDelegate<Func<ChatRequest, string?>>());

    readonly ConcurrentDictionary<ChatPeer, bool> peers = [];
    readonly ConcurrentDictionary<long, string> parties = [];
    readonly ConcurrentDictionary<long, Expulsion> expulsions = [];

    public ChatHub(IPlayerDirectory directory, RoomHub rooms, TimeProvider time)
    {
        (Directory, Time) = (directory, time);
        rooms.Published += NoteParty;
    }

    public IPlayerDirectory Directory { get; }
    public TimeProvider Time { get; }
    public IEnumerable<ChatPeer> Peers => peers.Keys;

    /// <summary>Parties are kept by their members, so this is what the player last told a room. Empty for none.</summary>
    public string PartyOf(ChatPeer peer) => parties.GetValueOrDefault(peer.AccountId, "");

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
        }
    }

    internal Expulsion? TakeExpulsion(ChatPeer by) => expulsions.TryRemove(by.AccountId, out var noted) ? noted : null;

    void NoteParty(long accountId, IReadOnlyDictionary<string, byte[]> properties)
    {
        if (properties.TryGetValue(PartyProperty, out var packed) && RoomValues.Unpack(packed) is [string party])
            parties[accountId] = party;
    }

    internal sealed record Expulsion(string Guild, string Name);
}
