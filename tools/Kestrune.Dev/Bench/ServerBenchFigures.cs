/*
 * Sorts the caller's list in place and boils it down to a count, three percentiles and the longest
 * time.
 */
namespace Kestrune.Dev.Bench;

/// <summary>The spread of a list of times, in milliseconds.</summary>
readonly record struct Spread(int Count, double P50, double P95, double P99, double Worst)
{
    public static Spread Of(List<double> times)
    {
        if (times.Count == 0)
            return default;
        times.Sort();
        return new(times.Count, At(times, 50), At(times, 95), At(times, 99), Math.Round(times[^1], 2));
    }

    /// <summary>
    /// Of 200 times, the 95th percentile is index 190.
    /// </summary>
    static double At(List<double> sorted, int percent) => Math.Round(sorted[sorted.Count * percent / 100], 2);
}
