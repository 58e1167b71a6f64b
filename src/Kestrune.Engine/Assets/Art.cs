namespace Kestrune.Engine.Assets;

/// <summary>How layouts and templates name their assets. One that is missing is reported, and gives none.</summary>
public static class Art
{
    /// <summary>Tells the name of an asset that was asked for and not found.</summary>
    public static event Action<string>? Missing;

    /// <summary>The built-in sprite of that name, or else one from any mounted bundle.</summary>
    public static Sprite? Sprite(string name) => Load<Picture>(name)?.Frames[0];

    public static Sprite? Sprite(string bundle, string name) => Load<Picture>(bundle, name)?.Frames[0];

    public static T? Load<T>(string name)
        where T : class, IAsset<T> => Find<T>(name) ?? Report<T>(name);

    public static T? Load<T>(string bundle, string name)
        where T : class, IAsset<T> => AssetLibrary.Find(bundle)?.Load<T>(name) ?? Report<T>($"{bundle}/{name}");

    /// <summary>Like <see cref="Load{T}(string)"/>, for an asset that need not exist.</summary>
    public static T? Find<T>(string name)
        where T : class, IAsset<T>
    {
        if (AssetLibrary.BuiltIn.Load<T>(name) is { } builtIn)
            return builtIn;
        foreach (var bundle in AssetLibrary.Mounted)
            if (bundle.Load<T>(name) is { } found)
                return found;
        return null;
    }

    static T? Report<T>(string name)
        where T : class, IAsset<T>
    {
        Log.Warn($"There is no {T.Kind} \"{name}\".");
        Missing?.Invoke(name);
        return null;
    }
}
