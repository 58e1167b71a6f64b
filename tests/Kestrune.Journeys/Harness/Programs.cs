using System.Collections.Concurrent;
using Xunit.Sdk;

namespace Kestrune.Journeys.Harness;

/// <summary>Where the build has put things.</summary>
static class Programs
{
    static readonly string Artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    const string KeepVariable = "KESTRUNE_KEEP_JOURNEYS";

    static readonly Dictionary<string, string> paths = [];

    /// <summary>The assertions failed so far in the run, at the time each folder was made.</summary>
    static readonly ConcurrentDictionary<string, long> failuresAtMaking = [];

    static long failures;

    static Programs() =>
        AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
        {
            if (thrown.Exception is XunitException)
                Interlocked.Increment(ref failures);
        };

    /// <summary>
    /// A program to start: the copy compiled ahead of time, as players run it, when one has been made since the last
    /// build (<c>./test</c> makes it beside the analysers' build), since each of the run's clients would otherwise
    /// compile the game anew as it goes; else the build's own.
    /// </summary>
    public static string PathOf(string project)
    {
        lock (paths)
        {
            if (paths.TryGetValue(project, out var known))
                return known;
            var (built, prepared) = (Folder("bin", project), Folder("publish", project));
            var stamp = new FileInfo($"{prepared}.stamp");
            var isCurrent =
                stamp.Exists
                && Directory.Exists(built)
                && Directory.GetFiles(built).All(file => File.GetLastWriteTimeUtc(file) <= stamp.LastWriteTimeUtc);
            return paths[project] = Path.Combine(isCurrent ? prepared : built, $"{project}.dll");
        }
    }

    static string Folder(string kind, string project) => Path.Combine(Artifacts, kind, project, "main");

    /// <summary>Of what a run leaves, the bundles are by far the largest and tell nothing.</summary>
    public static void DropDownloads(string folder)
    {
        foreach (var cache in Directory.GetDirectories(folder, "bundles"))
            Directory.Delete(cache, recursive: true);
    }

    /// <summary>An empty folder that stays after the run, for a look at what went wrong.</summary>
    public static string FreshFolder(string name)
    {
        var folder = Path.Combine(Artifacts, "journeys", name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        var made = Directory.CreateDirectory(folder).FullName;
        failuresAtMaking[made] = Interlocked.Read(ref failures);
        return made;
    }

    /// <summary>
    /// Removes the folders of a journey that went well, which tell nothing: a full run's journeys left close to a
    /// gigabyte of logs, databases and pictures, and a build machine's disk ran out in the middle of one. A folder
    /// stays if an assertion has failed anywhere in the run since it was made, so a failing journey keeps its evidence
    /// (another's failure meanwhile only keeps more), and all stay with <c>KESTRUNE_KEEP_JOURNEYS=1</c>.
    /// </summary>
    public static void DropWhenWell(IEnumerable<string> folders)
    {
        if (Environment.GetEnvironmentVariable(KeepVariable) is "1")
            return;
        foreach (var folder in folders.Distinct())
            if (
                failuresAtMaking.TryGetValue(folder, out var before)
                && before == Interlocked.Read(ref failures)
                && Directory.Exists(folder)
            )
                Directory.Delete(folder, recursive: true);
    }
}
