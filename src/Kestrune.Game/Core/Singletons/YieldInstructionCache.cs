namespace Kestrune.Game.Core.Singletons;

/// <summary>The shared wait objects: one for each duration asked for, kept by its exact value.</summary>
public static class YieldInstructionCache
{
    static readonly Dictionary<float, Wait> _timeInterval = new(new FloatComparer());

    public static Wait WaitForEndOfFrame => Wait.EndOfFrame;
    public static Wait WaitForFixedUpdate => Wait.PhysicsStep;

    public static Wait WaitForSeconds(float seconds)
    {
        if (!_timeInterval.TryGetValue(seconds, out var wait))
            _timeInterval[seconds] = wait = Wait.Exactly(seconds);
        return wait;
    }

    [OnReset]
    static void Reset() => _timeInterval.Clear();

    /// <summary>Two durations are one only when they compare equal.</summary>
    sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;

        public int GetHashCode(float value) => value.GetHashCode();
    }
}
