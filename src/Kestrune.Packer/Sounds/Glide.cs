/*
 * Parses notes or plain frequencies into points in hertz and interpolates between them by ratio,
 * so that a slide sounds even in pitch.
 */
using System.Globalization;

namespace Kestrune.Packer.Sounds;

/// <summary>A pitch that slides through its points, written "A4", "440" or "C5>G5>200".</summary>
sealed class Glide(params float[] points)
{
    /// <summary>
    /// A letter's index is its distance from C in semitones, with spaces holding the places of the
    /// sharps, so A is 9.
    /// </summary>
    const string Letters = "C D EF G A B";
    const float MiddleC = 261.6256f;
    const int MiddleOctave = 4;

    public static Glide Parse(string text) => new([.. text.Split('>').Select(Hertz)]);

    public static float Semitones(float count) => MathF.Pow(2, count / 12);

    public static float Hertz(string text)
    {
        if (text is not [>= 'A' and <= 'G' and var letter, .. var sign, >= '0' and <= '9' and var octave])
            return float.Parse(text, CultureInfo.InvariantCulture);
        var shift = sign switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => throw new FormatException($"\"{text}\" is no note."),
        };
        // A4 is 9 semitones above middle C, which gives 440; C#5 is 1 + 12 = 13 above.
        return MiddleC * Semitones(Letters.IndexOf(letter) + shift + 12 * (octave - '0' - MiddleOctave));
    }

    public Glide Times(float factor) => new([.. points.Select(point => point * factor)]);

    /// <param name="progress">From 0 to 1; beyond that the last point holds.</param>
    public float At(float progress)
    {
        var place = Math.Min(progress, 1) * (points.Length - 1);
        var index = (int)place;
        // Half way from 200 to 800 is 200 * 4^0.5 = 400, not 500. The last point has no successor,
        // so it is returned as it stands.
        return index == points.Length - 1
            ? points[index]
            : points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
