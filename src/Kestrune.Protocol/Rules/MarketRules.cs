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
    /// The price of one piece (the listing's total divided by its pieces, rounded down) times the count: six of seven
    /// at a hundred cost 84, and the one left then stands at the 16 that remain of its seller's price. Kept: the whole
    /// stack costs the total its seller asked and its buyer saw when the purchase opened, where the price of one times
    /// them all would sell seven at a hundred for 98, short of what the seller asked, and show a stack that costs 100
    /// at 98 once its count has been changed back (fault: a plainly wrong result). Kept: where one piece costs less
    /// than a coin, the pieces' share of the total rounded up, since the price of one rounded down is nothing and
    /// would give the whole stack away for 0, to a buyer of one piece at a time (fault: a plainly wrong result).
    /// </summary>
    public static int PriceOf(int total, int pieces, int count) =>
        pieces < 1 || count >= pieces ? total
        : total >= pieces ? (int)Math.Min(int.MaxValue, (long)(total / pieces) * count)
        : (int)(((long)total * count + pieces - 1) / pieces);
}
