namespace Kestrune.Protocol.Rooms;

/// <summary>What the room server and its clients take for granted.</summary>
public static class RoomProtocol
{
    public const string Path = "/rooms";
    public const string Version = "0.1";

    /// <summary>The owner of objects that belong to the room. Players are numbered from 1.</summary>
    public const int RoomOwner = 0;

    /// <summary>Each player numbers what it spawns from a range of its own, so spawning needs no round trip.</summary>
    public const int ViewsPerPlayer = 1000;

    /// <summary>
    /// A room property that the server alone writes, anew each time it opens a room: a room found under the same name
    /// with another value is not the room that was left, and whatever was fought in that one is gone.
    /// </summary>
    public const string OpenedProperty = "Opened";

    public const int MaxMessageBytes = 64 * 1024;
    public const int MaxNameLength = 128;
    public const int MaxProperties = 64;

    /// <summary>
    /// Room for an arena fighter's figures in plain text: a full team's, with every place and slot filled and the
    /// longest names, are under 30 KB even with every figure at its widest.
    /// </summary>
    public const int MaxPropertyBytes = 32 * 1024;

    /// <summary>
    /// All of one player's or one room's properties, names included. A room's welcome lists every player's, and the
    /// lobby's list every room's, so this keeps both below what a client lets queue up even in a full channel.
    /// </summary>
    public const int MaxPropertySetBytes = 36 * 1024;

    public static int SizeOf(Dictionary<string, byte[]> properties) =>
        properties.Sum(entry => entry.Key.Length + entry.Value.Length);

    public static bool IsName(string? name) => name is { Length: > 0 and <= MaxNameLength };

    public static bool AreProperties(Dictionary<string, byte[]>? properties) =>
        properties is { Count: <= MaxProperties }
        && SizeOf(properties) <= MaxPropertySetBytes
        && properties.All(entry =>
            IsName(entry.Key) && entry.Value is { Length: <= MaxPropertyBytes } && RoomValues.Unpack(entry.Value) is [_]
        );
}

/// <summary>The texts with which a room request is refused.</summary>
public static class JoinRefusal
{
    public const string Full = "Game full";
    public const string Closed = "Game closed";
    public const string Missing = "No such room";
    public const string NameTaken = "The name is taken";
    public const string NoMatch = "No room matches";
}
