namespace Kestrune.Engine.Localisation;

/// <summary>The language file's format: one "key = text" a line, "//" for a comment, "\n" for a line break.</summary>
public static class LanguageFile
{
    public const string Korean = "LanguageTranslation.txt";
    public const string English = "LanguageTranslation_eng.txt";

    /// <summary>Lines that hold no entry are skipped, and a later entry replaces an earlier one.</summary>
    public static Dictionary<string, string> Parse(string file)
    {
        var table = new Dictionary<string, string>();
        foreach (var line in file.TrimStart('\uFEFF').Split('\n', '\r'))
            if (ParseLine(line) is var (key, text))
                table[key] = text;
        return table;
    }

    public static bool IsComment(string line) => line.AsSpan().TrimStart().StartsWith("//");

    // Kept: a key may hold "=" itself, as a colour tag does, so the spaced one parts key from text where there is
    // one, rather than the first: split at a tag's "=", the key would be cut short and its text never found, and
    // the text would hold the rest of the key (fault: corrupted data).
    public static (string Key, string Text)? ParseLine(string line)
    {
        if (IsComment(line))
            return null;
        var spaced = line.IndexOf(" = ", StringComparison.Ordinal);
        var (at, width) = spaced >= 0 ? (spaced, 3) : (line.IndexOf('='), 1);
        if (at < 0)
            return null;
        // A blank written before the spaced "=" belongs to the key, as "Lvl.  = ..." keys "Lvl. ".
        var key = spaced >= 0 ? line[..at].TrimStart() : line[..at].Trim();
        var text = line[(at + width)..].Trim();
        return key.Length > 0 && text.Length > 0 ? (Unescape(key), Unescape(text)) : null;
    }

    static string Unescape(string text) => text.Replace("\\n", "\n");
}
