/*
 * Updates the run's kill counters once for each monster death, called from EnemyTakeDamage.Die.
 * Low-health and skill kills are streaks that another sort of kill sets back to 0, while companion
 * kills add up by slot.
 */
namespace Kestrune.Game.Monsters.Stats;

/// <summary>The counts of a run's kills that its result and the achievements read.</summary>
static class KillRecords
{
    const int LowHpPercent = 9;
    const int NotableRun = 5;

    public static void Count(GeneratorParent run, DamageKind kind, int petSlot)
    {
        // Rounded before comparing: 94 of 1000 hit points gives 9 and counts, 96 gives 10 and does
        // not.
        var isLow = Maths.RoundToInt(GameInformation.CurHp / GameInformation.MaxHp * 100) <= LowHpPercent;
        run.countMonsterDiedUnder10HPplayer = isLow ? run.countMonsterDiedUnder10HPplayer + 1 : 0;
        if (run.isDoSkillorNot && kind == DamageKind.Skill)
            DiedUsedSkill(run);
        else
            run.monsDiedUsedSkill = 0;
        if (run.isPetDoingSkill && kind == DamageKind.CompanionSkill)
            DoPetRangeSkill(run, petSlot);
    }

    static void DiedUsedSkill(GeneratorParent run)
    {
        // From the fifth kill on the streak is copied, so its length outlasts the reset.
        if (++run.monsDiedUsedSkill >= NotableRun)
            run.passMonsDiedwithSkills = run.monsDiedUsedSkill;
        run.SkillKills[run.currentSkill] = run.SkillKills.GetValueOrDefault(run.currentSkill) + 1;
    }

    static void DoPetRangeSkill(GeneratorParent run, int slot)
    {
        if (slot >= 0 && slot < run.PetSkillKills.Length && ++run.PetSkillKills[slot] >= NotableRun)
            run.passPetSkillKill = Math.Max(run.passPetSkillKill, run.PetSkillKills[slot]);
    }
}
