namespace Kestrune.Game.Core.Developer;

/// <summary>The scenes in which the developers try parts of the game on their own. No road of the game leads to them.</summary>
static class DeveloperScenes
{
    public const string Screens = "TestScreens";

    const float CameraSize = 4.5f;

    /// <summary>The built-in pages on a stack of their own, the first page shown at the start.</summary>
    [Scene(Screens)]
    static SceneObject[] BuildScreens() =>
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            UIScreenManager_StartScreen.Create(TestScreen.Panel1).Owner.Add(new TestManager()).Owner,
        ];
}
