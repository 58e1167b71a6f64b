namespace Kestrune.Engine.Drawing;

/// <summary>
/// Draws frames into pixels on the processor with several threads at once: the frame's commands are recorded once
/// and played back by each thread into a band of rows of its own.
/// </summary>
public sealed class BandedRaster : IDisposable
{
    readonly int bandCount;
    readonly SKPictureRecorder recorder = new();
    readonly BandCrew crew;
    SKSurface[] bands = [];
    (nint Pixels, int Width, int Height, int RowBytes) target;
    SKPicture? frame;

    /// <param name="bandCount">Best a few times the cores, so that a band of the busy middle does not hold up the rest.</param>
    public BandedRaster(int bandCount)
    {
        this.bandCount = Math.Max(1, bandCount);
        crew = new BandCrew(Math.Min(this.bandCount, Environment.ProcessorCount) - 1, DrawBand);
    }

    /// <summary>Paints premultiplied BGRA pixels, rows of <paramref name="rowBytes"/> apart.</summary>
    public void Draw(Action<SKCanvas> paint, nint pixels, int width, int height, int rowBytes)
    {
        Prepare(pixels, width, height, rowBytes);
        paint(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
        using (frame = recorder.EndRecording())
            crew.Run(bands.Length);
        frame = null;
    }

    public void Dispose()
    {
        crew.Dispose();
        Drop();
        recorder.Dispose();
    }

    void DrawBand(int band)
    {
        var canvas = bands[band].Canvas;
        canvas.DrawPicture(frame);
        canvas.Flush();
    }

    // A window's pixels stay where they are until its size changes.
    void Prepare(nint pixels, int width, int height, int rowBytes)
    {
        if (target == (pixels, width, height, rowBytes))
            return;
        Drop();
        target = (pixels, width, height, rowBytes);
        var rows = (height + bandCount - 1) / bandCount;
        bands = new SKSurface[(height + rows - 1) / rows];
        for (var band = 0; band < bands.Length; band++)
        {
            var top = band * rows;
            var format = new SKImageInfo(width, Math.Min(rows, height - top), SKColorType.Bgra8888, SKAlphaType.Premul);
            bands[band] = SKSurface.Create(format, pixels + (nint)top * rowBytes, rowBytes);
            bands[band].Canvas.Translate(0, -top);
        }
    }

    void Drop()
    {
        Array.ForEach(bands, band => band.Dispose());
        (bands, target) = ([], default);
    }
}
