namespace Kestrune.Packer.Pipeline;

/// <summary>
/// Tells by the files' sizes and dates that neither a source, the packer nor its output has changed since the last
/// pack. Planning the jobs to find that out takes most of a second.
/// </summary>
sealed class SourceSurvey(string sourceFolder, string outputFolder)
{
    static readonly Type[] Code = [typeof(ContentPacker), typeof(AssetBundle), typeof(BundleCatalog)];

    // Taken before the pack, so that an edit made meanwhile is seen next time.
    readonly string sources = JobCache.KeyOf([
        .. Code.Select(type => $"{type.Module.ModuleVersionId}"),
        .. Describe(Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories)),
    ]);

    public bool IsUnchanged => File.Exists(NotePath) && File.ReadAllText(NotePath) == Findings;

    string NotePath => Path.Combine(outputFolder, "survey");
    string Findings => JobCache.KeyOf([sources, .. Describe(BundleWriter.FilesIn(outputFolder))]);

    public void NotePacked() => JobCache.WriteWhole(NotePath, System.Text.Encoding.UTF8.GetBytes(Findings));

    static IEnumerable<string> Describe(IEnumerable<string> paths) =>
        from path in paths.Order(StringComparer.Ordinal)
        let file = new FileInfo(path)
        select file.Exists ? $"{path} {file.Length} {file.LastWriteTimeUtc.Ticks}" : path;
}
