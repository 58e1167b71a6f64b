namespace Kestrune.Engine.Widgets.Typography;

/// <summary>Everything but the text that decides where letters go.</summary>
/// <param name="Room">The size of the box that the text wraps in and shrinks to fit.</param>
/// <param name="Font">The face it is drawn in; none draws it in the weight that <paramref name="Bold"/> says.</param>
readonly record struct TextFormat(
    float FontSize,
    bool Bold,
    Anchor Align,
    float LineSpacing = 1,
    bool RichText = true,
    bool Wrap = false,
    float MinFontSize = 0,
    Vector2 Room = default,
    Typeface? Font = null
);

/// <summary>How laid-out text is coloured. Tagged colours replace the hue of <paramref name="Color"/>, not its alpha.</summary>
readonly record struct TextInk(Color Color, Color Tint, Outline Outline, Shadow Shadow)
{
    public Color Blend(Color color) => color with { A = color.A * Color.A } * Tint;
}
