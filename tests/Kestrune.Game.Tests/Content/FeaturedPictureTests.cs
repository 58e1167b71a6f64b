/*
 * Compares loading pictures 3 to 9 as packed with the same drawings rendered straight from the SVG
 * source. The packed sprite is read from the mounted bundle and the plain one is rendered here,
 * and both are sampled at the same drawing coordinates. Many points must differ inside the
 * companion's square and none along the gold ring.
 */
using Kestrune.Packer.Images;
using Kestrune.Packer.Pipeline;
using SkiaSharp;

namespace Kestrune.Game.Tests.Content;

/// <summary>A loading picture that features a companion shows that companion inside its frame.</summary>
public sealed class FeaturedPictureTests : PackedTest
{
    const string Pictures = "loading/tips.svg";

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_companion_stands_in_its_square_and_leaves_the_frame_as_drawn(int number)
    {
        var drawing = SvgSheet.Load(Source())[$"tips {number}"];
        var density = drawing.Layout.Density;
        using var plain = SKBitmap.FromImage(drawing.Render());
        var sprite = Art.Sprite(Bundle.Loading, $"tips {number}")!;
        using var packed = SKBitmap.FromImage(sprite.Texture.Image);
        // The sprite may sit anywhere in its texture, so its source corner is added after the
        // drawing units are scaled to pixels; the plain render starts at 0,0.
        SKColor Packed(float x, float y) =>
            packed.GetPixel((int)(sprite.Source.Left + x * density), (int)(sprite.Source.Top + y * density));
        SKColor Plain(float x, float y) => plain.GetPixel((int)(x * density), (int)(y * density));

        // The square "150,22,160", where the figure stands: much of it is the figure's, not the backdrop's.
        var square = (
            from x in Enumerable.Range(150, 160)
            from y in Enumerable.Range(22, 160)
            where x % 4 == 0 && y % 4 == 0
            select (x, y)
        ).ToList();
        var covered = square.Count(point => Differs(Packed(point.x, point.y), Plain(point.x, point.y)));
        // Every fourth point each way gives 40 by 40, or 1600 points, so at least 266 must differ.
        Assert.InRange(covered, square.Count / 6, square.Count);
        // The frame's gold ring, right and bottom, next to the figure: as drawn.
        var ring = Enumerable
            .Range(30, 140)
            .Select(y => (x: 314f, y: (float)y))
            .Concat(Enumerable.Range(30, 260).Select(x => (x: (float)x, y: 194f)));
        Assert.All(ring, point => Assert.False(Differs(Packed(point.x, point.y), Plain(point.x, point.y))));
    }

    /// <summary>
    /// The four channel differences are summed, so small changes from packing, up to 24 in total,
    /// count as equal.
    /// </summary>
    static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha)
        > 24;

    static SourceFile Source() =>
        new ContentFolder(Path.GetFullPath("../../content", AssetLibrary.ContentFolder)).File(Pictures);
}
