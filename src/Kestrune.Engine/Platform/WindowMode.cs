namespace Kestrune.Engine.Platform;

/// <summary>
/// The size and mode that the game asks of its window. The desktop host carries a request out between frames; a run
/// with no window only keeps it, for whoever asks what was last wanted.
/// </summary>
public static class WindowMode
{
    /// <summary>The last request, or none.</summary>
    public static (int Width, int Height, bool FullScreen)? Requested { get; private set; }

    static (int Width, int Height, bool FullScreen)? pending;

    [OnReset]
    static void Reset() => (Requested, pending) = (null, null);

    /// <summary>Asks for a window of that size, or, full screen, for the whole screen in a mode of that size.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        Requested = pending = (width, height, fullScreen);

    /// <summary>For the host: the request that it has not carried out yet, given once.</summary>
    public static (int Width, int Height, bool FullScreen)? TakePending()
    {
        var taken = pending;
        pending = null;
        return taken;
    }
}
