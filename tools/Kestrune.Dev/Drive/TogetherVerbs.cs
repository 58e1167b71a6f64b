using Kestrune.Dev.Bench;

namespace Kestrune.Dev.Drive;

/// <summary>
/// What the same work costs a thread when others work beside it: the machine's share of why a frame spread over the
/// band threads takes more processor time than on one.
/// </summary>
static class TogetherVerbs
{
    const int Rounds = 3;
    const int Bands = 16;
    const int EvenBands = 8;
    static readonly int EvenRows = (Display.Height + EvenBands - 1) / EvenBands;
    const int ArithmeticSteps = 20_000_000;
    static readonly int[] ThreadCounts = [1, 2, 4, 8];

    /// <summary>
    /// <c>together MONSTERS</c>: in the window, a fight with a crowd, whose drawing commands of every tenth frame, 12 in
    /// all, are played back whole into pixels of each thread's own on 1, 2, 4 and 8 threads at once (<c>wholeMs</c>, a
    /// thread's playback), in 8 even bands shared out among as many (<c>evenBandsMs</c>, all of them a frame), and in 16
    /// bands by a raster's crew of as many (<c>crewMs</c>, the whole process a frame; <c>crewBandsMs</c>, its bands by
    /// the wall clock); beside them a loop of arithmetic that touches no memory (<c>arithmeticMs</c>), and rasters of
    /// 16 and 8 bands on 8, 4 and 1 threads (<c>crewTxB</c>). Each in turn, each round starting with the next. It tells
    /// the median processor time of each: the machine's share of the cost is what the whole playbacks and the loop
    /// gain with more threads, the bands' share what the rest gain beyond it.
    /// </summary>
    [Verb("together")]
    static object Together(Driver driver, string monsters)
    {
        var window = driver.Window ?? throw new DriveException("Say first: draw window");
        var crowd = new Crowd(int.Parse(monsters));
        GameInformation.isAutoPlay = true;
        // Each raster in as many bands as it was made for.
        var sized = BandedRaster.SizesBands;
        BandedRaster.SizesBands = false;
        using var threads = new Gang(ThreadCounts[^1]);
        var crews = Array.ConvertAll(ThreadCounts, count => new BandedRaster(Bands, count));
        (int Threads, int Bands)[] ways = [(8, 16), (8, 8), (4, 16), (4, 8), (1, 16), (1, 8)];
        var crewsByWay = Array.ConvertAll(ways, way => new BandedRaster(way.Bands, way.Threads));
        var (wayCpu, wayBands) = (
            Array.ConvertAll(ways, _ => new List<double>()),
            Array.ConvertAll(ways, _ => new List<double>())
        );
        var info = new SKImageInfo(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var surfaces = Array.ConvertAll(new int[ThreadCounts[^1]], _ => SKSurface.Create(info));
        var crewPixels = System.Runtime.InteropServices.Marshal.AllocHGlobal(info.BytesSize);
        var (whole, crewed, crewWork, arithmetic, banded) = (Times(), Times(), Times(), Times(), Times());
        var crewBands = Times();
        var sink = 0L;
        foreach (var commands in MeasureVerbs.SampledFrames(driver, window, crowd, withBoxes: true))
        {
            for (var round = 0; round < Rounds; round++)
            for (var turn = 0; turn < ways.Length; turn++)
            {
                var way = (turn + round) % ways.Length;
                var drawn = BandedRaster.DrawingTicks;
                wayCpu[way].Add(CrewFrame(crewsByWay[way], commands, crewPixels, info));
                wayBands[way].Add(WallTime.Between(drawn, BandedRaster.DrawingTicks).TotalMilliseconds);
            }
            for (var round = 0; round < Rounds; round++)
            for (var turn = 0; turn < ThreadCounts.Length; turn++)
            {
                var way = (turn + round) % ThreadCounts.Length;
                var count = ThreadCounts[way];
                threads.Run(
                    count,
                    index =>
                    {
                        var canvas = surfaces[index].Canvas;
                        canvas.Clear();
                        commands.Playback(canvas);
                        surfaces[index].Flush();
                    },
                    whole[way]
                );
                threads.Run(count, _ => Interlocked.Add(ref sink, Arithmetic()), arithmetic[way]);
                // The same even bands each time, shared out among the threads: only how many draw at once differs.
                var bandsDrawn = new List<double>();
                threads.Run(
                    count,
                    index =>
                    {
                        var canvas = surfaces[index].Canvas;
                        for (var band = index; band < EvenBands; band += count)
                        {
                            canvas.Save();
                            canvas.ClipRect(SKRect.Create(0, band * EvenRows, Display.Width, EvenRows));
                            commands.Playback(canvas);
                            canvas.Restore();
                        }
                        surfaces[index].Flush();
                    },
                    bandsDrawn
                );
                banded[way].Add(bandsDrawn.Sum());
                var (drawn, bandsBefore) = (BandedRaster.DrawingTicks, BandedRaster.BandsDrawn);
                crewed[way].Add(CrewFrame(crews[way], commands, crewPixels, info));
                crewWork[way].Add(WallTime.Between(drawn, BandedRaster.DrawingTicks).TotalMilliseconds);
                crewBands[way].Add(BandedRaster.BandsDrawn - bandsBefore);
            }
        }
        BandedRaster.SizesBands = sized;
        Array.ForEach(crews, crew => crew.Dispose());
        Array.ForEach(crewsByWay, crew => crew.Dispose());
        Array.ForEach(surfaces, surface => surface.Dispose());
        System.Runtime.InteropServices.Marshal.FreeHGlobal(crewPixels);
        var figures = new Dictionary<string, object> { ["loadAverage"] = Machine.LoadAverage, ["sink"] = sink & 1 };
        for (var way = 0; way < ThreadCounts.Length; way++)
            figures[$"threads{ThreadCounts[way]}"] = new
            {
                wholeMs = Median(whole[way]),
                crewMs = Median(crewed[way]),
                crewBandsMs = Median(crewWork[way]),
                evenBandsMs = Median(banded[way]),
                crewBands = Median(crewBands[way]),
                arithmeticMs = Median(arithmetic[way]),
            };
        for (var way = 0; way < ways.Length; way++)
            figures[$"crew{ways[way].Threads}x{ways[way].Bands}"] = new
            {
                ms = Median(wayCpu[way]),
                bandsMs = Median(wayBands[way]),
            };
        return figures;
    }

    static List<double>[] Times() => Array.ConvertAll(ThreadCounts, _ => new List<double>());

    static double Median(List<double> times)
    {
        times.Sort();
        return Math.Round(times[times.Count / 2], 3);
    }

    static double CrewFrame(BandedRaster crew, SKPicture commands, nint pixels, SKImageInfo info)
    {
        var before = Environment.CpuUsage.TotalTime;
        crew.Draw(canvas => canvas.DrawPicture(commands), pixels, info.Width, info.Height, info.RowBytes);
        return (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
    }

    static long Arithmetic()
    {
        var state = 88172645463325252UL;
        for (var step = 0; step < ArithmeticSteps; step++)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
        }
        return (long)(state & 1);
    }

    /// <summary>Threads kept for the verb, which start a piece of work together and each time it on itself.</summary>
    sealed class Gang : IDisposable
    {
        readonly Thread[] threads;
        readonly Barrier start,
            end;
        readonly double[] spent;
        Action<int> work = _ => { };
        int active;
        bool isStopping;

        public Gang(int count)
        {
            (start, end, spent) = (new Barrier(count + 1), new Barrier(count + 1), new double[count]);
            threads = Array.ConvertAll(new int[count], _ => (Thread)null!);
            for (var index = 0; index < count; index++)
            {
                var each = index;
                threads[index] = new Thread(() => Work(each)) { IsBackground = true, Name = "Together" };
                threads[index].Start();
            }
        }

        /// <summary>Has the first <paramref name="count"/> threads do the work at once, and adds each one's time.</summary>
        public void Run(int count, Action<int> what, List<double> times)
        {
            (work, active) = (what, count);
            start.SignalAndWait();
            end.SignalAndWait();
            for (var index = 0; index < count; index++)
                times.Add(spent[index]);
        }

        public void Dispose()
        {
            isStopping = true;
            start.SignalAndWait();
            foreach (var thread in threads)
                thread.Join();
        }

        void Work(int index)
        {
            while (true)
            {
                start.SignalAndWait();
                if (isStopping)
                    return;
                if (index < active)
                {
                    var before = Machine.ThreadMs;
                    work(index);
                    spent[index] = Machine.ThreadMs - before;
                }
                end.SignalAndWait();
            }
        }
    }
}
