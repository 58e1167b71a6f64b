/*
 * Plain data for one loose gemstone, with no logic of its own. A new record has empty texts, zero
 * numbers and EMPTY for each enum, since EMPTY is the zero value of them all.
 */
namespace Kestrune.Game.Items.Records;

/// <summary>A loose gemstone. Socketed ones are <see cref="GemSocket"/>s.</summary>
public sealed class GemStoneItem
{
    public enum GemStoneStatus
    {
        EMPTY,
        FULL,
        LOCKED,
        OPENED,
        SIZE,
    }

    /// <summary>
    /// Says which kinds of gear the stone fits, one value per combination; these are not flags to
    /// be combined.
    /// </summary>
    public enum GemStoneType
    {
        EMPTY,
        AVAIL_WEAPON_COMPANION_ONLY,
        AVAIL_ARMOR_COMPANION_ONLY,
        AVAIL_WEAPON_ARMOR_COMPANION_ONLY,
        AVAIL_ARMOR_ONLY,
        AVAIL_WEAPON_ONLY,
        SIZE,
    }

    /// <summary>
    /// Inside this class the name hides System.Attribute. SIZE is 19, the count of the values 0 to
    /// 18 before it, so a new attribute belongs above SIZE, and one put in the middle renumbers
    /// those after it.
    /// </summary>
    public enum Attribute
    {
        EMPTY,
        INCREASE_MAX_HP,
        INCREASE_MAX_MP,
        INCREASE_HP_REGEN,
        INCREASE_MP_REGEN,
        INCREASE_ARMOR_POINTS,
        INCREASE_HIT_RATE,
        INCREASE_CRIT_RATE,
        INCREASE_CRIT_DAMAGE,
        INCREASE_DODGE_RATE,
        INCREASE_ATK,
        INCREASE_ATTACK_SPEED,
        INCREASE_SKILL_BONUS_DAMAGE,
        BONUS_GOLD_DROP_EFFECT,
        BONUS_EXP_EFFECT,
        POISON_EFFECT_CHANCE,
        STUN_EFFECT_CHANCE,
        FREEZE_EFFECT_DECREASE_DEF_CHANCE,
        RETURN_DAMAGE,
        SIZE,
    }

    public string gemStoneName = "";
    public string gemStoneFragmentName = "";
    public string gemStoneDescription = "";
    public int gemStoneID;
    public int gemStoneIndex;
    public GemStoneStatus gemStoneStatus;
    public GemStoneGrade gemStoneGrade;
    public GemStoneType gemStoneType;
    public Attribute gemStoneAttribute;
    /// <summary>
    /// Shares the enum of the first attribute; EMPTY means that no second one is set.
    /// </summary>
    public Attribute gemStoneEffectTypeTwo;
    public float minStatEffectPercentage;
    public float maxStatEffectPercentage;
    public float primaryEffectPercentage;
    public float secondaryEffectPercentage;
    public float effectAmount;
    public float effectDuration;
}
