namespace Kestrune.Server.Scripting;

/// <summary>
/// Ends a visitor's request that came while too many others did. It is answered with an error status, which the game
/// resends after a pause, so that a player caught in a rush only waits a little longer.
/// </summary>
public sealed class ServerBusy() : Exception("Too many visitors at once.")
{
    /// <summary>How long the answer asks a client to wait before it asks again.</summary>
    public const int RetryAfterSeconds = 1;
}
