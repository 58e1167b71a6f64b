namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// One thing the guide says: when it applies, its parts (each typed after a Next; the segments of a part follow one
/// another by themselves: text is typed a letter a tick, a <see cref="Blank"/> joins at once and a <see cref="Pause"/>
/// holds the typing), how fast, and what Next after the last part, and Skip, hand over to.
/// </summary>
public sealed record GuideTalk(
    string Name,
    Func<bool> Applies,
    Func<TutorialScreen, string[][]> Parts,
    Action<TutorialScreen> Finish
)
{
    public const float SegmentPause = 0.5f;

    /// <summary>A segment that holds the typing for <see cref="SegmentPause"/>; it shows nothing.</summary>
    public const string Pause = "\0pause";

    /// <summary>A segment that joins two pieces of a line with a blank, all at once rather than typed.</summary>
    public const string Blank = " ";

    /// <summary>Seconds a letter.</summary>
    public float Tick { get; init; } = 0.01f;

    /// <summary>Seconds from the opening to the first letter.</summary>
    public float Delay { get; init; } = 0.3f;

    /// <summary>Once the whole talk shows, the Skip button reads "Close".</summary>
    public bool ClosesBySkip { get; init; }

    /// <summary>When Next finishes this talk, which it asks anew; none: as at the opening.</summary>
    public Func<bool>? AtNext { get; init; }

    public Action<TutorialScreen>? Opening { get; init; }

    /// <summary>When the first letter is about to be typed.</summary>
    public Action<TutorialScreen>? Started { get; init; }

    /// <summary>At every Next, before it shows the line whole or goes on.</summary>
    public Action<TutorialScreen>? Pressed { get; init; }

    /// <summary>When the last part shows whole.</summary>
    public Action<TutorialScreen>? Typed { get; init; }

    public Action<TutorialScreen>? Skip { get; init; }

    /// <summary>The box opens with no line typed; Next shows the line whole.</summary>
    public Func<bool>? TypesNothing { get; init; }

    /// <summary>Next shows the line whole at once, and hands over a second later whether it was read or not.</summary>
    public bool FinishesAfterShowing { get; init; }

    public const float ShownBeforeHandOver = 1;

    public static Func<TutorialScreen, string[][]> Line(string text) =>
        _ =>
            [
                [Localization.Get(text)],
            ];
}
