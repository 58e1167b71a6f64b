/*
 * Copies a skill's values from the reply's rows into its SkillsItem, choosing the reader by the
 * skill's type; an unknown type changes nothing. Active and passive skills take the current values
 * from row 0 and the next level's from row 1. Production skills find both in one row.
 */
using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Game.Api.Skills;

/// <summary>Reads a skill's values: first those of the level asked for (the first, if unlearned), then the next one's.</summary>
static class SkillValueReader
{
    public static void Read(SkillsItem skill, int type, int level, JsonView levels)
    {
        // Level 0 and the highest level have no next values to show, so for active and passive
        // skills the next fields keep what they held.
        var hasNext = level is not (0 or SkillsScreen.SkillMaxLevel);
        if (type == SkillsItem.ActiveType)
            ReadActive(skill, levels, hasNext && levels.Count > 1);
        else if (type == SkillsItem.PassiveType)
            ReadPassive(skill, levels, hasNext);
        else if (type == SkillsItem.ProductionType)
            ReadProduction(skill, level, levels[0]);
    }

    static void ReadActive(SkillsItem skill, JsonView levels, bool hasNext)
    {
        (
            skill.currentSkillDamageMultiplier,
            skill.currentSkillLastHitDamageMultiplier,
            skill.currentSkillCooldown,
            skill.currentSkillMPCost,
            skill.activeSkillEffect_Chance,
            skill.skillRequiredSP
        ) = Active(levels[0]);
        // The second assignment also replaces skillRequiredSP, so a learned skill ends with row
        // 1's cost, while one without a next level keeps row 0's.
        if (hasNext)
            (
                skill.nextSkillDamageMultiplier,
                skill.nextSkillLastHitDamageMultiplier,
                skill.nextSkillCooldown,
                skill.nextSkillMPCost,
                skill.nextactiveSkillEffect_Chance,
                skill.skillRequiredSP
            ) = Active(levels[1]);
    }

    static void ReadPassive(SkillsItem skill, JsonView levels, bool hasNext)
    {
        skill.firstSkillEffectType = SkillsItem.PassiveEffectOf(skill.skillID);
        (skill.firstSkillEffectRate, skill.passiveSkillEffect_TimeInterval, skill.skillRequiredSP) = Passive(levels[0]);
        if (hasNext)
            (skill.secondSkillEffectRate, skill.nextpassiveSkillEffect_TimeInterval, skill.skillRequiredSP) = Passive(
                levels[1]
            );
    }

    static void ReadProduction(SkillsItem skill, int level, JsonView row)
    {
        var isMastery = skill.skillID == SkillIds.GatheringMastery;
        // A mastery at the highest level keeps all its present values, its cost and status
        // included.
        if (isMastery && level == SkillsScreen.SkillMaxLevel)
            return;
        var (effect, nextEffect) = (row[Reply.ProductionEffect].Int, row[Reply.ProductionNextEffect].Int);
        skill.skillRequiredSP = row[Reply.ProductionSp].Int;
        skill.skillStatus = level == 0 ? SkillStatus.LOCKED : SkillStatus.PASSIVE;
        // With effect 5 and next effect 8, an ordinary skill at level 2 gets 5 and 8, a mastery 5
        // and 5. At level 0 the 8 goes to the current value of an ordinary skill but to the next
        // value of a mastery, and the other field is untouched.
        if (level == 0 && isMastery)
            skill.nextProductionSkillValue = nextEffect;
        else if (level == 0)
            skill.currentProductionSkillValue = nextEffect;
        else
            (skill.currentProductionSkillValue, skill.nextProductionSkillValue) = (
                effect,
                isMastery ? effect : nextEffect
            );
        if (level > 0 && isMastery)
            skill.nowProductionSkillCount = row[Reply.Proficiency].Int;
    }

    /// <summary>
    /// Callers unpack this by position, so the order must match their targets; two swapped floats
    /// would still compile.
    /// </summary>
    static (float Damage, float LastHit, float Cooldown, int Mp, float Chance, int Sp) Active(JsonView row) =>
        (
            row[Reply.Damage].Float,
            row[Reply.LastHitDamage].Float,
            row[Reply.Cooldown].Float,
            row[Reply.MpCost].Int,
            row[Reply.EffectChance].Float,
            row[Reply.SpCost].Int
        );

    static (float Effect, int Interval, int Sp) Passive(JsonView row) =>
        (row[Reply.PassiveEffect].Float, row[Reply.EffectInterval].Int, row[Reply.SpCost].Int);
}
