/*
 * Gives names to one opponent's numbers, over two kinds of storage. A property that calls Value or
 * Whole reads and assigns through a reference into the record's own arrays, so a change made by
 * enum key shows in the property at once, and the reverse; an auto-property has no key and is
 * reached by its name alone. UpdateStatsInfo turns the level, bases and bonuses into totals, and
 * SetAIProperties then copies some of those into the combat record, so inputs must be in place
 * before the first and totals before the second.
 */
namespace Kestrune.Game.Modes.Arena.Bots;

// The record's figures. Those that the shared rules change live in its value store; the rest are its own.
public sealed partial class OtherGameStatsInfo
{
    public bool isFromTitleScreen { get; set; }
    public bool isFromGameSettings { get; set; }
    public bool InBattleArea { get; set; }

    /// <summary>
    /// A share of the armour, not points: with armour 200, a value of 0.05 adds 10 to ArmorPoints.
    /// </summary>
    public float GuildDefenseBonus { get; set; }
    /// <summary>
    /// Also a share, taken of the plain armour and not of the guild's gain: 200 with 0.1 here and
    /// 0.05 from the guild gives 200 + 20 + 10 = 230.
    /// </summary>
    public float AccessoryDefenseBonus
    {
        get => Value(StatValue.AccessoryDefenseBonus);
        set => Value(StatValue.AccessoryDefenseBonus) = value;
    }
    public float DefenseBonus
    {
        get => Value(StatValue.DefenseBonus);
        set => Value(StatValue.DefenseBonus) = value;
    }
    /// <summary>
    /// UpdateStatsInfo sets this together with MaxHp, so computing the totals again refills a
    /// wounded opponent.
    /// </summary>
    public float CurHp { get; set; }
    /// <summary>
    /// The combat record takes its HP from here when SetAIProperties runs; a later change does not
    /// reach it until that runs again.
    /// </summary>
    public float MaxHp { get; set; }
    public float HpBonus
    {
        get => Value(StatValue.HpBonus);
        set => Value(StatValue.HpBonus) = value;
    }
    public float CurMp { get; set; }
    /// <summary>
    /// Unlike MaxHp, this gets no flat addition from skills.
    /// </summary>
    public float MaxMp { get; set; }
    public float MpBonus
    {
        get => Value(StatValue.MpBonus);
        set => Value(StatValue.MpBonus) = value;
    }
    /// <summary>
    /// A result of BaseAgility and AgilityBonus: a value written here lasts until the next
    /// UpdateStatsInfo, so a lasting change belongs in those two.
    /// </summary>
    public float Agility { get; set; }
    public float Dodge
    {
        get => Value(StatValue.Dodge);
        set => Value(StatValue.Dodge) = value;
    }
    public float CriticalDamage { get; set; }
    public float BaseAgility
    {
        get => Value(StatValue.BaseAgility);
        set => Value(StatValue.BaseAgility) = value;
    }
    public float BaseCriticalDamage
    {
        get => Value(StatValue.BaseCriticalDamage);
        set => Value(StatValue.BaseCriticalDamage) = value;
    }
    public float AgilityBonus
    {
        get => Value(StatValue.AgilityBonus);
        set => Value(StatValue.AgilityBonus) = value;
    }
    public float DodgeBonus { get; set; }
    public float CriticalRateBonus
    {
        get => Value(StatValue.CriticalRateBonus);
        set => Value(StatValue.CriticalRateBonus) = value;
    }
    public float CriticalDamageBonus
    {
        get => Value(StatValue.CriticalDamageBonus);
        set => Value(StatValue.CriticalDamageBonus) = value;
    }
    public float HpRegenBonus
    {
        get => Value(StatValue.HpRegenBonus);
        set => Value(StatValue.HpRegenBonus) = value;
    }
    public float MpRegenBonus
    {
        get => Value(StatValue.MpRegenBonus);
        set => Value(StatValue.MpRegenBonus) = value;
    }
    public float GoldDropBonus
    {
        get => Value(StatValue.GoldDropBonus);
        set => Value(StatValue.GoldDropBonus) = value;
    }
    public float ExpBonus
    {
        get => Value(StatValue.ExpBonus);
        set => Value(StatValue.ExpBonus) = value;
    }
    public float SkillDamageBonus
    {
        get => Value(StatValue.SkillDamageBonus);
        set => Value(StatValue.SkillDamageBonus) = value;
    }
    public float AttackSpeed { get; set; }
    public float ReturnDamage
    {
        get => Value(StatValue.ReturnDamage);
        set => Value(StatValue.ReturnDamage) = value;
    }
    public float ArmorPoints { get; set; }
    /// <summary>
    /// Reaches the fight as the combat record's PoisonRate; FreezeBonus and StunBonus become rates
    /// there in the same way.
    /// </summary>
    public float PoisonBonus
    {
        get => Value(StatValue.PoisonBonus);
        set => Value(StatValue.PoisonBonus) = value;
    }
    public float FreezeBonus
    {
        get => Value(StatValue.FreezeBonus);
        set => Value(StatValue.FreezeBonus) = value;
    }
    public float StunBonus
    {
        get => Value(StatValue.StunBonus);
        set => Value(StatValue.StunBonus) = value;
    }
    /// <summary>
    /// GemTwo names this slot, so gems of bonus 2 raise it; UpdateStatsInfo does not recompute it.
    /// </summary>
    public float HitRate
    {
        get => Value(StatValue.HitRate);
        set => Value(StatValue.HitRate) = value;
    }
    public float Fees { get; set; }
    public float AdditionalDamage
    {
        get => Value(StatValue.AdditionalDamage);
        set => Value(StatValue.AdditionalDamage) = value;
    }
    /// <summary>
    /// A share of AttackMax that is added to both ends: attack 100 to 200 with 0.1 becomes 120 to
    /// 220, not 110 to 220.
    /// </summary>
    public float AccessoryATK
    {
        get => Value(StatValue.AccessoryATK);
        set => Value(StatValue.AccessoryATK) = value;
    }
    /// <summary>
    /// Added to the accessory's share before one rounding, so two fractions can make a whole point
    /// together.
    /// </summary>
    public float GuildATK { get; set; }
    public float PlayerDefensePercentageBonus
    {
        get => Value(StatValue.PlayerDefensePercentageBonus);
        set => Value(StatValue.PlayerDefensePercentageBonus) = value;
    }
    public float PlayerMovementSpeed
    {
        get => Value(StatValue.PlayerMovementSpeed);
        set => Value(StatValue.PlayerMovementSpeed) = value;
    }
    public float PlayerMovementSpeedTimescale
    {
        get => Value(StatValue.PlayerMovementSpeedTimescale);
        set => Value(StatValue.PlayerMovementSpeedTimescale) = value;
    }
    public float PlayerAttackSpeed
    {
        get => Value(StatValue.PlayerAttackSpeed);
        set => Value(StatValue.PlayerAttackSpeed) = value;
    }
    /// <summary>
    /// Cut to a whole number, so 12.9 adds 12 to both ends of the attack, before the accessory and
    /// guild shares are taken; those shares therefore grow with it.
    /// </summary>
    public float SkillAdditionalAttack
    {
        get => Value(StatValue.SkillAdditionalAttack);
        set => Value(StatValue.SkillAdditionalAttack) = value;
    }
    public float SkillAdditionalHPRegen
    {
        get => Value(StatValue.SkillAdditionalHPRegen);
        set => Value(StatValue.SkillAdditionalHPRegen) = value;
    }
    public float SkillAdditionalHP
    {
        get => Value(StatValue.SkillAdditionalHP);
        set => Value(StatValue.SkillAdditionalHP) = value;
    }
    /// <summary>
    /// Cut to a whole number apart from ArmorPoints and added last, so the accessory and guild
    /// shares do not multiply it.
    /// </summary>
    public float SkillAdditionalDefense
    {
        get => Value(StatValue.SkillAdditionalDefense);
        set => Value(StatValue.SkillAdditionalDefense) = value;
    }
    public int BonusWeapon { get; set; }
    /// <summary>
    /// Computed from its base and bonus before MaxHp, which is reckoned from it.
    /// </summary>
    public int Vitality { get; set; }
    public int Intelligence { get; set; }
    public int Dexterity { get; set; }
    public int Critical { get; set; }
    public int Strength { get; set; }
    public int BaseVitality
    {
        get => Whole(StatWhole.BaseVitality);
        set => Whole(StatWhole.BaseVitality) = value;
    }
    public int BaseIntelligence
    {
        get => Whole(StatWhole.BaseIntelligence);
        set => Whole(StatWhole.BaseIntelligence) = value;
    }
    public int BaseDexterity
    {
        get => Whole(StatWhole.BaseDexterity);
        set => Whole(StatWhole.BaseDexterity) = value;
    }
    public int BaseDodge { get; set; }
    public int BaseCriticalRate { get; set; }
    public int BaseStrength
    {
        get => Whole(StatWhole.BaseStrength);
        set => Whole(StatWhole.BaseStrength) = value;
    }
    public int VitalityBonus
    {
        get => Whole(StatWhole.VitalityBonus);
        set => Whole(StatWhole.VitalityBonus) = value;
    }
    public int IntelligenceBonus
    {
        get => Whole(StatWhole.IntelligenceBonus);
        set => Whole(StatWhole.IntelligenceBonus) = value;
    }
    public int DexterityBonus
    {
        get => Whole(StatWhole.DexterityBonus);
        set => Whole(StatWhole.DexterityBonus) = value;
    }
    public int StrengthBonus
    {
        get => Whole(StatWhole.StrengthBonus);
        set => Whole(StatWhole.StrengthBonus) = value;
    }
    /// <summary>
    /// 0 picks the male hair and face, any other value the female. Loading sets it before the style
    /// is read, since SetStyle chooses the pair by it.
    /// </summary>
    public int CharacterPlayer { get; set; }
    public int ChangeStageAvail { get; set; }
    public int WaveCount { get; set; }
    public int PlayerLevel
    {
        get => Whole(StatWhole.PlayerLevel);
        set => Whole(StatWhole.PlayerLevel) = value;
    }
    public int AttackMin { get; set; }
    public int AttackMax { get; set; }
    public int PlayerWeaponRequiredLevel { get; set; }
    public int TotalArmorDefense { get; set; }
    public int ArmorHighestLevel { get; set; }
    public int Defense { get; set; }
    public int Expirience { get; set; }
    public int StageAvailable { get; set; }
    public int curSkill { get; set; }
    public int tester { get; set; }
    public int cntSklGenStart { get; set; }
    /// <summary>
    /// SetStyle writes the pair of the current gender and InitAtlas reads by the same test; the
    /// other pair keeps what it had.
    /// </summary>
    public int MaleFace { get; set; }
    public int MaleHair { get; set; }
    public int FemaleFace { get; set; }
    public int FemaleHair { get; set; }
}
