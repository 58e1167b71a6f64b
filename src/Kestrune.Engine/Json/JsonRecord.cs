using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kestrune.Engine.Json;

/// <summary>Maps records to JSON and back by the names of their public fields and settable properties.</summary>
public static class JsonRecord
{
    static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        Encoder = JsonFormat.Encoder,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDataMembers } },
    };

    static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string Write(object? record, bool pretty = false) =>
        JsonSerializer.Serialize(record, pretty ? Pretty : Compact);

    /// <summary>Unknown keys are skipped, and members without a key keep their initial values.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text.AsSpan().TrimStart('\uFEFF'), Compact);

    static void KeepDataMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (!IsData(type.Properties[i], type.Type))
                type.Properties.RemoveAt(i);
        }
    }

    static bool IsData(JsonPropertyInfo member, Type owner)
    {
        var isComputed = member.Set is null && member.AssociatedParameter is null;
        var declarer = (member.AttributeProvider as MemberInfo)?.DeclaringType ?? owner;
        var isEnginePlumbing = declarer != owner && DeepCopy.IsShared(declarer);
        return !isComputed && !isEnginePlumbing && !DeepCopy.IsShared(member.PropertyType);
    }
}
