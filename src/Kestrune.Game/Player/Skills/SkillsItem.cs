namespace Kestrune.Game.Player.Skills;

public enum SkillStatus
{
    EMPTY,
    LOCKED,
    AVAILABLE,
    UNLOCKED,
    PASSIVE,
    UNEQUIPPED,
    EQUIPPED,
    SIZE,
}

public enum SkillEffectType
{
    EMPTY,
    KNOCKBACK,
    KNOCKDOWN,
    STUN,
    STR_BOOST,
    HP_REGEN,
    MAX_HP,
    DMG_BOOST,
    DMG_REDUCE,
    SIZE,
}

/// <summary>One combat or production skill. A new record is the blank one.</summary>
public sealed class SkillsItem
{
    // The values of skillType.
    public const int ActiveType = 1;
    public const int PassiveType = 2;
    public const int ProductionType = 3;

    // From the skill tables. The name is also the localisation key and the icon's sprite name.
    public string skillName = "";
    public string skillDescription = "";
    public int skillID;
    public int skillType = ActiveType;
    public int skillPlayerRequiredLevel;
    public int skillMaxLevel;
    public int skillAttackMethod;
    public int skillAttackCount;
    public bool isProductionSkill;
    public Sprite? skillSprite;

    // What the character has made of it.
    public SkillStatus skillStatus = SkillStatus.LOCKED;
    public int skillLevel;
    public int skillRequiredSP;
    public int skillEquipSlotIndex = -1;
    public bool isAcquired;
    public bool isTouched;

    // An active skill, at this level and the next.
    public float currentSkillCooldown;
    public float nextSkillCooldown;
    public int currentSkillMPCost;
    public int nextSkillMPCost;
    public float currentSkillDamageMultiplier;
    public float nextSkillDamageMultiplier;
    public float currentSkillLastHitDamageMultiplier;
    public float nextSkillLastHitDamageMultiplier;
    public float activeSkillEffect_Chance;
    public float nextactiveSkillEffect_Chance;

    // A passive skill: "first" is this level, "second" the next, and passiveEffectRate what the stats hold now.
    public SkillEffectType firstSkillEffectType;
    public SkillEffectType secondSkillEffectType;
    public float firstSkillEffectRate;
    public float secondSkillEffectRate;
    public float passiveEffectRate;
    public int passiveSkillEffect_TimeInterval;
    public int nextpassiveSkillEffect_TimeInterval;

    // A production skill, in percent; the mastery skill counts proficiency instead.
    public float currentProductionSkillValue;
    public float nextProductionSkillValue;
    public float nowProductionSkillCount;

    // The cooldown in battle.
    public float skillCountdownTimer;
    public float markSkillCountdownTimer;
    public bool isSkillCountdownTimerIn;
    public int countdownTimerIndex = -1;

    public SkillsItem ShallowCopy() => (SkillsItem)MemberwiseClone();

    /// <summary>A record with only what the skill tables say.</summary>
    public SkillsItem Unlearned() =>
        new()
        {
            skillName = skillName,
            skillDescription = skillDescription,
            skillID = skillID,
            skillType = skillType,
            skillPlayerRequiredLevel = skillPlayerRequiredLevel,
            skillMaxLevel = skillMaxLevel,
            skillAttackMethod = skillAttackMethod,
            skillAttackCount = skillAttackCount,
            isProductionSkill = isProductionSkill,
            skillSprite = skillSprite,
        };

    /// <summary>Takes the server's word for the status; an unknown word changes nothing.</summary>
    public void SetStatus(string word) =>
        skillStatus = word switch
        {
            "LOCKED" => SkillStatus.LOCKED,
            "AVAILABLE" => SkillStatus.AVAILABLE,
            "PASSIVE" => SkillStatus.PASSIVE,
            Script.Common.Unequipped => SkillStatus.UNEQUIPPED,
            Script.Common.Equipped => SkillStatus.EQUIPPED,
            _ => skillStatus,
        };

    public static SkillEffectType PassiveEffectOf(int skillId) =>
        skillId switch
        {
            SkillIds.PhysicalTraining => SkillEffectType.STR_BOOST,
            SkillIds.HpRecovery => SkillEffectType.HP_REGEN,
            SkillIds.VitalityBoost => SkillEffectType.MAX_HP,
            SkillIds.Berserk => SkillEffectType.DMG_BOOST,
            SkillIds.ImpenetrableDefense => SkillEffectType.DMG_REDUCE,
            _ => SkillEffectType.EMPTY,
        };
}
