namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Learning, raising, placing and resetting skills.</summary>
    public static class Skills
    {
        const string Loads = "LoadPlayerData_SP/Player_Skills/";
        const string Saves = "SavePlayerData_V2/SavePlayer_V2.1/Player_Skills/";

        /// <summary>Status, level and next price of every combat skill, under the skill's key.</summary>
        public static readonly Script CombatSkills = new(Loads + "renew_Skill_BaseData.php", "skillBaseData");
        public static readonly Script ProductionSkills = new(
            Loads + "renew_skills_MakeEquipped.php",
            "skillMakeEquipped"
        );
        public static readonly Script SkillValues = new(Loads + "renew_Skills_Stats.php", "SkillsStats");

        public static readonly Script RaiseCombatSkill = new(
            Saves + "LevelUp_Skills/renew_SavePlayer_Skills_Level.php",
            "savePlayerSkillsLevel"
        );
        public static readonly Script RaiseProductionSkill = new(
            Saves + "LevelUp_Skills/renew_SavePlayer_MakeSkills_Level.php",
            "MakeSkillsLevel"
        );
        public static readonly Script PassiveBonus = new(
            Saves + "PassiveSkills/renew_PassiveStatInfo.php",
            "PassiveStat"
        );
        public static readonly Script SaveEquippedSkills = new(
            Saves + "renew_SavePlayer_Skills_UnEquip.php",
            "Skills_Unequip"
        );
        public static readonly Script ResetSkills = new(Saves + "renew_SavePlayer_ResetSkills.php", "resetSkills");

        public static readonly Script LegacyProductionSkills = new(Loads + "Skills_MakeEquipped.php");

        /// <summary>The passive skills a character has placed, with their rates, for one who inspects him.</summary>
        public static readonly Script LegacyEquippedSkills = new(Loads + "Skills_Equipped.php");
        public static readonly Script LegacyBerserkRate = new(
            Saves + "PassiveSkills/Increase_Physical_Attack_Berserk.php"
        );

        public static class Field
        {
            public const string Id = "id";
            public const string Level = "level";
            public const string Type = "type";

            public const string SkillName = "skillname";
            public const string NextLevel = "curskillLevel";
            public const string Status = "skillstatus";
            public const string PointsLeft = "player_skill_ponts";

            public const string SkillId = "skill_ID";
            public const string SkillLevel = "skill_level";

            /// <summary>Followed by the slot's number, from 1.</summary>
            public const string EquippedName = "skillequippednameslot";
            public const string EquippedLevel = "skillequippedlevelslot";

            public const string Points = "current_skill_points";
            public const string StrengthPercent = "str_perc";
            public const string Strength = "curstr";
            public const string WeaponAttackMin = "wepatkmin";
            public const string WeaponAttackMax = "wepatkmax";
            public const string PlayerLevel = "playerLevel";
        }

        public static class Reply
        {
            /// <summary>Suffixes of a combat skill's key.</summary>
            public const string StatusSuffix = "_Status";
            public const string LevelSuffix = "_Level";
            public const string PriceSuffix = "_SP";

            /// <summary>The one skill whose status has a name of its own.</summary>
            public const string Mine = "Mine";
            public const string MineStatus = "Mine_Product_Count";

            /// <summary>The suffix of a production skill's key that names its id; the key alone holds its level.</summary>
            public const string IdSuffix = "_ID";

            /// <summary>One entry for the level asked for, and one for the next if there is one.</summary>
            public const string Levels = "skillStatus";
            public const string Damage = "Skill_Damage_Multiplier";
            public const string LastHitDamage = "Skill_Damage_Multiplier_LastHit";
            public const string Cooldown = "Skill_Cooldown";
            public const string MpCost = "Skill_MP_Cost";
            public const string SpCost = "Skill_SP_Cost";
            public const string EffectChance = "Skill_Effect_Chance";
            public const string PassiveEffect = "Skill_Passive_Effect_Value";
            public const string EffectInterval = "Skill_Effect_Time_Interval";

            public const string ProductionEffect = "Skill_Effect";
            public const string ProductionNextEffect = "Skill_NextLevel_Effect";
            public const string ProductionSp = "Skill_SP";
            public const string Proficiency = "Skill_mine_num";

            public const string PointsLeft = "Current_Skill_Points";
        }

        /// <summary>The character load's sections about skills, and the members of their rows.</summary>
        public static class Load
        {
            /// <summary>The skill id in each position, 0 for an empty one.</summary>
            public const string Positions = "Equipped_Skill_Status";

            /// <summary>One record a filled position, in the positions' order.</summary>
            public const string Equipped = "Equipped_Battle_Skills";
            public const string Passive = "Passive_Battle_Skills";

            /// <summary>One member a production skill, its value "id,level".</summary>
            public const string Production = "Make_Skills";

            public const string Name = "skill_name";
            public const string Level = "skill_level";
            public const string Damage = "skill_multiplier";
            public const string LastHitDamage = "skill_lasthitmulti";
            public const string Cooldown = "skill_cooldown";
            public const string MpCost = "skill_mpCost";
            public const string EffectRate = "skill_effectRate";

            public const string PassiveId = "skill_id";
            public const string PassiveEffect = "skill_passiveEffectValue";
            public const string PassiveInterval = "skill_EffectTimeInterval";

            /// <summary>The position numbered from 1.</summary>
            public static string Position(int number) => $"Skill_Slot{number}";
        }
    }
}
