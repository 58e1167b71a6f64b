/*
 * Duplicates an object graph by reflection. Copy hands back plain and shared values as they are,
 * looks up what it has already copied, and sends the rest to a copier for arrays, maps or fields,
 * which calls Copy again on the contents. These copiers enter the new object in the copies table
 * before they descend, so that cycles end and two references to one object lead to one copy.
 */
using System.Reflection;

namespace Kestrune.Engine.Json;

/// <summary>
/// Copies a record with its nested records, arrays, lists and maps.
/// Sprites, scene objects, their components and delegates are shared with the original.
/// </summary>
public static class DeepCopy
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), OwnFields)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compared by reference because records compare by value: two equal but separate records would
    /// otherwise merge into one copy.
    /// </summary>
    public static T Of<T>(T record) => (T)Copy(record, new(ReferenceEqualityComparer.Instance))!;

    internal static bool IsShared(Type type) =>
        type.IsClass && (type.Assembly == typeof(DeepCopy).Assembly || type.IsAssignableTo(typeof(Delegate)));

    static object? Copy(object? value, Dictionary<object, object> copies)
    {
        if (value is null or string or Enum or Type || value.GetType().IsPrimitive || IsShared(value.GetType()))
            return value;
        // Catches components whose class is declared in another assembly, which IsShared does not
        // recognise.
        if (value is Component component && component.Exists())
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        // A List has no case of its own: its private fields, the backing array among them, are
        // copied like a record's.
        return value switch
        {
            Array { Rank: 1 } array => CopyArray(array, copies),
            Array grid => grid.Clone(),
            IDictionary map => CopyMap(map, copies),
            _ => CopyFields(value, copies),
        };
    }

    static Array CopyArray(Array array, Dictionary<object, object> copies)
    {
        var copy = (Array)(copies[array] = array.Clone());
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Copy(array.GetValue(i), copies), i);
        return copy;
    }

    // Rebuilt rather than cloned, so that the keys stay the same objects and still hash alike.
    static IDictionary CopyMap(IDictionary map, Dictionary<object, object> copies)
    {
        var copy = (IDictionary)(copies[map] = Activator.CreateInstance(map.GetType())!);
        foreach (DictionaryEntry entry in map)
            copy[entry.Key] = Copy(entry.Value, copies);
        return copy;
    }

    static object CopyFields(object record, Dictionary<object, object> copies)
    {
        var copy = copies[record] = ShallowCopy(record);
        // Reflection leaves out a base class's private fields, so each level is visited in turn.
        // From the first shared base upwards, fields keep the values of the shallow copy.
        for (var type = record.GetType(); type is not null && !IsShared(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(copy, Copy(field.GetValue(record), copies));
        }
        return copy;
    }
}
