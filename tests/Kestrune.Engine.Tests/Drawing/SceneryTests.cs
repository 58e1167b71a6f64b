namespace Kestrune.Engine.Tests.Drawing;

public sealed class SceneryTests : EngineTest
{
    const int Side = 1100;

    // An edge may move by a fraction of a texel; a hole or a seam differs by a whole colour.
    const int EdgeRounding = 16;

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
