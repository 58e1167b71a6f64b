namespace Kestrune.Dev.Bench;

/// <summary>
/// Whole frames against their very drawing commands played back by Skia alone. The two take turns, so that a busy
/// machine slows both.
/// </summary>
/// <param name="AddedMs">
/// What a frame takes beyond its commands played bare, the median of each pair's: the ratio swings with how much the
/// crowd's frames draw, which this moves with far less.
/// </param>
/// <param name="EngineBands">How many bands a frame was drawn in, on the mean; <paramref name="BareBands"/> its commands.</param>
/// <param name="EngineBandsMs">
/// What a frame's bands took to draw by the wall clock, all of them together, the median; <paramref name="BareBandsMs"/>
/// its commands': beside the frames' own times, whether the bands drew more slowly or only began or ended later.
/// </param>
readonly record struct DrawingRatio(
    double EngineMs,
    double BareMs,
    double Ratio,
    double AddedMs,
    double EngineBands,
    double BareBands,
    double EngineBandsMs,
    double BareBandsMs,
    double LoadAverage
)
{
    public static DrawingRatio Of(int count, Action frame, Action<SKPicture> playBack)
    {
        List<(Drawn Engine, Drawn Bare)> times = [];
        while (times.Count < count)
            times.Add(Pair(frame, playBack));
        return Of(times);
    }

    /// <summary>
    /// As <see cref="Of(int, Action, Action{SKPicture})"/>, with frames drawn two ways in turns, frame by frame or
    /// <paramref name="framesATurn"/> at a time: one, other, other, one, so that any drift, and a physics step that comes
    /// in five frames of six, weigh on both alike. <paramref name="way"/> sets the one way, or else the other, and is
    /// left on the one.
    /// </summary>
    public static (DrawingRatio One, DrawingRatio Other) InTurns(
        int count,
        Action<bool> way,
        Action frame,
        Action<SKPicture> playBack,
        int framesATurn = 1
    )
    {
        List<(Drawn Engine, Drawn Bare)>[] times =
        [
            [],
            [],
        ];
        try
        {
            for (var turn = 0; turn < 2 * count / framesATurn; turn++)
            {
                var first = turn % 4 is 0 or 3;
                way(first);
                for (var each = 0; each < framesATurn; each++)
                    times[first ? 0 : 1].Add(Pair(frame, playBack));
            }
        }
        finally
        {
            way(true);
        }
        return (Of(times[0]), Of(times[1]));
    }

    // What drawing a frame took by the wall clock, and the bands it was drawn in with their own time.
    readonly record struct Drawn(double Ms, long Bands, double BandsMs)
    {
        public static Drawn Of(Action work)
        {
            var (bands, ticks) = (BandedRaster.BandsDrawn, BandedRaster.DrawingTicks);
            var ms = Milliseconds(work);
            return new(
                ms,
                BandedRaster.BandsDrawn - bands,
                WallTime.Between(ticks, BandedRaster.DrawingTicks).TotalMilliseconds
            );
        }
    }

    // A frame, then its very commands played bare.
    static (Drawn Engine, Drawn Bare) Pair(Action frame, Action<SKPicture> playBack)
    {
        var engine = Drawn.Of(frame);
        using var commands = Record();
        return (engine, Drawn.Of(() => playBack(commands)));
    }

    static DrawingRatio Of(List<(Drawn Engine, Drawn Bare)> times)
    {
        return new(
            Median(time => time.Engine.Ms),
            Median(time => time.Bare.Ms),
            Median(time => time.Engine.Ms / time.Bare.Ms),
            Median(time => time.Engine.Ms - time.Bare.Ms),
            Math.Round(times.Average(time => time.Engine.Bands), 2),
            Math.Round(times.Average(time => time.Bare.Bands), 2),
            Median(time => time.Engine.BandsMs),
            Median(time => time.Bare.BandsMs),
            Machine.LoadAverage
        );

        double Median(Func<(Drawn Engine, Drawn Bare), double> figure) =>
            Math.Round(times.Select(figure).Order().ElementAt(times.Count / 2), 3);
    }

    public static void PlayBack(SKPicture commands, SKCanvas canvas)
    {
        canvas.ResetMatrix();
        commands.Playback(canvas);
    }

    /// <summary>The frame's drawing commands, as the window would be given them now.</summary>
    /// <param name="withBoxes">Recorded with each command's bounding box, as the window records them for its bands.</param>
    public static SKPicture Record(bool withBoxes = false)
    {
        using var recorder = new SKPictureRecorder();
        Display.Draw(
            recorder.BeginRecording(SKRect.Create(Display.Width, Display.Height), withBoxes),
            Display.Width,
            Display.Height
        );
        return recorder.EndRecording();
    }

    public static double Milliseconds(Action work)
    {
        var start = WallTime.Now;
        work();
        return WallTime.Since(start).TotalMilliseconds;
    }
}
