using System.Globalization;
using System.Net.Http.Headers;

namespace Kestrune.Engine.Http;

/// <summary>
/// The fields of a post, in order: <c>HttpForm form = [("stage", 3), ("name", name)];</c>
/// Numbers go as decimal text, flags as 1 or 0, enumerators by name.
/// </summary>
public sealed class HttpForm : IEnumerable<(string Name, object? Value)>
{
    readonly List<(string Name, string Text)> fields = [];
    readonly List<FormFile> files = [];

    public IReadOnlyList<FormFile> Files => files;

    /// <summary>The text of the first field of that name, or none.</summary>
    public string? this[string name] => fields.Find(field => field.Name == name).Text;

    public void Add((string Name, object? Value) field) => Add(field.Name, field.Value);

    public void Add(string name, object? value) => fields.Add((name, TextOf(value)));

    public void AddFile(string name, byte[] bytes, string? fileName = null, string? mediaType = null) =>
        files.Add(new FormFile(name, bytes, fileName ?? name + ".dat", mediaType ?? "application/octet-stream"));

    /// <summary>Gives a field a new value in its old place. A form without that field stays as it is.</summary>
    public void Replace(string name, object? value)
    {
        var position = fields.FindIndex(field => field.Name == name);
        if (position >= 0)
            fields[position] = (name, TextOf(value));
    }

    public HttpForm Copy()
    {
        var copy = new HttpForm();
        copy.fields.AddRange(fields);
        copy.files.AddRange(files);
        return copy;
    }

    /// <summary>The fields as "a=1&amp;b=2", unescaped.</summary>
    public override string ToString() => string.Join('&', fields.Select(field => $"{field.Name}={field.Text}"));

    public IEnumerator<(string Name, object? Value)> GetEnumerator() =>
        fields.Select(field => (field.Name, (object?)field.Text)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public HttpContent ToContent()
    {
        if (files.Count == 0)
            return new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Text)));
        var content = new MultipartFormDataContent();
        foreach (var (name, text) in fields)
            content.Add(new StringContent(text), name);
        foreach (var file in files)
        {
            var body = new ByteArrayContent(file.Bytes);
            body.Headers.ContentType = new MediaTypeHeaderValue(file.MediaType);
            content.Add(body, file.Name, file.FileName);
        }
        return content;
    }

    static string TextOf(object? value) =>
        value is bool flag ? (flag ? "1" : "0") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}

public sealed record FormFile(string Name, byte[] Bytes, string FileName, string MediaType);
