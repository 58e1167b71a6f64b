using System.Diagnostics;

namespace Kestrune.Desktop;

// The window plays frames as the wall clock gives them: this is where real time enters the game.
#pragma warning disable RS0030

/// <summary>Turns wall time into 60 game frames a second, on a display of any rate.</summary>
sealed class FramePacer
{
    // After a longer stall the game slows down rather than leaping ahead.
    const int MostFramesAtOnce = 5;

    // A 60 Hz display's jitter must not come out as a skipped frame followed by a doubled one.
    const double Slack = 0.15;

    long last = Stopwatch.GetTimestamp();

    /// <summary>The wall clock, for timing what the window does.</summary>
    public static long Now => Stopwatch.GetTimestamp();

    /// <summary>Ticks of <see cref="Now"/> a second.</summary>
    public static long Frequency => Stopwatch.Frequency;

    public static double MillisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    double owed;

    /// <summary>Whether a frame is due already, which would make the next <see cref="TakeDueFrames"/> play one.</summary>
    public bool IsBehind => owed + Stopwatch.GetElapsedTime(last).TotalSeconds * Clock.FrameRate >= 1 - Slack;

    /// <summary>How long until <see cref="IsBehind"/>, or none if it is already.</summary>
    public TimeSpan UntilDue =>
        TimeSpan.FromSeconds(
            Math.Max(0, (1 - Slack - owed) / Clock.FrameRate - Stopwatch.GetElapsedTime(last).TotalSeconds)
        );

    public int TakeDueFrames()
    {
        var now = Stopwatch.GetTimestamp();
        owed = Math.Min(owed + Stopwatch.GetElapsedTime(last, now).TotalSeconds * Clock.FrameRate, MostFramesAtOnce);
        last = now;
        var due = owed < 1 - Slack ? 0 : Math.Max(1, (int)(owed - Slack));
        owed -= due;
        return due;
    }
}
