using System.Reflection;

namespace Kestrune.Engine.Runtime;

/// <summary>Finds marked methods and classes in the game's assemblies, so that no feature needs a central list.</summary>
public static class Discovery
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, Type[]> known = [];

    // Reflection's own copies of a type's methods may be let go between scans, and the next makes them all anew: tens
    // of megabytes at a peer's first spawn. So the methods that carry any mark are kept from the first.
    static readonly Dictionary<Assembly, MethodInfo[]> marked = [];

    public static IEnumerable<Type> Types()
    {
        lock (known)
        {
            LearnAssemblies();
            return [.. known.Values.SelectMany(types => types)];
        }
    }

    /// <summary>Every static method that carries the mark, once for each mark.</summary>
    public static IEnumerable<(MethodInfo Method, TMark Mark)> Methods<TMark>()
        where TMark : Attribute =>
        from method in MarkedMethods()
        where method.IsDefined(typeof(TMark), false)
        from mark in method.GetCustomAttributes<TMark>()
        select (method, mark);

    static MethodInfo[] MarkedMethods()
    {
        lock (known)
        {
            LearnAssemblies();
            foreach (var assembly in known.Keys)
                if (!marked.ContainsKey(assembly))
                    marked[assembly] =
                    [
                        .. from type in known[assembly]
                        where !type.ContainsGenericParameters
                        from method in type.GetMethods(Statics)
                        where method.IsDefined(typeof(Attribute), false) && HasOwnMark(method)
                        select method,
                    ];
            return [.. marked.Values.SelectMany(methods => methods)];
        }
    }

    // Only marks of the game's own kinds count. The compiler's own (of nullable contexts, iterators, extensions) are on
    // most methods, and each method kept keeps reflection's copies of every method of its class: megabytes in all.
    static bool HasOwnMark(MethodInfo method)
    {
        foreach (var mark in method.GetCustomAttributes(false))
            if (known.TryGetValue(mark.GetType().Assembly, out var types) && types.Length > 0)
                return true;
        return false;
    }

    static void LearnAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (!known.ContainsKey(assembly))
                known[assembly] = UsesEngine(assembly) ? assembly.GetTypes() : [];
    }

    static bool UsesEngine(Assembly assembly)
    {
        var engine = typeof(Discovery).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name);
    }
}
