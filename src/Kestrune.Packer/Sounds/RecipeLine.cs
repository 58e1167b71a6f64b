/*
 * Parses one line on construction and then answers typed questions about it for the instruments,
 * scores and the recipe book. Every failure goes through the source file with the line's number,
 * so callers need no error handling of their own. Unknown options are refused only once the caller
 * passes its list to Allow.
 */
using System.Globalization;

namespace Kestrune.Packer.Sounds;

/// <summary>A line of a recipe file: plain words, name=value options and, after a colon, notes.</summary>
sealed class RecipeLine
{
    readonly SourceFile file;
    readonly int number;
    readonly Dictionary<string, string> options = [];

    public RecipeLine(SourceFile file, int number, string text)
    {
        (this.file, this.number, Text) = (file, number, text);
        // Only the first colon splits. "Tune harp gain=0.5: 1 2 | 3" gives the words Tune and
        // harp, the option gain and the notes " 1 2 | 3".
        var halves = text.Split(':', 2);
        Notes = halves.ElementAtOrDefault(1) ?? "";
        // An option given twice keeps its last value.
        foreach (var word in Split(halves[0]))
            if (word.Split('=') is [var name, var value])
                options[name] = value;
            else
                Words.Add(word);
    }

    public string Text { get; }
    public string Path => file.Path;
    public List<string> Words { get; } = [];
    public string Notes { get; }

    public static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string Word(int index) => index < Words.Count ? Words[index] : throw Error("A word is missing.");

    public string? Option(string name) => options.GetValueOrDefault(name);

    public float Number(string name, float fallback) => Option(name) is { } text ? ToNumber(text) : fallback;

    /// <summary>
    /// Invariant, so that "0.5" reads alike on machines that use a decimal comma.
    /// </summary>
    public float ToNumber(string text) => Read(() => float.Parse(text, CultureInfo.InvariantCulture));

    public T Choice<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var choice)
            ? choice
            : throw Error($"\"{text}\" is none of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}.");

    /// <summary>Catches a misspelt option, which would otherwise change nothing.</summary>
    public void Allow(string names)
    {
        // Without this, "vibrto=0.1" would leave a layer at its fallback vibrato of 0.
        if (options.Keys.Except(Split(names)).FirstOrDefault() is { } unknown)
            throw Error($"\"{unknown}\" is none of the options: {names}.");
    }

    public T Read<T>(Func<T> read) => file.At(number, read);

    public ContentException Error(string message) => file.Error(number, message);
}
