/*
 * Checks how atlases are written, read back and share textures, and what they record about opaque
 * areas. Read writes an atlas to memory and parses it again, so each test sees what survives the
 * stored form. The baking test goes through the packer's AtlasBaker instead, which places the
 * parts itself, and compares its results with the source rectangles it chose.
 */
namespace Kestrune.Engine.Tests.Rigs;

public sealed class AtlasTests : EngineTest
{
    /// <summary>
    /// Two regions of 8 by 16 fill the 16 by 16 test image side by side.
    /// </summary>
    static readonly AtlasRegion Arm = new("arm", SKRect.Create(0, 0, 8, 16), new(4, 16), 1),
        Leg = new("leg", SKRect.Create(8, 0, 8, 16), new(4, 16), 1);

    [Fact]
    public void Atlases_packed_into_the_same_pixels_and_cut_alike_share_one_texture()
    {
        var (red, blue) = (Image(SKColors.Red), Image(SKColors.Blue));
        var first = Read("Warnings", red, [Arm, Leg]);
        // Only a region's name differs, and names belong to the sprites, so the texture is still
        // shared. The next atlas has the same rectangles in another order, which counts as a
        // different cut.
        var twin = Read("Other warnings", red, [Arm with { Name = "sign" }, Leg]);
        var cutOtherwise = Read("Cut otherwise", red, [Leg, Arm]);
        var otherPixels = Read("Blue", blue, [Arm, Leg]);

        Assert.Same(first.Sprites[0].Texture, twin.Sprites[0].Texture);
        Assert.Equal("sign", twin.Sprites[0].Name);
        Assert.NotSame(first.Sprites[0].Texture, cutOtherwise.Sprites[0].Texture);
        Assert.NotSame(first.Sprites[0].Texture, otherPixels.Sprites[0].Texture);
        // Checks the pixels too, so that sharing cannot hand one atlas the image of another.
        Assert.Equal(SKColors.Blue, Texel(otherPixels));
        Assert.Equal(SKColors.Red, Texel(twin));
    }

    // Where figures' opaque parts hide those behind them is packed with each region, as the atlas's own texels tell it.
    [Fact]
    public void A_baked_atlas_tells_each_region_its_largest_rectangle_of_opaque_texels()
    {
        // Of each, how many columns from the left are soft rather than opaque.
        var parts = new Kestrune.Packer.Rigs.CutPart[]
        {
            new("solid", Part(20, 12, softColumns: 0), new(10, 12), 1),
            new("striped", Part(16, 18, softColumns: 5), new(8, 18), 1),
            new("soft", Part(8, 8, softColumns: 8), new(4, 8), 1),
            new("blank", null, default, 1),
        };
        using var bytes = new MemoryStream();
        // The writer is disposed first so that everything is flushed, and leaveOpen keeps the
        // stream usable for reading its bytes afterwards.
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
            Kestrune.Packer.Rigs.AtlasBaker.Write(writer, parts);
        var atlas = Atlas.Read(new("", []), "Baked", bytes.ToArray());

        var (solid, striped, soft, blank) = (atlas.Sprites[0], atlas.Sprites[1], atlas.Sprites[2], atlas.Sprites[3]);
        Assert.Equal(solid.Source, solid.Opaque);
        // The five soft columns on the left are cut off: the opaque rectangle starts 5 further
        // right and keeps the other three edges. A part that is soft throughout, or has no image,
        // gets an empty rectangle.
        Assert.Equal(striped.Source with { Left = striped.Source.Left + 5 }, striped.Opaque);
        Assert.Equal(SKRect.Empty, soft.Opaque);
        Assert.Equal(SKRect.Empty, blank.Opaque);
        // The stored rectangle must equal one worked out afresh from the texture's own texels. The
        // blank part is left out, having no picture to measure.
        foreach (var sprite in (Sprite[])[solid, striped, soft])
            Assert.Equal(Atlas.OpaqueOf(sprite.Texture.Image, SKRectI.Round(sprite.Source)), sprite.Opaque);
    }

    static SKImage Part(int width, int height, int softColumns)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.SeaGreen);
        for (var x = 0; x < softColumns; x++)
        for (var y = 0; y < height; y++)
            bitmap.SetPixel(x, y, SKColors.SeaGreen.WithAlpha(200));
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Each call builds its own stream and byte array, so two atlases can share a texture only
    /// through equal content, not through the same buffer.
    /// </summary>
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
        // Reads the whole texture rather than the sprite's part of it; the point (1, 1) lies in
        // the left region.
        using var bitmap = SKBitmap.FromImage(atlas.Sprites[0].Texture.Image);
        return bitmap.GetPixel(1, 1);
    }
}
