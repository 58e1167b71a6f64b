using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kestrune.Engine.Json;

/// <summary>
/// A forgiving, read-only look at one JSON value: <c>reply["bag"][0]["count"].Int</c>.
/// Only parsing can fail; whatever is absent reads as 0, as no entries and as the missing text.
/// </summary>
public readonly struct JsonView : IEnumerable<JsonView>
{
    const string NullText = "null";

    readonly JsonElement element;
    readonly MissingText missing;

    JsonView(JsonElement element, MissingText missing)
    {
        this.element = element;
        this.missing = missing;
    }

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonView Parse(string text, MissingText missing = MissingText.Null) =>
        new(JsonElement.Parse(text.AsSpan().TrimStart('\uFEFF'), JsonFormat.Reading), missing);

    public static bool TryParse(string text, out JsonView view, MissingText missing = MissingText.Null)
    {
        try
        {
            view = Parse(text, missing);
            return true;
        }
        catch (JsonException)
        {
            view = new JsonView(default, missing);
            return false;
        }
    }

    /// <summary>The view of a record, an anonymous object or a list, as if it had come over the wire.</summary>
    public static JsonView Of(object? value) => Parse(JsonRecord.Write(value));

    /// <summary>False for a missing key and for a JSON null.</summary>
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    public bool IsObject => element.ValueKind == JsonValueKind.Object;
    public bool IsArray => element.ValueKind == JsonValueKind.Array;
    public bool IsString => element.ValueKind == JsonValueKind.String;
    public bool IsNumber => element.ValueKind == JsonValueKind.Number;

    /// <summary>The entries of an array or the members of an object.</summary>
    public int Count =>
        IsArray ? element.GetArrayLength()
        : IsObject ? element.GetPropertyCount()
        : 0;

    public JsonView this[string key] =>
        Child(IsObject && element.TryGetProperty(key, out var member) ? member : default);

    /// <summary>An array's entry or an object's member, by position.</summary>
    public JsonView this[int position] =>
        position < 0 || position >= Count ? Child(default)
        : IsArray ? Child(element[position])
        : Child(element.EnumerateObject().ElementAt(position).Value);

    /// <summary>An object's members in the order they were written.</summary>
    public IEnumerable<(string Key, JsonView Value)> Members
    {
        get
        {
            if (!IsObject)
                yield break;
            foreach (var member in element.EnumerateObject())
                yield return (member.Name, Child(member.Value));
        }
    }

    /// <summary>A number, or a text holding one; anything else is 0.</summary>
    public double Double =>
        double.TryParse(NumberText, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : 0;

    public float Float => (float)Double;

    /// <summary>The whole part, held to the range of the type.</summary>
    public int Int => (int)Math.Clamp(Long, int.MinValue, int.MaxValue);

    public long Long => long.TryParse(NumberText, CultureInfo.InvariantCulture, out var whole) ? whole : (long)Double;

    /// <summary>True for JSON true, the text "true" and any number but 0.</summary>
    public bool Bool => Text == "true" || Double != 0;

    /// <summary>The value without any double quote: a string's bare characters, else its compact JSON.</summary>
    public string Text => Verbatim.Replace("\"", "");

    /// <summary>Like <see cref="Text"/>, but the double quotes inside the value stay.</summary>
    public string Verbatim =>
        IsString ? element.GetString()!
        : element.ValueKind == JsonValueKind.Undefined && missing == MissingText.Empty ? ""
        : ToJson();

    string? NumberText =>
        IsNumber ? element.GetRawText()
        : IsString ? element.GetString()
        : null;

    public bool Has(string key) => this[key].Exists;

    /// <summary>The same value, with missing keys below it reading as given.</summary>
    public JsonView With(MissingText missingText) => new(element, missingText);

    /// <summary>Fills a record by field name.</summary>
    public T? As<T>() => Exists ? JsonRecord.Read<T>(ToJson()) : default;

    public string ToJson()
    {
        if (!Exists)
            return NullText;
        if (IsNumber)
            return element.GetRawText();
        var bytes = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(bytes, JsonFormat.Writing))
            element.WriteTo(writer);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    public override string ToString() => Text;

    /// <summary>Walks an array's entries or an object's values.</summary>
    public IEnumerator<JsonView> GetEnumerator()
    {
        if (IsArray)
        {
            foreach (var entry in element.EnumerateArray())
                yield return Child(entry);
        }
        foreach (var (_, value) in Members)
            yield return value;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    JsonView Child(JsonElement child) => new(child, missing);
}
