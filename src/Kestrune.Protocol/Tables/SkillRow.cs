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
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Its member name in replies.</summary>
    public string Key { get; init; } = "";
    public string Korean { get; init; } = "";
    public SkillClass Type { get; init; }

    /// <summary>The level a character needs to learn it.</summary>
    public int Level { get; init; }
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

    public float DamageAt(int level) => Damage + DamageStep * (level - 1);

    public int MpAt(int level) => Mp + MpStep * (level - 1);

    public float EffectAt(int level) => Effect + EffectStep * (level - 1);
}
