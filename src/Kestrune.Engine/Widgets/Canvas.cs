namespace Kestrune.Engine.Widgets;

public enum CanvasSpace
{
    /// <summary>Fills the screen; world positions in it are screen pixels.</summary>
    Screen,

    /// <summary>Fills the screen, but stands before a camera, so that world positions in it are world units.</summary>
    Camera,

    /// <summary>Part of the world, like a name plate: its object's scale turns pixels into units.</summary>
    World,
}

/// <summary>
/// Draws the widgets, rigs and sprites under it in tree order. A canvas inside another is just part of it until it is
/// given a sorting order: that lifts it out, for drawing and for taps.
/// </summary>
public sealed class Canvas : Drawable
{
    /// <summary>Only the outermost canvas's counts.</summary>
    public CanvasSpace Space { get; set; }

    /// <summary>The main camera if none is given.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far before its camera it stands.</summary>
    public float Distance { get; set; } = 10;

    /// <summary>When off, taps pass through everything it draws.</summary>
    public bool TakesTaps { get; set; } = true;

    /// <summary>
    /// Whether what drawing a widget asks of its object's components is kept until they change (see
    /// <see cref="WidgetParts"/>): off, for comparing that with asking it of every widget in every frame.
    /// </summary>
    public static bool KeepsWidgetParts { get; set; } = true;

    [OnReset]
    static void Reset() => KeepsWidgetParts = true;

    public Canvas Outermost => Host is Canvas outer ? outer.Outermost : this;

    public override bool IsHost => true;
    public override bool IsOnScreen => Outermost.Space != CanvasSpace.World;
    public override Rect LocalBounds => Owner.Box.Rect;

    Camera? Viewer => Camera.IfExists() ?? Camera.Main;

    /// <summary>Notes the order it will have once <see cref="Drawable.HasOwnOrder"/> is on, without lifting it.</summary>
    public void PresetOrder(int order)
    {
        var lifted = HasOwnOrder || Host is null;
        SortingOrder = order;
        HasOwnOrder = lifted;
    }

    public Vector3 ScreenToWorld(Vector2 point) =>
        IsOnScreen
            ? Outermost.Owner.PointToWorld((point - Display.Screen.Center).XYZ)
            : Outermost.Viewer?.ScreenToWorld(point) ?? point.XYZ;

    public Vector2 WorldToScreen(Vector3 point) =>
        IsOnScreen
            ? Outermost.Owner.PointToLocal(point).XY + Display.Screen.Center
            : Outermost.Viewer?.WorldToScreen(point) ?? point.XY;

    public override void Draw(DrawContext context)
    {
        LookAtScreen(context);
        WidgetPainter.DrawTree(Owner, context, Color.White);
    }

    public override void DrawDetached(Drawable descendant, DrawContext context)
    {
        LookAtScreen(context);
        WidgetPainter.DrawLifted(descendant, context);
    }

    protected override void OnEnabled()
    {
        LayoutPass.Start();

        // Any other waits for the frame's end: it may be about to be put inside another canvas.
        if (Space == CanvasSpace.Camera)
            FitScreen();
    }

    internal void FitScreen()
    {
        if (Host is not null || Space == CanvasSpace.World)
            return;
        var (position, scale) =
            Space == CanvasSpace.Camera && Viewer is { } camera
                ? (camera.Position + Vector3.UnitZ * Distance, 2 * camera.Size / Display.Height)
                : (Display.Screen.Center.XYZ, 1);
        Owner.Box.Pivot = Anchor.Center.Fraction;
        Owner.Box.Size = Display.Screen.Size;
        Owner.Position = position;
        if (Owner.LocalScale.X != scale)
            Owner.LocalScale = new Vector3(scale);
    }

    // Drawn from its own place rather than the camera's, so that it never trembles when the camera moves.
    void LookAtScreen(DrawContext context)
    {
        if (IsOnScreen && Matrix3x2.Invert(Outermost.Owner.DrawMatrix, out var toCanvas))
            context.View = toCanvas * Matrix3x2.CreateTranslation(Display.Screen.Center) * context.ScreenView;
    }
}
