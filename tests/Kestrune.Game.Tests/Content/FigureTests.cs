/*
 * Bakes small rigs from sources held in memory, to test how a look's words change a figure and how
 * faults are reported. Order writes a one-rig looks table into the shared dictionary, and
 * LookTable reads that and the other sources back through a path lookup. Tests may change the
 * dictionary freely, since xUnit makes a new instance of the class for each case.
 */
using Kestrune.Packer.Rigs;

namespace Kestrune.Game.Tests.Content;

public sealed class FigureTests
{
    /// <summary>
    /// The body is 80 units tall and the horn, drawn only if the look has "horns", reaches 160.
    /// With no scale given, 80 units come out as height 1, so the horned figure has height 2.
    /// </summary>
    readonly Dictionary<string, string> files = new()
    {
        ["blobs/blob.svg"] = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -200 200 200" data-palette="fur=#00f">
              <rect id="body" fill="{fur}" x="0" y="-80" width="40" height="80"/>
              <g id="horn"><rect if="horns" y="-160" width="10" height="80"/></g>
            </svg>
            """,
        ["blobs/blob.rig"] = "art blob.svg\nfacing right\nslot body root\nslot horn root",
    };

    [Theory]
    [InlineData("", 1, 0xff0000ff)]
    [InlineData("+horns fur=#f00", 2, 0xffff0000)]
    [InlineData("red scale=3 density=0.5", 3, 0xffff0000)]
    public void A_look_colours_trims_and_sizes_a_rig_whose_parts_stay_where_they_were_drawn(
        string look,
        float height,
        uint colour
    )
    {
        var data = RigData.Read(new AssetBundle("", []), "Blob", Order(look).Figure.BakeRig());
        var bounds = new Rig { Data = data, FlipX = true }.LocalBounds;
        // The body is drawn from x 0 with its foot at y 0, so the lower corner must still lie at
        // the origin after trimming and scaling.
        Assert.Equal(0, bounds.Min.Length(), 0.05f);
        Assert.Equal(height, bounds.Top, 0.05f);
        var body = data.Atlas.Find("body")!;
        using var pixels = SkiaSharp.SKBitmap.FromImage(body.Texture.Image);
        // The cast gives alpha, red, green, blue from the highest byte down: 0xff0000ff is the
        // palette's own blue.
        Assert.Equal(colour, (uint)pixels.GetPixel((int)body.Source.MidX, (int)body.Source.MidY));
    }

    [Theory]
    [InlineData("mauve", "", "blobs/blobs.looks:3: there is no look \"mauve\"")]
    [InlineData("", "\nbone tail root {length},0", "blobs/blob.rig:5: the look has no value for {length}")]
    [InlineData("", "\nslot tail", "blobs/blob.rig:5: there is no bone \"tail\"")]
    public void A_fault_names_the_file_and_line_it_is_on(string look, string addedToRig, string message)
    {
        files["blobs/blob.rig"] += addedToRig;
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => Order(look).Figure.BakeRig()).Message);
    }

    [Fact]
    public void A_figure_ordered_again_under_another_name_is_baked_once_for_both()
    {
        files["blobs/blobs.looks"] = $"""
            bundle {Bundle.Character}
            look red fur=#f00
            rig Blob blob.rig red
            rig RedBlob blob.rig fur=#f00
            rig BlueBlob blob.rig
            """;
        // The look "red" and a plain "fur=#f00" come to the same figure, so their names share one
        // order; the uncoloured rig gets its own.
        var orders = new LookTable("blobs/blobs.looks", path => files[path]).Orders;
        Assert.Equal(
            [
                ["Blob", "RedBlob"],
                ["BlueBlob"],
            ],
            orders.Select(order => order.Names)
        );
    }

    FigureOrder Order(string look)
    {
        files["blobs/blobs.looks"] = $"bundle {Bundle.Character}\nlook red fur=#f00\nrig Blob blob.rig {look}";
        return new LookTable("blobs/blobs.looks", path => files[path]).Orders.Single();
    }
}
