/*
 * Parses a palette once and replaces each {name} in an SVG text by its colour. Apply hands every
 * token to Resolve, which takes an exact name first and otherwise mixes a tone from the colour
 * before the dot. A token that neither way resolves throws.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Packer.Images;

/// <summary>
/// Named colours, written "main=#c33 trim=#fd5". A drawing uses one as {main}, and its tones as {main.shade},
/// {main.light} and {main.line}, unless the palette names those itself.
/// </summary>
public sealed partial class Swatches(string text)
{
    static readonly SKColor Shadow = new(0x2a, 0x1a, 0x4a);
    static readonly SKColor Sunlight = new(0xff, 0xfb, 0xe6);
    static readonly SKColor Ink = new(0x2b, 0x18, 0x16);

    readonly Dictionary<string, string> colours = Parse(text);

    /// <summary>The SVG text with the colours filled in.</summary>
    public string Apply(string svg) => Token().Replace(svg, token => Resolve(token.Groups[1].Value));

    static Dictionary<string, string> Parse(string text)
    {
        var colours = new Dictionary<string, string>();
        // A later pair replaces an earlier one of the same name, so callers override a colour by
        // appending to the text.
        foreach (var pair in text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            colours[pair.Split('=')[0]] = pair.Split('=') is [_, var colour]
                ? colour
                : throw new FormatException($"\"{pair}\" must read name=colour.");
        return colours;
    }

    string Resolve(string name)
    {
        // Returned as written, without a check that it is a colour.
        if (colours.TryGetValue(name, out var given))
            return given;
        if (
            name.Split('.') is not [var stem, var tone]
            || !SKColor.TryParse(colours.GetValueOrDefault(stem), out var colour)
        )
            throw new FormatException($"The palette has no colour \"{name}\".");
        return tone switch
        {
            "shade" => Mix(colour, Shadow, 0.3f),
            "light" => Mix(colour, Sunlight, 0.48f),
            "line" => Mix(colour, Ink, 0.78f),
            _ => throw new FormatException($"\"{tone}\" is none of shade, light and line."),
        };
    }

    /// <summary>
    /// Moves each channel by the share towards the other colour: red 204 shaded by 0.3 towards 42
    /// becomes 155, written 9b. Alpha is dropped.
    /// </summary>
    static string Mix(SKColor from, SKColor to, float share)
    {
        return $"#{Channel(from.Red, to.Red):x2}{Channel(from.Green, to.Green):x2}{Channel(from.Blue, to.Blue):x2}";

        int Channel(byte a, byte b) => (int)MathF.Round(float.Lerp(a, b, share));
    }

    [GeneratedRegex(@"\{([\w.]+)\}")]
    private static partial Regex Token();
}
