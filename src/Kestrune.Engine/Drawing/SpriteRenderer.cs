namespace Kestrune.Engine.Drawing;

/// <summary>Draws one sprite in the world.</summary>
public sealed class SpriteRenderer : Drawable, IShowsArt
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Nearer layers of scenery, of this one's size and at its height, that fill the view from side to side. It is not
    /// drawn where they are solid.
    /// </summary>
    public Texture[] HiddenBy { get; set; } = [];

    /// <summary>Whether it shows a large picture, as scenery does, drawn only where its picture paints.</summary>
    public bool IsPicture => Sprite?.Texture.Coverage is not null;

    public override Rect LocalBounds => Sprite?.WorldRect.Transformed(Flip) ?? default;

    Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    public void ListArt(Preload preload) => preload.Add(Sprite);

    public override void Draw(DrawContext context)
    {
        if (Sprite is not null && Color.A > 0)
            context.DrawSprite(Sprite, Flip * Owner.DrawMatrix, Sprite.WorldRect, Color, Additive, HiddenBy);
    }
}
