namespace Kestrune.Game.Boot.Login;

/// <summary>
/// How a pass of the login sequence reads the character. The tutorial's loading core keeps an older reading, whose
/// differences are these switches; every other pass takes the normal one.
/// </summary>
public sealed record LoginRules
{
    public static readonly LoginRules Normal = new();

    public static readonly LoginRules Tutorial = new()
    {
        ClearsBuffs = false,
        ResetsAttendance = false,
        GradesByStarWords = true,
        ReadsItemLevel = false,
        MarksTeamLoaded = false,
        SkipsEmptyTeamPlaces = false,
        ReadsCostumeBonuses = false,
        CopiesAttackMethod = false,
        ReadsEventsAndOptions = false,
        FillsBuffs = false,
        ReportsProgress = true,
        LoadsTheTown = true,
        CountsLostPostsByStep = true,
        LogsFailureMessages = true,
        SizesCompanionsFirst = true,
    };

    /// <summary>
    /// What is worn, read again after a gem has changed: its grade by the star words, its level as it stood, a failing
    /// section logged by its message.
    /// </summary>
    public static readonly LoginRules Reload = new()
    {
        GradesByStarWords = true,
        ReadsItemLevel = false,
        LogsFailureMessages = true,
    };

    /// <summary>The rules of the pass under way.</summary>
    public static LoginRules Current { get; set; } = Normal;

    public bool ClearsBuffs { get; init; } = true;

    /// <summary>Has the attendance screen fetch its count afresh.</summary>
    public bool ResetsAttendance { get; init; } = true;

    /// <summary>"ONESTAR" to "SIXSTAR" are 1 to 6 and every other word 0, rather than places in the grade table.</summary>
    public bool GradesByStarWords { get; init; }

    /// <summary>The worn weapon's and armour's own level.</summary>
    public bool ReadsItemLevel { get; init; } = true;

    /// <summary>Tells the companion store that the team has been loaded.</summary>
    public bool MarksTeamLoaded { get; init; } = true;

    /// <summary>Team places without a companion take no accessories.</summary>
    public bool SkipsEmptyTeamPlaces { get; init; } = true;

    public bool ReadsCostumeBonuses { get; init; } = true;

    /// <summary>An equipped skill attacks by its own method, rather than by the one its place held.</summary>
    public bool CopiesAttackMethod { get; init; } = true;

    /// <summary>The events and the extra equipment options, which came later.</summary>
    public bool ReadsEventsAndOptions { get; init; } = true;

    /// <summary>The buffs of the reply, and the special event's flag.</summary>
    public bool FillsBuffs { get; init; } = true;

    /// <summary>The bar is moved on before the time-in and before the town, which otherwise follows the runner.</summary>
    public bool ReportsProgress { get; init; }

    /// <summary>The pass ends by loading the town itself, rather than leaving that to the scene's loader.</summary>
    public bool LoadsTheTown { get; init; }

    /// <summary>The count of the older steps' lost posts starts again before the attendance, the load and the time-in.</summary>
    public bool CountsLostPostsByStep { get; init; }

    /// <summary>The older attendance and tutorial readers log a failure by its message, rather than by its trace.</summary>
    public bool LogsFailureMessages { get; init; }

    /// <summary>The companions' bag is made anew before the costumes' tab is sized, rather than after it.</summary>
    public bool SizesCompanionsFirst { get; init; }

    public string Told(Exception failure) => LogsFailureMessages ? failure.Message : failure.StackTrace ?? "";

    /// <summary>The grade that a star word stands for under <see cref="GradesByStarWords"/>.</summary>
    public static int StarWordGrade(string word) => Array.IndexOf(StarWords, word) is var at and >= 0 ? at + 1 : 0;

    static readonly string[] StarWords = ["ONESTAR", "TWOSTAR", "THREESTAR", "FOURSTAR", "FIVESTAR", "SIXSTAR"];

    [OnReset]
    static void Reset() => Current = Normal;
}
