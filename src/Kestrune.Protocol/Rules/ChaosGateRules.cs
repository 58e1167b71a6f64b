namespace Kestrune.Protocol.Rules;

/// <summary>The castle's defence: its stage number, its waves and grades, and its ranking week.</summary>
public static class ChaosGateRules
{
    /// <summary>The stage number that a start names; its monsters are asked for one higher.</summary>
    public const int Stage = 3000;

    public const int KillsPerWave = 5;

    /// <summary>
    /// One monster comes a second, and a group is followed by a second without one, so no wave can be reached faster
    /// than this once the first monster has come.
    /// </summary>
    public const int SecondsPerWave = KillsPerWave + 1;

    const int WavesPerGrade = 10;
    static readonly string[] Grades = ["F", "E", "D", "C", "B", "A", "S", "SS", "SSS"];

    const DayOfWeek WeekStartDay = DayOfWeek.Wednesday;
    const int WeekStartHour = 15;
    static readonly TimeSpan PacificStandardOffset = TimeSpan.FromHours(-8);

    /// <summary>The ranking's clock. Wherever the zone's rules are missing, its standard time stands in.</summary>
    public static TimeZoneInfo Pacific { get; } =
        Zone("Pacific Standard Time")
        ?? Zone("America/Los_Angeles")
        ?? TimeZoneInfo.CreateCustomTimeZone("Pacific", PacificStandardOffset, "Pacific", "Pacific");

    /// <summary>0 below five kills; bonus monsters count for no wave.</summary>
    public static int ReachWave(int kills, int bonusKills) =>
        kills < KillsPerWave ? 0 : (kills - bonusKills) / KillsPerWave;

    /// <summary>"F" below ten waves, a letter a further ten, and "SSS" from eighty.</summary>
    public static string Grade(int waves) =>
        waves / WavesPerGrade is var index && index >= 0 && index < Grades.Length ? Grades[index] : Grades[^1];

    /// <summary>The Wednesday 15:00 on the Pacific clock at which the week of this moment began, in that clock.</summary>
    public static DateTime WeekStart(DateTimeOffset now)
    {
        var local = TimeZoneInfo.ConvertTime(now, Pacific).DateTime;
        var day = (int)local.DayOfWeek;
        var start = (int)WeekStartDay;
        var isBeforeStart = day < start || (day == start && local.Hour < WeekStartHour);
        var offset = isBeforeStart ? start - 7 : start;
        return local.AddDays(offset - day).Date.AddHours(WeekStartHour);
    }

    /// <summary>The week of the month that a week's start falls in, 1 to 5, weeks ending on Saturday.</summary>
    public static int WeekOfMonth(DateTime start)
    {
        var lastDay = start;
        while (lastDay.AddDays(1).DayOfWeek != DayOfWeek.Sunday)
            lastDay = lastDay.AddDays(1);
        var firstOfMonth = new DateTime(start.Year, start.Month, 1);
        return (int)((lastDay - firstOfMonth).TotalDays / 7) + 1;
    }

    static TimeZoneInfo? Zone(string id) => TimeZoneInfo.TryFindSystemTimeZoneById(id, out var zone) ? zone : null;
}
