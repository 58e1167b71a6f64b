namespace Kestrune.Server.Scripting;

/// <summary>
/// The answer to a visitor's request that came while too many others from its address did. It has an error status,
/// which the game resends after a pause, so that a player caught in a rush only waits a little longer.
/// </summary>
public static class ServerBusy
{
    /// <summary>How long the answer asks a client to wait before it asks again.</summary>
    public const int RetryAfterSeconds = 1;
}
