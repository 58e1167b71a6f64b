/*
 * Turns one drawing, the root of an SVG source or a symbol in it, into a document of its own and
 * then into an image. Render calls ToSvg, which gathers the definitions that the drawing refers to
 * and has Swatches fill in the colours, and hands the text to SvgRenderer. Settings are read from
 * the XML each time they are asked for. Errors are reported at the element's line, so the source
 * has to be parsed with line information, as SvgSheet does.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Kestrune.Packer.Images;

/// <summary>One drawing of a sheet. Its data- attributes fall back on those of the sheet's root.</summary>
public sealed partial class SvgDrawing(SourceFile file, XElement element)
{
    const float DefaultDensity = 2;

    static readonly XNamespace SvgSpace = "http://www.w3.org/2000/svg";

    XElement Root => element.Parent ?? element;

    /// <summary>
    /// A root's id is passed over, so a file with a single drawing goes by data-name or by the
    /// file's stem.
    /// </summary>
    public string Name =>
        (string?)element.Attribute("data-name")
        ?? (element == Root ? null : (string?)element.Attribute("id"))
        ?? file.Stem;

    public int Line => ((IXmlLineInfo)element).LineNumber;

    /// <summary>The recoloured copies that its variant elements ask for.</summary>
    public IEnumerable<(string Name, string Palette)> Variants =>
        from variant in element.Elements()
        where variant.Name.LocalName == "variant"
        select (
            (string?)variant.Attribute("name") ?? throw file.Error(Line, "A variant needs a name."),
            (string?)variant.Attribute("palette") ?? ""
        );

    /// <summary>
    /// An absent attribute takes its default, but one with the wrong count of numbers throws.
    /// </summary>
    public SpriteLayout Layout =>
        new()
        {
            Density = Numbers("density", 1)?[0] ?? DefaultDensity,
            PixelsPerUnit = Numbers("unit", 1)?[0] ?? new SpriteLayout().PixelsPerUnit,
            Frames = (int)(Numbers("frames", 1)?[0] ?? 1),
            Pivot = Numbers("pivot", 2) is [var x, var y] ? new Vector2(x, y) : new SpriteLayout().Pivot,
            Border = Numbers("slice", 4) is [var left, var top, var right, var bottom]
                ? new Border(left, top, right, bottom)
                : default,
        };

    /// <summary>
    /// An empty attribute on the element still hides the root's, since only an absent one falls
    /// through.
    /// </summary>
    public string? Setting(string name) =>
        (string?)(element.Attribute($"data-{name}") ?? Root.Attribute($"data-{name}"));

    /// <param name="palette">Colours that replace or add to those of the source's own data-palette.</param>
    public SKImage Render(string palette = "", float? density = null) =>
        file.At(Line, () => SvgRenderer.Render(ToSvg(palette), density ?? Layout.Density));

    /// <summary>A document of its own, with the definitions that it uses and its colours filled in.</summary>
    public string ToSvg(string palette = "")
    {
        // A missing viewBox becomes empty text, which ParseNumbers rejects for not holding four
        // numbers.
        var viewBox = (string?)(element.Attribute("viewBox") ?? Root.Attribute("viewBox")) ?? "";
        var box = ParseNumbers("viewBox", viewBox, 4);
        // A symbol is not drawn by itself, so its content goes into a plain group. XElement copies
        // nodes that already have a parent, which leaves the source tree as it was.
        var body = new XElement(
            SvgSpace + "g",
            element.Attributes().Where(IsStyle),
            element.Elements().Where(child => child.Name.LocalName != "variant")
        );
        var document = new XElement(
            SvgSpace + "svg",
            new XAttribute("viewBox", viewBox),
            new XAttribute("width", box[2]),
            new XAttribute("height", box[3]),
            element == Root ? body : WithSharedParts(body)
        );
        // Swatches lets a later pair win, so the order matters: the caller's palette overrides the
        // drawing's, which overrides the root's.
        var swatches = new Swatches(
            $"{Root.Attribute("data-palette")?.Value} {element.Attribute("data-palette")?.Value} {palette}"
        );
        return swatches.Apply(document.ToString(SaveOptions.DisableFormatting));
    }

    static bool IsStyle(XAttribute attribute) =>
        !attribute.IsNamespaceDeclaration
        && attribute.Name.LocalName is not ("id" or "viewBox" or "width" or "height")
        && !attribute.Name.LocalName.StartsWith("data-");

    /// <summary>Takes along only what the body refers to, since the rest may use colours that its palette lacks.</summary>
    XElement[] WithSharedParts(XElement body)
    {
        var styles = Root.Descendants(SvgSpace + "style").ToList();
        var unused = Root.Descendants()
            .Where(part => part.Attribute("id") is not null && !part.AncestorsAndSelf().Contains(element))
            .ToList();
        List<XElement> used = [body, .. styles];
        // The list grows while it is walked, so a part that was found is searched in turn: a
        // gradient that refers to another brings both. Taking each out of unused keeps it from
        // being added twice and ends circular references.
        for (var i = 0; i < used.Count; i++)
            foreach (Match reference in Reference().Matches(used[i].ToString()))
                if (unused.Find(part => part.Attribute("id")!.Value == reference.Groups[1].Value) is { } found)
                {
                    unused.Remove(found);
                    used.Add(found);
                }
        // Skips the body, which is drawn and not defined. The root's style attributes go on a
        // group around it, so that it still inherits them.
        return
        [
            new XElement(SvgSpace + "defs", used.Skip(1)),
            new XElement(SvgSpace + "g", Root.Attributes().Where(IsStyle), body),
        ];
    }

    float[]? Numbers(string setting, int count) =>
        Setting(setting) is { } text ? ParseNumbers($"data-{setting}", text, count) : null;

    float[] ParseNumbers(string attribute, string text, int count)
    {
        var words = text.Split((char[])[' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return words.Length == count
            ? file.At(Line, () => Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture)))
            : throw file.Error(Line, $"{attribute} needs {count} number(s).");
    }

    /// <summary>
    /// Both url(#sky) and href="#sky" capture sky. The pattern relies on the double quotes that
    /// XElement writes around attributes.
    /// </summary>
    [GeneratedRegex("(?:url\\(|href=\")#([^\")]+)")]
    private static partial Regex Reference();
}
