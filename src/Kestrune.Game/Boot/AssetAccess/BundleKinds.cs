namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>Pairs the bundles' addresses with their kinds and their current versions.</summary>
public static class BundleKinds
{
    static string root = "";
    static Dictionary<string, AssetBundlesKinds> byAddress = [];

    /// <summary>Made anew when the server's address changes.</summary>
    public static IReadOnlyDictionary<string, AssetBundlesKinds> ByAddress
    {
        get
        {
            if (root != ServerURL.SERVER_CDN)
                (root, byAddress) = (ServerURL.SERVER_CDN, Pair().ToDictionary());
            return byAddress;
        }
    }

    /// <summary>The version that the boot configuration gave for the bundle.</summary>
    public static int VersionOf(string bundle) =>
        (int)
            typeof(bundle_Information)
                .GetField(BundleCatalog.Get(bundle).VersionName)!
                .GetValue(GameInformation.bundleVersion)!;

    static IEnumerable<(string, AssetBundlesKinds)> Pair()
    {
        foreach (var listing in BundleCatalog.All)
            if (Enum.TryParse<AssetBundlesKinds>(listing.VersionName, ignoreCase: true, out var kind))
                yield return (BundleAddresses.Of(listing.Name), kind);
    }
}
