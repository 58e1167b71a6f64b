using System.Net.WebSockets;
using MessagePack;

namespace Kestrune.Protocol.Rooms;

/// <summary>Room messages over a WebSocket, the same at both ends.</summary>
/// <param name="heard">Where a client keeps the messages that it reads updates into; without, each is a new one.</param>
public sealed class RoomWire(int maxMessageBytes, HeardStreams? heard = null)
{
    readonly SocketPump pump = new(WebSocketMessageType.Binary, maxMessageBytes + SocketPump.BatchBytes);

    public void Send(RoomMessage message) => pump.Send(message.Pack());

    public void Send(byte[] packed) => pump.Send(packed);

    public void Close() => pump.Close();

    public void Abort() => pump.Abort();

    public void End(WebSocketCloseStatus status, string reason) => pump.End(status, reason, dropsQueued: true);

    /// <summary>Runs until the connection ends, which a frame that cannot be read also brings about.</summary>
    public async Task RunAsync(WebSocket socket, Action<RoomMessage> receive, CancellationToken stop = default)
    {
        await pump.RunAsync(socket, frame => Split(frame, receive), stop);
    }

    void Split(ReadOnlyMemory<byte> frame, Action<RoomMessage> receive)
    {
        var reader = new MessagePackReader(frame);
        while (!reader.End)
        {
            RoomMessage message;
            try
            {
                message = heard?.TryRead(ref reader) ?? RoomMessage.Unpack(ref reader);
            }
            catch (MessagePackSerializationException)
            {
                pump.End(WebSocketCloseStatus.InvalidPayloadData, SocketEndings.Unreadable, dropsQueued: true);
                return;
            }
            receive(message);
        }
    }
}
