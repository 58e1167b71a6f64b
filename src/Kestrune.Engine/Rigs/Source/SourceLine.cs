/*
 * Splits a rig's source text into lines of words, and gives each line the means to read its words
 * and to report faults with file and line number. Split drops lines without words, so Verb can
 * rely on a first one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrune.Engine.Rigs.Source;

/// <summary>A line of a rig source: words parted by blanks, held together by double quotes, ended by "//".</summary>
public sealed partial record SourceLine(string File, int Number, string[] Words)
{
    /// <summary>
    /// Marks, in an exception's Source, that its message already names a line.
    /// </summary>
    const string Located = nameof(SourceLine);

    public string Verb => Words[0];

    public string this[int index] => index < Words.Length ? Words[index] : throw Fault("a word is missing");

    public static List<SourceLine> Split(string file, string text) =>
        [
            .. text.Split('\n')
                .Select((line, index) => new SourceLine(file, index + 1, WordsOf(line)))
                .Where(line => line.Words.Length > 0),
        ];

    /// <summary>
    /// The invariant culture keeps "0.5" the same number on every machine.
    /// </summary>
    public static bool IsNumber(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out _);

    public float Parse(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault($"\"{word}\" is not a number");

    /// <summary>Reads "x,y", or one number that stands for both.</summary>
    public Vector2 ParsePair(string word) =>
        word.Split(',') is [var x, var y] ? new Vector2(Parse(x), Parse(y)) : new Vector2(Parse(word));

    /// <summary>
    /// Returned and not thrown, so that callers can write "throw" inside an expression.
    /// </summary>
    public InvalidDataException Fault(string problem) => new($"{File}:{Number}: {problem}") { Source = Located };

    /// <summary>Gives this line's place to any fault that does not name a line yet.</summary>
    public T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException && fault.Source != Located)
        {
            throw Fault(fault.Message);
        }
    }

    public void Guard(Action work) =>
        Guard(() =>
        {
            work();
            return true;
        });

    /// <summary>
    /// Each word is quoted, so that Split reads the same words back, even those with blanks or a
    /// leading "//".
    /// </summary>
    public override string ToString() => string.Join(' ', Words.Select(word => $"\"{word}\""));

    /// <summary>
    /// Quotes are removed only after the search for "//", so a quoted "//" is a word and not the
    /// line's end.
    /// </summary>
    static string[] WordsOf(string line) =>
        [
            .. Word()
                .Matches(line)
                .Select(match => match.Value)
                .TakeWhile(word => !word.StartsWith("//", StringComparison.Ordinal))
                .Select(word => word.Replace("\"", "")),
        ];

    /// <summary>
    /// Quoted and bare pieces that touch make one word.
    /// </summary>
    [GeneratedRegex("""(?:"[^"]*"|[^\s"])+""")]
    private static partial Regex Word();
}
