using Kestrune.Desktop;

namespace Kestrune.Dev.Bench;

/// <summary>What tells a busy machine from a slow game. Only Linux is asked; elsewhere these are 0.</summary>
static class Machine
{
    /// <summary>The processor time that the calling thread has had.</summary>
    public static double ThreadMs => MainThreadPhases.ThreadMs;

    /// <summary>Over the last minute.</summary>
    public static double LoadAverage =>
        OperatingSystem.IsLinux() ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0]) : 0;

    public static double Megabytes(long bytes) => Math.Round(bytes / 1e6, 1);
}
