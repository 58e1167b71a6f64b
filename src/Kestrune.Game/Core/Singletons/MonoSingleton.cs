namespace Kestrune.Game.Core.Singletons;

/// <summary>A singleton that is found or made at any time, even during shutdown.</summary>
public abstract class MonoSingleton<T> : SingletonParent
    where T : MonoSingleton<T>, new()
{
    static T? instance;

    public static T Instance =>
        instance.Exists()
            ? instance
            : instance = World.Find<T>().IfExists() ?? new SceneObject(typeof(T).Name).Add<T>();

    public static T Get => Instance;
}
