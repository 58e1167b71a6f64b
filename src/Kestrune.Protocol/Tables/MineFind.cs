namespace Kestrune.Protocol.Tables;

/// <summary>What a blow in the cave or the jungle may yield, and how often, by the gathering skill's level.</summary>
public sealed record MineFind
{
    public static IReadOnlyList<MineFind> All { get; } = CsvTable.Read<MineFind>("mine-finds");

    /// <summary>Found in the jungle rather than the cave.</summary>
    public bool Jungle { get; init; }

    /// <summary>A material's item id, <see cref="MiningRules.Key"/>, <see cref="MiningRules.KeyPackage"/> or 0 for nothing.</summary>
    public int Id { get; init; }

    /// <summary>Its share of the draw at skill level 1.</summary>
    public int Weight { get; init; }

    /// <summary>What each further skill level adds to its share: a better tool finds less rock and more ore.</summary>
    public int PerLevel { get; init; }

    public int WeightAt(int skillLevel) => Math.Max(0, Weight + PerLevel * (Math.Max(1, skillLevel) - 1));
}
