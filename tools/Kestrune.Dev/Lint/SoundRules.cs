using System.Text.RegularExpressions;

namespace Kestrune.Dev.Lint;

static partial class SoundRules
{
    /// <summary>The pool plays nothing for a name that it does not know, so a slip would go unheard.</summary>
    [LintRule]
    static IEnumerable<string> SoundsInCode() =>
        from use in GameSources.Literals(PlayedLiteral())
        where Art.Find<SoundClip>(use.Text) is null
        select $"{use.File}: no sound \"{use.Text}\"";

    [GeneratedRegex("""(?:\.NewItem\w*|\bPlay\w*Sound\w*)\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex PlayedLiteral();
}
