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

    // Its key among the room's messages.
    const int Kind = 16;
    const int Fields = 6;

    /// <summary>
    /// Packs a call as <see cref="RoomMessage.Pack"/> would, from arguments packed elsewhere: a fight sends many a
    /// second, so the message itself is the only thing made. The sender is the server's to stamp.
    /// </summary>
    public static byte[] Pack(int viewId, string name, ReadOnlySpan<byte> arguments, int target, bool buffered)
    {
        var writer = PackedInPlace.Begin(Kind, Fields);
        writer.Write(viewId);
        writer.Write(name);
        writer.Write(arguments);
        writer.Write(target);
        writer.Write(buffered);
        writer.Write(0);
        return PackedInPlace.End(ref writer);
    }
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

    /// <summary>
    /// Packs an update as <see cref="RoomMessage.Pack"/> would, from values held elsewhere: every networked object sends
    /// one ten times a second, so the message itself is the only thing made.
    /// </summary>
    public static byte[] Pack(int viewId, ReadOnlySpan<byte> values)
    {
        var writer = PackedInPlace.Begin(Kind, fields: 2);
        writer.Write(viewId);
        writer.Write(values);
        return PackedInPlace.End(ref writer);
    }
}

/// <summary>A message written field by field into a buffer kept for the next, as the union of messages reads it.</summary>
static class PackedInPlace
{
    [ThreadStatic]
    static ArrayBufferWriter<byte>? packing;

    static ArrayBufferWriter<byte> Buffer => packing ??= new ArrayBufferWriter<byte>();

    public static MessagePackWriter Begin(int kind, int fields)
    {
        var buffer = Buffer;
        buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(2);
        writer.Write(kind);
        writer.WriteArrayHeader(fields);
        return writer;
    }

    public static byte[] End(ref MessagePackWriter writer)
    {
        writer.Flush();
        return Buffer.WrittenSpan.ToArray();
    }
}
