namespace Kestrune.Server.Replies;

/// <summary>A companion in the three spellings that clients read.</summary>
public static class CompanionReplies
{
    /// <summary>The pace of a character in town, per physics step.</summary>
    const float TownSpeed = 0.096f;
    const float NormalPlayback = 1;

    public static object InBag(OwnedCompanion pet) =>
        ScriptReply.Merge(
            Common(pet.Row),
            Reach(pet.Row),
            CompanionEffectKeys.Short(pet.Row),
            new
            {
                Companion = pet.Name,
                CompanionID = pet.Id,
                CompanionType = pet.Row.Role.ToString(),
                Companion_Kind = WireWords.Flag(pet.Row.IsPremium),
                Grade = WireWords.Stars(pet.Grade),
                pet.Price,
                StatusPvM = WireWords.Status(pet.TeamSlot is not null),
                StatusPvP = WireWords.Status(pet.ArenaSlot is not null),
                Starting_Point = pet.TeamPosition ?? (pet.TeamSlot ?? 0) + 1,
                CompanionSkill = pet.Row.Skill,
                CompanionSkillCooldown = pet.Row.Cooldown,
                Companion_Skill_DamageMultiplier = pet.Row.Damage,
                pet.Level,
                CurExp = pet.Experience,
                ReqExp = pet.RequiredExperience,
                pet.AttackMin,
                pet.AttackMax,
                HP = pet.Hp,
                pet.Defense,
                pet.CritRate,
                pet.Loyalty,
                pet.StrengthenLevel,
                pet.MaxStrengthenLevel,
                CurStrengthenExp = pet.StrengthenExperience,
                ReqStrengthenExp = pet.RequiredStrengthenExperience,
                StrengthenExpRate = pet.FodderExperience,
                CompanionMovementSpeed = pet.Row.Build.Speed,
                MS_Timescale = NormalPlayback,
            }
        );

    public static object InCharacterLoad(OwnedCompanion pet, int slot) =>
        ScriptReply.Merge(
            Common(pet.Row),
            Reach(pet.Row),
            CompanionEffectKeys.Short(pet.Row),
            new
            {
                Companion_Name = pet.Name,
                Companion_InventoryID = pet.Id,
                Companion_Type = pet.Row.Role.ToString(),
                Companion_Kind = WireWords.Flag(pet.Row.IsPremium),
                Star_Grade = WireWords.Stars(pet.Grade),
                Companion_SellPrice = pet.Price,
                Companion_Skill = pet.Row.Skill,
                Companion_Skill_Cooldown = pet.Row.Cooldown,
                Companion_Skill_DamageMultiplier = pet.Row.Damage,
                Companion_Level = pet.Level,
                Companion_CurExp = pet.Experience,
                Companion_ReqExp = pet.RequiredExperience,
                Companion_AtkMin = pet.AttackMin,
                Companion_AtkMax = pet.AttackMax,
                Companion_HP = pet.Hp,
                Companion_Defense = pet.Defense,
                Companion_CritRate = pet.CritRate,
                Companion_Loyalty = pet.Loyalty,
                Companion_StrengthenLevel = pet.StrengthenLevel,
                Companion_StrengthenMaxLevel = pet.MaxStrengthenLevel,
                Companion_StrengthenCurExp = pet.StrengthenExperience,
                Companion_StrengthenReqExp = pet.RequiredStrengthenExperience,
                Companion_ExpRate = pet.FodderExperience,
                Companion_Movespeed = pet.Row.Build.Speed,
                MS_Timescale = NormalPlayback,
                Companion_StartingPoint = pet.TeamPosition ?? slot + 1,
                Companion_Range = PlaceOf(pet, slot).Range,
                MinusDistance = PlaceOf(pet, slot).Overlap,
                Companion_DistanceFromCharacter = PlaceOf(pet, slot).Offset,
            }
        );

    public static object InTeamLoad(OwnedCompanion pet, int slot) =>
        ScriptReply.Merge(
            Common(pet.Row),
            CompanionEffectKeys.Long(pet.Row),
            new
            {
                PvM_Equipped_Order = slot,
                Equipment_Name = pet.Name,
                Inventory_Companion_ItemID = pet.Id,
                Companion_Type = pet.Row.Role.ToString(),
                Companion_KindID = WireWords.Flag(pet.Row.IsPremium),
                Star_Grade = WireWords.Stars(pet.Grade),
                Sell_Price = pet.Price,
                Skill_Name = pet.Row.Skill,
                pet.Row.Cooldown,
                Effect_Rate = pet.Row.Damage,
                Companion_Level = pet.Level,
                Current_Exp = pet.Experience,
                Required_Exp = pet.RequiredExperience,
                Attack_Min = pet.AttackMin,
                Attack_Max = pet.AttackMax,
                HP = pet.Hp,
                pet.Defense,
                Crit_Rate = pet.CritRate,
                Companion_Loyalty = pet.Loyalty,
                Strengthen_Level = pet.StrengthenLevel,
                Max_Strengthen_Level = pet.MaxStrengthenLevel,
                Current_Strengthen_Exp = pet.StrengthenExperience,
                Required_Strengthen_Exp = pet.RequiredStrengthenExperience,
                Strengthen_Exp_Rate = pet.FodderExperience,
                Companion_MovementSpeed = pet.Row.Build.Speed,
                MovementSpeed_Timescale = NormalPlayback,
                Attack1_Distance = pet.Row.Build.Reach,
                Attack2_Distance = pet.Row.Build.Reach,
                Skill_Distance = pet.Row.Build.SkillReach,
                Dungeon_StartingPoint = pet.TeamPosition ?? slot + 1,
                PlaceOf(pet, slot).Range,
                Extended_Value = PlaceOf(pet, slot).Overlap,
                Distance_FromCharacter = PlaceOf(pet, slot).Offset,
            }
        );

    static object Reach(CompanionRow kind) =>
        new
        {
            Companion_Attack1_Distance = kind.Build.Reach,
            Companion_Attack2_Distance = kind.Build.Reach,
            Companion_Skill_Distance = kind.Build.SkillReach,
        };

    static object Common(CompanionRow kind) =>
        new
        {
            ASPD_Timescale = NormalPlayback,
            Lobby_MovementSpeed = TownSpeed,
            Lobby_TimeScale_MovementSpeed = NormalPlayback,
            is_SelfBuff = WireWords.Flag(kind.HelpsAllies),
            is_CompanionBuff = WireWords.Flag(kind.HelpsAllies),
            is_CharacterBuff = WireWords.Flag(kind.HelpsPlayer),
            is_MonsterBuff = WireWords.Flag(kind.HindersEnemies),
            is_SkillBuff_Follow = WireWords.Flag(kind.SkillSticks),
            is_AOE_Rebuff = 0,
        };

    static TeamPlaceRow PlaceOf(OwnedCompanion pet, int slot) => GameTables.TeamPlaces[pet.TeamPosition - 1 ?? slot];
}
