/*
 * Rewrites an SVG for one look, then renders its parts to cropped images. The constructor does the
 * rewriting on one XML tree: it drops unwanted elements, fills in placeholders, unrolls frame
 * sequences and applies cel shading, in that order. Cut and Whole then only read the tree. Both go
 * through Render, which draws on a bitmap the size of the whole viewBox and crops it to the
 * painted pixels, so each part carries its own offset to the shared origin.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Svg.Skia;

namespace Kestrune.Packer.Rigs;

/// <summary>A part's pixels, cropped; none for a blank part.</summary>
/// <param name="Origin">The drawing's origin, in texels from the image's upper left.</param>
public sealed record CutPart(string Name, SKImage? Image, Vector2 Origin, float Density);

/// <summary>An SVG of a whole figure standing on the origin, in one look. Its top-level elements with an id are its parts.</summary>
public sealed partial class PartSheet
{
    readonly XElement root;
    readonly SKRect viewBox;

    public PartSheet(string svg, Look look)
    {
        root = XElement.Parse(svg);
        var defaults = ((string?)root.Attribute("data-palette"))?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The drawing's palette fills only names that the look leaves unset. "-tail" stores an
        // empty string rather than null, so it still holds against a default of "+tail".
        look = look.With(defaults?.Where(word => look[word.TrimStart('+').Split('=')[0]] is null) ?? []);
        // Goes before the expansion, because Expand throws on a placeholder without a value, and a
        // dropped element may hold one.
        root.Descendants().Where(item => !IsWanted(item, look)).Remove();
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
            attribute.Value = look.Expand(attribute.Value);
        // Placeholders are filled in by now, so a sweep's stops may come from the look. ToArray is
        // needed because the loop replaces the elements it walks over.
        foreach (var sequence in root.Elements().Where(part => part.Attribute("frames") is not null).ToArray())
            sequence.ReplaceWith(FramesOf(sequence));
        CelShading.Apply(root, look.Number("pen", 1));
        float[] box =
        [
            .. ((string?)root.Attribute("viewBox") ?? throw new InvalidDataException("the viewBox is missing"))
                .Split(' ')
                .Select(Parse),
        ];
        viewBox = SKRect.Create(box[0], box[1], box[2], box[3]);
        root.SetAttributeValue("stroke-linecap", "round");
        root.SetAttributeValue("stroke-linejoin", "round");
        // Makes one drawing unit one pixel, so that only the canvas scale in Render sets the
        // density.
        root.SetAttributeValue("width", viewBox.Width);
        root.SetAttributeValue("height", viewBox.Height);
    }

    IEnumerable<XElement> Parts => root.Elements().Where(part => part.Attribute("id") is not null);

    /// <summary>Every part by itself. Elements that share an id make one part.</summary>
    public IEnumerable<CutPart> Cut(float density, string prefix = "", Func<string, bool>? isWanted = null) =>
        Parts
            .GroupBy(part => part.Attribute("id")!.Value)
            .Where(part => isWanted?.Invoke(part.Key) ?? true)
            .Select(part => Render(prefix + (string?)root.Attribute("data-prefix") + part.Key, part, density));

    /// <summary>All parts together, as they stand in the drawing.</summary>
    public CutPart Whole(float density) => Render("", Parts, density);

    static bool IsWanted(XElement item, Look look) =>
        (item.Attribute("if") is not { } wanted || look.Matches(wanted.Value))
        && (item.Attribute("unless") is not { } unwanted || !look.Matches(unwanted.Value));

    /// <summary>Numbered copies of a part, in which "[0~10]" runs from 0 towards 10, and "[0~10@0.5]" starts half way.</summary>
    static IEnumerable<XElement> FramesOf(XElement sequence)
    {
        var count = (int)sequence.Attribute("frames")!;
        for (var index = 0; index < count; index++)
        {
            var (frame, progress) = (new XElement(sequence), (float)index / count);
            frame.SetAttributeValue("id", $"{(string?)sequence.Attribute("id")}{index + 1:00}");
            foreach (var attribute in frame.DescendantsAndSelf().Attributes())
                attribute.Value = Sweep().Replace(attribute.Value, match => ValueAt(match, progress));
            yield return frame;
        }
    }

    static string ValueAt(Match sweep, float progress)
    {
        float[] stops = [.. sweep.Groups[1].Value.Split('~').Select(Parse)];
        // The remainder keeps this below the last stop's index, so the stop after it exists. For
        // "[0~10~0]" at progress 0.75 it is 1.5, half way from 10 back to 0, which gives 5.
        var at = (progress + (sweep.Groups[2].Success ? Parse(sweep.Groups[2].Value) : 0)) % 1 * (stops.Length - 1);
        return Maths.Lerp(stops[(int)at], stops[(int)at + 1], at % 1).ToString("0.###", CultureInfo.InvariantCulture);
    }

    static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);

    CutPart Render(string name, IEnumerable<XElement> shapes, float density)
    {
        var blank = new CutPart(name, null, default, density);
        if (shapes.All(shape => shape is { HasElements: false, Name.LocalName: "g" }))
            return blank;
        // Nodes that already have a parent are copied when added, so root stays whole for the next
        // part. The defs go along because shapes may refer to them.
        var document = new XElement(root.Name, root.Attributes(), root.Elements(root.Name.Namespace + "defs"), shapes);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document.ToString()) ?? throw new InvalidDataException($"\"{name}\" cannot be drawn");
        using var bitmap = new SKBitmap(
            (int)MathF.Ceiling(viewBox.Width * density),
            (int)MathF.Ceiling(viewBox.Height * density)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(density);
            canvas.DrawPicture(picture);
        }
        if (PaintedArea(bitmap) is not { } area)
            return blank;
        using var whole = SKImage.FromBitmap(bitmap);
        // With a viewBox that starts at -50, a density of 2 and a crop that starts at texel 20,
        // the origin lies at 100 - 20 = 80.
        return new CutPart(
            name,
            whole.Subset(area),
            new Vector2(-viewBox.Left * density - area.Left, -viewBox.Top * density - area.Top),
            density
        );
    }

    /// <summary>With a clear texel all round, so that a turned part keeps a smooth edge.</summary>
    static SKRectI? PaintedArea(SKBitmap bitmap)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRectI? painted = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var left)
            {
                // Right and bottom are exclusive, hence 2 against 1: pixels 5 to 9 of row 3 give
                // left 4, right 11, top 2 and bottom 5.
                var run = new SKRectI(left - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
                painted = SKRectI.Union(painted ?? run, run);
            }
        }
        // The border may reach past the bitmap, and Subset needs an area inside it.
        return painted is { } area ? SKRectI.Intersect(area, bitmap.Info.Rect) : null;
    }

    [GeneratedRegex(@"\[([-\d.]+(?:~[-\d.]+)+)(?:@([\d.]+))?\]")]
    private static partial Regex Sweep();
}
