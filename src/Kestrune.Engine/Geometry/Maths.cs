namespace Kestrune.Engine.Geometry;

/// <summary>The arithmetic that game rules share. Interpolation is clamped, and moving towards a goal lands on it.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) => MoveTowards(from.XYZ, to.XYZ, step).XY;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps into 0 up to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float SmoothStep(float t) => Clamp01(t) * Clamp01(t) * (3 - 2 * Clamp01(t));

    /// <summary>The turn of angles in degrees, taken as a scene object's are: z first, then x, then y.</summary>
    public static Quaternion Turn(Vector3 angles)
    {
        var radians = angles * (MathF.PI / 180);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles in degrees, each above a half turn back and up to a half turn on, that make this turn.</summary>
    public static Vector3 AnglesOf(Quaternion turn)
    {
        var q = Quaternion.Normalize(turn);
        var pitch = MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1));
        var yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new Vector3(HalfTurnOn(pitch), HalfTurnOn(yaw), HalfTurnOn(roll));
    }

    // A half turn back, as rounding may give it, is the half turn on.
    static float HalfTurnOn(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -180 + 1e-3f ? 180 : degrees;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Its direction; zero for a zero vector.</summary>
        public Vector3 Unit => vector == Vector3.Zero ? vector : Vector3.Normalize(vector);
    }

    extension(Vector2 vector)
    {
        public Vector3 XYZ => new(vector, 0);
    }
}
