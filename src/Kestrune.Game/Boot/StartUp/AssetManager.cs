namespace Kestrune.Game.Boot.StartUp;

/// <summary>Starts the game: configuration, language, bundles and static data, then the title.</summary>
public sealed class AssetManager : SingletonParent
{
    const string PatchKey = "PatchVersion";
    const string LanguageCopy = "/Language.txt";
    const int NetworkErrorSeconds = 10;

    [Bound]
    public BootStatus status;

    [Bound]
    public TitleScreen_Vaskel titleScreenGenerator;

    [Bound]
    public ComicStart m_pComicStart;

    /// <summary>The comic opens once for each patch number.</summary>
    public int m_nPatchVersion = 1;

    /// <summary>Forces the whole start-up even after a log-out.</summary>
    public bool isServerDown;

    /// <summary>The title signs in with the desktop test account.</summary>
    public static bool isEditorTesting;

    bool isReturning;

    /// <summary>Of the system's description, the three digits after its first "-"; 23 where there are none.</summary>
    public static int ApiLevel;

    /// <summary>
    /// The final scene load has begun: every bundle of the start-up and the static data are in, and the title's figures
    /// may be dressed. Each boot manager begins with it clear.
    /// </summary>
    public static bool isLoading { get; private set; }

    /// <summary>The boot's data steps that have finished; on the frame after the first, the final scene load begins.</summary>
    public int numload;

    public static AssetManager? Instance { get; private set; }

    public static string key_lock => WireSettings.BootPassCode;

    /// <summary>Begins again from the boot configuration. Bundles that have arrived are kept.</summary>
    public void ReconAssetManager()
    {
        StopAllTasks();
        status.Begin();
        StartTask(LoadBundleVersion());
    }

    public void OnExitGameButonClick() => MemoryManager.Instance.Out();

    protected override void OnCreated()
    {
        (Instance, isEditorTesting, isLoading) = (this, false, false);
        isReturning = GameInformation.isLogout && !isServerDown;
        GameInformation.AssetLoading = !isReturning;
        InitPatch();
        ApiLevel = ApiLevelOf(Device.SystemDescription);
    }

    public static int ApiLevelOf(string description)
    {
        var dash = description.IndexOf('-');
        return
            dash >= 0
            && dash + 4 <= description.Length
            && int.TryParse(
                description.AsSpan(dash + 1, 3),
                System.Globalization.CultureInfo.InvariantCulture,
                out var level
            )
            ? level
            : 23;
    }

    protected override void OnFirstFrame()
    {
        titleScreenGenerator.SetActive(true);
        if (isReturning)
            StartTask(LoadScene());
        else
            ReconAssetManager();
        StartTask(SaveJson());
    }

    protected override void OnUpdate()
    {
        if (numload == 1 && !isLoading)
            StartTask(LoadScene());
    }

    protected override void OnDestroy() => Instance = null;

    [OnReset]
    static void Reset() => isLoading = false;

    void InitPatch()
    {
        if (SettingsStore.Has(PatchKey) && SettingsStore.GetInt(PatchKey) == m_nPatchVersion)
            return;
        SettingsStore.Set(PatchKey, m_nPatchVersion);
        m_pComicStart.SetActive(true);
        // It stays over the title, as the title does over the selection, until its reader closes it.
        m_pComicStart.Owner.SurviveSceneLoads();
    }

    IEnumerator LoadBundleVersion()
    {
        var request = LegacyRequest.Bare(Script.StartUp.Configuration).InQuery().Once();
        yield return request;
        // Asked again at once, as often as it fails.
        while (request.Text is null)
            yield return request = LegacyRequest.Bare(Script.StartUp.Configuration).InQuery().Once();

        // An empty reply stops the start on the logo with nothing more.
        if (request.Text.Length == 0)
            yield break;
        var reply = JsonView.Parse(request.Text);
        if (
            BootConfiguration.Admits(reply)
            && Attempt(Script.StartUp.Configuration.Path, () => BootConfiguration.Store(reply))
        )
            yield return Lang();
    }

    IEnumerator Lang()
    {
        while (!Device.IsOnline)
        {
            status.Say(BootTexts.NoInternet);
            yield return null;
        }
        status.Say(LanguageManager.CheckinAssetEnglish);
        var downloads = new BundleDownloads(status);
        yield return downloads.DonwnloadAndAssets(BundleCatalog.Boot[0]);
        if (!Attempt(LanguageCopy, InstallLanguage))
            yield break;

        GameServices.Activate();
        GameInformation.NetworkErrorDuration = NetworkErrorSeconds;
        GameInformation.DC_Counter = 0;
        GameInformation.TapLoading = GameInformation.BattleLoading = GameInformation.AssetLoading = false;

        status.Letter();
        yield return downloads.FetchTheRest(host: this, BundleDownloads.WorkersFor(ApiLevel));
        yield return GameStaticData();
    }

    /// <summary>The language bundle's tables, over three frames as the bar fills from 0.92.</summary>
    IEnumerator GameStaticData()
    {
        string[]? skills = null;
        if (!Attempt(StaticGameData.FileName, () => skills = StaticGameData.ReadTables(status.Fill)))
            yield break;
        yield return null;
        if (!Attempt(StaticGameData.FileName, () => StaticGameData.ReadSkills(skills!)))
            yield break;
        status.Fill(0.98f);
        yield return null;
        if (!Attempt(StaticGameData.FileName, StaticGameData.ProductionSkillData))
            yield break;
        status.Fill(1);
        numload++;
        yield return null;
    }

    static void InstallLanguage()
    {
        var file = Device.IsKorean ? LanguageFile.Korean : LanguageFile.English;
        DataFolder.WriteText(LanguageCopy, StaticGameData.Text(file));
        Localization.Load(DataFolder.ReadText(LanguageCopy) ?? "", $"{Device.Language}");
    }

    IEnumerator LoadScene()
    {
        (GameInformation.AssetLoading, isLoading) = (false, true);
        GameInformation.isFromTitleScreen = true;
        status.Finish();
        yield return null;

        GameInformation.SceneName = Scenes.TitleScreenVersion2;
        titleScreenGenerator.statusBar.SetActive(true);
        titleScreenGenerator.tapToFadeIn.SetActive(true);
        titleScreenGenerator.ChecNewLogIn();
        SceneLoader.Load(Scenes.CharacterSelect);
    }

    /// <summary>Asks for the stories' lines ahead of time. Nothing of the replies is kept.</summary>
    static IEnumerator SaveJson() =>
        ServerFunction.Story.AllStoryCheck(
            ClassJob: 0,
            text =>
            {
                foreach (var point in StoryGenerator.PointsOf(text).Select(StoryPlaying.Read))
                    CoroutineHandler.RunCoroutine(
                        ServerFunction.Story.GetStoryLine(point.area, point.number, Timing: 0, ClassJob: 0, _ => { })
                    );
            }
        );

    /// <summary>Runs a step that reads outside data. If it fails, the boot stops on the logo, which the exit button quits.</summary>
    bool Attempt(string source, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"{source}: {failure}");
            testServerLog.Get.IfExists()?.ErrorPueh($"{source} Error{failure.Message}");
            return false;
        }
    }
}
