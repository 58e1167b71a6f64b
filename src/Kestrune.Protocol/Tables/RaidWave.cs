namespace Kestrune.Protocol.Tables;

/// <summary>
/// A kind of monster in the raid: how many of it each of the four wave positions brings, and its numbers there. Lengths
/// are in the raid field's pixels.
/// </summary>
public sealed record RaidWave
{
    public const int Positions = 4;

    /// <summary>The most monsters that one wave position places.</summary>
    public const int MostInPosition = 7;

    public static IReadOnlyList<RaidWave> All { get; } = CsvTable.Read<RaidWave>("raid-waves");

    /// <summary>As the monster table lists it; its template is this and "Boss", its body this without blanks.</summary>
    public string Kind { get; init; } = "";

    /// <summary>The raid boss, whose fall wins the raid.</summary>
    public bool Boss { get; init; }

    /// <summary>How many times its stage figure it stands.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>How many of it each wave position places.</summary>
    public int[] Waves { get; init; } = [];

    public int Level { get; init; }
    public int Hp { get; init; }
    public int AttackMin { get; init; }
    public int AttackMax { get; init; }
    public int Defense { get; init; }

    /// <summary>A step of its walk is 50 times this.</summary>
    public float Speed { get; init; }
    public float SpeedScale { get; init; } = 1;
    public float AttackSpeedScale { get; init; } = 1;

    public float Attack1Range { get; init; }
    public float Attack2Range { get; init; }
    public float Attack3Range { get; init; }
    public float SkillRange { get; init; }

    /// <summary>The weights of its draw of an attack.</summary>
    public float Attack1Odds { get; init; }
    public float Attack2Odds { get; init; }
    public float Attack3Odds { get; init; }
    public float Attack4Odds { get; init; }
    public float SkillOdds { get; init; }

    public string Template => Kind + "Boss";

    /// <summary>The name of the body under its template's root, which the raid's rules go by.</summary>
    public string Body => Kind.Replace(" ", "");

    public int CountAt(int position) => position >= 0 && position < Waves.Length ? Waves[position] : 0;

    public static RaidWave? Find(string kind)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Kind == kind)
                return All[i];
        return null;
    }
}
