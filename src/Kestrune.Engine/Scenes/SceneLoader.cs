namespace Kestrune.Engine.Scenes;

/// <summary>A requested scene load. A step task can yield it.</summary>
public sealed class SceneLoad([SceneName] string name, bool additive) : IWaitable
{
    /// <summary>The progress of a load that lacks only its release.</summary>
    public const float ReadyProgress = 0.9f;

    [SceneName]
    public string Name => name;
    public bool IsAdditive => additive;

    /// <summary>While set, the scene does not take over.</summary>
    public bool IsHeldBack { get; set; }

    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : ReadyProgress;
}

/// <summary>Loads scenes by name. A load takes effect at the end of the frame, after the calling code has returned.</summary>
public static class SceneLoader
{
    static readonly List<SceneLoad> pending = [];
    static readonly List<string> loaded = [];

    /// <summary>After the scene's created hooks and before its first frame.</summary>
    public static event Action<string>? Loaded;

    public static event Action<string>? Unloaded;

    [SceneName]
    public static string ActiveName { get; private set; } = "";

    public static bool IsLoaded([SceneName] string name) => loaded.Contains(name);

    /// <summary>Another scene has been asked for in place of the running ones, which go at the end of this frame.</summary>
    public static bool IsReplacing => pending.Exists(load => !load.IsAdditive && !load.IsHeldBack);

    /// <summary>A load of the scene is asked for and has not yet come in, held back or not.</summary>
    public static bool IsPending([SceneName] string name) => pending.Exists(load => load.Name == name);

    /// <summary>Replaces every loaded scene.</summary>
    public static SceneLoad Load([SceneName] string name, bool heldBack = false) =>
        Request(new SceneLoad(name, additive: false) { IsHeldBack = heldBack });

    public static SceneLoad LoadAdditive([SceneName] string name) => Request(new SceneLoad(name, additive: true));

    /// <summary>Takes the scene away, or, while it is still held back, drops its load so that it never comes in.</summary>
    public static void Unload([SceneName] string name)
    {
        pending.RemoveAll(load => load.Name == name && load.IsHeldBack);
        if (!loaded.Remove(name))
            return;
        foreach (var root in World.Roots)
            if (root.Scene == name)
                root.Destroy();
        Notify(Unloaded, name);
    }

    internal static void ApplyPending()
    {
        if (pending.Count == 0)
            return;
        foreach (var load in pending.FindAll(load => !load.IsHeldBack))
        {
            pending.Remove(load);
            Log.Guard(Apply, load);
        }
    }

    static SceneLoad Request(SceneLoad load)
    {
        // Of two loads asked for in one frame only the later scene would be left standing.
        if (!load.IsAdditive)
            pending.Clear();
        pending.Add(load);
        return load;
    }

    static void Apply(SceneLoad load)
    {
        var build =
            TemplateRegistry.FindScene(load.Name)
            ?? throw new InvalidOperationException($"There is no scene \"{load.Name}\".");
        if (!load.IsAdditive)
        {
            UnloadAll();
            TextureCache.Trim();
            ActiveName = load.Name;
        }
        loaded.Add(load.Name);
        var roots = Workshop.Build(build);
        foreach (var root in roots)
        {
            root.Scene = load.Name;
            root.Register();
        }
        foreach (var root in roots)
            if (root.Exists())
                root.EnterWorld();
        load.IsDone = true;
        Log.Info($"Loaded the scene {load.Name}.");
        Notify(Loaded, load.Name);
    }

    static void UnloadAll()
    {
        World.DestroyRoots(root => root.Scene is not null);
        var names = loaded.ToArray();
        loaded.Clear();
        foreach (var name in names)
            Notify(Unloaded, name);
    }

    static void Notify(Action<string>? listeners, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener, name);
    }

    [OnReset]
    static void Reset()
    {
        pending.Clear();
        loaded.Clear();
        ActiveName = "";
    }
}
