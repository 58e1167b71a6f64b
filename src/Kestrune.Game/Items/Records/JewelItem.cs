/*
 * Holds the plain values of one jewel, its identity, status, grade and two effect types with their
 * numbers, and leaves it to callers to keep them consistent.
 */
namespace Kestrune.Game.Items.Records;

/// <summary>An entry of the jewel bag. A new record is the empty one.</summary>
public sealed class JewelItem
{
    /// <summary>
    /// EMPTY must stay first, since a new record's status starts at 0.
    /// </summary>
    public enum ItemStatus
    {
        EMPTY,
        FULL,
        SIZE,
    }

    /// <summary>
    /// A new record's two effects start at 0, EMPTY; SIZE is 15, the count of the values before it.
    /// </summary>
    public enum EffectType
    {
        EMPTY,
        INCREASE_MAX_HP,
        INCREASE_MAX_MP,
        ADDITIONAL_DAMAGE,
        REDUCE_DAMAGE,
        INCREASE_CRIT_RATE,
        INCREASE_CRIT_DAMAGE,
        INCREASE_MOVEMENT_SPEED,
        INCREASE_ATTACK_SPEED,
        POISON_EFFECT,
        BURN_EFFECT,
        STUN_EFFECT,
        FREEZE_EFFECT,
        ELECTRIFIED,
        MANA_STEAL,
        SIZE,
    }

    public string itemName = "";
    public string itemDescription = "";
    public int itemID;
    public ItemStatus itemStatus;
    public ItemGrade itemGrade;
    public EffectType itemEffectTypeOne;
    public EffectType itemEffectTypeTwo;
    public float minStatEffectPercentage;
    public float maxStatEffectPercentage;
    public float primaryEffectPercentage;
    public float secondaryEffectPercentage;
    public float effectAmount;
    public float effectDuration;
}
