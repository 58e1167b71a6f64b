using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Draws a frame of this size in device pixels.</summary>
public delegate void FramePainter(SKCanvas canvas, int width, int height);

/// <summary>Where a window's frames are drawn.</summary>
interface ISurface : IDisposable
{
    /// <summary>
    /// Takes down what the next frame draws at this size in device pixels, which it may do while the frame before is
    /// still being drawn, so that the two overlap. Where the frame before has been shown, and its bands were not too dear
    /// (<see cref="Handover.RecordsWhole"/>), it may begin to draw the frame as it is taken down, in bands for the band
    /// threads alone if <paramref name="bandsLeft"/> says that they are likely to draw them all.
    /// </summary>
    void Record(FramePainter paint, int width, int height, bool bandsLeft);

    /// <summary>
    /// Draws the frame recorded last, and shows it: now, which it says, or once <see cref="ShowDrawn"/> finds it drawn.
    /// The frame before must have been shown. The calling thread helps to draw it until the wall clock passes
    /// <paramref name="helpUntil"/> (a <see cref="FramePacer.Now"/>), where others can draw the rest.
    /// </summary>
    bool Present(long helpUntil);

    /// <summary>
    /// What the frame shown last took to draw on every thread that may draw it at once, in ticks of
    /// <see cref="FramePacer.Now"/>, or none where the processor does not draw it.
    /// </summary>
    long SharedTicks { get; }

    /// <summary>Shows the frame that is still being drawn once it has been, or at once after waiting for it.</summary>
    /// <returns>Whether it showed one.</returns>
    bool ShowDrawn(bool wait);

    /// <summary>Shows the frame that is still being drawn once it has been, waiting for it up to so long.</summary>
    /// <returns>Whether it showed one.</returns>
    bool ShowDrawn(TimeSpan within);
}

sealed unsafe class GlSurface : ISurface
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    const uint Renderer = 0x1F01;
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "gdi generic"];
    static readonly string[] DeviceFiles = ["/dev/dri", "/dev/nvidia0", "/dev/dxg"];

    /// <summary>"gl" or "processor" overrules the choice of how frames are drawn, for comparing the two.</summary>
    static readonly string? Choice = Environment.GetEnvironmentVariable("KESTRUNE_DRAWING");

    // For what Skia makes on the side: glyphs, layers and buffers. The textures are not counted.
    const int ScratchBytes = 16 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRContext skia;
    SKSurface? surface;
    (int Width, int Height) size;

    GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        this.window = window;
        this.gl = gl;
        this.skia = skia;
        skia.SetResourceCacheLimit(ScratchBytes);
        TextureCache.Upload = Upload;
        // A graphics card sets up a drawing cheaply, and samples an image drawn as such in its own way.
        Display.ShadesRigParts = false;
    }

    /// <summary>
    /// Whether to try GL at all. On Linux a graphics card shows itself as a device file: without one GL could only be
    /// drawn on the processor, and merely loading such a driver costs tens of megabytes.
    /// </summary>
    public static bool IsWorthTrying()
    {
        if (Choice is "gl" or "processor")
            return Choice == "gl";
        if (!OperatingSystem.IsLinux() || DeviceFiles.Any(Path.Exists))
            return true;
        Log.Info("There is no graphics device, so frames are drawn on the processor.");
        return false;
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <param name="window">None if a window for GL could not be made.</param>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = window == null ? null : SDL_GL_CreateContext(window);
        if (gl == null)
        {
            Log.Warn("There is no usable GL, so frames are drawn on the processor.");
            return null;
        }

        if (Choice != "gl" && IsDrawnOnProcessor())
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        // Some drivers answer for EGL names that they cannot serve, which crashes Skia.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            Log.Warn("Skia cannot draw with this GL, so frames are drawn on the processor.");
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, skia);
    }

    (FramePainter? Paint, int Width, int Height) next;

    // A graphics card draws while the processor goes on, so there is nothing to gain by recording first.
    public void Record(FramePainter paint, int width, int height, bool bandsLeft) => next = (paint, width, height);

    public bool Present(long helpUntil)
    {
        var (paint, width, height) = next;
        next = default;
        if (paint is null)
            return false;
        if (surface is null || size != (width, height))
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(
                width,
                height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, Rgba8)
            );
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = (width, height);
        }
        paint(surface.Canvas, width, height);
        skia.Flush();
        SDL_GL_SwapWindow(window);
        return true;
    }

    public bool ShowDrawn(bool wait) => false;

    public bool ShowDrawn(TimeSpan within) => false;

    public long SharedTicks => 0;

    /// <summary>
    /// A driver without a graphics card fills pixels on the processor, and does so for Skia's drawing more slowly than
    /// Skia does itself, holding every image a second time besides.
    /// </summary>
    static bool IsDrawnOnProcessor()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null)
            return false;
        var renderer = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        var isSoftware = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        if (isSoftware)
            Log.Info($"GL is drawn by {renderer} on the processor, so frames are drawn by Skia there instead.");
        return isSoftware;
    }

    public void Dispose()
    {
        TextureCache.Upload = null;
        surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    SKImage Upload(Texture texture, SKImage pixels)
    {
        if (pixels.ToTextureImage(skia, mipmapped: texture.Asset is Atlas, budgeted: false) is not { } uploaded)
            return pixels;
        pixels.Dispose();
        return uploaded;
    }
}

/// <summary>
/// Draws on the processor, for a machine without a graphics card. The main thread records a frame, while the other
/// threads may still be drawing the one before, then helps to draw its bands until none is left to start; it may then go
/// on with the next frame while the other threads finish theirs.
/// </summary>
sealed unsafe class SoftwareSurface : ISurface
{
    readonly SDL_Window* window;
    readonly BandedRaster raster = new(
        int.TryParse(Environment.GetEnvironmentVariable("KESTRUNE_BANDS"), out var bands)
            ? bands
            : Environment.ProcessorCount * 2
    );

    // Made once, since a frame makes no garbage.
    readonly Action<SKCanvas> paintFrame;
    (FramePainter? Paint, int Width, int Height) frame;
    bool isDrawing,
        isDrawnEarly;

    public SoftwareSurface(SDL_Window* window)
    {
        // "off" draws scenery smoothed in place every frame, for comparing that with its tiles; "steady" tiles only
        // a scale held for long, leaving a skill's close-up smoothed in place; "one" keeps the tiles of one scale alone,
        // making them again as the camera comes back from a close-up.
        var tiles = Environment.GetEnvironmentVariable("KESTRUNE_TILES");
        (Display.MayTile, Display.TilesHeldScales, Display.KeepsScaleBefore) = (
            tiles != "off",
            tiles != "steady",
            tiles != "one"
        );
        // "fixed" draws every frame in as many bands as the raster was made for, for comparing that with as few as a
        // frame's cost allows.
        BandedRaster.SizesBands = Environment.GetEnvironmentVariable("KESTRUNE_BANDS") != "fixed";
        // "unrounded" draws a frame left to the band threads in as many bands as one drawn with the main thread's help,
        // for comparing that with whole rounds for the band threads.
        BandedRaster.RoundsForCrew = Environment.GetEnvironmentVariable("KESTRUNE_BANDS") != "unrounded";
        // "threads" draws every frame in one band a thread at the least, for comparing that with fewer where it is cheap.
        BandedRaster.FewerThanThreads = Environment.GetEnvironmentVariable("KESTRUNE_BANDS") != "threads";
        // "smoothed" has a screen's sprites smoothed in place every frame, for comparing that with their copies.
        Display.CopiesScreenSprites = Environment.GetEnvironmentVariable("KESTRUNE_SPRITES") != "smoothed";
        // "smoothed" has large parts of one colour smoothed whole, for comparing that with filling their insides.
        Display.FillsFlatParts = Environment.GetEnvironmentVariable("KESTRUNE_FLAT") != "smoothed";
        // "whole" draws turned parts over their whole rectangles, for comparing that with cutting their clear corners off.
        Display.CutsClearCorners = Environment.GetEnvironmentVariable("KESTRUNE_CORNERS") != "whole";
        // "off" has held figures take every pose of a loop anew, round after round, for comparing that with keeping them.
        Rig.KeepsLoops = Environment.GetEnvironmentVariable("KESTRUNE_LOOPS") != "off";
        // "whole" records each frame whole before its bands start, for comparing that with drawing its first pieces
        // while the rest is recorded; "three" records the world's figures in one piece, "halves" in two.
        var pieces = Environment.GetEnvironmentVariable("KESTRUNE_PIECES");
        (FramePieces.CutsFrames, FramePieces.FigurePieces) = (
            pieces != "whole",
            pieces switch
            {
                "three" => 1,
                "halves" => FramePieces.HalvedFigurePieces,
                _ => FramePieces.UsualFigurePieces,
            }
        );
        // Otherwise the window's pixels may be shown through a GL driver that is loaded for nothing.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        this.window = window;
        paintFrame = canvas => frame.Paint?.Invoke(canvas, frame.Width, frame.Height);
    }

    public void Record(FramePainter paint, int width, int height, bool bandsLeft)
    {
        frame = (paint, width, height);
        // Its bands may start once the frame before is done with the window's pixels.
        var pixels =
            !isDrawing && raster.CanOverlap && !Handover.RecordsWhole(raster.SharedTicks)
                ? SDL_GetWindowSurface(window)
                : null;
        if (pixels != null && pixels->w == width && pixels->h == height)
        {
            raster.RecordDrawn(paintFrame, (nint)pixels->pixels, width, height, pixels->pitch, alone: bandsLeft);
            isDrawnEarly = true;
        }
        else
            raster.Record(paintFrame, width, height);
    }

    public bool Present(long helpUntil)
    {
        if (isDrawnEarly)
        {
            (isDrawnEarly, isDrawing, frame.Paint) = (false, true, null);
            raster.Help(helpUntil);
            return !raster.CanOverlap && ShowDrawn(wait: true);
        }
        // The window's pixels may move when its size changes, so the frame before must be done with them.
        ShowDrawn(wait: true);
        var pixels = SDL_GetWindowSurface(window);
        if (pixels == null || frame.Paint is not { } paint)
            return false;
        frame.Paint = null;
        // A frame recorded just as the window changed its size is taken down again at the new one.
        if (!raster.IsRecordedAt(pixels->w, pixels->h))
        {
            frame = (paint, pixels->w, pixels->h);
            raster.Record(paintFrame, pixels->w, pixels->h);
            frame.Paint = null;
        }
        raster.Start((nint)pixels->pixels, pixels->w, pixels->h, pixels->pitch, alone: helpUntil <= FramePacer.Now);
        isDrawing = true;
        raster.Help(helpUntil);
        return !raster.CanOverlap && ShowDrawn(wait: true);
    }

    public bool ShowDrawn(TimeSpan within) => isDrawing && raster.AwaitDone(within) && ShowDrawn(wait: true);

    public long SharedTicks => raster.SharedTicks;

    public bool ShowDrawn(bool wait)
    {
        if (!isDrawing || (!wait && !raster.IsDone))
            return false;
        isDrawing = false;
        raster.Finish();
        SDL_UpdateWindowSurface(window);
        return true;
    }

    public void Dispose()
    {
        ShowDrawn(wait: true);
        raster.Dispose();
    }
}
