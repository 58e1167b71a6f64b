namespace Kestrune.Dev.Bench;

/// <summary>
/// The processor time of the process's threads, summed by thread name: the band threads, the compiler's, the
/// collector's, the pool's. Only Linux is asked; elsewhere there are none.
/// </summary>
static class ThreadTimes
{
    const int TicksASecond = 100;

    /// <summary>Milliseconds by thread name, of the threads alive now.</summary>
    public static Dictionary<string, double> Now()
    {
        var byName = new Dictionary<string, double>();
        if (!OperatingSystem.IsLinux())
            return byName;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
            if (Read(task) is var (name, ms))
                byName[name] = byName.GetValueOrDefault(name) + ms;
        return byName;
    }

    /// <summary>What each name took since <paramref name="before"/>, a share of <paramref name="pictures"/>, dearest first.</summary>
    public static Dictionary<string, double> Since(Dictionary<string, double> before, int pictures) =>
        Now()
            .Select(now => (now.Key, Ms: now.Value - before.GetValueOrDefault(now.Key)))
            .Where(each => each.Ms > 0)
            .OrderByDescending(each => each.Ms)
            .ToDictionary(each => each.Key, each => Math.Round(each.Ms / Math.Max(1, pictures), 2));

    // The name is in brackets and may hold spaces; user and system time are the 12th and 13th fields after it.
    static (string Name, double Ms)? Read(string task)
    {
        try
        {
            var stat = File.ReadAllText(Path.Combine(task, "stat"));
            var (open, close) = (stat.IndexOf('('), stat.LastIndexOf(')'));
            var fields = stat[(close + 2)..].Split(' ');
            var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
            return (stat[(open + 1)..close], ticks * 1000.0 / TicksASecond);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
