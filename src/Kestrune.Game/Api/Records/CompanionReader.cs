namespace Kestrune.Game.Api.Records;

/// <summary>Fills a companion record from a row of any reply; <see cref="CompanionKeys"/> has the spellings.</summary>
public static class CompanionReader
{
    const int HighestGrade = 6;

    public static void Read(PetItem pet, JsonView source, RecordKeys keys)
    {
        var row = keys.Over(source);
        ReadStats(pet, row);
        ReadMovement(pet, row);
        ReadSkill(pet, row);
        ReadEffectsOnPlayer(pet, row);
        ReadEffectsOnEnemies(pet, row);
        ReadEffectsOnCompanions(pet, row);
    }

    static void ReadStats(PetItem pet, RecordRow row)
    {
        var stars = EquipmentReader.GradeOf(row["Star_Grade"]);
        pet.petGrade = (PetItem.PetGrade)(stars is > 0 and <= HighestGrade ? stars : 0);
        pet.premiumCompanion = row["Companion_KindID"].Int != 0;
        pet.petCurHP = pet.petMaxHP = row["HP"].Int;
        pet.petName = row["Equipment_Name"].Text;
        pet.petPrice = row["Sell_Price"].Int;
        pet.itemID = row["Inventory_Companion_ItemID"].Int;
        pet.petAttackMin = row["Attack_Min"].Int;
        pet.petAttackMax = row["Attack_Max"].Int;
        pet.petDefense = row["Defense"].Int;
        pet.petCritRate = row["Crit_Rate"].Float;
        pet.petLevel = row["Companion_Level"].Int;
        pet.pveCurrentEXP = row["Current_Exp"].Float;
        pet.pveRequiredEXP = row["Required_Exp"].Float;
        pet.petLoyalty = row["Companion_Loyalty"].Int;
        pet.petStrengthenLevel = row["Strengthen_Level"].Int;
        pet.strengthenCurrentEXP = row["Current_Strengthen_Exp"].Float;
        pet.strengthenRequiredEXP = row["Required_Strengthen_Exp"].Float;
        pet.strengthenEXPGiven = row["Strengthen_Exp_Rate"].Float;
        pet.petMaxStrengthenLevel = row["Max_Strengthen_Level"].Int;
        pet.petType = row["Companion_Type"].Text;
    }

    static void ReadMovement(PetItem pet, RecordRow row)
    {
        if (row["Companion_MovementSpeed"] is { Text: not "" } speed)
            pet.petMovementSpeed = speed.Float;
        pet.petAttack1Distance = row["Attack1_Distance"].Float;
        pet.petAttack2Distance = row["Attack2_Distance"].Float;
        pet.petSkillDistance = row["Skill_Distance"].Float;
        pet.petPositionIndex = row["Dungeon_StartingPoint"].Int;
        pet.petMovementDistance = row["Range"].Float;
        pet.petMinusMovementDistance = row["Extended_Value"].Float;
        pet.petMovementSpeedTimeScale = row["MovementSpeed_Timescale"].Float;
        pet.petAttackSpeedTimeScale = row["ASPD_Timescale"].Float;
        pet.petDistanceToPlayer = row["Distance_FromCharacter"].Float;
        pet.PetMovementSpeedLobby = row["Lobby_MovementSpeed"].Float;
        pet.PetMovementSpeedTimescaleLobby = row["Lobby_TimeScale_MovementSpeed"].Float;
    }

    static void ReadSkill(PetItem pet, RecordRow row)
    {
        pet.petSkillName = row["Skill_Name"].Text;
        pet.petSkillTime = row["Cooldown"].Float;
        pet.petSkillDamageMultiplier = row["Effect_Rate"].Float;
        pet.skillBuffIncludeItself |= row["is_SelfBuff"].Int == 1;
        pet.skillBuffIncludeCompanion |= row["is_CompanionBuff"].Int == 1;
        pet.skillBuffIncludePlayer |= row["is_CharacterBuff"].Int == 1;
        pet.skillDebuff |= row["is_MonsterBuff"].Int == 1;
        pet.isBulletSkillFollowPosition |= row["is_SkillBuff_Follow"].Int == 1;
        pet.isSkillAOEOnAndOff |= row["is_AOE_Rebuff"].Int == 1;
    }

    static void ReadEffectsOnPlayer(PetItem pet, RecordRow row)
    {
        pet.PetAdditionalHpToPlayer = row["Heal_HP_Skill_val"].Float;
        pet.PetAdditionalHpRegenToPlayer = row["HP_Regen_Skill_val"].Float;
        pet.PetAdditionalHpRegenToPlayerDuration = row["HP_Regen_Skill_duration"].Float;
        pet.PetHpRequiredToPlayer = row["HP_RequiredPercent"].Float;
        pet.PetHpRegenRequiredToPlayer = row["HP_Regen_RequiredPercent"].Float;
        pet.PetAdditionalMpToPlayer = row["Heal_MP_Skill_val"].Float;
        pet.PetAdditionalMpRegenToPlayer = row["MP_Regen_Skill_val"].Float;
        pet.PetAdditionalMpRegenToPlayerDuration = row["MP_Regen_Skill_duration"].Float;
        pet.PetMpRequiredToPlayer = row["MP_RequiredPercent"].Float;
        pet.PetMpRegenRequiredToPlayer = row["MP_Regen_RequiredPercent"].Float;
        pet.PetAdditionalAttackDamageToPlayer = row["Plus_AttackDamage"].Float;
        pet.PetAdditionalAttackDamageToPlayerDuration = row["Plus_AttackDamage_duration"].Float;
        pet.PetAdditionalAttackSpeedToPlayer = row["Plus_ASPD"].Float;
        pet.PetAdditionalAttackSpeedToPlayerDuration = row["Plus_ASPD_duration"].Float;
        pet.PetAdditionalCritDamageToPlayer = row["Plus_CritDamage"].Float;
        pet.PetAdditionalCritDamageToPlayerDuration = row["Plus_CritDamage_duration"].Float;
        pet.PetAdditionalCritRateToPlayer = row["Plus_CritRate"].Float;
        pet.PetAdditionalCritRateToPlayerDuration = row["Plus_CritRate_duration"].Float;
        pet.PetAdditionalHitRateToPlayer = row["Plus_HitRate"].Float;
        pet.PetAdditionalHitRateToPlayerDuration = row["Plus_HitRate_duration"].Float;
        pet.PetAdditionalDefToPlayer = row["Plus_Def"].Float;
        pet.PetAdditionalDefToPlayerDuration = row["Plus_Def_duration"].Float;
        pet.PetAdditionalDodgeRateToPlayer = row["Plus_Dodge"].Float;
        pet.PetAdditionalDodgeRateToPlayerDuration = row["Plus_Dodge_duration"].Float;
        pet.PetAdditionalArmorPointsToPlayer = row["Plus_ArmorPoints"].Float;
        pet.PetAdditionalArmorPointsToPlayerDuration = row["Plus_ArmorPoints_duration"].Float;
        pet.PetAdditionalReturnDamageToPlayer = row["Plus_Reflect"].Float;
        pet.PetAdditionalReturnDamageToPlayerDuration = row["Plus_Reflect_duration"].Float;
        pet.PetAdditionalPoisonToPlayer = row["Plus_PoisonDamage"].Float;
        pet.PetAdditionalPoisonToPlayerDuration = row["Plus_PoisonDamage_duration"].Float;
        pet.PetAdditionalStunToPlayer = row["Plust_Stun"].Float;
        pet.PetAdditionalStunToPlayerDuration = row["Plust_Stun_duration"].Float;
        pet.PetAdditionalFreezeToPlayer = row["Plus_Freeze"].Float;
        pet.PetAdditionalFreezeToPlayerDuration = row["Plus_Freeze_duration"].Float;
        pet.PetAdditionalAbsorbDamageToPlayer = row["Pet_Absorb_Player_TakenDamage"].Float;
        pet.PetAdditionalAbsorbDamageToPlayerDuration = row["Pet_Absorb_Player_TakenDamage_duration"].Float;
        pet.PetAdditionalSkillBonusDamageToPlayer = row["Plus_SkillDamage"].Float;
        pet.PetAdditionalSkillBonusDamageToPlayerDuration = row["Plus_SkillDamage_duration"].Float;
    }

    static void ReadEffectsOnEnemies(PetItem pet, RecordRow row)
    {
        pet.PetSubtractDefToEnemy = row["Monster_MinusDef"].Float;
        pet.PetSubtractDefToEnemyDuration = row["Monster_MinusDef_duration"].Float;
        pet.PetSubtractCritRateToEnemy = row["Monster_MinusCritRate"].Float;
        pet.PetSubtractCritRateToEnemyDuration = row["Monster_MinusCritRate_duration"].Float;
        pet.PetSubtractCritDamageToEnemy = row["Monster_MinusCritDamage"].Float;
        pet.PetSubtractCritDamageToEnemyDuration = row["Monster_MinusCritDamage_duration"].Float;
        pet.PetSubtractMovementSpeedToEnemy = row["Monster_MinusMS"].Float;
        pet.PetSubtractMovementSpeedToEnemyDuration = row["Monster_MinusMS_duration"].Float;
        pet.PetSubtractAttackSpeedToEnemy = row["Monster_MinusASPD"].Float;
        pet.PetSubtractAttackSpeedToEnemyDuration = row["Monster_MinusASPD_duration"].Float;
        pet.PetSubtractAttackToEnemy = row["Monster_MinusAttackDamage"].Float;
        pet.PetSubtractAttackToEnemyDuration = row["Monster_MinusAttackDamage_duration"].Float;
    }

    static void ReadEffectsOnCompanions(PetItem pet, RecordRow row)
    {
        pet.PetAdditionalHpToCompanion = row["Pet_Heal"].Float;
        pet.PetAdditionalDefToCompanion = row["Pet_Plus_Def"].Float;
        pet.PetAdditionalDefToCompanionDuration = row["Pet_Plus_Def_duration"].Float;
        pet.PetAdditionalCritRateToCompanion = row["Pet_Plus_CritRate"].Float;
        pet.PetAdditionalCritRateToCompanionDuration = row["Pet_Plus_CritRate_duration"].Float;
        pet.PetAdditionalCritDamageToCompanion = row["Pet_Plus_CritDamage"].Float;
        pet.PetAdditionalCritDamageToCompanionDuration = row["Pet_Plus_CritDamage_duration"].Float;
        pet.PetAdditionalMovementSpeedToCompanion = row["Pet_Plus_MS"].Float;
        pet.PetAdditionalMovementSpeedToCompanionDuration = row["Pet_Plus_MS_duration"].Float;
        pet.PetAdditionalAttackSpeedToCompanion = row["Pet_Plus_ASPD"].Float;
        pet.PetAdditionalAttackSpeedToCompanionDuration = row["Pet_Plus_ASPD_duration"].Float;
        pet.PetAdditionalAttackToCompanion = row["Pet_Plus_AttackDamage"].Float;
        pet.PetAdditionalAttackToCompanionDuration = row["Pet_Plus_AttackDamage_duration"].Float;
        pet.PetAdditionalReturnDamageToCompanion = row["Pet_Plus_Reflect"].Float;
        pet.PetAdditionalReturnDamageToCompanionDuration = row["Pet_Plus_Reflect_duration"].Float;
    }
}
