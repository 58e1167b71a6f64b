namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>A menu of the hall, which binds the hall's back button to its own way back.</summary>
public interface IArenaMenu
{
    void TakeBack();
}

/// <summary>Opens the arena's menus in its hall, and keeps the client connected to the room service there.</summary>
public sealed class ArenaUIManager : Single<ArenaUIManager>
{
    const int SoundPlayers = 10;

    /// <summary>The hall's one back button, which each menu binds to its own way back when it is shown.</summary>
    [Bound]
    public Button Backbutton;

    /// <summary>The hall's own bar, hidden while its menus are open.</summary>
    [Bound]
    public SceneObject arenaHUD;

    /// <summary>The hall's panels of its own, by name.</summary>
    public SerializableDictionary S_Dictionary { get; } = new();

    public static Button? g_Backbutton { get; private set; }

    bool isBackCovered,
        hidBack;

    protected override void OnCreated()
    {
        if (!Backbutton.Exists())
            return;
        Backbutton.Clicked.ClearListeners();
        g_Backbutton = Backbutton;
    }

    protected override void OnFirstFrame()
    {
        MemoryPool_Sound.Instance.Create(SoundPlayers);
        Show(ArenaSelectScreen.Panel);
        HideHUD();
        SceneRooms.Dial();
    }

    public void ShowHUD() => arenaHUD.IfExists()?.SetActive(true);

    public void HideHUD() => arenaHUD.IfExists()?.SetActive(false);

    /// <summary>Hides a panel of the hall's own; false for a name it does not hold.</summary>
    public bool OnBack(string panel)
    {
        if (!S_Dictionary.ContainsKey(panel))
            return false;
        S_Dictionary[panel].SetActive(false);
        return true;
    }

    protected override void OnUpdate()
    {
        // Matching and its back button disconnect; here the line comes back at once.
        if (!Multiplayer.IsConnected && !Multiplayer.IsOffline)
            SceneRooms.Dial();
        // Kept: the hall's back button hides while the screens of another player's team, opened from a ranking, are
        // up. It stands where their own way back stands, over it: each tap would take the hall a menu back under
        // them, and then out to the town, and their own way back could never be reached (fault: a plainly wrong
        // result, screens that cannot be closed).
        var covered = Screens.IsOpen(BackScreen.Panel);
        if (!g_Backbutton.Exists() || covered == isBackCovered)
            return;
        isBackCovered = covered;
        if (covered ? !g_Backbutton.Owner.Active : !hidBack)
            return;
        hidBack = covered;
        g_Backbutton.Owner.SetActive(!covered);
    }

    /// <summary>Binds the back button to a menu's own way back, instead of the one before it.</summary>
    public static void BindBack(Action onBack)
    {
        if (!g_Backbutton.Exists())
            return;
        g_Backbutton.Clicked.ClearListeners();
        g_Backbutton.Clicked.Listen(onBack);
    }

    /// <summary>Opens a menu, or brings back one that is open already, with the back button its own again.</summary>
    public static void Show(string panel)
    {
        // A menu that opens binds the button as it shows; one that was open already does not show again.
        var wasOpen = Screens.IsOpen(panel);
        Screens.Show(panel);
        if (wasOpen)
            Screens.Find<ActiveScreen>(panel).IfExists()?.Get<IArenaMenu>()?.TakeBack();
    }

    public void GotoLobby()
    {
        S_Dictionary.Clear();
        ArenaHandler.ToLobby();
    }

    public void OnBackButtonClick() { }

    [OnReset]
    static void Reset() => g_Backbutton = null;
}
