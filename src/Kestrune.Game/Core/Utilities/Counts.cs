using System.Globalization;

namespace Kestrune.Game.Core.Utilities;

/// <summary>
/// The texts of counts and of seconds to a tenth, each made once: a count shown at every blow, or a cool-down
/// ticking down, would otherwise make a new one each time.
/// </summary>
public static class Counts
{
    const int Kept = 1000;

    // Larger counts, such as damage and points, each have a place by their value, which the last one made there holds:
    // the numbers of one fight repeat, and the table never grows.
    const int LargerPlaces = 4096;

    static readonly string?[] counts = new string?[Kept];
    static readonly string?[] tenths = new string?[Kept];
    static readonly (int Count, string? Text)[] larger = new (int, string?)[LargerPlaces];

    public static string Of(int count) => count is >= 0 and < Kept ? counts[count] ??= Text(count) : Larger(count);

    /// <summary>Seconds given in tenths, with one decimal: 12 is "1.2".</summary>
    public static string Tenths(int count) =>
        count is >= 0 and < Kept ? tenths[count] ??= TenthsText(count) : TenthsText(count);

    static string Larger(int count)
    {
        ref var place = ref larger[(int)((uint)count % LargerPlaces)];
        if (place.Text is { } text && place.Count == count)
            return text;
        text = Text(count);
        place = (count, text);
        return text;
    }

    static string Text(int count) => count.ToString(CultureInfo.InvariantCulture);

    static string TenthsText(int count) => (count / 10m).ToString("0.0", CultureInfo.InvariantCulture);
}
