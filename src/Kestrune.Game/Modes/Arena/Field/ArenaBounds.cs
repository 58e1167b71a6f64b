namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// The arena's floor seen from the stands: x runs along it, and y runs into it, so a fighter further up stands further
/// back and is drawn behind those in front.
/// </summary>
public static class ArenaBounds
{
    public const float MinX = -16.59f,
        MaxX = 14.79f,
        MinY = -12.205f,
        MaxY = -3.065f;

    // Where the camera's rig may go; the camera itself hangs a little above it.
    public const float CameraMinX = -10,
        CameraMaxX = 10,
        CameraMinY = -9,
        CameraMaxY = 6.5f;

    /// <summary>Where the two sides start, at the two ends of the floor.</summary>
    public const float LeftStartX = -15.36f,
        RightStartX = 13.8f;

    /// <summary>The middle of the floor's depth, where a lone fighter of a side starts.</summary>
    public const float StartY = (MinY + MaxY) / 2;

    /// <summary>A hit reaches only a fighter within this much of the striker's depth.</summary>
    public const float Reach = 0.8f;

    /// <summary>Kept on the floor, and as far back as it stands up the floor.</summary>
    public static Vector3 Keep(Vector3 position)
    {
        var (x, y) = (Math.Clamp(position.X, MinX, MaxX), Math.Clamp(position.Y, MinY, MaxY));
        return new Vector3(x, y, DepthOf(y));
    }

    public static float DepthOf(float y) => (y + 3) * 2;

    public static bool WithinReach(SceneObject a, SceneObject b) => Math.Abs(a.Position.Y - b.Position.Y) < Reach;
}
