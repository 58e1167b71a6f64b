namespace Kestrune.Dev.Bench;

/// <summary>Skills for the hero of an open stage, whatever he has learnt.</summary>
static class PracticeSkills
{
    /// <param name="names">By equipped position; "" leaves one empty.</param>
    public static void Equip(params string[] names)
    {
        foreach (var (position, slot) in SkillsDataHandler.Instance.EquippedSkillsSlotList.Index())
        {
            var row = GameTables.Skills.FirstOrDefault(skill => skill.Name == names.ElementAtOrDefault(position));
            slot.InitializeSkillItemData(row is null ? SkillsDataHandler.NoSkill(position) : Learnt(row));
        }
        // Before a battle they are the next battle's: the arena's and the war's controls read them as they start.
        if (BattleScene.HasDriver)
            BattleScene.Controls.Skills.Start();
    }

    static SkillsItem Learnt(SkillRow row) =>
        new()
        {
            skillName = row.Name,
            skillStatus = SkillStatus.EQUIPPED,
            skillAttackMethod = row.Method,
            currentSkillCooldown = row.Cooldown,
            currentSkillMPCost = row.Mp,
            currentSkillDamageMultiplier = row.Damage,
        };
}
