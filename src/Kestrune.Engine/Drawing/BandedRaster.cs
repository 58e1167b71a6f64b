using System.Diagnostics;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Draws frames into pixels on the processor with several threads at once: the frame's commands are recorded once
/// and played back by each thread into a band of rows of its own, and the rows are shared out anew each frame by what
/// the bands took to draw in the one before, the dearest band handed out first.
/// </summary>
public sealed class BandedRaster : IDisposable
{
    readonly int bandCount;
    readonly SKPictureRecorder recorder = new();
    readonly BandCrew crew;
    SKSurface[] bands = [];
    BandRows rows = new(1, 1);
    long[] spent = [];
    (nint Pixels, int Width, int Height, int RowBytes) target;
    nint frame;
    nint recorded;
    List<IDrawnAhead> aheadRecorded = new(DrawnAhead.MostAskedExpected),
        ahead = new(DrawnAhead.MostAskedExpected);
    bool isDrawingAhead,
        jumpedRecorded;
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
        (recorded, recordedSize, jumpedRecorded) = (RecordedFrames.End(recorder), (width, height), Display.Jumped);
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
        if (!Prepare(pixels, width, height, rowBytes))
        {
            if (jumpedRecorded)
                rows.ShareEvenly();
            else
                rows.Share(spent);
        }
        (frame, recorded) = (next, 0);
        (ahead, aheadRecorded) = (aheadRecorded, ahead);
        if (ahead.Count > 0)
            DrawAhead();
        crew.Start(rows.Count);
    }

    /// <summary>
    /// Draws bands of the frame begun last until none is left to start, or until the wall clock has passed
    /// <paramref name="until"/> (a <see cref="Stopwatch"/> timestamp), and returns while others may be drawing.
    /// </summary>
    public void Help(long until = long.MaxValue) => crew.Lend(until);

    /// <summary>Waits, drawing nothing itself, until the frame begun last is drawn or the time is up, and says which.</summary>
    public bool AwaitDone(TimeSpan within) => crew.AwaitDone(within);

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
#pragma warning disable RS0030 // What a band took to draw only shares out the next frame's rows, never a rule of the game.
        var start = Stopwatch.GetTimestamp();
        var band = rows.InTurn(part);
        var canvas = bands[band].Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(0, rows.Top(band), target.Width, rows.Bottom(band) - rows.Top(band)));
        RecordedFrames.Play(frame, canvas);
        canvas.Restore();
        canvas.Flush();
        spent[band] = Stopwatch.GetTimestamp() - start;
#pragma warning restore RS0030
    }

    // A window's pixels stay where they are until its size changes. Each band's surface spans them all, and is clipped
    // to the band's rows of the frame. Says whether they are new.
    bool Prepare(nint pixels, int width, int height, int rowBytes)
    {
        if (target == (pixels, width, height, rowBytes))
            return false;
        Drop();
        target = (pixels, width, height, rowBytes);
        rows = new BandRows(bandCount, height);
        (bands, spent) = (new SKSurface[rows.Most], new long[rows.Most]);
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        for (var band = 0; band < bands.Length; band++)
            bands[band] = SKSurface.Create(format, pixels, rowBytes);
        return true;
    }

    void Drop()
    {
        Array.ForEach(bands, band => band.Dispose());
        (bands, target) = ([], default);
    }
}
