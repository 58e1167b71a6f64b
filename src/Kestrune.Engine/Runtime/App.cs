namespace Kestrune.Engine.Runtime;

/// <summary>Marks a static method that puts its class's static state back to its first values.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnResetAttribute : Attribute;

/// <summary>The life of the running client.</summary>
public static class App
{
    static Action[]? resets;

    /// <summary>The game has asked to end; the host closes after this frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once at shutdown, after every component has had its quit notice.</summary>
    public static event Action? Quitting;

    public static void Quit() => QuitRequested = true;

    /// <summary>Gives the quit notices, then destroys everything. Called by the host.</summary>
    public static void Shutdown()
    {
        QuitRequested = true;
        foreach (var root in World.Roots.ToArray())
        foreach (var component in root.GetAllInChildren<Component>())
            component.NotifyQuit();
        if (Quitting is { } quitting)
            Log.Guard(quitting);
        World.DestroyAll();
    }

    /// <summary>The one reset point: empties the world and runs every <see cref="OnResetAttribute"/> method.</summary>
    public static void Reset()
    {
        World.DestroyAll();
        resets ??=
        [
            .. Discovery
                .Methods<OnResetAttribute>()
                .OrderBy(found => found.Method.Module != typeof(App).Module)
                .Select(found => found.Method.CreateDelegate<Action>()),
        ];
        foreach (var reset in resets)
            reset();
        QuitRequested = false;
    }
}
