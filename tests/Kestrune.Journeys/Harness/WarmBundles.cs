namespace Kestrune.Journeys.Harness;

/// <summary>
/// Marks a journey, or a class of them, whose clients fetch the bundles from their server themselves, as on a first
/// start: those that test the download, its progress, the cache or a start cut short.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class DownloadsAttribute : Attribute
{
    public static bool IsOn(Type journeys, string test) =>
        journeys.IsDefined(typeof(DownloadsAttribute), inherit: false)
        || journeys
            .GetMethods()
            .Any(method => method.Name == test && method.IsDefined(typeof(DownloadsAttribute), inherit: false));
}

/// <summary>
/// The bundles that a first start downloads, fetched once a run by a real client. Every other client's data folder
/// starts with links to them, as a player's does on a second start, since each of some 350 clients downloading the
/// whole 107 MB took a good share of the run's processor time and held a copy in memory each.
/// </summary>
/// <remarks>
/// The game never writes over a bundle that it has: it keeps a new version under a new name and deletes the old one,
/// and a damaged file is deleted before it is fetched again, so a link to the shared file is never written through.
/// </remarks>
static class WarmBundles
{
    const string Bundles = "bundles";

    static readonly Lazy<string[]> files = new(Fetch);

    /// <summary>Gives a new data folder the bundles.</summary>
    public static void Into(string folder)
    {
        var cache = Directory.CreateDirectory(Path.Combine(folder, Bundles)).FullName;
        foreach (var file in files.Value)
            File.CreateSymbolicLink(Path.Combine(cache, Path.GetFileName(file)), file);
    }

    static string[] Fetch()
    {
        var folder = Programs.FreshFolder(nameof(WarmBundles));
        var client = new Client(folder, []);
        // The title follows the last download.
        client.Do("title");
        client.Close();
        var fetched = Directory.GetFiles(Path.Combine(folder, Bundles));
        Assert.NotEmpty(fetched);
        return fetched;
    }
}
