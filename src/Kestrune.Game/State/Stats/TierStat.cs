/*
 * Keys the active tier option values by kind and type together. Equality covers both numbers, so a
 * key built from a reply's row reaches the same dictionary entry as the named value here.
 */
namespace Kestrune.Game.State.Stats;

/// <summary>What a tier option raises, as the server numbers it.</summary>
public readonly record struct TierStat(int Kind, int Type)
{
    public static readonly TierStat Attack = new(1, 1);
    public static readonly TierStat CriticalRate = new(1, 2);
    public static readonly TierStat CriticalDamage = new(1, 3);
    public static readonly TierStat HitRate = new(1, 4);
    public static readonly TierStat SkillDamage = new(1, 5);
    public static readonly TierStat SkillMpCost = new(1, 6);
    public static readonly TierStat SkillCooldown = new(1, 8);
    public static readonly TierStat Stun = new(1, 9);
    public static readonly TierStat Freeze = new(1, 10);
    public static readonly TierStat Poison = new(1, 11);
    /// <summary>
    /// Type numbers start again in each kind: type 1 is attack under kind 1 but defense under kind
    /// 2, so a type means nothing without its kind.
    /// </summary>
    public static readonly TierStat Defense = new(2, 1);
    public static readonly TierStat Dodge = new(2, 2);
    public static readonly TierStat Hp = new(2, 3);
    public static readonly TierStat Mp = new(2, 4);
    public static readonly TierStat HpRegen = new(2, 5);
    public static readonly TierStat MpRegen = new(2, 6);
    public static readonly TierStat Reflection = new(2, 7);
    public static readonly TierStat GoldDrop = new(3, 51);
    public static readonly TierStat Experience = new(3, 52);
}
