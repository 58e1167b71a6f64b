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
    const int StrollSeconds = 1200;

    // The window stands where a hero comes into town, about x = 17.7, and shows some 21 units of the street around it.
    // Each walker strolls a stretch of its own within that, so that the crowd spreads over the street as players do
    // rather than walking as one.
    const float NearestEnd = 8;
    const float FarthestEnd = 28;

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
        if (Pictures is not null)
            Directory.CreateDirectory(Pictures);
        using var gathering = new Gathering();
        var window = gathering.Join();
        window.Do("enter");
        Dismiss(gathering, [window]);
        var figures = new Dictionary<string, object>();
        foreach (var crowd in Crowds)
        {
            var arriving = Enumerable
                .Range(0, crowd - gathering.Headless.Count())
                .Select(_ => gathering.Join())
                .ToList();
            // Those who sign in at one moment beyond the server's queue of visitors are refused, as a flood would be.
            foreach (var group in arriving.Chunk(ArrivingAtOnce))
            {
                gathering.All(group, _ => "enter");
                Dismiss(gathering, group);
            }
            var before = gathering.Headless.Count() - arriving.Count;
            for (var i = 0; i < arriving.Count; i++)
                arriving[i].Send(Stroll(before + i));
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

    /// <summary>
    /// A veteran's first visit to town opens a notice of the gathering grounds, which a player closes at once: left
    /// open it would dim the window's town and cover the joystick that a walker's stroll holds.
    /// </summary>
    static void Dismiss(Gathering gathering, LiveClient[] clients)
    {
        const string Okay = "OkayButton";
        var looks = gathering.All(clients, _ => "look");
        var noticed = clients
            .Where((_, i) => looks[i]["controls"]!.AsArray().Any(control => (string?)control == Okay))
            .ToArray();
        gathering.All(noticed, _ => $"tap {Okay}");
    }

    /// <summary>The walker's own stretch: its ends spread over the street, and its length differs from its neighbours'.</summary>
    static string Stroll(int walker)
    {
        const int Places = 7;
        var span = FarthestEnd - NearestEnd;
        var from = NearestEnd + walker % Places * (span / 2 / Places);
        var to = FarthestEnd - walker * 3 % Places * (span / 2 / Places);
        return FormattableString.Invariant($"stroll {StrollSeconds} {from:0.##} {to:0.##}");
    }
}
