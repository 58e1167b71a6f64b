namespace Kestrune.Engine.Rigs;

/// <summary>
/// A rig's pose drawn into pixels of its own ahead of a frame's bands (<see cref="HeldFrame"/>) and blitted for a few
/// frames: one smoothing of every part every few frames in place of one in every frame and in every band that the rig
/// touches. While the rig plays a short loop round and round, a walker's steps, the poses of each round are kept for the
/// rounds after it, so that the loop is drawn once and then only blitted.
/// </summary>
sealed class HeldPose : IDisposable
{
    // A loop of more poses than this, an idle's, would take more pixels than it saves drawing.
    const int MostKeptPoses = 12;

    // What the kept poses of every rig may take together, with the poses held besides; past it, poses are held anew.
    const long MostHeldBytes = 128L << 20;

    static int phases;

    readonly HeldFrame live = new(roomy: true);

    // One for each way that the rig faces, since walkers turn.
    readonly KeptLoop?[] loops = new KeptLoop?[2];
    readonly int phase = phases++;
    Vector4 shape;
    (Color Tint, float Alpha) ink;
    int framesHeld;
    bool hasPosed;

    /// <summary>Poses it anew at the next frame, and lets the kept poses go.</summary>
    public void Drop()
    {
        live.Drop();
        for (var i = 0; i < loops.Length; i++)
        {
            loops[i]?.Dispose();
            loops[i] = null;
        }
    }

    /// <summary>Draws the pose held, a kept one, or a new one if it has been held <paramref name="every"/> frames.</summary>
    public void Draw(Rig rig, DrawContext context, int every)
    {
        var toDevice = rig.Owner.DrawMatrix * context.View;
        var (shapeNow, inkNow) = (Shape(toDevice), (rig.Tint, context.Alpha));
        var frame = Kept(rig, context, toDevice, new(every, shapeNow, inkNow, rig.IsPlain));
        if (frame is not null)
            // What is held by then is stale.
            framesHeld = every;
        else
        {
            var isHeld = live.IsReady && ++framesHeld < every && shape == shapeNow && ink == inkNow;
            if (!isHeld)
            {
                // The figures that come together are posed on different frames, so that each frame poses a share of them.
                (framesHeld, hasPosed, shape, ink) = (hasPosed ? 0 : phase % every, true, shapeNow, inkNow);
                live.Pose(rig, context, toDevice);
            }
            frame = live;
        }
        frame.Blit(context, toDevice);
    }

    public void Dispose()
    {
        live.Dispose();
        Drop();
    }

    static Vector4 Shape(Matrix3x2 toDevice) => new(toDevice.M11, toDevice.M12, toDevice.M21, toDevice.M22);

    /// <summary>The pose of the loop that the rig stands in, kept or taken now; none unless it plays a short loop.</summary>
    HeldFrame? Kept(Rig rig, DrawContext context, Matrix3x2 toDevice, Drawn drawn)
    {
        if (!Rig.KeepsLoops || !rig.IsLooping(out var animation, out var time))
            return null;
        var count = (int)MathF.Round(animation.Duration * Clock.FrameRate / drawn.Every);
        if (count is < 2 or > MostKeptPoses)
            return null;
        var loop = Find(animation, drawn, count);
        var index = Math.Min((int)(time / animation.Duration * count), count - 1);
        // Taken at the middle of its share, a pose is as far ahead of the rig at the share's end as behind it at its start.
        var middle = (index + 0.5f) * animation.Duration / count;
        var frame = loop.Poses[index];
        // A pose is taken once as its share of the loop comes, and shown through it; a pose that was partly out of
        // the window is taken again the next time round.
        if (frame is { IsReady: true } && (index == loop.Shown || frame.IsWhole))
            return Show(loop, index, frame);
        if (frame is null && HeldFrame.HeldBytes > MostHeldBytes)
            return null;
        frame = loop.Poses[index] ??= new(roomy: false);
        frame.Pose(rig, context, toDevice, middle);
        return Show(loop, index, frame);
    }

    static HeldFrame Show(KeptLoop loop, int index, HeldFrame frame)
    {
        (loop.Shown, loop.Used) = (index, Clock.Frame);
        return frame;
    }

    KeptLoop Find(RigAnimation animation, Drawn drawn, int count)
    {
        var (stalest, usedLast) = (0, int.MaxValue);
        for (var i = 0; i < loops.Length; i++)
        {
            if (loops[i] is not { } loop)
                (stalest, usedLast) = (i, int.MinValue);
            else if (loop.Animation == animation && loop.Drawn == drawn)
                return loop;
            else if (loop.Used < usedLast)
                (stalest, usedLast) = (i, loop.Used);
        }
        loops[stalest]?.Dispose();
        return loops[stalest] = new KeptLoop(animation, drawn, count);
    }

    /// <summary>How a rig's poses are drawn: a pose drawn one way serves no other.</summary>
    readonly record struct Drawn(int Every, Vector4 Shape, (Color Tint, float Alpha) Ink, bool IsPlain);

    /// <summary>The poses of one loop, drawn one way, each for its share of the loop.</summary>
    sealed class KeptLoop(RigAnimation animation, Drawn drawn, int count) : IDisposable
    {
        public RigAnimation Animation { get; } = animation;
        public Drawn Drawn { get; } = drawn;
        public HeldFrame?[] Poses { get; } = new HeldFrame?[count];
        public int Shown { get; set; } = -1;
        public int Used { get; set; }

        public void Dispose()
        {
            foreach (var pose in Poses)
                pose?.Dispose();
        }
    }
}
