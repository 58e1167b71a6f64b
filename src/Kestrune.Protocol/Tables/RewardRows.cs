/*
 * Holds table rows for timed bonuses, attendance gifts, weekday dungeons and the starting kit,
 * plain data set once at creation. The rows with text to show pair it in English and Korean
 * through ITranslated.
 */
namespace Kestrune.Protocol.Tables;

/// <summary>A timed bonus whose remaining time the server keeps.</summary>
public sealed record BuffRow : ITranslated
{
    public int Id { get; init; }
    public int Type { get; init; }
    public int Percent { get; init; }
    public int Seconds { get; init; }
    public string Icon { get; init; } = "";
    public string Description { get; init; } = "";
    public string KoreanDescription { get; init; } = "";

    public IEnumerable<(string English, string Korean)> Texts => [(Description, KoreanDescription)];
}

/// <summary>Numbered as the attendance calendar chooses its icons.</summary>
public enum AttendanceGift
{
    Gold = 1,
    Gem,
    Companion,
    Consumable,
    Weapon,
    Armor,
    Material,
    /// <summary>
    /// Counting from Gold = 1 reaches Material = 7; the explicit 10 leaves 8 and 9 without a
    /// member, so the names follow the calendar's numbers and not their position.
    /// </summary>
    Stamina = 10,
}

public sealed record AttendanceRow
{
    public AttendanceGift Type { get; init; }
    public string Item { get; init; } = "";
    public int Grade { get; init; }
    public int Quantity { get; init; }
}

/// <summary>One weekday's dungeon, with its reward at the lowest difficulty.</summary>
public sealed record DailyDungeonRow : ITranslated
{
    public const int Difficulties = 3;

    public int Day { get; init; }
    public string Name { get; init; } = "";
    public string Korean { get; init; } = "";
    public string Monster { get; init; } = "";
    public string Reward { get; init; } = "";
    public int Least { get; init; }
    public int Most { get; init; }

    public IEnumerable<(string English, string Korean)> Texts => [(Name, Korean)];

    /// <summary>
    /// Difficulty counts from 0, where the row's own figures apply, up to Difficulties - 1. A row
    /// of 2 to 5 gives 6 to 15 at difficulty 2.
    /// </summary>
    public (int Least, int Most) RewardAt(int difficulty) => (Least * (difficulty + 1), Most * (difficulty + 1));
}

public sealed record StartingKitRow
{
    public string Item { get; init; } = "";
    public int Count { get; init; }
}
