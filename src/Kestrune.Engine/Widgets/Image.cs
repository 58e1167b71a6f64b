namespace Kestrune.Engine.Widgets;

/// <summary>The side or the way round from which a partly filled image grows.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite in a box, sliced if the sprite has a border. With no sprite it shows nothing, unless it is solid.</summary>
public sealed class Image : Graphic, IShowsArt
{
    public Image() => TakesTaps = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn behind the sprite over the whole box, unaffected by fill and by the colour's hue.</summary>
    public Sprite? Backdrop { get; set; }

    /// <summary>Drawn over the sprite as <see cref="Backdrop"/> is drawn behind it.</summary>
    public Sprite? Frame { get; set; }

    /// <summary>Keeps the sprite in from the box's edges, and so from its backdrop and frame.</summary>
    public Insets Padding { get; set; }

    /// <summary>With no sprite, it is a plain shape in its colour.</summary>
    public bool Solid { get; set; }

    /// <summary>Of the plain shape.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Of the plain shape.</summary>
    public Outline Outline { get; set; }

    public bool KeepAspect { get; set; }

    /// <summary>How much of it shows, from 0 to 1. Round fills start at the top.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public FillFrom FillFrom { get; set; }

    Sprite? Shown =>
        (
            Sprite is null ? null
            : Canvas.KeepsWidgetParts ? WidgetParts.Of(Owner).Button?.StateSprite
            : Get<Button>()?.StateSprite
        ) ?? Sprite;

    /// <summary>Shows a PNG, JPEG or WebP file; false, and no change, if the bytes are none.</summary>
    public bool Load(byte[] bytes, string name = "")
    {
        if (Texture.FromEncoded(bytes) is not { } texture)
            return false;
        Sprite = new Sprite(name, texture);
        return true;
    }

    public void SizeToSprite() => Owner.Box.Size = Sprite?.Size ?? Owner.Box.Size;

    public void ListArt(Preload preload) => preload.Add([Sprite, Backdrop, Frame]);

    protected override void Paint(DrawContext context, Color tint)
    {
        if (Color.A <= 0)
            return;
        var (box, toWorld) = (Owner.Box.Rect, Owner.DrawMatrix);
        var faded = tint with { A = tint.A * Color.A };
        if (Backdrop is not null)
            Shapes.DrawSprite(context, Backdrop, toWorld, box, faded);
        if (Fill > 0 && (Solid || Sprite is not null))
            PaintFilled(context, toWorld, ContentArea(box), faded.A, Color * tint);
        if (Frame is not null)
            Shapes.DrawSprite(context, Frame, toWorld, box, faded);
    }

    Rect ContentArea(Rect box)
    {
        var area = Padding.Shrink(box);
        if (!KeepAspect || Sprite is null)
            return area;
        var scale = area.Size / Sprite.Size;
        return Rect.Around(area.Center, Sprite.Size * Math.Min(scale.X, scale.Y));
    }

    void PaintFilled(DrawContext context, Matrix3x2 toWorld, Rect area, float alpha, Color color)
    {
        if (Fill < 1)
        {
            context.Canvas.Save();
            context.Place(toWorld);
            Shapes.ClipFill(context.Canvas, area, FillFrom, Fill);
        }
        if (Shadow.Color.A > 0)
        {
            var shifted = Matrix3x2.CreateTranslation(Shadow.Offset) * toWorld;
            PaintShape(context, shifted, area, Shadow.Color with { A = Shadow.Color.A * alpha }, default);
        }
        PaintShape(
            context,
            toWorld,
            area,
            color,
            Outline with
            {
                Color = Outline.Color with { A = Outline.Color.A * alpha },
            }
        );
        if (Fill < 1)
            context.Canvas.Restore();
    }

    void PaintShape(DrawContext context, Matrix3x2 toWorld, Rect area, Color color, Outline outline)
    {
        if (Shown is { } sprite)
            Shapes.DrawSprite(context, sprite, toWorld, area, color);
        else
            Shapes.DrawPlain(context, toWorld, area, color, CornerRadius, outline);
    }
}
