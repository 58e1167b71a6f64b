namespace Kestrune.Game.Net;

/// <summary>
/// A reply that was refused or cannot be applied. Thrown in a success handler, it fails the request:
/// it is logged and reported, and the player is shown nothing.
/// </summary>
public sealed class ReplyException(string message) : Exception(message);

/// <summary>Thrown in a success handler that finds a refusal deeper in the reply: the request is refused with that code.</summary>
public sealed class RefusalException(int code) : Exception($"Refused with code {code}.")
{
    public int Code => code;
}
