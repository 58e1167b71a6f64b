namespace Kestrune.Protocol.Tables;

/// <summary>
/// A guild's level, the experience that reaches it, and the buff that it unlocks for every member. The number of a
/// guild's buffs is the number of levels above the first that it has reached.
/// </summary>
public sealed record GuildLevel
{
    public static IReadOnlyList<GuildLevel> All { get; } = CsvTable.Read<GuildLevel>("guild-levels");

    /// <summary>The most members a guild takes, and the most guilds it may ally with.</summary>
    public const int MostMembers = 50;
    public const int MostAlliances = 4;

    public int Level { get; init; }

    /// <summary>The guild's experience from which it stands at this level.</summary>
    public int Experience { get; init; }

    /// <summary>What the buff raises, or empty for the first level, which unlocks none.</summary>
    public string Bonus { get; init; } = "";

    /// <summary>As a fraction: 0.05 is 5 %.</summary>
    public float Value { get; init; }

    /// <summary>The text key of the buff's line in the guide, with the percentage in place of {0}.</summary>
    public string Explanation { get; init; } = "";

    /// <summary>The buff's picture in the extras bundle.</summary>
    public string Icon { get; init; } = "";

    public static IEnumerable<GuildLevel> Buffs => All.Where(level => level.Bonus != "");

    public static int LevelAt(long experience) => All.Last(level => level.Experience <= experience).Level;

    /// <summary>How many buffs a guild of that experience has unlocked.</summary>
    public static int BuffsAt(long experience) => LevelAt(experience) - All[0].Level;

    /// <summary>The value of a bonus for a guild with <paramref name="buffs"/> unlocked, or 0.</summary>
    public static float BonusOf(string bonus, int buffs) =>
        Buffs.Take(buffs).FirstOrDefault(level => level.Bonus == bonus)?.Value ?? 0;
}

/// <summary>What a member's attendance claim pays, by the number of members who attended the day before.</summary>
public sealed record GuildAttendanceTier
{
    public static IReadOnlyList<GuildAttendanceTier> All { get; } =
        CsvTable.Read<GuildAttendanceTier>("guild-attendance");

    public int Tier { get; init; }

    /// <summary>The text key of the tier in the attendance guide.</summary>
    public string Label { get; init; } = "";

    /// <summary>The fewest attendances of the day before that reach the tier.</summary>
    public int Least { get; init; }

    /// <summary>Guild points, stamina and gold paid.</summary>
    public int Score { get; init; }
    public int Stamina { get; init; }
    public int Gold { get; init; }

    /// <summary>The tier of that many attendances, or none when nobody attended.</summary>
    public static GuildAttendanceTier? Of(int attended) => All.LastOrDefault(tier => tier.Least <= attended);
}
