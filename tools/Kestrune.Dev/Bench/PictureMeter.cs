using Kestrune.Desktop;

namespace Kestrune.Dev.Bench;

/// <summary>Watches a scene being played in the window: how evenly its pictures come, and whatever could hold one up.</summary>
sealed class PictureMeter : IDisposable
{
    const double SlowMs = 33;

    readonly List<(double Wall, double Own)> pictures = new(capacity: 20_000);
    readonly List<double> inputToPicture = new(capacity: 20_000);
    readonly List<string> loaded = [];
    readonly int fullCollections = GC.CollectionCount(GC.MaxGeneration);
    readonly int collections = GC.CollectionCount(0);
    readonly long allocated = GC.GetAllocatedBytesForCurrentThread();
    readonly int firstFrame = Clock.Frame;
    readonly long allocatedByAll = GC.GetTotalAllocatedBytes();
    readonly long allocatedInFrames = FrameGarbage.Bytes;
    (long Bytes, int Frame)? settled;
    readonly TimeSpan processorTime = Environment.CpuUsage.TotalTime;
    TimeSpan processorTimeTimed = Environment.CpuUsage.TotalTime;
    Dictionary<string, double> threadsTimed;
    long bandsTimed,
        bandsCounted;

    // What reading the threads' times allocated, which the garbage figures leave out.
    long readingBytes;
    (long Methods, TimeSpan Time) compiledTimed = Compiled;
    readonly TimeSpan paused = GC.GetTotalPauseDuration();
    readonly long skiaCacheAtStart = SKGraphics.GetResourceCacheTotalBytesUsed();
    long lastPicture = WallTime.Now;
    double lastOwn = Machine.ThreadMs;
    long peakResident;
    Moment last = Moment.Now;
    (double Own, Moment Between) busiest;
    MainThreadPhases? phases;
    double[] phasesAtStart = [];

    public PictureMeter()
    {
        threadsTimed = ReadThreads();
        AssetLibrary.AssetRead += NoteRead;
        TextureCache.Decoded += NoteDecoded;
    }

    /// <summary>What was read from the bundles or decoded since the start, sounds aside.</summary>
    public IReadOnlyList<string> Loaded => loaded;

    /// <summary>Times pictures from now on; what is read or collected is counted from the start.</summary>
    /// <param name="window">Whose main thread's phases to tell apart, if any.</param>
    public void StartTiming(GameWindow? window = null)
    {
        (phases, phasesAtStart) = (window?.Phases, window is null ? [] : Spent(window.Phases));
        (lastPicture, lastOwn, last) = (WallTime.Now, Machine.ThreadMs, Moment.Now);
        (processorTimeTimed, threadsTimed) = (Environment.CpuUsage.TotalTime, ReadThreads());
        (bandsTimed, bandsCounted) = (BandedRaster.DrawingTicks, BandedRaster.BandsDrawn);
        compiledTimed = Compiled;
    }

    Dictionary<string, double> ReadThreads()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var now = ThreadTimes.Now();
        readingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return now;
    }

    // On every thread, the compiler's own too.
    static (long Methods, TimeSpan Time) Compiled =>
        (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime());

    /// <summary>From now on the field counts as settled: what its frames make is told apart from here too.</summary>
    public void Settle() => settled ??= (FrameGarbage.Bytes, Clock.Frame);

    /// <param name="inputToPictureMs">What the window took to show the last frame, from reading its input.</param>
    public void CountPicture(double? inputToPictureMs)
    {
        if (inputToPictureMs is { } latency)
            inputToPicture.Add(latency);
        var (now, own) = (WallTime.Now, Machine.ThreadMs);
        pictures.Add((WallTime.Between(lastPicture, now).TotalMilliseconds, own - lastOwn));
        var moment = Moment.Now;
        if (own - lastOwn > busiest.Own)
            busiest = (own - lastOwn, moment - last);
        (lastPicture, lastOwn, last) = (now, own, moment);
        if (pictures.Count % Clock.FrameRate == 0)
            peakResident = Math.Max(peakResident, Environment.WorkingSet);
    }

    /// <exception cref="DriveException">No picture was counted, so there is nothing to tell.</exception>
    public Dictionary<string, object> Figures() =>
        pictures.Count == 0
            ? throw new DriveException("No picture was measured: what was to be measured ended before the first.")
            : new()
            {
                ["pictures"] = pictures.Count,
                ["framesPerSecond"] = Math.Round(1000 / pictures.Average(picture => picture.Wall), 1),
                ["longestMs"] = Math.Round(pictures.Max(picture => picture.Wall), 1),
                ["over33Ms"] = pictures.Count(picture => picture.Wall > SlowMs),
                ["mainThreadMs"] = Math.Round(pictures.Average(picture => picture.Own), 2),
                ["longestMainThreadMs"] = Math.Round(pictures.Max(picture => picture.Own), 1),
                ["longestMainThread"] = new
                {
                    frames = busiest.Between.Frame,
                    compiledMethods = busiest.Between.Compiled,
                    compilingMs = Math.Round(busiest.Between.Compiling.TotalMilliseconds, 1),
                    collections = busiest.Between.Collections,
                },
                ["allThreadsMs"] = Math.Round(
                    (Environment.CpuUsage.TotalTime - processorTime).TotalMilliseconds / pictures.Count,
                    1
                ),
                ["bytesPerFrame"] =
                    (GC.GetAllocatedBytesForCurrentThread() - allocated - readingBytes) / pictures.Count,
                // Behind time a picture stands for several frames played: this is the garbage of one, whatever the load.
                ["framesPlayed"] = Clock.Frame - firstFrame,
                ["bytesPerFramePlayed"] =
                    (GC.GetAllocatedBytesForCurrentThread() - allocated - readingBytes)
                    / Math.Max(1, Clock.Frame - firstFrame),
                // What the frames alone made, the driver's commands between them left out.
                ["gameBytesPerFramePlayed"] =
                    (FrameGarbage.Bytes - allocatedInFrames) / Math.Max(1, Clock.Frame - firstFrame),
                // Once settled, if ever; until then, from the start.
                ["settledBytesPerFrame"] =
                    (FrameGarbage.Bytes - (settled?.Bytes ?? allocatedInFrames))
                    / Math.Max(1, Clock.Frame - (settled?.Frame ?? firstFrame)),
                // Also what the sockets' threads read messages into, and the bench's own figures.
                ["bytesPerFrameAllThreads"] =
                    (GC.GetTotalAllocatedBytes() - allocatedByAll - readingBytes) / pictures.Count,
                // The timed pictures' alone, without the first one's making up for the frames stepped before it.
                ["allThreadsTimedMs"] = Math.Round(
                    (Environment.CpuUsage.TotalTime - processorTimeTimed).TotalMilliseconds / pictures.Count,
                    1
                ),
                // Read after the garbage above, which leaves out what reading the threads' times makes.
                ["threadsMs"] = ThreadTimes.Since(threadsTimed, pictures.Count),
                // The bands' drawing alone, on whichever thread, by the wall clock: the rest of the band threads' time
                // is their waiting for work.
                ["bandsDrawingMs"] = Math.Round(
                    WallTime.Between(bandsTimed, BandedRaster.DrawingTicks).TotalMilliseconds / pictures.Count,
                    2
                ),
                ["bandsAPicture"] = Math.Round((BandedRaster.BandsDrawn - bandsCounted) / (double)pictures.Count, 1),
                ["compiledTimed"] = new
                {
                    methods = Compiled.Methods - compiledTimed.Methods,
                    ms = Math.Round((Compiled.Time - compiledTimed.Time).TotalMilliseconds, 1),
                },
                ["collections"] = GC.CollectionCount(0) - collections,
                ["fullCollections"] = GC.CollectionCount(GC.MaxGeneration) - fullCollections,
                ["collectorMs"] = Math.Round((GC.GetTotalPauseDuration() - paused).TotalMilliseconds, 1),
                ["residentMb"] = Machine.Megabytes(peakResident),
                ["texturesMb"] = Machine.Megabytes(TextureCache.Bytes),
                // Of those, the scenery's tiles and the screen's copies at the window's scale.
                ["scaledCopiesMb"] = Machine.Megabytes(TextureCache.CopiedBytes),
                // Mostly the smaller copies of rigs' pictures that Skia makes for drawing them small.
                ["skiaCacheMb"] = Machine.Megabytes(SKGraphics.GetResourceCacheTotalBytesUsed()),
                ["skiaCacheMbAtStart"] = Machine.Megabytes(skiaCacheAtStart),
                ["loaded"] = loaded,
                ["inputToPictureMs"] = InputToPicture(),
                ["mainThreadPhases"] = PhasesAPicture(),
                ["loadAverage"] = Machine.LoadAverage,
            };

    static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    static double[] Spent(MainThreadPhases phases) => Array.ConvertAll(Phases, phase => phases[phase]);

    // The main thread's processor time a picture, phase by phase, in the window: "playingMs", "recordingMs" and so on.
    object PhasesAPicture()
    {
        if (phases is null)
            return new { };
        var figures = new Dictionary<string, double>();
        foreach (var phase in Phases)
        {
            var name = phase.ToString();
            figures[$"{char.ToLowerInvariant(name[0])}{name[1..]}Ms"] = Math.Round(
                (phases[phase] - phasesAtStart[(int)phase]) / pictures.Count,
                2
            );
        }
        return figures;
    }

    object InputToPicture()
    {
        if (inputToPicture.Count == 0)
            return new { pictures = 0 };
        var sorted = inputToPicture.Order().ToArray();
        return new
        {
            medianMs = Math.Round(sorted[sorted.Length / 2], 1),
            p99Ms = Math.Round(sorted[sorted.Length * 99 / 100], 1),
        };
    }

    public void Dispose()
    {
        AssetLibrary.AssetRead -= NoteRead;
        TextureCache.Decoded -= NoteDecoded;
    }

    // A sound is played straight from its bundle, so there is nothing to it but finding its place.
    void NoteRead(string kind, string name)
    {
        if (kind != SoundClip.Kind)
            loaded.Add($"{kind} {name}");
    }

    void NoteDecoded(Texture texture) =>
        loaded.Add($"pixels of {(texture.Asset as Atlas)?.Name ?? (texture.Asset as Picture)?.Whole.Name}");

    /// <summary>What the main thread has done so far that may hold up a picture.</summary>
    readonly record struct Moment(int Frame, long Compiled, TimeSpan Compiling, int Collections)
    {
        public static Moment Now =>
            new(
                Clock.Frame,
                System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
                System.Runtime.JitInfo.GetCompilationTime(currentThread: true),
                GC.CollectionCount(0)
            );

        public static Moment operator -(Moment a, Moment b) =>
            new(a.Frame - b.Frame, a.Compiled - b.Compiled, a.Compiling - b.Compiling, a.Collections - b.Collections);
    }
}
