namespace Kestrune.Engine.Widgets.Controls;

/// <summary>Moves its content within the content's parent, by drag, fling or wheel. Put a <see cref="Mask"/> on that parent.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float WheelStep = 90;
    const float RestingSpeed = 4;
    const float RestingDistance = 0.1f;
    const float PullResistance = 0.45f;
    const float SpeedSmoothing = 0.4f;

    // An elastic edge has pulled the content most of the way back after this many time constants.
    const float SettlingRate = 1.5f;

    [NotCopied]
    Vector2 dragged,
        lastOffset;

    public required Box Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float Glide { get; set; } = 0.135f;

    /// <summary>About how many seconds content pulled past its end takes to return; at 0 it cannot be pulled past.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>When off, the content has no ends.</summary>
    public bool Bounded { get; set; } = true;

    public Vector2 Velocity { get; set; }

    /// <summary>Shows how far the view is scrolled: it is sized and moved within its parent, and hidden if all fits.</summary>
    public Graphic? Thumb { get; set; }

    /// <summary>Raised, with <see cref="Progress"/>, in each frame in which the content has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    [field: NotCopied]
    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's lower left, (1, 1) its upper right; outside that it is pulled past an end.</summary>
    public Vector2 Progress
    {
        get
        {
            var (passed, range) = (View.Min - ContentRect.Min, Range);
            return new Vector2(range.X > 0 ? passed.X / range.X : 0, range.Y > 0 ? passed.Y / range.Y : 1);
        }
        set
        {
            Layout.RebuildNow(Content);
            Velocity = default;
            Content.Offset += (Home(value) - ContentRect.Min) * Axes;
        }
    }

    SceneObject Viewport => Content.Owner.Parent ?? Owner;
    Rect View => Viewport.Box.Rect;
    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    Vector2 Range => Vector2.Max(ContentRect.Size - View.Size, default);

    Rect ContentRect =>
        Content.Rect.Transformed(
            Matrix3x2.CreateScale(Content.Owner.LocalScale.XY)
                * Matrix3x2.CreateTranslation(Content.Owner.LocalPosition.XY)
        );

    /// <summary>How far the content is past its ends.</summary>
    Vector2 Overshoot =>
        Bounded ? (ContentRect.Min - Vector2.Clamp(ContentRect.Min, Home(Vector2.One), Home(default))) * Axes : default;

    /// <summary>The content fits in the view, so that it is at both of its ends.</summary>
    public bool Fits => Range == default;

    public void ScrollToTop() => Progress = Progress with { Y = 1 };

    public void ScrollToBottom() => Progress = Progress with { Y = 0 };

    public void Stop() => Velocity = default;

    public void OnDragStart(Pointer pointer) => (IsDragging, Velocity, dragged) = (true, default, default);

    public void OnDrag(Pointer pointer)
    {
        if (!IsDragging)
            return;
        var move = (pointer.LocalTo(Viewport) - Viewport.ScreenToLocal(pointer.Position - pointer.Move)) * Axes;
        dragged += move;
        Shift(move);
    }

    public void OnDragEnd(Pointer pointer) => IsDragging = false;

    public void OnWheel(float notches)
    {
        Velocity = default;
        Shift((Vertical ? -Vector2.UnitY : Axes) * notches * WheelStep);
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, default);

    protected override void OnLateUpdate()
    {
        if (IsDragging)
            (Velocity, dragged) = (
                Inertia ? Vector2.Lerp(Velocity, dragged / Clock.RealDelta, SpeedSmoothing) : default,
                default
            );
        else
            Coast();
        ShowThumb();
        if (Content.Offset == lastOffset)
            return;
        lastOffset = Content.Offset;
        Scrolled.Raise(Progress);
    }

    /// <summary>Where the content's lower left is at this progress. Content smaller than the view rests by its pivot.</summary>
    Vector2 Home(Vector2 progress) =>
        View.Min - Range * progress + Vector2.Max(View.Size - ContentRect.Size, default) * Content.Pivot;

    void Shift(Vector2 move)
    {
        var before = Overshoot;
        Content.Offset += move;
        Content.Offset -= Elasticity > 0 ? (Overshoot - before) * (1 - PullResistance) : Overshoot;
    }

    void Coast()
    {
        if (Velocity != default)
        {
            Shift(Velocity * Axes * Clock.RealDelta);
            Velocity *= MathF.Pow(Glide, Clock.RealDelta);
            if (Velocity.Length() < RestingSpeed)
                Velocity = default;
        }
        var overshoot = Overshoot;
        if (overshoot == default)
            return;
        var kept =
            Elasticity > 0 && overshoot.Length() > RestingDistance
                ? MathF.Exp(-SettlingRate * Clock.RealDelta / Elasticity)
                : 0;
        Content.Offset -= overshoot * (1 - kept);
        Velocity *= kept * kept;
    }

    void ShowThumb()
    {
        if (Thumb is null)
            return;
        var axis = Vertical ? 1 : 0;
        Thumb.Opacity = Range[axis] > 0 ? 1 : 0;
        if (Range[axis] <= 0)
            return;
        var (box, share) = (Thumb.Owner.Box, View.Size[axis] / ContentRect.Size[axis]);
        var (min, max) = (box.AnchorMin, box.AnchorMax);
        min[axis] = Maths.Clamp01(Progress[axis]) * (1 - share);
        max[axis] = min[axis] + share;
        box.SetAnchors(min, max);
    }
}
