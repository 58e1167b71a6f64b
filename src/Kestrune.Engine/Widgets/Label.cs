namespace Kestrune.Engine.Widgets;

/// <summary>
/// Text in a box. It understands the tags color, b and size, and is laid out again only when something changes. On an
/// object with a fitter, which sizes its box to it, what it is laid out from tells the layout pass when it changes.
/// </summary>
public sealed class Label : Graphic
{
    readonly TextBlock block = new();

    public string Text
    {
        get;
        set => SetLaidOut(ref field, value ?? "");
    } = "";

    /// <summary>Shows the text's translation, while <see cref="Text"/> stays the source text.</summary>
    public bool Translated
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public float FontSize
    {
        get;
        set => SetLaidOut(ref field, value);
    } = 22;

    /// <summary>Best fit: above 0, the text shrinks as far as this size to stay in its box.</summary>
    public float MinFontSize
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Its style: a bold label is drawn at least in the bold weight of its face.</summary>
    public bool Bold
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>The face it is drawn in; none draws it in the weight of its style.</summary>
    public Typeface? Font
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public Anchor Align
    {
        get;
        set => SetLaidOut(ref field, value);
    } = Anchor.Center;

    /// <summary>Breaks lines between words, and inside a word that is longer than a line.</summary>
    public bool Wrap
    {
        get;
        set => SetLaidOut(ref field, value);
    } = true;

    /// <summary>
    /// Text to be shown as it stands among tags: what others wrote, set beside tags of the game's own.
    /// </summary>
    public static string Literal(string text) => Markup.Literal(text);

    public bool RichText
    {
        get;
        set => SetLaidOut(ref field, value);
    } = true;

    public float LineSpacing
    {
        get;
        set => SetLaidOut(ref field, value);
    } = 1;

    public Outline Outline { get; set; }

    public Insets Padding
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>The text is meant to run out of its box, so the linter lets it.</summary>
    public bool MayOverflow { get; set; }

    /// <summary>What the player reads: translated and without tags.</summary>
    public string ShownText => LaidOut.PlainText;

    /// <summary>The width that it needs at full size with no wrapping.</summary>
    public float PreferredWidth => LaidOut.NaturalWidth + Padding.Total.X;

    /// <summary>The height that it needs at full size and its present width.</summary>
    public float PreferredHeight => LaidOut.NaturalHeight + Padding.Total.Y;

    /// <summary>Whether, after wrapping and best fit, it still runs out of its box or had to break a word.</summary>
    public bool Overflows => !MayOverflow && !LaidOut.Fits;

    public int LineCount => LaidOut.LineCount;

    /// <summary>The size after best fit.</summary>
    public float ShownFontSize => LaidOut.FontSize;

    internal Rect TextArea => Padding.Shrink(Owner.Box.Rect);

    internal TextBlock LaidOut =>
        block.Set(
            Translated ? Localization.Get(Text) : Text,
            new TextFormat(
                FontSize,
                Bold,
                Align,
                LineSpacing,
                RichText,
                Wrap,
                MinFontSize,
                Owner.Box.Size - Padding.Total,
                Font
            )
        );

    // What it is laid out from, to which a fitter on its object sizes the box.
    void SetLaidOut<T>(ref T setting, T value)
    {
        if (IsPresent && Owner.IsFitted)
            LayoutPass.Set(ref setting, value);
        else
            setting = value;
    }

    protected override void Paint(DrawContext context, Color tint)
    {
        if (Text.Length > 0 && Color.A > 0)
            LaidOut.Draw(context, Owner.DrawMatrix, TextArea, new TextInk(Color, tint, Outline, Shadow));
    }

    protected override void OnDestroy() => block.Release();
}
