using System.Net;
using System.Net.WebSockets;

namespace Kestrune.Engine.Rooms;

/// <summary>One connection to the room server. It reads on the pool, and its inbox is emptied by the frame.</summary>
sealed class RoomSocket
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Packed once: a driven clock sends one before every frame.
    static readonly byte[] PackedEcho = new RoomEcho().Pack();

    readonly RoomWire wire = new(SocketPump.MaxBacklogBytes, Heard);

    readonly Arrivals<RoomMessage> inbox = new();
    readonly EchoCount echoes = new();
    readonly Task running;

    public RoomSocket(Uri server, CookieContainer cookies) =>
        running = Task.Run(async () =>
        {
            try
            {
                await RunAsync(server, cookies);
            }
            finally
            {
                echoes.End();
            }
        });

    /// <summary>Where every client's sockets keep the messages that updates are read into.</summary>
    public static HeardStreams Heard { get; } = new();

    public bool HasEnded => running.IsCompleted;

    /// <summary>Nothing received waits, whether or not its frame has come.</summary>
    public bool IsDrained => inbox.IsEmpty;

    /// <summary>What had come when the frame began.</summary>
    public bool TryReceive(out RoomMessage message) => inbox.TryTake(out message);

    public void Send(RoomMessage message) => wire.Send(message);

    public void Send(byte[] packed) => wire.Send(packed);

    public void Close() => wire.Close();

    public void Abort() => wire.Abort();

    /// <summary>An echo that the server answers once it has answered all sent before it.</summary>
    public EchoTicket RoundTrip()
    {
        var echo = echoes.Ask();
        wire.Send(PackedEcho);
        return echo;
    }

    async Task RunAsync(Uri server, CookieContainer cookies)
    {
        using var socket = new ClientWebSocket();
        socket.Options.Cookies = cookies;
        socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = Patience;
        var address = new UriBuilder(server)
        {
            Scheme = server.Scheme == "https" ? "wss" : "ws",
            Path = RoomProtocol.Path,
        };
        try
        {
            using var timeout = new CancellationTokenSource(Patience);
            await socket.ConnectAsync(address.Uri, timeout.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            return;
        }
        await wire.RunAsync(socket, Receive);
    }

    void Receive(RoomMessage message)
    {
        if (message is not RoomEcho)
            inbox.Add(message);
        else
            echoes.Answer();
    }
}
