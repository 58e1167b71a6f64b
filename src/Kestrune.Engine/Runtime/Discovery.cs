using System.Reflection;

namespace Kestrune.Engine.Runtime;

/// <summary>Finds marked methods and classes in the game's assemblies, so that no feature needs a central list.</summary>
public static class Discovery
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, Type[]> known = [];

    public static IEnumerable<Type> Types()
    {
        lock (known)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                if (!known.ContainsKey(assembly))
                    known[assembly] = UsesEngine(assembly) ? assembly.GetTypes() : [];
            return [.. known.Values.SelectMany(types => types)];
        }
    }

    /// <summary>Every static method that carries the mark, once for each mark.</summary>
    public static IEnumerable<(MethodInfo Method, TMark Mark)> Methods<TMark>()
        where TMark : Attribute =>
        from type in Types()
        where !type.ContainsGenericParameters
        from method in type.GetMethods(Statics)
        where method.IsDefined(typeof(TMark), false)
        from mark in method.GetCustomAttributes<TMark>()
        select (method, mark);

    static bool UsesEngine(Assembly assembly)
    {
        var engine = typeof(Discovery).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name);
    }
}
