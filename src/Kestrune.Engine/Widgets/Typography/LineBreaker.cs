namespace Kestrune.Engine.Widgets.Typography;

/// <summary>A range of glyphs. The width, and the scale of its largest glyph, are multiples of the font size.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Scale);

/// <summary>Breaks at spaces, which keeps Korean words whole as well as English ones.</summary>
static class LineBreaker
{
    const int BalancingSteps = 6;

    /// <summary>Breaks into as many lines as <see cref="Break"/>, but of like widths, so that no word is left alone.</summary>
    public static bool BreakEvenly(List<Glyph> glyphs, float room, List<TextLine> lines)
    {
        var wordsWhole = Break(glyphs, room, lines);
        var count = lines.Count;
        if (!wordsWhole || count == 1 || room == float.MaxValue)
            return wordsWhole;

        var (tooNarrow, enough) = (0f, room);
        for (var step = 0; step < BalancingSteps; step++)
        {
            var tried = (tooNarrow + enough) / 2;
            if (Break(glyphs, tried, lines) && lines.Count == count)
                enough = tried;
            else
                tooNarrow = tried;
        }
        return Break(glyphs, enough, lines);
    }

    /// <returns>False if a word was longer than a line and had to be broken.</returns>
    public static bool Break(List<Glyph> glyphs, float room, List<TextLine> lines)
    {
        lines.Clear();
        var (start, lastSpace, width, wordsWhole) = (0, -1, 0f, true);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            width += glyph.Advance;
            if (glyph.IsSpace)
                lastSpace = i;
            if (!glyph.IsLineFeed && (glyph.IsSpace || width <= room || i == start))
                continue;

            var end = glyph.IsLineFeed || lastSpace <= start ? i : lastSpace;
            var breaksWord = !glyph.IsLineFeed && end == i;
            wordsWhole &= !breaksWord;
            lines.Add(Measure(glyphs, start, TrimSpaces(glyphs, start, end)));
            (start, width) = (breaksWord ? end : end + 1, 0);
            i = start - 1;
        }
        lines.Add(Measure(glyphs, start, glyphs.Count));
        return wordsWhole;
    }

    static int TrimSpaces(List<Glyph> glyphs, int start, int end)
    {
        while (end > start && glyphs[end - 1].IsSpace)
            end--;
        return end;
    }

    static TextLine Measure(List<Glyph> glyphs, int start, int end)
    {
        var (width, scale) = (0f, start == end ? 1f : 0f);
        for (var i = start; i < end; i++)
            (width, scale) = (width + glyphs[i].Advance, Math.Max(scale, glyphs[i].Style.Scale));
        return new TextLine(start, end, width, scale);
    }
}
