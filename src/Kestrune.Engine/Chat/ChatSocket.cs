using System.Net;

namespace Kestrune.Engine.Chat;

/// <summary>The chat server's socket. It connects and reconnects by itself, and its handlers run in the frame.</summary>
public sealed class ChatSocket(Uri server, CookieContainer cookies)
{
    const int RetryFrames = Clock.FrameRate;
    const int MostUnsent = 32;

    static ChatSocket? shared;

    readonly Dictionary<string, Action<JsonView>?> handlers = [];
    readonly Arrivals<Action> inbox = new();
    readonly Queue<(string Name, object Payload, Action<string>? Acknowledge)> unsent = [];
    ChatConnection? connection;
    int framesToRetry;

    static ChatSocket()
    {
        GameLoop.NetworkPhase += () => shared?.Deliver();
        Traffic.AddRoundTrip(() => shared?.RoundTrip() ?? default);
        App.Quitting += CloseShared;
    }

    /// <summary>The chat server's address, such as http://127.0.0.1:5000.</summary>
    public static Uri? Server { get; set; }

    /// <summary>The game's socket, which starts connecting when it is first asked for.</summary>
    public static ChatSocket Shared =>
        shared ??= new(
            Server ?? throw new InvalidOperationException("The chat server's address is not set."),
            Web.Cookies
        );

    public bool IsConnected => connection is { IsOpen: true };

    /// <summary>A socket speaks for whoever was signed in when it connected, so it must end when they sign out.</summary>
    public static void CloseShared()
    {
        shared?.Close();
        shared = null;
    }

    /// <summary>A game started anew may be on another server, as the rooms may.</summary>
    [OnReset]
    static void Reset()
    {
        CloseShared();
        Server = null;
    }

    /// <summary>A handler that is already registered for the event is not added again.</summary>
    public void On(string name, Action<JsonView> handler) =>
        handlers[name] = handlers.GetValueOrDefault(name) - handler + handler;

    public void Off(string name, Action<JsonView> handler)
    {
        if ((handlers[name] = handlers.GetValueOrDefault(name) - handler) is null)
            handlers.Remove(name);
    }

    /// <summary>Sends the payload as it is now. While the line is down the latest few wait for it.</summary>
    public void Emit(string name, IReadOnlyDictionary<string, string> payload, Action<JsonView>? acknowledged = null)
    {
        if (unsent.Count == MostUnsent)
            unsent.Dequeue();
        Action<string>? acknowledge = acknowledged is null
            ? null
            : json => inbox.Add(() => acknowledged(JsonView.Parse(json)));
        unsent.Enqueue((name, payload.ToDictionary(), acknowledge));
        Flush();
    }

    /// <summary>Sends the payload now if the line is up, and tells whether it went: while it is down nothing is kept.</summary>
    public bool TryEmit(string name, IReadOnlyDictionary<string, string> payload)
    {
        Flush();
        if (!IsConnected)
            return false;
        connection!.Emit(name, payload.ToDictionary(), null);
        return true;
    }

    /// <summary>Ends the connection. A socket that is still being delivered makes a new one.</summary>
    public void Close() => connection?.Close();

    /// <summary>An echo, answered once the server has answered everything sent so far.</summary>
    public EchoTicket RoundTrip() => connection?.RoundTrip() ?? default;

    /// <summary>Once a frame, the events and answers that had come when it began.</summary>
    public void Deliver()
    {
        if (connection is { HasEnded: true })
            (connection, framesToRetry) = (null, RetryFrames);
        if (connection is null && --framesToRetry < 0)
            connection = new ChatConnection(server, cookies.GetCookieHeader(server), Receive);
        Flush();
        while (inbox.TryTake(out var delivery))
            Log.Guard(delivery);
    }

    void Flush()
    {
        while (IsConnected && unsent.TryDequeue(out var emit))
            connection!.Emit(emit.Name, emit.Payload, emit.Acknowledge);
    }

    void Receive(string name, string json) =>
        inbox.Add(() => handlers.GetValueOrDefault(name)?.Invoke(JsonView.Parse(json)));
}
