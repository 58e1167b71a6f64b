namespace Kestrune.Game.Core.Singletons;

/// <summary>The one object of a plain class, made on first use and kept until the next reset.</summary>
public static class Shared
{
    static readonly Dictionary<Type, object> instances = [];

    public static T Of<T>()
        where T : class, new() => (T)(instances.GetValueOrDefault(typeof(T)) ?? (instances[typeof(T)] = new T()));

    [OnReset]
    static void Reset() => instances.Clear();
}
