using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Scenes;

/// <summary>Everything in the loaded scenes. Searches are indexed and see only active objects, oldest first.</summary>
public static class World
{
    internal static readonly SceneIndex<string, SceneObject> Names = new();
    internal static readonly SceneIndex<string, SceneObject> Tags = new();

    static readonly SceneIndex<Type, Component> classes = new();

    // Only for the classes that have been searched for all, since keeping one up to date costs at every change.
    static readonly Dictionary<Type, LiveComponents> live = [];

    // Each class of component with those it derives from, up to the first below Component.
    static readonly Dictionary<Type, Type[]> lineages = [];
    static long indexed;
    static readonly List<SceneObject> roots = [];

    // As many as a crowded field's shots, numbers and puffs have doomed at once, so that the list does not grow in a fight.
    const int MostDoomedExpected = 1024;

    static readonly List<(SceneItem Item, double Due)> doomed = new(MostDoomedExpected);

    public static ReadOnlyList<SceneObject> Roots => new(roots);

    /// <summary>Changes whenever the tree's shape, order, activity or components do: the key for caches of it.</summary>
    public static int StructureVersion { get; private set; }

    /// <summary>Changes whenever an object's parent or components do, but not with activity or order.</summary>
    internal static int ShapeVersion { get; private set; }

    /// <summary>By name, or by a path whose first part is such a name.</summary>
    public static SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
            return FirstActive(Names[path]);
        foreach (var start in Names[path[..slash]])
            if (start.Find(path.AsSpan(slash + 1)) is { ActiveInWorld: true } found)
                return found;
        return null;
    }

    public static SceneObject? FindTagged(string tag) => FirstActive(Tags[tag]);

    /// <param name="into">Emptied and filled, so that a search in every step allocates nothing.</param>
    public static List<SceneObject> FindAllTagged(string tag, List<SceneObject>? into = null)
    {
        (into ??= []).Clear();
        foreach (var item in Tags[tag])
            if (item.ActiveInWorld)
                into.Add(item);
        return into;
    }

    public static T? Find<T>()
        where T : Component
    {
        foreach (var component in classes[typeof(T)])
            if (component.IsPresent && component.Owner.ActiveInWorld)
                return (T)component;
        return null;
    }

    /// <param name="into">Emptied and filled, so that a search in every step allocates nothing.</param>
    public static List<T> FindAll<T>(List<T>? into = null)
        where T : Component
    {
        (into ??= []).Clear();
        var found = Live<T>();
        if (!CopiesAtOnce)
        {
            foreach (var component in found)
                into.Add(Unsafe.As<T>(component));
            return into;
        }
        // Every one of them is a T, as the index is by class, so they are copied at once, with no test of each.
        CollectionsMarshal.SetCount(into, found.Length);
        MemoryMarshal
            .CreateReadOnlySpan(ref Unsafe.As<Component, T>(ref MemoryMarshal.GetReference(found)), found.Length)
            .CopyTo(CollectionsMarshal.AsSpan(into));
        return into;
    }

    /// <summary>
    /// Whether <see cref="FindAll{T}"/> copies what it finds in one move rather than adding each, which tests each as
    /// it goes into the list: off, for comparing the two. What is found is the same.
    /// </summary>
    public static bool CopiesAtOnce { get; set; } = true;

    /// <summary>
    /// What <see cref="FindAll{T}"/> finds, without copying it out: for a search in every frame that changes nothing in
    /// the world while it reads them, and casts each to the class, which every one of them is.
    /// </summary>
    internal static ReadOnlySpan<Component> Live<T>()
        where T : Component
    {
        if (!live.TryGetValue(typeof(T), out var found))
            live[typeof(T)] = found = new LiveComponents();
        return CollectionsMarshal.AsSpan(found.Current(classes[typeof(T)]));
    }

    internal static void Restructured() => StructureVersion++;

    internal static void Reshaped()
    {
        ShapeVersion++;
        StructureVersion++;
    }

    /// <summary>The object of these components has been activated or deactivated in the world.</summary>
    internal static void NoteActivity(List<Component> components)
    {
        if (live.Count == 0)
            return;
        foreach (var component in components)
            NoteChange(component);
    }

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    internal static void RemoveRoot(SceneObject root)
    {
        if (roots.LastIndexOf(root) is >= 0 and var index)
            roots.RemoveAt(index);
    }

    internal static void Index(SceneObject item)
    {
        Names.Add(item, item.Name);
        Tags.Add(item, item.Tag);
        if (item.Parent is null)
            AddRoot(item);
        Reshaped();
    }

    internal static void Unindex(SceneObject item)
    {
        Names.NoteDestroyed(item.Name);
        Tags.NoteDestroyed(item.Tag);
        Reshaped();
    }

    internal static void Index(Component component)
    {
        component.IndexOrder = ++indexed;
        foreach (var type in LineageOf(component))
            classes.Add(component, type);
        NoteChange(component);
    }

    internal static void Unindex(Component component)
    {
        foreach (var type in LineageOf(component))
            classes.NoteDestroyed(type);
        NoteChange(component);
    }

    static void NoteChange(Component component)
    {
        foreach (var type in LineageOf(component))
            if (live.TryGetValue(type, out var found))
                found.Note(component);
    }

    static Type[] LineageOf(Component component)
    {
        var type = component.GetType();
        if (lineages.TryGetValue(type, out var lineage))
            return lineage;
        List<Type> types = [];
        for (var each = type; each != typeof(Component); each = each.BaseType!)
            types.Add(each);
        return lineages[type] = [.. types];
    }

    internal static void Doom(SceneItem item, float delay) => doomed.Add((item, Clock.PreciseTime + delay));

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            if (doomed[i].Due <= Clock.PreciseTime + Clock.Tolerance)
                doomed[i].Item.DestroyNow();
        doomed.RemoveAll(static entry => !entry.Item.IsPresent);
        Names.Sweep();
        Tags.Sweep();
        classes.Sweep();
        // So that what was destroyed is not held until its class is next searched for.
        foreach (var found in live.Values)
            found.Settle();
    }

    internal static void DestroyRoots(Func<SceneObject, bool> which)
    {
        // A destroy hook may ask for a singleton and so make a new root; one more pass takes those too.
        for (var pass = 0; pass < 2; pass++)
            foreach (var root in roots.Where(which).ToArray())
                root.DestroyNow();
        DestroyDoomed();
    }

    internal static void DestroyAll() => DestroyRoots(_ => true);

    static SceneObject? FirstActive(List<SceneObject> items)
    {
        foreach (var item in items)
            if (item.ActiveInWorld)
                return item;
        return null;
    }
}
