/*
 * Duplicates a live tree of scene objects in three passes: it makes a twin of each object and
 * component, then copies the component fields, then tells each twin what it was copied from. The
 * first pass fills a map from original to copy, so a field that points into the tree is
 * re-pointed, while a plain reference to something outside is shared. All of it runs inside the
 * workshop, which holds the copy out of the world until the passes are done.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Templates;

public static class Copying
{
    /// <summary>Copies a live tree. References and handlers that point into the tree point into the copy.</summary>
    public static SceneObject Copy(this SceneObject original, SceneObject? parent = null) =>
        Workshop.Create(() => new Copier().Run(original), parent);

    /// <summary>Copies the component's whole object, and gives the copy's component.</summary>
    public static T Copy<T>(this T original, SceneObject? parent = null)
        where T : Component => original.Owner.Copy(parent).Require<T>();
}

/// <summary>
/// Fields are taken over one by one. Arrays, collections, handlers with what they captured, and classes marked
/// <see cref="CopiedWithOwnerAttribute"/> are duplicated; other objects are shared, unless the field is read-only,
/// in which case the copy keeps the one it made for itself.
/// </summary>
sealed class Copier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> fieldsByClass = [];

    /// <summary>
    /// Keyed by identity, so that equal but separate objects get separate copies, and one object
    /// reached by two paths is still one object in the copy.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    public SceneObject Run(SceneObject original)
    {
        var root = CopyTree(original);
        root.Name += Template.CopySuffix;
        // Needs the whole tree in the map first: a field of the root's component may point at the
        // last child.
        foreach (var (from, to) in components)
            CopyFields(from, to, keepOwnParts: true);
        // Waits for the loop above, so that a hook that looks at another copied component finds
        // its fields filled in.
        foreach (var (from, to) in components)
            to.NotifyCopied(from);
        return root;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        // The walk up the base classes ends at Component, whose own fields are not taken over;
        // CopyTree sets Enabled itself. Each class is asked for its declared fields alone, because
        // reflection does not return a base class's private ones.
        if (type == typeof(Component) || type.BaseType is null)
            return [];
        if (!fieldsByClass.TryGetValue(type, out var fields))
            fieldsByClass[type] = fields = [
                .. type.GetFields(Declared).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))),
                .. FieldsOf(type.BaseType),
            ];
        return fields;
    }

    SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            LocalPosition = original.LocalPosition,
            LocalAngles = original.LocalAngles,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.Active);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // The constructor runs, even a private one, so fields that are not copied later still
            // hold their initial values.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.Enabled = component.Enabled;
            copies[component] = copy.Add(twin);
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            copy.With(CopyTree(child));
        return copy;
    }

    object CopyFields(object from, object to, bool keepOwnParts = false)
    {
        // Noted before any field is read, so that an object that refers back to itself finds this
        // copy instead of recursing without end.
        copies[from] = to;
        foreach (var field in FieldsOf(from.GetType()))
        {
            var value = field.GetValue(from);
            var copy = CopyValue(value);
            // True where CopyValue gave back the same reference and the twin's constructor made an
            // object of its own. A read-only list is no such case: it comes back as a new list,
            // which replaces the twin's.
            var isOwnPart =
                field.IsInitOnly
                && !field.FieldType.IsValueType
                && ReferenceEquals(copy, value)
                && field.GetValue(to) is not null;
            if (!(keepOwnParts && isOwnPart))
                field.SetValue(to, copy);
        }
        return to;
    }

    /// <summary>
    /// The order of the cases matters. The first gives a string back as it is and turns a StepTask
    /// into null, and objects already copied are looked up before anything is duplicated.
    /// </summary>
    object? CopyValue(object? value) =>
        value switch
        {
            null or string or StepTask => value as string,
            _ when copies.TryGetValue(value, out var copy) => copy,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(CopyHandler)]),
            Array array => CopyArray(array),
            IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyMap(map),
            _ when IsPartOfOwner(value.GetType()) => CopyFields(value, Blank(value.GetType())),
            _ => value,
        };

    static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    // Compiler-made classes here are closures; tuples and records that are values may hold references to re-point.
    static bool IsPartOfOwner(Type type) =>
        type.IsDefined(typeof(CopiedWithOwnerAttribute))
        || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || (
            type is { IsValueType: true, IsPrimitive: false, IsEnum: false }
            && FieldsOf(type).Any(field => field.FieldType.IsClass)
        );

    /// <summary>
    /// A struct that declares no parameterless constructor comes out zeroed, and CopyFields then
    /// fills it.
    /// </summary>
    static object Blank(Type type) =>
        type.GetConstructor(Declared, []) is { } constructor
            ? constructor.Invoke([])
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// A static handler has no target and stays as it is, as does one whose target is shared. A
    /// handler on a component of the tree is bound to that component's twin.
    /// </summary>
    Delegate CopyHandler(Delegate handler) =>
        CopyValue(handler.Target) is { } target && target != handler.Target
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        // The clone already holds the elements, so this only re-points them. Primitives need none
        // of it, and an array of higher rank keeps the original's elements.
        if (array.Rank == 1 && !array.GetType().GetElementType()!.IsPrimitive)
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList list)
    {
        var copy = (IList)Blank(list.GetType());
        copies[list] = copy;
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Blank(map.GetType());
        copies[map] = copy;
        // Keys are copied as well, since a map may be keyed by objects of the tree.
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}
