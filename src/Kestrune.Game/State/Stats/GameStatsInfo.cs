/*
 * Gives the shared Stat code access to the signed-in player's numbers by handing out references to
 * the static fields themselves. Value covers the fractional ones and Whole the integers, so a
 * caller adds to a bonus in place and the change lands in GameInformation at once. Totals do not
 * follow by themselves: UpdateStatsInfo must run after bonuses change, and it also refills the
 * bars and redraws the town's HUD.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.State.Stats;

/// <summary>The signed-in player's bonuses and totals. They live in <see cref="GameInformation"/>; this holds nothing.</summary>
public sealed class GameStatsInfo : Stat
{
    // Where a change to a bonus that does not exist goes.
    static float nowhere;
    static int nowhereWhole;

    /// <summary>The player's attack gem adds to the costume's share; the hit-rate gem lives on its piece.</summary>
    protected override StatValue GemOne => StatValue.CostumeAtkBonus;

    /// <summary>Rebuilds the totals and refills MP; HP too, unless it is a level-up.</summary>
    public override void UpdateStatsInfo(bool isLevelUp = false)
    {
        // The rebuild comes first so that the refills below copy the new maxima rather than the
        // old ones.
        StatTotals.Rebuild();
        if (!isLevelUp)
            CurHp = MaxHp;
        CurMp = MaxMp;
        // Last, so that the bars are drawn from the refilled values.
        StateViews.RefreshLobbyBars();
    }

    /// <summary>
    /// Because the result is a reference, writing to it changes the field behind it, while storing
    /// it in an ordinary variable copies the number and loses that link. Each member returned here
    /// must stay a field or return a reference itself; C# does not allow an ordinary property to be
    /// returned by reference. A new StatValue needs its own case, or changes to it are discarded.
    /// </summary>
    public override ref float Value(StatValue which)
    {
        switch (which)
        {
            case StatValue.AdditionalDamage:
                return ref AdditionalDamage;
            case StatValue.CriticalDamageBonus:
                return ref CriticalDamageBonus;
            case StatValue.CriticalRateBonus:
                // Some bonuses are reached through Stored instead of directly, but callers see no
                // difference.
                return ref Stored.CriticalRateBonus;
            case StatValue.HpBonus:
                return ref HpBonus;
            case StatValue.MpBonus:
                return ref MpBonus;
            case StatValue.AgilityBonus:
                return ref AgilityBonus;
            case StatValue.PlayerDefensePercentageBonus:
                return ref PlayerDefensePercentageBonus;
            case StatValue.DefenseBonus:
                return ref DefenseBonus;
            case StatValue.AccessoryATK:
                return ref AccessoryATK;
            case StatValue.AccessoryDefenseBonus:
                return ref AccessoryDefenseBonus;
            case StatValue.SkillDamageBonus:
                return ref Stored.SkillDamageBonus;
            case StatValue.HitRate:
                return ref Stored.HitRate;
            case StatValue.StunBonus:
                return ref Stored.StunBonus;
            case StatValue.FreezeBonus:
                return ref Stored.FreezeBonus;
            case StatValue.PoisonBonus:
                return ref Stored.PoisonBonus;
            case StatValue.GoldDropBonus:
                return ref GoldDropBonus;
            case StatValue.ExpBonus:
                return ref ExpBonus;
            case StatValue.Dodge:
                return ref Dodge;
            case StatValue.ReturnDamage:
                return ref Stored.ReturnDamage;
            case StatValue.HpRegenBonus:
                return ref Stored.HpRegenBonus;
            case StatValue.MpRegenBonus:
                return ref Stored.MpRegenBonus;
            case StatValue.CostumeAtkBonus:
                return ref CostumeAtkBonus;
            case StatValue.SkillAdditionalAttack:
                return ref SkillAdditionalAttack;
            case StatValue.SkillAdditionalHPRegen:
                return ref SkillAdditionalHPRegen;
            case StatValue.SkillAdditionalHP:
                return ref SkillAdditionalHP;
            case StatValue.SkillAdditionalDefense:
                return ref SkillAdditionalDefense;
            case StatValue.BaseAgility:
                return ref BaseAgility;
            case StatValue.BaseCriticalDamage:
                return ref BaseCriticalDamage;
            case StatValue.PlayerMovementSpeed:
                return ref PlayerMovementSpeed;
            case StatValue.PlayerMovementSpeedTimescale:
                return ref PlayerMovementSpeedTimescale;
            case StatValue.PlayerAttackSpeed:
                return ref PlayerAttackSpeed;
            default:
                // Cleared on every request, so a value written for one unknown stat is not read
                // back for the next. Callers can add to the result without checking whether the
                // stat exists.
                nowhere = 0;
                return ref nowhere;
        }
    }

    /// <summary>
    /// The integer stats need a method of their own, since a reference to an int cannot be returned
    /// as a reference to a float.
    /// </summary>
    public override ref int Whole(StatWhole which)
    {
        switch (which)
        {
            case StatWhole.VitalityBonus:
                return ref VitalityBonus;
            case StatWhole.IntelligenceBonus:
                return ref IntelligenceBonus;
            case StatWhole.StrengthBonus:
                return ref StrengthBonus;
            case StatWhole.DexterityBonus:
                return ref DexterityBonus;
            case StatWhole.BaseStrength:
                return ref BaseStrength;
            case StatWhole.BaseIntelligence:
                return ref BaseIntelligence;
            case StatWhole.BaseVitality:
                return ref BaseVitality;
            case StatWhole.BaseDexterity:
                return ref BaseDexterity;
            case StatWhole.PlayerLevel:
                return ref PlayerLevel;
            default:
                // Cleared for the same reason as in Value: what was written to an unknown stat
                // must not show up in a later read.
                nowhereWhole = 0;
                return ref nowhereWhole;
        }
    }
}
