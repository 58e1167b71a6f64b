/*
 * Groups the entries of all jobs by bundle, writes one file for each bundle in the catalogue and
 * one for the built-in bundle, then lists the catalogue bundles' versions as JSON. Sorting comes
 * first, so a duplicate asset stops the pack before a bundle is touched. Files whose bytes are
 * unchanged are left alone.
 */
using System.Text.Json;

namespace Kestrune.Packer.Pipeline;

/// <summary>Sorts what the jobs made into the bundle files and the list of their versions.</summary>
static class BundleWriter
{
    public static IEnumerable<string> FilesIn(string folder) =>
        BundleCatalog
            .All.Select(listing => listing.Path)
            .Concat([Bundle.BuiltIn, BundleCatalog.VersionsFile])
            .Select(path => Path.Combine(folder, path));

    public static void Write(string folder, IEnumerable<(string Job, BundleEntry Entry)> made)
    {
        var bundles = Sort(made);
        // Bundles are written in parallel, but AsOrdered keeps the results in catalogue order,
        // whichever finishes first.
        var versions = BundleCatalog
            .All.AsParallel()
            .AsOrdered()
            .Select(listing => (listing.VersionName, Version: WriteBundle(listing.Path, listing.Name)))
            .ToList()
            .ToDictionary();
        // The built-in bundle's version is discarded, so it does not appear in the list.
        WriteBundle(Bundle.BuiltIn, Bundle.BuiltIn);
        WriteIfChanged(Path.Combine(folder, BundleCatalog.VersionsFile), JsonSerializer.SerializeToUtf8Bytes(versions));

        int WriteBundle(string path, string name)
        {
            // A lookup gives an empty sequence for a name it lacks, so a bundle without entries
            // still gets its file, which the packer's check for existing files relies on.
            var file = BundleFile.Write(bundles[name]);
            WriteIfChanged(Path.Combine(folder, path), file);
            return BundleFile.VersionOf(file);
        }
    }

    static ILookup<string, BundleEntry> Sort(IEnumerable<(string Job, BundleEntry Entry)> made)
    {
        var makers = new Dictionary<(string Scope, string Name, string Kind), string>();
        var sorted = new List<(string Bundle, BundleEntry Entry)>();
        foreach (var (job, entry) in made)
        {
            // Only the first slash parts bundle from name: "world/maps/a" becomes "world" and
            // "maps/a".
            var path = entry.Name.Split('/', 2);
            // The game finds a text by its name alone, whichever bundle it is in.
            var key = (entry.Kind == TextAsset.Kind ? "" : path[0], path[1], entry.Kind);
            // The first maker is remembered so that the error can name both jobs.
            if (!makers.TryAdd(key, job))
                throw new ContentException($"{job}: the {entry.Kind} \"{path[1]}\" is also made by {makers[key]}.");
            sorted.Add((path[0], entry with { Name = path[1] }));
        }
        return sorted.ToLookup(each => each.Bundle, each => each.Entry);
    }

    static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            JobCache.WriteWhole(path, bytes);
    }
}
