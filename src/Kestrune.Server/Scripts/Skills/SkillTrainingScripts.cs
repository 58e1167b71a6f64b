namespace Kestrune.Server.Scripts.Skills;

/// <summary>Changes to a character's skills. The levels, statuses and points that the forms state are not believed.</summary>
static class SkillTrainingScripts
{
    const string Folder = "SavePlayerData_V2/SavePlayer_V2.1/Player_Skills/";

    [Script(Folder + "LevelUp_Skills/renew_SavePlayer_Skills_Level.php", "savePlayerSkillsLevel")]
    static object RaiseCombatSkill(Character character, string skillname) =>
        Raise(character, skillname, production: false);

    [Script(Folder + "LevelUp_Skills/renew_SavePlayer_MakeSkills_Level.php", "MakeSkillsLevel")]
    static object RaiseProductionSkill(Character character, string skillname) =>
        Raise(character, skillname, production: true);

    [Script(Folder + "PassiveSkills/renew_PassiveStatInfo.php", "PassiveStat")]
    static object PassiveBonus(Character character, int skill_ID)
    {
        Refusal.Unless(character.Skills.Learned(SkillClass.Passive).Any(skill => skill.Id == skill_ID));
        return new { Skill_Passive_Effect_Value = character.Skills.EffectOf(skill_ID) };
    }

    [Script(Folder + "renew_SavePlayer_Skills_UnEquip.php", "Skills_Unequip")]
    static object SaveEquipped(ScriptCall call, Character character)
    {
        character.Skills.Equip([
            .. Enumerable
                .Range(1, SkillBook.SlotCount)
                .Select(slot => call.Form.Get<string>($"skillequippednameslot{slot}"))
                .Select(name => name == "" ? null : Named(name)),
        ]);
        return new { };
    }

    [Script(Folder + "renew_SavePlayer_ResetSkills.php", "resetSkills")]
    static object Reset(Character character)
    {
        character.Wallet.Spend(gems: SkillRow.ResetPrice);
        // Nobody pays for a reset that returns nothing. This code is the client's "initialization failed".
        Refusal.Unless(character.Skills.Reset() > 0, eError.DBQueryError);
        return new { Current_Skill_Points = character.Skills.Points };
    }

    static object Raise(Character character, string name, bool production)
    {
        var skill = Named(name);
        Refusal.Unless((skill.Type == SkillClass.Production) == production);
        character.Skills.Raise(skill, character.Profile.Level);
        return new { };
    }

    static SkillRow Named(string name) =>
        GameTables.Skills.FirstOrDefault(skill => skill.Name == name) ?? throw new Refusal();
}
