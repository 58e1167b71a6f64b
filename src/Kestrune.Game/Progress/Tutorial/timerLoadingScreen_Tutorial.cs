namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The loading scene of a player who is being guided.</summary>
public static class timerLoadingScreen_Tutorial
{
    public static void SetTutorialValue(GameInformation.EToScene target) =>
        NotBuilt.Yet("tutorial loader", quiet: true);
}
