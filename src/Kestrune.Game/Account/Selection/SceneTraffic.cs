/*
 * Pauses multiplayer messages when a scene unloads and lets them flow again once a game scene has
 * loaded. The loading, intro and selection scenes do not lift the pause, so it lasts through them.
 */
namespace Kestrune.Game.Account.Selection;

/// <summary>Holds room messages back between scenes, so that none arrives before the objects it is meant for.</summary>
static class SceneTraffic
{
    const int ChaosGateStage = 3000;

    public static bool IsGameScene([SceneName] string scene) =>
        scene is not (Scenes.LoadingScreen or Scenes.Intro or Scenes.CharacterSelect);

    public static void Watch()
    {
        // Unhooking first keeps a repeated Watch from running each handler twice.
        StopWatching();
        SceneLoader.Loaded += SceneManager_sceneLoaded;
        SceneLoader.Unloaded += SceneManager_sceneUnLoaded;
    }

    static void SceneManager_sceneUnLoaded(string scene) => Multiplayer.IsPaused = true;

    static void SceneManager_sceneLoaded([SceneName] string scene)
    {
        // Forest at stage 3000 does not lift the pause here.
        if (IsGameScene(scene) && !(scene == Scenes.Forest && GameInformation.StageAvailable == ChaosGateStage))
            Multiplayer.IsPaused = false;
    }

    [OnReset]
    static void StopWatching()
    {
        SceneLoader.Loaded -= SceneManager_sceneLoaded;
        SceneLoader.Unloaded -= SceneManager_sceneUnLoaded;
    }
}
