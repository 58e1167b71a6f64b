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

    public static (string Key, string Text)? ParseLine(string line) =>
        !IsComment(line)
        && line.Split('=', 2, StringSplitOptions.TrimEntries) is [not "" and var key, not "" and var text]
            ? (Unescape(key), Unescape(text))
            : null;

    static string Unescape(string text) => text.Replace("\\n", "\n");
}
