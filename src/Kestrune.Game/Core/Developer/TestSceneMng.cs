namespace Kestrune.Game.Core.Developer;

/// <summary>A scene change that first lets go of every skeleton, picture and texture, to see how much memory comes back.</summary>
public static class TestSceneMng
{
    public static void NextScene(string sceneName)
    {
        Unreached.Enter(nameof(TestSceneMng));
        foreach (var rig in World.FindAll<Rig>())
            rig.Data = null;
        foreach (var image in World.FindAll<Image>())
            image.Sprite = null;
        // The drawn sprites stand for materials here: each holds its texture.
        foreach (var renderer in World.FindAll<SpriteRenderer>())
            Log.Guard(static renderer => renderer.Sprite = null, renderer);
        AssetLibrary.ReleaseUnused();
        GC.Collect();
        SceneLoader.Load(sceneName);
    }
}
