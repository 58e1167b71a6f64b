using System.Globalization;
using Kestrune.Protocol.Scripts;

namespace Kestrune.Protocol.Rules;

/// <summary>What a raid's end report says, and what its reply reads as.</summary>
public static class RaidOutcome
{
    public const int Cleared = 0;
    public const int Failed = 1;

    /// <summary>What a cleared raid pays each fighter, besides the raid's box.</summary>
    public const int ClearGold = 20000;

    /// <summary>
    /// Every reply that a report can get: a clear with its gold, a failure, and a refusal. Anything else is a reply cut
    /// short, since "0,2" reads as well as "0,20000".
    /// </summary>
    public static readonly string[] Answers = [$"{Cleared},{ClearGold}", $"{Failed},0", Script.BossRaid.Reply.Refused];

    /// <summary>The gold of a reply: none for a refusal or for anything but two whole numbers joined by ",".</summary>
    public static int GoldOf(string? reply) =>
        reply?.Split(',') is [var status, var gold]
        && int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
        && int.TryParse(gold, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : 0;
}
