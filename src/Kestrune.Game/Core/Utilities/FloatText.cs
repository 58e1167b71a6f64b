using System.Globalization;

namespace Kestrune.Game.Core.Utilities;

/// <summary>How a decimal figure reads when it has no format of its own.</summary>
public static class FloatText
{
    /// <summary>
    /// The general form of at most seven significant digits, with no trailing zeros and "." for the point, whatever the
    /// machine's language: 0.07 times 100 reads "7", never "7.0000005".
    /// </summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
