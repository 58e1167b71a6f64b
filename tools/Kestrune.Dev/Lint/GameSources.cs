using System.Text.RegularExpressions;

namespace Kestrune.Dev.Lint;

static class GameSources
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../src/Kestrune.Game");

    /// <summary>The string literals in the game's code that the pattern's first group picks out.</summary>
    public static IEnumerable<(string File, string Text)> Literals(Regex pattern) =>
        from file in Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories)
        from Match call in pattern.Matches(File.ReadAllText(file))
        select (Path.GetFileName(file), Regex.Unescape(call.Groups[1].Value));
}
