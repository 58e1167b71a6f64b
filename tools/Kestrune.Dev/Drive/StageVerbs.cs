using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Drive;

static class StageVerbs
{
    const float LongestRun = 300;

    /// <summary><c>autoplay</c>: lets an open stage play itself up to the chest's buttons, and tells how it went.</summary>
    [Verb("autoplay")]
    static object AutoPlay(Driver driver, string _)
    {
        var run = BattleScene.Driver;
        if (!GameInformation.isAutoPlay)
            InputVerbs.Tap(driver, "AutoPlayOnButton");
        driver.Until(() => run.isIncreaseExp || run.Controls.IsDying, "the battle's end", LongestRun);
        if (!run.isIncreaseExp)
            throw new DriveException(
                $"The hero fell after {run.clearTime:0} s, with {MonsterNeedToKill} monsters left."
            );

        var figures = new
        {
            level = PlayerLevel,
            seconds = (int)run.clearTime,
            target = StageRules.TargetTime(StageAvailable),
            hpPercent = Maths.RoundToInt(100 * CurHp / MaxHp),
            potions = run.Hp_UsedCount,
        };
        driver.Until(() => Screens.Find<DropSystemScreen>() is { buttonContainer.Active: true }, "the chest's buttons");
        return figures;
    }

    /// <summary><c>stage N</c>: from town, pays for stage N, counted from 1, and plays until it opens.</summary>
    [Verb("stage")]
    public static void Stage(Driver driver, string number)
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
        SceneName = Scenes.WorldMap;
        GameInformation.ChangeToScene(EToScene.FOREST);
        Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
        driver.Until(() => GeneratorParent.forestGenerator.IfExists() is { entranceComplete: true }, "the stage");
    }
}
