namespace Kestrune.Engine.Widgets;

/// <summary>The drawing that widgets share: sliced sprites, plain shapes and clips.</summary>
static class Shapes
{
    static readonly SKPaint plain = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKRoundRect rounded = new();
    const int WedgeSteps = 720;

    static readonly SKPathBuilder wedge = new();

    // Where a wedge's corners on the rim stand, as shares of its sweep; before the wedges, which are made of them.
    static readonly float[] WedgeCorners = [0, 0.5f, 1];

    // Every step of a half turn either way, made with the first drawing: a cool-down moves on a step or more in each
    // frame, and made as it first came to each, they were some 80 bytes of garbage a frame in a battle's first minute.
    static readonly SKPath[] wedges = MakeWedges();

    /// <summary>The shared paint: a stroke if it is given a width, else a fill. It is valid until the next call.</summary>
    public static SKPaint Pen(DrawContext context, Color color, float strokeWidth = 0)
    {
        plain.Color = (color with { A = color.A * context.Alpha }).ToSkia();
        plain.IsStroke = strokeWidth > 0;
        plain.StrokeWidth = strokeWidth;
        return plain;
    }

    public static void DrawPlain(
        DrawContext context,
        Matrix3x2 toWorld,
        Rect area,
        Color color,
        float radius = 0,
        Outline outline = default
    )
    {
        context.Place(toWorld);
        context.Canvas.DrawRoundRect(ToSkia(area), radius, radius, Pen(context, color));
        if (outline.Width > 0)
            context.Canvas.DrawRoundRect(ToSkia(area), radius, radius, Pen(context, outline.Color, outline.Width));
    }

    public static void DrawSprite(DrawContext context, Sprite sprite, Matrix3x2 toWorld, Rect area, Color tint)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (sprite.Border == default)
            context.DrawSprite(sprite, toWorld, area, tint);
        else
            DrawSliced(context, sprite, toWorld, area, tint);
    }

    public static void Clip(SKCanvas canvas, Rect area, float radius = 0)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(ToSkia(area));
            return;
        }
        rounded.SetRect(ToSkia(area), radius, radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }

    public static void ClipFill(SKCanvas canvas, Rect area, FillFrom from, float amount)
    {
        var part = area.Size * amount;
        if (from is FillFrom.Clockwise or FillFrom.Anticlockwise)
            ClipWedge(canvas, area, from == FillFrom.Clockwise ? -amount : amount);
        else
            Clip(
                canvas,
                from switch
                {
                    FillFrom.Left => area with { Width = part.X },
                    FillFrom.Right => area with { X = area.Right - part.X, Width = part.X },
                    FillFrom.Bottom => area with { Height = part.Y },
                    _ => area with { Y = area.Top - part.Y, Height = part.Y },
                }
            );
    }

    // Always a convex shape of four corners, kept or cut away: a graphics device clips to any other with a costly mask.
    // A cool-down draws one each frame, so the wedges are made once, around the origin and in steps of a turn's
    // Steps-th part, and each is placed on its area by the canvas's matrix. One that keeps more than half the area is
    // the wedge of the rest, cut away.
    static void ClipWedge(SKCanvas canvas, Rect area, float turns)
    {
        var isKept = Math.Abs(turns) <= 0.5f;
        var sweep = isKept ? turns : turns - Math.Sign(turns);
        var path = wedges[(int)MathF.Round(sweep * WedgeSteps) + WedgeSteps / 2];
        var before = canvas.TotalMatrix;
        canvas.Translate(area.Center.X, area.Center.Y);
        canvas.Scale(area.Width * 2, area.Height * 2);
        canvas.ClipPath(path, isKept ? SKClipOperation.Intersect : SKClipOperation.Difference, antialias: true);
        canvas.SetMatrix(before);
    }

    static SKPath[] MakeWedges()
    {
        var made = new SKPath[WedgeSteps + 1];
        for (var step = 0; step < made.Length; step++)
            made[step] = Wedge((float)(step - WedgeSteps / 2) / WedgeSteps);
        return made;
    }

    static SKPath Wedge(float sweep)
    {
        const float Top = 0.25f;
        wedge.MoveTo(0, 0);
        foreach (var share in WedgeCorners)
        {
            var (sin, cos) = MathF.SinCos((Top + sweep * share) * MathF.Tau);
            wedge.LineTo(cos, sin);
        }
        wedge.Close();
        return wedge.Detach();
    }

    static void DrawSliced(DrawContext context, Sprite sprite, Matrix3x2 toWorld, Rect area, Color tint)
    {
        var (edge, source, density) = (sprite.Border, sprite.Source, sprite.Density);

        // In a box too small for them the corners shrink alike both ways, and so stay round.
        var shrink = Math.Min(
            1,
            Math.Min(area.Width / (edge.Left + edge.Right), area.Height / (edge.Top + edge.Bottom))
        );
        ReadOnlySpan<float> fromX =
        [
            source.Left,
            source.Left + edge.Left * density,
            source.Right - edge.Right * density,
            source.Right,
        ];
        ReadOnlySpan<float> fromY =
        [
            source.Top,
            source.Top + edge.Top * density,
            source.Bottom - edge.Bottom * density,
            source.Bottom,
        ];
        ReadOnlySpan<float> toX =
        [
            area.Left,
            area.Left + edge.Left * shrink,
            area.Right - edge.Right * shrink,
            area.Right,
        ];
        ReadOnlySpan<float> toY =
        [
            -area.Top,
            -area.Top + edge.Top * shrink,
            -area.Bottom - edge.Bottom * shrink,
            -area.Bottom,
        ];

        context.Place(Matrix3x2.CreateScale(1, -1) * toWorld);
        var paint = context.Tinted(tint);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            if (Cell(toX, toY, column, row) is { Width: > 0, Height: > 0 } target)
                context.Canvas.DrawImage(
                    sprite.Texture.Image,
                    Cell(fromX, fromY, column, row),
                    target,
                    DrawContext.Sampling,
                    paint
                );
    }

    static SKRect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        new(x[column], y[row], x[column + 1], y[row + 1]);

    static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);
}
