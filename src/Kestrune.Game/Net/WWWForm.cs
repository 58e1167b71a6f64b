namespace Kestrune.Game.Net;

/// <summary>The form that a <see cref="WWW"/> posts.</summary>
public sealed class WWWForm(HttpForm? fields = null)
{
    public HttpForm m_WWWForm { get; } = fields ?? [];

    public void AddField(string name, string value) => m_WWWForm.Add(name, value);

    public void AddField(string name, int value) => m_WWWForm.Add(name, value);

    public void AddBinaryData(string name, byte[] bytes, string? fileName = null, string? mimeType = null) =>
        m_WWWForm.AddFile(name, bytes, fileName, mimeType);
}

/// <summary>Form fields kept with their types. A key can be added only once.</summary>
public sealed class WWWFormUtility
{
    public Dictionary<string, TempObject> keyValuePairs { get; } = [];

    public void AddField(string key, string value) => keyValuePairs.Add(key, new TempObject(typeof(string), value));

    public void AddField(string key, int value) => keyValuePairs.Add(key, new TempObject(typeof(int), value));

    public readonly record struct TempObject(Type type, object value);
}
