namespace Kestrune.Packer.Rigs;

/// <summary>The shade, highlight and outline that go with a character's colour.</summary>
static class Tones
{
    static readonly Color CoolShadow = new(0.74f, 0.68f, 0.82f);
    static readonly Color WarmShadow = new(0.9f, 0.72f, 0.68f);
    static readonly Color Sunlight = Color.Hex(0xfffbe8);
    static readonly Color Ink = Color.Hex(0x33191f);

    public static string Of(string colour, string tone)
    {
        var parsed = SKColor.TryParse(colour, out var skia)
            ? skia
            : throw new InvalidDataException($"\"{colour}\" is not a colour");
        var main = Color.FromBytes(parsed.Red, parsed.Green, parsed.Blue);
        var toned = tone switch
        {
            // Skin and gold turn muddy under a cool shadow.
            "shade" => main * Color.Lerp(CoolShadow, WarmShadow, (main.R - main.B) * 4 * main.R * main.R),
            "light" => Color.Lerp(Brightened(main), Sunlight, 0.2f),
            "line" => Color.Lerp(main * main, Ink, 0.82f),
            _ => throw new InvalidDataException($"there is no tone \"{tone}\""),
        };
        return $"#{(uint)toned.ToSkia() & 0xffffff:x6}";
    }

    /// <summary>Lighter without turning grey, as mixing in white alone would.</summary>
    static Color Brightened(Color main) => new(main.R * (2 - main.R), main.G * (2 - main.G), main.B * (2 - main.B));
}
