using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Kestrune.Packer.Rigs;

/// <summary>What makes one character out of a shared drawing: colours, numbers and trimmings, by name.</summary>
public sealed partial class Look
{
    const string On = "on";

    public static readonly Look Plain = new(ImmutableSortedDictionary.Create<string, string>(StringComparer.Ordinal));

    readonly ImmutableSortedDictionary<string, string> values;

    Look(ImmutableSortedDictionary<string, string> values) => this.values = values;

    public string? this[string name] => values.GetValueOrDefault(name);

    /// <summary>Adds words such as "fur=#c84", "+horns" and "-tail". A value may quote earlier ones.</summary>
    public Look With(params IEnumerable<string> words) => words.Aggregate(this, (look, word) => look.WithWord(word));

    public Look With(Look other) => new(values.SetItems(other.values));

    public float Number(string name, float otherwise) =>
        this[name] is { } text ? float.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : otherwise;

    /// <summary>Whether any of the words holds: "horns" for a trimming that is on, "hair=2" for a value.</summary>
    public bool Matches(string condition) =>
        condition
            .Split(' ')
            .Any(word =>
                word.Split('=') is [var name, var value] ? this[name] == value : this[word] is not (null or "")
            );

    /// <summary>Fills in "{fur}", and the tones "{fur.shade}", "{fur.light}" and "{fur.line}".</summary>
    public string Expand(string text) =>
        Placeholder()
            .Replace(
                text,
                match =>
                    (this[match.Groups[1].Value], match.Groups[2].Value) switch
                    {
                        (null, _) => throw new InvalidDataException($"the look has no value for {match.Value}"),
                        (var value, "") => value,
                        var (colour, tone) => Tones.Of(colour, tone),
                    }
            );

    public override string ToString() => string.Join(' ', values.Select(entry => $"{entry.Key}={entry.Value}"));

    Look WithWord(string word) =>
        word.Split('=', 2) switch
        {
            [var name, var value] => new(values.SetItem(name, Expand(value))),
            _ when word.StartsWith('+') => new(values.SetItem(word[1..], On)),
            _ when word.StartsWith('-') => new(values.SetItem(word[1..], "")),
            _ => throw new InvalidDataException($"there is no look \"{word}\""),
        };

    [GeneratedRegex(@"\{([A-Za-z]\w*)(?:\.(\w+))?\}")]
    private static partial Regex Placeholder();
}
