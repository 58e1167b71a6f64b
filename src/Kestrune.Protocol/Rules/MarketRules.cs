namespace Kestrune.Protocol.Rules;

/// <summary>What a market listing costs its seller, how long it stands, and what its buyer pays.</summary>
public static class MarketRules
{
    /// <summary>The least gold that a listing may ask.</summary>
    public const int LeastGold = 100;

    /// <summary>Each duration, by its code from 1: its caption, its fee in gold and how long the listing stands.</summary>
    public static readonly (string Caption, int Fee, TimeSpan Length)[] Durations =
    [
        ("30 mins", 5000, TimeSpan.FromMinutes(30)),
        ("1 hour", 10000, TimeSpan.FromHours(1)),
        ("1 day", 15000, TimeSpan.FromDays(1)),
        ("2 days", 20000, TimeSpan.FromDays(2)),
        ("3 days", 25000, TimeSpan.FromDays(3)),
    ];

    /// <summary>The duration that a new form starts with.</summary>
    public const int LongestDuration = 5;

    public static bool IsDuration(int code) => code is >= 1 and <= LongestDuration;

    /// <summary>
    /// The listing's total for all its pieces; for fewer, the price of one (rounded down) times the count, and where
    /// one costs less than a coin, their share of the total rounded up, so that no piece goes for nothing. Kept: the
    /// whole stack costs its total, since the rounded-down price of one times every piece sells it under its seller's
    /// price (fault: a plainly wrong result); and a piece under a coin is never charged nothing nor the whole total,
    /// which would give goods away or charge a buyer for pieces he does not get (fault: a plainly wrong result).
    /// </summary>
    public static int PriceOf(int total, int pieces, int count) =>
        count >= pieces || pieces < 1 ? total
        : total >= pieces ? (int)Math.Min(int.MaxValue, (long)(total / pieces) * count)
        : (int)(((long)total * count + pieces - 1) / pieces);
}
