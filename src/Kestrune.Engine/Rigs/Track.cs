namespace Kestrune.Engine.Rigs;

/// <summary>One layer of a rig's playback: what plays on it, and what is queued after that.</summary>
[CopiedWithOwner]
public sealed class Track
{
    readonly List<Queued> queue = [];
    int completions;

    public RigAnimation? Animation { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Seconds since it started. It runs on past the end, and can be set to skip ahead.</summary>
    public float Time { get; set; }

    /// <summary>It has played to its end at least once.</summary>
    public bool IsComplete => Animation is not null && Time >= Animation.Duration;

    /// <summary>Where in the animation it stands.</summary>
    public float AnimationTime =>
        Animation is not { Duration: > 0 } ? 0
        : Loop ? Maths.Repeat(Time, Animation.Duration)
        : Math.Min(Time, Animation.Duration);

    internal void Start(RigAnimation? animation, bool loop) =>
        (Animation, Loop, Time, completions) = (animation, loop, 0, 0);

    internal void Enqueue(Queued next) => queue.Add(next);

    internal void ClearQueue() => queue.Clear();

    /// <returns>Whether it reached its end, or the end of a loop, in this step.</returns>
    internal bool Advance(float seconds)
    {
        if (Animation is null)
            return false;
        Time += seconds;
        var before = completions;
        completions =
            Loop && Animation.Duration > 0 ? (int)(Time / Animation.Duration)
            : IsComplete ? Math.Max(before, 1)
            : 0;
        return completions > before;
    }

    internal bool TryTakeDue(bool justCompleted, out Queued next)
    {
        next = default;
        if (queue.Count == 0)
            return false;
        next = queue[0];
        var due = next.Delay > 0 ? Time >= next.Delay : justCompleted || (IsComplete && !Loop);
        if (due)
            queue.RemoveAt(0);
        return due;
    }

    internal readonly record struct Queued(RigAnimation Animation, bool Loop, float Delay);
}
