namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The companions' own screens.</summary>
    public static class Companions
    {
        /// <summary>The older load of one companion's figures, which no screen of the game asks for.</summary>
        public static readonly Script LegacyCompanionStats = new(
            "LoadPlayer_V2/PlayerCompanion/LoadPlayer_Companion_Stats_PerTouch.php"
        );

        /// <summary>The player's duel team in plain text, "1+" and fifteen "-"-joined fields of ","-joined values, one
        /// a member; "2" is a refusal. The lobby asks for it before a duel team's screen.</summary>
        public static readonly Script LegacyPvpTeam = new(
            "PVP_Opponent_Data/CompanionVsCompanion/Equipped_Companion.php"
        );

        const string OlderSaves = "SavePlayerData_V2/SavePlayer_V2.1/";

        /// <summary>The older placing of one companion in the team, and taking of another out; nothing calls it.</summary>
        public static readonly Script LegacyTeamSummon = new(
            OlderSaves + "Player_Companion/SavePlayer_Companion_Equip_PVM.php"
        );

        /// <summary>The older taking out of a member, with the four members that stay; nothing calls it.</summary>
        public static readonly Script LegacyTeamUnsummon = new(
            OlderSaves + "Player_Companion/SavePlayer_Companion_UnEquip_PVM.php"
        );

        /// <summary>The figures after one more strengthening, from the current ones: four ","-joined numbers.</summary>
        public static readonly Script LegacyNextStats = new(
            OlderSaves + "Player_Upgrades/CompanionUpgrades/Calculate_Strenghten_Companion_NextStat.php"
        );

        /// <summary>The figures of a strengthening by experience, from the current ones: ten ","-joined numbers.
        /// Nothing asks for it.</summary>
        public static readonly Script LegacyStrengthenFigures = new(
            OlderSaves + "Player_Upgrades/CompanionUpgrades/Calculate_Strenghten_Companion.php"
        );

        /// <summary>The older save of a strengthening that the client decided; "1" and "3" are refusals.</summary>
        public static readonly Script LegacySaveStrengthening = new(
            OlderSaves + "Player_Upgrades/CompanionUpgrades/SavePlayer_Companion_Strengthen.php"
        );

        /// <summary>The older save of a strengthening whose attempts the client rolled itself: "0err" is done, "error db"
        /// and "2" are refusals. Nothing calls it.</summary>
        public static readonly Script LegacyConfirmStrengthening = new(
            "Generate_Items/Blacksmith/Generate_Equipment/Confirm_Upgrading_Equipment.php"
        );

        /// <summary>The older load of the duel team, asked for with its fields in the address; nothing asks for it.</summary>
        public static readonly Script OlderPvpTeam = new(
            "LoadPlayer_V2/PlayerEquipment/CompanionEquipment/LoadPlayer_Companion_Equipped_PVP.php"
        );

        /// <summary>Every kind of the album, with where it is found and what it evolves from.</summary>
        public static readonly Script Collection = new("Collectibles/renew_Companion.php", "companion");

        /// <summary>The older load of the fragments and stones in plain text: "@"-joined figures from the fifth on,
        /// "+", then the stones and their counts as two ","-lists joined by "#". Nothing asks for it.</summary>
        public static readonly Script LegacyLifeFragments = new("LoadPlayerData_SP/Life_Fragment/Data2.php");

        /// <summary>The older craft in plain text: the stone's letter, or a code; nothing calls it.</summary>
        public static readonly Script LegacyCraftStone = new("LoadPlayerData_SP/Life_Fragment/Craft2.php");

        /// <summary>The older album in plain text, which the game no longer asks for.</summary>
        public static readonly Script LegacyCollection = new("Collectibles/Companion.php");

        /// <summary>The premium kinds in plain text: names, grades and stages, the sections joined by "+".</summary>
        public static readonly Script PremiumCollection = new("Collectibles/CompanionPremium.php");

        /// <summary>Raises a fully strengthened companion a star, spending a twin of it; the client lowers the
        /// gold by the evolution's price itself.</summary>
        public static readonly Script Evolve = new(
            "Generate_Items/CompanionEvolve/renew_Evolving_Companion2.php",
            "evolving_companion"
        );

        /// <summary>The older evolution in plain text: a code, then the new kind's name and id, joined by ",".
        /// Nothing sends it.</summary>
        public static readonly Script LegacyEvolve = new("Generate_Items/CompanionEvolve/Evolving_Companion2.php");

        /// <summary>The life fragments held and the evolution stones of each class. Its code 0 is a success.</summary>
        public static readonly Script LifeFragments = new("LoadPlayerData_SP/Life_Fragment/renew_Data2.php", "data2");

        /// <summary>Turns life fragments into an evolution stone, a chosen one or a random one.</summary>
        public static readonly Script CraftStone = new("LoadPlayerData_SP/Life_Fragment/renew_Craft2.php", "craft2");

        public static class EvolveReply
        {
            public const string Name = "Name";
            public const string Id = "ID";
        }

        public static class FragmentReply
        {
            public const string PurificationLevel = "Stone_Purification_SkillLevel";
            public const string Total = "Total_LifeFragment_Count";
            public const string Current = "CurrentFrag";
            public const string Required = "Fragment_Required";

            /// <summary>Each class's stones held, then its crafting mastery, followed by these endings.</summary>
            public const string CountEnding = "EvoStone_Count";
            public const string MasteryEnding = "EvoStone_CraftMastery_Level";

            /// <summary>The stones as rows of <see cref="StoneName"/> and <see cref="StoneRequired"/>.</summary>
            public const string Stones = "EvoStone_Data";
            public const string StoneName = "Equipment_Name";
            public const string StoneRequired = "Required_Count";
        }

        public static class CraftReply
        {
            /// <summary>The letter of the stone made.</summary>
            public const string Result = "Result";
        }

        public static class Field
        {
            // Evolution's: the companion, its twin, and above 0 to spend a shield.
            public const string Main = "main_inventID";
            public const string Material = "recipe_inventID";
            public const string Shield = "isShield";
            public const string LegacyMain = "main_inventoryID";
            public const string LegacyMaterial = "recipe_inventoryID";

            // Crafting's: the character's number, and a class stone's letter or the random stone's code.
            public const string Character = "chnum";
            public const string Code = "purCode";

            // The older team requests': places count from 1.
            public const string EquipSlot = "eqslot";
            public const string UnequipSlot = "uneqslot";
            public const string EquipBagSlot = "inventoryslotequip";
            public const string UnequipBagSlot = "inventoryslotUNEQUIP";
            public const string EquipStatus = "equipstatus";
            public const string UnequipStatus = "unequipstatus";
            public const string Function = "function";
            public const string MemberSlot = "petslot";

            // The older next figures': the current ones.
            public const string Defense = "curdef";
            public const string AttackMin = "curatkmin";
            public const string AttackMax = "curatkmax";
            public const string Hp = "curhp";

            // The older strengthening's.
            public const string RequiredExperience = "reqXP";
            public const string ItemLevel = "itemlevel";
            public const string GradeName = "grade";
            public const string StrengthenedSlot = "upsequipmentslot";
            public const string NewExperience = "equipmentNewXp";
            public const string State = "state";
            public const string UpgradeLevel = "upgradelevel";
            public const string RequiredXp = "requiredXp";
            public const string NewAttackMin = "atkmin";
            public const string NewAttackMax = "atkmax";
            public const string NewDefense = "def";
            public const string NewHp = "hp";
            public const string SpentSlot = "breakslot";

            // The older save of a rolled strengthening's.
            public const string Kind = "inventoryType";
            public const string ItemIds = "inventoryIDs";
            public const string GoldLeft = "totUpPrice";
            public const string Stats = "statsData";
            public const string Successes = "successCount";
            public const string IsThreeStar = "is3starEquip";

            public const string Slot = "slot";
            public const string Name = "petname";
            public const string Grade = "petgrade";
            public const string Level = "petlevel";
        }

        /// <summary>The album's columns, each one text whose items are joined by ",".</summary>
        public static class Reply
        {
            public const string Names = "Pet_Name";
            public const string Grades = "Pet_Grade";
            public const string Stages = "Value";
            public const string Navigation = "Navigation";
            public const string Types = "Pet_type";

            /// <summary>The kinds that have a recipe; the four columns after it run beside this one.</summary>
            public const string Main = "Main";
            public const string Required = "Required";
            public const string Material = "Gemstone";
            public const string MaterialCount = "Required_EvoStone_Count";
            public const string MaterialStages = "Stage";
        }

        /// <summary>How the plain-text album replies are joined.</summary>
        public static class Premium
        {
            public const char Sections = '+';
            public const char Items = ',';
            public const char StageLists = '.';
            public const string Error = "err";
        }

        /// <summary>The album's navigation code of a kind that the shop sells.</summary>
        public const int FromStore = 4;
    }
}
