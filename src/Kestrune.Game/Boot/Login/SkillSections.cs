using System.Globalization;
using static Kestrune.Game.State.GameInformation;
using Load = Kestrune.Protocol.Scripts.Script.Skills.Load;

namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about skills.</summary>
static class SkillSections
{
    static SkillsDataHandler Store => SkillsDataHandler.Instance;

    public static void ReadBattleSkills(JsonView reply) => ReadBattleSkills(reply, CharacterSheet.Player);

    public static void ReadPassiveSkills(JsonView reply) => ReadPassiveSkills(reply, CharacterSheet.Player);

    /// <summary>There is one record for each filled position, in the positions' order.</summary>
    public static void ReadBattleSkills(JsonView reply, CharacterSheet sheet)
    {
        var records = reply[Load.Equipped];
        if (!records.Exists)
            return;
        var positions = ServerFunction.Character.BattleSkillPositions(reply[Load.Positions]);
        var filled = Enumerable.Range(0, positions.Count).Where(place => positions[Load.Position(place + 1)].Int > 0);
        foreach (var (number, place) in filled.Index())
            Equip(sheet, place, records[number]);
    }

    /// <summary>The totals take these bonuses in when they are rebuilt after the load.</summary>
    public static void ReadPassiveSkills(JsonView reply, CharacterSheet sheet)
    {
        foreach (var row in reply[Load.Passive])
        {
            var (id, rate) = (row[Load.PassiveId].Int, row[Load.PassiveEffect].Float);
            var skill =
                Find(sheet.AllSkills, skill => skill.skillID == id)
                ?? throw new ReplyException($"There is no skill {id}.");
            skill.firstSkillEffectRate = skill.passiveEffectRate = rate;
            skill.passiveSkillEffect_TimeInterval = row[Load.PassiveInterval].Int;
            skill.firstSkillEffectType = SkillsItem.PassiveEffectOf(id);
            var bonus = id switch
            {
                SkillIds.PhysicalTraining => StatValue.SkillAdditionalAttack,
                SkillIds.HpRecovery => StatValue.SkillAdditionalHPRegen,
                SkillIds.VitalityBoost => StatValue.SkillAdditionalHP,
                SkillIds.ImpenetrableDefense => StatValue.SkillAdditionalDefense,
                _ => StatValue.None,
            };
            sheet.Stats.Value(bonus) = rate;
        }
    }

    /// <summary>
    /// The members are read by the skills' keys in the table's order, into the production slots that the table has
    /// just filled. Each is "id,level": the id chooses the skill, not the member's name.
    /// </summary>
    public static void ReadProductionSkills(JsonView reply)
    {
        var section = reply[Load.Production];
        foreach (var name in GameTables.Skills.Where(skill => skill.Type == SkillClass.Production).Select(s => s.Key))
        {
            if (section[name] is not { Exists: true } value)
                continue;
            if (value.Text.Split(',') is not [var id, var level, ..])
                throw new ReplyException($"{name} has no level.");
            Store.SetProductionSkill(
                int.Parse(id, CultureInfo.InvariantCulture),
                int.Parse(level, CultureInfo.InvariantCulture)
            );
        }
    }

    // Kept: the load's figures go into the skill's own record, which the position then shares, not into a record of
    // the position's own. Apart, the position would keep the load's figures alone, and a skill levelled up in the skills
    // window would fight at its old cooldown, cost and damage until the next sign-in (fault: a plainly wrong result).
    static void Equip(CharacterSheet sheet, int place, JsonView row)
    {
        var name = row[Load.Name].Text;
        if (
            place >= sheet.EquippedSkillCount
            || Find(sheet.AllSkills, skill => skill.skillName == name) is not { } skill
        )
            throw new ReplyException($"The skill {name} cannot be equipped at {place}.");
        skill.skillLevel = row[Load.Level].Int;
        skill.currentSkillDamageMultiplier = row[Load.Damage].Float;
        skill.currentSkillLastHitDamageMultiplier = row[Load.LastHitDamage].Float;
        skill.currentSkillCooldown = row[Load.Cooldown].Float;
        skill.currentSkillMPCost = row[Load.MpCost].Int;
        skill.firstSkillEffectRate = row[Load.EffectRate].Float;
        sheet.Equip(place, skill);
    }

    static SkillsItem? Find(IEnumerable<SkillsSlot> slots, Func<SkillsItem, bool> test) =>
        slots.Select(slot => slot.SkillItemData).FirstOrDefault(test);
}
