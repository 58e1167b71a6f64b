namespace Kestrune.Server.Scripts.Events;

/// <summary>A day of the attendance event: the picture its calendar shows and what its mail brings.</summary>
public sealed record AttendanceDay(string Picture, LetterRewardSetting Reward);

/// <summary>A calendar of days, each with a reward posted by mail at its check-in, one check-in a server day.</summary>
public sealed record AttendanceEvent(
    int Id,
    DateTimeOffset Start,
    DateTimeOffset End,
    IReadOnlyList<AttendanceDay> Days
);

/// <summary>One item of an exchange pair: an input taken, or an output given; a character number of -1 is anyone's.</summary>
public sealed record ExchangeItem(int Pair, bool IsOutput, string Item, int Count, int Character = -1);

/// <summary>
/// Pairs of items turned into others. The risky pairs fail at the server's odds, and a failure takes the inputs all
/// the same.
/// </summary>
public sealed record ExchangeEvent(
    DateTimeOffset Start,
    DateTimeOffset End,
    IReadOnlyList<ExchangeItem> Items,
    IReadOnlyList<int> RiskyPairs,
    float FailChance
);

/// <summary>The server's events: each runs from its start to its end in server time.</summary>
public sealed record EventSettings(AttendanceEvent? Attendance, ExchangeEvent? Exchange)
{
    public static readonly EventSettings None = new(null, null);

    static readonly DateTimeOffset Always = DateTimeOffset.UnixEpoch,
        Never = new(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>A week's attendance event and an exchange of tickets and costumes.</summary>
    public static readonly EventSettings Local = new(
        new AttendanceEvent(
            1,
            Always,
            Never,
            [
                new("Gold", new("Gold", 3000)),
                new("Small HP Potion", new("Item", 10, "Small HP Potion")),
                new("Gem", new("Gems", 10)),
                new("Moon Stone", new("Item", 3, "Moon Stone")),
                new("Stamina", new("Stamina", 30)),
                new("Blessed Potion(Exp)", new("Item", 1, "Blessed Potion(Exp)")),
                new("Gem", new("Gems", 50)),
            ]
        ),
        new ExchangeEvent(
            Always,
            Never,
            [
                new(1, false, "Small HP Potion", 30),
                new(1, true, "Blessed Potion(Exp)", 1),
                new(4, false, "Moon Stone", 5),
                new(4, true, "Sun Stone", 2),
                new(2, false, "Life Fragment", 40),
                new(2, true, "Campus Shirt", 1),
                new(3, false, "Sun Stone", 250),
                new(3, true, "Campus Pants", 1),
            ],
            RiskyPairs: [1, 4],
            FailChance: 0.3f
        )
    );
}
