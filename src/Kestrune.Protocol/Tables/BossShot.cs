namespace Kestrune.Protocol.Tables;

/// <summary>
/// A fire that a boss's move casts of its own, rather than the shot of its kind: its sheet, its body, where it lands
/// and how many come. It burns through the heroes, and lasts until its frames run out.
/// </summary>
public sealed record BossShot
{
    public static IReadOnlyList<BossShot> All { get; } = CsvTable.Read<BossShot>("boss-shots");

    public string Boss { get; init; } = "";
    public string Move { get; init; } = "";

    /// <summary>The sprite sheet, spread over <see cref="Frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public string Sheet { get; init; } = "";
    public int Frames { get; init; }
    public float FrameSeconds { get; init; }

    /// <summary>Of its round body, which sits <see cref="Drop"/> below where it is put down, before its scale.</summary>
    public float Radius { get; init; }
    public float Drop { get; init; }

    /// <summary>World units a physics step; 0 for a fire that stays where it lands.</summary>
    public float Speed { get; init; }

    /// <summary>One figure for all three axes, or three.</summary>
    public float[] Scale { get; init; } = [1];

    /// <summary>How many come, one at the move's blow and each further one <see cref="Gap"/> seconds after.</summary>
    public int Salvo { get; init; } = 1;
    public float Gap { get; init; }

    /// <summary>How far ahead of the boss the first is put down, each further one as far again; and how high.</summary>
    public float Ahead { get; init; }
    public float Height { get; init; }

    /// <summary>How far one that moves flies.</summary>
    public float? Flies { get; init; }

    /// <summary>The name of its template.</summary>
    public string Template => Boss + Move + TemplateSuffix;

    /// <summary>What every shot's template name ends with.</summary>
    public const string TemplateSuffix = "BulletSprite";

    public static BossShot? Find(string boss, string move)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Boss == boss && All[i].Move == move)
                return All[i];
        return null;
    }

    public static IEnumerable<BossShot> Of(string boss) => All.Where(shot => shot.Boss == boss);
}
