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
    double owed;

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
