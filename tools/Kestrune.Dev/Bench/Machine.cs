using System.Runtime.InteropServices;

namespace Kestrune.Dev.Bench;

/// <summary>What tells a busy machine from a slow game. Only Linux is asked; elsewhere these are 0.</summary>
static class Machine
{
    const int ThreadClock = 3;

    /// <summary>The processor time that the calling thread has had.</summary>
    public static double ThreadMs =>
        OperatingSystem.IsLinux() && ReadClock(ThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;

    /// <summary>Over the last minute.</summary>
    public static double LoadAverage =>
        OperatingSystem.IsLinux() ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0]) : 0;

    public static double Megabytes(long bytes) => Math.Round(bytes / 1e6, 1);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out ClockTime time);

    readonly record struct ClockTime(long Seconds, long Nanoseconds);
}
