using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// The tutorial's own core of the loading scene: it runs the login sequence under the tutorial's rules and follows
/// the flags to the town, the map or a stage. A scene it keeps alive on the way is destroyed once that scene starts.
/// </summary>
public sealed partial class timerLoadingScreen_Tutorial : ILoginHost
{
    const float BarSpeed = 2560;
    const float MarkerY = -162;
    const float BarWidth = 1280;
    const float BeforeScene = 0.75f;
    const float SceneChosen = 0.875f;
    const float ForestDelay = 1;
    const string ConstructionPrefix = "Constructing . . . ";

    public timerLoadingScreen? m_pTimerLoadingScreen;

    public timerLoadingScreen Driver =>
        m_pTimerLoadingScreen.Exists() ? m_pTimerLoadingScreen : Require<timerLoadingScreen>();

    /// <summary>Lost posts of this core's older tutorial and online steps, counted across both.</summary>
    public int iCount { get; set; }

    static bool HasGivenUp => DatabaseChecker.Instance.HasGivenUp;

    /// <summary>Puts the core beside the loading scene's driver, in place of the normal one.</summary>
    public static timerLoadingScreen_Base AddTo(timerLoadingScreen driver) =>
        driver.Owner.Add<timerLoadingScreen_Tutorial>();

    public override void Init(timerLoadingScreen driver)
    {
        m_pTimerLoadingScreen = driver;
        if (!(isDoneIntro && ReadOnlyValue.LocalServer))
            StartTask(AccountCharacterStatus());
    }

    /// <summary>The login sequence under the tutorial's rules, hosted here with its steps.</summary>
    public IEnumerator AccountCharacterStatus()
    {
        var before = SceneLoader.ActiveName;
        yield return StartTask(new LoginPass(this, LoginRules.Tutorial).Run());
        yield return DestroyOnceLeft(before);
    }

    /// <summary>Gives the load up as the driver does, but stops this core's tasks, which its login's steps are.</summary>
    public void Error() => Driver.GiveUp(this);

    /// <summary>Each frame of the tutorial: the marker follows the reports, and the flags choose a route.</summary>
    public void Run()
    {
        if (!g_bTutorialStart)
            return;
        var driver = Driver;
        driver.loadingG = Math.Min(Math.Max(driver.loadingG, driver.loadingSlider.Value), 1);
        var box = driver.Newloading.Owner.Box;
        var goal = new Vector2(driver.loadingG * BarWidth - BarWidth / 2, MarkerY);
        box.Offset = Maths.MoveTowards(box.Offset, goal, BarSpeed * Clock.Delta);
        SelectToScene();
    }

    public void SelectToScene()
    {
        switch ((EToScene)GetToSceneIndex())
        {
            case EToScene.FOREST:
                ChattingManager.Get.IfExists()?.ToggleChatButton();
                SetConstructionMessage("Dungeon");
                StartTask(LoadingFirst());
                MacroString.status = CharStatus.BATTLE;
                break;
            case EToScene.WORLDMAP:
                SetConstructionMessage("World Map");
                StartTask(ToWorldMap());
                break;
            case EToScene.LOBBY:
                SetConstructionMessage("Village");
                StartTask(LoadingFirst());
                MacroString.status = CharStatus.LOBBY;
                ChannelNumber = 0;
                break;
        }
    }

    public void SetConstructionMessage(string message) =>
        Driver.downloadingDescription.Text = ConstructionPrefix + message;

    public void ReconForest() => StartTask(ToForest());

    /// <summary>The town, unless the stage was asked for meanwhile; with neither flag it ends at once.</summary>
    public IEnumerator LoadingFirst()
    {
        if (HasGivenUp)
            yield break;
        if (!ToLobby)
        {
            if (GameInformation.ToForest)
            {
                GameInformation.ToForest = false;
                StartTask(ToForest());
            }
            yield break;
        }
        WorldMapNumber = 1;
        Entry = EntryImpossible = WaitEntry = ToLobby = false;
        ImageBundleManager.Instance.Reset();
        yield return ServerFunction.Inventory.LoadItemInventoryData();
        yield return AchievementNotification.achievementNotification.Notify();
        (CurMap, SceneName) = (timerLoadingScreen.Stage[0], Scenes.Lobby);
        MemoryManager.Instance.SceneLoad(SceneName);
        Owner.Destroy();
    }

    public IEnumerator ToWorldMap()
    {
        if (HasGivenUp)
            yield break;
        if (PartyID.Length > 0)
            currentRoom = currentChannel + partyMasterName;
        if (!IsLobbyFirstTutorialDone)
        {
            IsLobbyFirstTutorialDone = true;
            yield return AchievementNotification.achievementNotification.DoneTutorial(1, isThisCalling: false);
        }
        var bags = InventoryDataHandler.Instance;
        if (!bags.FirstLoadItem)
            yield return bags.LoadItemInventoryData();
        if (!bags.FirstLoadAccessory)
            yield return bags.LoadAccessoryData();
        if (!PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData(isEquippedFromEvolving: false);
        ImageBundleManager.Instance.Reset();
        (CurMap, SceneName) = ("", Scenes.WorldMap);
        yield return LoadKept(SceneName);
    }

    public IEnumerator ToForest()
    {
        if (HasGivenUp)
            yield break;
        ImageBundleManager.Instance.Reset();
        if (!InitializeData.Instance.isAlreadyLoad)
            yield return InitializeData.Instance.LoadSpawnMonsterDetails(StageAvailable);
        InitializeData.Instance.isAlreadyLoad = false;
        (CurMap, SceneName) = (timerLoadingScreen.Stage[1], Scenes.Forest);
        yield return Wait.Seconds(ForestDelay);
        yield return LoadKept(SceneName);
    }

    /// <summary>The opening story. Nothing takes this road.</summary>
    public IEnumerator ToIntroScene()
    {
        Driver.ShowProgress(BeforeScene);
        SceneName = Scenes.Intro;
        Driver.ShowProgress(SceneChosen);
        yield return LoadKept(SceneName);
    }

    protected override void OnCreated()
    {
        Unreached.Enter(nameof(timerLoadingScreen_Tutorial));
        base.OnCreated();
    }

    protected override void OnUpdate() => Run();

    // The loading scene's object outlives the load it starts, and goes once the scene it loaded has begun.
    IEnumerator LoadKept(string scene)
    {
        Owner.SurviveSceneLoads();
        var before = SceneLoader.ActiveName;
        MemoryManager.Instance.SceneLoad(scene);
        yield return DestroyOnceLeft(before);
    }

    IEnumerator DestroyOnceLeft(string before)
    {
        while (SceneLoader.ActiveName == before)
            yield return null;
        yield return null;
        Owner.Destroy();
    }
}
