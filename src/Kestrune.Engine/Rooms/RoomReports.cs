namespace Kestrune.Engine.Rooms;

// A component on an active object hears a report by implementing its interface. Nothing is registered.

/// <summary>After connecting, and again shortly after leaving a room.</summary>
public interface IOnJoinedLobby
{
    void OnJoinedLobby();
}

public interface IOnJoinedRoom
{
    void OnJoinedRoom();
}

public interface IOnJoinRefused
{
    /// <param name="reason">One of <see cref="JoinRefusal"/>.</param>
    void OnJoinRefused(string reason);
}

/// <summary>After asking to leave. Losing the room with the connection is <see cref="IOnDisconnected"/>.</summary>
public interface IOnLeftRoom
{
    void OnLeftRoom();
}

/// <summary>The connection was closed, was lost or could not be made.</summary>
public interface IOnDisconnected
{
    void OnDisconnected();
}

public interface IOnPlayerEntered
{
    void OnPlayerEntered(RoomPlayer player);
}

public interface IOnPlayerLeft
{
    void OnPlayerLeft(RoomPlayer player);
}

public interface IOnMasterChanged
{
    void OnMasterChanged(RoomPlayer master);
}

/// <summary>Everything a <see cref="RoomClient"/> has to tell its owner.</summary>
public interface IRoomListener
    : IOnJoinedLobby,
        IOnJoinedRoom,
        IOnJoinRefused,
        IOnLeftRoom,
        IOnDisconnected,
        IOnPlayerEntered,
        IOnPlayerLeft,
        IOnMasterChanged
{
    /// <summary>A spawn, removal, call, stream or scene order from another player.</summary>
    void OnRelayed(RoomMessage message);

    /// <summary>The client is out of its room, however that came about. Comes ahead of the report that says why.</summary>
    void OnRoomGone();
}
