namespace Kestrune.Game.Boot;

/// <summary>The first scene. The boot chain that leads from here to the title does not exist yet.</summary>
sealed class BootScene : Component
{
    protected override void OnFirstFrame() => NotBuilt.Yet("boot chain");

    [Scene(GameClient.BootScene)]
    static SceneObject[] Build() => [UIScreenManager.Create(), new SceneObject("Boot").Add<BootScene>()];
}
