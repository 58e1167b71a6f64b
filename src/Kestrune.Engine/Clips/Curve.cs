namespace Kestrune.Engine.Clips;

/// <summary>How a value arrives at a key.</summary>
public enum Ease
{
    /// <summary>Flows through keys without overshooting, and slows where it turns round.</summary>
    Flow,
    Linear,

    /// <summary>Starts slowly and arrives at full speed.</summary>
    In,

    /// <summary>Starts at full speed and settles.</summary>
    Out,

    /// <summary>Keeps the earlier value until the key.</summary>
    Step,
}

public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.Flow);

/// <summary>A number over time. Before its first key and after its last it holds still.</summary>
/// <param name="closed">Its last key is its first again, so motion flows across the seam.</param>
public sealed class Curve(CurveKey[] keys, bool closed = false)
{
    // Worked out once, since a rig reads its curves for every bone in every frame. A single key has none.
    readonly float[] slopes =
        keys.Length < 2 ? [] : [.. Enumerable.Range(0, keys.Length).Select(key => SlopeAt(keys, closed, key))];

    public float Length => keys[^1].Time;

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        return from.Value
            + to.Ease switch
            {
                Ease.Linear => rise * t,
                Ease.In => rise * t * t,
                Ease.Out => rise * t * (2 - t),
                Ease.Step => 0,
                _ => rise * Maths.SmoothStep(t) + span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t),
            };
    }

    /// <summary>The harmonic mean of the slopes on both sides, which never overshoots.</summary>
    static float SlopeAt(CurveKey[] keys, bool closed, int key)
    {
        var last = keys.Length - 1;
        if (!closed && (key == 0 || key == last))
            return 0;
        var (before, after) = (SlopeInto(keys, key == 0 ? last : key), SlopeInto(keys, key == last ? 1 : key + 1));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    static float SlopeInto(CurveKey[] keys, int key) =>
        (keys[key].Value - keys[key - 1].Value) / (keys[key].Time - keys[key - 1].Time);
}
