using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.State.Stats;

/// <summary>Computes the player's totals. The order of the steps and of their roundings is part of the rules.</summary>
static class StatTotals
{
    const float Percent = 0.01f;

    static GameFormulas Formulas => GameFormulas.Instance;
    static Outfit Worn => EquipmentDataHandlerVer2.Instance.Worn;

    /// <summary>Leaves current HP and MP as they are.</summary>
    public static void Rebuild()
    {
        RebuildAttributes();
        MaxHp = Formulas.PlayerHP(PlayerLevel, Vitality, HpBonus + Tier(TierStat.Hp)) + SkillAdditionalHP;
        MaxMp = Formulas.PlayerMP(PlayerLevel, Intelligence, MpBonus + Tier(TierStat.Mp));
        RebuildAttack();
        RebuildDefense();
    }

    static void RebuildAttributes()
    {
        var skills = SkillsDataHandler.Instance;
        // Kept against the shown rate: the skill list gives a skill not learned yet its first level's rate, which would
        // add strength that the player never learned (fault: a plainly wrong result).
        var training = Round(skills.FindCombatSkill("Physical Training")?.passiveEffectRate ?? 0);
        SkillAdditionalHPRegen = skills.FindCombatSkill("HP Recovery")?.passiveEffectRate ?? 0;

        Strength = training + Formulas.PlayerStr(BaseStrength, StrengthBonus);
        Intelligence = Formulas.PlayerInt(BaseIntelligence, IntelligenceBonus);
        Vitality = Formulas.PlayerVit(BaseVitality, VitalityBonus);
        Dexterity = Formulas.PlayerDex(BaseDexterity, DexterityBonus);
        Agility = Formulas.PlayerAgi(BaseAgility, AgilityBonus);
        CriticalDamage = Formulas.PlayerCritDamage(
            BaseCriticalDamage,
            CriticalDamageBonus + Tier(TierStat.CriticalDamage)
        );
    }

    static void RebuildAttack()
    {
        var weapon = Worn.Weapon.WeaponItemData;
        var min = Formulas.PlayerMinATK(Strength, weapon.attackMinValue) + (int)SkillAdditionalAttack;
        var max = Formulas.PlayerMaxATK(Strength, weapon.attackMaxValue) + (int)SkillAdditionalAttack;

        // Every rate is taken of the maximum, and both ends gain the same.
        var gain = Round(
            AccessoryATK * max
                + GuildATK * max
                + CostumeAtkBonus * max
                + max * Percent * BuffOf(BuffType.ATTACK_MUL)
                + Tier(TierStat.Attack) * max
        );
        AttackMin = Multiplied(min + gain, BuffType.ATTACK_MULTI);
        AttackMax = Multiplied(max + gain, BuffType.ATTACK_MULTI);
    }

    static void RebuildDefense()
    {
        // A gem in the shoes adds no armour points.
        float points = Formulas.PlayerTotalArmorDef(
            WithGem(Worn.Shirt),
            WithGem(Worn.Pants),
            WithGem(Worn.Gauntlet),
            Worn.Shoes.Armor.defValue,
            WithGem(Worn.Helm)
        );
        ArmorPoints = points + (points * AccessoryDefenseBonus + points * GuildDefenseBonus);

        var defense = Formulas.PlayerTotalDefense((int)ArmorPoints);
        defense += Round(BuffOf(BuffType.DEFENSE_MUL) * Percent * defense) + Round(Tier(TierStat.Defense) * defense);
        defense = Multiplied(Multiplied(defense, BuffType.DEFENSE_MULTI), BuffType.DEFENSE_MULTI2);
        Defense = defense + (int)SkillAdditionalDefense;
    }

    static int WithGem(EquipmentSlot slot) => slot.Armor.defValue + Formulas.armorPointsGemstoneBonus(slot.Armor);

    static int Multiplied(int value, BuffType type) => Round((BuffOf(type) * Percent + 1) * value);

    static float BuffOf(BuffType type) => BuffManager.Instance.GetValueOfBuffType(type);

    static float Tier(TierStat stat) => TierOptionDataHandler.Instance.GetActiveOption(stat);

    static int Round(float value) => StatFormulas.Round(value);
}
