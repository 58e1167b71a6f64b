using System.Text;

namespace Kestrune.Engine.Widgets.Typography;

/// <param name="Color">None for the label's own.</param>
/// <param name="Scale">Its size as a multiple of the label's.</param>
/// <param name="Face">The label's face, or a heavier one in bold.</param>
/// <param name="Hangul">Heavy Hangul, which is drawn thickened.</param>
readonly record struct GlyphStyle(Color? Color, Typeface Face, float Scale, bool Hangul = false);

/// <param name="Advance">As a fraction of the label's font size.</param>
readonly record struct Glyph(Rune Letter, ushort Id, float Advance, GlyphStyle Style)
{
    public bool IsSpace => Letter.Value == ' ';

    /// <summary>A vertical tab ends its line as a line feed does, so it never draws as a box.</summary>
    public bool IsLineFeed => Letter.Value is '\n' or '\v';
}

/// <summary>Turns tagged text into glyphs. What is not a tag it knows is shown as it stands.</summary>
static class Markup
{
    const float LargestScale = 4;

    /// <summary>Follows a "&lt;" that opens no tag. It has no width and is not drawn.</summary>
    const char Unopened = '\u2060';

    /// <summary>The text as it stands on a label with tags on: no "&lt;" in it opens a tag.</summary>
    public static string Literal(string text) => text.Replace("<", $"<{Unopened}");

    static readonly Stack<GlyphStyle> outerStyles = [];

    public static void Read(ReadOnlySpan<char> text, TextFormat format, List<Glyph> into)
    {
        into.Clear();
        outerStyles.Clear();
        var style = new GlyphStyle(null, Typeface.For(format.Font, format.Bold), 1);
        while (!text.IsEmpty)
        {
            if (
                format.RichText
                && text[0] == '<'
                && text.IndexOf('>') is > 0 and var end
                && Apply(text[1..end], format.FontSize, ref style)
            )
            {
                text = text[(end + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(text, out var letter, out var length);
            text = text[length..];
            if (letter.Value is '\r' or Unopened)
                continue;
            letter = letter.Value == '\t' ? new Rune(' ') : letter;
            // A space goes with the letter before it, so that a line of Korean words is one run.
            var hangul =
                style.Face != Typeface.Of(isBold: false)
                && (
                    Typeface.IsHangul(letter.Value) || (letter.Value == ' ' && into.Count > 0 && into[^1].Style.Hangul)
                );
            into.Add(Measure(letter, style with { Hangul = hangul }));
        }
    }

    static Glyph Measure(Rune letter, GlyphStyle style)
    {
        var (id, advance) = style.Face.Find(letter.Value);
        return new Glyph(letter, id, letter.Value is '\n' or '\v' ? 0 : advance * style.Scale, style);
    }

    static bool Apply(ReadOnlySpan<char> tag, float fontSize, ref GlyphStyle style)
    {
        if (tag is "/color" or "/b" or "/size")
        {
            if (outerStyles.TryPop(out var outer))
                style = outer;
            return true;
        }
        if (Open(tag, fontSize, style) is not { } inner)
            return false;
        outerStyles.Push(style);
        style = inner;
        return true;
    }

    static GlyphStyle? Open(ReadOnlySpan<char> tag, float fontSize, GlyphStyle style)
    {
        var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        if (tag is "b")
            return style with { Face = Typeface.For(style.Face, isBold: true) };
        if (tag.StartsWith("color=") && ReadColor(value) is { } color)
            return style with { Color = color };
        if (tag.StartsWith("size=") && int.TryParse(value, out var size) && size > 0)
            return style with { Scale = Math.Min(size / fontSize, LargestScale) };
        return null;
    }

    // The named colours are softened so that they read on the game's dark panels.
    static Color? ReadColor(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "grey" or "gray" or "silver" => Color.Hex(0xB4B9C4),
            "red" => Color.Hex(0xFF6257),
            "orange" => Color.Hex(0xFFA53D),
            "yellow" => Color.Hex(0xFFE14D),
            "green" or "lime" => Color.Hex(0x6FE06A),
            "cyan" or "aqua" or "lightblue" => Color.Hex(0x7FE3F5),
            "blue" => Color.Hex(0x62A4FF),
            "purple" or "magenta" => Color.Hex(0xD583FF),
            _ => Color.TryParse(name, out var color) ? color : null,
        };
}
