/*
 * Describes an upright rectangle with y growing upwards, and derives others from corners, a
 * centre, a union or a transform.
 */
namespace Kestrune.Engine.Geometry;

/// <summary>An upright rectangle from its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Shared edges count: spans of 0 to 2 and 2 to 5 overlap.
    /// </summary>
    public bool Overlaps(Rect other) => X <= other.Right && other.X <= Right && Y <= other.Top && other.Y <= Top;

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The upright rectangle that holds this one once it is transformed.</summary>
    public Rect Transformed(Matrix3x2 by)
    {
        // Absolute factors give the full extent on each axis, whatever the signs. A quarter turn
        // (M11 and M22 0, M12 1, M21 -1) makes 4 by 2 into 2 by 4.
        var size = new Vector2(
            Math.Abs(by.M11) * Width + Math.Abs(by.M21) * Height,
            Math.Abs(by.M12) * Width + Math.Abs(by.M22) * Height
        );
        return Around(Vector2.Transform(Center, by), size);
    }
}
