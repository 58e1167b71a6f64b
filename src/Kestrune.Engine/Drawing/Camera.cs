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

    public Vector2 WorldToScreen(Vector3 point) =>
        Vector3.TransformNormal(point - Position, Unturning).XY * PixelsPerUnit + Viewport.Center;

    /// <summary>The point of the world that it shows there, at its own depth.</summary>
    public Vector3 ScreenToWorld(Vector2 point) =>
        Vector3.TransformNormal(((point - Viewport.Center) / PixelsPerUnit).XYZ, Matrix4x4.Transpose(Unturning))
        + Position;

    public override void Draw(DrawContext context)
    {
        if (Owner.Tag != MainTag)
            Display.DrawInset(this);
    }

    /// <summary>
    /// What undoes its turn. An inset's camera may be turned, to look down on what lies flat: it then shows the world
    /// as it sees it, along its own line of sight. The main camera shows the world face on, however it hangs.
    /// </summary>
    internal Matrix4x4 Unturning
    {
        get
        {
            if (Owner.Tag == MainTag || Owner.Angles == Vector3.Zero)
                return Matrix4x4.Identity;
            var turn = Owner.ToWorld;
            var (x, y, z) = (
                Vector3.Normalize(new(turn.M11, turn.M12, turn.M13)),
                Vector3.Normalize(new(turn.M21, turn.M22, turn.M23)),
                Vector3.Normalize(new(turn.M31, turn.M32, turn.M33))
            );
            return new Matrix4x4(x.X, y.X, z.X, 0, x.Y, y.Y, z.Y, 0, x.Z, y.Z, z.Z, 0, 0, 0, 0, 1);
        }
    }

    internal Matrix3x2 ToScreen() =>
        Matrix3x2.CreateTranslation(-Owner.DrawMatrix.Translation)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Viewport.Center);
}
