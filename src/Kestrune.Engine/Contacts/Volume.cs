namespace Kestrune.Engine.Contacts;

/// <summary>A collider's shape in the world: an upright block from A to B, or all within a radius of the line from A to B.</summary>
readonly record struct Volume(Vector3 A, Vector3 B, float Radius, bool IsBlock)
{
    const float Touching = 1e-4f;
    const int SearchRounds = 32;

    public Vector3 Min { get; } = Vector3.Min(A, B) - new Vector3(Radius);
    public Vector3 Max { get; } = Vector3.Max(A, B) + new Vector3(Radius);
    public Rect Flat => Rect.FromCorners(Min.XY, Max.XY);

    public static Volume Block(Vector3 min, Vector3 max) => new(min, max, 0, true);

    public static Volume Capsule(Vector3 from, Vector3 to, float radius) => new(from, to, Math.Abs(radius), false);

    public bool Meets(in Volume other) => Meets(other, out _);

    /// <param name="rounds">How many rounds of narrowing it took to tell.</param>
    public bool Meets(in Volume other, out int rounds)
    {
        rounds = 0;
        if (!Vector3.LessThanOrEqualAll(Min, other.Max) || !Vector3.LessThanOrEqualAll(other.Min, Max))
            return false;
        if (IsBlock)
            return other.IsBlock || other.Meets(this, out rounds);

        // The distance from a convex shape has one low point along a line, which narrowing by thirds finds.
        var (from, to) = (A, B);
        for (; rounds < SearchRounds; rounds++)
        {
            var (near, far) = (Vector3.Lerp(from, to, 1 / 3f), Vector3.Lerp(from, to, 2 / 3f));
            var (nearGap, farGap) = (other.DistanceTo(near), other.DistanceTo(far));
            var gap = Math.Min(nearGap, farGap) - Radius;
            if (gap <= Touching)
                return true;
            if (gap > Vector3.Distance(from, to))
                return false;
            (from, to) = nearGap < farGap ? (from, far) : (near, to);
        }
        return false;
    }

    /// <summary>From its surface; 0 or less inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        if (IsBlock)
            return Vector3.Distance(point, Vector3.Clamp(point, Min, Max));
        var line = B - A;
        var along = line == default ? 0 : Maths.Clamp01(Vector3.Dot(point - A, line) / line.LengthSquared());
        return Vector3.Distance(point, A + line * along) - Radius;
    }

    /// <summary>How far along a ray its surface is first met; none for a miss, and for a ray that starts inside it.</summary>
    public float? Trace(Vector3 origin, Vector3 direction, float reach)
    {
        const int MostStrides = 256;
        var travelled = 0f;
        for (var (stride, lastGap) = (0, float.MaxValue); stride < MostStrides && travelled <= reach; stride++)
        {
            var gap = DistanceTo(origin + direction * travelled);
            if (gap <= Touching)
                return stride == 0 ? null : travelled;
            if (gap >= lastGap)
                return null;
            (travelled, lastGap) = (travelled + gap, gap);
        }
        return null;
    }
}
