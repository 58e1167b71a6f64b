namespace Kestrune.Game.Net;

/// <summary>The server wait time-out: unless a good reply disarms it in time, the player is sent back.</summary>
public sealed class ErrorTimer : SingletonParent
{
    const float UsualWait = 10;
    static ErrorTimer? instance;

    public static ErrorTimer Get =>
        instance.Exists()
            ? instance
            : instance = World.Find<ErrorTimer>().IfExists() ?? new SceneObject(nameof(ErrorTimer)).Add<ErrorTimer>();

    public float WaitTime { get; private set; } = UsualWait;

    /// <summary>True while a time-out is armed, and after it has fired.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Starts the usual wait, unless one is already running.</summary>
    public void Arm()
    {
        if (!IsDone)
            ErrorStart(UsualWait);
    }

    public void ErrorStart(float seconds)
    {
        WaitTime = seconds;
        IsDone = true;
        CallAfter(seconds, TimeOut);
    }

    public void ErrorStop()
    {
        StopAllTasks();
        IsDone = false;
        CancelAllCalls();
    }

    public void TimeOut()
    {
        CancelAllCalls();
        ChatPrompts.Announce(Localization.Get("The connection to the server is unstable. please try again."));
        GameInformation.ToLobby = true;
        GameInformation.ToForest = GameInformation.ToWorldMap = GameInformation.ToBoss = false;
        Multiplayer.Disconnect();
        SceneLoader.Load(
            SceneLoader.ActiveName == Scenes.LoadingScreen ? Scenes.CharacterSelect : Scenes.LoadingScreen
        );
    }
}
