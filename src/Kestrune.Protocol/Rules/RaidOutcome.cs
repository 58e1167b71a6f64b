using System.Globalization;

namespace Kestrune.Protocol.Rules;

/// <summary>What a raid's end report says, and what its reply reads as.</summary>
public static class RaidOutcome
{
    public const int Cleared = 0;
    public const int Failed = 1;

    /// <summary>What a cleared raid pays each fighter, besides the raid's box.</summary>
    public const int ClearGold = 20000;

    /// <summary>The gold of a reply: its second value, split at ","; a value that is no whole number reads 0.</summary>
    public static int GoldOf(string? reply) =>
        reply?.Split(',') is [_, var second, ..]
        && int.TryParse(second, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold)
            ? gold
            : 0;
}
