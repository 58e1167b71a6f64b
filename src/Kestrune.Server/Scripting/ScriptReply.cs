using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kestrune.Server.Scripting;

/// <summary>Turns what a handler returns into the text of the reply.</summary>
public static partial class ScriptReply
{
    const string CodeKey = Script.Common.CodeKey;

    static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>One object with the members of all the given objects or dictionaries.</summary>
    public static JsonObject Merge(params object[] parts)
    {
        var merged = new JsonObject();
        foreach (var part in parts)
        {
            var members = JsonSerializer.SerializeToNode(part, Format)!.AsObject();
            var detached = members.ToList();
            members.Clear();
            detached.ForEach(member => merged[member.Key] = member.Value);
        }
        return merged;
    }

    internal static string Success(ScriptAttribute script, object? result, Dictionary<string, object> beside)
    {
        if (script.ReplyKey is not { } key)
            return result is null or string ? $"{result}" : Write(result);

        var body = Merge(result ?? new { });
        body.TryAdd(CodeKey, (int)eError.Success);
        return Write(new Dictionary<string, object>(beside) { [key] = body });
    }

    internal static string Refused(ScriptAttribute script, eError code) =>
        script.ReplyKey is { } key
            ? Write(new JsonObject { [key] = new JsonObject { [CodeKey] = (int)code } })
            : script.RefusalText;

    // Clients show texts as they stand in the JSON, so no character may be written as a number.
    static string Write(object value) => Escape().Replace(JsonSerializer.Serialize(value, Format), Unescape);

    static string Unescape(Match escape)
    {
        if (!escape.Groups[1].Success)
            return escape.Value;
        var character = (char)Convert.ToInt32(escape.Groups[1].Value, 16);
        return char.IsControl(character) ? " " : character.ToString();
    }

    [GeneratedRegex(@"\\(?:u([0-9A-Fa-f]{4})|.)")]
    private static partial Regex Escape();
}
