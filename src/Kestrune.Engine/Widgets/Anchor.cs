namespace Kestrune.Engine.Widgets;

/// <summary>One of the nine places of a rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Distances in from the four edges. One number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Shrink(Rect area) => new(area.X + Left, area.Y + Bottom, area.Width - Total.X, area.Height - Total.Y);
}

/// <summary>A tinted copy drawn behind something; the offset has y up.</summary>
public readonly record struct Shadow(Color Color, Vector2 Offset);

/// <summary>A line around letters or a plain shape.</summary>
public readonly record struct Outline(Color Color, float Width);

public static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>(0, 0) is the lower left, (1, 1) the upper right.</summary>
        public Vector2 Fraction => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
    }
}
