namespace Kestrune.Game.Boot.Intro;

/// <summary>How the intro hands over to the town: through the loading scene, which loads the character once more.</summary>
public static class IntroEnd
{
    public static void ToTheTown()
    {
        GameInformation.DoIntro = 1;
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        GameInformation.g_eAccountLoading = GameInformation.EBitAccountLoading.LOAD;
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
