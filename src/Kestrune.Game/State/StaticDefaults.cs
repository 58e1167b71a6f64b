using System.Reflection;

namespace Kestrune.Game.State;

/// <summary>
/// Remembers the first values of a class's static fields, for a class with too many to reset by hand. Arrays come
/// back as copies; any other object comes back newly constructed, so lists must start empty.
/// </summary>
sealed class StaticDefaults(Type type)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    readonly (FieldInfo Field, object? Value)[] first =
    [
        .. type.GetFields(Statics)
            .Where(field => !field.IsLiteral && !field.IsInitOnly)
            .Select(field => (field, Fresh(field.GetValue(null)))),
    ];

    public void Restore()
    {
        foreach (var (field, value) in first)
            field.SetValue(null, Fresh(value));
    }

    static object? Fresh(object? value) =>
        value switch
        {
            null or string or ValueType => value,
            Array array => array.Clone(),
            _ => Activator.CreateInstance(value.GetType()),
        };
}
