namespace Kestrune.Game.Progress.Tutorial;

/// <summary>Where the loading scene of a player who is being guided goes next: one place at a time.</summary>
public static class timerLoadingScreen_Tutorial
{
    public enum EToScene
    {
        LOBBY,
        WORLDMAP,
        FOREST,
        END,
    }

    public static readonly bool[] g_arrToScene = new bool[(int)EToScene.END];

    public static void SetTutorialValue(GameInformation.EToScene target)
    {
        ResetToSceneValue();
        g_arrToScene[(int)Of(target)] = true;
    }

    [OnReset]
    public static void ResetToSceneValue() => Array.Clear(g_arrToScene);

    static EToScene Of(GameInformation.EToScene target) =>
        target switch
        {
            GameInformation.EToScene.WORLDMAP => EToScene.WORLDMAP,
            GameInformation.EToScene.FOREST => EToScene.FOREST,
            _ => EToScene.LOBBY,
        };
}
