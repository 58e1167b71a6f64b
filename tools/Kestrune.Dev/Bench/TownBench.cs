using System.Text.Json;
using Kestrune.Dev.Drive;

namespace Kestrune.Dev.Bench;

/// <summary>
/// The town in the window while other players walk about in it, each a headless client in a process of its own, with
/// the server in the bench's own process (see <see cref="Gathering"/>).
/// </summary>
static class TownBench
{
    // Long enough for the whole bench on a busy machine, and no longer should the bench end without stopping them.
    const string Stroll = "stroll 1200 -6 10";

    const int ArrivingAtOnce = 10;

    // KESTRUNE_TOWN_WALKERS="25" takes one count alone, for profiling it.
    static readonly int[] Crowds = Environment.GetEnvironmentVariable("KESTRUNE_TOWN_WALKERS") is { Length: > 0 } counts
        ? [.. counts.Split(',').Select(int.Parse)]
        : [1, 10, 25, 50];

    // KESTRUNE_TOWN_PICTURES=DIR keeps the frame that each count's likeness was drawn from.
    static readonly string? Pictures = Environment.GetEnvironmentVariable("KESTRUNE_TOWN_PICTURES");

    // KESTRUNE_ALLOCATIONS=1 adds the types of what the window's threads allocate while it lingers, and in the modes
    // that players share, what its main thread does while it plays.
    public static readonly bool Sampled = Environment.GetEnvironmentVariable("KESTRUNE_ALLOCATIONS") is { Length: > 0 };

    [Benchmark("game: town")]
    static object Town()
    {
        using var gathering = new Gathering();
        var window = gathering.Join();
        window.Do("enter");
        var figures = new Dictionary<string, object>();
        foreach (var crowd in Crowds)
        {
            var arriving = Enumerable
                .Range(0, crowd - gathering.Headless.Count())
                .Select(_ => gathering.Join())
                .ToList();
            // Those who sign in at one moment beyond the server's queue of visitors are refused, as a flood would be.
            foreach (var group in arriving.Chunk(ArrivingAtOnce))
                gathering.All(group, _ => "enter");
            arriving.ForEach(walker => walker.Send(Stroll));
            window.Do("wait 2");
            if (Sampled)
                window.Do("allocations start all");
            var server = gathering.MeterServer();
            var town = window.Do("linger");
            town["server"] = JsonSerializer.SerializeToNode(server.Figures());
            if (Sampled)
                town["allocations"] = window.Do("allocations stop");
            town["likeness"] = window.Do(
                Pictures is null ? "likeness" : $"likeness {Path.Combine(Pictures, $"town-{crowd}.png")}"
            );
            town["walkers"] = crowd;
            figures[$"{crowd} walkers"] = town;
            // A long run shows each count as it is taken, and keeps it should a later count fail.
            Console.Error.WriteLine(town.ToJsonString());
        }
        return figures;
    }
}
