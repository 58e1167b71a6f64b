namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>Stands in for the boot's downloads, for tests and tools.</summary>
public static class PackedContent
{
    // Opened once in a process, since a reset forgets only what is registered.
    static readonly Dictionary<(string Path, int Version), AssetBundle> opened = [];

    /// <summary>
    /// Registers every bundle straight from the packer's output, stores the versions and loads the device's language.
    /// Call it again after changing the language or the server's address.
    /// </summary>
    public static void MountAll()
    {
        var versions = File.ReadAllText(Path.Combine(AssetLibrary.ContentFolder, BundleCatalog.VersionsFile));
        GameInformation.bundleVersion = JsonRecord.Read<bundle_Information>(versions) ?? new();
        AssetBundleLoader.Instance.dictAssetBundleRef.Clear();
        foreach (var listing in BundleCatalog.All)
        {
            var version = BundleKinds.VersionOf(listing.Name);
            AssetBundleLoader.Instance.Register(BundleAddresses.Of(listing.Name), version, Open(listing, version));
        }
        var language = AssetLibrary.Get(Bundle.Json).Text(Device.IsKorean ? LanguageFile.Korean : LanguageFile.English);
        Localization.Load(language?.Text ?? "", Device.Language.ToString());
    }

    static AssetBundle Open(BundleListing listing, int version)
    {
        var path = Path.Combine(AssetLibrary.ContentFolder, listing.Path);
        return opened.GetValueOrDefault((path, version)) ?? (opened[(path, version)] = AssetBundle.OpenFile(path));
    }
}
