/*
 * Names the requests for a character's stats, gear, team and stamina, and the keys that read their
 * replies. A caller takes a Script from Character, fills its form with keys from Field, and reads
 * the answer with Info, Reply, Load or Worn, according to the script asked. The same thing is
 * often spelled differently from one reply to another, so a key of one group can't stand in for
 * its namesake in another. Info also builds a table that ties the names in Records.Stats to its
 * own spellings.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>A character's profile, gear and team, its own or another player's.</summary>
    public static class Character
    {
        public static readonly Script BasicInfo = new(
            "LoadPlayerData_SP/Player_Basic/renew_Character_Basic_Info.php",
            "Character_Basic_Info"
        );
        public static readonly Script EquippedItems = new(
            "LoadPlayerData_SP/Player_Equipment/renew_Equipped_Items.php",
            "Equipped_Items"
        );
        public static readonly Script CompanionTeam = new(
            "LoadPlayerData_SP/Other_Players/renew_Ally_Equipped.php",
            "allyEquipped"
        );
        public static readonly Script RegainStamina = new(
            "UpdatePlayerData_SP/Player_Stamina/renew_update_character_stamina.php",
            "characterUpdateStamina"
        );

        /// <summary>
        /// These three older forms are made from a path alone. Their paths differ from the newer
        /// ones only by the missing renew_ prefix, so adding or dropping it asks another script.
        /// </summary>
        public static readonly Script LegacyBasicInfo = new("LoadPlayerData_SP/Player_Basic/Character_Basic_Info.php");
        public static readonly Script LegacyCompanionTeam = new("LoadPlayerData_SP/Other_Players/Ally_Equipped.php");
        public static readonly Script LegacyEquippedItems = new(
            "LoadPlayerData_SP/Player_Equipment/Equipped_Items.php"
        );

        /// <summary>The older stamina save, which goes to the script folder itself.</summary>
        public static readonly Script LegacyStamina = new("");
        /// <summary>
        /// Its reply is read through Info, starting from Info.Rows.
        /// </summary>
        public static readonly Script InfoAndStats = new(
            "LoadPlayerData_SP/Player_Equipment/renew_Character_InfoAndStats.php",
            "Character_InfoAndStats"
        );

        public static class Field
        {
            /// <summary>
            /// Constants are compiled into the assemblies that use them, so those must be rebuilt
            /// after a key here changes.
            /// </summary>
            public const string CharacterNumber = "chnum";
            public const string Amount = "amount";
            public const string Type = "type";
        }

        /// <summary>The info-and-stats reply: one row, with a character's own numbers; a deletion's reply has them bare.</summary>
        public static class Info
        {
            public const string Rows = "Character_Info_Data";
            /// <summary>
            /// AttributeSpelling is built from the constants from here to Level, so a changed
            /// spelling reaches that table by itself, but a new figure needs its own entry there.
            /// </summary>
            public const string Strength = "STR";
            public const string Intelligence = "INT";
            public const string Vitality = "VIT";
            public const string Dexterity = "DEX";
            public const string Agility = "AGI";
            public const string CriticalDamage = "CRIT_DMG";
            public const string Level = "PlayerLevel";

            /// <summary>The base figures of <see cref="Records.Stats"/> as this row spells them.</summary>
            public static RecordKeys AttributeSpelling { get; } =
                new()
                {
                    [Records.Stats.Level] = Level,
                    [Records.Stats.Strength] = Strength,
                    [Records.Stats.Intelligence] = Intelligence,
                    [Records.Stats.Vitality] = Vitality,
                    [Records.Stats.Dexterity] = Dexterity,
                    [Records.Stats.Agility] = Agility,
                    [Records.Stats.CriticalDamage] = CriticalDamage,
                };
            /// <summary>
            /// The key says gender where the constant says slot, so look for both words when
            /// tracing this value.
            /// </summary>
            public const string Slot = "PlayerCharacterGender";
            public const string Name = "PlayerCharacterName";

            // Only the player's own row has these.
            public const string ClassRank = "PlayerClass";
            public const string Gold = "PlayerGold";
            public const string Gems = "Gem";
            public const string SkillPoints = "PlayerSkillPoints";
            public const string Reputation = "PlayerReputaionPoints";
            public const string Experience = "PlayerExperience";
            public const string Stamina = "Current_Stamina";
            public const string MaxStamina = "Max_Stamina";
            /// <summary>
            /// Differs only in case from Reply.StaminaWaited, which is stamina_time; a
            /// case-sensitive lookup with the wrong one finds nothing.
            /// </summary>
            public const string StaminaWaited = "Stamina_Time";
            public const string StaminaCooldown = "Cooldown";
            /// <summary>
            /// The five bag keys share one pattern, a kind followed by UnlockedInventory_Count; the
            /// item bag's kind is written Consumables.
            /// </summary>
            public const string WeaponBag = "Weapon_UnlockedInventory_Count";
            public const string ArmorBag = "Armor_UnlockedInventory_Count";
            public const string ItemBag = "Consumables_UnlockedInventory_Count";
            public const string MaterialBag = "Material_UnlockedInventory_Count";
            public const string CompanionBag = "Companion_UnlockedInventory_Count";
            public const string HasEventMessage = "isShowEventMessage";
            public const string Party = "Party_ID";
            public const string MovementSpeed = "Movement_Speed";
            public const string MovementSpeedScale = "Movement_Speed_Scale";
            public const string AttackSpeedScale = "Attack_Speed_Scale";
            public const string ReputationWaited = "Chat_RepPointsTime";
            public const string ReputationCooldown = "Chat_RepPointsCooldown";
            public const string ReputationTotal = "Total_Points";
            public const string ReputationCurrency = "Total_ReputationEvent_PhpVal_Points";
        }

        public static class Reply
        {
            /// <summary>
            /// This reply has its own spellings for what Info reads as Current_Stamina,
            /// Stamina_Time and Cooldown.
            /// </summary>
            public const string Stamina = "stamina";
            public const string StaminaWaited = "stamina_time";
            public const string StaminaSeconds = "Char_CooldownSta";
        }

        /// <summary>The sections of the character load.</summary>
        public static class Load
        {
            public const string Stats = "Character_Basic_Stat";
            public const string Looks = "EquippedCharacter_Style";
            /// <summary>
            /// The equipped-items reply spells gear, looks and gems differently, as EquippedItems,
            /// Character_Style and Equipped_Gemstones; those keys are in Worn.
            /// </summary>
            public const string Gear = "Equipped_Items";
            public const string Accessories = "EquippedItems_Accessory";
            public const string Gems = "Equipped_Gemstons";
            public const string Potions = "EquippedPotions";
            public const string Costumes = "Equipped_Costume_Items";
            public const string CostumeBonuses = "Equipped_Costume_BonusStat_Items";
            public const string Team = "EquippedCompanions";

            /// <summary>One list a companion of the team, in the team's order.</summary>
            public const string TeamAccessories = "EquippedCompanions_Accssorys";

            /// <summary>A first row with <see cref="HighestOpenStage"/>, then one <see cref="Stars"/> row a stage.</summary>
            public const string StageStars = "Stage_Clear_Stars";
            /// <summary>
            /// Found in the first row only, so that row must be set apart before stars are read:
            /// three stages make four rows.
            /// </summary>
            public const string HighestOpenStage = "unlockStage";
            public const string Stars = "starGrade";
            /// <summary>
            /// The Script qualifier is needed because plain Buffs would mean this constant, a
            /// string with no Reply member.
            /// </summary>
            public const string Buffs = Script.Buffs.Reply.Buff;
            public const string Achievements = "Achievement_Notification";
            public const string AchievementTitle = "Achievement_Title";
            public const string Events = "EventInfoList";
            public const string PlayerEvents = "EventInfoUser";
        }

        /// <summary>The sections of the equipped-items reply, and the team reply's one.</summary>
        public static class Worn
        {
            public const string Gear = "EquippedItems";
            public const string Looks = "Character_Style";
            public const string Gems = "Equipped_Gemstones";
            /// <summary>
            /// Taken from Load, as Team is, because both replies share these two spellings; a
            /// change in Load changes them here too.
            /// </summary>
            public const string Accessories = Load.Accessories;
            public const string Team = Load.Team;
            /// <summary>
            /// The team reply's rows come under a key that speaks of crafting; Team is a section of
            /// the equipped-items reply instead.
            /// </summary>
            public const string TeamRows = "craftingEvoStone_Data";
        }
    }
}
