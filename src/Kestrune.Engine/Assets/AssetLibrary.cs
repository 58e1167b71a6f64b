namespace Kestrune.Engine.Assets;

/// <summary>The assets at hand: those built into the game, and the bundles mounted so far.</summary>
public static class AssetLibrary
{
    static readonly Dictionary<string, AssetBundle> mounted = [];
    static AssetBundle? builtIn;

    /// <summary>An asset has had to be read from its bundle: its kind and its name.</summary>
    public static event Action<string, string>? AssetRead;

    /// <summary>Where the packer puts its output: beside the build's, unless the host says otherwise.</summary>
    public static string ContentFolder
    {
        get;
        set => (field, builtIn) = (value, null);
    } = Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    /// <summary>Empty while the content has not been packed.</summary>
    public static AssetBundle BuiltIn => builtIn ??= OpenBuiltIn();

    public static Dictionary<string, AssetBundle>.ValueCollection Mounted => mounted.Values;

    public static void Mount(AssetBundle bundle) => mounted[bundle.Name] = bundle;

    public static AssetBundle? Find(string bundle) =>
        bundle == Bundle.BuiltIn ? BuiltIn : mounted.GetValueOrDefault(bundle);

    public static AssetBundle Get(string bundle) => Find(bundle) ?? throw new MissingBundleException(bundle);

    public static void ReleaseUnused()
    {
        foreach (var bundle in mounted.Values)
            bundle.ReleaseUnused();
    }

    internal static void NoteRead(string kind, string name) => AssetRead?.Invoke(kind, name);

    static AssetBundle OpenBuiltIn()
    {
        var path = Path.Combine(ContentFolder, Bundle.BuiltIn);
        return File.Exists(path) ? AssetBundle.OpenFile(path) : new AssetBundle(Bundle.BuiltIn, []);
    }

    [OnReset]
    static void Reset() => mounted.Clear();
}

public sealed class MissingBundleException(string bundle) : Exception($"The bundle \"{bundle}\" is not loaded.");
