/*
 * Turns each room report into calls on the scene components that implement the matching listener
 * interface, and hands object upkeep and relayed messages to NetworkObjects. Tell does the
 * fan-out, guarding each listener so that one that throws does not keep the report from the rest.
 * An accepted scene order goes through LoadHeld, which keeps Multiplayer paused until SceneLoader
 * raises Loaded and Resume lifts the pause.
 */
namespace Kestrune.Engine.Rooms;

/// <summary>Passes the room client's reports on to the components and networked objects of the scenes.</summary>
sealed class SceneReports : IRoomListener
{
    public static void LoadHeld(string scene)
    {
        Multiplayer.IsPaused = true;
        // Removing first keeps a single subscription when a second load is asked for before the
        // first has finished.
        SceneLoader.Loaded -= Resume;
        SceneLoader.Loaded += Resume;
        SceneLoader.Load(scene);
    }

    public void OnJoinedLobby() => Tell<IOnJoinedLobby>(listener => listener.OnJoinedLobby());

    public void OnJoinRefused(string reason) => Tell<IOnJoinRefused>(listener => listener.OnJoinRefused(reason));

    public void OnLeftRoom() => Tell<IOnLeftRoom>(listener => listener.OnLeftRoom());

    public void OnDisconnected() => Tell<IOnDisconnected>(listener => listener.OnDisconnected());

    public void OnPlayerEntered(RoomPlayer player) =>
        Tell<IOnPlayerEntered>(listener => listener.OnPlayerEntered(player));

    public void OnMasterChanged(RoomPlayer master) =>
        Tell<IOnMasterChanged>(listener => listener.OnMasterChanged(master));

    public void OnRoomGone() => NetworkObjects.LeaveRoom();

    public void OnJoinedRoom()
    {
        Tell<IOnJoinedRoom>(listener => listener.OnJoinedRoom());
        // Comes after the listeners, so they hear of the join before any leftovers go.
        NetworkObjects.DestroyLeftOvers();
    }

    public void OnPlayerLeft(RoomPlayer player)
    {
        NetworkObjects.DestroyOwnedBy(player);
        Tell<IOnPlayerLeft>(listener => listener.OnPlayerLeft(player));
    }

    public void OnRelayed(RoomMessage message)
    {
        // A scene order is dropped without a word if it names the active scene, an unknown one, or
        // one that Multiplayer does not follow from here.
        if (message is not SceneOrdered order)
            Log.Guard(NetworkObjects.Receive, message);
        else if (
            order.Scene != SceneLoader.ActiveName
            && TemplateRegistry.FindScene(order.Scene) is not null
            && Multiplayer.Follows(SceneLoader.ActiveName, order.Scene)
        )
            LoadHeld(order.Scene);
    }

    static void Resume(string scene)
    {
        // One use only, so later loads that did not come through LoadHeld leave the pause alone.
        SceneLoader.Loaded -= Resume;
        Multiplayer.IsPaused = false;
    }

    // Reports are rare enough to look for their listeners each time.
    static void Tell<T>(Action<T> report)
        where T : class
    {
        List<T> listeners = [];
        foreach (var root in World.Roots)
            if (root.Active)
                root.GetAllInChildren(into: listeners);
        // The list was filled beforehand, so a listener may change the world here; one destroyed
        // by an earlier listener fails IsPresent and is skipped.
        foreach (var listener in listeners)
            if (listener is Component { IsPresent: true })
                Log.Guard(report, listener);
    }
}
