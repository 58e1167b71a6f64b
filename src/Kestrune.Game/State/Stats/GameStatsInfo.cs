using static Kestrune.Game.Items.Records.AccessoryItem;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.State.Stats;

/// <summary>The signed-in player's bonuses and totals. They live in <see cref="GameInformation"/>; this holds nothing.</summary>
public sealed class GameStatsInfo : Stat
{
    const float Percent = 0.01f;

    // Where a change to a bonus that does not exist goes.
    static float nowhere;

    public override void AdditionalBonuses(string nameBonus, float valueBonus) =>
        ChangeNamed(nameBonus, Math.Max(valueBonus, 0));

    public override void ReductionBonuses(string nameBonus, float valueBonus) =>
        ChangeNamed(nameBonus, -Math.Max(valueBonus, 0));

    public override void AddGemstoneBonus(int bonusTypeID, float bonusValue) =>
        GemBonus(bonusTypeID) += Math.Max(bonusValue, 0);

    public override void SubtractGemstoneBonus(int bonusTypeID, float bonusValue) =>
        GemBonus(bonusTypeID) -= Math.Max(bonusValue, 0);

    public override void AccessoryBonuses(ItemOptions options, float valueBonus, bool plus)
    {
        ref var bonus = ref AccessoryBonus(options);
        var amount = valueBonus * Percent;
        bonus = plus ? bonus + amount : Math.Max(bonus - amount, 0);
    }

    /// <summary>Rebuilds the totals and refills MP; HP too, unless it is a level-up.</summary>
    public override void UpdateStatsInfo(bool isLevelUp = false)
    {
        StatTotals.Rebuild();
        if (!isLevelUp)
            CurHp = MaxHp;
        CurMp = MaxMp;
        StateViews.RefreshLobbyBars();
    }

    static void ChangeNamed(string name, float amount)
    {
        var whole = (int)amount;
        _ = name switch
        {
            "ADD_DMG" => AdditionalDamage += amount,
            "CRIT_DMG" => CriticalDamageBonus += amount,
            "CRIT_RATE" => Stored.CriticalRateBonus += amount,
            "HP" => HpBonus += amount,
            "MP" => MpBonus += amount,
            "VIT" => VitalityBonus += whole,
            "INT" => IntelligenceBonus += whole,
            "STR" => StrengthBonus += whole,
            "DEX" => DexterityBonus += whole,
            "AGI" => AgilityBonus += whole,
            "RED_DMG" => PlayerDefensePercentageBonus += amount,
            "DEF" => DefenseBonus += amount,
            _ => 0,
        };
    }

    static ref float AccessoryBonus(ItemOptions option)
    {
        switch (option)
        {
            case ItemOptions.ATK:
                return ref AccessoryATK;
            case ItemOptions.DEF:
                return ref AccessoryDefenseBonus;
            case ItemOptions.HP:
                return ref HpBonus;
            case ItemOptions.MP:
                return ref MpBonus;
            case ItemOptions.Critical:
                return ref Stored.CriticalRateBonus;
            case ItemOptions.CriticalATK:
                return ref CriticalDamageBonus;
            case ItemOptions.SkillATK:
                return ref Stored.SkillDamageBonus;
            case ItemOptions.HitRate:
                return ref Stored.HitRate;
            case ItemOptions.Stun:
                return ref Stored.StunBonus;
            case ItemOptions.Freezing:
                return ref Stored.FreezeBonus;
            case ItemOptions.Poison:
                return ref Stored.PoisonBonus;
            case ItemOptions.GoldBonus:
                return ref GoldDropBonus;
            case ItemOptions.ExperienceBonus:
                return ref ExpBonus;
            case ItemOptions.Dodge:
                return ref Dodge;
            case ItemOptions.DamageReflex:
                return ref Stored.ReturnDamage;
            default:
                return ref nowhere;
        }
    }

    static ref float GemBonus(int attributeId)
    {
        switch (attributeId)
        {
            case 1:
                return ref CostumeAtkBonus;
            case 4:
                return ref CriticalDamageBonus;
            case 5:
                return ref Stored.SkillDamageBonus;
            case 6:
                return ref Stored.StunBonus;
            case 7:
                return ref Stored.FreezeBonus;
            case 8:
                return ref Stored.PoisonBonus;
            case 10:
                return ref Dodge;
            case 11:
                return ref MpBonus;
            case 12:
                return ref Stored.MpRegenBonus;
            case 13:
                return ref GoldDropBonus;
            case 14:
                return ref ExpBonus;
            case 15:
                return ref HpBonus;
            case 16:
                return ref Stored.HpRegenBonus;
            case 17:
                return ref Stored.ReturnDamage;
            default:
                return ref nowhere;
        }
    }
}
