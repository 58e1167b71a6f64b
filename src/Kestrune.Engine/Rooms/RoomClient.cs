using System.Net;

namespace Kestrune.Engine.Rooms;

public enum RoomState
{
    Disconnected,
    Connecting,
    InLobby,
    Joining,
    InRoom,
    Leaving,
}

/// <summary>One player's standing with the room server. All reports come from inside <see cref="Deliver"/>.</summary>
public sealed class RoomClient(IRoomListener listener)
{
    const int RetryFrames = Clock.FrameRate / 2;

    readonly RoomInbox inbox = new();
    RoomSocket? socket;
    Func<RoomSocket>? dial;
    int frame,
        earliestDial;
    bool owesDisconnectReport,
        owesLobbyRequest;

    public RoomState State { get; private set; }
    public bool IsConnected => State > RoomState.Connecting;
    public Room? Room { get; private set; }
    public RoomPlayer LocalPlayer { get; } = new() { IsLocal = true };
    public IReadOnlyList<RoomInfo> RoomList { get; private set; } = [];

    /// <summary>Holds back what the room says. Joining a room, leaving it or disconnecting lifts it.</summary>
    public bool IsPaused { get; set; }

    /// <summary>How many frames every received message waits, to try the game on a slow line.</summary>
    public int DelayFrames { get; set; }

    /// <summary>Counts as connected with no server: every request gives a room of one.</summary>
    public bool IsOffline
    {
        get;
        set
        {
            if (field == value)
                return;
            Drop();
            (field, State, owesDisconnectReport) = (value, value ? RoomState.InLobby : RoomState.Disconnected, false);
        }
    }

    /// <summary>Does nothing unless disconnected. After a failure the next attempt waits half a second.</summary>
    public void Connect(Uri server, CookieContainer cookies, string version)
    {
        if (State != RoomState.Disconnected)
            return;
        (State, owesDisconnectReport) = (RoomState.Connecting, false);
        dial = () =>
        {
            var opened = new RoomSocket(server, cookies);
            opened.Send(new Hello(version));
            opened.Send(Introduction(LocalPlayer.Properties.Pack()));
            opened.Send(new EnterLobby());
            return opened;
        };
        DialIfDue();
    }

    public void Disconnect()
    {
        if (State == RoomState.Disconnected)
            return;
        IsOffline = false;
        Drop();
        owesDisconnectReport = true;
    }

    /// <summary>Cuts the line without a word, as a failing network would.</summary>
    public void Sever() => socket?.Abort();

    /// <returns>False when the request cannot be sent, which is anywhere but in the lobby.</returns>
    public bool Request(JoinMode mode, string name, RoomOptions options)
    {
        if (State != RoomState.InLobby)
            return false;
        State = RoomState.Joining;
        var room = new RoomSummary(
            name,
            1,
            options.MaxPlayers,
            true,
            options.IsVisible,
            options.Properties?.Pack() ?? []
        );
        Ask(new JoinRequest(mode, room), offlineAnswer: new RoomJoined(1, room, [new(1, "", [])]));
        return true;
    }

    public bool LeaveRoom()
    {
        if (State is not (RoomState.InRoom or RoomState.Joining))
            return false;
        State = RoomState.Leaving;
        Ask(new ExitRoom(), offlineAnswer: new ExitRoom());
        return true;
    }

    public void SetNickname(string nickname)
    {
        LocalPlayer.Nickname = nickname;
        Send(Introduction([]));
    }

    public void SetPlayerProperties(RoomProperties changes)
    {
        var packed = changes.Pack();
        LocalPlayer.Properties.Merge(packed);
        Send(Introduction(packed));
    }

    public void Send(RoomMessage message) => socket?.Send(message);

    /// <summary>Sends a message packed already.</summary>
    internal void Send(byte[] packed) => socket?.Send(packed);

    /// <summary>An echo, answered once the server has answered everything sent so far.</summary>
    public EchoTicket RoundTrip() => socket?.RoundTrip() ?? default;

    /// <summary>Once a frame.</summary>
    public void Deliver()
    {
        frame++;
        DoWhatIsOwed();

        // Read first: whatever came before the end is in the socket's inbox by then, and the end waits until what
        // came in the frame is read too.
        var ended = socket is { HasEnded: true } ? socket : null;
        while (socket is not null && socket.TryReceive(out var received))
            if (IsHeld && received is HeardStream dropped)
                RoomSocket.Heard.HandBack(dropped);
            else
                inbox.Add(received, frame + DelayFrames);
        while (!IsHeld && inbox.TakeDue(frame) is { } message)
        {
            Handle(message);
            if (message is HeardStream heard)
                RoomSocket.Heard.HandBack(heard);
        }

        if (ended is not null && ended == socket && ended.IsDrained && (inbox.IsEmpty || IsHeld))
        {
            earliestDial = IsConnected ? frame : frame + RetryFrames;
            Drop();
            listener.OnDisconnected();
        }
    }

    bool IsHeld => IsPaused && State == RoomState.InRoom;

    PlayerChanged Introduction(Dictionary<string, byte[]> properties) => new(new(0, LocalPlayer.Nickname, properties));

    void Ask(RoomMessage request, RoomMessage offlineAnswer)
    {
        if (IsOffline)
            inbox.Add(offlineAnswer, frame + 1);
        else
            Send(request);
    }

    void DoWhatIsOwed()
    {
        DialIfDue();
        if (owesLobbyRequest)
        {
            owesLobbyRequest = false;
            Ask(new EnterLobby(), offlineAnswer: new EnterLobby());
        }
        if (owesDisconnectReport)
        {
            owesDisconnectReport = false;
            listener.OnDisconnected();
        }
    }

    void DialIfDue()
    {
        if (dial is not null && frame >= earliestDial)
            (socket, dial) = (dial(), null);
    }

    void Handle(RoomMessage message)
    {
        switch (message)
        {
            case RoomListChanged list:
                RoomList = [.. list.Rooms.Select(room => new RoomInfo(room))];
                break;
            case EnterLobby:
                State = RoomState.InLobby;
                listener.OnJoinedLobby();
                break;
            case JoinRefused refused when State == RoomState.Joining:
                State = RoomState.InLobby;
                listener.OnJoinRefused(refused.Reason);
                break;
            case RoomJoined joined when State == RoomState.Joining:
                (Room, State, IsPaused) = (new Room(this, joined), RoomState.InRoom, false);
                listener.OnJoinedRoom();
                break;
            case ExitRoom:
                // The lobby is asked for a frame later, so that a scene on its way out does not join again.
                owesLobbyRequest = true;
                ForgetRoom();
                listener.OnLeftRoom();
                break;
            default:
                if (State == RoomState.InRoom)
                    HandleInRoom(Room!, message);
                break;
        }
    }

    void HandleInRoom(Room room, RoomMessage message)
    {
        switch (message)
        {
            case PlayerEntered entered:
                listener.OnPlayerEntered(room.Add(new RoomPlayer().Take(entered.Player)));
                break;
            case PlayerLeft left when room.FindPlayer(left.PlayerId) is { } player:
                var wasMaster = player == room.Master;
                room.Remove(player);
                if (wasMaster)
                    listener.OnMasterChanged(room.Master);
                listener.OnPlayerLeft(player);
                break;
            case PlayerChanged changed:
                room.FindPlayer(changed.Player.Id)?.Take(changed.Player);
                break;
            case RoomChanged changed:
                room.Take(changed);
                break;
            case RoomPropertiesChanged changed:
                room.Properties.Merge(changed.Properties);
                break;
            default:
                listener.OnRelayed(message);
                break;
        }
    }

    void ForgetRoom()
    {
        var wasInRoom = Room is not null;
        (Room, IsPaused, LocalPlayer.Id) = (null, false, 0);
        if (wasInRoom)
            listener.OnRoomGone();
    }

    void Drop()
    {
        socket?.Close();
        (socket, dial, State, RoomList, owesLobbyRequest) = (null, null, RoomState.Disconnected, [], false);
        inbox.Clear();
        ForgetRoom();
    }
}
