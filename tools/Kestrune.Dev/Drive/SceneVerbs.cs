using Kestrune.Dev.Lint;

namespace Kestrune.Dev.Drive;

/// <summary>Scenes that no tap of the game leads to, opened by name so that they can be watched and pictured.</summary>
static class SceneVerbs
{
    /// <summary><c>scene NAME</c>: loads the scene, opening the developers' own code for one of theirs.</summary>
    [Verb("scene")]
    static object Load(Driver driver, string name)
    {
        if (TemplateRegistry.FindScene(name) is null)
            throw new DriveException($"No scene \"{name}\".");
        if (UnreachedRules.Scenes.Contains(name))
            Unreached.Open();
        // Straight after the start the boot is still fetching what the scene is made of.
        PackedContent.MountAll();
        SceneLoader.Load(name);
        driver.Step(2);
        return new { scene = SceneLoader.ActiveName };
    }
}
