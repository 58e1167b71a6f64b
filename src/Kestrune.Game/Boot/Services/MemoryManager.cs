namespace Kestrune.Game.Boot.Services;

/// <summary>Loads scenes, releases unused assets now and then, and quits the game.</summary>
public sealed class MemoryManager : SingletonParent
{
    const float ReleaseCoolDown = 10;
    const int Megabyte = 1 << 20;

    static MemoryManager? instance;

    /// <summary>Closed by a release, and opened again by the cool-down.</summary>
    public bool canUnload { get; private set; } = true;

    public static MemoryManager Instance =>
        instance.IfExists()
        ?? World.Find<MemoryManager>().IfExists()
        ?? new SceneObject("(instance)MemoryManager").Add<MemoryManager>();

    public void UnloadUnusedAssets()
    {
        if (!canUnload)
            return;
        canUnload = false;
        AssetLibrary.ReleaseUnused();
        StartTask(CoolDown());
    }

    public void MemoryInit() => UnloadUnusedAssets();

    public void ScriptableObjectClear() => UnloadUnusedAssets();

    public void SceneLoad([SceneName] string SceneName) => SceneLoader.Load(SceneName);

    /// <summary>The reaction to low memory, which does not wait for the cool-down.</summary>
    public void MemoryOver()
    {
        // The graphics memory cannot be asked for.
        Log.Info($"Now Memory : Graphics : 0, System : {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte}");
        Log.Error("There is not enough memory. :: Garbage collector behavior");
        AssetLibrary.ReleaseUnused();
        UIScreenManager.Instance.AllBack();
    }

    public void Out() => App.Quit();

    protected override void OnCreated()
    {
        if (instance.Exists())
            return;
        instance = this;
        Owner.SurviveSceneLoads();
    }

    IEnumerator CoolDown()
    {
        yield return Wait.RealSeconds(ReleaseCoolDown);
        canUnload = true;
    }
}
