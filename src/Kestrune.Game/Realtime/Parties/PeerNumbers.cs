using System.Globalization;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>Whole numbers in a text that another client wrote.</summary>
public static class PeerNumbers
{
    /// <summary>None unless every field is one.</summary>
    public static int[]? Read(string[] fields) =>
        Array.TrueForAll(fields, field => int.TryParse(field, out _)) ? Array.ConvertAll(fields, int.Parse) : null;

    /// <summary>A whole number as a report writes it; anything else throws, which ends the report's reading there.</summary>
    public static int Whole(string field) => int.Parse(field, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
