using System.Diagnostics;

namespace Kestrune.Dev.Bench;

/// <summary>The machine's real time, for figures of what it does. The game's own clock counts frames instead.</summary>
static class WallTime
{
    // A benchmark times the machine, so it reads the one clock that a driven run does not set.
#pragma warning disable RS0030
    public static long Now => Stopwatch.GetTimestamp();

    public static TimeSpan Between(long start, long end) => Stopwatch.GetElapsedTime(start, end);

    public static TimeSpan Since(long start) => Stopwatch.GetElapsedTime(start);
#pragma warning restore RS0030
}
