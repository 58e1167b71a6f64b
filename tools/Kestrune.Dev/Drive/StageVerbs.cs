using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Drive;

static class StageVerbs
{
    /// <summary><c>stage N</c>: from town, pays for stage N, counted from 1, and plays until it opens.</summary>
    [Verb("stage")]
    static void Stage(Driver driver, string number)
    {
        StageAvailable = int.Parse(number) - 1;
        PlayerRequiredStamina = StageRules.StaminaCost(StageAvailable);
        MapNames.Choose(StageRules.Area(StageAvailable));

        var start = ServerFunction.Forest.UseStamina(StageAvailable);
        var request = CoroutineHandler.RunCoroutine(start);
        driver.Until(() => !request.IsRunning, "the start's reply");
        if (!start.Succeeded)
            throw new DriveException($"The server would not start stage {number}.");
        PlayerStamina -= PlayerRequiredStamina;

        // A lone hero sets out from the world map, which has no room.
        SceneName = "WorldMap";
        GameInformation.ChangeToScene(EToScene.FOREST);
        Multiplayer.Disconnect();
        SceneLoader.Load("LoadingScreen");
        driver.Until(() => GeneratorParent.forestGenerator.IfExists() is { entranceComplete: true }, "the stage");
    }
}
