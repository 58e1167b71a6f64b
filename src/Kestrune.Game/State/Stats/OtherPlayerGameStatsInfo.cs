namespace Kestrune.Game.State.Stats;

/// <summary>The stat totals of an inspected player.</summary>
public sealed class OtherPlayerGameStatsInfo
{
    public void AddGemstoneBonus(int bonusTypeID, float bonusValue) =>
        NotBuilt.Yet("inspected player's totals", quiet: true);
}
