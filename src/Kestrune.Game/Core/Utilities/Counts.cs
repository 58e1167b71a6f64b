using System.Globalization;

namespace Kestrune.Game.Core.Utilities;

/// <summary>
/// The texts of small counts and of seconds to a tenth, each made once: a count shown at every blow, or a cool-down
/// ticking down, would otherwise make a new one each time.
/// </summary>
public static class Counts
{
    const int Kept = 1000;

    static readonly string?[] counts = new string?[Kept];
    static readonly string?[] tenths = new string?[Kept];

    public static string Of(int count) => count is >= 0 and < Kept ? counts[count] ??= Text(count) : Text(count);

    /// <summary>Seconds given in tenths, with one decimal: 12 is "1.2".</summary>
    public static string Tenths(int count) =>
        count is >= 0 and < Kept ? tenths[count] ??= TenthsText(count) : TenthsText(count);

    static string Text(int count) => count.ToString(CultureInfo.InvariantCulture);

    static string TenthsText(int count) => (count / 10m).ToString("0.0", CultureInfo.InvariantCulture);
}
