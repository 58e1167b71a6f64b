using System.Diagnostics;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Draws frames into pixels on the processor with several threads at once: the frame's commands are recorded once
/// and played back by each thread into a band of rows of its own, and the rows are shared out anew each frame by what
/// the bands took to draw in the one before, the dearest band handed out first. A frame may be recorded in pieces
/// (<see cref="FramePieces"/>), each drawn by the bands as soon as it is recorded, while the next is being recorded.
/// </summary>
public sealed class BandedRaster : IDisposable, FramePieces.ICutter
{
    // A band costs about a third of a frame at most, so that the thread that records the frames, which draws bands
    // until its share of the frame's time is up, runs over it by no more. Beyond one band a thread, each band more sets
    // every drawing across it up again, and the more threads draw at once, the dearer that set-up comes: a crowd of 30
    // took a fifth more processor time in 16 bands on eight threads than in 8.
    const double MostBandFrames = 1 / 3.0;
#pragma warning disable RS0030 // What a band may cost only shares out the rows, never a rule of the game.
    internal static readonly long MostBandTicks = (long)(MostBandFrames * Stopwatch.Frequency / Clock.FrameRate);
#pragma warning restore RS0030

    static long drawingTicks,
        bandsDrawn;

    readonly int bandCount;
    readonly SKPictureRecorder recorder = new();
    readonly BandCrew crew;
    readonly int fewestBands;
    int bandsWanted;
    SKSurface[] bands = [];
    BandRows rows = new(1, 1);
    long[] spent = [];
    (nint Pixels, int Width, int Height, int RowBytes) target;

    // The frame being drawn, in the order its pieces were recorded; those from the first the crew was last started with.
    readonly nint[] pieces = new nint[FramePieces.Most];
    int pieceCount,
        firstPiece,
        piecesHandedOn;
    bool isDrawingWhileRecorded;
    (nint Pixels, int Width, int Height, int RowBytes) drawnInto;
    bool drawnAlone;
    nint recorded;
    List<IDrawnAhead> aheadRecorded = new(DrawnAhead.MostAskedExpected),
        ahead = new(DrawnAhead.MostAskedExpected);
    bool isDrawingAhead,
        jumpedRecorded;
    (int Width, int Height) recordedSize;

    /// <param name="bandCount">Best a few times the cores, so that a band of the busy middle does not hold up the rest.</param>
    /// <param name="threads">How many threads draw the bands at most, the calling one among them.</param>
    public BandedRaster(int bandCount, int threads = 0)
    {
        this.bandCount = Math.Max(1, bandCount);
        var most = threads > 0 ? threads : Environment.ProcessorCount;
        crew = new BandCrew(Math.Min(this.bandCount, most) - 1, DrawPart);
        (fewestBands, bandsWanted) = (Math.Min(this.bandCount, most), this.bandCount);
    }

    /// <summary>
    /// How many bands a frame that took <paramref name="drawn"/> (<see cref="Stopwatch"/> ticks, over all its bands) is
    /// drawn in next, after one drawn in <paramref name="wanted"/>: as few as hold no band dearer than a third of a
    /// frame, <paramref name="fewest"/> at the least and no more than <paramref name="most"/>. A frame a band dearer asks for
    /// more at once; fewer only once it would fit in two fewer, so that the rows do not move at every small change.
    /// Drawn by <paramref name="round"/> threads alone, they make whole rounds for them, as many as that count as fit
    /// within <paramref name="most"/>, else one round fewer (unless even one is too many): handed out dearest first, a band beyond a round has one
    /// thread draw a round more while the others wait, and the caller would be drawing none of them.
    /// </summary>
    public static int BandsFor(long drawn, int wanted, int fewest, int most, int round = 1)
    {
        var needed = (int)Math.Clamp((drawn + MostBandTicks - 1) / MostBandTicks, fewest, most);
        var kept = needed > wanted || needed < wanted - 1 ? needed : wanted;
        if (round <= 1 || round > most || !RoundsForCrew)
            return kept;
        var rounds = (kept + round - 1) / round;
        return (rounds * round <= most ? rounds : Math.Max(1, most / round)) * round;
    }

    /// <summary>
    /// The fewest bands a frame is drawn in on so many threads: half as many, when <paramref name="fewerThanThreads"/>,
    /// since a band more sets up again every drawing that crosses into it, and a cheap frame drawn in a band a thread
    /// took a quarter more processor time than in as few as its cost allows; else one a thread.
    /// </summary>
    public static int LeastBands(int threads, bool fewerThanThreads) =>
        fewerThanThreads ? Math.Max(1, threads / 2) : threads;

    /// <summary>
    /// What every band of every raster has taken to draw so far, by the wall clock between its start and its end, in
    /// <see cref="Stopwatch"/> ticks: beside the band threads' processor time, what their waiting for work costs.
    /// </summary>
    public static long DrawingTicks => Interlocked.Read(ref drawingTicks);

    /// <summary>
    /// Whether a frame is drawn in as few bands as its cost allows, rather than always in as many as the raster was
    /// made for, for comparing the two.
    /// </summary>
    public static bool SizesBands { get; set; } = true;

    /// <summary>
    /// Whether a frame that the other threads draw alone is drawn in whole rounds for them, for comparing that with as
    /// many bands as a frame drawn with the caller's help.
    /// </summary>
    public static bool RoundsForCrew { get; set; } = true;

    /// <summary>
    /// Whether a frame whose cost allows it is drawn in fewer bands than there are threads, down to half as many
    /// (<see cref="LeastBands"/>), rather than one for each thread at the least: off, for comparing the two.
    /// </summary>
    public static bool FewerThanThreads { get; set; } = true;

    /// <summary>
    /// Whether a band thread with nothing to draw spins, yielding, as long as a semaphore's wait would before it blocks,
    /// for comparing that with blocking sooner.
    /// </summary>
    public static bool SpinsLong
    {
        get => BandCrew.SpinsLong;
        set => BandCrew.SpinsLong = value;
    }

    /// <summary>
    /// Whether a band thread with nothing to draw blocks at once, rather than spinning briefly first, for comparing the two.
    /// </summary>
    public static bool BlocksAtOnce
    {
        get => BandCrew.BlocksAtOnce;
        set => BandCrew.BlocksAtOnce = value;
    }

    /// <summary>How many bands every raster has drawn so far.</summary>
    public static long BandsDrawn => Interlocked.Read(ref bandsDrawn);

    /// <summary>Whether the bands can be drawn while the calling thread goes on with something else.</summary>
    public bool CanOverlap => crew.CanWorkAlone;

    /// <summary>Whether the frame begun last has been drawn into its pixels, or failed to be.</summary>
    public bool IsDone => crew.IsDone;

    /// <summary>
    /// What the bands of the frame finished last took over all of them, shared among every thread that may draw them:
    /// about how long they all take at once, in <see cref="Stopwatch"/> ticks. Kept as the frame is finished, since the
    /// next may be drawing already.
    /// </summary>
    public long SharedTicks { get; private set; }

    /// <summary>
    /// Paints premultiplied BGRA pixels, rows of <paramref name="rowBytes"/> apart, as <see cref="RecordDrawn"/> does.
    /// </summary>
    public void Draw(Action<SKCanvas> paint, nint pixels, int width, int height, int rowBytes)
    {
        RecordDrawn(paint, pixels, width, height, rowBytes);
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
    /// <see cref="Finish"/> nothing else may touch them. <paramref name="alone"/> says that the calling thread will draw
    /// none of its bands.
    /// </summary>
    public void Start(nint pixels, int width, int height, int rowBytes, bool alone = false)
    {
        Finish();
        var next = recorded != 0 ? recorded : throw new InvalidOperationException("No frame has been recorded.");
        ShareRows(pixels, width, height, rowBytes, alone, jumpedRecorded);
        (pieces[0], pieceCount, recorded) = (next, 1, 0);
        (ahead, aheadRecorded) = (aheadRecorded, ahead);
        if (ahead.Count > 0)
            DrawAhead();
        StartPieces(0, isLast: true);
    }

    /// <summary>
    /// Records the frame on the calling thread as <see cref="Record"/> does, where the frame before has been finished,
    /// and has the other threads draw it into the pixels as <see cref="Start"/> does: each piece that the painting cuts
    /// off (<see cref="FramePieces.Cut"/>) as soon as it is recorded, while the next is being recorded. What a piece asks to
    /// have drawn ahead holds it and those after it until the pieces before are drawn and it has been drawn ahead.
    /// </summary>
    public void RecordDrawn(
        Action<SKCanvas> paint,
        nint pixels,
        int width,
        int height,
        int rowBytes,
        bool alone = false
    )
    {
        Finish();
        RecordedFrames.Release(recorded);
        recorded = 0;
        (drawnInto, drawnAlone, piecesHandedOn, isDrawingWhileRecorded) = (
            (pixels, width, height, rowBytes),
            alone,
            0,
            false
        );
        DrawnAhead.Open();
        FramePieces.Open(this);
        try
        {
            paint(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
        }
        catch
        {
            FramePieces.Close();
            DrawnAhead.Close(aheadRecorded);
            Finish();
            throw;
        }
        FramePieces.Close();
        DrawnAhead.Close(aheadRecorded);
        pieces[pieceCount++] = RecordedFrames.End(recorder);
        (ahead, aheadRecorded) = (aheadRecorded, ahead);
        if (!isDrawingWhileRecorded)
        {
            ShareRows(pixels, width, height, rowBytes, drawnAlone, Display.Jumped);
            if (ahead.Count > 0)
                DrawAhead();
            StartPieces(0, isLast: true);
        }
        else if (ahead.Count > 0)
        {
            // The pieces handed on may still blit what is about to be drawn again.
            crew.Join();
            DrawAhead();
            StartPieces(piecesHandedOn, isLast: true);
        }
        else
        {
            for (; piecesHandedOn < pieceCount; piecesHandedOn++)
                crew.HandOn();
            crew.Seal();
        }
    }

    bool FramePieces.ICutter.CanCut => pieceCount < pieces.Length - 1;

    // Ends the piece being recorded and begins the next; the first starts the bands, unless something is to be drawn
    // ahead of them.
    SKCanvas FramePieces.ICutter.Cut()
    {
        pieces[pieceCount++] = RecordedFrames.End(recorder);
        var (pixels, width, height, rowBytes) = drawnInto;
        if (!DrawnAhead.IsAsked && !isDrawingWhileRecorded)
        {
            ShareRows(pixels, width, height, rowBytes, drawnAlone, Display.Jumped);
            StartPieces(0, isLast: false);
            isDrawingWhileRecorded = true;
        }
        else if (!DrawnAhead.IsAsked && piecesHandedOn == pieceCount - 1)
        {
            crew.HandOn();
            piecesHandedOn++;
        }
        return recorder.BeginRecording(SKRect.Create(width, height), useRTree: true);
    }

    void StartPieces(int first, bool isLast)
    {
        firstPiece = first;
        piecesHandedOn = isLast ? pieceCount : first + 1;
        crew.Start(rows.Count, piecesHandedOn - first, isLast);
    }

    // Shares out the rows among the bands by what each took in the frame before, unless they are new.
    void ShareRows(nint pixels, int width, int height, int rowBytes, bool alone, bool jumped)
    {
        if (!Prepare(pixels, width, height, rowBytes))
        {
            if (jumped)
                rows.ShareEvenly();
            else
            {
                var drawn = 0L;
                for (var band = 0; band < rows.Count; band++)
                    drawn += spent[band];
                if (SizesBands)
                    bandsWanted = BandsFor(
                        drawn,
                        bandsWanted,
                        LeastBands(fewestBands, FewerThanThreads),
                        bandCount,
                        alone ? crew.Helpers : 1
                    );
                rows.Share(spent, SizesBands ? bandsWanted : bandCount);
            }
        }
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
            if (pieceCount > 0)
            {
                var drawn = 0L;
                for (var band = 0; band < Math.Min(rows.Count, spent.Length); band++)
                    drawn += spent[band];
                SharedTicks = drawn / (crew.Helpers + 1);
            }
        }
        finally
        {
            for (var piece = 0; piece < pieceCount; piece++)
                RecordedFrames.Release(pieces[piece]);
            pieceCount = 0;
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

    void DrawPart(int part, int piece)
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
        RecordedFrames.Play(pieces[firstPiece + piece], canvas);
        canvas.Restore();
        canvas.Flush();
        var took = Stopwatch.GetTimestamp() - start;
        // A band's pieces are drawn one after another, each on one thread.
        spent[band] = firstPiece + piece == 0 ? took : spent[band] + took;
        Interlocked.Add(ref drawingTicks, took);
        if (firstPiece + piece == 0)
            Interlocked.Increment(ref bandsDrawn);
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
