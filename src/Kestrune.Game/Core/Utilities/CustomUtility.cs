using System.Reflection;
using System.Text.Json;

namespace Kestrune.Game.Core.Utilities;

/// <summary>Records in the settings store, and components found or copied by class.</summary>
public static class CustomUtility
{
    /// <summary>The address of every server request in flight.</summary>
    public static HashSet<string> g_setURL { get; } = [];

    /// <summary>False, with the stored value untouched, for a record that cannot be written, whatever stops it.</summary>
    public static bool Save(string key, object? record)
    {
        if (record is null)
            return false;
        try
        {
            SettingsStore.Set(key, GetJsonSerializableString(record));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>None when nothing is stored under the key.</summary>
    /// <exception cref="JsonException">The stored text is not such a record.</exception>
    public static T? Load<T>(string key) =>
        SettingsStore.GetText(key) is { Length: > 0 } text ? JsonRecord.Read<T>(text) : default;

    public static string GetJsonSerializableString(object record) => JsonRecord.Write(record);

    /// <summary>The component class of this simple name, or none.</summary>
    public static Type? GetType(string name) =>
        Discovery.Types().FirstOrDefault(type => type.Name == name && type.IsSubclassOf(typeof(Component)));

    /// <summary>Gives the destination a component of the source's class, with the source's public values.</summary>
    public static T CopyComponent<T>(T source, SceneObject destination)
        where T : Component
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        var type = source.GetType();
        var copy =
            destination.Components.OfType<T>().FirstOrDefault(type.IsInstanceOfType).IfExists()
            ?? destination.Add((T)Activator.CreateInstance(type)!);
        foreach (var field in type.GetFields(Public).Where(field => !field.IsInitOnly))
            field.SetValue(copy, field.GetValue(source));
        // The properties of Component itself, such as the position, belong to the object.
        foreach (
            var property in type.GetProperties(Public).Where(property => property.DeclaringType != typeof(Component))
        )
        {
            if (
                property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
                && property.GetIndexParameters() is []
            )
                property.SetValue(copy, property.GetValue(source));
        }
        return copy;
    }

    /// <summary>Looks on the object, then in its children, then in its parents.</summary>
    public static T? GetComponent<T>(SceneObject from)
        where T : class => from.Get<T>() ?? from.GetInChildren<T>() ?? from.GetInParents<T>();

    [OnReset]
    static void Reset() => g_setURL.Clear();
}
