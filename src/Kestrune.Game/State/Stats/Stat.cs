namespace Kestrune.Game.State.Stats;

/// <summary>The bonuses and figures that a stat record keeps as fractions or amounts.</summary>
public enum StatValue
{
    None,
    AdditionalDamage,
    CriticalDamageBonus,
    CriticalRateBonus,
    HpBonus,
    MpBonus,
    AgilityBonus,
    PlayerDefensePercentageBonus,
    DefenseBonus,
    AccessoryATK,
    AccessoryDefenseBonus,
    SkillDamageBonus,
    HitRate,
    StunBonus,
    FreezeBonus,
    PoisonBonus,
    GoldDropBonus,
    ExpBonus,
    Dodge,
    ReturnDamage,
    HpRegenBonus,
    MpRegenBonus,
    CostumeAtkBonus,
    SkillAdditionalAttack,
    SkillAdditionalHPRegen,
    SkillAdditionalHP,
    SkillAdditionalDefense,
    BaseAgility,
    BaseCriticalDamage,
    PlayerMovementSpeed,
    PlayerMovementSpeedTimescale,
    PlayerAttackSpeed,
}

/// <summary>The figures that a stat record keeps in whole points.</summary>
public enum StatWhole
{
    None,
    VitalityBonus,
    IntelligenceBonus,
    StrengthBonus,
    DexterityBonus,
    BaseStrength,
    BaseIntelligence,
    BaseVitality,
    BaseDexterity,
    PlayerLevel,
}

/// <summary>
/// A character's bonuses, changed piece by piece, and the totals that follow from them. The rules are here once; a
/// record only says where each value lives.
/// </summary>
public abstract class Stat
{
    const float Percent = 0.01f;

    /// <summary>Where the value lives; <see cref="StatValue.None"/> is a place that nothing reads.</summary>
    public abstract ref float Value(StatValue which);

    public abstract ref int Whole(StatWhole which);

    /// <summary>What the gems of bonus 1 and 2 add to, which differs between records; the rest add alike.</summary>
    protected virtual StatValue GemOne => StatValue.None;
    protected virtual StatValue GemTwo => StatValue.None;

    public abstract void UpdateStatsInfo(bool isLevelUp = false);

    /// <summary>Adds a named bonus of an item's lines; nothing for an unknown name or a value that is not above 0.</summary>
    public void AdditionalBonuses(string nameBonus, float valueBonus) => ChangeNamed(nameBonus, valueBonus, 1);

    public void ReductionBonuses(string nameBonus, float valueBonus) => ChangeNamed(nameBonus, valueBonus, -1);

    /// <param name="valueBonus">A percentage: 5 is 0.05.</param>
    /// <param name="plus">Adds; else takes away, never below 0.</param>
    public void AccessoryBonuses(AccessoryItem.ItemOptions options, float valueBonus, bool plus)
    {
        ref var bonus = ref Value(AccessoryTarget(options));
        var amount = valueBonus * Percent;
        bonus = plus ? bonus + amount : Math.Max(bonus - amount, 0);
    }

    public void AddGemstoneBonus(int bonusTypeID, float bonusValue) => ChangeGem(bonusTypeID, bonusValue, 1);

    public void SubtractGemstoneBonus(int bonusTypeID, float bonusValue) => ChangeGem(bonusTypeID, bonusValue, -1);

    /// <summary>Adds a piece's bonus lines and gems.</summary>
    public void PutOn(EquipmentItem piece) => Apply(piece, AdditionalBonuses, AddGemstoneBonus);

    public void TakeOff(EquipmentItem piece) => Apply(piece, ReductionBonuses, SubtractGemstoneBonus);

    /// <summary>Adds an accessory's main option and sub-options.</summary>
    public void PutOn(AccessoryItem accessory) => Apply(accessory, plus: true);

    public void TakeOff(AccessoryItem accessory) => Apply(accessory, plus: false);

    // Names are matched exactly; attributes, agility among them, change in whole points.
    void ChangeNamed(string? name, float value, int sign)
    {
        if (string.IsNullOrEmpty(name) || value <= 0)
            return;
        var (place, whole) = NamedTarget(name);
        if (whole != StatWhole.None)
            Whole(whole) += sign * (int)value;
        else if (place == StatValue.AgilityBonus)
            Value(place) += sign * (int)value;
        else
            Value(place) += sign * value;
    }

    void ChangeGem(int id, float value, int sign)
    {
        if (value > 0)
            Value(GemTarget(id)) += sign * value;
    }

    StatValue GemTarget(int id) =>
        id switch
        {
            1 => GemOne,
            2 => GemTwo,
            4 => StatValue.CriticalDamageBonus,
            5 => StatValue.SkillDamageBonus,
            6 => StatValue.StunBonus,
            7 => StatValue.FreezeBonus,
            8 => StatValue.PoisonBonus,
            10 => StatValue.Dodge,
            11 => StatValue.MpBonus,
            12 => StatValue.MpRegenBonus,
            13 => StatValue.GoldDropBonus,
            14 => StatValue.ExpBonus,
            15 => StatValue.HpBonus,
            16 => StatValue.HpRegenBonus,
            17 => StatValue.ReturnDamage,
            _ => StatValue.None,
        };

    static (StatValue Value, StatWhole Whole) NamedTarget(string name) =>
        name switch
        {
            "ADD_DMG" => (StatValue.AdditionalDamage, StatWhole.None),
            "CRIT_DMG" => (StatValue.CriticalDamageBonus, StatWhole.None),
            "CRIT_RATE" => (StatValue.CriticalRateBonus, StatWhole.None),
            "HP" => (StatValue.HpBonus, StatWhole.None),
            "MP" => (StatValue.MpBonus, StatWhole.None),
            "VIT" => (StatValue.None, StatWhole.VitalityBonus),
            "INT" => (StatValue.None, StatWhole.IntelligenceBonus),
            "STR" => (StatValue.None, StatWhole.StrengthBonus),
            "DEX" => (StatValue.None, StatWhole.DexterityBonus),
            "AGI" => (StatValue.AgilityBonus, StatWhole.None),
            "RED_DMG" => (StatValue.PlayerDefensePercentageBonus, StatWhole.None),
            "DEF" => (StatValue.DefenseBonus, StatWhole.None),
            _ => (StatValue.None, StatWhole.None),
        };

    static StatValue AccessoryTarget(AccessoryItem.ItemOptions option) =>
        option switch
        {
            AccessoryItem.ItemOptions.ATK => StatValue.AccessoryATK,
            AccessoryItem.ItemOptions.DEF => StatValue.AccessoryDefenseBonus,
            AccessoryItem.ItemOptions.HP => StatValue.HpBonus,
            AccessoryItem.ItemOptions.MP => StatValue.MpBonus,
            AccessoryItem.ItemOptions.Critical => StatValue.CriticalRateBonus,
            AccessoryItem.ItemOptions.CriticalATK => StatValue.CriticalDamageBonus,
            AccessoryItem.ItemOptions.SkillATK => StatValue.SkillDamageBonus,
            AccessoryItem.ItemOptions.HitRate => StatValue.HitRate,
            AccessoryItem.ItemOptions.Stun => StatValue.StunBonus,
            AccessoryItem.ItemOptions.Freezing => StatValue.FreezeBonus,
            AccessoryItem.ItemOptions.Poison => StatValue.PoisonBonus,
            AccessoryItem.ItemOptions.GoldBonus => StatValue.GoldDropBonus,
            AccessoryItem.ItemOptions.ExperienceBonus => StatValue.ExpBonus,
            AccessoryItem.ItemOptions.Dodge => StatValue.Dodge,
            AccessoryItem.ItemOptions.DamageReflex => StatValue.ReturnDamage,
            _ => StatValue.None,
        };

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
