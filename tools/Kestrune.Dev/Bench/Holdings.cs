namespace Kestrune.Dev.Bench;

/// <summary>What the process holds once the collector has taken all that it can.</summary>
static class Holdings
{
    static readonly List<WeakReference> scenes = [];

    /// <summary>Follows the open scene, which nothing should hold on to for long after it has closed.</summary>
    public static void FollowScene() => scenes.Add(new WeakReference(Camera.Main));

    public static object Now() =>
        new
        {
            heapMb = Machine.Megabytes(GC.GetTotalMemory(forceFullCollection: true)),
            texturesMb = Machine.Megabytes(TextureCache.Bytes),
            scaledCopiesMb = Machine.Megabytes(TextureCache.CopiedBytes),
            skiaCacheMb = Machine.Megabytes(SKGraphics.GetResourceCacheTotalBytesUsed()),
            fontCacheMb = Machine.Megabytes(SKGraphics.GetFontCacheUsed()),
            fontSizesKept = SKGraphics.GetFontCacheCountUsed(),
            residentMb = Machine.Megabytes(Environment.WorkingSet),
            native = NativeHeap.Now(),
            objects = World.Roots.Sum(Count),
            scenesHeld = scenes.Count(scene => scene.IsAlive),
        };

    static int Count(SceneObject item) => 1 + item.Children.Sum(Count);
}
