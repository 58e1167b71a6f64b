using MessagePack;

namespace Kestrune.Protocol.Rooms;

/// <summary>A client's first message.</summary>
[MessagePackObject(true)]
public sealed record Hello(string Version) : RoomMessage;

/// <summary>Comes back behind everything the server had to say before it.</summary>
[MessagePackObject(true)]
public sealed record RoomEcho : RoomMessage;

/// <summary>Asks for the lobby, and is the answer.</summary>
[MessagePackObject(true)]
public sealed record EnterLobby : RoomMessage;

[MessagePackObject(true)]
public sealed record RoomListChanged(RoomSummary[] Rooms) : RoomMessage;

public enum JoinMode
{
    Join,
    Create,
    JoinOrCreate,

    /// <summary>Any open, visible room with a free seat that has all of the request's properties.</summary>
    Random,
}

[MessagePackObject(true)]
public sealed record JoinRequest(JoinMode Mode, RoomSummary Room) : RoomMessage;

[MessagePackObject(true)]
public sealed record JoinRefused(string Reason) : RoomMessage;

/// <summary>The room's objects and buffered calls follow it, ahead of anything live.</summary>
[MessagePackObject(true)]
public sealed record RoomJoined(int PlayerId, RoomSummary Room, PlayerSummary[] Players) : RoomMessage;

/// <summary>Asks to leave the room, and is the answer.</summary>
[MessagePackObject(true)]
public sealed record ExitRoom : RoomMessage;

/// <param name="MaxPlayers">0 for no cap.</param>
[MessagePackObject(true)]
public sealed record RoomSummary(
    string Name,
    int PlayerCount,
    int MaxPlayers,
    bool IsOpen,
    bool IsVisible,
    Dictionary<string, byte[]> Properties
);

[MessagePackObject(true)]
public sealed record PlayerSummary(int Id, string Nickname, Dictionary<string, byte[]> Properties);
