using System.Runtime.InteropServices;

namespace Kestrune.Engine.Widgets.Typography;

/// <summary>
/// Glyph runs held by their native handles alone, each holder with a reference of its own. Built through SkiaSharp's
/// own wrapper, each new text would get a managed run, a weak reference and an entry in its table of handles: a
/// crowd's new damage numbers and counts made some hundred bytes of garbage with every one.
/// </summary>
static partial class GlyphRuns
{
    const string Skia = "libSkiaSharp";

    /// <summary>The run that the builder holds, with a reference for the caller, or 0 when it holds none.</summary>
    public static nint Build(SKTextBlobBuilder builder) => Make(builder.Handle);

    /// <summary>Another reference to the run, for another holder.</summary>
    public static nint Share(nint run)
    {
        Ref(run);
        return run;
    }

    public static void Draw(SKCanvas canvas, nint run, float x, float y, SKPaint paint) =>
        DrawRun(canvas.Handle, run, x, y, paint.Handle);

    public static void Release(nint run)
    {
        if (run != 0)
            Unref(run);
    }

    [LibraryImport(Skia, EntryPoint = "sk_textblob_builder_make")]
    private static partial nint Make(nint builder);

    [LibraryImport(Skia, EntryPoint = "sk_textblob_ref")]
    private static partial void Ref(nint run);

    [LibraryImport(Skia, EntryPoint = "sk_textblob_unref")]
    private static partial void Unref(nint run);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_text_blob")]
    private static partial void DrawRun(nint canvas, nint run, float x, float y, nint paint);
}
