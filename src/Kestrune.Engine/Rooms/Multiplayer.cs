namespace Kestrune.Engine.Rooms;

/// <summary>The game's way into the rooms: one client, tied to the scenes and the frame.</summary>
public static class Multiplayer
{
    static Multiplayer()
    {
        GameLoop.NetworkPhase += () => Client.Deliver();
        GameLoop.LayoutPhase += NetworkObjects.WriteStreams;
        Traffic.AddRoundTrip(() => Client.RoundTrip());
        App.Quitting += Disconnect;
    }

    public static RoomClient Client { get; private set; } = new(new SceneReports());

    /// <summary>The room server's address, such as http://127.0.0.1:5000.</summary>
    public static Uri? Server { get; set; }

    /// <summary>Also true in offline mode.</summary>
    public static bool IsConnected => Client.IsConnected;

    /// <summary>Connected and free to ask for a room.</summary>
    public static bool InLobby => Client.State == RoomState.InLobby;

    public static bool InRoom => Client.State == RoomState.InRoom;
    public static bool IsMaster => Room is { Master.IsLocal: true };
    public static Room? Room => Client.Room;
    public static RoomPlayer LocalPlayer => Client.LocalPlayer;

    /// <summary>The visible rooms. It stays current inside a room too.</summary>
    public static IReadOnlyList<RoomInfo> RoomList => Client.RoomList;

    /// <summary>The room's players in order of arrival; nobody outside a room.</summary>
    public static IReadOnlyList<RoomPlayer> Players => Room is { } room ? room.Players : Array.Empty<RoomPlayer>();

    public static IEnumerable<RoomPlayer> OtherPlayers => Players.Where(player => !player.IsLocal);

    /// <summary>The server accepts only the name of one of the account's characters.</summary>
    public static string Nickname
    {
        get => LocalPlayer.Nickname;
        set => Client.SetNickname(value);
    }

    /// <inheritdoc cref="RoomClient.IsPaused"/>
    public static bool IsPaused
    {
        get => Client.IsPaused;
        set => Client.IsPaused = value;
    }

    /// <inheritdoc cref="RoomClient.IsOffline"/>
    public static bool IsOffline
    {
        get => Client.IsOffline;
        set => Client.IsOffline = value;
    }

    public static void Connect(string version = RoomProtocol.Version) =>
        Client.Connect(
            Server ?? throw new InvalidOperationException("The room server's address is not set."),
            Web.Cookies,
            version
        );

    public static void Disconnect() => Client.Disconnect();

    // A request gives false when it cannot be sent; its outcome is IOnJoinedRoom or IOnJoinRefused.
    public static bool JoinOrCreateRoom(string name, RoomOptions options) =>
        Client.Request(JoinMode.JoinOrCreate, name, options);

    /// <param name="name">Empty to have the server name it.</param>
    public static bool CreateRoom(string name, RoomOptions options) => Client.Request(JoinMode.Create, name, options);

    public static bool JoinRoom(string name) => Client.Request(JoinMode.Join, name, new());

    public static bool JoinRandomRoom(RoomProperties expected) =>
        Client.Request(JoinMode.Random, "", new(Properties: expected));

    public static bool LeaveRoom() => Client.LeaveRoom();

    public static RoomPlayer? FindPlayer(string nickname) => Room?.FindPlayer(nickname);

    public static void SetPlayerProperties(RoomProperties changes) => Client.SetPlayerProperties(changes);

    /// <summary>Makes the local player's object on every client. The template's root must carry a <see cref="NetworkView"/>.</summary>
    public static SceneObject Spawn(string template, Vector3 position, Vector3 angles = default) =>
        NetworkObjects.Spawn(template, LocalPlayer.Id, position, angles);

    /// <summary>For the master: makes an object of the room's, which each master in turn controls.</summary>
    public static SceneObject SpawnForRoom(string template, Vector3 position, Vector3 angles = default) =>
        NetworkObjects.Spawn(template, RoomProtocol.RoomOwner, position, angles);

    /// <inheritdoc cref="NetworkObjects.Stock"/>
    public static void Stock(string template, int count) => NetworkObjects.Stock(template, count);

    /// <summary>Destroys an object this client controls, on every client. A plain <c>Destroy</c> takes only this copy.</summary>
    public static void Despawn(SceneObject item) => NetworkObjects.Despawn(item.Require<NetworkView>());

    public static void DespawnOwnObjects() => NetworkObjects.DespawnOwn();

    public static void RemoveOwnBufferedCalls() => Client.Send(new CallsRemoved(CallsRemoved.OwnCalls));

    /// <summary>
    /// Whether a master's order to load the second scene is followed from the first. The game's own flow decides,
    /// since a master is only the player who came first.
    /// </summary>
    public static Func<string, string, bool> Follows { get; set; } = (_, _) => true;

    /// <summary>Loads a scene with the room's messages held back meanwhile. The master takes the whole room along.</summary>
    public static void LoadScene([SceneName] string scene)
    {
        if (IsMaster)
            Client.Send(new SceneOrdered(scene));
        SceneReports.LoadHeld(scene);
    }

    [OnReset]
    static void Reset()
    {
        Client.Disconnect();
        (Client, Server, Follows) = (new(new SceneReports()), null, (_, _) => true);
    }
}
