/*
 * Raises, equips and resets skills through the character's SkillBook, which holds the levels,
 * slots and points. Skills arrive by name and Named looks them up, refusing unknown ones; the
 * passive bonus alone takes an id. Both raising scripts share Raise and differ only in the class
 * of skill that they accept.
 */
using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Server.Scripts.Skills;

/// <summary>Changes to a character's skills. The levels, statuses and points that the forms state are not believed.</summary>
static class SkillTrainingScripts
{
    [Script(nameof(Script.Skills.RaiseCombatSkill))]
    static object RaiseCombatSkill(Character character, string skillname) =>
        Raise(character, skillname, production: false);

    [Script(nameof(Script.Skills.RaiseProductionSkill))]
    static object RaiseProductionSkill(Character character, string skillname) =>
        Raise(character, skillname, production: true);

    [Script(nameof(Script.Skills.PassiveBonus))]
    static object PassiveBonus(Character character, int skill_ID)
    {
        // Only a passive that the character has learned has its effect told.
        Refusal.Unless(character.Skills.Learned(SkillClass.Passive).Any(skill => skill.Id == skill_ID));
        return new Dictionary<string, object> { [Reply.PassiveEffect] = character.Skills.EffectOf(skill_ID) };
    }

    [Script(nameof(Script.Skills.SaveEquippedSkills))]
    static object SaveEquipped(ScriptCall call, Character character)
    {
        // The form counts its slots from 1. An empty name becomes null instead of being dropped,
        // so the skills after it keep their slots.
        character.Skills.Equip([
            .. Enumerable
                .Range(1, SkillBook.SlotCount)
                .Select(slot => call.Form.Get<string>(Field.EquippedName + slot))
                .Select(name => name == "" ? null : Named(name)),
        ]);
        return new { };
    }

    [Script(nameof(Script.Skills.ResetSkills))]
    static object Reset(Character character)
    {
        // The price is taken first because only the reset itself tells how much it returned.
        character.Wallet.Spend(gems: SkillRow.ResetPrice);
        // Nobody pays for a reset that returns nothing. This code is the client's "initialization failed".
        Refusal.Unless(character.Skills.Reset() > 0, eError.DBQueryError);
        return new Dictionary<string, object> { [Reply.PointsLeft] = character.Skills.Points };
    }

    static object Raise(Character character, string name, bool production)
    {
        var skill = Named(name);
        // Both sides must agree, so a production skill sent to the combat script is refused, and
        // the reverse.
        Refusal.Unless((skill.Type == SkillClass.Production) == production);
        character.Skills.Raise(skill, character.Profile.Level);
        return new { };
    }

    static SkillRow Named(string name) =>
        GameTables.Skills.FirstOrDefault(skill => skill.Name == name) ?? throw new Refusal();
}
