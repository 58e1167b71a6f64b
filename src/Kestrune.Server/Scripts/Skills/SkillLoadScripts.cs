/*
 * Answers the skill screens and changes nothing. Two methods list the character's combat and
 * production skills with their levels, and Values gives the figures of one skill at a level that
 * the request names. That level need not be the character's own, so the screens can ask about
 * levels not yet learned.
 */
using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Server.Scripts.Skills;

static class SkillLoadScripts
{
    const int Percent = 100;

    /// <summary>
    /// Everything but production counts as combat here, passives included. The inner keys repeat
    /// the skill's key before each suffix, and the price is that of the next level, not the present
    /// one.
    /// </summary>
    [Script(nameof(Script.Skills.CombatSkills))]
    static object CombatSkills(Character character) =>
        GameTables
            .Skills.Where(skill => skill.Type != SkillClass.Production)
            .ToDictionary(
                skill => skill.Key,
                skill => new Dictionary<string, object>
                {
                    [skill.Key + Reply.StatusSuffix] = StatusOf(character, skill),
                    [skill.Key + Reply.LevelSuffix] = character.Skills.LevelOf(skill),
                    [skill.Key + Reply.PriceSuffix] = skill.CostOf(character.Skills.LevelOf(skill) + 1),
                }
            );

    [Script(nameof(Script.Skills.ProductionSkills))]
    static object ProductionSkills(Character character) =>
        SkillRow.ProductionKeys.ToDictionary(
            names => names.Member,
            names =>
            {
                // The outer key is the pair's Member, while its Key finds the skill. First throws
                // if no skill has that key, so the pairs and the skill table must agree.
                var skill = GameTables.Skills.First(skill => skill.Key == names.Key);
                return new Dictionary<string, int>
                {
                    [skill.Key + Reply.IdSuffix] = skill.Id,
                    [skill.Key] = character.Skills.LevelOf(skill),
                };
            }
        );

    [Script(nameof(Script.Skills.SkillValues))]
    static object Values(Character character, int id, int level)
    {
        var skill = GameTables.Skills.FirstOrDefault(skill => skill.Id == id) ?? throw new Refusal();
        // Level 0 is allowed, as a skill not yet learned can be looked at too.
        Refusal.Unless(level >= 0 && level <= skill.MaxLevel);
        // A combat skill is shown from level 1 up, with the next level beside it. If the highest
        // is 10, level 0 gives 1 and 2, level 4 gives 4 and 5, and level 10 gives itself alone.
        // Production skills get the level as it was sent.
        var shown = Math.Max(level, 1);
        object[] levels =
            skill.Type == SkillClass.Production ? [Production(skill, level, character.Skills)]
            : shown < skill.MaxLevel ? [Combat(skill, shown), Combat(skill, shown + 1)]
            : [Combat(skill, shown)];
        return new Dictionary<string, object> { [Reply.Levels] = levels };
    }

    /// <summary>
    /// Level 0 is tested first, so a passive that is not learned reads AVAILABLE or LOCKED, and
    /// PASSIVE only once it is learned.
    /// </summary>
    static string StatusOf(Character character, SkillRow skill) =>
        character.Skills.LevelOf(skill) == 0
            ? (character.Skills.IsUnlocked(skill, character.Profile.Level) ? "AVAILABLE" : "LOCKED")
        : skill.Type == SkillClass.Passive ? "PASSIVE"
        : character.Skills.Slots.Contains(skill.Id) ? Script.Common.Equipped
        : Script.Common.Unequipped;

    static object Combat(SkillRow skill, int level) =>
        new Dictionary<string, object>
        {
            [Reply.Damage] = skill.DamageAt(level),
            [Reply.LastHitDamage] = skill.DamageAt(level),
            [Reply.Cooldown] = skill.Cooldown,
            [Reply.MpCost] = skill.MpAt(level),
            [Reply.SpCost] = skill.CostOf(level),
            [Reply.EffectChance] = 0,
            [Reply.PassiveEffect] = skill.EffectAt(level),
            [Reply.EffectInterval] = SkillRow.PassiveIntervalSeconds,
        };

    /// <summary>
    /// An effect outside 1 to the highest level is 0, so level 0 has only a next effect and the
    /// highest level has none. Other skills than the gathering one turn a fraction into a
    /// percentage: 0.05 becomes 5.
    /// </summary>
    static object Production(SkillRow skill, int level, SkillBook book)
    {
        // The gathering skill's value is the count at which its level rises, which the skills screen shows as "n / m".
        int EffectAt(int at) =>
            at < 1 || at > skill.MaxLevel ? 0
            : skill.IsMastery ? MiningRules.CountToRise(at)
            : StatFormulas.Round(skill.EffectAt(at) * Percent);

        return new Dictionary<string, object>
        {
            [Reply.ProductionEffect] = EffectAt(level),
            [Reply.ProductionNextEffect] = EffectAt(level + 1),
            [Reply.ProductionSp] = skill.CostOf(level + 1),
            [Reply.Proficiency] = book.Proficiency,
        };
    }
}
