namespace Kestrune.Dev.Lint;

/// <summary>
/// The language files are one table for every screen, so one key must mean one thing: a key that two files, or a file
/// and a table row, translate apart would show one screen the other's text.
/// </summary>
static class TranslationRules
{
    static readonly string Texts = Path.Combine(AppContext.BaseDirectory, "../../../../content/texts");

    [LintRule]
    static IEnumerable<string> OneTextForEachKey() =>
        from language in (string[])["en", "ko"]
        from key in Entries(language).GroupBy(entry => entry.Key)
        let texts = key.DistinctBy(entry => entry.Text).ToList()
        where texts.Count > 1
        select $"\"{key.Key.ReplaceLineEndings("\\n")}\" reads "
            + string.Join(", ", texts.Select(entry => $"\"{entry.Text.ReplaceLineEndings("\\n")}\" in {entry.Where}"));

    static IEnumerable<(string Key, string Text, string Where)> Entries(string language)
    {
        if (language == "ko")
            foreach (var (english, korean) in GameTables.Translations)
                yield return (english, korean, "a table");
        foreach (var file in Directory.EnumerateFiles(Texts, $"*.{language}.txt").Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
                if (LanguageFile.ParseLine(lines[i]) is var (key, text))
                    yield return (key, text, $"{Path.GetFileName(file)}:{i + 1}");
        }
    }
}
