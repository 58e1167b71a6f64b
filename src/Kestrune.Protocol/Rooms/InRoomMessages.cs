using System.Buffers;
using System.Numerics;
using MessagePack;

namespace Kestrune.Protocol.Rooms;

[MessagePackObject(true)]
public sealed record PlayerEntered(PlayerSummary Player) : RoomMessage;

/// <summary>The leaver's objects go with it, and the lowest player number left is the master.</summary>
[MessagePackObject(true)]
public sealed record PlayerLeft(int PlayerId) : RoomMessage;

/// <summary>The player's nickname, and the properties to add or replace.</summary>
[MessagePackObject(true)]
public sealed record PlayerChanged(PlayerSummary Player) : RoomMessage;

[MessagePackObject(true)]
public sealed record RoomChanged(string Name, bool IsOpen, bool IsVisible) : RoomMessage;

[MessagePackObject(true)]
public sealed record RoomPropertiesChanged(Dictionary<string, byte[]> Properties) : RoomMessage;

[MessagePackObject(true)]
public sealed record SceneOrdered(string Scene) : RoomMessage;

[MessagePackObject(true)]
public sealed record ObjectSpawned(int ViewId, int Owner, string Template, Vector3 Position, Vector3 Angles)
    : RoomMessage;

/// <param name="Quietly">Only spares later joiners the object: those present remove their own copies.</param>
[MessagePackObject(true)]
public sealed record ObjectRemoved(int ViewId, bool Quietly) : RoomMessage;

/// <param name="Target">A player's number, or <see cref="Others"/>.</param>
[MessagePackObject]
public sealed record CallSent(
    [property: Key(0)] int ViewId,
    [property: Key(1)] string Name,
    [property: Key(2)] byte[] Arguments,
    [property: Key(3)] int Target,
    [property: Key(4)] bool Buffered,
    [property: Key(5)] int Sender = 0
) : RoomMessage
{
    public const int Others = 0;
}

/// <param name="ViewId">The object whose buffered calls go, or <see cref="OwnCalls"/>.</param>
[MessagePackObject(true)]
public sealed record CallsRemoved(int ViewId) : RoomMessage
{
    public const int OwnCalls = 0;
}

[MessagePackObject]
public sealed record StreamSent([property: Key(0)] int ViewId, [property: Key(1)] byte[] Values) : RoomMessage
{
    // Its key among the room's messages.
    internal const int Kind = 18;

    [ThreadStatic]
    static ArrayBufferWriter<byte>? packing;

    /// <summary>
    /// Packs an update as <see cref="RoomMessage.Pack"/> would, from values held elsewhere: every networked object sends
    /// one ten times a second, so the message itself is the only thing made.
    /// </summary>
    public static byte[] Pack(int viewId, ReadOnlySpan<byte> values)
    {
        var buffer = packing ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(2);
        writer.Write(Kind);
        writer.WriteArrayHeader(2);
        writer.Write(viewId);
        writer.Write(values);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
