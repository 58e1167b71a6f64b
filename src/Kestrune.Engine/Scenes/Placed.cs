namespace Kestrune.Engine.Scenes;

/// <summary>The 3D transform of a scene object: y is up, z is depth, angles are degrees.</summary>
public abstract class Placed : SceneItem
{
    // A longer move in one physics step is a jump to a new place, which drawing must not smear.
    const float LongestSmoothedMove = 2.5f;

    Vector3 localPosition,
        localAngles,
        localScale = Vector3.One;
    Vector3 stepMove;
    int movedInStep = -1;
    Matrix4x4 toWorld;
    bool stale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;
            if (Clock.InPhysicsStep)
            {
                stepMove = (movedInStep == Clock.PhysicsStep ? stepMove : Vector3.Zero) + value - localPosition;
                movedInStep = Clock.PhysicsStep;
            }
            Change(ref localPosition, value);
            if (IsBoxed)
                NoteBoxMoved();
        }
    }

    /// <summary>It is a widget's, whose moves a list or grid that holds it puts right.</summary>
    internal bool IsBoxed { get; set; }

    private protected abstract void NoteBoxMoved();

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalAngles
    {
        get => localAngles;
        set => Change(ref localAngles, value);
    }

    public Vector3 Position
    {
        get => Above is null ? localPosition : ToWorld.Translation;
        set => LocalPosition = Above?.PointToLocal(value) ?? value;
    }

    /// <summary>Its own angles plus those of its parents.</summary>
    public Vector3 Angles
    {
        get => localAngles + (Above?.Angles ?? default);
        set => LocalAngles = value - (Above?.Angles ?? default);
    }

    /// <summary>Its own scale times those of its parents.</summary>
    public Vector3 Scale => localScale * (Above?.Scale ?? Vector3.One);

    public Matrix4x4 ToWorld
    {
        get
        {
            if (!stale)
                return toWorld;
            toWorld = Matrix4x4.CreateScale(localScale);
            if (localAngles != Vector3.Zero)
                toWorld *= Rotation;
            toWorld.Translation = localPosition;
            if (Above is { } above)
                toWorld *= above.ToWorld;
            stale = false;
            return toWorld;
        }
    }

    // The turn of the camera that is drawing, undone on all that it draws; none while the main camera draws.
    static Matrix4x4 viewTurn = Matrix4x4.Identity;
    static bool isViewTurned;

    /// <summary>Draws through a turned camera until the next call: <paramref name="undo"/> takes its turn away.</summary>
    internal static void TurnView(Matrix4x4 undo) => (viewTurn, isViewTurned) = (undo, !undo.IsIdentity);

    /// <summary>Where it is drawn: flat, as the camera that is drawing looks at it, and eased between physics steps.</summary>
    public Matrix3x2 DrawMatrix
    {
        get
        {
            var m = ToWorld;
            var lag = DrawLag;
            if (isViewTurned)
                (m, lag) = (m * viewTurn, Vector3.TransformNormal(lag, viewTurn));
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41 - lag.X, m.M42 - lag.Y);
        }
    }

    private protected abstract Placed? Above { get; }

    Matrix4x4 Rotation
    {
        get
        {
            var radians = localAngles * (MathF.PI / 180);
            var turn = Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            return IsSquare(localAngles) ? Squared(turn) : turn;
        }
    }

    // Quarter and half turns are made exact: a sine that falls just short of nothing would mix a little of one axis
    // into another, and a place set in the world and read back under such a parent would creep.
    static bool IsSquare(Vector3 angles) => angles.X % 90 == 0 && angles.Y % 90 == 0 && angles.Z % 90 == 0;

    static Matrix4x4 Squared(Matrix4x4 turn) =>
        new(
            MathF.Round(turn.M11),
            MathF.Round(turn.M12),
            MathF.Round(turn.M13),
            0,
            MathF.Round(turn.M21),
            MathF.Round(turn.M22),
            MathF.Round(turn.M23),
            0,
            MathF.Round(turn.M31),
            MathF.Round(turn.M32),
            MathF.Round(turn.M33),
            0,
            0,
            0,
            0,
            1
        );

    Vector3 DrawLag
    {
        get
        {
            var lag = Above?.DrawLag ?? default;
            if (movedInStep != Clock.PhysicsStep)
                return lag;
            var move = Above is { } above ? Vector3.TransformNormal(stepMove, above.ToWorld) : stepMove;
            return move.XY.Length() > LongestSmoothedMove ? lag : lag + move * (1 - Clock.StepFraction);
        }
    }

    /// <summary>Draws it where it is now, without easing the move that it made in this physics step.</summary>
    public void SkipEasing() => movedInStep = -1;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world)
    {
        var turned = (Above?.PointToLocal(world) ?? world) - localPosition;
        if (localAngles != Vector3.Zero)
            turned = Vector3.TransformNormal(turned, Matrix4x4.Transpose(Rotation));
        return Unscale(turned, localScale);
    }

    /// <summary>Moves it along its own axes.</summary>
    public void Translate(Vector3 move) =>
        Position += Vector3.TransformNormal(
            move,
            Matrix4x4.CreateFromYawPitchRoll(
                float.DegreesToRadians(Angles.Y),
                float.DegreesToRadians(Angles.X),
                float.DegreesToRadians(Angles.Z)
            )
        );

    private protected abstract void InvalidateChildren();

    internal void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        InvalidateChildren();
    }

    /// <summary>After a change of parent, puts it back where it stood in the world. This is no move for drawing to ease.</summary>
    private protected void Restore(Vector3 position, Vector3 angles, Vector3 scale)
    {
        Change(ref localPosition, Above?.PointToLocal(position) ?? position);
        Angles = angles;
        LocalScale = Unscale(scale, Above?.Scale ?? Vector3.One);
    }

    /// <summary>An axis that is scaled to nothing is left as it is.</summary>
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    void Change(ref Vector3 part, Vector3 value)
    {
        part = value;
        Invalidate();
    }
}
