namespace Kestrune.Engine.Drawing;

/// <summary>Something that a frame drawn in bands draws into pixels of its own before the bands start.</summary>
public interface IDrawnAhead
{
    /// <summary>On any thread, while nothing else touches the game, and once for each time it was asked for.</summary>
    void DrawAhead();
}

/// <summary>
/// What a frame recorded for bands asks to have drawn before them, each part on one thread, so that the bands only
/// blit it: one drawing in place of one set up again in every band that it touches.
/// </summary>
public static class DrawnAhead
{
    // As many as a frame asks for, so that the lists do not grow as a field's tiles or a crowd's figures first come.
    internal const int MostAskedExpected = 64;

    static readonly List<IDrawnAhead> asked = new(MostAskedExpected);

    /// <summary>Whether the frame being drawn is recorded for bands, which can draw things ahead.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>Whether the frame being recorded has asked for anything so far.</summary>
    internal static bool IsAsked => asked.Count > 0;

    /// <summary>Counts the recordings, so that what one dropped unplayed asked for can be told from what was drawn.</summary>
    public static int Recording { get; private set; }

    /// <summary>Has it drawn before the bands of the frame being recorded.</summary>
    public static void Ask(IDrawnAhead part)
    {
        if (!IsOpen)
            throw new InvalidOperationException("Only a frame recorded for bands draws ahead.");
        asked.Add(part);
    }

    internal static void Open()
    {
        asked.Clear();
        (IsOpen, Recording) = (true, Recording + 1);
    }

    /// <summary>Hands what the recording asked for to <paramref name="into"/>.</summary>
    internal static void Close(List<IDrawnAhead> into)
    {
        into.Clear();
        into.AddRange(asked);
        asked.Clear();
        IsOpen = false;
    }
}
