using System.Runtime.InteropServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// A frame's recording held by its native handle alone. Ended through SkiaSharp's own wrapper, each would get a managed
/// picture, a weak reference and an entry in its table of handles: about a hundred bytes of garbage every frame.
/// </summary>
static partial class RecordedFrames
{
    const string Skia = "libSkiaSharp";

    /// <summary>Ends the recorder's recording, as a picture that the caller owns.</summary>
    public static nint End(SKPictureRecorder recorder) => EndRecording(recorder.Handle);

    public static void Play(nint picture, SKCanvas canvas) => DrawPicture(canvas.Handle, picture, 0, 0);

    public static void Release(nint picture)
    {
        if (picture != 0)
            Unref(picture);
    }

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void Unref(nint picture);
}
