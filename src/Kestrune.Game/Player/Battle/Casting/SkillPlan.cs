namespace Kestrune.Game.Player.Battle.Casting;

/// <summary>How one of the hero's skills plays out. Times are seconds from its start.</summary>
/// <param name="Strikes">When it hurts. The last strike is the finisher.</param>
/// <param name="From">Where its strikes begin, in units before the hero.</param>
/// <param name="Thaw">When the monsters and companions that it held go on.</param>
/// <param name="Release">When the hero may act again.</param>
/// <param name="Linger">From the release to the camera's return.</param>
/// <param name="EndWait">From the camera's return to its end.</param>
public sealed record SkillPlan(
    string Name,
    float[] Strikes,
    float From,
    float To,
    float Thaw,
    float Release,
    float Linger,
    float EndWait,
    string Shake = ""
)
{
    public const string Bash = "Bash";
    public const string Charge = "Charge";
    public const string Madness = "Madness";
    public const string RagingForce = "Raging Force";
    public const string SwordCannon = "Sword Cannon";
    public const string SwordImpact = "Sword Impact";
    public const string TornadoSlash = "Tornado Slash";
    public const string UnlimitedBlades = "Unlimited Blades";

    // csharpier-ignore
    public static readonly SkillPlan[] All =
    [
        //  name             strikes                        from to   thaw    release linger  end      shake
        new(Bash,            [0.52f],                         -1, 5,  0.5f,   0.933f, 0.296f, 0.2f,    "Bash"),
        new(Charge,          [0.37f],                          0, 3,  0.366f, 0.899f, 0,      1.134f) { StrikeSeconds = 0.52f, WorksInAir = true },
        new("Blade Rain",    [0.95f, 1.35f, 1.75f, 2.15f, 2.6f], 0, 13, 0.5f, 2.8f,   0.03f,  0.6146f, "EnergyBurst"),
        new("Fatal Slash",   [3.12f],                         -2, 14, 1.866f, 3.33f,  0.87f,  0.467f,  "FatalSlash") { CutIn = 1 },
        new(Madness,         [.. Every(0.28f, 1.36f, 8), 3.7f, 4], -1, 6.5f, 1.33f, 4.38f, 0, 0.387f,  "Madness") { CutIn = 2 },
        new(RagingForce,     Every(0.17f, 0.79f, 4),          -6, 6,  0.733f, 1.46f,  0.14f,  0.567f,  "RagingForce"),
        new(TornadoSlash,    [1.05f, 1.6f, 2.15f, 2.84f],     -5, 5,  0.833f, 3,      0.2f,   0.567f,  "Shockwave"),
        new(SwordCannon,     Every(0.25f, 1.1f, 3),            0, 16, 1.066f, 1.9333f, 0,     0.2993f, "SwordCannon") { WorksInAir = true },
        new(SwordImpact,     [0.28f, 0.55f, 0.82f],           -3, 5,  0.23f,  1.23f,  0.02f,  0.413f),
        new(UnlimitedBlades, [.. Every(0.15f, 0.8f, 7), 1.9f], -3, 16, 0.6f,  2.5f,   0.3f,   0.367f,  "UnlimitedBlades") { CutIn = 1 },
    ];

    public float StrikeSeconds { get; init; } = 0.08f;

    /// <summary>It can be begun in the air, and then ends with its release and shakes nothing.</summary>
    public bool WorksInAir { get; init; }

    /// <summary>Which of the hero's two banners announces it; 0 for none.</summary>
    public int CutIn { get; init; }

    public static SkillPlan? Find(string name)
    {
        foreach (var plan in All)
            if (plan.Name == name)
                return plan;
        return null;
    }

    // By gender: a man's, a woman's.
    static readonly string[][] DrawnCries =
    [
        [Bash, SwordImpact],
        [Bash, RagingForce],
    ];

    /// <summary>
    /// The cry of a caster of that gender (0 a man, 1 a woman): a woman's Sword Impact, and any skill that the battle
    /// draws, cries one of her gender's two at random; a man's may cry another skill's.
    /// </summary>
    public static string CryFor(string skill, int gender, BattleModeRow rules) =>
        IsDrawn(skill, gender, rules) ? Dice.Pick(DrawnCries[gender == 1 ? 1 : 0])
        : gender == 0 && rules.MaleCryFor(skill) is { } other ? other
        : skill;

    /// <summary>
    /// Whether the battle writes the sound of that cry to the log: every cry named for the caster's gender, where the
    /// battle logs them, but a man's cry of another skill, which is played as it stands.
    /// </summary>
    public static bool LogsCry(string skill, int gender, BattleModeRow rules) =>
        rules.SkillCriesLogged && (IsDrawn(skill, gender, rules) || gender != 0 || rules.MaleCryFor(skill) is null);

    static bool IsDrawn(string skill, int gender, BattleModeRow rules) =>
        (skill == SwordImpact && gender == 1) || Array.IndexOf(rules.DrawnSkillCries, skill) >= 0;

    public string Animation(bool isGrounded) => isGrounded ? $"[Skill] {Name}" : $"[Skill] {Name} Air";

    static float[] Every(float interval, float first, int count) =>
        [.. Enumerable.Range(0, count).Select(i => first + i * interval)];
}
