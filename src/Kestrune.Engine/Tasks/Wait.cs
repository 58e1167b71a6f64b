namespace Kestrune.Engine.Tasks;

/// <summary>Something a step task can yield, to go on in the first frame in which it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

enum WaitPhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>
/// What a step task yields. It can also yield null (one frame), another iterator (run in place), a
/// <see cref="StepTask"/>, an <see cref="IWaitable"/> or a <see cref="Task"/>.
/// </summary>
public sealed class Wait
{
    // Waits are shared. Cut to whole milliseconds, random durations soon repeat as well.
    const float Grain = 1000;
    const int MostShared = 16_384;

    public static readonly Wait PhysicsStep = new(WaitPhase.PhysicsStep);
    public static readonly Wait EndOfFrame = new(WaitPhase.EndOfFrame);

    // Room for the durations of a long fight, so that the table does not grow in it as new ones come.
    const int UsualShared = 1024;

    static readonly Dictionary<(float, bool), Wait> shared = new(UsualShared);

    Wait(WaitPhase phase, float duration = 0, bool isReal = false) =>
        (Phase, Duration, IsReal) = (phase, duration, isReal);

    internal WaitPhase Phase { get; }
    internal float Duration { get; }
    internal bool IsReal { get; }

    public static Wait Seconds(float seconds) => Timed(seconds, isReal: false);

    /// <summary>Runs on through a pause or slow motion.</summary>
    public static Wait RealSeconds(float seconds) => Timed(seconds, isReal: true);

    /// <summary>A wait of exactly this long, uncut and unshared, for a caller that keeps its own.</summary>
    public static Wait Exactly(float seconds) => new(WaitPhase.Frame, seconds);

    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public static IEnumerator While(Func<bool> condition) => Until(() => !condition());

    static Wait Timed(float seconds, bool isReal)
    {
        seconds = MathF.Floor(seconds * Grain) / Grain;
        if (shared.TryGetValue((seconds, isReal), out var wait))
            return wait;
        if (shared.Count == MostShared)
            shared.Clear();
        return shared[(seconds, isReal)] = new Wait(WaitPhase.Frame, seconds, isReal);
    }
}
