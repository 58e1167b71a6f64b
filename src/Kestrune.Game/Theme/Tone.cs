/*
 * Maps each button tone to the sprites of its face and to the style of its lettering, through
 * extension properties on the enum. Each switch sends Blue, and a value outside the enum, to its
 * default arm, so a tone added to the enum looks blue until all three switches name it.
 */
namespace Kestrune.Game.Theme;

/// <summary>What a button's colour says. Gold is for the one main action of a screen.</summary>
public enum Tone
{
    Blue,
    Gold,
    Green,
    Red,
    Slate,
}

public static class Tones
{
    /// <summary>
    /// Gold alone takes ink letters with a translucent white shadow; the other tones take white
    /// letters with an outline from Edged.
    /// </summary>
    static readonly Style OnGold = new(
        24,
        Palette.Ink,
        Bold: true,
        Shadow: new Shadow(Color.White with { A = 0.45f }, new Vector2(0, -1.5f))
    );

    extension(Tone tone)
    {
        public Sprite Face =>
            tone switch
            {
                Tone.Gold => Frames.ButtonGold,
                Tone.Green => Frames.ButtonGreen,
                Tone.Red => Frames.ButtonRed,
                Tone.Slate => Frames.ButtonSlate,
                _ => Frames.ButtonBlue,
            };

        public Sprite RoundFace =>
            tone switch
            {
                Tone.Gold => Frames.RoundGold,
                Tone.Green => Frames.RoundGreen,
                Tone.Red => Frames.RoundRed,
                Tone.Slate => Frames.Medallion,
                _ => Frames.RoundBlue,
            };

        public Style Lettering =>
            tone switch
            {
                Tone.Gold => OnGold,
                Tone.Green => Edged(0x235C2A),
                Tone.Red => Edged(0x7A1E2A),
                Tone.Slate => Edged(0x28345A),
                _ => Edged(0x1E3C7A),
            };
    }

    static Style Edged(int edge) => new(24, Color.White, Bold: true, new Outline(Color.Hex(edge), 2));
}
