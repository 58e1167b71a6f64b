/*
 * Copies data files into bundles unchanged but for trailing line breaks, with the folder below
 * data naming the bundle. Files ending in .json are parsed first, only to reject broken ones.
 */
using System.Text.Json;

namespace Kestrune.Packer.Texts;

/// <summary>Packs each data/BUNDLE/NAME.* as the text NAME of that bundle.</summary>
sealed class PlainDataStep : IPackStep
{
    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        content.Files("data", "*").Select(file => new PackJob(file.Path, [file.Text], output => Copy(file, output)));

    static void Copy(SourceFile file, PackOutput output)
    {
        if (file.Path.EndsWith(".json"))
            CheckJson(file);
        output.AddText(file.Path.Split('/')[1], file.Stem, file.Text.TrimEnd('\n'));
    }

    static void CheckJson(SourceFile file)
    {
        try
        {
            JsonDocument.Parse(file.Text).Dispose();
        }
        catch (JsonException failure)
        {
            // The exception counts lines from 0 and the source file from 1.
            throw file.Error((int)(failure.LineNumber ?? 0) + 1, "This is not JSON.");
        }
    }
}
