using Kestrune.Dev.Lint;

namespace Kestrune.Dev.Gallery;

/// <summary>The developers' own scenes, alive: loaded as a developer would load them and pictured after a while.</summary>
static class DeveloperSheets
{
    const float Settle = 1;

    /// <summary>The tactics' team needs the stage's entrance and then a while to take its places and its targets.</summary>
    const float TeamSettle = 6;

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        UnreachedRules.Scenes.Select(scene => new GalleryPage(
            $"developer {scene}",
            () => Play(scene, scene == Scenes.TestTactics ? TeamSettle : Settle)
        ));

    /// <summary>Opens the scene and runs it for so many seconds of game time.</summary>
    public static void Play(string scene, float seconds)
    {
        Unreached.Open();
        SceneLoader.Load(scene);
        for (var frame = 0; frame < Maths.RoundToInt(seconds * Clock.FrameRate) + 2; frame++)
            GameLoop.Step();
    }
}
