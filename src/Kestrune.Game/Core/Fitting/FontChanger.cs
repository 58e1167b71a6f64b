using Kestrune.Game.Monsters.Effects;

namespace Kestrune.Game.Core.Fitting;

/// <summary>
/// Gives texts a display font of the text bundle by name. Both display fonts are black faces, which the installed
/// family draws in its heaviest weight (<see cref="Typeface.Black"/>).
/// </summary>
public static class FontChanger
{
    /// <summary>The Latin display font.</summary>
    public const string ARIALBLK_KEY = "ARIBLK";

    /// <summary>The Korean display font.</summary>
    public const string NOTO_SAN_CJKKR_Black = "NotoSansCJKkr-Black";

    public static void ChangeFont(SceneObject text, string fontName)
    {
        var font = Font(fontName);
        text.Get<Label>().IfExists()?.Font = font;
        text.Get<WorldText>().IfExists()?.Font = font;
    }

    /// <summary>
    /// The font is looked up once. A list that starts with a world text already in this font is taken as changed;
    /// a label on a damage number keeps its own.
    /// </summary>
    public static void ChangeFont(IReadOnlyList<Component> texts, string fontName)
    {
        var font = Font(fontName);
        if (texts.Count > 0 && !texts[0].Get<Label>().Exists() && texts[0].Get<WorldText>().IfExists()?.Font == font)
            return;
        foreach (var text in texts)
            if (text.Get<Label>().IfExists() is { } label)
            {
                if (!label.Owner.GetInParents<EnemyShowText>().Exists())
                    label.Font = font;
            }
            else
                text.Get<WorldText>().IfExists()?.Font = font;
    }

    static Typeface Font(string fontName) =>
        AssetBundleLoader.Instance.GetAssetBundleFont(
            AssetBundleLoader.textBundleURL,
            GameInformation.textBundleVersion,
            fontName
        );
}
