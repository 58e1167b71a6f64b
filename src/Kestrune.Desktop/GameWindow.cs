using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>The native window: it feeds the game input, paces its frames and shows them.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    readonly SDL_Window* window;
    readonly ISurface surface;
    readonly WindowInput input;
    readonly SoundOutput? sound;
    readonly FramePacer pacer = new();
    readonly Action draw;
    long polled,
        drawnPolled;
    bool leftBands;

    public GameWindow()
    {
        // Text fields show what an input method is composing in place, so it need not open a window of its own.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        // Without a runtime folder there is no Wayland session to join, and its library would only complain on the terminal.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            // The player is told in one sentence; why the display could not be reached is kept for whoever looks.
            Log.Warn($"No display could be opened: {SDL_GetError()}");
            throw new StartException("Kestrune needs a display to open its window on, and found none.");
        }
        ScreenSleep.KeepOff();

        GlSurface.RequestFormat();
        var gl = GlSurface.IsWorthTrying()
            ? GlSurface.TryCreate(window = Open(Style | SDL_WindowFlags.SDL_WINDOW_OPENGL))
            : null;
        if (gl is not null)
            surface = gl;
        else
        {
            if (window != null)
                SDL_DestroyWindow(window);
            window = Open(Style);
            surface = new SoftwareSurface(window);
        }
        if (window == null)
            throw new StartException($"Kestrune could not open its window: {SDL_GetError()}.");

        SDL_SetWindowMinimumSize(window, Display.Width / 2, Display.Height / 2);
        FitToDisplay(window);
        input = new WindowInput(window);
        sound = SoundOutput.TryOpen();
        draw = () => Show(Display.Draw);
    }

    public bool UsesGl => surface is GlSurface;

    /// <summary>For the frame shown last: from reading the input that it answers to showing it, in milliseconds.</summary>
    public double InputToPictureMs { get; private set; }

    /// <summary>Where the main thread's time has gone in <see cref="PlayDueFrames"/>.</summary>
    public MainThreadPhases Phases { get; } = new();

    /// <summary>Runs until the game quits or the window is closed.</summary>
    public void Run()
    {
        while (!App.QuitRequested)
            if (PlayDueFrames() == 0)
                SDL_Delay(1);
    }

    /// <summary>Plays as many frames as the wall clock asks for, shows the last, and says how many they were.</summary>
    public int PlayDueFrames()
    {
        BeginFrames();
        input.Poll();
        var due = pacer.TakeDueFrames();
        for (var frame = 1; frame <= due && !App.QuitRequested; frame++)
            GameLoop.Step(frame == due ? draw : null);
        Phases.End(FramePhase.Playing);
        // With time to spare the frame is shown as soon as it is drawn. Behind time, the next one is played while the
        // last bands of this one are drawn, and it is shown when they are.
        if (due > 0 && !pacer.IsBehind)
            EndFrames();
        return due;
    }

    /// <summary>
    /// Plays one frame, unpaced, that <paramref name="play"/> draws through <see cref="Show"/>, and returns once it is
    /// shown: its bands are handed over as <see cref="PlayDueFrames"/> hands over those of a frame with time to spare,
    /// timed from now as from reading the input. For timing frames as a player's are drawn.
    /// </summary>
    public void PlayFrame(Action play)
    {
        BeginFrames();
        play();
        Phases.End(FramePhase.Playing);
        EndFrames();
        // A frame left to the band threads whole would be awaited beside the next frame's playing.
        Finish();
    }

    // Shows the frame before if it is drawn, and starts the clock of the frames to come from their input.
    void BeginFrames()
    {
        Phases.Begin();
        ShowDrawn(wait: false);
        TakeRequestedMode();
        Phases.End(FramePhase.Showing);
        polled = FramePacer.Now;
    }

    // The game's request for another size or for the whole screen, carried out once the frame in flight is shown, so
    // that no band is drawn into a window whose size is changing.
    void TakeRequestedMode()
    {
        if (WindowMode.TakePending() is not var (width, height, fullScreen))
            return;
        Finish();
        if (fullScreen)
        {
            // The display's own mode of that size where it has one; else the desktop as it is, the picture letterboxed.
            SDL_DisplayMode mode;
            var exact =
                SDL_GetClosestFullscreenDisplayMode(SDL_GetDisplayForWindow(window), width, height, 0, false, &mode)
                && mode.w == width
                && mode.h == height;
            if (!SDL_SetWindowFullscreenMode(window, exact ? &mode : null) || !SDL_SetWindowFullscreen(window, true))
                Log.Warn($"The window could not take the whole screen: {SDL_GetError()}");
        }
        else if (!SDL_SetWindowFullscreen(window, false) || !SDL_SetWindowSize(window, width, height))
            Log.Warn($"The window could not be made {width} by {height}: {SDL_GetError()}");
        SDL_SyncWindow(window);
    }

    void EndFrames()
    {
        AwaitDrawn();
        Phases.End(FramePhase.Finishing);
    }

    /// <summary>Waits for the frame being drawn, if any, and shows it.</summary>
    public void Finish() => ShowDrawn(wait: true);

    public void Show(FramePainter paint)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (!SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED) && width > 0 && height > 0)
        {
            // Taken down while the frame before may still be drawing, which is shown before this one starts: at once if
            // it is done already.
            Phases.End(FramePhase.Playing);
            ShowDrawn(wait: false);
            Phases.End(FramePhase.Showing);
            // A frame whose bands were left to their threads is likely to be as dear again.
            surface.Record(paint, width, height, bandsLeft: leftBands);
            Phases.End(FramePhase.Recording);
            var played = FramePacer.Now - polled;
            Finish();
            Phases.End(FramePhase.AwaitingFrameBefore);
            drawnPolled = polled;
            leftBands = Handover.LeavesBands(played, surface.SharedTicks);
            Shown(surface.Present(leftBands ? 0 : Handover.HelpsUntil(played, InputToPictureMs)));
            Phases.End(FramePhase.Drawing);
        }
    }

    // The bands that the main thread left to the band threads are awaited; those that none has taken up by late in
    // the frame, as on a machine too busy to wake them, are drawn here.
    // A frame left to the band threads whole has them to itself until the next is due; what is left of it then is drawn
    // once the next has been played and recorded.
    void AwaitDrawn()
    {
        if (leftBands)
        {
            Shown(surface.ShowDrawn(pacer.UntilDue));
            return;
        }
        var untilLate = Handover.Late - TimeSpan.FromMilliseconds(FramePacer.MillisecondsSince(drawnPolled));
        if (Handover.HelpsWhole || untilLate <= TimeSpan.Zero || !Shown(surface.ShowDrawn(untilLate)))
            Finish();
    }

    bool Shown(bool shown)
    {
        if (shown)
            InputToPictureMs = FramePacer.MillisecondsSince(drawnPolled);
        return shown;
    }

    void ShowDrawn(bool wait) => Shown(surface.ShowDrawn(wait));

    public void Dispose()
    {
        Finish();
        sound?.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static SDL_Window* Open(SDL_WindowFlags flags) =>
        SDL_CreateWindow("Kestrune"u8, Display.Width, Display.Height, flags);

    /// <summary>
    /// A window opens at the screen's own size unless its desktop has less room, as a laptop's has beside its task
    /// bar: then at the largest size of the screen's shape that fits there whole, its title bar and borders too.
    /// </summary>
    static void FitToDisplay(SDL_Window* window)
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &room))
            return;
        int top = 0,
            left = 0,
            bottom = 0,
            right = 0;
        // A window manager that has not framed the window yet tells no borders; they are guessed as none.
        SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right);
        var (width, height) = Fit(room.w - left - right, room.h - top - bottom);
        if (width == Display.Width && height == Display.Height)
            return;
        SDL_SetWindowSize(window, width, height);
        SDL_SetWindowPosition(
            window,
            room.x + left + (room.w - left - right - width) / 2,
            room.y + top + (room.h - top - bottom - height) / 2
        );
        // Else the new size and place wait to be sent until the game's first frame reads its input, which on a busy
        // machine comes long after the window has shown at the screen's size.
        SDL_SyncWindow(window);
    }

    /// <summary>The screen's size, or the largest of its shape within the room, but never below half of it.</summary>
    public static (int Width, int Height) Fit(int roomWidth, int roomHeight)
    {
        var scale = Math.Clamp(Math.Min((float)roomWidth / Display.Width, (float)roomHeight / Display.Height), 0.5f, 1);
        return ((int)(Display.Width * scale), (int)(Display.Height * scale));
    }
}
