namespace Kestrune.Engine.Tests.Drawing;

public sealed class SceneryTests : EngineTest
{
    const int Side = 1100;

    // An edge may move by a fraction of a texel; a hole or a seam differs by a whole colour.
    const int EdgeRounding = 16;
    const int HalfContrast = 140;

    [Fact]
    public void Skipping_what_is_clear_or_hidden_leaves_no_hole_and_no_seam()
    {
        Camera.CreateMain(size: 5);
        var (far, near) = (Layer(SKColors.Red, groundTop: 500), Layer(SKColors.Blue, groundTop: 707));
        near.Owner.LocalPosition = Vector3.UnitX * 0.013f;
        far.HiddenBy = [near.Sprite!.Texture];
        far.SortingOrder = -1;
        using var skipping = Frame();
        Assert.Contains(near.Sprite.Texture.Coverage!.Strips, strip => strip.IsSolid);

        foreach (var layer in (SpriteRenderer[])[far, near])
        {
            var pixels = layer.Sprite!.Texture.Image;
            (layer.Sprite, layer.HiddenBy) = (layer.Sprite with { Texture = new(Side, Side, () => pixels) }, []);
        }
        using var whole = Frame();
        Assert.InRange(whole.Bytes.Zip(skipping.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, EdgeRounding);
    }

    [Fact]
    public void Scenery_blitted_from_a_copy_at_the_window_scale_looks_as_it_does_smoothed_in_place()
    {
        Camera.CreateMain(size: 5);
        var (far, near) = (Layer(SKColors.Red, groundTop: 500), Layer(SKColors.Blue, groundTop: 707));
        (near.Owner.LocalPosition, far.Owner.LocalPosition) = (Vector3.UnitX * 0.013f, Vector3.UnitX * -0.377f);
        far.HiddenBy = [near.Sprite!.Texture];
        far.SortingOrder = -1;
        using var exact = Frame();
        var bytes = TextureCache.Bytes;
        for (var frame = 0; frame < 40; frame++)
            Frame().Dispose();
        Assert.Equal(bytes, TextureCache.Bytes);

        near.Owner.Add<ScaledPictures>();
        for (var frame = 0; frame < 40; frame++)
            Frame().Dispose();
        Assert.True(TextureCache.Bytes > bytes, "No copy was made.");
        using var copied = Frame();

        // Drawn on whole pixels, an edge moves by half a pixel at most, and so by half its contrast; a hole, a seam or a
        // layer out of place differs by more.
        var differences = exact.Pixels.Zip(copied.Pixels, Difference).ToArray();
        Assert.InRange(differences.Count(difference => difference > EdgeRounding), 1, exact.Pixels.Length / 100);
        Assert.InRange(differences.Max(), EdgeRounding, HalfContrast);

        static int Difference(SKColor a, SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
    }

    static SpriteRenderer Layer(SKColor color, int groundTop)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawRect(0, groundTop, Side, Side, paint);
        surface.Canvas.DrawCircle(groundTop, 300, 100, paint);
        using var png = surface.Snapshot().Encode();
        var packed = Picture.Write(Side, Side, new SpriteLayout { PixelsPerUnit = 55 }, png.AsSpan());
        return new SceneObject().Add(new SpriteRenderer { Sprite = Picture.Read(new("", []), "", packed).Whole });
    }

    static SKBitmap Frame()
    {
        var frame = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(frame);
        Display.Draw(canvas, frame.Width, frame.Height);
        return frame;
    }
}
