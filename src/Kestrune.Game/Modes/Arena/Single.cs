namespace Kestrune.Game.Modes.Arena;

/// <summary>
/// An arena manager that is found in the scene, or made on an object named after it, when first asked for. One of a
/// scene that has gone tests as absent, and is looked for again.
/// </summary>
public abstract class Single<T> : SingletonParent
    where T : Single<T>, new()
{
    static T? instance;

    public static T Get =>
        instance.IfExists() ?? (instance = World.Find<T>().IfExists() ?? new SceneObject(typeof(T).Name).Add<T>());
}
