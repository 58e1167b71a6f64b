using System.Text.Json;

namespace Kestrune.Dev.Bench;

/// <summary>Marks a static method that measures something and returns its figures as an object, or a task of them.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name => name;
}

static class BenchCommand
{
    static readonly JsonSerializerOptions FiguresFormat = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    public static void Run(string only)
    {
        var figures = new SortedDictionary<string, object?>();
        foreach (
            var (method, mark) in Discovery.Methods<BenchmarkAttribute>().Where(found => found.Mark.Name.Contains(only))
        )
        {
            App.Reset();
            figures[mark.Name] = Figures(method.Invoke(null, null));
        }
        Console.WriteLine(JsonSerializer.Serialize(figures, FiguresFormat));
    }

#pragma warning disable RS0030 // A benchmark runs alone, outside any frame, so waiting for its figures holds nothing up.
    /// <summary>A bench that works over sockets hands back its figures to come; they are waited for here.</summary>
    static object? Figures(object? measured) =>
        measured is Task<object> toCome ? toCome.GetAwaiter().GetResult() : measured;
#pragma warning restore RS0030
}

/// <summary>The times and the garbage of a run of frames.</summary>
readonly record struct FrameFigures(double MedianMs, double P99Ms, double WorstMs, long BytesPerFrame)
{
    public static FrameFigures Of(Action frame, int count, int warmUp = 60)
    {
        for (var i = 0; i < warmUp; i++)
            frame();
        var times = new double[count];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            var start = WallTime.Now;
            frame();
            times[i] = Math.Round(WallTime.Since(start).TotalMilliseconds, 3);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        return new(times[count / 2], times[count * 99 / 100], times[^1], bytes / count);
    }
}
