namespace Kestrune.Game.State.Buffs;

/// <summary>What an effect changes. The values of the attack, defence, gold and experience types are percentages.</summary>
public enum BuffType
{
    ATTACK_MUL = 101,
    ATTACK_MULTI = 103,
    DEFENSE_MUL = 201,
    DEFENSE_MULTI = 203,
    DEFENSE_MULTI2 = 206,
    GOLDUP = 301,
    KEYUP = 401,
    EXPUP = 501,
    FREEZING = 601,
    DOTDAMAGE = 602,
}

public enum BuffDurationType
{
    NONE,
    COUNTDOWN,
}

/// <summary>What granting a held buff again does to its time: nothing, replace it, or add to it.</summary>
public enum BuffDurationRenewalType
{
    NONE,
    NEW,
    ADD,
}

public readonly record struct BuffData(BuffType type, float value);

/// <summary>A buff that the player holds.</summary>
public sealed class Buff
{
    public int BuffId { get; init; }

    /// <summary>Names its set of effects. The player holds at most one buff for each.</summary>
    public int BuffDataId { get; init; }
    public List<BuffData> BuffData { get; init; } = [];

    /// <summary>Seconds left.</summary>
    public float Duration { get; set; }
    public BuffDurationType DurationType { get; init; }
    public string Description { get; init; } = "";
    public string IconSpriteName { get; init; } = "";

    /// <summary>The server keeps its remaining time.</summary>
    public bool IsServerCheck { get; init; }
    public BuffDurationRenewalType RenewalType { get; init; }

    /// <summary>It survives the bulk removals.</summary>
    public bool Persistence { get; init; }

    /// <summary>A bonus, not a penalty.</summary>
    public bool IsBuff { get; init; }

    public void AddBuffData(BuffType type, float value) => BuffData.Add(new(type, value));
}
