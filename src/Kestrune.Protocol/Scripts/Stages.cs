/*
 * Holds the addresses and wire names for playing a stage: the script paths, the fields a request
 * carries and the members an answer holds. A caller picks a Script, fills the request with names
 * from Field and reads the answer through Reply. Nothing here ties a field or a member to a
 * particular script, so that pairing is the caller's to keep. The Script values are built once,
 * when the class is initialised; the names are constants, copied into the assemblies that use
 * them, so a changed name needs those rebuilt too.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>A stage from its start to its clear.</summary>
    public static partial class Stages
    {
        /// <summary>
        /// Must keep its closing slash, since the file name is appended directly: Drops +
        /// "renew_DropZone.php" gives "Generate_Items/DropSystem/renew_DropZone.php". Inside Reply
        /// the plain name Drops means that class's own constant instead.
        /// </summary>
        const string Drops = "Generate_Items/DropSystem/";

        public static readonly Script StartStage = new(
            "UpdatePlayerData_SP/Player_Stamina/renew_Character_UseStamina.php",
            "CharacterUseStamina"
        );
        public static readonly Script StageMonsters = new(
            "MonsterSpawn/SpawnMonsterPerStage/renew_midSpawn_Monster.php",
            "monsterlist"
        );
        public static readonly Script DropPreview = new(Drops + "renew_DropPreview.php", "dropPreview");
        public static readonly Script OpenChest = new(Drops + "renew_DropZone.php", "DropZone");
        public static readonly Script ClearStage = new(
            "Achievement/Part2/renew_StageClear_Achievements.php",
            "StageClear"
        );
        public static readonly Script LevelUpStats = new(
            "UpdatePlayerData_SP/Player_BasicInfo/renew_Player_Levelup.php",
            "Levelup_Stats"
        );
        public static readonly Script Revive = new("Revive/renew_Revive.php", "Revive");

        /// <summary>
        /// The chaos gate and the daily dungeon have their own second names too, so code that
        /// handles "monsterlist" cannot be pointed at them by changing the path alone.
        /// </summary>
        public static readonly Script ChaosGateMonsters = new(
            "MonsterSpawn/SpawnMonsterPerStage/renew_midSpawn_ChaosGate_Monster.php",
            "chaosgate_monster"
        );
        public static readonly Script DailyDungeonMonsters = new(
            "MonsterSpawn/SpawnMonsterPerStage/renew_DayDungen_Spawn_Monster.php",
            "DayDungen_Monster"
        );

        /// <summary>
        /// A skill's kill count has no constant of its own, because its field is built: a skill
        /// called "Fire Ball" becomes "fire_ball", and with SkillKillsSuffix the field is
        /// "fire_ballKillCount".
        /// </summary>
        public static class Field
        {
            public const string Stage = "stage";

            /// <summary>1 if stardust may make up for missing stamina.</summary>
            public const string UseStardust = "use";

            /// <summary>
            /// A different field from Stage: this one is "stagenum", that one "stage", and neither
            /// stands in for the other.
            /// </summary>
            public const string StageNumber = "stagenum";
            /// <summary>
            /// Reply.Stars is defined from this constant, so a new spelling here changes both what
            /// is sent and what is read back.
            /// </summary>
            public const string Stars = "stageStar";
            public const string PartyCount = "partyCount";
            public const string ClearTime = "clearTime";
            public const string Hp = "CurrentHP";
            public const string MaxHp = "maxHP";

            /// <summary>What else a clear reports, for achievements.</summary>
            public const string Experience = "pxp";
            public const string StageAvailable = "stageAvail";
            public const string Gold = "pgold";
            public const string Solo = "soloPlay";
            public const string MpUsed = "mpUsed";
            public const string HpUsed = "hpUsed";
            public const string HpUnderTenth = "isless10";
            public const string NoDamage = "isnodmg";
            public const string CompanionThreeStars = "pet3star";
            public const string Combo = "combo";
            public const string FiveCriticals = "critx5";
            public const string FiveMisses = "missx5";
            public const string Attacked = "attack";
            public const string UsedSkill = "skill";
            public const string NoAutoPlay = "noAPcount";
            public const string HpPercent = "curHPperc";
            public const string CompanionNoDamage = "ispetnodmg";
            public const string StageRank = "stagerank";
            public const string KillsUnderTenthHp = "monsKillUnder10hp";
            public const string RunTime = "dungeonRunTime";
            public const string KillsWithSkills = "monsDiedwithSkills";
            public const string TwentyCombos = "twentyCombocount";
            public const string CompanionSkillMultiKill = "petSkillMultiKill";
            public const string SkillPoints = "cursp";

            /// <summary>Follows a counted skill's name, in lower case with "_" for spaces.</summary>
            public const string SkillKillsSuffix = "KillCount";
            /// <summary>
            /// This field and the day and grade below are the request's spellings. The daily
            /// dungeon table writes the same three "Battle_Type", "DayID" and "Grade", so the
            /// constants of Tables.DailyDungeon do not fit here where case counts.
            /// </summary>
            public const string Difficulty = "battle_Type";
            public const string Level = "curlevel";
            public const string Day = "dayID";
            public const string Grade = "grade";
        }

        public static class Reply
        {
            public const string Gems = "Dia";

            /// <summary>The stage's star record after a clear, as the server keeps it.</summary>
            public const string Stars = Field.Stars;

            /// <summary>What a stage may drop, each entry with the stage's own figures.</summary>
            public const string Preview = "previewData";
            public const string Stamina = "Required_Sta";
            public const string Stardust = "Required_Stardust";
            public const string AreaText = "MapDesc";
            public const string LootName = "Equipment_Name";
            /// <summary>
            /// The same text as Tables.Row.Grade, but declared separately, so a change to one does
            /// not reach the other.
            /// </summary>
            public const string LootGrade = "StarGrade_ID";
            public const string LootKind = "Inventory_Type_ID";
            public const string LootLevel = "Required_Level";

            /// <summary>What the chest gave, and the room left in each bag.</summary>
            public const string DropCount = "dropCounterDisplay";
            /// <summary>
            /// Hides the folder constant Drops of the enclosing class within Reply. From outside,
            /// this one is reached as Reply.Drops.
            /// </summary>
            public const string Drops = "StringClientDisplay";
            public const string DropName = "ItemName";
            public const string DropKind = "DropTypeItem";
            public const string DropGold = "goldDropCounter";
            /// <summary>
            /// The chest's entries spell grade and level "ItemStarGradeID" and "ItemRequiredLevel",
            /// where the preview has "StarGrade_ID" and "Required_Level", so one set of names
            /// cannot read both.
            /// </summary>
            public const string DropGrade = "ItemStarGradeID";
            public const string DropLevel = "ItemRequiredLevel";
            public const string DropAmount = "ItemCount";
            public const string WeaponRoom = "WeaponOpenSlot";
            public const string ArmorRoom = "ArmorOpenSlot";
            public const string CompanionRoom = "CompanionOpenSlot";
            public const string ItemRoom = "ItemOpenSlot";
            public const string MaterialRoom = "MaterialOpenSlot";

            public const string Level = "Player_Level";
            public const string Experience = "Player_Exp";
            public const string SkillPoints = "Player_Skill_Point";
            public const string Gold = "Result_Gold";

            public const string Strength = "LevelUp_STR";
            public const string Intelligence = "LevelUp_INT";
            public const string Vitality = "LevelUp_VIT";
            public const string Dexterity = "LevelUp_DEX";
            public const string Agility = "LevelUp_AGI";
            public const string CriticalDamage = "LevelUp_CRITDMG";
            /// <summary>
            /// Not the same member as SkillPoints, which is "Player_Skill_Point".
            /// </summary>
            public const string LevelSkillPoints = "LevelUp_SKILLPOINTS";
        }
    }
}
