namespace Kestrune.Game.Boot.Loading;

/// <summary>Loads the scene that the player's state names, or brings the title up.</summary>
public sealed class LoadScene : Component
{
    public SceneObject? cameraMain;

    protected override void OnFirstFrame()
    {
        if (GameInformation.SceneName == Scenes.TitleScreenVersion2)
            LoadTitleScreen();
        else if (
            GameInformation.SceneName
            is Scenes.Lobby
                or Scenes.WorldMap
                or Scenes.Forest
                or Scenes.ForestBoss
                or Scenes.Mine
        )
            StartTask(LoadNextFrame(GameInformation.SceneName));
    }

    static IEnumerator LoadNextFrame([SceneName] string scene)
    {
        yield return null;
        SceneLoader.Load(scene);
    }

    void LoadTitleScreen()
    {
        SceneLoader.Load(Scenes.LoadingScreen);
        var bar = World.Find(BootStatus.ObjectName);
        // The boot's bar is full: it sits two levels down in its canvas.
        if (bar.IfExists() is { } canvas && !GameInformation.isLogout)
            canvas.Children[0].Children[0].Require<Slider>().Value = 1;
        if (World.Find<TitleScreen_Vaskel>() is { } title)
        {
            title.statusBar.SetActive(true);
            title.tapToFadeIn.SetActive(true);
            title.ChecNewLogIn();
        }
        cameraMain.IfExists()?.Destroy();
        bar.IfExists()?.Destroy();
    }
}

/// <summary>Says whether the server has accepted the last update of the player's information.</summary>
public sealed class LoadingDatabase : SingletonParent
{
    public bool isLoadingDone;

    public static LoadingDatabase Instance => FindOrAddByClassName<LoadingDatabase>();

    public void DatabaseLoading() => isLoadingDone = false;

    public void DatabaseDoneLoading() => isLoadingDone = true;
}
