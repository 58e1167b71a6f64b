namespace Kestrune.Engine.Assets;

/// <summary>Downloaded bundles in the data folder, one version of each.</summary>
public static class BundleCache
{
    const string FolderName = "bundles";

    static string Folder => DataFolder.PathOf(FolderName);

    public static void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>None if that version is not kept. A damaged file is dropped.</summary>
    internal static AssetBundle? Read(string name, int version)
    {
        var path = PathOf(name, version);
        if (!File.Exists(path))
            return null;
        var bundle = BundleFile.Map(path) is { } entries ? new AssetBundle(name, entries) : null;
        if (bundle is null)
        {
            File.Delete(path);
            Log.Warn($"The cached bundle {name} is damaged; it is downloaded again.");
        }
        return bundle;
    }

    /// <summary>A torn write fails the bundle's own digest, and a full disk only costs another download.</summary>
    internal static void Keep(string name, int version, byte[] file)
    {
        try
        {
            foreach (var older in Directory.CreateDirectory(Folder).GetFiles($"{FileStem(name)}@*"))
                older.Delete();
            File.WriteAllBytes(PathOf(name, version), file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The bundle {name} could not be cached: {failure.Message}");
        }
    }

    static string PathOf(string name, int version) => Path.Combine(Folder, $"{FileStem(name)}@{version}");

    static string FileStem(string name) => Uri.EscapeDataString(name);
}
