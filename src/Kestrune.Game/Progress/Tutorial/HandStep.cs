namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// One place the hand points at: what it says, what it lifts above the shade and at which order, what it lets sink
/// back first. It points at its target, or else at the first thing it lifts.
/// </summary>
public sealed record HandStep(string Name, string Message)
{
    public Func<SceneObject?>? Target { get; init; }
    public (Func<SceneObject?> Control, int Order)[] Lifts { get; init; } = [];
    public Func<SceneObject?>[] Releases { get; init; } = [];

    /// <summary>Whether the screen is shaded; none leaves it as the step before had it.</summary>
    public bool? Shaded { get; init; }

    public HandApproach Approach { get; init; }

    /// <summary>The order that the hand and its message are lifted to over the step's own lifts; none lifts them not.</summary>
    public int? PointerOrder { get; init; }

    /// <summary>The part of the target's area that the hand points at; none points at the whole.</summary>
    public Func<Rect, Rect>? Within { get; init; }

    /// <summary>Whatever else the step does, after it has lifted and pointed.</summary>
    public Action<HandTutorialScreen>? Also { get; init; }

    public static Func<SceneObject?> Named(string name) => () => World.Find(name);
}

/// <summary>How the hand meets what it points at.</summary>
public enum HandApproach
{
    /// <summary>From below or above where there is room, else from the roomier side.</summary>
    Nearest,

    /// <summary>From the roomier side, for a target with another just below or above it.</summary>
    Beside,

    /// <summary>The fingertip high on the target itself, for one packed among others on every side.</summary>
    Pressing,
}
