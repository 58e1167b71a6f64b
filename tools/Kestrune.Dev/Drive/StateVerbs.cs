/*
 * Answers queries on the running game through reflection and a walk of the scene's objects. Get
 * takes the first name of a dotted path as a class, and Read then follows each later name from the
 * value before it. Tree has Lines turn the matching branches into indented text.
 */
using System.Reflection;

namespace Kestrune.Dev.Drive;

/// <summary>Reading what no screen shows, so that a journey can check it.</summary>
static class StateVerbs
{
    /// <summary>
    /// A base class's private members stay out of reach through a derived type, even with these
    /// flags.
    /// </summary>
    const BindingFlags Any =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.FlattenHierarchy;

    /// <summary><c>get Class.Member.Member</c>: from a static member, or from the first live component of the class.</summary>
    [Verb("get")]
    static object Get(Driver _, string path)
    {
        var names = path.Split('.');
        var type =
            Discovery.Types().FirstOrDefault(type => type.Name == names[0])
            ?? throw new DriveException($"No class \"{names[0]}\".");
        // Null when no component is of the class; static members can still be read, since
        // reflection ignores the target for them.
        object? value = World
            .Roots.SelectMany(root => root.GetAllInChildren<Component>())
            .FirstOrDefault(type.IsInstanceOfType);
        foreach (var name in names[1..])
        {
            value = Read(type, value, name);
            // The runtime type counts, not the declared one, so a derived class's members can be
            // named next.
            type = value?.GetType() ?? typeof(object);
        }
        return new { value = value is null or bool or int or long or float or double ? value : value.ToString() };
    }

    /// <summary><c>tree [NAME]</c>: the active objects with their positions and components.</summary>
    [Verb("tree")]
    static object Tree(Driver _, string name) =>
        new
        {
            tree = World
                .Roots.Select(root => name == "" || root.Name == name ? root : root.FindDeep(name))
                .OfType<SceneObject>()
                .SelectMany(root => Lines(root, "")),
        };

    /// <summary>
    /// An inactive object yields nothing, so its whole branch drops out.
    /// </summary>
    static IEnumerable<string> Lines(SceneObject item, string indent) =>
        item.Active
            ? item
                .Children.SelectMany(child => Lines(child, indent + " "))
                .Prepend(
                    $"{indent}{item.Name} {item.Position:0.##} {string.Join(' ', item.Components.Select(component => component.GetType().Name))}"
                )
            : [];

    /// <summary>
    /// A number picks by position from 0, so "2" reads a collection's third item, even in a
    /// dictionary.
    /// </summary>
    static object? Read(Type type, object? from, string name) =>
        from is IList list && int.TryParse(name, out var index) ? list[index]
        : from is IEnumerable items and not string && int.TryParse(name, out var position)
            ? items.Cast<object?>().ElementAt(position)
        : type.GetField(name, Any) is { } field ? field.GetValue(from)
        : type.GetProperty(name, Any) is { } property ? property.GetValue(from)
        : throw new DriveException($"{type.Name} has no member \"{name}\".");
}
