namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>A menu of the hall, which binds the hall's back button to its own way back.</summary>
public interface IArenaMenu
{
    void TakeBack();
}

/// <summary>Opens the arena's menus in its hall, and keeps the client connected to the room service there.</summary>
public sealed class ArenaUIManager : Component
{
    const int SoundPlayers = 10;

    /// <summary>The hall's one back button, which each menu binds to its own way back when it is shown.</summary>
    [Bound]
    public Button Backbutton;

    public static Button? g_Backbutton { get; private set; }

    public static ArenaUIManager? Get => World.Find<ArenaUIManager>();

    protected override void OnCreated()
    {
        Backbutton.Clicked.ClearListeners();
        g_Backbutton = Backbutton;
    }

    protected override void OnFirstFrame()
    {
        MemoryPool_Sound.Instance.Create(SoundPlayers);
        Show(ArenaSelectScreen.Panel);
        SceneRooms.Dial();
    }

    protected override void OnUpdate()
    {
        // Matching and its back button disconnect; here the line comes back at once.
        if (!Multiplayer.IsConnected && !Multiplayer.IsOffline)
            SceneRooms.Dial();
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

    public void GotoLobby() => ArenaHandler.ToLobby();

    public void OnBackButtonClick() { }

    [OnReset]
    static void Reset() => g_Backbutton = null;
}
