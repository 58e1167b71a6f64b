namespace Kestrune.Game.Player.Skills;

/// <summary>Whether the player may learn a skill, for display. The server decides.</summary>
static class SkillConditions
{
    /// <summary>A skill without a condition (Sprint, Berserk) never shows as unlocked, though it can be learned.</summary>
    public static bool AreMet(SkillsItem skill) =>
        SkillNames.HasCondition(skill.skillID)
        && GameTables
            .Skill(skill.skillID)
            .IsUnlocked(GameInformation.PlayerLevel, id => SkillsDataHandler.Instance.Find(id)?.skillLevel ?? 0);

    public static string Long(SkillsItem skill) => SkillNames.GetCondition(skill.skillID);

    public static string Short(SkillsItem skill) => SkillNames.Get_Short_Condition(skill.skillID);
}
