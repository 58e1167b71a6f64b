namespace Kestrune.Protocol.Tables;

/// <summary>The kinds of a defence's rewards, numbered as the result screen picks its icons.</summary>
public enum ChaosReward
{
    LifeFragment = 1,
    Gold,
    Stardust,
    FragmentBox,
    Shield,
    EvolutionStone,
    CompanionSummons,
    Dia,
    DiaPocket,
    DiaBox,
    LevelUpToken,
    RankUpToken,
    AccessorySummons,
}

/// <summary>A reward that every defence reaching a wave earns. Gold and gems name no item.</summary>
public sealed record ChaosRewardRow
{
    public ChaosReward Kind { get; init; }
    public string Item { get; init; } = "";
    public int Wave { get; init; }
    public int Count { get; init; }
}
