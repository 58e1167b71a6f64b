/*
 * Connects the client as a scene played with others starts, asks for the room that scene needs,
 * and reacts to what the network reports. OnCreated calls Connect, which dials when there is no
 * connection; OnJoinedLobby then starts OnJoinedLobbyDelay, which picks a room by SceneName, and
 * OnJoinedRoom carries the scene on. With a connection in place, Connect goes through
 * RequestSceneRoom instead. Lost connections return to Connect by way of OnDisconnected or the
 * physics step. These steps communicate through shared game state such as connectToJoinedLobby,
 * currentRoom and ToForest, so the order in which those are set and cleared matters.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime;

/// <summary>Keeps the player connected and in the room that belongs to the running scene.</summary>
public sealed class PhotonNetworkingManager
    : Component,
        IOnJoinedLobby,
        IOnJoinedRoom,
        IOnJoinRefused,
        IOnDisconnected,
        IOnPlayerEntered,
        IOnPlayerLeft
{
    public const string GAME_VERSION = RoomProtocol.Version;
    public const string LastWaveProperty = "LastWave";

    public const string WaitingPanel = LoadingWindowScreen.Panel3;
    const float PollSeconds = 0.001f;
    const float RetrySeconds = 0.1f;
    const int MostRoomListPolls = 50;
    const float HubCameraSize = 6;

    readonly BattleRoomWatch battle = new();
    /// <summary>
    /// Raised while the device is offline and by Reconnect. The next online physics step lowers it
    /// and calls Connect if there is still no connection.
    /// </summary>
    bool isFromDisconnect;
    /// <summary>
    /// Lets RequestSceneRoom ask for a stage's room again in the forest, where it otherwise needs
    /// Entry. That request uses it up.
    /// </summary>
    bool disconnectToConnect;
    /// <summary>
    /// Carries the refusal found by IsTooLate over to the next lobby arrival, where ExplainLateJoin
    /// shows it once.
    /// </summary>
    bool worldMapShowErrorMessage;
    /// <summary>
    /// Keeps a single ReJoinArenaRoom loop running: the loop calls Connect, which can lead back to
    /// the line that starts it.
    /// </summary>
    bool isRejoiningArena;

    public static PhotonNetworkingManager? Current => World.Find<PhotonNetworkingManager>();

    static bool HasParty => Party.HasMembers;

    /// <summary>For the builder of every scene that is played together to list among its roots.</summary>
    public static PhotonNetworkingManager Create() =>
        new SceneObject(nameof(PhotonNetworkingManager)).Add<PhotonNetworkingManager>();

    /// <summary>Connects, or when connected asks for the scene's room.</summary>
    public void Connect()
    {
        if (!Multiplayer.IsConnected)
        {
            // JoinStage and JoinPartyOnMap go on to a room only while this is set, and clear it as
            // they do, so one dial gives one such request.
            connectToJoinedLobby = true;
            SceneRooms.Dial();
        }
        else if (channelToConnect == ChannelNames.TutorialRoom)
            SceneRooms.Join(channelToConnect, cap: 1);
        else
            RequestSceneRoom();
    }

    public void CreatePartyRoomAndJoinWorldMapStage(string stageString) => SceneRooms.JoinForParty(stageString);

    public void RemoveCameraFromPlayer()
    {
        if (Camera.Main.IfExists() is not { } camera)
            return;
        camera.Owner.SetParent(World.Find("CameraParent"));
        camera.Size = HubCameraSize;
    }

    public void OnJoinedLobby()
    {
        // A scene on its way out asks for no room: the next one asks for its own as it is created, and the report of a
        // room joined meanwhile would come when neither scene is there to hear it.
        if (!SceneLoader.IsReplacing)
            StartTask(OnJoinedLobbyDelay());
    }

    public void OnJoinedRoom()
    {
        battle.Reached();
        Screens.Close(WaitingPanel);
        if (Multiplayer.Room is not { } room || battle.Lost(room))
            return;
        battle.Count(Multiplayer.Players.Count);
        switch (SceneName)
        {
            // This guard also acts: it shows the waiting panel and clears ToForest. It has to
            // stand before the other world map cases, which read ToForest.
            case Scenes.WorldMap when IsTooLate(room):
                break;
            // Kept: the start window's payment starts only for a player on the way to the stage. A member whose game
            // finds the party's room again while the leader counts would otherwise pay for the stage and set off into
            // it alone, before the count that takes the party there (fault: a plainly wrong result).
            case Scenes.WorldMap when !ToForest:
                // Until the player has an object of their own there.
                Multiplayer.IsPaused = true;
                break;
            case Scenes.WorldMap:
                EnterStageFrom(WorldMapStartScreen.Panel);
                break;
            case Scenes.Forest when OnReplayButtonClick:
                // The explanation waits for the next lobby arrival. The disconnect leads there
                // through OnDisconnected, provided that the player is not leaving for the world
                // map and monsters remain.
                if (IsTooLate(room))
                    Multiplayer.Disconnect();
                else
                    EnterStageFrom(DropSystemScreen.Panel);
                break;
            case Scenes.Lobby when ToBoss:
                Multiplayer.IsPaused = true;
                SceneLoader.Load(Scenes.LoadingScreen);
                break;
            case Scenes.Lobby:
                ChannelArrival.InTown(room);
                break;
            case Scenes.Mine:
                ChannelArrival.InMine();
                break;
        }
    }

    public void OnJoinRefused(string reason)
    {
        // Only a full room is dealt with here. Outside the hubs the panels still close, but no
        // dialog appears and the failure is not counted.
        if (reason != JoinRefusal.Full)
            return;
        Screens.Close(LoadingWindowScreen.Panel2, WaitingPanel);
        CancelAllCalls();
        if (!SceneRooms.IsInHub)
            return;
        totalFailedJoinRoom++;
        Dialogs
            .Message("Selected Channel is full. You will be transferred to another available channel.")
            .IfExists()
            ?.IsTransferToAvailableChannel = true;
    }

    public void OnDisconnected()
    {
        battle.Dropped();
        switch (SceneName)
        {
            case Scenes.Lobby or Scenes.Mine when !isCharSelect && !isLogout && !BattleScene.IsDailyDungeon:
                (hasConnectedToAChannel, tradeListing, isTradingActive) = (false, "", false);
                // A player on the way to another screen is connected again without the waiting
                // panel and without the flags that Reconnect raises.
                if (setUp_CharacterSelect || isExitSelect || ToWorldMap)
                    Connect();
                else
                    Reconnect(showsWaiting: true);
                break;
            // The three cases share one answer. A stage with no monsters left to kill is over, so
            // its room is not sought again.
            case Scenes.WorldMap when !ToLobby && !ToForest:
            case Scenes.Forest when !ToWorldMap && MonsterNeedToKill > 0:
            case Scenes.ForestBoss when MonsterNeedToKill > 0:
                Reconnect(showsWaiting: true);
                break;
            case Scenes.GuildWar or Scenes.ArenaField or Scenes.ArenaLobby:
                Reconnect(showsWaiting: false);
                break;
        }
    }

    public void OnPlayerEntered(RoomPlayer player)
    {
        battle.Count(Multiplayer.Players.Count);
        AnnounceInStage(player, "has joined the room.");
    }

    public void OnPlayerLeft(RoomPlayer player)
    {
        battle.Count(Multiplayer.Players.Count);
        AnnounceInStage(player, "has left the room.");
    }

    protected override void OnCreated()
    {
        // The player may already be in a room when this component is created, so the watch gets
        // the room and its head count now instead of waiting for OnJoinedRoom.
        if (Multiplayer.Room is { } room)
        {
            battle.Saw(room);
            battle.Count(Multiplayer.Players.Count);
        }
        // Set before Connect below, because CreateJoinRoom joins whatever name currentRoom holds.
        if (SceneName == Scenes.WorldMap && HasParty)
            currentRoom = SceneRooms.PartyRoom;
        // The world map and the forest are shared only by a party; someone alone there is not
        // connected from here.
        var playsTogether = SceneName switch
        {
            Scenes.WorldMap or Scenes.Forest => HasParty,
            Scenes.Lobby
            or Scenes.Mine
            or Scenes.ForestBoss
            or Scenes.GuildWar
            or Scenes.ArenaLobby
            or Scenes.ArenaField => true,
            _ => false,
        };
        if (playsTogether)
            Connect();
    }

    protected override void OnPhysicsStep()
    {
        // The branches exclude each other: the first online step after a loss only handles the
        // flag, and the arena's check waits for a later step.
        if (!Device.IsOnline)
            isFromDisconnect = disconnectToConnect = true;
        else if (isFromDisconnect)
        {
            isFromDisconnect = false;
            if (!Multiplayer.IsConnected)
                Connect();
        }
        else if (BattleScene.IsArena && !Multiplayer.InRoom)
            Connect();
    }

    void Reconnect(bool showsWaiting)
    {
        if (showsWaiting)
            Screens.Show(WaitingPanel);
        Connect();
        // Raised after Connect, since RequestSceneRoom may clear disconnectToConnect on the way
        // and the flag would be lost for the next attempt.
        isFromDisconnect = disconnectToConnect = true;
    }

    void RequestSceneRoom()
    {
        switch (SceneName)
        {
            case Scenes.Lobby:
                SceneRooms.JoinChannel(fallback: ChannelNames.Default);
                break;
            case Scenes.Mine:
                SceneRooms.JoinChannel(fallback: ChannelNames.Mine + 1);
                break;
            // Without a preceding drop or Entry, or with the drop screen open, the request is
            // passed over and the flag stays as it is.
            case Scenes.Forest when (disconnectToConnect || Entry) && !Screens.IsOpen(DropSystemScreen.Panel):
                disconnectToConnect = false;
                SceneRooms.Join(SceneRooms.StageRoom, SceneRooms.PartyCap);
                break;
            case Scenes.ForestBoss:
                SceneRooms.Join(currentBossRoom, SceneRooms.NoCap);
                break;
            case Scenes.WorldMap:
                StartTask(CreateJoinRoom());
                break;
            case Scenes.GuildWar:
                SceneRooms.Join(channelToConnect, SceneRooms.NoCap);
                break;
            case Scenes.ArenaField:
                disconnectToConnect = false;
                // False means that the request was not made, so a loop repeats it each frame until
                // the player is in a room.
                if (!SceneRooms.JoinArena() && !isRejoiningArena)
                    StartTask(ReJoinArenaRoom());
                break;
        }
    }

    IEnumerator OnJoinedLobbyDelay()
    {
        switch (SceneName)
        {
            case Scenes.Lobby or Scenes.Mine when ToBoss:
                // JoinForParty chooses by SceneName, so the name changes first. As ForestBoss it
                // seeks a random raid room or creates one; as a hub it would ask for a room for
                // two.
                SceneName = Scenes.ForestBoss;
                CreatePartyRoomAndJoinWorldMapStage(currentRoom);
                break;
            case Scenes.Lobby or Scenes.Mine:
                SceneRooms.JoinChannel(fallback: ChannelNames.Default);
                break;
            // After a refusal the stage is only explained, not joined again.
            case Scenes.Forest when worldMapShowErrorMessage:
                ExplainLateJoin();
                break;
            case Scenes.Forest:
                yield return JoinStage();
                break;
            case Scenes.WorldMap:
                ExplainLateJoin();
                if (HasParty)
                    yield return JoinPartyOnMap();
                break;
            case Scenes.GuildWar:
                SceneRooms.JoinChannel(fallback: "aChannel1");
                break;
            case Scenes.ForestBoss:
                SceneRooms.Join(currentBossRoom, SceneRooms.PartyCap);
                break;
        }
    }

    IEnumerator JoinStage()
    {
        yield return Wait.Until(() => isConnectedToSocket);
        // Checked after the wait, as the party may have ended meanwhile.
        if (PartyID == "")
            Connect();
        if (!connectToJoinedLobby)
            yield break;
        connectToJoinedLobby = false;

        // The room list can arrive later than the lobby. The wait ends at the first listed room or
        // after 50 polls of 0.001 seconds, nominally 0.05 seconds.
        for (var polls = 0; polls < MostRoomListPolls && Multiplayer.RoomList.Count == 0; polls++)
            yield return Wait.Seconds(PollSeconds);
        // Join creates a room that is missing. A replay may do so, but otherwise the room must be
        // listed, or the player could end up alone in a new room of the same name.
        if (OnReplayButtonClick || Multiplayer.RoomList.Any(room => room.Name == currentRoom))
            SceneRooms.Join(currentRoom, SceneRooms.PartyCap);
        else if (MonsterNeedToKill > 0)
            Connect();
    }

    IEnumerator JoinPartyOnMap()
    {
        yield return Wait.Until(() => isConnectedToSocket);
        // OnJoinedLobbyDelay saw a party before this wait; an empty PartyID now means it has
        // ended, and the map is loaded again for one player.
        if (PartyID == "")
            SceneRooms.ReloadMapAlone();
        else if (connectToJoinedLobby)
        {
            connectToJoinedLobby = false;
            StartTask(CreateJoinRoom());
        }
    }

    IEnumerator CreateJoinRoom()
    {
        // Repeats every 0.1 seconds until the request is accepted. Being in the room is reported
        // separately, by OnJoinedRoom.
        while (!SceneRooms.Join(currentRoom, SceneRooms.PartyCap))
            yield return Wait.Seconds(RetrySeconds);
        bLobbyToWorldWithParty = false;
    }

    IEnumerator ReJoinArenaRoom()
    {
        isRejoiningArena = true;
        while (!Multiplayer.InRoom)
        {
            Connect();
            yield return null;
        }
        isRejoiningArena = false;
    }

    bool IsTooLate(Room room)
    {
        // The property's presence alone decides; its value is not read.
        if (!room.Properties.ContainsKey(LastWaveProperty))
            return false;
        Screens.Show(WaitingPanel);
        (ToForest, worldMapShowErrorMessage) = (false, true);
        return true;
    }

    void ExplainLateJoin()
    {
        if (worldMapShowErrorMessage)
            Dialogs.Message("Cannot join party members in stage. Most enemies have already been defeated.");
        // Cleared so that later lobby arrivals stay silent. The panel closes whether or not there
        // was a message.
        worldMapShowErrorMessage = false;
        Screens.Close(WaitingPanel);
    }

    static void EnterStageFrom(string panel)
    {
        Multiplayer.IsPaused = true;
        // The check runs as a task of the start screen found on that panel. If the panel or the
        // screen is missing, nothing starts, yet the pause set above remains.
        if (Screens.Find(panel).IfExists()?.Get<WorldMapStartScreen>().IfExists() is { } start)
            start.StartTask(start.CheckStamina());
    }

    static void AnnounceInStage(RoomPlayer player, string what)
    {
        if (!BattleScene.IsStage)
            return;
        TopNotificationManager.Announce($"{player.Nickname} {Localization.Get(what)}");
        Screens
            .Find(ForestHUDScreen.Panel)
            .IfExists()
            ?.Owner.GetInChildren<PartyView>(includeInactive: true)
            .IfExists()
            ?.DataUpdate();
    }
}
