/*
 * Gives the member names needed to walk the static tables' answer, from its two halves down to the
 * columns of a row. Section names the halves and the tables of the game half; the other nested
 * classes name the lists and columns inside them, and Row those that many tables share. A reader
 * takes the table from Section and then its columns from the matching class. Some constants are
 * defined from Records or from a sibling class, so an edit there changes these as well.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Tables
    {
        /// <summary>The dictionary's two halves, and the tables of the first.</summary>
        public static class Section
        {
            public const string Game = "gameData";
            /// <summary>
            /// The second half's lists are not in Section but in Buff: the path to the definitions
            /// is "BuffData", then "BuffInfo".
            /// </summary>
            public const string Buffs = "BuffData";

            /// <summary>
            /// Section.Catalogue is the table's name, while Tables.Catalogue is the class with its
            /// columns. Attendance is used in the same two ways, so the qualifier decides which is
            /// meant.
            /// </summary>
            public const string Catalogue = "EquipmentItem";
            public const string Attendance = "AttendanceCompensation";
            public const string DailyDungeons = "DayDungen";
            public const string Collection = "Companion_Collection";
            /// <summary>
            /// Must match the server's member letter for letter, "Comapnion" included; a tidied
            /// spelling would find no table.
            /// </summary>
            public const string CompanionStats = "Comapnion_Stat";
            public const string CompanionKinds = "Companion_TypeData";
            public const string CompanionDetails = "Companion_Detail";
            public const string CompanionSkills = "Companion_Skills";
            public const string Evolutions = "Companion_EvolveHighGrade";
            public const string CompanionSources = "Companion_NavigationData";
            public const string StageDrops = "Stage_Drop";
            public const string Smelting = "Equipment_Smelting";
            public const string Recipes = "Equipment_Processing";
            public const string Reforging = "Equipment_Reforge_Info";
            public const string OptionCosts = "Option_Material";
        }

        /// <summary>Members that many tables' rows share.</summary>
        public static class Row
        {
            public const string ItemId = "Equipment_ID";
            /// <summary>
            /// Name, required level and price are taken from Records.Gear, so a rename there also
            /// changes how the tables are read. ItemId and Grade are spelled out here and do not
            /// follow.
            /// </summary>
            public const string ItemName = Records.Gear.Name;
            public const string Grade = "StarGrade_ID";
            public const string RequiredLevel = Records.Gear.RequiredLevel;
            public const string Price = Records.Gear.Price;
        }

        /// <summary>Every item kind of the game.</summary>
        public static class Catalogue
        {
            /// <summary>
            /// The text is also that of Stages.Reply.LootKind, which is declared on its own and has
            /// to be changed separately.
            /// </summary>
            public const string Bag = "Inventory_Type_ID";
            public const string Gender = "Character_ID";

            /// <summary>The piece of a weapon or armour, the type of a material, else 0.</summary>
            public const string Type = "Equipment_Type_ID";
        }

        public static class Attendance
        {
            public const string Type = "Reward_Type";
            public const string Quantity = "Quantity";
        }

        /// <summary>A day's dungeon at one difficulty; the same rows serve the information and the rewards.</summary>
        public static class DailyDungeon
        {
            /// <summary>
            /// The information and the rewards are two lists with the same columns, so one row
            /// reader can serve both and only the list's name differs.
            /// </summary>
            public const string Information = "DayDungen_Information";
            public const string Rewards = "DayDungen_Reward";
            public const string Day = "DayID";
            public const string Grade = "Grade";
            public const string Difficulty = "Battle_Type";
            public const string Name = "Dungen_Name";
            public const string Monster = "Monster_Name";
            public const string Least = "Min_Quantity";
            public const string Most = "Max_Quantity";
        }

        /// <summary>The companion tables, each keyed by the kind's id in a member of its own.</summary>
        public static class Companion
        {
            /// <summary>
            /// The id of a companion kind goes by different member names: "Equipment_CompanionID"
            /// in the collection, "Companion_ID" or "Companion_EquipmentID" elsewhere. Values from
            /// these tables can be matched with each other, but the name has to be the one of the
            /// table being read.
            /// </summary>
            public const string CollectionId = "Equipment_CompanionID";
            public const string Id = "Companion_ID";
            public const string KindId = "Companion_EquipmentID";

            public const string StatsGrade = "Companion_Grade_ID";
            /// <summary>
            /// Differs from Role below by one underscore, "Companion_Type_ID" against
            /// "Companion_TypeID", so the two constants cannot be exchanged.
            /// </summary>
            public const string StatsRole = "Companion_Type_ID";
            /// <summary>
            /// The last word tells the bounds apart: "Attack_Min_Min" is the least attack and
            /// "Attack_Min_Max" the most, just as "HP_Min" and "HP_Max" bound the HP.
            /// </summary>
            public const string LeastAttack = "Attack_Min_Min";
            public const string MostAttack = "Attack_Min_Max";
            public const string LeastHp = "HP_Min";
            public const string MostHp = "HP_Max";
            public const string LeastDefense = "DEF_Min";
            public const string MostDefense = "DEF_Max";
            public const string LeastCritRate = "CRIT_Rate_Min";
            public const string MostCritRate = "CRIT_Rate_Max";
            public const string MaxStrengthenLevel = "MaxStrengthen_UpgradeLevel";

            public const string Role = "Companion_TypeID";
            public const string Premium = Records.Companion.Premium;
            public const string SkillId = "Companion_Skill_ID";

            /// <summary>
            /// Plain "Skill_ID", where SkillId above is "Companion_Skill_ID"; the similar constant
            /// names hide two different members.
            /// </summary>
            public const string Skill = "Skill_ID";
            public const string SkillName = Records.Companion.Skill;
            public const string SkillDescription = "Skill_Desc";

            /// <summary>
            /// A row is read from the result back to what it needs. If kind 20 of grade 5 evolves
            /// from kind 12 of grade 4, Evolved is 20, EvolvedGrade 5, EvolvesFrom 12 and
            /// EvolvesFromGrade 4.
            /// </summary>
            public const string Evolved = "Pet_Evolve_ID";
            public const string EvolvedGrade = "Pet_Evolve_Grade";
            public const string EvolvesFrom = "Pet_Evolve_ReqPetID";
            public const string EvolvesFromGrade = "Pet_Evolve_ReqPet_Grade";

            /// <summary>Where the kind is found: 1 in stages, 4 in the mall, 5 by evolution.</summary>
            public const string Source = "Navigation_ID";
            public const string Stage = "Stage_Number";
        }

        /// <summary>What a step of the blacksmith's upgrade takes.</summary>
        public static class Smelting
        {
            /// <summary>
            /// Reforge.Piece is defined from this constant, so changing it for smelting changes the
            /// reforging table's lookup too. It is also not Catalogue.Type, which ends in "_ID".
            /// </summary>
            public const string Gear = "Equipment_Type";
            public const string Process = "Upgrade_type";
            public const string Step = "Upgrade_Time";
            public const string Position = "Item_position";
            public const string MaterialId = "Item_Index";
            public const string Count = "Item_Need_Count";
            public const string Frame = "Item_Star_Color";
        }

        /// <summary>The recipes' three lists, each keyed by category and recipe.</summary>
        public static class Recipe
        {
            /// <summary>
            /// Putting a recipe together means matching Category and Id in all three lists. Both
            /// are needed: recipe 3 of category 1 and recipe 3 of category 2 are different keys.
            /// </summary>
            public const string Needs = "Equipment_NeedList";
            public const string Makes = "Equipment_MakeList";
            public const string Explanations = "Equipment_Explanation";
            public const string Category = "Make_No";
            public const string Id = "Exchange_ID";
            public const string NeedId = "Need_Equipment_ID";
            public const string NeedName = "Need_Equipment_Name";
            public const string NeedCount = "Need_Equipment_ItemCount";
            public const string MakeId = "Make_Equipment_ID";
            public const string MakeName = "Make_Equipment_Name";
            public const string MakeCount = "Make_ItemCount";
            public const string Explanation = "Explanation";
            public const string Grade = "Equipment_Grade";
        }

        public static class Reforge
        {
            /// <summary>
            /// Resolves to "Equipment_Type", the smelting table's column name.
            /// </summary>
            public const string Piece = Smelting.Gear;
            public const string Day = "Day";
            public const string Multiplier = "Multiplier";
        }

        /// <summary>What a level of an option process takes.</summary>
        public static class OptionCost
        {
            /// <summary>
            /// Needed amounts are named differently by table: "Need_Count" here, "Item_Need_Count"
            /// for smelting and "Need_Equipment_ItemCount" for recipes.
            /// </summary>
            public const string Count = "Need_Count";
            public const string Process = "Option_Process";
            public const string Level = "Option_Time";
        }

        /// <summary>The buffs' definitions and their effects.</summary>
        public static class Buff
        {
            public const string Definitions = "BuffInfo";
            public const string Effects = "BuffDataInfo";
            /// <summary>
            /// Distinct from DataId, which is "buffDataId"; a lookup by one must not be given the
            /// other's value.
            /// </summary>
            public const string Id = "id";
            public const string DataId = "buffDataId";
            public const string Description = "buffDescription";
            public const string Seconds = "duration";
            public const string Countdown = "durationType";
            public const string Icon = "iconSpriteName";
            public const string IsBuff = "isBuff";
            public const string ServerChecks = "isServerCheck";
            public const string Persists = "persistence";
            public const string Renewal = "renewalType";
            public const string Type = "buffType";
            public const string Value = "buffValue";
        }
    }
}
