using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Scenes;

/// <summary>Finding children and components from an object. A search that finds nothing gives none.</summary>
public static class TreeSearch
{
    static readonly Dictionary<string, Type?> componentClasses = [];

    /// <summary>The descendant at a path such as "Panel/Title", active or not.</summary>
    public static SceneObject? Find(this SceneObject from, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in from.Children)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>The first descendant of this name at any depth, active or not.</summary>
    public static SceneObject? FindDeep(this SceneObject from, string name)
    {
        foreach (var child in from.Children)
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>True for the ancestor itself too.</summary>
    public static bool IsUnder(this SceneObject item, SceneObject ancestor) =>
        item == ancestor || (item.Parent?.IsUnder(ancestor) ?? false);

    /// <summary>
    /// Whether an object keeps where the first of each class last asked for stands among its components (see
    /// <see cref="ComponentPlaces"/>), rather than asking each component in turn: off, for comparing the two. What is
    /// found is the same.
    /// </summary>
    public static bool KeepsComponentPlaces { get; set; } = true;

    /// <summary>
    /// Whether a place kept while the components stay the same is taken as it is, its component being of the class as
    /// it was when the place was kept, rather than tested again: off, for comparing the two. What is found is the same.
    /// </summary>
    public static bool TrustsKeptPlaces { get; set; } = true;

    public static T? Get<T>(this SceneObject from)
        where T : class
    {
        var components = from.Components;
        if (!KeepsComponentPlaces)
            return FirstPresent<T>(components, 0);
        var (version, type) = (from.ComponentsVersion, RuntimeTypeHandle.ToIntPtr(typeof(T).TypeHandle));
        if (!from.ComponentPlaces.TryGet(type, version, out var place))
        {
            place = 0;
            while (place < components.Count && components[place] is not T)
                place++;
            from.ComponentPlaces.Keep(type, version, place);
        }
        if (place == components.Count)
            return null;
        // A destroyed one stays in the list until the frame's end, and tests as absent. The list is as it was when the
        // place was found, so what stands there is of the class.
        var first = components[place];
        return first.IsPresent && (TrustsKeptPlaces || first is T)
            ? Unsafe.As<T>(first)
            : FirstPresent<T>(components, place + 1);
    }

    static T? FirstPresent<T>(ReadOnlyList<Component> components, int from)
        where T : class
    {
        for (var i = from; i < components.Count; i++)
            if (components[i] is T match && components[i].IsPresent)
                return match;
        return null;
    }

    public static T Require<T>(this SceneObject from)
        where T : class =>
        from.Get<T>() ?? throw new InvalidOperationException($"\"{from.Path}\" has no {typeof(T).Name}.");

    public static T GetOrAdd<T>(this SceneObject from)
        where T : Component, new() => from.Get<T>() ?? from.Add<T>();

    /// <summary>On the object itself or the nearest ancestor.</summary>
    public static T? GetInParents<T>(this SceneObject from)
        where T : class => from.Get<T>() ?? from.Parent?.GetInParents<T>();

    /// <summary>On the object itself or the first descendant, depth first.</summary>
    public static T? GetInChildren<T>(this SceneObject from, bool includeInactive = false)
        where T : class
    {
        if (from.Get<T>() is { } own)
            return own;
        foreach (var child in from.Children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>On the object itself and its descendants, appended to <paramref name="into"/> if one is given.</summary>
    public static List<T> GetAllInChildren<T>(this SceneObject from, bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in from.Components)
            if (component is T match && component.IsPresent)
                into.Add(match);
        foreach (var child in from.Children)
            if (includeInactive || child.Active)
                child.GetAllInChildren(includeInactive, into);
        return into;
    }

    /// <summary>Adds a component by the name of its class; none if there is no such component.</summary>
    public static Component? AddByName(this SceneObject target, string className)
    {
        if (!componentClasses.TryGetValue(className, out var type))
            componentClasses[className] = type = Discovery
                .Types()
                .FirstOrDefault(type =>
                    type.Name == className && !type.IsAbstract && type.IsSubclassOf(typeof(Component))
                );
        return type is null ? null : target.Add((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    public static void DestroyChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }
}
