using Kestrune.Desktop;

namespace Kestrune.Dev.Bench;

/// <summary>
/// What the frames themselves allocate on the main thread, the game's own loop and drawing included: the driver's
/// commands between them, their answers and the bench's own upkeep of a field are left out.
/// </summary>
static class FrameGarbage
{
    public static long Bytes { get; private set; }

    public static void Step(Action? draw)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        GameLoop.Step(draw);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Plays the frames that a window has due, as its own loop does, and says how many they were.</summary>
    public static int PlayDueFrames(GameWindow window)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var played = window.PlayDueFrames();
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return played;
    }
}
