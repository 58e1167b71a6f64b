namespace Kestrune.Engine.Widgets;

/// <summary>Text that stands in the world with no canvas, such as a name over a head.</summary>
public sealed class WorldText : Drawable
{
    readonly TextBlock block = new();

    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>In pixels, of which <see cref="PixelsPerUnit"/> make a world unit.</summary>
    public float FontSize { get; set; } = 32;

    public float PixelsPerUnit { get; set; } = 100;
    public bool Bold { get; set; } = true;

    /// <summary>The face it is drawn in; none draws it in the weight of its style.</summary>
    public Typeface? Font { get; set; }
    public bool RichText { get; set; } = true;

    /// <summary>The place of the text that sits at the object's position.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    public Outline Outline { get; set; }
    public Shadow Shadow { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            var size = LaidOut.Size / PixelsPerUnit;
            return Rect.FromCorners(-Align.Fraction * size, (Vector2.One - Align.Fraction) * size);
        }
    }

    TextBlock LaidOut => block.Set(Text, new TextFormat(FontSize, Bold, Align, RichText: RichText, Font: Font));

    public override void Draw(DrawContext context)
    {
        var toWorld = Matrix3x2.CreateScale(1 / PixelsPerUnit) * Owner.DrawMatrix;
        LaidOut.Draw(context, toWorld, default, new TextInk(Color, Color.White, Outline, Shadow));
    }

    protected override void OnDestroy() => block.Release();
}
