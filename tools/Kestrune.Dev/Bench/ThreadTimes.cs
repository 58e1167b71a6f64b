namespace Kestrune.Dev.Bench;

/// <summary>
/// The processor time of the process's threads, summed by thread name: the band threads, the compiler's, the
/// collector's, the pool's. Only Linux is asked; elsewhere there are none.
/// </summary>
static class ThreadTimes
{
    const int TicksASecond = 100;

    /// <summary>Milliseconds by thread name, of the threads alive now.</summary>
    public static Dictionary<string, double> Now() => ByName(Read, (one, other) => one + other);

    /// <summary>
    /// How often the threads of each name have given the processor up to wait, of the threads alive now: each is a
    /// block and then a wake.
    /// </summary>
    public static Dictionary<string, long> Wakes() => ByName(ReadWakes, (one, other) => one + other);

    // What each thread alive now tells, summed by the thread's name.
    static Dictionary<string, T> ByName<T>(Func<string, (string Name, T Figure)?> read, Func<T, T, T> add)
        where T : struct
    {
        var byName = new Dictionary<string, T>();
        if (!OperatingSystem.IsLinux())
            return byName;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
            if (read(task) is var (name, figure))
                byName[name] = byName.TryGetValue(name, out var before) ? add(before, figure) : figure;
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

    static (string Name, long Count)? ReadWakes(string task)
    {
        try
        {
            var (name, count) = ("", 0L);
            foreach (var line in File.ReadLines(Path.Combine(task, "status")))
                if (line.StartsWith("Name:"))
                    name = line["Name:".Length..].Trim();
                else if (line.StartsWith("voluntary_ctxt_switches:"))
                    count = long.Parse(line["voluntary_ctxt_switches:".Length..]);
            return (name, count);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
