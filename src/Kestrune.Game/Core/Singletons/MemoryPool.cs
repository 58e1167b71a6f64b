namespace Kestrune.Game.Core.Singletons;

/// <summary>A scene's pool of reusable components.</summary>
public abstract class MemoryPool<T, TPooled> : Singleton<T, TPooled>
    where T : MemoryPool<T, TPooled>, new()
{
    /// <summary>Destroys the pooled objects.</summary>
    public abstract void Dispose();
}
