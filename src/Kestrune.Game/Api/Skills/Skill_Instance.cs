using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Game.Api.Skills;

public static class SkillGroup
{
    extension(ServerFunction)
    {
        public static Skill_Instance Skill => Shared.Of<renewSkill>();
    }
}

/// <summary>The requests that load, train, equip and reset skills.</summary>
public abstract class Skill_Instance
{
    /// <summary>The combat skills' slots, by skill name.</summary>
    public static IReadOnlyDictionary<string, SkillsSlot> SkillKeyData =>
        Store.AllSkillsSlotList.ToDictionary(slot => slot.SkillItemData.skillName);

    protected static SkillsDataHandler Store => SkillsDataHandler.Instance;

    /// <summary>Loads every combat skill's status, level and cost.</summary>
    /// <param name="action">Told the position of each skill once it is applied.</param>
    public abstract Request Load_Init_Player_Skills_Info(Action<int>? action = null);

    /// <summary>Loads one skill's values at a level and the next, and has an open skills window show them.</summary>
    public abstract IEnumerator Skill_Data(int skill_Type, int skill_ID, int skill_Level);

    /// <summary>Saves the equipped positions.</summary>
    public abstract Request UnEquip_Skill();

    /// <summary>Raises the skill that is selected in the skills window.</summary>
    public abstract IEnumerator YesLevelUpSkill(
        string skillName,
        int skillCurrentLevel,
        string skillStatus,
        int skillPoints
    );

    public abstract IEnumerator YesProductionLevelUpSkill(
        string skillName,
        int skillCurrentLevel,
        string skillStatus,
        int skillPoints
    );

    /// <summary>Unlearns every skill for gems, and takes the points back.</summary>
    public abstract IEnumerator ResetSkills(int skillPoints, float strengthPercent, int weaponMin, int weaponMax);

    /// <summary>Loads the levels of the production skills.</summary>
    public abstract Request ProductionSkill();

    public abstract Request Levelup_physical_training(int level);

    public abstract Request Levelup_hp_recovery(int level);

    public abstract Request Levelup_vitality_boost(int level);

    public abstract Request Levelup_impenetrable_defense(int level);

    public IEnumerator Skill_Data(SkillsItem skill) => Skill_Data(skill.skillType, skill.skillID, skill.skillLevel);

    protected static void SetSkill(JsonView reply, SkillsItem skill, string key)
    {
        var row = reply[key];
        skill.SetStatus(row[key == Reply.Mine ? Reply.MineStatus : key + Reply.StatusSuffix].Text);
        skill.skillLevel = row[key + Reply.LevelSuffix].Int;
        skill.skillRequiredSP = row[key + Reply.PriceSuffix].Int;
    }

    /// <summary>The production skills' records made afresh from the game's data, then their levels loaded.</summary>
    protected IEnumerator ProductionSkillData()
    {
        StaticGameData.ProductionSkillData();
        yield return ProductionSkill();
    }
}
