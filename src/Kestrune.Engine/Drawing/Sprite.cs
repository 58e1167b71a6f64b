namespace Kestrune.Engine.Drawing;

/// <summary>The edges of a sliced sprite that do not stretch, in canvas pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A named region of a texture.</summary>
/// <param name="Source">In texels, from the texture's upper left.</param>
public sealed record Sprite(string Name, Texture Texture, SKRect Source)
{
    public Sprite(string name, Texture texture)
        : this(name, texture, SKRect.Create(texture.Width, texture.Height)) { }

    /// <summary>The point that sits on the object's position: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Texels to a canvas pixel: above 1 it stays sharp in a large window.</summary>
    public float Density { get; init; } = 1;

    /// <summary>Canvas pixels to a world unit, for a sprite renderer.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Border Border { get; init; }

    /// <summary>
    /// The largest rectangle of its texels that are opaque, in its texture's texels, where its atlas was packed knowing
    /// it; else unknown, and read from its pixels when asked (<see cref="Texture.OpaqueOf"/>).
    /// </summary>
    public SKRect? Opaque { get; init; }

    /// <summary>In canvas pixels.</summary>
    public Vector2 Size => new Vector2(Source.Width, Source.Height) / Density;

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Rect WorldRect =>
        Rect.FromCorners(-Pivot * Size / PixelsPerUnit, (Vector2.One - Pivot) * Size / PixelsPerUnit);
}
