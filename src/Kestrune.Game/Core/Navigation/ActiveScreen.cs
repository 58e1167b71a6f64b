namespace Kestrune.Game.Core.Navigation;

/// <summary>The base of every screen. Screens are opened, found and closed by panel name, never held.</summary>
public class ActiveScreen : Component
{
    public const string CLIP_ENTER_NAME = "ClipEnter";
    public const string CLIP_EXIT_NAME = "ClipExit";

    /// <summary>Off during a back press, which sounds once however many screens it closes.</summary>
    public static bool BUTTON_TAP_SFX { get; set; } = true;

    /// <summary>Opens over the active screens. One that is not modal closes them.</summary>
    public bool isModal = true;

    /// <summary>Destroys every other screen when shown, and stays loaded when hidden.</summary>
    public bool isRootScreen;

    /// <summary>When false, the screens beneath take no input while this one is up.</summary>
    public bool isSiblingsInteractable = true;

    /// <summary>Set by the kit on dialogs and pages, which dim or cover what is beneath them.</summary>
    public bool isCovering;

    public Clip? enterClip,
        exitClip;

    protected readonly Dictionary<string, Action> m_dicFunc = [];
    protected BackScreen? backScreen;
    protected bool isExiting;

    ClipPlayer? assignedAnimation;

    /// <summary>
    /// Closing puts it out of sight, to be shown again as it is the next time it is opened: for a screen that comes and
    /// goes so often in a fight that making it anew each time would be garbage there.
    /// </summary>
    public virtual bool IsKeptWhenClosed => false;

    public string ScreenName => Name;
    public bool IsModal => isModal;
    public bool IsRootScreen => isRootScreen;
    public bool IsSiblingsInteractable => isSiblingsInteractable;

    protected static UIScreenManager Manager => UIScreenManager.Instance;

    public static void PlayButtonSFX() => SoundManager.Instance.PlayButtonTapSFX();

    public virtual void Show()
    {
        Manager.ShowHidden(ScreenName);
        if (enterClip is not null)
            Play(enterClip, CLIP_ENTER_NAME);
    }

    public virtual void Hide() => Manager.Hide(ScreenName);

    public virtual void OnBack() => Leave(Manager.BackHidden);

    public virtual void OnAllBack() => Leave(Manager.AllBackHidden);

    public virtual void OnBackAll()
    {
        if (!isExiting)
            Manager.AllBackHidden();
    }

    /// <summary>The back button was pressed and this screen is about to close.</summary>
    public virtual void OnBackButtonRun()
    {
        if (BUTTON_TAP_SFX)
            PlayButtonSFX();
        if (!backScreen.Exists())
            backScreen = Screens.Find<BackScreen>(BackScreen.Panel);
    }

    /// <summary>
    /// Escape, when no close or back button in reach took it; answers whether this screen did. Most leave it to the
    /// scene, whose back key asks whether to leave the game.
    /// </summary>
    public virtual bool OnEscape() => false;

    /// <summary>Follows <see cref="OnBackButtonRun"/>: the place to close companion screens.</summary>
    public virtual void CloseRun() { }

    public BackScreen? GetBackScreen() => backScreen.IfExists();

    public void Run(string strFuncName) => m_dicFunc.GetValueOrDefault(strFuncName)?.Invoke();

    protected override void OnCreated()
    {
        foreach (var operation in (Action[])[Show, Hide, OnBack, OnAllBack, OnBackAll, OnBackButtonRun, CloseRun])
            m_dicFunc[operation.Method.Name] = operation;
    }

    protected override void OnDestroy()
    {
        if (UIScreenManager.isInstance)
            Manager.Remove(this);
    }

    [OnReset]
    static void Reset() => BUTTON_TAP_SFX = true;

    void Leave(Action withoutClip)
    {
        if (isExiting)
            return;
        if (exitClip is null)
        {
            withoutClip();
            return;
        }
        isExiting = true;
        StartTask(PlayExit(exitClip));
    }

    IEnumerator PlayExit(Clip clip)
    {
        var player = Play(clip, CLIP_EXIT_NAME);
        Manager.ExecuteHideCallback();
        while (player.IsPlaying)
            yield return null;
        Manager.Hide(ScreenName);
    }

    ClipPlayer Play(Clip clip, string name)
    {
        assignedAnimation = Owner.GetOrAdd<ClipPlayer>();
        if (assignedAnimation.Find(name) is null)
            assignedAnimation.Add(clip, name);
        assignedAnimation.Play(name);
        return assignedAnimation;
    }
}
