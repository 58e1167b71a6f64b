namespace Kestrune.Engine.Rooms;

/// <summary>The room's networked objects as this client holds them.</summary>
static class NetworkObjects
{
    const int SendsPerSecond = 10;

    static readonly OrderedDictionary<int, NetworkView> views = [];

    // The player's objects from a room it is no longer in. They stay until the next one, as they may carry the camera.
    static readonly List<NetworkView> leftOvers = [];

    // Copies made ahead, behind a loading screen, for the spawns that the room will bring: none of their hooks has run.
    static readonly Dictionary<string, Stack<SceneObject>> stocked = [];
    static readonly RoomStream stream = new();
    static int lastSerial;

    public static NetworkView? Find(int viewId) => views.GetValueOrDefault(viewId) ?? FindLeftOver(viewId);

    public static SceneObject Spawn(string template, int owner, Vector3 position, Vector3 angles)
    {
        if (!Multiplayer.InRoom)
            return BuildAlone(template, position, angles);
        if (owner == RoomProtocol.RoomOwner && !Multiplayer.IsMaster)
            throw new InvalidOperationException($"Only the master can spawn \"{template}\" for the room.");

        // Announced first, so that calls from its created hooks find it on the other clients.
        var spawned = new ObjectSpawned(NextViewId(), owner, template, position, angles);
        Multiplayer.Client.Send(spawned);
        return Build(TemplateRegistry.Get(template), spawned);
    }

    public static void Despawn(NetworkView view)
    {
        if (!view.IsMine)
            return;
        if (Unlist(view))
            Multiplayer.Client.Send(new ObjectRemoved(view.Id, Quietly: false));
        view.Owner.Destroy();
    }

    public static void DespawnOwn()
    {
        DestroyLeftOvers();
        foreach (var view in views.Values.Where(view => view.OwnerId == Multiplayer.LocalPlayer.Id).ToArray())
            Despawn(view);
    }

    public static void NoteDestroyed(NetworkView view)
    {
        leftOvers.Remove(view);
        if (Unlist(view) && view.IsMine)
            Multiplayer.Client.Send(new ObjectRemoved(view.Id, Quietly: true));
    }

    public static void DestroyOwnedBy(RoomPlayer player)
    {
        foreach (var view in views.Values.Where(view => view.OwnerId == player.Id).ToArray())
            Destroy(view);
    }

    /// <summary>
    /// Makes copies of a networked template for the spawns to come, here and from peers, so that they are not built
    /// mid-play. Each waits inactive, its hooks not yet run, and comes to life as a spawn's object with the spawn's id
    /// and place, as a copy built then would.
    /// </summary>
    public static void Stock(string template, int count)
    {
        var recipe = NetworkedTemplates.Find(template) ?? TemplateRegistry.Get(template);
        if (!stocked.TryGetValue(template, out var copies))
            stocked[template] = copies = new Stack<SceneObject>(count);
        for (var made = 0; made < count; made++)
            copies.Push(recipe.Instantiate(root => root.SetActive(false)));
    }

    public static void DropStock()
    {
        foreach (var copies in stocked.Values)
            while (copies.TryPop(out var copy))
                copy.Destroy();
        stocked.Clear();
    }

    public static void LeaveRoom()
    {
        DropStock();
        foreach (var view in views.Values.ToArray())
        {
            if (view.Player is { IsLocal: true } && Unlist(view))
                leftOvers.Add(view);
            else
                Destroy(view);
        }
    }

    public static void DestroyLeftOvers()
    {
        foreach (var view in leftOvers)
            view.Owner.Destroy();
        leftOvers.Clear();
    }

    public static bool IsListed(NetworkView view) => views.GetValueOrDefault(view.Id) == view;

    public static void Receive(RoomMessage message)
    {
        switch (message)
        {
            case HeardStream heard when views.TryGetValue(heard.ViewId, out var view) && !view.IsMine:
                stream.ReadInto(view, heard.Values.Span);
                break;
            case CallSent call:
                RemoteCalls.Receive(views.GetValueOrDefault(call.ViewId), call);
                break;
            case ObjectSpawned spawned:
                if (NetworkedTemplates.Find(spawned.Template) is { } template)
                    Build(template, spawned);
                else
                    Log.Warn($"A peer's \"{spawned.Template}\" was not built: it is not a networked template.");
                break;
            case ObjectRemoved removed when views.TryGetValue(removed.ViewId, out var view):
                Destroy(view);
                break;
        }
    }

    public static void WriteStreams()
    {
        if (Clock.Frame % (Clock.FrameRate / SendsPerSecond) != 0)
            return;
        if (!Multiplayer.InRoom || Multiplayer.IsPaused || Multiplayer.Room!.PlayerCount == 1)
            return;
        for (var i = 0; i < views.Count; i++)
            if (views.GetAt(i).Value is { IsMine: true, Owner.ActiveInWorld: true } view)
                Log.Guard(WriteStream, view);
    }

    static void WriteStream(NetworkView view)
    {
        if (stream.PackFrom(view) is { } packed)
            Multiplayer.Client.Send(packed);
    }

    static SceneObject Build(Template template, ObjectSpawned spawned)
    {
        if (Stocked(spawned.Template) is not { } copy)
            return template.Instantiate(root => Bind(root, spawned));
        Bind(copy, spawned);
        copy.SetActive(true);
        return copy;
    }

    static void Bind(SceneObject root, ObjectSpawned spawned)
    {
        (root.Position, root.Angles) = (spawned.Position, spawned.Angles);
        var view = root.Require<NetworkView>();
        view.Bind(spawned.ViewId, Multiplayer.Room!.FindPlayer(spawned.Owner));
        views[spawned.ViewId] = view;
    }

    // A copy whose scene has gone since it was made is passed over.
    static SceneObject? Stocked(string template)
    {
        if (!stocked.TryGetValue(template, out var copies))
            return null;
        while (copies.TryPop(out var copy))
            if (copy.Exists())
                return copy;
        return null;
    }

    // The connection can be lost at any moment; the player then plays on with an object nobody else sees.
    static SceneObject BuildAlone(string template, Vector3 position, Vector3 angles)
    {
        var root = TemplateRegistry.Get(template).Instantiate(position, angles);
        leftOvers.Add(root.Require<NetworkView>());
        return root;
    }

    static int NextViewId()
    {
        for (var tries = 0; tries < RoomProtocol.ViewsPerPlayer; tries++)
        {
            lastSerial = lastSerial % (RoomProtocol.ViewsPerPlayer - 1) + 1;
            var id = Multiplayer.LocalPlayer.Id * RoomProtocol.ViewsPerPlayer + lastSerial;
            if (!views.ContainsKey(id))
                return id;
        }
        throw new InvalidOperationException("The player has too many networked objects.");
    }

    static NetworkView? FindLeftOver(int viewId)
    {
        foreach (var view in leftOvers)
            if (view.Id == viewId)
                return view;
        return null;
    }

    static bool Unlist(NetworkView view) => IsListed(view) && views.Remove(view.Id);

    static void Destroy(NetworkView view)
    {
        Unlist(view);
        view.Owner.Destroy();
    }

    [OnReset]
    static void Reset()
    {
        views.Clear();
        leftOvers.Clear();
        stocked.Clear();
        lastSerial = 0;
    }
}
