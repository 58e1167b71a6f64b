namespace Kestrune.Game.Theme;

/// <summary>How a label is lettered. Vary one with <c>Style.Body with { Color = Palette.Good }</c>.</summary>
public sealed record Style(
    float Size,
    Color Color,
    bool Bold = false,
    Outline Outline = default,
    Shadow Shadow = default
)
{
    const float SmallestSize = 15;

    static readonly Shadow Drop = new(Palette.Night with { A = 0.6f }, new Vector2(0, -2));
    static readonly Outline Edge = new(Palette.Night, 2);

    public static readonly Style Body = new(22, Palette.Text);
    public static readonly Style Small = new(18, Palette.Text);
    public static readonly Style Muted = new(20, Palette.Muted);
    public static readonly Style Strong = new(22, Palette.Text, Bold: true, Shadow: Drop);
    public static readonly Style Number = Strong with { Color = Palette.Gold };
    public static readonly Style Good = Strong with { Color = Palette.Good };
    public static readonly Style Bad = Strong with { Color = Palette.Bad };
    public static readonly Style Heading = Number with { Size = 24 };
    public static readonly Style Title = new(28, Palette.Text, Bold: true, Edge, Drop);
    public static readonly Style Huge = new(56, Palette.Gold, Bold: true, new Outline(Palette.Ink, 4), Drop);

    /// <summary>On parchment.</summary>
    public static readonly Style Ink = new(22, Palette.Ink);

    /// <summary>Outlined, to be read over the world or over a picture.</summary>
    public static readonly Style Hud = new(22, Palette.Text, Bold: true, Edge);

    public static readonly Style HudSmall = Hud with { Size = 18 };

    /// <summary>The text shrinks a little before it would overflow.</summary>
    public Label Apply(Label label)
    {
        (label.FontSize, label.MinFontSize) = (Size, Math.Max(SmallestSize, Size * 0.6f));
        (label.Color, label.Bold, label.Outline, label.Shadow) = (Color, Bold, Outline, Shadow);
        return label;
    }
}
