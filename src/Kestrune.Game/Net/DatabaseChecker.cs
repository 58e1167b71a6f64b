namespace Kestrune.Game.Net;

/// <summary>What the client believes about its connection. Some requests do nothing while reconnecting is stopped.</summary>
public sealed class DatabaseChecker
{
    public static DatabaseChecker Instance => Shared.Of<DatabaseChecker>();

    public bool IsConnectedToInternet { get; set; }
    public bool IsStopConnectingToInternet { get; set; }
    public bool IsConnectedToServer { get; set; }
    public bool IsStopConnectingToServer { get; set; }

    public bool HasGivenUp => IsStopConnectingToInternet || IsStopConnectingToServer;

    public void InitializeDefaultValues()
    {
        IsConnectedToInternet = IsConnectedToServer = true;
        IsStopConnectingToInternet = IsStopConnectingToServer = false;
    }
}
