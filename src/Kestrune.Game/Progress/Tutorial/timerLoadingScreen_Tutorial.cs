namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// Where the loading scene of a player who is being guided goes next: one place at a time. The flags are written by
/// the tutorial's portals, returns and stage starts; the core that reads them is kept apart, and the loading scene
/// never makes it.
/// </summary>
public sealed partial class timerLoadingScreen_Tutorial : timerLoadingScreen_Base
{
    public enum EToScene
    {
        LOBBY,
        WORLDMAP,
        FOREST,
        END,
    }

    public static readonly bool[] g_arrToScene = new bool[(int)EToScene.END];

    public static void SetTutorialValue(GameInformation.EToScene target) => SetTutorialValue(Of(target));

    public static void SetTutorialValue(EToScene _eToScene)
    {
        ResetToSceneValue();
        g_arrToScene[(int)_eToScene] = true;
    }

    /// <summary>The first flag that is set, lowest first, which clears them all; with none, the town and no change.</summary>
    public static int GetToSceneIndex()
    {
        var first = Array.IndexOf(g_arrToScene, true);
        if (first < 0)
            return (int)EToScene.LOBBY;
        ResetToSceneValue();
        return first;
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
