using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>
/// Where the window's main thread spends its processor time, added up since it opened: what tells a slow picture's
/// logic from its recording, its share of the bands and its waits. Only Linux has a clock for a thread's own time;
/// elsewhere every figure stays 0.
/// </summary>
public sealed class MainThreadPhases
{
    const int ThreadClock = 3;

    double mark;

    /// <summary>Playing the frames: input, network, physics, updates, tasks and animation, in every frame played.</summary>
    public double PlayingMs { get; private set; }

    /// <summary>Taking the drawn frame's commands down, rigs posed as they are drawn.</summary>
    public double RecordingMs { get; private set; }

    /// <summary>Waiting for the frame before to be drawn, and drawing what was left of it, before starting the next.</summary>
    public double AwaitingFrameBeforeMs { get; private set; }

    /// <summary>Drawing bands of the frame just started, up to its share of the frame's time.</summary>
    public double DrawingMs { get; private set; }

    /// <summary>Awaiting the bands left to the band threads, and drawing those that none took up late in the frame.</summary>
    public double FinishingMs { get; private set; }

    /// <summary>Handing drawn pixels to the window.</summary>
    public double ShowingMs { get; private set; }

    /// <summary>The processor time that the calling thread has had.</summary>
    public static double ThreadMs =>
        OperatingSystem.IsLinux() && ReadClock(ThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;

    internal void Begin() => mark = ThreadMs;

    internal void EndPlaying() => PlayingMs += Lap();

    internal void EndRecording() => RecordingMs += Lap();

    internal void EndAwaitingFrameBefore() => AwaitingFrameBeforeMs += Lap();

    internal void EndDrawing() => DrawingMs += Lap();

    internal void EndFinishing() => FinishingMs += Lap();

    internal void EndShowing() => ShowingMs += Lap();

    double Lap()
    {
        var now = ThreadMs;
        var lap = now - mark;
        mark = now;
        return lap;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out ClockTime time);

    readonly record struct ClockTime(long Seconds, long Nanoseconds);
}
