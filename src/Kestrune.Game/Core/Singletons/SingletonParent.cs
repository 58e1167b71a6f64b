namespace Kestrune.Game.Core.Singletons;

/// <summary>The base of every component that exists once.</summary>
public abstract class SingletonParent : Component
{
    /// <summary>From here on no singleton makes a new object for itself.</summary>
    private protected static bool m_bAppClosing;

    protected override void OnApplicationQuit() => m_bAppClosing = true;

    /// <summary>The first active component of the class, or none. A second one is logged.</summary>
    private protected static T? FindOnly<T>()
        where T : Component
    {
        var found = World.FindAll<T>();
        if (found.Count > 1)
            Log.Error($"There is more than one {typeof(T).Name} in the scene.");
        return found.FirstOrDefault();
    }

    /// <summary>The component in the scene, else a new one on the object named after its class.</summary>
    private protected static T FindOrAddByClassName<T>()
        where T : Component, new() =>
        FindOnly<T>().IfExists() ?? (World.Find(typeof(T).Name).IfExists() ?? new SceneObject(typeof(T).Name)).Add<T>();

    [OnReset]
    static void Reset() => m_bAppClosing = false;
}
