namespace Kestrune.Journeys.Harness;

/// <summary>Where the build has put things.</summary>
static class Programs
{
    static readonly string Artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    public static string PathOf(string project) => Path.Combine(Artifacts, "bin", project, "main", $"{project}.dll");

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
