namespace Kestrune.Engine.Tests.Rigs;

public sealed class AtlasTests : EngineTest
{
    static readonly AtlasRegion Arm = new("arm", SKRect.Create(0, 0, 8, 16), new(4, 16), 1),
        Leg = new("leg", SKRect.Create(8, 0, 8, 16), new(4, 16), 1);

    [Fact]
    public void Atlases_packed_into_the_same_pixels_and_cut_alike_share_one_texture()
    {
        var (red, blue) = (Image(SKColors.Red), Image(SKColors.Blue));
        var first = Read("Warnings", red, [Arm, Leg]);
        var twin = Read("Other warnings", red, [Arm with { Name = "sign" }, Leg]);
        var cutOtherwise = Read("Cut otherwise", red, [Leg, Arm]);
        var otherPixels = Read("Blue", blue, [Arm, Leg]);

        Assert.Same(first.Sprites[0].Texture, twin.Sprites[0].Texture);
        Assert.Equal("sign", twin.Sprites[0].Name);
        Assert.NotSame(first.Sprites[0].Texture, cutOtherwise.Sprites[0].Texture);
        Assert.NotSame(first.Sprites[0].Texture, otherPixels.Sprites[0].Texture);
        Assert.Equal(SKColors.Blue, Texel(otherPixels));
        Assert.Equal(SKColors.Red, Texel(twin));
    }

    static Atlas Read(string name, byte[] image, AtlasRegion[] regions)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
            Atlas.Write(writer, image, regions);
        return Atlas.Read(new("", []), name, bytes.ToArray());
    }

    static byte[] Image(SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        surface.Canvas.Clear(colour);
        using var png = surface.Snapshot().Encode();
        return png.ToArray();
    }

    static SKColor Texel(Atlas atlas)
    {
        using var bitmap = SKBitmap.FromImage(atlas.Sprites[0].Texture.Image);
        return bitmap.GetPixel(1, 1);
    }
}
