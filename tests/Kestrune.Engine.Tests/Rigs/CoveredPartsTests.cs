namespace Kestrune.Engine.Tests.Rigs;

public sealed class CoveredPartsTests : EngineTest
{
    // A body with a soft edge and a round head, on bones of their own.
    const string Source = """
        bone body root 0,0
        bone head body 0,-20
        slot body body disc
        slot head head disc
        """;

    static readonly SKImage disc = Disc();

    [Fact]
    public void A_crowd_drawn_without_the_parts_that_opaque_ones_cover_has_the_very_pixels_of_one_drawn_whole()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        Crowd();

        Display.LeavesCoveredParts = false;
        using var whole = Drawn();
        var wholeCommands = CommandBytes();
        Display.LeavesCoveredParts = true;
        using var leaving = Drawn();
        Assert.True(
            leaving.Bytes.AsSpan().SequenceEqual(whole.Bytes),
            "A part left out showed, or one in front did not cover it."
        );
        Assert.True(CommandBytes() < wholeCommands, "No covered part was left out.");
        // Exactly, every part is drawn: the two ways are compared in the frame that the window's is held to.
        using var exact = Drawn(Display.DrawExactly);
        Assert.True(exact.Bytes.AsSpan().SequenceEqual(whole.Bytes), "Drawn exactly, the crowd was drawn otherwise.");
    }

    // A pass walks the figures from the front until the room for what it finds of their parts runs out: those beyond
    // are drawn whole, and cover nothing behind them.
    [Fact]
    public void A_crowd_past_the_room_for_its_parts_draws_those_beyond_it_whole_to_the_same_pixels()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        Crowd();
        Display.LeavesCoveredParts = false;
        using var whole = Drawn();
        Display.LeavesCoveredParts = true;
        using var roomy = Drawn();
        var roomyCommands = CommandBytes();

        // Room for the six figures in front and a few of those behind, two parts each.
        CoveredParts.Room = 2 * 6 + 2 * 10 + 1;
        using var tight = Drawn();
        Assert.True(
            tight.Bytes.AsSpan().SequenceEqual(whole.Bytes),
            "A figure past the room was drawn by what was found of another's parts."
        );
        Assert.True(CommandBytes() > roomyCommands, "The figures past the room were left out as before.");
    }

    // Recorded in pieces, the covered parts are found once the scenery is handed on, or before the frame if a rig comes
    // before the scenery ends.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_crowd_over_scenery_recorded_in_pieces_leaves_out_its_covered_parts_to_the_same_pixels(
        bool behindScenery,
        bool rigBeforeScenery
    )
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        SceneryTests.Layer(SKColors.Red, groundTop: 500).SortingOrder = -2;
        if (rigBeforeScenery)
            Figure(new(0.9f, 0, 0), angle: 0, scale: 1, ink: (Color.White, false)).SortingOrder = -3;
        Crowd();
        Display.FindsCoveredBehindScenery = behindScenery;

        Display.LeavesCoveredParts = false;
        using var whole = new SceneryTests.Pieces(cuts: true);
        Display.LeavesCoveredParts = true;
        using var leaving = new SceneryTests.Pieces(cuts: true);
        Assert.True(whole.Cuts > 0, "The frame was not cut.");
        Assert.True(
            leaving.Pixels.Bytes.AsSpan().SequenceEqual(whole.Pixels.Bytes),
            "A part left out showed, or one in front did not cover it."
        );
        Assert.True(leaving.CommandBytes < whole.CommandBytes, "No covered part was left out.");
    }

    // In front, opaque figures, a see-through one and one that adds its light, turned and mirrored, and behind each many
    // small ones.
    static void Crowd()
    {
        // In front, opaque ones, a see-through one and one that adds its light, turned and mirrored.
        var front = ((float X, float Angle, float Scale, (Color, bool) Ink)[])
            [
                (-0.9f, 0, 1, (Color.White, false)),
                (-0.54f, 33, -0.9f, (new Color(1, 0.7f, 0.5f, 1), false)),
                (-0.18f, -71, 1.1f, (Color.White, false)),
                (0.18f, 12, 1, (new Color(1, 1, 1, 0.8f), false)),
                (0.54f, 0, 1, (new Color(0.6f, 0.9f, 1, 1), true)),
                (0.9f, 90, 0.9f, (Color.White, false)),
            ];
        // Behind each, small figures all over it and past its edges, turned and upright, some small enough to be smoothed
        // from copies of a quarter: those near its edges are covered by its soft rim alone, or not at all.
        foreach (var (x, _, _, _) in front)
            for (var across = 0; across < 13; across++)
            for (var down = 0; down < 13; down++)
                Figure(
                    new(x - 0.3f + 0.05f * across, -0.36f + 0.05f * down, 0),
                    angle: 37 * (across + down) % 90,
                    scale: 0.03f + 0.01f * ((across + down) % 3),
                    ink: (Color.White, false)
                );
        foreach (var (x, angle, scale, ink) in front)
            Figure(new(x, 0, 0), angle, scale, ink);
    }

    [Fact]
    public void The_opaque_inside_of_a_sprite_is_its_largest_rectangle_of_opaque_texels()
    {
        var soft = new SKColor(200, 0, 0, 200);
        // Of 12 by 10 texels, opaque but for what each case paints clear or soft, and where the largest opaque rectangle is.
        foreach (
            var (painted, expected) in ((Action<SKBitmap>, SKRectI)[])
                [
                    (_ => { }, SKRectI.Create(0, 0, 12, 10)),
                    (
                        bitmap => Paint(bitmap, SKRectI.Create(0, 0, 10, 4), SKColors.Transparent),
                        SKRectI.Create(0, 4, 12, 6)
                    ),
                    (bitmap => Paint(bitmap, SKRectI.Create(3, 0, 2, 10), soft), SKRectI.Create(5, 0, 7, 10)),
                    (bitmap => Paint(bitmap, SKRectI.Create(0, 0, 12, 10), soft), SKRectI.Empty),
                ]
        )
        {
            using var bitmap = new SKBitmap(12, 10, SKColorType.Bgra8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.Crimson);
            painted(bitmap);
            using var image = SKImage.FromBitmap(bitmap);
            Assert.Equal(expected, Atlas.OpaqueOf(image, SKRectI.Create(0, 0, 12, 10)));
        }
    }

    static void Paint(SKBitmap bitmap, SKRectI area, SKColor colour)
    {
        for (var x = area.Left; x < area.Right; x++)
        for (var y = area.Top; y < area.Bottom; y++)
            bitmap.SetPixel(x, y, colour);
    }

    static Rig Figure(Vector3 at, float angle, float scale, (Color Tint, bool Additive) ink)
    {
        var atlas = new Atlas("Art", [new("disc", new Texture(60, 60, () => disc))]);
        var source = ink.Additive ? Source.Replace("slot head", "glow head") : Source;
        return new SceneObject("Figure")
        {
            LocalPosition = at,
            LocalAngles = new(0, 0, angle),
            LocalScale = new(scale, Math.Abs(scale), 1),
        }.Add(new Rig { Data = RigData.Parse("Figure", source, atlas), Tint = ink.Tint });
    }

    // Opaque within a rim that fades out over a few texels, and with a gradient, so that a part left out that showed
    // would tell.
    static SKImage Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(60, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(60, 60),
            [SKColors.Gold, SKColors.DarkGreen, SKColors.Crimson],
            SKShaderTileMode.Clamp
        );
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawRect(10, 10, 40, 40, paint);
        paint.Shader = null;
        for (var rim = 1; rim <= 6; rim++)
        {
            paint.Color = SKColors.DarkGreen.WithAlpha((byte)(255 - 36 * rim));
            paint.Style = SKPaintStyle.Stroke;
            surface.Canvas.DrawRect(SKRect.Inflate(SKRect.Create(10, 10, 40, 40), rim - 0.5f, rim - 0.5f), paint);
        }
        return surface.Snapshot();
    }

    static long CommandBytes() => PartsOffSurfaceTests.CommandBytes();

    static SKBitmap Drawn(Action<SKCanvas, int, int>? draw = null)
    {
        var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(frame))
            (draw ?? Display.Draw)(canvas, frame.Width, frame.Height);
        return frame;
    }
}
