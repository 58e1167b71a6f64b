namespace Kestrune.Game.Core.Utilities;

/// <summary>An array as the "Items" of a JSON object, a list as its "listItems".</summary>
public static class JsonHelper
{
    public static string ToJson<T>(T[] array, bool pretty = false) =>
        JsonRecord.Write(new Wrapper<T>(array, []), pretty);

    public static string ToJson<T>(List<T> list, bool pretty = false) =>
        JsonRecord.Write(new Wrapper<T>([], list), pretty);

    public static T[] FromJson<T>(string text) => JsonRecord.Read<Wrapper<T>>(text)?.Items ?? [];

    sealed record Wrapper<T>(T[]? Items, List<T>? listItems);
}
