namespace Kestrune.Engine.Assets;

/// <summary>An opened bundle. Each asset is read once and then shared; a missing one gives none.</summary>
public sealed class AssetBundle(string name, IReadOnlyList<BundleEntry> entries)
{
    readonly Dictionary<(string Name, string Kind), ReadOnlyMemory<byte>> bytesOf = entries
        .DistinctBy(entry => (entry.Name, entry.Kind))
        .ToDictionary(entry => (entry.Name, entry.Kind), entry => entry.Bytes);

    readonly Dictionary<(string Name, string Kind), object> inUse = [];
    readonly Dictionary<(string Name, string Kind), WeakReference> released = [];

    public string Name => name;

    /// <summary>The full paths of its assets and templates, in lower case.</summary>
    public IReadOnlyList<string> AssetNames =>
        field ??= [
            .. entries
                .Select(entry => $"{entry.Name}.{entry.Kind}")
                .Concat(Templates.Select(template => $"{template.Name}.template"))
                .Select(file => $"assets/{name}/{file}".ToLowerInvariant()),
        ];

    public IEnumerable<Template> Templates => TemplateRegistry.All.Where(template => template.Bundle == name);

    public IEnumerable<Sprite> AllSprites => LoadAll<Picture>().SelectMany(picture => picture.Frames);

    /// <summary>None if the bytes are damaged.</summary>
    public static AssetBundle? Open(string name, byte[] file) =>
        BundleFile.Read(file) is { } entries ? new AssetBundle(name, entries) : null;

    /// <summary>Mapped from disk, so that only what is being read is resident.</summary>
    public static AssetBundle OpenFile(string path) =>
        (BundleFile.Map(path) is { } entries ? new AssetBundle(Path.GetFileName(path), entries) : null)
        ?? throw new InvalidDataException($"The bundle {path} is damaged.");

    public T? Load<T>(string assetName)
        where T : class, IAsset<T>
    {
        var key = (assetName, T.Kind);
        if (inUse.TryGetValue(key, out var known))
            return (T)known;
        if (!bytesOf.TryGetValue(key, out var bytes))
            return null;
        if (released.Remove(key, out var survivor) && survivor.Target is { } shared)
            return (T)(inUse[key] = shared);
        AssetLibrary.NoteRead(T.Kind, assetName);
        return (T)(inUse[key] = T.Read(this, assetName, bytes));
    }

    public IEnumerable<string> NamesOf<T>()
        where T : class, IAsset<T> => entries.Where(entry => entry.Kind == T.Kind).Select(entry => entry.Name);

    public IEnumerable<T> LoadAll<T>()
        where T : class, IAsset<T> => NamesOf<T>().Select(Load<T>).OfType<T>();

    public Sprite? Sprite(string assetName) => Load<Picture>(assetName)?.Frames[0];

    public Texture? Texture(string assetName) => Load<Picture>(assetName)?.Whole.Texture;

    /// <summary>By its name, with or without the extension of its source.</summary>
    public TextAsset? Text(string assetName) =>
        Load<TextAsset>(assetName) ?? Load<TextAsset>(Path.GetFileNameWithoutExtension(assetName));

    public Template? Template(string assetName) =>
        TemplateRegistry.Find(assetName) is { } template && template.Bundle == name ? template : null;

    /// <summary>Lets go of the assets that nothing else refers to; the others stay shared.</summary>
    public void ReleaseUnused()
    {
        foreach (var (key, asset) in inUse)
            released[key] = new WeakReference(asset);
        inUse.Clear();
    }
}
