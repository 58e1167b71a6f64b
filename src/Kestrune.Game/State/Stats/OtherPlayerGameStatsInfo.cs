using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.State.Stats;

/// <summary>The stat totals of an inspected player.</summary>
public sealed class OtherPlayerGameStatsInfo
{
    public static int otherPlayerBaseStrength,
        otherPlayerBaseIntelligence,
        otherPlayerBaseVitality,
        otherPlayerBaseDexterity,
        otherPlayerLevel;
    public static float otherPlayerBaseAgility,
        otherPlayerBaseCriticalDamage;

    /// <summary>The inspected player's own numbers, from the info-and-stats reply's row.</summary>
    public static void Read(JsonView row)
    {
        (otherPlayerBaseStrength, otherPlayerBaseIntelligence) = (row[Info.Strength].Int, row[Info.Intelligence].Int);
        (otherPlayerBaseVitality, otherPlayerBaseDexterity) = (row[Info.Vitality].Int, row[Info.Dexterity].Int);
        (otherPlayerBaseAgility, otherPlayerBaseCriticalDamage) = (
            row[Info.Agility].Float,
            row[Info.CriticalDamage].Float
        );
        otherPlayerLevel = row[Info.Level].Int;
    }

    public void AddGemstoneBonus(int bonusTypeID, float bonusValue) =>
        NotBuilt.Yet("inspected player's totals", quiet: true);

    public void UpdateStatsInfo(bool isPlayer) => NotBuilt.Yet("inspected player's totals", quiet: true);

    [OnReset]
    static void Reset()
    {
        (otherPlayerBaseStrength, otherPlayerBaseIntelligence, otherPlayerBaseVitality) = (0, 0, 0);
        (otherPlayerBaseDexterity, otherPlayerLevel, otherPlayerBaseAgility, otherPlayerBaseCriticalDamage) = (
            0,
            0,
            0,
            0
        );
    }
}
