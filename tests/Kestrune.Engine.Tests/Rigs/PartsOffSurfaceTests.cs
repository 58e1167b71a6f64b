namespace Kestrune.Engine.Tests.Rigs;

public sealed class PartsOffSurfaceTests : EngineTest
{
    const string Source = """
        bone body root 0,0
        slot body body disc
        """;

    // Two parts on one bone, which share a matrix, and one on a bone of its own.
    const string Parts = """
        bone body root 0,0
        bone flag body 0,-6
        slot body body bar
        slot mark body dot
        slot flag flag dot
        pose lift flag=20
        setup lift
        """;

    // A part on a bone of its own between two on one bone, which lies beyond the edge while they do not, and a foot
    // that a leg reaches for until the body is lifted out of its reach.
    const string Waving = """
        bone body root 0,0
        bone foot root 10,20
        bone thigh body 10,5
        bone shin thigh 10,12
        limb thigh shin foot right
        bone flag body 40,-6
        slot body body bar
        slot flag flag dot
        slot mark body dot
        slot foot foot dot
        anim Wave 1 loop
          0 flag=20 mark~0.5
          0.5 flag=-30 body=15 body@0,-20
        """;

    static readonly SKImage disc = Disc();
    static readonly SKImage bar = Picture(20, 8, SKColors.Gold);
    static readonly SKImage dot = Picture(4, 4, SKColors.Crimson);

    [Fact]
    public void A_rig_across_the_edge_is_drawn_whole_and_one_beyond_it_is_left_out_of_the_commands()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        // Within the window, across its right edge by a few pixels, and a little beyond its left one.
        foreach (var x in (float[])[0.3f, 1.97f, -2.6f])
            Figure(x);

        using var exact = Drawn(Display.DrawExactly);
        using var skipping = Drawn(Display.Draw);
        Assert.True(exact.Bytes.AsSpan().SequenceEqual(skipping.Bytes), "A part on the surface was left out.");
        var edge = exact.GetPixel(Display.Width - 2, Display.Height / 2);
        Assert.NotEqual(new Color(0.2f, 0.5f, 0.3f).ToSkia(), edge);

        var skipped = CommandBytes();
        Display.SkipsPartsOffSurface = false;
        Assert.True(CommandBytes() > skipped, "The part beyond the edge was taken down all the same.");
    }

    [Fact]
    public void Parts_reckoned_by_the_rig_are_drawn_as_when_asked_of_Skia_with_fewer_commands()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        // Turned and stretched figures, a few pixels apart, from within the window to beyond its right and top edges:
        // some reach in only by a corner, and those beyond it by less than a pixel are left out only when asked.
        for (var step = 0; step < 24; step++)
        {
            Turned(new(1.62f + 0.015f * step, -0.9f + 0.075f * step, 0), angle: 30);
            Turned(new(-1.2f + 0.1f * step, 0.86f + 0.012f * step, 0), angle: -50);
        }

        Rig.Reckons = false;
        using var asked = Drawn(Display.Draw);
        var askedBytes = CommandBytes();
        Rig.Reckons = true;
        using var reckoned = Drawn(Display.Draw);
        Assert.True(reckoned.Bytes.AsSpan().SequenceEqual(asked.Bytes), "A reckoned part was drawn otherwise.");
        Assert.True(CommandBytes() < askedBytes, "The parts on one bone set their matrix each.");
        var atTheEdge = Enumerable.Range(0, Display.Height).Select(row => reckoned.GetPixel(Display.Width - 1, row));
        Assert.Contains(SKColors.Gold, atTheEdge);
    }

    [Fact]
    public void Parts_placed_once_for_their_bone_are_drawn_as_when_placed_each_with_the_same_commands()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        // Turned and tinted figures from within the window to beyond its right edge, where some show their body and
        // not their flag.
        var figures = Enumerable
            .Range(0, 12)
            .Select(step => Waver(new(1.3f + 0.05f * step, -0.8f + 0.15f * step, 0), 25 * step, step % 3 == 0))
            .ToList();
        foreach (var (moment, advance) in ((string, float)[])[("first", 0), ("on", 0.13f), ("still", 0), ("on", 0.4f)])
        {
            // Each way from the same pose: the one kept by the other, or taken anew.
            Rig.SparesRepeats = true;
            figures.ForEach(rig => rig.Advance(advance));
            using var spared = Drawn(Display.Draw);
            var sparedCommands = Commands();
            Rig.SparesRepeats = false;
            figures.ForEach(rig => rig.Advance(0));
            using var repeated = Drawn(Display.Draw);
            Assert.True(spared.Bytes.AsSpan().SequenceEqual(repeated.Bytes), $"Drawn {moment}, the two differ.");
            Assert.True(Commands().SequenceEqual(sparedCommands), $"Taken down {moment}, the two differ.");
            figures.ForEach(rig => rig.Advance(0));
        }
        using var last = Drawn(Display.Draw);
        var atTheEdge = Enumerable.Range(0, Display.Height).Select(row => last.GetPixel(Display.Width - 1, row));
        Assert.Contains(SKColors.Gold, atTheEdge);
    }

    static void Figure(float x)
    {
        var atlas = new Atlas("Art", [new("disc", new Texture(60, 60, () => disc))]);
        new SceneObject("Figure") { LocalPosition = new(x, 0, 0) }.Add(
            new Rig { Data = RigData.Parse("Figure", Source, atlas) }
        );
    }

    static void Turned(Vector3 at, float angle) => Stretched(at, angle, Parts);

    static Rig Waver(Vector3 at, float angle, bool tinted)
    {
        var rig = Stretched(at, angle, Waving);
        (rig.Loop, rig.AnimationName) = (true, "Wave");
        if (tinted)
            rig.Tint = new Color(1, 0.6f, 0.4f, 0.8f);
        return rig;
    }

    static Rig Stretched(Vector3 at, float angle, string source)
    {
        var atlas = new Atlas(
            "Art",
            [new("bar", new Texture(20, 8, () => bar)), new("dot", new Texture(4, 4, () => dot))]
        );
        return new SceneObject("Figure")
        {
            LocalPosition = at,
            LocalAngles = new(0, 0, angle),
            LocalScale = new(1.5f, 1, 1),
        }.Add(new Rig { Data = RigData.Parse("Figure", source, atlas) });
    }

    static SKImage Picture(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(colour);
        return SKImage.FromBitmap(bitmap);
    }

    internal static long CommandBytes() => Commands().Length;

    /// <summary>The frame's drawing commands as Display would record them now, stored.</summary>
    internal static byte[] Commands()
    {
        using var recorder = new SKPictureRecorder();
        Display.Draw(
            recorder.BeginRecording(SKRect.Create(Display.Width, Display.Height)),
            Display.Width,
            Display.Height
        );
        using var commands = recorder.EndRecording();
        using var bytes = commands.Serialize();
        return bytes.ToArray();
    }

    static SKImage Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(60, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(30, 30, 29, paint);
        return surface.Snapshot();
    }

    static SKBitmap Drawn(Action<SKCanvas, int, int> draw)
    {
        var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(frame))
            draw(canvas, frame.Width, frame.Height);
        return frame;
    }
}
