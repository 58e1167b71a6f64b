namespace Kestrune.Game.Player.Skills;

/// <summary>Whether the player may learn a skill, for display. The server decides.</summary>
static class SkillConditions
{
    public static bool AreMet(SkillsItem skill) =>
        GameTables
            .Skill(skill.skillID)
            .IsUnlocked(GameInformation.PlayerLevel, id => SkillsDataHandler.Instance.Find(id)?.skillLevel ?? 0);

    public static string Long(SkillsItem skill) => OrSealed(SkillNames.GetCondition(skill.skillID));

    public static string Short(SkillsItem skill) => OrSealed(SkillNames.Get_Short_Condition(skill.skillID));

    static string OrSealed(string condition) => condition != "" ? condition : Localization.Get("Cannot be learned yet");
}
