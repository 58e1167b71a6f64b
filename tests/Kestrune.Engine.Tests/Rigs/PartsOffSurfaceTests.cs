namespace Kestrune.Engine.Tests.Rigs;

public sealed class PartsOffSurfaceTests : EngineTest
{
    const string Source = """
        bone body root 0,0
        slot body body disc
        """;

    static readonly SKImage disc = Disc();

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

    static void Figure(float x)
    {
        var atlas = new Atlas("Art", [new("disc", new Texture(60, 60, () => disc))]);
        new SceneObject("Figure") { LocalPosition = new(x, 0, 0) }.Add(
            new Rig { Data = RigData.Parse("Figure", Source, atlas) }
        );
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
