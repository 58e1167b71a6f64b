namespace Kestrune.Engine.Tests.Rigs;

/// <summary>
/// A slot's black level is added to what its part shows, after the tint, in every way that a part is drawn: white makes
/// it white, clear leaves it as it is, and a level in between lifts each channel by that much.
/// </summary>
public sealed class BlackLevelTests : EngineTest
{
    const int Width = Display.Width;
    const int Height = Display.Height;

    // At 0.25, small enough to be smoothed whole, and its clear corners cut off when turned; at 2, a part large enough
    // for its inside to be filled flat.
    const string Source = """
        scale SIZE
        bone body root 0,0
        slot back body veil
        slot part body veil
        """;

    // The part's one colour, 0.2, 0.4 and 0.6 in its channels.
    static readonly SKColor Ink = new(51, 102, 153);

    public BlackLevelTests()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.1f, 0.1f, 0.2f);
        Display.Exact = false;
    }

    public static TheoryData<string, string, float, int, int, int> Cases()
    {
        var cases = new TheoryData<string, string, float, int, int, int>();
        foreach (var way in (string[])["exactly", "shaded", "flat", "turned", "held"])
        {
            cases.Add(way, "white", 1, 255, 255, 255);
            cases.Add(way, "clear", 1, Ink.Red, Ink.Green, Ink.Blue);
            // A level of (k, k, 1.3k) at k = 0.5 lifts the channels by 0.5, 0.5 and 0.65, the last beyond white.
            cases.Add(way, "lifted", 1, 179, 230, 255);
            // The tint halves the part's colour before the level adds to it.
            cases.Add(way, "lifted", 0.5f, 153, 179, 242);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_parts_black_level_adds_to_its_colour_however_it_is_drawn(
        string way,
        string level,
        float tint,
        int red,
        int green,
        int blue
    )
    {
        var rig = Figure(way);
        rig.Tint = new Color(tint, tint, tint);
        var black = level switch
        {
            "white" => Color.White,
            "clear" => Color.Clear,
            _ => new Color(0.5f, 0.5f, 1.3f * 0.5f, 1),
        };
        rig.SetBlack(rig.Data!.FindSlot("part"), black);

        using var frame = Drawn(way);

        var middle = frame.GetPixel(Width / 2, Height / 2);
        Assert.True(
            Math.Abs(middle.Red - red) <= 2 && Math.Abs(middle.Green - green) <= 2 && Math.Abs(middle.Blue - blue) <= 2,
            $"Drawn {way} with {level}, the part shows {middle}."
        );
        // The part behind, which has no level of its own, shows tinted where it shows past the part in front.
        var back = frame.GetPixel(Width / 2 + BackReach(way), Height / 2);
        Assert.True(
            Math.Abs(back.Red - Ink.Red * tint) <= 2 && Math.Abs(back.Blue - Ink.Blue * tint) <= 2,
            $"Drawn {way}, the part behind shows {back}"
        );
    }

    [Fact]
    public void A_held_figure_shows_a_new_black_level_in_the_next_frame()
    {
        var rig = Figure("held");
        Assert.Equal(3, rig.PosedEvery);
        using var raster = new BandedRaster(4);
        Drawn(raster).Dispose();
        Frames();

        rig.SetBlack(rig.Data!.FindSlot("part"), Color.White);
        using var frame = Drawn(raster);

        Assert.Equal(SKColors.White, frame.GetPixel(Width / 2, Height / 2));
    }

    [Fact]
    public void New_data_clears_every_slots_black_level_and_a_copy_keeps_its_own()
    {
        var rig = Figure("shaded");
        var part = rig.Data!.FindSlot("part");
        rig.SetBlack(part, Color.White);
        var copy = rig.Copy();
        copy.SetBlack(part, Color.Clear);

        Assert.Equal((Color.White, Color.Clear), (rig.BlackOf(part), copy.BlackOf(part)));
        rig.Data = RigData.Parse("Figure", Source.Replace("SIZE", "1"), rig.Data.Atlas);
        Assert.Equal(Color.Clear, rig.BlackOf(part));
        rig.SetBlack(99, Color.White);
        Assert.Equal(Color.Clear, rig.BlackOf(99));
    }

    // The part behind twice the size of the one in front, so that it shows around it.
    static Rig Figure(string way)
    {
        // Only a part of one colour to its edges is filled flat; a round one has clear corners to cut off when turned.
        var atlas = new Atlas(
            "Art",
            [new("veil", way == "flat" ? new Texture(64, 44, () => FlatInsideTests.Veil(Ink)) : new(64, 64, Disc))]
        );
        var size = way == "flat" ? "2" : "0.25";
        var rig = new SceneObject("Figure").Add(
            new Rig
            {
                Data = RigData.Parse("Figure", Source.Replace("SIZE", size), atlas),
                PosedEvery = way == "held" ? 3 : 1,
            }
        );
        var back = new Sprite("large", atlas.Find("veil")!.Texture) { Density = 0.5f };
        rig.Repoint(rig.Data!.DefaultSkin.Find(rig.Data.FindSlot("back"), "veil")!, back);
        if (way == "turned")
            rig.Owner.LocalAngles = new Vector3(0, 0, 30);
        return rig;
    }

    // Window pixels from the middle to a point that the part behind covers and the one in front does not.
    static int BackReach(string way) => way == "flat" ? 400 : 55;

    static SKBitmap Drawn(string way)
    {
        if (way == "held")
        {
            using var raster = new BandedRaster(4);
            return Drawn(raster);
        }
        var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        if (way == "exactly")
            Display.DrawExactly(canvas, Width, Height);
        else
            Display.Draw(canvas, Width, Height);
        return bitmap;
    }

    // One colour to a round, smoothed edge, its corners clear.
    static SKImage Disc()
    {
        using var bitmap = new SKBitmap(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = Ink, IsAntialias = true })
            canvas.DrawCircle(32, 32, 30, paint);
        return SKImage.FromBitmap(bitmap);
    }

    // In bands, as a window with no graphics card draws it, where a figure posed every few frames is held between.
    static SKBitmap Drawn(BandedRaster raster)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        raster.Draw(canvas => Display.Draw(canvas, Width, Height), bitmap.GetPixels(), Width, Height, bitmap.RowBytes);
        return bitmap;
    }
}
