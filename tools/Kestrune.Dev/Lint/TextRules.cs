/*
 * Finds English texts without a Korean entry, both for the label check in LayoutRules and among
 * literals in the game's code.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Dev.Lint;

static partial class TextRules
{
    /// <summary>Asked while the language is Korean. Numbers and signs need no translation.</summary>
    public static bool LacksKorean(string text) => Device.IsKorean && Word().IsMatch(text) && !Localization.Has(text);

    [LintRule]
    static IEnumerable<string> TextsInCode() =>
        from use in GameSources.Literals(TranslatedLiteral())
        where LacksKorean(use.Text)
        select $"{use.File}: no Korean for \"{use.Text.ReplaceLineEndings("\\n")}\"";

    /// <summary>
    /// Three Latin letters in a row make a word: "HP 10" passes, "Gold" needs an entry.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{3}")]
    private static partial Regex Word();

    /// <summary>
    /// The literal must be followed by a comma or bracket, so joined strings are not matched.
    /// </summary>
    [GeneratedRegex("""(?:Localization\.(?:Get|Format)|Dialogs\.(?:Message|Ask))\(\s*"((?:[^"\\]|\\.)*)"\s*[,)]""")]
    private static partial Regex TranslatedLiteral();
}
