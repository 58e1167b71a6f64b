using System.Text.RegularExpressions;

namespace Kestrune.Dev.Lint;

static partial class TextRules
{
    static readonly string Sources = Path.Combine(AppContext.BaseDirectory, "../../../../src/Kestrune.Game");

    /// <summary>Asked while the language is Korean. Numbers and signs need no translation.</summary>
    public static bool LacksKorean(string text) => Device.IsKorean && Word().IsMatch(text) && !Localization.Has(text);

    [LintRule]
    static IEnumerable<string> TextsInCode() =>
        from file in Directory.EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories)
        from Match call in TranslatedLiteral().Matches(File.ReadAllText(file))
        let text = Regex.Unescape(call.Groups[1].Value)
        where LacksKorean(text)
        select $"{Path.GetFileName(file)}: no Korean for \"{call.Groups[1].Value}\"";

    [GeneratedRegex("[A-Za-z]{3}")]
    private static partial Regex Word();

    [GeneratedRegex("""(?:Localization\.(?:Get|Format)|Dialogs\.(?:Message|Ask))\(\s*"((?:[^"\\]|\\.)*)"\s*[,)]""")]
    private static partial Regex TranslatedLiteral();
}
