namespace Kestrune.Server.Tests.Support;

/// <summary>A clock that stands still until a test moves it, and runs the server's timers only then.</summary>
public sealed class TestClock : TimeProvider
{
    readonly List<SteppedTimer> timers = [];
    DateTimeOffset now = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Moves the clock on, and runs each timer as often as it falls due on the way, in their order.</summary>
    public void Advance(double seconds)
    {
        var end = now + TimeSpan.FromSeconds(seconds);
        while (NextDue(end) is { } timer)
        {
            now = timer.Due!.Value;
            timer.Fire();
        }
        now = end;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (timers)
            timers.Add(timer);
        return timer;
    }

    SteppedTimer? NextDue(DateTimeOffset end)
    {
        lock (timers)
            return timers.Where(timer => timer.Due <= end).MinBy(timer => timer.Due);
    }

    void Remove(SteppedTimer timer)
    {
        lock (timers)
            timers.Remove(timer);
    }

    sealed class SteppedTimer(TestClock clock, TimerCallback callback, object? state) : ITimer
    {
        TimeSpan period;

        /// <summary>When it runs next; never while it is stopped.</summary>
        public DateTimeOffset? Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            this.period = period;
            Due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime;
            return true;
        }

        public void Fire()
        {
            Due = period > TimeSpan.Zero && period != Timeout.InfiniteTimeSpan ? Due + period : null;
            callback(state);
        }

        public void Dispose() => clock.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
