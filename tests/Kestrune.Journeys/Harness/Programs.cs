namespace Kestrune.Journeys.Harness;

/// <summary>Where the build has put things.</summary>
static class Programs
{
    static readonly string Artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    static readonly Dictionary<string, string> paths = [];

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
        return Directory.CreateDirectory(folder).FullName;
    }
}
