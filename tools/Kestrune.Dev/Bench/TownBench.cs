using Kestrune.Dev.Drive;

namespace Kestrune.Dev.Bench;

/// <summary>
/// The town in the window while other players walk about in it, each a headless client in a process of its own. The
/// first of them keeps the server, so that the window's process holds the client alone; they all run on the cores that
/// the bench was not kept to, if it was.
/// </summary>
static class TownBench
{
    // Long enough for the whole bench on a busy machine, and no longer should the bench end without stopping them.
    const string Stroll = "stroll 1200 -6 10";

    // KESTRUNE_TOWN_WALKERS="25" takes one count alone, for profiling it.
    static readonly int[] Crowds = Environment.GetEnvironmentVariable("KESTRUNE_TOWN_WALKERS") is { Length: > 0 } counts
        ? [.. counts.Split(',').Select(int.Parse)]
        : [1, 10, 25, 50];

    // KESTRUNE_TOWN_PICTURES=DIR keeps the frame that each count's likeness was drawn from.
    static readonly string? Pictures = Environment.GetEnvironmentVariable("KESTRUNE_TOWN_PICTURES");

    // KESTRUNE_ALLOCATIONS=1 adds the types of what the window's threads allocate while it lingers.
    static readonly bool Sampled = Environment.GetEnvironmentVariable("KESTRUNE_ALLOCATIONS") is { Length: > 0 };

    [Benchmark("game: town")]
    static object Town()
    {
        var folders = new List<DirectoryInfo>();
        var walkers = new List<LiveClient>();
        var cores = LiveClient.CoresLeftOver();
        try
        {
            string Folder() => folders.AddReturn(Directory.CreateTempSubdirectory("kestrune-bench")).FullName;
            var host = walkers.AddReturn(new LiveClient(["--data", Folder(), "--save", "veteran"], cores));
            var players = Enumerable.Range(0, Crowds[^1]).Select(_ => Folder()).ToArray();
            var server = "";
            foreach (var folder in players)
                server = (string)host.Do($"seed veteran {folder}")["server"]!;
            host.Do("enter");
            host.Send(Stroll);

            using var window = new LiveClient(["--data", players[0], "--server", server]);
            window.Do("draw window");
            window.Do("enter");
            var figures = new Dictionary<string, object>();
            foreach (var crowd in Crowds)
            {
                var arriving = players[walkers.Count..crowd]
                    .Select(folder => new LiveClient(["--data", folder, "--server", server], cores))
                    .ToList();
                arriving.ForEach(walker => walker.Send("enter"));
                foreach (var walker in arriving)
                {
                    walkers.Add(walker);
                    walker.Answer("enter");
                    walker.Send(Stroll);
                }
                window.Do("wait 2");
                if (Sampled)
                    window.Do("allocations start all");
                var town = window.Do("linger");
                if (Sampled)
                    town["allocations"] = window.Do("allocations stop");
                town["likeness"] = window.Do(
                    Pictures is null ? "likeness" : $"likeness {Path.Combine(Pictures, $"town-{crowd}.png")}"
                );
                town["walkers"] = crowd;
                figures[$"{crowd} walkers"] = town;
            }
            return figures;
        }
        finally
        {
            walkers.ForEach(walker => walker.Dispose());
            folders.ForEach(folder => folder.Delete(recursive: true));
        }
    }

    static T AddReturn<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
