/*
 * Replaces each marked shape with a group of plain paths: a clip, an outline, a full shade, and
 * over that the lit area, the highlight and the shape's own children. Apply works from the
 * innermost shape outwards on a list fixed beforehand, since it changes the tree as it goes. Shade
 * gets its bands by moving copies of one outline and combining them. OutlineOf first brings
 * circles, ellipses and rectangles to path data, so one method serves them all.
 */
using System.Xml.Linq;

namespace Kestrune.Packer.Rigs;

/// <summary>
/// Gives a shape marked <c>cel="colour"</c> the game's look: an outline, a shade at the lower right and a highlight at
/// the upper left. The shape's children are markings, clipped to it.
/// </summary>
static class CelShading
{
    const float DefaultEdge = 2.6f;
    const float DepthPerSize = 0.17f;
    const float DeepestShade = 11;

    /// <summary>
    /// The new group takes over only these; other attributes of the shape are dropped.
    /// </summary>
    static readonly string[] KeptAttributes = ["id", "transform", "opacity"];

    /// <param name="pen">Multiplies the width of every outline.</param>
    public static void Apply(XElement root, float pen)
    {
        // Innermost first, so that markings are finished before their shape takes them in.
        foreach (
            var (index, shape) in root.Descendants()
                .Where(item => item.Attribute("cel") is not null)
                .Reverse()
                .Index()
                .ToArray()
        )
            shape.ReplaceWith(Shade(shape, $"cel{index}", pen));
    }

    /// <summary>
    /// The clip id must be unique in the document, because the inner group refers to its clip by
    /// it.
    /// </summary>
    static XElement Shade(XElement shape, string clipId, float pen)
    {
        var (space, colour) = (shape.Name.Namespace, shape.Attribute("cel")!.Value);
        using var outline = OutlineOf(shape);
        var size = Math.Min(outline.TightBounds.Width, outline.TightBounds.Height);
        // Depth follows the shorter side: 100 by 40 gives 40 * 0.17 = 6.8, and 100 by 100 would
        // give 17 but is held to 11. An attribute on the shape overrides it without that limit.
        var depth = Number(shape, "depth", Math.Min(size * DepthPerSize, DeepestShade));
        var gloss = Number(shape, "gloss", depth * 0.45f);
        // The lit copy is moved up and left over the full shade, so what it leaves uncovered is
        // the shade at the lower right.
        using var lit = Shifted(outline, -depth, -depth * 0.8f);
        // Rim and core are both moved down and right, the core further, so rim without core is a
        // thin band a little inside the upper left edge. Intersecting it with the lit area keeps
        // it off the shade.
        using var rim = Shifted(outline, gloss * 0.6f, gloss * 0.6f);
        using var core = Shifted(outline, gloss * 1.5f, gloss * 1.7f);
        var highlight = rim.Op(core, SKPathOp.Difference)?.Op(lit, SKPathOp.Intersect);
        // The stroke is drawn at twice this width because it is centred on the outline and the
        // shade then covers its inner half. An edge of 2.6 with a pen of 0.62 shows about 1.6.
        // Zero leaves the outline out.
        var edge = Number(shape, "edge", DefaultEdge) * pen;
        // Later children paint over earlier ones, so this order matters. Nulls are skipped, and
        // attributes and children that still belong to the old shape are copied in.
        return new XElement(
            space + "g",
            KeptAttributes.Select(name => shape.Attribute(name)),
            new XElement(space + "clipPath", new XAttribute("id", clipId), Fill(outline, colour)),
            edge > 0 ? Fill(outline, "none", Tones.Of(colour, "line"), edge * 2) : null,
            Fill(outline, Tones.Of(colour, "shade")),
            new XElement(
                space + "g",
                new XAttribute("clip-path", $"url(#{clipId})"),
                Fill(lit, colour),
                gloss > 0 && highlight is not null ? Fill(highlight, Tones.Of(colour, "light")) : null,
                shape.Elements()
            )
        );

        XElement Fill(SKPath path, string fill, string stroke = "none", float width = 0) =>
            new(
                space + "path",
                new XAttribute("d", path.ToSvgPathData()),
                new XAttribute("fill", fill),
                new XAttribute("fill-rule", path.FillType == SKPathFillType.EvenOdd ? "evenodd" : "nonzero"),
                new XAttribute("stroke", stroke),
                new XAttribute("stroke-width", width)
            );
    }

    static SKPath OutlineOf(XElement shape)
    {
        var data = shape.Name.LocalName switch
        {
            "path" => (string?)shape.Attribute("d"),
            "circle" => Oval(Value("r"), Value("r")),
            "ellipse" => Oval(Value("rx"), Value("ry")),
            "rect" => Box(Value("x"), Value("y"), Value("width"), Value("height"), Value("rx"), Value("rx")),
            var other => throw new InvalidDataException($"a {other} cannot be cel-shaded"),
        };
        return SKPath.ParseSvgPathData(data ?? "") ?? throw new InvalidDataException($"\"{data}\" is not a path");

        // A missing attribute counts as 0, so a rectangle without rx gets square corners.
        float Value(string name) => Number(shape, name, 0);

        // A circle is the ellipse whose two radii are one.
        string Oval(float rx, float ry) => Box(Value("cx") - rx, Value("cy") - ry, 2 * rx, 2 * ry, rx, ry);
    }

    /// <summary>
    /// Draws clockwise from the top edge, just after the upper left corner. For a circle of radius
    /// 5 both straight lengths are 10 - 2 * 5 = 0, which leaves four quarter arcs.
    /// </summary>
    static string Box(float x, float y, float width, float height, float rx, float ry)
    {
        var (across, down, arc) = (width - 2 * rx, height - 2 * ry, FormattableString.Invariant($"a{rx} {ry} 0 0 1"));
        return FormattableString.Invariant(
            $"M{x + rx} {y} h{across} {arc} {rx} {ry} v{down} {arc} {-rx} {ry} h{-across} {arc} {-rx} {-ry} v{-down} {arc} {rx} {-ry}Z"
        );
    }

    static SKPath Shifted(SKPath path, float x, float y)
    {
        var moved = new SKPath();
        path.Transform(SKMatrix.CreateTranslation(x, y), moved);
        return moved;
    }

    /// <summary>
    /// The conversion reads numbers the same way in every culture and throws a FormatException on a
    /// malformed one; only a missing attribute gives the fallback.
    /// </summary>
    static float Number(XElement shape, string name, float otherwise) => (float?)shape.Attribute(name) ?? otherwise;
}
