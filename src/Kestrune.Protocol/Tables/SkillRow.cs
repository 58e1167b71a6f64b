namespace Kestrune.Protocol.Tables;

public enum SkillClass
{
    Active = 1,
    Passive,
    Production,
}

/// <summary>A skill at level 1, and the steps by which each further level raises its values.</summary>
public sealed record SkillRow : ITranslated
{
    /// <summary>In gems.</summary>
    public const int ResetPrice = 50;
    public const int PassiveIntervalSeconds = 1;
    public const int MasteryId = 107;

    const int LevelsPerCostStep = 2;

    /// <summary>Each production skill's member in the reply with their levels, and the key inside it.</summary>
    public static IEnumerable<(string Member, string Key)> ProductionKeys =>
        from skill in GameTables.Skills
        where skill.Type == SkillClass.Production
        select (skill.Key.Replace("_Manufacturing", "_manufacturing"), skill.Key);

    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Its member name in replies.</summary>
    public string Key { get; init; } = "";
    public string Korean { get; init; } = "";
    public SkillClass Type { get; init; }

    /// <summary>The level a character needs to learn it; 0 if nobody can.</summary>
    public int Level { get; init; }

    /// <summary>The id of the skill that leads to it, if any.</summary>
    public int Needs { get; init; }
    public int NeedsLevel { get; init; }

    /// <summary>The skill points that its first level costs.</summary>
    public int Sp { get; init; }
    public int MaxLevel { get; init; }

    /// <summary>1: the damage factor adds to a normal blow; 2: it is the share of one that each hit deals.</summary>
    public int Method { get; init; }
    public int Hits { get; init; }
    public float Damage { get; init; }
    public float DamageStep { get; init; }
    public float Cooldown { get; init; }
    public int Mp { get; init; }
    public int MpStep { get; init; }
    public float Effect { get; init; }
    public float EffectStep { get; init; }
    public string Description { get; init; } = "";
    public string KoreanDescription { get; init; } = "";

    public IEnumerable<(string English, string Korean)> Texts => [(Name, Korean), (Description, KoreanDescription)];

    /// <summary>Gathering grows by use, not by points. Its effect is the proficiency that completes a level.</summary>
    public bool IsMastery => Id == MasteryId;

    public bool IsUnlocked(int characterLevel, Func<int, int> levelOfSkill) =>
        Level > 0 && characterLevel >= Level && levelOfSkill(Needs) >= NeedsLevel;

    /// <summary>The skill points that reaching this level costs.</summary>
    public int CostOf(int level) => IsMastery ? 0 : Sp + (level - 1) / LevelsPerCostStep;

    public float DamageAt(int level) => Damage + DamageStep * (level - 1);

    public int MpAt(int level) => Mp + MpStep * (level - 1);

    public float EffectAt(int level) => Effect + EffectStep * (level - 1);
}
