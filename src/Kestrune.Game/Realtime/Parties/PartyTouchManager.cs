namespace Kestrune.Game.Realtime.Parties;

/// <summary>
/// Drags what the first finger comes down on, if it has a collider, across the plane through it that faces the main
/// camera, keeping the finger where it first touched the object.
/// </summary>
public sealed class PartyTouchManager : Component
{
    // The camera draws everything, so the ray starts well in front of anything it could meet.
    const float Reach = 1000;

    /// <summary>The object being dragged.</summary>
    public SceneObject? gObj;

    /// <summary>A point of the drag plane, and the way it faces.</summary>
    public (Vector3 Point, Vector3 Normal) objPlane;

    /// <summary>From the point under the finger to the object.</summary>
    public Vector3 m0;

    /// <summary>Never written.</summary>
    public Label? tCount;

    /// <summary>From the screen point on the camera's near side straight through to its far side.</summary>
    public static (Vector3 Origin, Vector3 Direction) GenerateTouchRay(Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return (point.XYZ, Vector3.UnitZ);
        var (near, far) = (
            OnScreen(camera, point, camera.Position.Z - Reach),
            OnScreen(camera, point, camera.Position.Z + Reach)
        );
        return (near, far - near);
    }

    protected override void OnUpdate()
    {
        if (Pointers.Touches.Count == 0 || Camera.Main is not { } camera)
            return;
        var touch = Pointers.Touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                var (origin, direction) = GenerateTouchRay(touch.Position);
                if (Physics.Cast(origin, direction) is not { } hit)
                    return;
                gObj = hit.Collider.Owner;
                objPlane = (gObj.Position, Vector3.UnitZ);
                m0 = gObj.Position - OnPlane(camera, touch.Position);
                break;
            case TouchPhase.Moved when gObj.Exists():
                gObj.Position = OnPlane(camera, touch.Position) + m0;
                break;
            case TouchPhase.Ended when gObj.Exists():
                gObj = null;
                break;
        }
    }

    // The camera looks straight along its depth, so its rays all meet the plane where the screen point lies over it.
    Vector3 OnPlane(Camera camera, Vector2 point) => OnScreen(camera, point, objPlane.Point.Z);

    static Vector3 OnScreen(Camera camera, Vector2 point, float depth) =>
        camera.ScreenToWorld(point) with
        {
            Z = depth,
        };
}
