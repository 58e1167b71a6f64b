namespace Kestrune.Engine.Contacts;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Questions about the colliders that are switched on, as they stand now.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    // What a mover keeps between itself and a floor or wall that it slides along.
    const float Skin = 1e-3f;

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    // As many as a crowded field has, with its shots, so that a mover's first slide in a fight grows no list.
    const int MostCollidersExpected = 2048;

    static readonly List<Collider> colliders = new(MostCollidersExpected);

    /// <summary>The nearest collider along a ray, leaving out those that it starts in.</summary>
    public static RayHit? Cast(Vector3 origin, Vector3 direction, float reach = float.MaxValue, int layers = AllLayers)
    {
        RayHit? nearest = null;
        direction = direction.Unit;
        foreach (var collider in World.FindAll(colliders))
            if (
                Counts(collider, layers)
                && collider.Volume.Trace(origin, direction, reach) is { } distance
                && (nearest is null || distance < reach)
            )
                (nearest, reach) = (new RayHit(collider, origin + direction * distance, distance), distance);
        return nearest;
    }

    /// <summary>The collider nearest the main camera under a screen point.</summary>
    public static RayHit? CastFromScreen(Vector2 point, int layers = AllLayers)
    {
        const float BehindCamera = 100;
        return Camera.Main is { } camera
            ? Cast(
                camera.ScreenToWorld(point) with
                {
                    Z = camera.Position.Z - BehindCamera,
                },
                Vector3.UnitZ,
                layers: layers
            )
            : null;
    }

    /// <param name="into">Emptied and filled, so that a search in every step allocates nothing.</param>
    public static List<Collider> Overlapping(
        Vector3 center,
        float radius,
        List<Collider>? into = null,
        int layers = AllLayers
    )
    {
        (into ??= []).Clear();
        foreach (var collider in World.FindAll(colliders))
            if (Counts(collider, layers) && collider.Volume.DistanceTo(center) <= radius)
                into.Add(collider);
        return into;
    }

    /// <summary>As much of a move as floors and walls allow, sideways first and then up or down.</summary>
    internal static Vector3 Slide(Collider mover, Vector3 move)
    {
        var (min, max) = (mover.Volume.Min, mover.Volume.Max);
        World.FindAll(colliders);
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var obstacle in colliders)
                if (obstacle is { Solid: true, IsLive: true } && !obstacle.Owner.IsUnder(mover.Owner))
                    move[axis] = Limit(min, max, obstacle.Volume, axis, move[axis]);
            min[axis] += move[axis];
            max[axis] += move[axis];
        }
        return move;
    }

    static float Limit(Vector3 min, Vector3 max, Volume obstacle, int axis, float move)
    {
        var across = 1 - axis;
        if (
            max.Z < obstacle.Min.Z
            || min.Z > obstacle.Max.Z
            || max[across] - Skin <= obstacle.Min[across]
            || min[across] + Skin >= obstacle.Max[across]
        )
            return move;

        // What has sunk into an obstacle by less than half its own size goes no deeper; what is deeper is let through.
        var middle = (min[axis] + max[axis]) / 2;
        if (move > 0 && middle <= obstacle.Min[axis])
            return Math.Min(move, Gap(obstacle.Min[axis] - max[axis]));
        if (move < 0 && middle >= obstacle.Max[axis])
            return Math.Max(move, -Gap(min[axis] - obstacle.Max[axis]));
        return move;
    }

    static float Gap(float distance) => distance < Skin ? 0 : distance;

    static bool Counts(Collider collider, int layers) => collider.IsLive && (layers & 1 << collider.Owner.Layer) != 0;
}
