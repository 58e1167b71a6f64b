namespace Kestrune.Game.Net;

/// <summary>
/// The door to the game server. Each feature hangs its request group on it from its own folder,
/// with an extension block: see <see cref="LoginGroup"/>.
/// </summary>
public static class ServerFunction
{
    /// <summary>The state of a gem socket that is unlocked and empty.</summary>
    public const string openSlot = "OPENED";

    /// <summary>The state of a gem socket that holds a gem.</summary>
    public const string fullSlot = "FULL";

    /// <summary>True selects the current kind of request, false the legacy kind.</summary>
    public static bool Local => ReadOnlyValue.LocalServer;

    /// <summary>
    /// The request group of a feature that has both kinds, of the kind that <see cref="Local"/> chooses, made on its
    /// first use. Every such group is chosen here and nowhere else.
    /// </summary>
    public static TGroup GroupOf<TGroup, TCurrent, TLegacy>()
        where TCurrent : class, TGroup, new()
        where TLegacy : class, TGroup, new() => Local ? Shared.Of<TCurrent>() : Shared.Of<TLegacy>();

    public static CoroutineHandler M => CoroutineHandler.Instance;

    public static ErrorPopups Error { get; } = new();

    public static StepTask StartCoroutine(IEnumerator steps) => M.StartTask(steps);
}
