namespace Kestrune.Server.Scripts.Skills;

static class SkillLoadScripts
{
    const string Folder = "LoadPlayerData_SP/Player_Skills/";
    const int Percent = 100;

    [Script(Folder + "renew_Skill_BaseData.php", "skillBaseData")]
    static object CombatSkills(Character character) =>
        GameTables
            .Skills.Where(skill => skill.Type != SkillClass.Production)
            .ToDictionary(
                skill => skill.Key,
                skill => new Dictionary<string, object>
                {
                    [$"{skill.Key}_Status"] = StatusOf(character, skill),
                    [$"{skill.Key}_Level"] = character.Skills.LevelOf(skill),
                    [$"{skill.Key}_SP"] = skill.CostOf(character.Skills.LevelOf(skill) + 1),
                }
            );

    [Script(Folder + "renew_skills_MakeEquipped.php", "skillMakeEquipped")]
    static object ProductionSkills(Character character) =>
        SkillRow.ProductionKeys.ToDictionary(
            names => names.Member,
            names =>
            {
                var skill = GameTables.Skills.First(skill => skill.Key == names.Key);
                return new Dictionary<string, int>
                {
                    [$"{skill.Key}_ID"] = skill.Id,
                    [skill.Key] = character.Skills.LevelOf(skill),
                };
            }
        );

    [Script(Folder + "renew_Skills_Stats.php", "SkillsStats")]
    static object Values(Character character, int id, int level)
    {
        var skill = GameTables.Skills.FirstOrDefault(skill => skill.Id == id) ?? throw new Refusal();
        Refusal.Unless(level >= 0 && level <= skill.MaxLevel);
        var shown = Math.Max(level, 1);
        object[] levels =
            skill.Type == SkillClass.Production ? [Production(skill, level, character.Skills)]
            : shown < skill.MaxLevel ? [Combat(skill, shown), Combat(skill, shown + 1)]
            : [Combat(skill, shown)];
        return new { skillStatus = levels };
    }

    static string StatusOf(Character character, SkillRow skill) =>
        character.Skills.LevelOf(skill) == 0
            ? (character.Skills.IsUnlocked(skill, character.Profile.Level) ? "AVAILABLE" : "LOCKED")
        : skill.Type == SkillClass.Passive ? "PASSIVE"
        : character.Skills.Slots.Contains(skill.Id) ? "EQUIPPED"
        : "UNEQUIPPED";

    static object Combat(SkillRow skill, int level) =>
        new
        {
            Skill_Damage_Multiplier = skill.DamageAt(level),
            Skill_Damage_Multiplier_LastHit = skill.DamageAt(level),
            Skill_Cooldown = skill.Cooldown,
            Skill_MP_Cost = skill.MpAt(level),
            Skill_SP_Cost = skill.CostOf(level),
            Skill_Effect_Chance = 0,
            Skill_Passive_Effect_Value = skill.EffectAt(level),
            Skill_Effect_Time_Interval = SkillRow.PassiveIntervalSeconds,
        };

    static object Production(SkillRow skill, int level, SkillBook book)
    {
        int EffectAt(int at) =>
            at < 1 || at > skill.MaxLevel
                ? 0
                : StatFormulas.Round(skill.EffectAt(at) * (skill.IsMastery ? 1 : Percent));

        return new
        {
            Skill_Effect = EffectAt(level),
            Skill_NextLevel_Effect = EffectAt(level + 1),
            Skill_SP = skill.CostOf(level + 1),
            Skill_mine_num = book.Proficiency,
        };
    }
}
