namespace Kestrune.Dev.Bench;

/// <summary>
/// Whole frames against their very drawing commands played back by Skia alone. The two take turns, so that a busy
/// machine slows both.
/// </summary>
/// <param name="AddedMs">
/// What a frame takes beyond its commands played bare, the median of each pair's: the ratio swings with how much the
/// crowd's frames draw, which this moves with far less.
/// </param>
readonly record struct DrawingRatio(double EngineMs, double BareMs, double Ratio, double AddedMs, double LoadAverage)
{
    public static DrawingRatio Of(int count, Action frame, Action<SKPicture> playBack)
    {
        List<(double Engine, double Bare)> times = [];
        while (times.Count < count)
            times.Add(Pair(frame, playBack));
        return Of(times);
    }

    /// <summary>
    /// As <see cref="Of(int, Action, Action{SKPicture})"/>, with frames drawn two ways in turns, frame by frame: one,
    /// other, other, one, so that any drift, and a physics step that comes in five frames of six, weigh on both alike.
    /// <paramref name="way"/> sets the one way, or else the other, and is left on the one.
    /// </summary>
    public static (DrawingRatio One, DrawingRatio Other) InTurns(
        int count,
        Action<bool> way,
        Action frame,
        Action<SKPicture> playBack
    )
    {
        List<(double Engine, double Bare)>[] times =
        [
            [],
            [],
        ];
        try
        {
            for (var turn = 0; turn < 2 * count; turn++)
            {
                var first = turn % 4 is 0 or 3;
                way(first);
                times[first ? 0 : 1].Add(Pair(frame, playBack));
            }
        }
        finally
        {
            way(true);
        }
        return (Of(times[0]), Of(times[1]));
    }

    // A frame, then its very commands played bare.
    static (double Engine, double Bare) Pair(Action frame, Action<SKPicture> playBack)
    {
        var engine = Milliseconds(frame);
        using var commands = Record();
        return (engine, Milliseconds(() => playBack(commands)));
    }

    static DrawingRatio Of(List<(double Engine, double Bare)> times)
    {
        return new(
            Median(time => time.Engine),
            Median(time => time.Bare),
            Median(time => time.Engine / time.Bare),
            Median(time => time.Engine - time.Bare),
            Machine.LoadAverage
        );

        double Median(Func<(double Engine, double Bare), double> figure) =>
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
