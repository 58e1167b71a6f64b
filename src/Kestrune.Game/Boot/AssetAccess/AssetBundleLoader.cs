namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>
/// The one way to the downloaded bundles' assets, each asked for by address, version and name. A missing asset gives
/// none. A missing bundle throws for templates, rigs and uncached sounds, and gives none for the rest.
/// </summary>
public sealed class AssetBundleLoader
{
    /// <summary>The loaded bundles, each under its address followed by its version.</summary>
    public readonly Dictionary<string, AssetBundle> dictAssetBundleRef = [];

    public static AssetBundleLoader Instance => Shared.Of<AssetBundleLoader>();

    static ImageBundleManager Caches => ImageBundleManager.Instance;

    /// <summary>Makes a downloaded bundle available, also to layouts.</summary>
    /// <exception cref="ArgumentException">That version of it is registered already.</exception>
    public void Register(string url, int version, AssetBundle bundle)
    {
        dictAssetBundleRef.Add(url + version, bundle);
        AssetLibrary.Mount(bundle);
    }

    public AssetBundle? FindBundle(string? url, int version) => dictAssetBundleRef.GetValueOrDefault(url + version);

    public AssetBundle GetBundle(string url, int version) =>
        FindBundle(url, version) ?? throw new MissingBundleException(url + version);

    public Sprite? GetAssetBundleSprite(string? url, int version, string assetName) =>
        Cached(Caches.ImageCaches, url, version, assetName, static (bundle, name) => bundle.Sprite(name));

    public Texture? GetAssetBundleTexture(string? url, int version, string assetName) =>
        Cached(Caches.TextureCaches, url, version, assetName, static (bundle, name) => bundle.Texture(name));

    public SoundClip? GetAssetBundleAudioClip(string? url, int version, string audioClipName) =>
        Cached(
            SoundManager.Instance.AudioClipCache,
            url,
            version,
            audioClipName,
            static (bundle, name) => bundle.Load<SoundClip>(name)
        );

    public SoundClip? GetAssetBundleAudioClip_NoCaching(string url, int version, string audioClipName) =>
        GetBundle(url, version).Load<SoundClip>(audioClipName);

    public JsonView? GetAssetBundleJsonAsset(string url, int version, string assetName)
    {
        var text = FindJsonText(url, version, assetName);
        if (text is null && FindBundle(url, version) is not null)
        {
            Log.Info("The JSON object asset is missing.");
            Log.Info($"== URL : {url}, Version : {version}, StringName : {assetName} ==");
        }
        return Parse(text);
    }

    public JsonView? GetAssetBundleSimpleJsonAsset(string url, int version, string assetName) =>
        Parse(FindJsonText(url, version, assetName));

    public Template? GetAssetBundleUiPrefab(string url, int version, string assetName) =>
        CachedTemplate(Caches.UiPrefab, url, version, assetName);

    public Template? GetAssetBundlePrefab(string url, int version, string assetName) =>
        CachedTemplate(Caches.PrefabAssets, url, version, assetName);

    public Template? GetAssetBundleAnimationPrefab(string url, int version, string assetName) =>
        CachedTemplate(Caches.AnimationPrefab, url, version, assetName);

    public Template? GetResourceUiPrefab(string _path, string _assetName) =>
        Caches.UiPrefab.GetValueOrDefault(_assetName)
        ?? Keep(Caches.UiPrefab, _assetName, BuiltInTemplate(_path + _assetName));

    public static Template? BuiltInTemplate(string path) =>
        TemplateRegistry.Find(path) is { Bundle: null or Bundle.BuiltIn } template ? template : null;

    public RigData? GetAssetBundleSkeletonDataAsset(string url, int version, string assetName) =>
        GetBundle(url, version).Load<RigData>(assetName);

    public Atlas? GetAssetBundleAtlasAsset(string url, int version, string assetName)
    {
        if (FindBundle(url, version) is { } bundle)
            return bundle.Load<Atlas>(assetName);
        Log.Error("Error :: " + new MissingBundleException(url + version).Message);
        LogRequest(Log.Error, url, version, assetName);
        return null;
    }

    /// <summary>Everything is drawn alike, so a material is no more than its texture.</summary>
    public Texture? GetAssetBundleMaterial(string url, int version, string assetName)
    {
        if (FindBundle(url, version) is { } bundle)
            return bundle.Texture(assetName);
        LogRequest(Log.Info, url, version, assetName);
        return null;
    }

    public Sprite[]? GetAssetBundleALLSprite(string url, int version) => FindBundle(url, version)?.AllSprites.ToArray();

    public Sprite[]? GetAssetBundleSpriteArray(string? url, int version, string assetName) =>
        FindBundle(url, version) is { } bundle ? [.. bundle.Load<Picture>(assetName)?.Frames ?? []] : null;

    public string GetAssetBundleString(string url, int version, int index) => GetBundle(url, version).AssetNames[index];

    /// <summary>
    /// Fonts are built in, one family in its weights, chosen by the name's weight (the Latin display font
    /// "ARIBLK" is a black face too); the address and version play no part.
    /// </summary>
    public Typeface GetAssetBundleFont(string url, int version, string fontName) =>
        fontName.EndsWith("Black", StringComparison.Ordinal) || fontName == FontChanger.ARIALBLK_KEY
            ? Typeface.Black
            : Typeface.Of(isBold: fontName.EndsWith("Bold", StringComparison.Ordinal));

    public T? GetEventAsset<T>(string name)
        where T : class, IAsset<T> => EventBundle.Load<T>(name);

    public Template? GetEventPrefab(string name) => EventBundle.Template(name);

    AssetBundle EventBundle =>
        GetBundle(AssetBundleLoader.eventImageBundleURL, GameInformation.eventImageBundleVersion);

    const string TestBundles = "/TestBundle/";

    /// <summary>
    /// Registers a bundle of the data folder's "TestBundle" under its name and version 0, to try it out: the bundle's
    /// file is loaded for each file there whose full name holds the bundle's name and neither "meta" nor "manifest",
    /// and the last load counts.
    /// </summary>
    /// <exception cref="ArgumentException">A bundle of that name is registered already.</exception>
    public IEnumerator LocalAssetBunldeLoad(string bundleName)
    {
        var path = TestBundles + bundleName;
        AssetBundle? bundle = null;
        foreach (var file in DataFolder.FilesIn(TestBundles))
            if (Holds(file, bundleName) && !Holds(file, "meta") && !Holds(file, "manifest"))
                bundle = DataFolder.ReadBytes(path) is { } bytes ? AssetBundle.Open(bundleName, bytes) : null;
        yield return null;
        if (bundle is not null)
            dictAssetBundleRef.Add(bundleName + 0, bundle);
    }

    static bool Holds(string name, string part) => name.Contains(part, StringComparison.Ordinal);

    public static AssetBundlesKinds GetBundleKinds(string? _url) =>
        BundleKinds.ByAddress.GetValueOrDefault(_url ?? "", AssetBundlesKinds.None);

    public static string GetNameForSearch(AssetBundlesKinds _bundle, string assetName) =>
        _bundle == AssetBundlesKinds.None ? assetName : $"{_bundle}_{assetName}";

    public static bool HasAssetOnCache<T>(Dictionary<string, T>.KeyCollection _keys, string _assetName) =>
        _keys.Contains(_assetName);

    public static void CachingAsset<T>(Dictionary<string, T> _cache, T _asset, string _assetName)
    {
        if (!_cache.TryAdd(_assetName, _asset))
            Log.Error($"에셋 캐싱에 실패했습니다...\n{_assetName} is cached already.");
    }

    T? Cached<T>(Dictionary<string, T> cache, string? url, int version, string name, Func<AssetBundle, string, T?> load)
        where T : class
    {
        var key = GetNameForSearch(GetBundleKinds(url), name);
        if (HasAssetOnCache(cache.Keys, key))
            return cache[key];
        return Keep(cache, key, FindBundle(url, version) is { } bundle ? load(bundle, name) : null);
    }

    Template? CachedTemplate(Dictionary<string, Template> cache, string url, int version, string name) =>
        cache.GetValueOrDefault(name) ?? Keep(cache, name, GetBundle(url, version).Template(name));

    TextAsset? FindJsonText(string url, int version, string name) =>
        Caches.JsonAssets.GetValueOrDefault(name)
        ?? Keep(Caches.JsonAssets, name, FindBundle(url, version)?.Text(name));

    static T? Keep<T>(Dictionary<string, T> cache, string key, T? asset)
        where T : class
    {
        if (asset is not null)
            CachingAsset(cache, asset, key);
        return asset;
    }

    static JsonView? Parse(TextAsset? asset) =>
        asset is not null && JsonView.TryParse(asset.Text, out var view) ? view : (JsonView?)null;

    static void LogRequest(Action<string> log, string url, int version, string assetName)
    {
        log("url : " + url);
        log("version : " + version);
        log("name : " + assetName);
    }
}
