namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>What the loader has handed out in this scene, by name or cache key.</summary>
public sealed class ImageBundleManager
{
    /// <summary>Kept for the whole run.</summary>
    public readonly Dictionary<string, TextAsset> JsonAssets = [];
    public readonly Dictionary<string, Template> UiPrefab = [];
    public readonly Dictionary<string, Template> AnimationPrefab = [];
    public readonly Dictionary<string, Template> PrefabAssets = [];
    public readonly Dictionary<string, Sprite> ImageCaches = [];
    public readonly Dictionary<string, Texture> TextureCaches = [];

    /// <summary>The stamina timer, which the character load replaces.</summary>
    public SceneObject? stamina;

    public ImageBundleManager()
    {
        SceneLoader.Unloaded -= SceneManager_sceneUnLoaded;
        SceneLoader.Unloaded += SceneManager_sceneUnLoaded;
    }

    public static ImageBundleManager Instance => Shared.Of<ImageBundleManager>();

    public void Reset()
    {
        ImageCaches.Clear();
        TextureCaches.Clear();
        UiPrefab.Clear();
        AnimationPrefab.Clear();
        PrefabAssets.Clear();
    }

    static void SceneManager_sceneUnLoaded(string scene)
    {
        Instance.Reset();
        MemoryManager.Instance.UnloadUnusedAssets();
    }

    [OnReset]
    static void StopListening() => SceneLoader.Unloaded -= SceneManager_sceneUnLoaded;
}
