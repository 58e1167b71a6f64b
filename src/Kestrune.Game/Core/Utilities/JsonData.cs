namespace Kestrune.Game.Core.Utilities;

/// <summary>A list as a JSON object with the one key "list".</summary>
public static class JsonData
{
    public static string ToJson<T>(List<T> list, bool pretty = false) => JsonRecord.Write(new Wrapper<T>(list), pretty);

    public static List<T> FromJson<T>(string text) => JsonRecord.Read<Wrapper<T>>(text)?.list ?? [];

    sealed record Wrapper<T>(List<T>? list);
}
