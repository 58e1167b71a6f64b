/*
 * Turns maps/areas.txt and maps/props.svg into sprites: a map and an island for each area, and one
 * overview. Plan reads both files and paints the pictures as SVG text at once, while drawing them
 * waits inside the jobs, so a job found in the cache costs no rendering. Land and Scatter parse a
 * row's words. Render joins a picture to the shared props, colours and shades the result, and
 * rasterises it.
 */
using System.Xml.Linq;

namespace Kestrune.Packer.Maps;

/// <summary>Paints each area's map, and its island for the area select, from a row of maps/areas.txt and the shared props.</summary>
sealed class MapStep : IPackStep
{
    const float Pen = 0.62f;

    static readonly SpriteLayout Layout = new() { Density = 1.5f };

    public IEnumerable<PackJob> Plan(ContentFolder content)
    {
        var (props, table) = (content.File("maps/props.svg"), content.File("maps/areas.txt"));
        // Rows are parted by a blank line, and one that starts with // is dropped whole. The first
        // row left is the shared one, not an area.
        var rows = table.Text.Split("\n\n").Where(row => !row.StartsWith("//")).ToList();
        foreach (var (index, row) in rows.Skip(1).Index())
        {
            // Areas are numbered from 1 by their order, so moving a row renumbers them. The shared
            // row comes first in the joined text, so its words precede the area's own.
            var land = Land.Read(index + 1, $"{rows[0]} {row}");
            yield return Job($"Map {land.Area}", land, MapPainter.AreaMap(land));
            yield return Job($"Island {land.Area}", land, MapPainter.Islet(land));
        }
        yield return Job("Map of areas", Land.Read(0, rows[0]), MapPainter.Overview());

        PackJob Job(string name, Land land, (Vector2 Size, string Body) picture) =>
            new(
                $"maps ({name})",
                [props.Text, land.Palette, picture.Body],
                output =>
                {
                    // At turns a FormatException from the drawing, such as a malformed number,
                    // into a ContentException that names the props file.
                    using var image = props.At(1, () => Render(props.Text, land.Palette, picture.Size, picture.Body));
                    output.AddSprite(Bundle.WorldMap, name, image, Layout);
                }
            );
    }

    static SKImage Render(string props, string palette, Vector2 size, string body)
    {
        // The body goes in just before the closing tag, so it is painted over what the props file
        // draws and can refer to its definitions.
        var document = XElement.Parse(new Swatches(palette).Apply(props.Replace("</svg>", body + "</svg>")));
        // The origin is the middle of the picture: a size of 200 by 100 gives "-100 -50 200 100".
        // Invariant formatting keeps a decimal comma out of the SVG.
        document.SetAttributeValue(
            "viewBox",
            FormattableString.Invariant($"{-size.X / 2} {-size.Y / 2} {size.X} {size.Y}")
        );
        document.SetAttributeValue("width", size.X);
        document.SetAttributeValue("height", size.Y);
        CelShading.Apply(document, Pen);
        return SvgRenderer.Render(document.ToString(SaveOptions.DisableFormatting), Layout.Density);
    }
}

/// <summary>What an area looks like.</summary>
/// <param name="Lair">The landmark behind its last stage.</param>
sealed record Land(int Area, string Palette, string Lair, IReadOnlyList<Scatter> Props)
{
    public static Land Read(int area, string row)
    {
        // The mark inside a word decides its use, not its position: = is a colour, a leading @ the
        // lair (the first one wins), and * a scatter.
        var words = row.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return new Land(
            area,
            string.Join(' ', words.Where(word => word.Contains('='))),
            Array.Find(words, word => word[0] == '@')?[1..] ?? "",
            [.. words.Where(word => word.Contains('*')).Select(Scatter.Read)]
        );
    }
}

/// <param name="Radius">The room that one needs on the ground.</param>
sealed record Scatter(string Prop, int Count, int Radius)
{
    /// <summary>
    /// For example, "tree*12/30" gives the prop "tree", a count of 12 and a radius of 30.
    /// </summary>
    public static Scatter Read(string word) =>
        word.Split('*', '/') is [var prop, var count, var radius]
            ? new Scatter(prop, int.Parse(count), int.Parse(radius))
            : throw new ContentException($"maps/areas.txt: \"{word}\" must read prop*count/radius.");
}
