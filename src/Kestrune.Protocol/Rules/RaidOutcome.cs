using System.Globalization;

namespace Kestrune.Protocol.Rules;

/// <summary>What a raid's end report says, and what its reply reads as.</summary>
public static class RaidOutcome
{
    public const int Cleared = 0;
    public const int Failed = 1;

    /// <summary>The gold of a reply: none for a refusal or for anything but two whole numbers joined by ",".</summary>
    public static int GoldOf(string? reply) =>
        reply?.Split(',') is [var status, var gold]
        && int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
        && int.TryParse(gold, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : 0;
}
