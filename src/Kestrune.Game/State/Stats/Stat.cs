namespace Kestrune.Game.State.Stats;

/// <summary>A character's bonuses, changed piece by piece, and the totals that follow from them.</summary>
public abstract class Stat
{
    public abstract void AdditionalBonuses(string nameBonus, float valueBonus);

    public abstract void ReductionBonuses(string nameBonus, float valueBonus);

    public abstract void AccessoryBonuses(AccessoryItem.ItemOptions options, float valueBonus, bool plus);

    public abstract void AddGemstoneBonus(int bonusTypeID, float bonusValue);

    public abstract void SubtractGemstoneBonus(int bonusTypeID, float bonusValue);

    public abstract void UpdateStatsInfo(bool isLevelUp = false);

    /// <summary>Adds a piece's bonus lines and gems.</summary>
    public void PutOn(EquipmentItem piece) => Apply(piece, AdditionalBonuses, AddGemstoneBonus);

    public void TakeOff(EquipmentItem piece) => Apply(piece, ReductionBonuses, SubtractGemstoneBonus);

    /// <summary>Adds an accessory's main option and sub-options.</summary>
    public void PutOn(AccessoryItem accessory) => Apply(accessory, plus: true);

    public void TakeOff(AccessoryItem accessory) => Apply(accessory, plus: false);

    static void Apply(EquipmentItem piece, Action<string, float> line, Action<int, float> gem)
    {
        foreach (var bonus in piece.bonuses)
            line(bonus.name, bonus.stat);
        foreach (var socket in piece.gems)
            gem(socket.gemstoneAttrbID, socket.gemstoneAttrbStat);
    }

    void Apply(AccessoryItem accessory, bool plus)
    {
        foreach (var option in accessory.SubOptions.Prepend(accessory.MainOption))
            AccessoryBonuses(option.OptionKinds, option.Value, plus);
    }
}
