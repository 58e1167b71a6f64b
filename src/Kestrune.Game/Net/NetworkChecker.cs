/*
 * Records the loss of the server in the shared DatabaseChecker flags, which makes its HasGivenUp
 * true, and pauses a running forest battle. Creating the checker resets those flags to connected.
 */
namespace Kestrune.Game.Net;

/// <summary>Marks the server as unreachable when a legacy request meets a network error.</summary>
public sealed class NetworkChecker : SingletonParent
{
    static NetworkChecker? instance;

    public bool isDebugging;

    public static NetworkChecker Instance =>
        instance.Exists() ? instance : new SceneObject(nameof(NetworkChecker)).Add<NetworkChecker>();

    public void ErrorOnServer()
    {
        var flags = DatabaseChecker.Instance;
        // The first report clears IsConnectedToServer, so later ones stop here until the flags are
        // set back.
        if (isDebugging || !flags.IsConnectedToInternet || !flags.IsConnectedToServer)
            return;
        Log.Info("ErrorOnServer : DatabaseChecker");
        flags.IsConnectedToServer = false;
        flags.IsStopConnectingToServer = true;
        if (GameInformation.InBattleArea && GeneratorParent.forestGenerator.Exists())
            GeneratorParent.forestGenerator.IsPause = true;
    }

    protected override void OnCreated()
    {
        // The Instance getter does not store what it creates; this assignment is what lets later
        // calls reuse it.
        instance = this;
        isDebugging = false;
        DatabaseChecker.Instance.InitializeDefaultValues();
    }
}
