namespace Kestrune.Game.Core.Developer;

/// <summary>
/// Code that no path of the game takes: the developer scenes and testers, the start-up scheduler, the behaviour-tree
/// kit, the tutorial's loading core, the intro and the companion tactics. The gallery, the drive's scene verb and the
/// rule tests open it; anywhere else its entry points throw, so a run of the game that wanders in fails.
/// </summary>
public static class Unreached
{
    public static bool IsOpen { get; private set; }

    public static void Open() => IsOpen = true;

    public static void Close() => IsOpen = false;

    /// <summary>Called where such code begins.</summary>
    public static void Enter(string what)
    {
        if (!IsOpen)
            throw new UnreachedException(what);
    }

    [OnReset]
    static void Reset() => IsOpen = false;
}

public sealed class UnreachedException(string what)
    : InvalidOperationException($"{what} is no part of the game's paths.");
