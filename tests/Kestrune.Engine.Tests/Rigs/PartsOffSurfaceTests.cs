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

    static void Figure(float x)
    {
        var atlas = new Atlas("Art", [new("disc", new Texture(60, 60, () => disc))]);
        new SceneObject("Figure") { LocalPosition = new(x, 0, 0) }.Add(
            new Rig { Data = RigData.Parse("Figure", Source, atlas) }
        );
    }

    static void Turned(Vector3 at, float angle)
    {
        var atlas = new Atlas(
            "Art",
            [new("bar", new Texture(20, 8, () => bar)), new("dot", new Texture(4, 4, () => dot))]
        );
        new SceneObject("Figure")
        {
            LocalPosition = at,
            LocalAngles = new(0, 0, angle),
            LocalScale = new(1.5f, 1, 1),
        }.Add(new Rig { Data = RigData.Parse("Figure", Parts, atlas) });
    }

    static SKImage Picture(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(colour);
        return SKImage.FromBitmap(bitmap);
    }

    static long CommandBytes()
    {
        using var recorder = new SKPictureRecorder();
        Display.Draw(
            recorder.BeginRecording(SKRect.Create(Display.Width, Display.Height)),
            Display.Width,
            Display.Height
        );
        using var commands = recorder.EndRecording();
        using var bytes = commands.Serialize();
        return bytes.Size;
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
