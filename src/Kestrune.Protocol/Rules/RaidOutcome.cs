using System.Globalization;

namespace Kestrune.Protocol.Rules;

/// <summary>What a raid's end report says, and what its reply reads as.</summary>
public static class RaidOutcome
{
    public const int Cleared = 0;
    public const int Failed = 1;

    /// <summary>What a cleared raid pays each fighter, besides the raid's box.</summary>
    public const int ClearGold = 20000;

    /// <summary>
    /// The gold of a reply: its second value, split at ",". Kept: a reply without a whole number there is none that can
    /// be read, where reading it as one would end the raid's ending in a crash.
    /// </summary>
    public static bool TryGoldOf(string? reply, out int gold)
    {
        gold = 0;
        return reply?.Split(',') is [_, var second, ..]
            && int.TryParse(second, NumberStyles.Integer, CultureInfo.InvariantCulture, out gold);
    }

    /// <summary>The gold of a reply, or none when it cannot be read.</summary>
    public static int GoldOf(string? reply) => TryGoldOf(reply, out var gold) ? gold : 0;
}
