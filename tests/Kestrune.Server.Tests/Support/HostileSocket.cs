using System.Net;
using System.Net.WebSockets;
using System.Text;
using MessagePack;

namespace Kestrune.Server.Tests.Support;

/// <summary>A changed client on the room or chat socket: it sends what it likes and notes what comes back.</summary>
public sealed class HostileSocket : IAsyncDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    static readonly TimeSpan LongestPatience = TimeSpan.FromMinutes(2);
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    readonly ClientWebSocket socket;
    readonly Task reading;
    int answers;

    HostileSocket(ClientWebSocket socket, bool answersPings)
    {
        this.socket = socket;
        AnswersPings = answersPings;
        reading = Task.Run(ReadAsync);
    }

    public List<byte[]> Frames { get; } = [];

    public IEnumerable<string> Texts
    {
        get
        {
            lock (Frames)
                return [.. Frames.Select(frame => Encoding.UTF8.GetString(frame))];
        }
    }

    public IEnumerable<RoomMessage> Messages
    {
        get
        {
            lock (Frames)
                return [.. Frames.SelectMany(Unpack)];
        }
    }

    /// <summary>Whether its chat layer is alive, as a real client's is.</summary>
    public bool AnswersPings { get; }

    /// <summary>How many pings it has answered, each once its answer is sent.</summary>
    public int Answers => answers;

    public WebSocketCloseStatus? CloseStatus => socket.CloseStatus;
    public bool HasEnded => reading.IsCompleted;

    public static Task<HostileSocket> Rooms(string url, CookieContainer cookies) =>
        OpenAsync(url, RoomProtocol.Path, cookies, answersPings: false);

    /// <summary>Connected as Socket.IO asks; it answers pings from the first one only if told to.</summary>
    public static async Task<HostileSocket> Chat(string url, CookieContainer cookies, bool answersPings = false)
    {
        var chat = await OpenAsync(url, ChatRules.Path + "?EIO=4&transport=websocket", cookies, answersPings);
        await chat.Send("40");
        return chat;
    }

    static async Task<HostileSocket> OpenAsync(string url, string path, CookieContainer cookies, bool answersPings)
    {
        var socket = new ClientWebSocket { Options = { Cookies = cookies } };
        var address = new Uri(new Uri(url.Replace("http://", "ws://")), path);
        await socket.ConnectAsync(address, default);
        return new HostileSocket(socket, answersPings);
    }

    public Task Send(params RoomMessage[] messages) =>
        socket.SendAsync(
            messages.SelectMany(message => message.Pack()).ToArray(),
            WebSocketMessageType.Binary,
            true,
            default
        );

    public Task Send(string packet) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, default);

    /// <summary>Sends a close of its own, without a word of the protocol inside first.</summary>
    public Task CloseFirst(WebSocketCloseStatus status, string reason) =>
        socket.CloseOutputAsync(status, reason, default);

    /// <summary>Emits a Socket.IO event.</summary>
    public Task Emit(string name, object payload) =>
        Send("42" + System.Text.Json.JsonSerializer.Serialize(new object[] { name, payload }));

    public async Task UntilEnded()
    {
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(Patience)));
    }

    /// <summary>
    /// Waits for <paramref name="condition"/>, as long as the socket keeps hearing from the server: a busy machine may
    /// take long over a large room, so patience runs out once nothing has come for a while, or at the latest after
    /// <see cref="LongestPatience"/>, however much comes.
    /// </summary>
    public async Task Until(Func<HostileSocket, bool> condition)
    {
        var heard = FramesHeard;
        var started = DateTime.UtcNow;
        for (var waited = TimeSpan.Zero; !condition(this); waited += Pause)
        {
            if (FramesHeard != heard)
                (heard, waited) = (FramesHeard, TimeSpan.Zero);
            Assert.True(
                waited < Patience && DateTime.UtcNow - started < LongestPatience && !HasEnded,
                "The socket did not get there."
            );
            await Task.Delay(Pause);
        }
    }

    int FramesHeard
    {
        get
        {
            lock (Frames)
                return Frames.Count;
        }
    }

    public async ValueTask DisposeAsync()
    {
        socket.Abort();
        await reading;
        socket.Dispose();
    }

    async Task ReadAsync()
    {
        var buffer = new byte[1024 * 1024];
        try
        {
            while (true)
            {
                var count = 0;
                ValueWebSocketReceiveResult read;
                do
                {
                    // A full channel's welcome can be larger than the buffer was.
                    if (count == buffer.Length)
                        Array.Resize(ref buffer, buffer.Length * 2);
                    read = await socket.ReceiveAsync(buffer.AsMemory(count), default);
                    count += read.Count;
                } while (!read.EndOfMessage);
                if (read.MessageType == WebSocketMessageType.Close)
                    return;
                lock (Frames)
                    Frames.Add(buffer[..count]);
                if (AnswersPings && read.MessageType == WebSocketMessageType.Text && buffer[..count] is [(byte)'2'])
                {
                    await Send("3");
                    Interlocked.Increment(ref answers);
                }
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // Cut off without a close.
        }
    }

    static IEnumerable<RoomMessage> Unpack(byte[] frame)
    {
        var reader = new MessagePackReader(frame);
        List<RoomMessage> messages = [];
        while (!reader.End)
            messages.Add(RoomMessage.Unpack(ref reader));
        return messages;
    }
}
