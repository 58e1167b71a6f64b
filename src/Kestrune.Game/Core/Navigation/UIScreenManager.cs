namespace Kestrune.Game.Core.Navigation;

/// <summary>The screen stack of a scene. It owns every screen it opens. <see cref="Screens"/> has the short forms.</summary>
public class UIScreenManager : SingletonParent
{
    public const int AnyVersion = -1;

    // Force-hiding spares the drop panel, the stage's chest with its own ways on. Kept beside it: the chaos gate's
    // result, which has no chest over it; a shortcut's back press to "all" would otherwise leave the finished defence
    // with no way out at all (fault: a plainly wrong result, a dead end).
    static readonly string[] ResultPanels = [DropSystemScreen.Panel, ChaosGateClearScreen.Panel];

    static UIScreenManager? instance;

    public readonly Dictionary<string, ActiveScreen> loadedScreens = [];

    /// <summary>The shown screens, top first.</summary>
    public readonly List<ActiveScreen> activeScreens = [];

    /// <summary>In the order of loading, oldest first.</summary>
    public readonly List<string> loadedScreenNames = [];

    /// <summary>The back history, top first.</summary>
    public readonly List<string> ScreenStacks = [];

    // Closed screens that are shown again and again, out of sight until they are, by panel name.
    readonly Dictionary<string, ActiveScreen> spares = [];

    /// <summary>Shown when the scene starts, and never force-hidden.</summary>
    public string firstScreenName = "";

    /// <summary>What the latest template load produced.</summary>
    public SceneObject? go;

    public ActiveScreen? uiScreen;

    /// <summary>Where templates come from and how back walks; set before the stack is created.</summary>
    public ScreenStackRules rules = ScreenStackRules.Game;

    Canvas? uiRoot;

    public static UIScreenManager Instance =>
        instance.IfExists() ?? Workshop.Create(() => Create()).Require<UIScreenManager>();

    public static bool isInstance => instance.Exists();

    public Canvas UiRoot
    {
        get => uiRoot.IfExists() ?? Require<Canvas>();
        set => uiRoot = value;
    }

    /// <summary>The root canvas with its manager, for a scene's builder to list among its roots.</summary>
    public static UIScreenManager Create(string firstScreenName = "", string objectName = "Canvas") =>
        Ui.Canvas(objectName).Owner.Add(new UIScreenManager { firstScreenName = firstScreenName });

    /// <summary>Gives the screen only if this call loaded it; one that is already open is just brought forward.</summary>
    public ActiveScreen? Show(string screenName, string url = "", int Version = AnyVersion)
    {
        ForgetUnshown(screenName);
        if (GetActiveScreen(screenName) is { } active)
        {
            if (active.IsRootScreen)
                active.Owner.SiblingIndex = 0;
            else
                BringForward(active);
            return null;
        }
        if (GetLoadedScreens(screenName) is { } hidden)
        {
            uiScreen = hidden;
            ScreenPlacement.Place(hidden, UiRoot, isNew: false, rules);
            SetInteractable(hidden, true);
            if (!rules.BuiltInOnly)
                return null;
            BringForward(hidden);
            ScreenTexts.Prepare(hidden.Owner, rules);
            hidden.Show();
            return hidden;
        }

        if (spares.Remove(screenName, out var spare) && spare.Exists())
        {
            spare.Owner.SetActive(true);
            SetInteractable(spare, true);
            return Adopt(spare.Owner, screenName);
        }
        go = null;
        if (rules.BuiltInOnly)
            go = LoadBuiltIn(screenName);
        else if (Version == AnyVersion || url.Length == 0)
        {
            // A screen can be asked for before this manager's first frame.
            UIScreenManager_Manager.Instance.Init(this);
            UIScreenManager_Manager.Instance.Run(screenName);
        }
        else
            go = AssetBundleLoader.Instance.GetAssetBundlePrefab(url, Version, screenName)?.Instantiate();
        return go.Exists() ? Adopt(go, screenName) : null;
    }

    /// <summary>Shows the event screen that is named after its class, unless it is open.</summary>
    public T? ShowEventScreen<T>()
        where T : ActiveScreen
    {
        if (GetActiveScreen<T>().Exists())
            return null;
        var name = typeof(T).Name;
        go = AssetBundleLoader.Instance.GetEventPrefab(name)?.Instantiate();
        return go.Exists() ? Adopt(go, name) as T : null;
    }

    /// <summary>Pushes a loaded screen. A screen's own <see cref="ActiveScreen.Show"/> calls this.</summary>
    public void ShowHidden(string screenName)
    {
        if (IsVisible(screenName) || GetLoadedScreens(screenName) is not { } screen)
            return;
        if (!screen.IsModal)
            ClearScreen();
        if (screen.IsRootScreen)
            ClearStacks(screenName);
        ScreenStacks.Remove(screenName);
        if (!screen.IsSiblingsInteractable)
            DisableInteractable();
        activeScreens.Insert(0, screen);
        ScreenStacks.Insert(0, screenName);
        if ((rules.PlainBack ? screen : uiScreen).IfExists() is { } front)
            BringForward(front);
    }

    /// <summary>Takes a screen off the active list and leaves the back history as it is.</summary>
    public void Hide(string screenName, Action? hideCallback = null)
    {
        if (GetLoadedScreens(screenName) is not { } screen)
            return;
        activeScreens.Remove(screen);
        EnableInteractable();
        hideCallback?.Invoke();
        if (!screen.IsRootScreen)
            Unload(screenName, screen);
    }

    /// <summary>Takes a screen off the active list and the back history at once.</summary>
    /// <param name="hideCallback">Run afterwards, on a stack with plain back rules.</param>
    public void ForceHide(string screenName, Action? hideCallback = null)
    {
        ForgetUnshown(screenName);
        if (rules.PlainBack)
        {
            PlainForceHide(screenName, hideCallback);
            return;
        }
        if (
            screenName == firstScreenName
            || ResultPanels.Contains(screenName)
            || GetLoadedScreens(screenName) is not { } screen
        )
            return;
        activeScreens.Remove(screen);
        EnableInteractable();
        ScreenStacks.Remove(screenName);
        if (!screen.IsRootScreen)
        {
            // A screen kept for showing again keeps its pictures too.
            if (!screen.IsKeptWhenClosed)
                foreach (var image in screen.Owner.GetAllInChildren<Image>())
                    image.Sprite = null;
            Unload(screenName, screen);
        }
        if (screenName == LoadingWindowScreen.Panel3)
            LobbyPrompts.RestoreButtons();
    }

    /// <summary>Forgets a screen that was destroyed while loaded, as the back panel is along with the inventory.</summary>
    public void Remove(ActiveScreen screen)
    {
        var name = screen.ScreenName;
        // Kept: every screen destroyed while loaded is forgotten, and not only the first screen: one destroyed with
        // another, as the back panel is with the bag it sits under, would otherwise stay on the active list and in
        // the history, where back presses and Escape find it gone (fault: a plainly wrong result).
        if (loadedScreens.GetValueOrDefault(name) != screen)
            return;
        loadedScreens.Remove(name);
        activeScreens.Remove(screen);
        if (name == firstScreenName)
            return;
        loadedScreenNames.Remove(name);
        ScreenStacks.Remove(name);
    }

    // The positions are those of a list that shrinks on the way, so every other screen survives.
    public void ClearScreen()
    {
        if (rules.PlainBack)
        {
            PlainClearScreen();
            return;
        }
        for (var i = 0; i < activeScreens.Count && i < loadedScreenNames.Count; i++)
            ForceHide(loadedScreenNames[i]);
    }

    public void ClearStacks(string screenName)
    {
        ScreenStacks.Clear();
        foreach (var name in loadedScreenNames.ToArray())
            if (name != screenName && loadedScreens.TryGetValue(name, out var screen))
            {
                activeScreens.Remove(screen);
                Unload(name, screen);
            }
    }

    public void Back(int count = 0)
    {
        if (rules.PlainBack)
            count = 1;
        for (var i = 0; i < Math.Max(count, 1) && activeScreens.Count > 0; i++)
            activeScreens[0].OnBack();
    }

    public void AllBack()
    {
        if (rules.PlainBack)
        {
            if (activeScreens is [var top, ..])
                top.OnBackAll();
            return;
        }
        if (loadedScreenNames is [var first, ..])
            GetActiveScreen(first)?.OnBackAll();
    }

    /// <summary>A press of the back button: closes the top <paramref name="count"/> screens, or with 0 all of them.</summary>
    public void OnBackButtonRun(int count)
    {
        ActiveScreen.BUTTON_TAP_SFX = false;
        try
        {
            // Kept: the hooks run for the screens that were shown when the press came, not by position in a list
            // that the hooks shrink. The companion details close themselves when another player's companions were
            // shown, and a walk by position then skipped the team page beneath them, whose hook loads the player's
            // own team again: the town went on with the other player's companions as the player's own (fault: lost
            // or corrupted data).
            foreach (var screen in activeScreens.Take(count < 1 ? activeScreens.Count : count).ToArray())
            {
                if (!activeScreens.Contains(screen))
                    continue;
                screen.OnBackButtonRun();
                screen.CloseRun();
            }
            if (count < 1)
                AllBack();
            else
                Back(count);
            ActiveScreen.PlayButtonSFX();
        }
        finally
        {
            ActiveScreen.BUTTON_TAP_SFX = true;
        }
    }

    /// <summary>Steps back in the history and shows what was there before.</summary>
    public void ExecuteHideCallback()
    {
        if (ScreenStacks.Count < 2)
            return;
        ScreenStacks.RemoveAt(0);
        Show(ScreenStacks[0]);
    }

    public void BackHidden()
    {
        if (rules.PlainBack)
        {
            if (ScreenStacks is [var shown, _, ..])
                Hide(shown, ShowPrevious);
            return;
        }
        if (ScreenStacks is [var top, ..])
            ForceHide(top);
    }

    public void AllBackHidden()
    {
        if (rules.PlainBack)
        {
            PlainAllBackHidden();
            return;
        }
        if (ScreenStacks.Count < 2)
            return;
        for (var i = loadedScreenNames.Count - 1; i > 0; i--)
            ForceHide(loadedScreenNames[i]);
    }

    public void EnableInteractable() => activeScreens.ForEach(screen => SetInteractable(screen, true));

    public void DisableInteractable() => activeScreens.ForEach(screen => SetInteractable(screen, false));

    public bool IsVisible(string screenName) => GetActiveScreen(screenName).Exists();

    public ActiveScreen? GetActiveScreen(string screenName)
    {
        foreach (var screen in activeScreens)
            if (screen.Exists() && screen.ScreenName == screenName)
                return screen;
        return null;
    }

    /// <summary>By its exact class: a derived screen does not count.</summary>
    public T? GetActiveScreen<T>()
        where T : ActiveScreen
    {
        foreach (var screen in activeScreens)
            if (screen.Exists() && screen.GetType() == typeof(T))
                return (T)screen;
        return null;
    }

    public ActiveScreen? GetLoadedScreens(string screenName) => loadedScreens.GetValueOrDefault(screenName).IfExists();

    public List<ActiveScreen> GetActiveScreenList() => activeScreens;

    /// <summary>The component of this class on the top screen, if a screen is shown.</summary>
    public T? GetScreenComponent<T>()
        where T : Component => activeScreens is [var top, ..] ? top.Get<T>() : null;

    /// <summary>
    /// Raises the panel's "Hide" flag and, once its clips have reached the state of that name, deactivates it. A panel
    /// that never gets there waits on its own, holding nothing else up.
    /// </summary>
    public IEnumerator DelayHide(SceneObject panelObject, Action? hideCallback = null)
    {
        var animator = panelObject.GetOrAdd<ClipPlayer>();
        animator.SetFlag(HideState, true);
        while (!animator.Plays(HideState))
            yield return null;
        panelObject.SetActive(false);
        hideCallback?.Invoke();
    }

    public void Run<T>(string strScreenName, string strFuncName)
        where T : ActiveScreen => (GetActiveScreen(strScreenName) as T).IfExists()?.Run(strFuncName);

    /// <summary>Lists a screen as active without showing it, so that its data and operations can be reached.</summary>
    public ActiveScreen? CreateGetActiveScreen(string screenName)
    {
        if (IsVisible(screenName))
            return GetActiveScreen(screenName);
        // Kept: a screen that the interface bundle lacks is taken from the built-in templates, as showing it would
        // take it; else the global dialogs, which the game keeps there, are found by none, and a caller that reaches
        // for one, such as the loading scene's channel check, fails on nothing (fault: a crash).
        var template =
            AssetBundleLoader.Instance.GetAssetBundlePrefab(
                AssetBundleLoader.uiPrefabBundleURL,
                GameInformation.uiPrefabBundleVersion,
                screenName
            ) ?? AssetBundleLoader.BuiltInTemplate(ScreenStackRules.BuiltInFolder + screenName);
        if (template is null)
            return null;
        var root = Workshop.Build(() => [template.Build()])[0];
        root.Name = screenName;
        activeScreens.Insert(0, root.Require<ActiveScreen>());
        unshown.Add(activeScreens[0]);
        return activeScreens[0];
    }

    /// <summary>
    /// Takes a screen that was listed without being shown off the list, so that showing it makes it anew and hiding
    /// it hides it. Kept: else the listing form, listed for a purchase's keypad, would stay listed for good, and the
    /// market's register button would open nothing (fault: a plainly wrong result).
    /// </summary>
    void ForgetUnshown(string screenName)
    {
        if (GetActiveScreen(screenName) is { } listed && unshown.Remove(listed))
            activeScreens.Remove(listed);
    }

    readonly HashSet<ActiveScreen> unshown = [];

    /// <summary>A button of the button pictures, named and placed under a parent, for a screen to hand a tap.</summary>
    public SceneObject CreateObject(string strName, string strAssetName, SceneObject pParentTr)
    {
        var image = Ui.Image(strName, Art.Sprite(Bundle.Button, strAssetName));
        image.Owner.Add<Button>();
        image.Owner.SetParent(pParentTr, keepWorldPlace: false);
        return image.Owner;
    }

    public void DestroyActiveScreen(string screenName)
    {
        if (GetActiveScreen(screenName) is { } screen)
            activeScreens.Remove(screen);
        if (ScreenStacks.Contains(screenName))
            ForceHide(screenName);
    }

    /// <summary>Brings busy panel 1, 2 or 3 forward if it is open. It never opens one.</summary>
    public void ShowLoadingScreen(int number)
    {
        if (LoadingScreen(number) is { } panel)
            Show(panel.ScreenName);
    }

    public void BackLoadingScreen(int number) => LoadingScreen(number)?.OnBack();

    protected override void OnCreated()
    {
        if (instance.Exists())
            MemoryManager.Instance.UnloadUnusedAssets();
        instance = this;
        BackKey.Unclaimed = Screens.AnswerEscape;
    }

    protected override void OnFirstFrame()
    {
        UIScreenManager_Manager.Instance.Init(this);
        UiRoot.SortingOrder = ScreenPlacement.RootOrder;
        if (firstScreenName.Length > 0)
            Show(firstScreenName);
    }

    [OnReset]
    static void Reset() => instance = null;

    /// <summary>The flag that starts a panel's closing clip, and the name of that clip.</summary>
    public const string HideState = "Hide";

    protected virtual string TemplateFolder => ScreenStackRules.BuiltInFolder;

    SceneObject? LoadBuiltIn(string screenName)
    {
        var copy = AssetBundleLoader.BuiltInTemplate(TemplateFolder + screenName)?.Instantiate();
        if (!copy.Exists())
            DebugLogHandler.Log(screenName + " is Load Fail!");
        else if (screenName == DropSystemScreen.Panel && copy.Children is [var first, ..])
            first.SetActive(true);
        return copy;
    }

    void ShowPrevious()
    {
        ScreenStacks.RemoveAt(0);
        if (ScreenStacks is [var previous, ..])
            Show(previous);
    }

    void PlainForceHide(string screenName, Action? hideCallback)
    {
        if (GetLoadedScreens(screenName) is not { } screen)
            return;
        activeScreens.Remove(screen);
        EnableInteractable();
        ScreenStacks.Remove(screenName);
        if (!screen.IsRootScreen)
            Unload(screenName, screen);
        hideCallback?.Invoke();
    }

    void PlainClearScreen()
    {
        while (activeScreens is [var top, ..])
        {
            Hide(top.ScreenName);
            // A screen loaded under another name, or already gone, would be seen for ever.
            activeScreens.Remove(top);
        }
    }

    void PlainAllBackHidden()
    {
        while (ScreenStacks is [var shown, _, ..])
        {
            Hide(shown);
            ScreenStacks.RemoveAt(0);
        }
        if (ScreenStacks is [var first])
            Show(first);
    }

    static void SetInteractable(ActiveScreen screen, bool interactable)
    {
        if (screen.Get<CanvasGroup>() is { } group)
            group.Interactable = interactable;
    }

    LoadingWindowScreen? LoadingScreen(int number) =>
        LoadingWindowScreen.PanelNumbered(number) is { } name ? GetActiveScreen(name) as LoadingWindowScreen : null;

    ActiveScreen Adopt(SceneObject root, string screenName)
    {
        root.Name = screenName;
        var screen = uiScreen = root.Require<ActiveScreen>();
        ScreenPlacement.Place(screen, UiRoot, isNew: true, rules);
        loadedScreens[screenName] = screen;
        loadedScreenNames.Remove(screenName);
        loadedScreenNames.Add(screenName);
        BringForward(screen);
        ScreenTexts.Prepare(root, rules);
        screen.Show();
        return screen;
    }

    void BringForward(ActiveScreen screen)
    {
        if (IsVisible(LoadingWindowScreen.Panel))
            screen.Owner.SiblingIndex = 1;
        else
            screen.Owner.MoveToFront();
    }

    void Unload(string screenName, ActiveScreen screen)
    {
        loadedScreens.Remove(screenName);
        loadedScreenNames.Remove(screenName);
        if (!screen.IsKeptWhenClosed)
        {
            screen.Owner.Destroy();
            return;
        }
        // Out of sight and out of every list until it is shown again, when it is taken up as a new one would be.
        screen.Owner.SetActive(false);
        spares[screenName] = screen;
    }
}
