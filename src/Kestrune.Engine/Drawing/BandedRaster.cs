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
    nint frame;
    nint recorded;
    List<IDrawnAhead> aheadRecorded = [],
        ahead = [];
    bool isDrawingAhead;
    (int Width, int Height) recordedSize;

    /// <param name="bandCount">Best a few times the cores, so that a band of the busy middle does not hold up the rest.</param>
    public BandedRaster(int bandCount)
    {
        this.bandCount = Math.Max(1, bandCount);
        crew = new BandCrew(Math.Min(this.bandCount, Environment.ProcessorCount) - 1, DrawPart);
    }

    /// <summary>Whether the bands can be drawn while the calling thread goes on with something else.</summary>
    public bool CanOverlap => crew.CanWorkAlone;

    /// <summary>Whether the frame begun last has been drawn into its pixels, or failed to be.</summary>
    public bool IsDone => crew.IsDone;

    /// <summary>Paints premultiplied BGRA pixels, rows of <paramref name="rowBytes"/> apart.</summary>
    public void Draw(Action<SKCanvas> paint, nint pixels, int width, int height, int rowBytes)
    {
        Begin(paint, pixels, width, height, rowBytes);
        Finish();
    }

    /// <summary>
    /// Records the frame on the calling thread, and sets the other threads to draw it into the pixels. Until
    /// <see cref="Finish"/> nothing else may touch them.
    /// </summary>
    public void Begin(Action<SKCanvas> paint, nint pixels, int width, int height, int rowBytes)
    {
        Finish();
        Record(paint, width, height);
        Start(pixels, width, height, rowBytes);
    }

    /// <summary>
    /// Records the next frame on the calling thread, while the bands of the one begun before may still be drawing: a
    /// recording holds what it draws, so the game may go on changing meanwhile.
    /// </summary>
    public void Record(Action<SKCanvas> paint, int width, int height)
    {
        RecordedFrames.Release(recorded);
        recorded = 0;
        DrawnAhead.Open();
        try
        {
            paint(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
        }
        finally
        {
            DrawnAhead.Close(aheadRecorded);
        }
        (recorded, recordedSize) = (RecordedFrames.End(recorder), (width, height));
    }

    /// <summary>Whether the frame recorded last was recorded at this size.</summary>
    public bool IsRecordedAt(int width, int height) => recorded != 0 && recordedSize == (width, height);

    /// <summary>
    /// Finishes the frame begun before, and sets the other threads to draw the one recorded last into the pixels. Until
    /// <see cref="Finish"/> nothing else may touch them.
    /// </summary>
    public void Start(nint pixels, int width, int height, int rowBytes)
    {
        Finish();
        var next = recorded != 0 ? recorded : throw new InvalidOperationException("No frame has been recorded.");
        Prepare(pixels, width, height, rowBytes);
        (frame, recorded) = (next, 0);
        (ahead, aheadRecorded) = (aheadRecorded, ahead);
        if (ahead.Count > 0)
            DrawAhead();
        crew.Start(bands.Length);
    }

    /// <summary>Draws bands of the frame begun last until none is left to start, and returns while others may be drawing.</summary>
    public void Help() => crew.Lend();

    /// <summary>Helps with the bands of the frame begun last, and returns once they are all drawn.</summary>
    public void Finish()
    {
        try
        {
            crew.Join();
        }
        finally
        {
            RecordedFrames.Release(frame);
            frame = 0;
        }
    }

    public void Dispose()
    {
        Finish();
        RecordedFrames.Release(recorded);
        crew.Dispose();
        Drop();
        recorder.Dispose();
    }

    // Before the bands, which blit what it draws.
    void DrawAhead()
    {
        isDrawingAhead = true;
        try
        {
            crew.Run(ahead.Count);
        }
        finally
        {
            isDrawingAhead = false;
            ahead.Clear();
        }
    }

    void DrawPart(int part)
    {
        if (isDrawingAhead)
        {
            ahead[part].DrawAhead();
            return;
        }
        var canvas = bands[part].Canvas;
        RecordedFrames.Play(frame, canvas);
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
