namespace Kestrune.Game.Core.Singletons;

/// <summary>A component that is found in the scene, or made, when first asked for. It goes with its scene.</summary>
public abstract class Singleton<T> : SingletonParent
    where T : Singleton<T>, new()
{
    static T? m_pInstance;

    /// <summary>During shutdown this is a bare component, which tests as absent.</summary>
    public static T Instance =>
        m_bAppClosing ? new T()
        : m_pInstance.Exists() ? m_pInstance
        : m_pInstance = FindOnly<T>().IfExists() ?? new SceneObject($"(instance) {typeof(T).Name}").Add<T>();

    public static bool isInstance => m_pInstance.Exists();
}

/// <summary>A singleton that holds an array of targets and lives on the object named after its class.</summary>
public abstract class Singleton<T, TTarget> : SingletonParent
    where T : Singleton<T, TTarget>, new()
{
    static T? m_pInstance;

    protected TTarget[] m_arrTarget = [];

    /// <summary>During shutdown this is a bare component, which tests as absent.</summary>
    public static T Instance =>
        m_bAppClosing ? new T()
        : m_pInstance.Exists() ? m_pInstance
        : m_pInstance = FindOrAddByClassName<T>();
}
