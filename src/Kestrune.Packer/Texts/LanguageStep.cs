/*
 * Plans one job for each language, which joins the entries of all matching files into a single
 * text. Korean also takes the translations of the game tables, placed first so that a later file
 * entry with the same key wins.
 */
namespace Kestrune.Packer.Texts;

/// <summary>Merges the features' *.en.txt and *.ko.txt into the two language files. The last entry of a key holds.</summary>
sealed class LanguageStep : IPackStep
{
    /// <summary>
    /// An entry must stay on one line, so a line break inside a text is written as a backslash and
    /// an n.
    /// </summary>
    static string[] TableEntries =>
        [.. GameTables.Translations.Select(pair => $"{pair.English} = {pair.Korean}".Replace("\n", "\\n"))];

    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        [
            Merge(content, "*.en.txt", LanguageFile.English, []),
            Merge(content, "*.ko.txt", LanguageFile.Korean, TableEntries),
        ];

    static PackJob Merge(ContentFolder content, string pattern, string languageFile, string[] fromTables)
    {
        var files = content.Files("texts", pattern).ToList();
        return new PackJob(
            $"texts/{pattern}",
            [.. fromTables, .. files.Select(file => file.Text)],
            output =>
                output.AddText(
                    Bundle.Json,
                    Path.GetFileNameWithoutExtension(languageFile),
                    string.Join('\n', fromTables.Concat(files.SelectMany(Entries)))
                )
        );
    }

    /// <summary>
    /// Runs lazily, so a malformed line fails while the job writes its output, not during planning.
    /// </summary>
    static IEnumerable<string> Entries(SourceFile file) =>
        from line in file.Lines()
        where !LanguageFile.IsComment(line.Text)
        select LanguageFile.ParseLine(line.Text) is null
            ? throw file.Error(line.Number, "A line must read \"key = text\".")
            : line.Text;
}
