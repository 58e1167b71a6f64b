/*
 * Parses an SVG file into its drawings, falling back on the root when it has no symbols. Load
 * keeps the line numbers that SvgDrawing reports errors with, and turns XML failures into errors
 * of the file.
 */
using System.Xml;
using System.Xml.Linq;

namespace Kestrune.Packer.Images;

/// <summary>An SVG source: one drawing, or one for each symbol directly under its root.</summary>
public sealed class SvgSheet
{
    readonly SourceFile file;

    SvgSheet(SourceFile file, XElement root)
    {
        this.file = file;
        var symbols = root.Elements().Where(element => element.Name.LocalName == "symbol");
        Drawings = [.. symbols.DefaultIfEmpty(root).Select(element => new SvgDrawing(file, element))];
    }

    public IReadOnlyList<SvgDrawing> Drawings { get; }

    public SvgDrawing this[string name] => Find(name) ?? throw file.Error(1, $"There is no drawing \"{name}\".");

    public static SvgSheet Load(SourceFile file)
    {
        try
        {
            return new SvgSheet(file, XElement.Parse(file.Text, LoadOptions.SetLineInfo));
        }
        catch (XmlException failure)
        {
            throw file.Error(failure.LineNumber, failure.Message);
        }
    }

    /// <summary>
    /// Gives null for an unknown name, where the indexer throws; of two drawings with one name, the
    /// first wins.
    /// </summary>
    public SvgDrawing? Find(string name) => Drawings.FirstOrDefault(drawing => drawing.Name == name);
}
