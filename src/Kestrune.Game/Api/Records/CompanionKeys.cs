namespace Kestrune.Game.Api.Records;

/// <summary>How each reply spells a companion record, against the spelling of the team reply.</summary>
public static class CompanionKeys
{
    static readonly RecordKeys Abridged = new()
    {
        ["Effect_Rate"] = "Companion_Skill_DamageMultiplier",
        ["Companion_KindID"] = "Companion_Kind",
        ["Attack1_Distance"] = "Companion_Attack1_Distance",
        ["Attack2_Distance"] = "Companion_Attack2_Distance",
        ["Skill_Distance"] = "Companion_Skill_Distance",
        ["MovementSpeed_Timescale"] = "MS_Timescale",
        ["Heal_HP_Skill_val"] = "Heal_HP",
        ["HP_Regen_Skill_val"] = "Regen_HP",
        ["HP_RequiredPercent"] = "Heal_HP_Req",
        ["HP_Regen_RequiredPercent"] = "Regen_HP_Req",
        ["Heal_MP_Skill_val"] = "Heal_MP",
        ["MP_Regen_Skill_val"] = "Regen_MP",
        ["MP_RequiredPercent"] = "Heal_MP_Req",
        ["MP_Regen_RequiredPercent"] = "Regen_MP_Req",
        ["Plus_AttackDamage"] = "Plus_Dmg",
        ["Plus_ASPD"] = "Plus_Aspd",
        ["Plus_CritDamage"] = "Plus_CritD",
        ["Plus_CritRate"] = "Plus_CritR",
        ["Pet_Plus_Def"] = "Pet_Def",
        ["Pet_Plus_CritRate"] = "Pet_CritRate",
        ["Pet_Plus_CritDamage"] = "Pet_CritDamage",
        ["Pet_Plus_MS"] = "Pet_MS",
        ["Pet_Plus_ASPD"] = "Pet_ASPD",
        ["Plus_SkillDamage"] = "Plus_SkillDmge",
    };

    public static RecordKeys Team { get; } = new();

    public static RecordKeys Inventory { get; } =
        new(Abridged)
        {
            ["Equipment_Name"] = "Companion",
            ["Sell_Price"] = "Price",
            ["Skill_Name"] = "CompanionSkill",
            ["Cooldown"] = "CompanionSkillCooldown",
            ["Star_Grade"] = "Grade",
            ["Strengthen_Level"] = "StrengthenLevel",
            ["Max_Strengthen_Level"] = "MaxStrengthenLevel",
            ["Companion_Level"] = "Level",
            ["Required_Exp"] = "ReqExp",
            ["Current_Exp"] = "CurExp",
            ["Inventory_Companion_ItemID"] = "CompanionID",
            ["Attack_Min"] = "AttackMin",
            ["Attack_Max"] = "AttackMax",
            ["Crit_Rate"] = "CritRate",
            ["Companion_Loyalty"] = "Loyalty",
            ["Current_Strengthen_Exp"] = "CurStrengthenExp",
            ["Required_Strengthen_Exp"] = "ReqStrengthenExp",
            ["Strengthen_Exp_Rate"] = "StrengthenExpRate",
            ["Companion_Type"] = "CompanionType",
            ["Companion_MovementSpeed"] = "CompanionMovementSpeed",
            ["Dungeon_StartingPoint"] = "Starting_Point",
        };

    public static RecordKeys CharacterLoad { get; } =
        new(Abridged)
        {
            ["Equipment_Name"] = "Companion_Name",
            ["Skill_Name"] = "Companion_Skill",
            ["Cooldown"] = "Companion_Skill_Cooldown",
            ["Sell_Price"] = "Companion_SellPrice",
            ["Inventory_Companion_ItemID"] = "Companion_InventoryID",
            ["Attack_Min"] = "Companion_AtkMin",
            ["Attack_Max"] = "Companion_AtkMax",
            ["HP"] = "Companion_HP",
            ["Defense"] = "Companion_Defense",
            ["Crit_Rate"] = "Companion_CritRate",
            ["Current_Exp"] = "Companion_CurExp",
            ["Required_Exp"] = "Companion_ReqExp",
            ["Strengthen_Level"] = "Companion_StrengthenLevel",
            ["Current_Strengthen_Exp"] = "Companion_StrengthenCurExp",
            ["Required_Strengthen_Exp"] = "Companion_StrengthenReqExp",
            ["Strengthen_Exp_Rate"] = "Companion_ExpRate",
            ["Max_Strengthen_Level"] = "Companion_StrengthenMaxLevel",
            ["Companion_MovementSpeed"] = "Companion_Movespeed",
            ["Dungeon_StartingPoint"] = "Companion_StartingPoint",
            ["Range"] = "Companion_Range",
            ["Extended_Value"] = "MinusDistance",
            ["Distance_FromCharacter"] = "Companion_DistanceFromCharacter",
        };
}
