namespace Kestrune.Game.Core.Fitting;

/// <summary>
/// Switches texts between the display fonts. One installed family covers Latin and Hangul, so the two names choose a
/// weight of it: a label keeps its style's for the Korean font, and is bold for the Latin one.
/// </summary>
public static class FontChanger
{
    public const string ARIALBLK_KEY = "ARIBLK";
    public const string NOTO_SAN_CJKKR_Black = "NotoSansCJKkr-Black";

    public static void ChangeFont(SceneObject text, string fontName)
    {
        if (fontName != ARIALBLK_KEY)
            return;
        text.Get<Label>()?.Bold = true;
        text.Get<WorldText>()?.Bold = true;
    }

    public static void ChangeFont(IEnumerable<Component> texts, string fontName)
    {
        foreach (var text in texts)
            ChangeFont(text, fontName);
    }
}
