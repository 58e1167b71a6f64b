/*
 * Turns room messages to and from bytes as a two-element array of union number and body, where 16
 * and 18 must match the Kind constants that CallSent and StreamSent write by hand.
 */
using MessagePack;

namespace Kestrune.Protocol.Rooms;

/// <summary>One message between a client and the room server. The server stamps who sent it.</summary>
[Union(0, typeof(Hello))]
[Union(1, typeof(RoomEcho))]
[Union(2, typeof(EnterLobby))]
[Union(3, typeof(RoomListChanged))]
[Union(4, typeof(JoinRequest))]
[Union(5, typeof(JoinRefused))]
[Union(6, typeof(RoomJoined))]
[Union(7, typeof(ExitRoom))]
[Union(8, typeof(PlayerEntered))]
[Union(9, typeof(PlayerLeft))]
[Union(10, typeof(PlayerChanged))]
[Union(11, typeof(RoomChanged))]
[Union(12, typeof(RoomPropertiesChanged))]
[Union(13, typeof(SceneOrdered))]
[Union(14, typeof(ObjectSpawned))]
[Union(15, typeof(ObjectRemoved))]
[Union(16, typeof(CallSent))]
[Union(17, typeof(CallsRemoved))]
[Union(18, typeof(StreamSent))]
public abstract record RoomMessage
{
    /// <summary>
    /// Caps nesting depth and hashes dictionary keys, such as property names, against forced
    /// collisions.
    /// </summary>
    static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard.WithSecurity(
        MessagePackSecurity.UntrustedData
    );

    /// <summary>
    /// Serializes as RoomMessage even when called on a derived record, so the union number is
    /// written.
    /// </summary>
    public byte[] Pack() => MessagePackSerializer.Serialize(this, Options);

    /// <summary>
    /// Advances the caller's reader past the message; a nil gives null, which is thrown as a
    /// serialization error.
    /// </summary>
    public static RoomMessage Unpack(ref MessagePackReader reader) =>
        MessagePackSerializer.Deserialize<RoomMessage?>(ref reader, Options)
        ?? throw new MessagePackSerializationException("Unknown room message.");
}
