namespace Kestrune.Game.Modes.Arena;

/// <summary>An arena bot.</summary>
public sealed class AIPlayerData
{
    public OtherGameStatsInfo AIStatInfo { get; } = new();
}

/// <summary>What an opponent brings to a fight.</summary>
public sealed class OtherGameStatsInfo
{
    public List<PetEquipmentSlot> PetEquipSlotList { get; } = [];
}
