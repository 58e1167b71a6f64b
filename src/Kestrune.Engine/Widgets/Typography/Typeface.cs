namespace Kestrune.Engine.Widgets.Typography;

/// <summary>One weight of the game's font, with its glyphs measured once.</summary>
#pragma warning disable CA1001 // There are three at most, which last as long as the game.
public sealed class Typeface
#pragma warning restore CA1001
{
    const string Family = "Noto Sans CJK KR";
    const int HangulSample = '가';
    const float MeasuringSize = 100;

    // Text that grows or turns is a new size in each frame. Skia would keep 2048, unaware that each of this font's
    // costs 75 KB of hinting tables.
    const int MostSizesKept = 128;

    static readonly Typeface regular = new(SKFontStyle.Normal);
    static readonly Typeface bold = new(SKFontStyle.Bold);

    /// <summary>The heaviest weight installed: where the black one is not, the bold one stands in.</summary>
    public static Typeface Black { get; } = Heaviest();

    readonly Dictionary<int, (ushort Id, float Advance)> glyphs = [];
    readonly SKFont font;

    /// <summary>Its weight, from 100 to 900.</summary>
    public int Weight => font.Typeface.FontWeight;

    static Typeface() => SKGraphics.SetFontCacheCountLimit(MostSizesKept);

    Typeface(SKFontStyle style)
    {
        var installed = SKFontManager.Default;
        var face = installed.MatchFamily(Family, style);
        if (face is null || !face.FamilyName.StartsWith(Family))
            face = installed.MatchCharacter(null, style, ["ko"], HangulSample) ?? SKTypeface.Default;

        // Unhinted, so that text measures the same at every window size.
        font = new SKFont(face)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    public static Typeface Of(bool isBold) => isBold ? bold : regular;

    /// <summary>The face a text is drawn in: its own, or its style's weight where that is heavier.</summary>
    public static Typeface For(Typeface? face, bool isBold) =>
        face is null ? Of(isBold)
        : isBold && face.Weight < bold.Weight ? bold
        : face;

    static Typeface Heaviest()
    {
        var black = new Typeface(
            new SKFontStyle(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
        );
        if (black.Weight > bold.Weight)
            return black;
        black.font.Dispose();
        return bold;
    }

    /// <summary>A Korean letter or jamo.</summary>
    public static bool IsHangul(int codePoint) =>
        codePoint
            is (>= 0xAC00 and <= 0xD7A3)
                or (>= 0x1100 and <= 0x11FF)
                or (>= 0x3130 and <= 0x318F)
                or (>= 0xA960 and <= 0xA97F)
                or (>= 0xD7B0 and <= 0xD7FF);

    /// <summary>The shared font at this size. It is valid until the next call.</summary>
    public SKFont Sized(float size)
    {
        font.Size = size;
        return font;
    }

    /// <summary>The advance is a fraction of the font size.</summary>
    public (ushort Id, float Advance) Find(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        var id = Sized(MeasuringSize).GetGlyph(codePoint);
        return glyphs[codePoint] = (id, font.MeasureText([id]) / MeasuringSize);
    }
}
