namespace Kestrune.Engine.Widgets.Typography;

/// <summary>Text laid out in lines, kept until the text or its format changes.</summary>
sealed class TextBlock
{
    const float LineHeight = 1.25f;

    // From the middle of a line down to its baseline: this centres both capitals and Hangul.
    const float BaselineDrop = 0.37f;

    // Half a pixel, so that a box sized to its text holds it whatever the rounding.
    const float Slack = 0.5f;

    // A heavy face draws Hangul's many strokes thinner than Latin's few stems, so that it reads lighter beside them:
    // its letters are stroked this much of their size wider, which makes their stems as thick as Latin bold's.
    const float HangulThickening = 0.02f;

    static readonly SKTextBlobBuilder builder = new();
    static readonly SKPaint veil = new();

    readonly List<Glyph> glyphs = [];
    readonly List<TextLine> lines = [];

    // Each run with a reference of this block's own.
    readonly List<(nint Run, Color? Color, float Thickening)> runs = [];
    string? text,
        plainText;
    TextFormat format;

    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public float NaturalWidth { get; private set; }
    public float NaturalHeight { get; private set; }
    public bool Fits { get; private set; }
    public int LineCount => lines.Count;
    public string PlainText => plainText ??= string.Concat(glyphs.Select(glyph => glyph.Letter));

    public TextBlock Set(string newText, TextFormat newFormat)
    {
        if (newText == text && newFormat == format)
            return this;
        Release();
        (text, format, plainText) = (newText, newFormat, null);
        Markup.Read(text, format, glyphs);

        Arrange(format.FontSize, wrap: false);
        NaturalWidth = Size.X;
        Arrange(format.FontSize, format.Wrap);
        NaturalHeight = Size.Y;
        while (!Fits && format.MinFontSize > 0 && FontSize > format.MinFontSize)
            Arrange(Math.Max(FontSize - 1, format.MinFontSize), format.Wrap);
        return this;
    }

    public void Draw(DrawContext context, Matrix3x2 toWorld, Rect area, TextInk ink)
    {
        if (runs.Count == 0)
            BuildRuns();
        var origin = Origin(area);
        context.Place(new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y) * toWorld);
        var (opacity, outerAlpha) = (ink.Color.A * ink.Tint.A * context.Alpha, context.Alpha);
        if (opacity >= 1 || ink.Outline.Width <= 0)
        {
            DrawInk(context, ink);
            return;
        }

        // Faded as one picture: otherwise the outline would show through the letters and muddy them.
        veil.ColorF = new SKColorF(1, 1, 1, opacity);
        context.Canvas.SaveLayer(SKRect.Inflate(SKRect.Create(Size.X, Size.Y), FontSize, FontSize), veil);
        context.Alpha = 1;
        DrawInk(context, ink with { Color = ink.Color with { A = 1 }, Tint = ink.Tint with { A = 1 } });
        context.Alpha = outerAlpha;
        context.Canvas.Restore();
    }

    void DrawInk(DrawContext context, TextInk ink)
    {
        var stroke = ink.Outline.Width * 2;
        if (ink.Shadow.Color.A > 0)
            DrawRuns(context, ink.Shadow.Offset, Shapes.Pen(context, ink.Blend(ink.Shadow.Color), stroke));
        if (stroke > 0)
            DrawRuns(context, default, Shapes.Pen(context, ink.Blend(ink.Outline.Color), stroke));
        foreach (var (run, color, thickening) in runs)
        {
            var pen = Shapes.Pen(context, ink.Blend(color ?? ink.Color with { A = 1 }));
            GlyphRuns.Draw(context.Canvas, run, 0, 0, Thickened(pen, thickening));
        }
    }

    /// <summary>The pen, drawing the letters wider by the thickening, outlined or filled as it was.</summary>
    static SKPaint Thickened(SKPaint pen, float thickening)
    {
        if (thickening <= 0)
            return pen;
        pen.StrokeWidth += thickening;
        pen.Style = pen.Style == SKPaintStyle.Stroke ? SKPaintStyle.Stroke : SKPaintStyle.StrokeAndFill;
        return pen;
    }

    /// <summary>The place before the glyph of this index, as high as its line and of no width.</summary>
    public Rect CaretAt(int index, Rect area)
    {
        var (row, top) = (0, 0f);
        for (; row < lines.Count - 1 && index >= lines[row + 1].Start; row++)
            top += HeightOf(lines[row]);
        var (line, origin) = (lines[row], Origin(area));
        var x = LeftOf(line);
        for (var i = line.Start; i < Math.Min(index, glyphs.Count); i++)
            x += glyphs[i].Advance * FontSize;
        return new Rect(origin.X + x, origin.Y - top - HeightOf(line), 0, HeightOf(line));
    }

    public void Release()
    {
        foreach (var run in runs)
            GlyphRuns.Release(run.Run);
        runs.Clear();
    }

    // A block that was never destroyed with its label still lets go of its runs.
    ~TextBlock() => Release();

    void Arrange(float fontSize, bool wrap)
    {
        FontSize = fontSize;
        var room = format.Room + new Vector2(Slack);
        var (lineRoom, isCentred) = (wrap ? room.X / fontSize : float.MaxValue, format.Align.Fraction.X == 0.5f);
        var wordsWhole = isCentred
            ? LineBreaker.BreakEvenly(glyphs, lineRoom, lines)
            : LineBreaker.Break(glyphs, lineRoom, lines);
        Size = default;
        foreach (var line in lines)
            Size = new Vector2(Math.Max(Size.X, line.Width * fontSize), Size.Y + HeightOf(line));

        // The air above the first line and below the last may lie outside the box.
        var inkHeight = Size.Y - (LineHeight * format.LineSpacing - 1) * fontSize;
        Fits = glyphs.Count == 0 || (wordsWhole && Size.X <= room.X && inkHeight <= room.Y);
    }

    float HeightOf(TextLine line) => line.Scale * FontSize * LineHeight * format.LineSpacing;

    float LeftOf(TextLine line) => (Size.X - line.Width * FontSize) * format.Align.Fraction.X;

    /// <summary>The block's upper left corner.</summary>
    Vector2 Origin(Rect area) => area.Min + (area.Size - Size) * format.Align.Fraction + Size with { X = 0 };

    void DrawRuns(DrawContext context, Vector2 offset, SKPaint paint)
    {
        var (style, width) = (paint.Style, paint.StrokeWidth);
        foreach (var run in runs)
        {
            GlyphRuns.Draw(context.Canvas, run.Run, offset.X, -offset.Y, Thickened(paint, run.Thickening));
            (paint.Style, paint.StrokeWidth) = (style, width);
        }
    }

    void BuildRuns()
    {
        var top = 0f;
        foreach (var line in lines)
        {
            var pen = new Vector2(LeftOf(line), top + HeightOf(line) / 2 + BaselineDrop * line.Scale * FontSize);
            for (var start = line.Start; start < line.End; )
                start = BuildRun(start, line.End, ref pen);
            top += HeightOf(line);
        }
    }

    /// <returns>The index of the first glyph of another style.</returns>
    int BuildRun(int start, int limit, ref Vector2 pen)
    {
        var (style, end) = (glyphs[start].Style, start);
        while (end < limit && glyphs[end].Style == style)
            end++;
        var size = FontSize * style.Scale;
        var isWhole = lines.Count == 1 && start == lines[0].Start && end == limit;
        var key = new SharedRuns.Key(text!, format.RichText, style.Face, FontSize, style.Scale, pen);
        var thickening = style.Hangul ? HangulThickening * size : 0;
        if (isWhole && SharedRuns.Find(key) is var shared and not 0)
        {
            runs.Add((shared, style.Color, thickening));
            return end;
        }
        var run = builder.AllocateRawHorizontalRun(style.Face.Sized(size), end - start, pen.Y);
        for (var i = start; i < end; i++)
        {
            run.Glyphs[i - start] = glyphs[i].Id;
            run.Positions[i - start] = pen.X;
            pen.X += glyphs[i].Advance * FontSize;
        }
        if (GlyphRuns.Build(builder) is var built and not 0)
        {
            runs.Add((built, style.Color, thickening));
            if (isWhole)
                SharedRuns.Keep(key, built);
        }
        return end;
    }
}
