using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Skia draws with its baseline routines until it is started, when it takes those that the processor has: on one with
/// AVX2, FMA and F16C, routines that work on twice as many pixels at a time. It must be started once, before anything
/// is drawn, which the engine's first use does. <c>KESTRUNE_SKIA=baseline</c> keeps the baseline, for comparing.
/// </summary>
static class SkiaRoutines
{
#pragma warning disable CA2255 // Any program of the engine may draw, and none should before Skia has chosen its routines.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Choose()
    {
        if (Environment.GetEnvironmentVariable("KESTRUNE_SKIA") != "baseline")
            SKGraphics.Init();
    }
}
