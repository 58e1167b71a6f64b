/*
 * Works out what an inspected player's stats come to, in three stages: Read takes the bases from
 * the reply, the bonus methods add up gear, gems and skills, and UpdateStatsInfo turns both into
 * totals using GameFormulas and the worn outfit. Changing a base, a bonus or the outfit leaves the
 * totals stale until the next update. All instances share one set of numbers, so ClearBonuses must
 * run before another player's bonuses are added.
 */
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.State.Stats;

/// <summary>
/// The stat totals of the one player being inspected. Everything is static; an instance only calls the operations.
/// Unlike the player's own totals, no tier option, buff, accessory, guild or costume share enters.
/// </summary>
public sealed class OtherPlayerGameStatsInfo
{
    /// <summary>
    /// Read sets it, and the HP and MP maxima depend on it, so Read has to come before an update.
    /// </summary>
    public static int otherPlayerLevel;

    // The bases, which the info-and-stats reply gives.
    public static int otherPlayerBaseStrength { get; set; }
    public static int otherPlayerBaseIntelligence { get; set; }
    public static int otherPlayerBaseVitality { get; set; }
    public static int otherPlayerBaseDexterity { get; set; }
    public static float otherPlayerBaseAgility { get; set; }
    public static float otherPlayerBaseCriticalDamage { get; set; }

    /// <summary>Nothing here writes it.</summary>
    public static int otherPlayerBaseDodge { get; set; }

    /// <summary>Nothing here writes it.</summary>
    public static int otherPlayerBaseCriticalRate { get; set; }

    // The bonuses of gear, gems and skills, which each inspection clears first.
    public static float otherPlayerDefenseBonus { get; set; }
    /// <summary>
    /// Takes both the "HP" bonus and gem attribute 15, and goes into the HP formula, unlike
    /// otherPlayerSkillAdditionalHP, which is added to the formula's result.
    /// </summary>
    public static float otherPlayerHpBonus { get; set; }
    public static float otherPlayerMpBonus { get; set; }
    public static int otherPlayerVitalityBonus { get; set; }
    public static int otherPlayerIntelligenceBonus { get; set; }
    public static float otherPlayerAgilityBonus { get; set; }
    public static int otherPlayerDexterityBonus { get; set; }
    public static int otherPlayerStrengthBonus { get; set; }
    public static float otherPlayerDodge { get; set; }
    public static float otherPlayerDodgeBonus { get; set; }
    public static float otherPlayerCriticalRateBonus { get; set; }
    /// <summary>
    /// Fed by the "CRIT_DMG" bonus and by gem attribute 4 alike, so the two sources cannot be told
    /// apart afterwards.
    /// </summary>
    public static float otherPlayerCriticalDamageBonus { get; set; }
    public static float otherPlayerHpRegenBonus { get; set; }
    public static float otherPlayerMpRegenBonus { get; set; }
    public static float otherPlayerGoldDropBonus { get; set; }
    public static float otherPlayerExpBonus { get; set; }
    public static float otherPlayerSkillDamageBonus { get; set; }
    public static float otherPlayerReturnDamage { get; set; }
    public static float otherPlayerPoisonBonus { get; set; }
    public static float otherPlayerFreezeBonus { get; set; }
    public static float otherPlayerStunBonus { get; set; }
    public static float otherPlayerHitRate { get; set; }
    public static float otherPlayerAdditionalDamage { get; set; }
    public static float otherPlayerPlayerDefensePercentageBonus { get; set; }
    public static float otherPlayerSkillAdditionalHP { get; set; }
    /// <summary>
    /// Loses its fraction in an update and is then added to the minimum and maximum attack equally.
    /// </summary>
    public static float otherPlayerSkillAdditionalAttack { get; set; }
    public static float otherPlayerSkillAdditionalHPRegen { get; set; }
    /// <summary>
    /// Loses its fraction too, and is added after the armour has gone through the defence formula.
    /// </summary>
    public static float otherPlayerSkillAdditionalDefense { get; set; }

    /// <summary>Nothing here writes these.</summary>
    public static int otherPlayerBonusWeapon { get; set; }

    public static int otherPlayerCritical { get; set; }
    public static float otherPlayerAttackSpeed { get; set; }

    // The totals, which only an update writes.
    public static float otherPlayerCurHp { get; set; }
    public static float otherPlayerMaxHp { get; set; }
    public static float otherPlayerCurMp { get; set; }
    public static float otherPlayerMaxMp { get; set; }
    public static int otherPlayerStrength { get; set; }
    public static int otherPlayerIntelligence { get; set; }
    public static int otherPlayerVitality { get; set; }
    public static int otherPlayerDexterity { get; set; }
    public static float otherPlayerAgility { get; set; }
    public static float otherPlayerCriticalDamage { get; set; }
    public static int otherPlayerAttackMin { get; set; }
    public static int otherPlayerAttackMax { get; set; }
    /// <summary>
    /// Holds a whole number although it is a float, since the formula behind it adds up integers.
    /// </summary>
    public static float otherPlayerArmorPoints { get; set; }
    public static int otherPlayerDefense { get; set; }

    /// <summary>The class rank title of a ranking profile.</summary>
    public static string otherPlayerClassRank { get; set; } = "";

    static GameFormulas Formulas => GameFormulas.Instance;
    /// <summary>
    /// Looked up on each use, so an update sees the outfit as it is at that moment; the inspected
    /// player's gear must be in place by then.
    /// </summary>
    static Outfit Other => EquipmentDataHandlerVer2.Instance.Other;

    /// <summary>The inspected player's own numbers, from the info-and-stats reply's row.</summary>
    public static void Read(JsonView row)
    {
        (otherPlayerBaseStrength, otherPlayerBaseIntelligence) = (row[Info.Strength].Int, row[Info.Intelligence].Int);
        (otherPlayerBaseVitality, otherPlayerBaseDexterity) = (row[Info.Vitality].Int, row[Info.Dexterity].Int);
        (otherPlayerBaseAgility, otherPlayerBaseCriticalDamage) = (
            row[Info.Agility].Float,
            row[Info.CriticalDamage].Float
        );
        // The row gives bases alone; bonuses and totals keep their earlier values until
        // ClearBonuses and UpdateStatsInfo run.
        otherPlayerLevel = row[Info.Level].Int;
    }

    /// <summary>Rebuilds the totals from the bases, the bonuses and what the inspected player wears; MP always refills.</summary>
    public void UpdateStatsInfo(bool isLevelUp)
    {
        // The attributes are totalled first because the lines below read them: vitality for HP,
        // intelligence for MP and strength for attack.
        otherPlayerStrength = Formulas.PlayerStr(otherPlayerBaseStrength, otherPlayerStrengthBonus);
        otherPlayerIntelligence = Formulas.PlayerInt(otherPlayerBaseIntelligence, otherPlayerIntelligenceBonus);
        otherPlayerVitality = Formulas.PlayerVit(otherPlayerBaseVitality, otherPlayerVitalityBonus);
        otherPlayerDexterity = Formulas.PlayerDex(otherPlayerBaseDexterity, otherPlayerDexterityBonus);
        otherPlayerAgility = Formulas.PlayerAgi(otherPlayerBaseAgility, otherPlayerAgilityBonus);
        otherPlayerCriticalDamage = Formulas.PlayerCritDamage(
            otherPlayerBaseCriticalDamage,
            otherPlayerCriticalDamageBonus
        );

        // The skill's extra HP is added outside the formula, so neither level nor vitality scales
        // it.
        otherPlayerMaxHp =
            Formulas.PlayerHP(otherPlayerLevel, otherPlayerVitality, otherPlayerHpBonus) + otherPlayerSkillAdditionalHP;
        // On a level-up the current HP stays as it was, even though the maximum has just been
        // recalculated.
        if (!isLevelUp)
            otherPlayerCurHp = otherPlayerMaxHp;
        // One assignment sets both, so current MP equals the new maximum whatever isLevelUp says.
        otherPlayerMaxMp = otherPlayerCurMp = Formulas.PlayerMP(
            otherPlayerLevel,
            otherPlayerIntelligence,
            otherPlayerMpBonus
        );

        var weapon = Other.Weapon.WeaponItemData;
        // The gem bonus is worked out once from the weapon's mean attack and shared by both ends,
        // so it shifts the range without widening it. With attack 100 to 140, a gem stat of 0.25
        // and 5.8 from skills, 5 + 30 adds 35 to each.
        var added = (int)otherPlayerSkillAdditionalAttack + Formulas.WeaponGemstoneBonusAttack(weapon);
        // Strength and the weapon go through the attack formula first, so the formula does not
        // scale the added part.
        otherPlayerAttackMin = Formulas.PlayerMinATK(otherPlayerStrength, weapon.attackMinValue) + added;
        otherPlayerAttackMax = Formulas.PlayerMaxATK(otherPlayerStrength, weapon.attackMaxValue) + added;

        // A gem in the shoes adds no armour points, and the base defence from strength does not enter.
        otherPlayerArmorPoints = Formulas.PlayerTotalArmorDef(
            WithGem(Other.Shirt),
            WithGem(Other.Pants),
            WithGem(Other.Gauntlet),
            Other.Shoes.Armor.defValue,
            WithGem(Other.Helm)
        );
        // The armour sum goes through the defence formula, and the skill's share is added to the
        // result. otherPlayerDefenseBonus does not enter.
        otherPlayerDefense =
            Formulas.PlayerTotalDefense((int)otherPlayerArmorPoints) + (int)otherPlayerSkillAdditionalDefense;
    }

    /// <summary>
    /// Takes effect at the next UpdateStatsInfo. Zero and negative values are ignored, so this
    /// method can only raise a bonus.
    /// </summary>
    public void AdditionalBonuses(string nameBonus, float valueBonus)
    {
        if (valueBonus > 0)
            ChangeNamed(nameBonus, valueBonus);
    }

    /// <summary>
    /// Undoes AdditionalBonuses when given the same name and value. The value is passed as a
    /// positive number and negated here. There is no floor at 0, so taking off more than was added
    /// leaves the bonus negative.
    /// </summary>
    public void ReductionBonuses(string nameBonus, float valueBonus)
    {
        if (valueBonus > 0)
            ChangeNamed(nameBonus, -valueBonus);
    }

    /// <summary>The attack gem (1), the critical one (3) and the armour one (9) enter through the pieces instead.</summary>
    public void AddGemstoneBonus(int bonusTypeID, float bonusValue)
    {
        // Attribute 1 is stopped here, whereas 3 and 9 pass this check and then match no arm in
        // ChangeGem; none of the three changes a bonus.
        if (bonusTypeID >= 2 && bonusValue > 0)
            ChangeGem(bonusTypeID, bonusValue);
    }

    /// <summary>
    /// The mirror of AddGemstoneBonus, with the same checks, so an attribute that was not added is
    /// not taken off either.
    /// </summary>
    public void SubtractGemstoneBonus(int bonusTypeID, float bonusValue)
    {
        if (bonusTypeID >= 2 && bonusValue > 0)
            ChangeGem(bonusTypeID, -bonusValue);
    }

    /// <summary>Adds to <paramref name="defense"/> the accessory's defence sub-options.</summary>
    public void AccessoryDEF(AccessoryItem accessory, ref float defense)
    {
        // Adds to the caller's variable and leaves the shared bonuses alone. Several defence
        // options add up, and with none the variable keeps its value.
        foreach (var option in accessory.SubOptions)
            if (option.OptionKinds == AccessoryItem.ItemOptions.DEF)
                defense += option.Value;
    }

    /// <summary>A new inspection starts with no bonus of gear, gems or skills, so the last player's do not stay.</summary>
    public static void ClearBonuses()
    {
        (otherPlayerDefenseBonus, otherPlayerHpBonus, otherPlayerMpBonus, otherPlayerAgilityBonus) = (0, 0, 0, 0);
        (otherPlayerVitalityBonus, otherPlayerIntelligenceBonus) = (0, 0);
        (otherPlayerDexterityBonus, otherPlayerStrengthBonus) = (0, 0);
        (otherPlayerDodge, otherPlayerDodgeBonus, otherPlayerCriticalRateBonus) = (0, 0, 0);
        (otherPlayerCriticalDamageBonus, otherPlayerHpRegenBonus, otherPlayerMpRegenBonus) = (0, 0, 0);
        (otherPlayerGoldDropBonus, otherPlayerExpBonus, otherPlayerSkillDamageBonus) = (0, 0, 0);
        (otherPlayerReturnDamage, otherPlayerPoisonBonus, otherPlayerFreezeBonus) = (0, 0, 0);
        (otherPlayerStunBonus, otherPlayerHitRate, otherPlayerAdditionalDamage) = (0, 0, 0);
        otherPlayerPlayerDefensePercentageBonus = 0;
        (otherPlayerSkillAdditionalHP, otherPlayerSkillAdditionalAttack) = (0, 0);
        (otherPlayerSkillAdditionalHPRegen, otherPlayerSkillAdditionalDefense) = (0, 0);
    }

    /// <summary>
    /// Returns every static number to 0 and the class rank to empty text. A new static property
    /// must be added here, or to ClearBonuses if it is a bonus, or its value outlives the reset.
    /// </summary>
    [OnReset]
    static void Reset()
    {
        // Covers the bonuses, so the assignments below deal with the level, the bases, the totals
        // and the rest.
        ClearBonuses();
        otherPlayerLevel = 0;
        (otherPlayerBaseStrength, otherPlayerBaseIntelligence, otherPlayerBaseVitality) = (0, 0, 0);
        (otherPlayerBaseDexterity, otherPlayerBaseAgility, otherPlayerBaseCriticalDamage) = (0, 0, 0);
        (otherPlayerBaseDodge, otherPlayerBaseCriticalRate, otherPlayerBonusWeapon, otherPlayerCritical) = (0, 0, 0, 0);
        (otherPlayerAttackSpeed, otherPlayerCurHp, otherPlayerMaxHp, otherPlayerCurMp, otherPlayerMaxMp) = (
            0,
            0,
            0,
            0,
            0
        );
        (otherPlayerStrength, otherPlayerIntelligence, otherPlayerVitality, otherPlayerDexterity) = (0, 0, 0, 0);
        (otherPlayerAgility, otherPlayerCriticalDamage, otherPlayerAttackMin, otherPlayerAttackMax) = (0, 0, 0, 0);
        (otherPlayerArmorPoints, otherPlayerDefense, otherPlayerClassRank) = (0, 0, "");
    }

    /// <summary>
    /// The gem's part is taken from the piece's own defence and added to it. Defence 101 with a gem
    /// stat of 0.25 gives 25.25, rounded up to 26, so the piece counts as 127.
    /// </summary>
    static int WithGem(EquipmentSlot slot) => slot.Armor.defValue + Formulas.armorPointsGemstoneBonus(slot.Armor);

    // Names are matched exactly, so "agi" is no bonus; attributes take whole points only.
    static void ChangeNamed(string? name, float amount)
    {
        // The cast cuts towards zero on both sides, so adding 2.7 gives 2 points and reducing by
        // 2.7 takes the same 2 back. Agility uses the whole amount as well, although its property
        // is a float.
        var whole = (int)amount;
        // The switch runs for its assignments and its result is discarded; an unknown or null name
        // reaches the last arm and changes nothing.
        _ = name switch
        {
            "ADD_DMG" => otherPlayerAdditionalDamage += amount,
            "CRIT_DMG" => otherPlayerCriticalDamageBonus += amount,
            "CRIT_RATE" => otherPlayerCriticalRateBonus += amount,
            "HP" => otherPlayerHpBonus += amount,
            "MP" => otherPlayerMpBonus += amount,
            "RED_DMG" => otherPlayerPlayerDefensePercentageBonus += amount,
            "DEF" => otherPlayerDefenseBonus += amount,
            "VIT" => otherPlayerVitalityBonus += whole,
            "INT" => otherPlayerIntelligenceBonus += whole,
            "STR" => otherPlayerStrengthBonus += whole,
            "DEX" => otherPlayerDexterityBonus += whole,
            "AGI" => otherPlayerAgilityBonus += whole,
            _ => 0,
        };
    }

    /// <summary>
    /// Adds the full fractional amount, with no cut to whole points. HP (15), MP (11) and critical
    /// damage (4) go into the same properties as the named bonuses. A number without an arm changes
    /// nothing, so a new gem attribute needs one here, and a property that ClearBonuses empties.
    /// </summary>
    static void ChangeGem(int attributeId, float amount) =>
        _ = attributeId switch
        {
            2 => otherPlayerHitRate += amount,
            4 => otherPlayerCriticalDamageBonus += amount,
            5 => otherPlayerSkillDamageBonus += amount,
            6 => otherPlayerStunBonus += amount,
            7 => otherPlayerFreezeBonus += amount,
            8 => otherPlayerPoisonBonus += amount,
            10 => otherPlayerDodge += amount,
            11 => otherPlayerMpBonus += amount,
            12 => otherPlayerMpRegenBonus += amount,
            13 => otherPlayerGoldDropBonus += amount,
            14 => otherPlayerExpBonus += amount,
            15 => otherPlayerHpBonus += amount,
            16 => otherPlayerHpRegenBonus += amount,
            17 => otherPlayerReturnDamage += amount,
            _ => 0,
        };
}
