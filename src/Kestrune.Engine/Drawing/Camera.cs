namespace Kestrune.Engine.Drawing;

/// <summary>
/// An orthographic view of the world. The main camera fills the screen; any other is an inset, drawn at its own
/// place in the sorting order.
/// </summary>
public sealed class Camera : Drawable
{
    public const string MainTag = "MainCamera";

    public static Camera? Main => World.FindTagged(MainTag)?.Get<Camera>();

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The layers it shows, one bit each.</summary>
    public int LayerMask { get; set; } = ~0;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Where on the screen it draws, in screen pixels.</summary>
    public Rect Viewport { get; set; } = Display.Screen;

    public float Aspect => Viewport.Width / Viewport.Height;

    /// <summary>The part of the world that it shows.</summary>
    public Rect ViewBounds => Rect.Around(Position.XY, new Vector2(Aspect, 1) * (2 * Size));

    public override bool IsOnScreen => true;

    float PixelsPerUnit => Viewport.Height / (2 * Size);

    /// <summary>Makes a scene's main camera.</summary>
    public static Camera CreateMain(float size, Vector3 position = default) =>
        new SceneObject("Main Camera") { Tag = MainTag, LocalPosition = position }.Add(new Camera { Size = size });

    public bool Sees(int layer) => (LayerMask & 1 << layer) != 0;

    public Vector2 WorldToScreen(Vector3 point) => (point - Position).XY * PixelsPerUnit + Viewport.Center;

    public Vector3 ScreenToWorld(Vector2 point) => ((point - Viewport.Center) / PixelsPerUnit + Position.XY).XYZ;

    public override void Draw(DrawContext context)
    {
        if (Owner.Tag != MainTag)
            Display.DrawInset(this);
    }

    internal Matrix3x2 ToScreen() =>
        Matrix3x2.CreateTranslation(-Owner.DrawMatrix.Translation)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Viewport.Center);
}
