using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>What the window's main thread does for a picture, in the order it does it.</summary>
public enum FramePhase
{
    /// <summary>Playing the frames: input, network, physics, updates, tasks and animation, in every frame played.</summary>
    Playing,

    /// <summary>Taking the drawn frame's commands down, rigs posed as they are drawn.</summary>
    Recording,

    /// <summary>Waiting for the frame before to be drawn, and drawing what was left of it, before starting the next.</summary>
    AwaitingFrameBefore,

    /// <summary>Drawing bands of the frame just started, up to its share of the frame's time.</summary>
    Drawing,

    /// <summary>Awaiting the bands left to the band threads, and drawing those that none took up late in the frame.</summary>
    Finishing,

    /// <summary>Handing drawn pixels to the window.</summary>
    Showing,
}

/// <summary>
/// Where the window's main thread spends its processor time, added up phase by phase since it opened: what tells a slow
/// picture's logic from its recording, its share of the bands and its waits. Only Linux has a clock for a thread's own
/// time; elsewhere every figure stays 0.
/// </summary>
public sealed class MainThreadPhases
{
    const int ThreadClock = 3;

    readonly double[] spent = new double[Enum.GetValues<FramePhase>().Length];
    double mark;

    /// <summary>Milliseconds of the main thread's processor time spent in this phase.</summary>
    public double this[FramePhase phase] => spent[(int)phase];

    /// <summary>The processor time that the calling thread has had.</summary>
    public static double ThreadMs =>
        OperatingSystem.IsLinux() && ReadClock(ThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;

    internal void Begin() => mark = ThreadMs;

    /// <summary>Counts the time since the phase before ended as this one's.</summary>
    internal void End(FramePhase phase)
    {
        var now = ThreadMs;
        spent[(int)phase] += now - mark;
        mark = now;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out ClockTime time);

    readonly record struct ClockTime(long Seconds, long Nanoseconds);
}
