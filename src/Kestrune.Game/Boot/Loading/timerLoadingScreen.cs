namespace Kestrune.Game.Boot.Loading;

/// <summary>The loading scene's driver. Every change of scene after sign-in passes through it.</summary>
public sealed class timerLoadingScreen : SingletonParent, ILoginHost
{
    public const string ObjectName = "Timer";
    public const string TitleKey = "Loading";

    /// <summary>The loading screens' own runner, from the loading bundle, and what it plays.</summary>
    public const string RunnerSkeleton = "Loading tips_SkeletonData",
        RunnerAnimation = "animation";

    const string InitializeConstructionMessage = "Setting up . . .";

    // It hides what outlives scenes, and the next scene's set-up, but never a message.
    const int CoverOrder = 50;
    const int UnderDialogOrder = -1;

    /// <summary>The map names of the hubs and of a stage.</summary>
    public static readonly IReadOnlyList<string> Stage = ["Lobby", "Battle"];

    [Bound]
    public Canvas loadingPanel;

    [Bound]
    public Slider loadingSlider;

    [Bound]
    public Label loadingText,
        loadingTipsMessage,
        downloadingDescription,
        m_tipsText;

    /// <summary>The picture of the featured companion.</summary>
    [Bound]
    public Image Tips;

    /// <summary>The courier who runs along the bar.</summary>
    [Bound]
    public Rig Newloading;

    /// <summary>How far the runner has come. The scene changes only once this has reached 1.</summary>
    public float loadingG;

    public timerLoadingScreen_Base? m_pCore;

    /// <summary>Lost posts of the older tutorial and online steps, counted across both.</summary>
    public int iCount { get; set; }

    int shownPercent = -1;

    public static timerLoadingScreen? Instance => World.Find<timerLoadingScreen>();

    /// <summary>The town about to be entered is the first since signing in.</summary>
    public static bool FromCharSelToLobby { get; set; }

    /// <summary>The weapon's atlas, kept while a tool stands in for it in the mine.</summary>
    public static string swordName { get; set; } = "";

    /// <summary>The load was given up, so nothing may change the scene any more.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Sets the bar to the share given, lower ones too, and its percentage to the share rounded up.</summary>
    public void ShowProgress(float share)
    {
        loadingSlider.Value = Maths.Clamp01(share);
        // Rounded first, so that a share such as 0.27 reads as 27 and not, by a float's last bit, as 28.
        ShowText(Maths.CeilToInt(MathF.Round(loadingSlider.Value * 100, 3)));
    }

    /// <summary>Sets the bar and its percentage to this figure: a stage counts its own loading anew.</summary>
    public void ShowPercent(int percent)
    {
        loadingSlider.Value = percent / 100f;
        ShowText(percent);
    }

    /// <summary>
    /// The bar full under the title's own text, as a scene that takes the overlay over shows it last. The title is
    /// the one the screen's building translated, as it translates every label it finds shown, so it reads in the
    /// player's language as the percentages before it did.
    /// </summary>
    public void ShowLoaded()
    {
        loadingSlider.Value = 1;
        loadingText.Text = $"{Localization.Get(TitleKey)} {shownPercent = 100}%";
    }

    void ShowText(int percent)
    {
        if (percent != shownPercent)
            loadingText.Text = $"{Localization.Get(TitleKey)} {shownPercent = percent}%";
    }

    timerLoadingScreen ILoginHost.Driver => this;

    /// <summary>
    /// Abandons the load and returns to the character selection at once; a message still open goes with the loading
    /// scene. Tasks on the core and the loader run on until the scene changes.
    /// </summary>
    public void Error() => GiveUp(this);

    /// <summary>Stops the tasks of the login's host, whose steps they are, and returns to the character selection.</summary>
    public void GiveUp(Component host)
    {
        if (HasFailed)
            return;
        HasFailed = true;
        host.StopAllTasks();
        FailedLoad.ReturnToCharacterSelect();
    }

    public IEnumerator AccountCharacterStatus() => new LoginPass(this).Run();

    protected override void OnCreated()
    {
        ChattingManager.Get.IfExists()?.ViewRaycasterActive(false);
        MemoryManager.Instance.ScriptableObjectClear();
        SceneTexts.Letter();
        loadingPanel.SortingOrder = CoverOrder;
        Newloading.Data = Art.Load<RigData>(Bundle.Loading, RunnerSkeleton);
        Newloading.Owner.Box.Offset = LoadingScene.RunnerPlace(0);
        loadingTipsMessage.Text = LoadingTips.NextTip();
        LoadingTips.FeatureSomeone(Tips, m_tipsText, loadingTipsMessage.Owner.Parent!);
        // Kept: the set-up line is translated as the title is. Written as it stands it read in English under a Korean
        // title and tip on every pass through the loading scene (fault: a plainly wrong result, English in the Korean
        // game).
        downloadingDescription.Text = Localization.Get(InitializeConstructionMessage);
        ShowProgress(0);
    }

    /// <summary>Asks for the unused assets to be let go; the cool-down that the creation's clearing began lets none.</summary>
    protected override void OnEnabled() => MemoryManager.Instance.MemoryInit();

    protected override void OnFirstFrame()
    {
        SoundManager.Instance.StopBGM();
        PlayerSaveData.Load();
        m_pCore = timerLoadingScreenFactory.Create(this);
        m_pCore.Init(this);
    }

    protected override void OnUpdate() => loadingPanel.SortingOrder = IsMessageOpen ? UnderDialogOrder : CoverOrder;

    protected override void OnDestroy() => ChattingManager.Get.IfExists()?.ViewRaycasterActive(true);

    static bool IsMessageOpen => Screens.IsOpen(DynamicErrorScreen.Panel);

    [OnReset]
    static void Reset() => (FromCharSelToLobby, swordName) = (false, "");
}
