using System.Text.Json.Nodes;

namespace Kestrune.Game.Api.Character;

/// <summary>The legacy reply of a team load: fields between at signs, each a list with one entry per companion.</summary>
public static class LegacyTeamReply
{
    const string Unread = "-";

    /// <summary>What the current reply calls each field, in the order of the fields.</summary>
    static readonly string[] Keys = """
        Equipment_Name Star_Grade Sell_Price Inventory_Companion_ItemID Attack_Min Attack_Max HP Defense Crit_Rate
        Companion_Level Current_Exp - Companion_Loyalty Strengthen_Level Current_Strengthen_Exp
        Required_Strengthen_Exp Strengthen_Exp_Rate Max_Strengthen_Level Companion_Type Companion_MovementSpeed
        Skill_Name Cooldown Effect_Rate Companion_KindID Attack1_Distance Attack2_Distance Skill_Distance
        Dungeon_StartingPoint Range Distance_FromCharacter Extended_Value MovementSpeed_Timescale ASPD_Timescale
        Heal_HP_Skill_val HP_Regen_Skill_val HP_RequiredPercent HP_Regen_RequiredPercent Heal_MP_Skill_val
        MP_Regen_Skill_val MP_RequiredPercent MP_Regen_RequiredPercent Plus_AttackDamage Plus_ASPD Plus_CritDamage
        Plus_CritRate Plus_HitRate Plus_Def Plus_Dodge Plus_ArmorPoints Plus_Reflect Plus_PoisonDamage Plust_Stun
        Plus_Freeze Monster_MinusDef Monster_MinusCritRate Monster_MinusCritDamage Monster_MinusMS Monster_MinusASPD
        Pet_Heal Pet_Plus_Def Pet_Plus_CritRate Pet_Plus_CritDamage Pet_Plus_MS Pet_Plus_ASPD HP_Regen_Skill_duration
        MP_Regen_Skill_duration Plus_AttackDamage_duration Plus_ASPD_duration Plus_CritDamage_duration
        Plus_CritRate_duration - Plus_HitRate_duration Plus_Def_duration Plus_Dodge_duration Plus_ArmorPoints_duration
        Plus_Reflect_duration Plus_PoisonDamage_duration Plust_Stun_duration Plus_Freeze_duration
        Monster_MinusDef_duration Monster_MinusCritRate_duration Monster_MinusCritDamage_duration
        Monster_MinusMS_duration Monster_MinusASPD_duration Pet_Plus_Def_duration Pet_Plus_CritRate_duration
        Pet_Plus_CritDamage_duration Pet_Plus_MS_duration Pet_Plus_ASPD_duration is_SelfBuff is_CompanionBuff
        is_CharacterBuff is_MonsterBuff is_SkillBuff_Follow is_AOE_Rebuff Pet_Plus_AttackDamage Pet_Plus_Reflect
        Monster_MinusAttackDamage Pet_Plus_AttackDamage_duration Pet_Plus_Reflect_duration
        Monster_MinusAttackDamage_duration Pet_Absorb_Player_TakenDamage Pet_Absorb_Player_TakenDamage_duration
        Plus_SkillDamage Lobby_MovementSpeed Lobby_TimeScale_MovementSpeed PvM_Equipped_Order
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The same companions as rows of the current reply, one for each entry of the first field, read as they are
    /// taken: a companion that lacks a field throws out of its reading, and those before it stay read.
    /// </summary>
    public static IEnumerable<JsonView> ToRows(string data)
    {
        var fields = data.Split('@').Select(field => field.Split(',')).ToArray();
        var read = Keys.Index().Where(key => key.Item != Unread).ToArray();
        for (var i = 0; i < fields[0].Length; i++)
        {
            var row = new JsonObject();
            foreach (var (index, key) in read)
                row[key] = fields[index][i];
            if (int.TryParse((string?)row["Companion_Level"], out var level))
                row["Required_Exp"] = GameInformation.RequiredExp.ElementAtOrDefault(level);
            yield return JsonView.Parse(row.ToJsonString());
        }
    }
}
