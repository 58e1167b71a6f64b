using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Kestrune.Protocol.Rooms;

/// <summary>
/// Runs a WebSocket in both directions. Sending never waits: a peer that falls too far behind is cut off instead.
/// Binary messages that queue up travel together in one frame.
/// </summary>
public sealed class SocketPump(WebSocketMessageType type, int maxFrameBytes)
{
    public const int MaxBacklogBytes = 4 * 1024 * 1024;
    public const int BatchBytes = 16 * 1024;
    const int ReadBytes = 4096;

    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    int backlogBytes;

    public void Send(byte[] message)
    {
        if (Interlocked.Add(ref backlogBytes, message.Length) > MaxBacklogBytes)
            Abort();
        else
            outbox.Writer.TryWrite(message);
    }

    /// <summary>Ends the connection once what is queued has been sent.</summary>
    public void Close() => outbox.Writer.TryComplete();

    // Cancels on the pool, since the caller may hold a lock that the socket's clean-up needs.
    public void Abort() => _ = abort.CancelAsync();

    /// <summary>Runs until either side ends the connection. An exception from the receiver ends it too.</summary>
    public async Task RunAsync(WebSocket socket, Action<ReadOnlyMemory<byte>> receive, CancellationToken stop)
    {
        await using var stopping = stop.Register(Abort);
        var writing = UntilBroken(WriteAsync(socket));
        try
        {
            await UntilBroken(ReadAsync(socket, receive));
        }
        finally
        {
            Abort();
            await writing;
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
            frame.ResetWrittenCount();
            while (HasRoom(frame) && outbox.Reader.TryRead(out var message))
                frame.Write(message);
            await socket.SendAsync(frame.WrittenMemory, type, endOfMessage: true, abort.Token);
            Interlocked.Add(ref backlogBytes, -frame.WrittenCount);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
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
            if (read.MessageType != type || frame.WrittenCount > maxFrameBytes)
                return;
            if (!read.EndOfMessage)
                continue;
            receive(frame.WrittenMemory);
            frame.ResetWrittenCount();
        }
    }
}
