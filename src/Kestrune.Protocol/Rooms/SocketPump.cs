using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Kestrune.Protocol.Rooms;

/// <summary>
/// Runs a WebSocket in both directions. Sending never waits: a peer that falls too far behind is cut off instead.
/// Binary messages that queue up travel together in one frame.
/// </summary>
#pragma warning disable CA1001 // A cancellation source with no timer holds nothing but memory, and Abort may come late.
public sealed class SocketPump(WebSocketMessageType type, int maxFrameBytes)
#pragma warning restore CA1001
{
    /// <summary>Four times the welcome of a full channel whose every player holds all that a player may publish.</summary>
    public const int MaxBacklogBytes = 16 * 1024 * 1024;
    public const int BatchBytes = 16 * 1024;
    const int ReadBytes = 4096;
    static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(5);

    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    int backlogBytes;
    Ending? ending;

    /// <summary>Goes out last whenever this end closes the connection, as a protocol's own word for it.</summary>
    public byte[]? Farewell { get; init; }

    public void Send(byte[] message)
    {
        if (ending is not null)
            return;
        if (Interlocked.Add(ref backlogBytes, message.Length) > MaxBacklogBytes)
            End(WebSocketCloseStatus.PolicyViolation, SocketEndings.TooFarBehind, dropsQueued: true);
        else
            outbox.Writer.TryWrite(message);
    }

    /// <summary>Ends the connection once what is queued has been sent.</summary>
    public void Close() => End(WebSocketCloseStatus.NormalClosure, "");

    /// <summary>Closes with a code and a reason, after what is queued unless it is to be dropped.</summary>
    public void End(WebSocketCloseStatus status, string reason, bool dropsQueued = false)
    {
        if (Interlocked.CompareExchange(ref ending, new Ending(status, reason, dropsQueued), null) is not null)
            return;
        outbox.Writer.TryComplete();
        abort.CancelAfter(ClosePatience);
    }

    // Cancels on the pool, since the caller may hold a lock that the socket's clean-up needs.
    public void Abort() => _ = abort.CancelAsync();

    /// <summary>
    /// Runs until either side ends the connection. An exception from the receiver ends it too, with the code of a
    /// server's error, and comes out of here.
    /// </summary>
    public async Task RunAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> receive, CancellationToken stop)
    {
        await using var stopping = stop.Register(() =>
            End(WebSocketCloseStatus.EndpointUnavailable, SocketEndings.Stopping, dropsQueued: true)
        );
        var writing = UntilBroken(WriteAsync(socket));
        try
        {
            await UntilBroken(ReadAsync(socket, receive));
        }
        catch
        {
            End(WebSocketCloseStatus.InternalServerError, SocketEndings.Fault, dropsQueued: true);
            throw;
        }
        finally
        {
            // A peer that has gone hears nothing more; one that this end sends away hears why.
            if (ending is null)
                Abort();
            await writing;
            Abort();
        }
    }

    async Task UntilBroken(Task direction)
    {
        try
        {
            await direction;
        }
        catch (Exception error)
            when (error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            Abort();
        }
    }

    async Task WriteAsync(WebSocket socket)
    {
        var frame = new ArrayBufferWriter<byte>();
        while (await outbox.Reader.WaitToReadAsync(abort.Token))
        {
            if (ending is { DropsQueued: true })
                break;
            frame.ResetWrittenCount();
            while (HasRoom(frame) && outbox.Reader.TryRead(out var message))
                frame.Write(message);
            await socket.SendAsync(frame.WrittenMemory, type, endOfMessage: true, abort.Token);
            Interlocked.Add(ref backlogBytes, -frame.WrittenCount);
        }
        if (Farewell is { } farewell && ending is not { IsAnswer: true })
            await socket.SendAsync(farewell, type, endOfMessage: true, abort.Token);
        var (status, reason) = ending is { } end ? (end.Status, end.Reason) : (WebSocketCloseStatus.NormalClosure, "");
        // A close that came without a code is answered without one.
        await socket.CloseOutputAsync(status, status == WebSocketCloseStatus.Empty ? null : reason, abort.Token);
    }

    bool HasRoom(ArrayBufferWriter<byte> frame) =>
        frame.WrittenCount == 0 || (type == WebSocketMessageType.Binary && frame.WrittenCount < BatchBytes);

    async Task ReadAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> receive)
    {
        var frame = new ArrayBufferWriter<byte>();
        while (true)
        {
            var read = await socket.ReceiveAsync(frame.GetMemory(ReadBytes), abort.Token);
            frame.Advance(read.Count);
            if (read.MessageType == WebSocketMessageType.Close)
            {
                // The other end closed first: it is answered with a close of its own code, and nothing more.
                if (Interlocked.CompareExchange(ref ending, Ending.Answering(socket.CloseStatus), null) is null)
                {
                    outbox.Writer.TryComplete();
                    abort.CancelAfter(ClosePatience);
                }
                return;
            }
            if (read.MessageType != type)
                End(WebSocketCloseStatus.InvalidMessageType, SocketEndings.Unreadable);
            else if (frame.WrittenCount > maxFrameBytes)
                End(WebSocketCloseStatus.MessageTooBig, SocketEndings.TooLarge);
            if (ending is not null)
                return;
            if (!read.EndOfMessage)
                continue;
            receive(frame.WrittenMemory);
            frame.ResetWrittenCount();
            if (ending is not null)
                return;
        }
    }
}

/// <summary>The reasons with which one end closes a socket.</summary>
public static class SocketEndings
{
    public const string TooFarBehind = "Too far behind";
    public const string TooLarge = "Message too large";
    public const string Unreadable = "Unreadable message";
    public const string TooFast = "Too many messages";
    public const string Superseded = "Connected elsewhere";
    public const string Silent = "No heartbeat";
    public const string Stopping = "Server stopping";
    public const string Fault = "Server error";
}

sealed record Ending(WebSocketCloseStatus Status, string Reason, bool DropsQueued, bool IsAnswer = false)
{
    /// <summary>The answer to the other end's close, which echoes its code as the WebSocket protocol asks.</summary>
    public static Ending Answering(WebSocketCloseStatus? status) =>
        new(status ?? WebSocketCloseStatus.Empty, "", DropsQueued: true, IsAnswer: true);
}
