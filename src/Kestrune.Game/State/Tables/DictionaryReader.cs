/*
 * Turns the tables of one reply into the lists of a GameDictionary, which it fills in place as it
 * goes. Read runs the steps in a fixed order, since companions are filtered by the collection,
 * named from the equipment catalogue and then completed by further tables. Broken rows are treated
 * in three ways: Optional logs and skips them, Vital also clears IsSound, and Closing throws a
 * ReplyException. What was added before a throw stays in the dictionary.
 */
using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Game.State.Tables;

/// <summary>Fills the dictionary from a reply. The order matters: later tables add to the companions of earlier ones.</summary>
sealed class DictionaryReader(GameDictionary into, JsonView data)
{
    const string NotAnObject = "a row is not an object";

    /// <summary>False once a companion, reward or reforge table had a broken row.</summary>
    public bool IsSound { get; private set; } = true;

    /// <summary>A broken row of the recipes, the daily dungeons or the option costs ends the reading with a failure.</summary>
    public void Read()
    {
        // Comes before the companions because ReadCompanion looks up their names in the equipment
        // list that this step fills.
        ReadEquipment();
        ReadCompanions();
        // Only changes companions that are already in the list, so it has to follow the step that
        // adds them.
        ReadCompanionDetails();
        ReadRewards();
        ReadSmelting();
        // A throw here leaves the daily dungeons, reforging and option costs unread, while IsSound
        // keeps whatever value the earlier tables gave it.
        ReadRecipes(data[Table.Section.Recipes]);
        ReadDailyDungeons(data[Table.Section.DailyDungeons]);
        foreach (var row in Vital(Table.Section.Reforging))
            into.equipmentReforgeList.Add(
                new(row[Table.Reforge.Piece].Int, row[Table.Reforge.Day].Int, row[Table.Reforge.Multiplier].Float)
            );
        foreach (var row in Closing(data[Table.Section.OptionCosts]))
            into.optionMaterialList.Add(new(row));
    }

    void ReadEquipment()
    {
        // A broken row here is logged and skipped without touching IsSound; a companion whose item
        // is lost this way ends up with an empty name.
        foreach (var row in Optional(Table.Section.Catalogue))
            into.equipmentInfoList.Add(
                new(
                    row[Table.Row.ItemId].Int,
                    row[Table.Row.ItemName].Text,
                    row[Table.Catalogue.Bag].Int,
                    row[Table.Row.Price].Int,
                    row[Table.Catalogue.Gender].Int,
                    row[Table.Catalogue.Type].Int,
                    row[Table.Row.RequiredLevel].Int
                )
            );
    }

    void ReadCompanions()
    {
        // Read before the stats, because the loop below drops each companion whose id and grade
        // are not in this list.
        foreach (var row in data[Table.Section.Collection])
        {
            // A broken row ends this table: the rows after it are not read.
            if (!row.IsObject)
            {
                IsSound = false;
                Log.Info($"{Table.Section.Collection} : {NotAnObject}");
                break;
            }
            into.collectionInfoList.Add(new(row[Table.Companion.CollectionId].Int, row[Table.Row.Grade].Int));
        }

        var companions = into.companionInfoList;
        // Unlike the collection above, a broken row here clears IsSound without a log line, and
        // the rows after it are still read.
        foreach (var companion in Rows(Table.Section.CompanionStats, () => IsSound = false).Select(ReadCompanion))
        {
            // Records compare by value, so a freshly built pair matches a collection row only when
            // both id and grade are equal.
            if (!into.collectionInfoList.Contains(new(companion.Companion_ID, companion.Companion_Grade_ID)))
                continue;
            // Keeps one entry per id, the one with the highest HP_Max. With rows of 900, 1200 and
            // 1200 for one id, the second replaces the first in its place in the list, and the
            // third is dropped because a tie keeps the earlier row.
            var place = companions.FindIndex(other => other.Companion_ID == companion.Companion_ID);
            if (place < 0)
                companions.Add(companion);
            else if (companion.HP_Max > companions[place].HP_Max)
                companions[place] = companion;
        }
    }

    /// <summary>
    /// Fills what the stats row holds and takes the name from the first catalogue item with the
    /// same id, or leaves it empty if there is none. Skill, source and kind keep their defaults
    /// until ReadCompanionDetails.
    /// </summary>
    DictionaryCompanionInfo ReadCompanion(JsonView row)
    {
        var id = row[Table.Companion.Id].Int;
        return new()
        {
            Companion_ID = id,
            Companion_Name = into.equipmentInfoList.Find(item => item.Equipment_ID == id)?.Equipment_Name ?? "",
            Companion_Grade_ID = row[Table.Companion.StatsGrade].Int,
            Companion_Type_ID = row[Table.Companion.StatsRole].Int,
            Attack_Min_Min = row[Table.Companion.LeastAttack].Int,
            Attack_Min_Max = row[Table.Companion.MostAttack].Int,
            HP_Min = row[Table.Companion.LeastHp].Int,
            HP_Max = row[Table.Companion.MostHp].Int,
            DEF_Min = row[Table.Companion.LeastDefense].Int,
            DEF_Max = row[Table.Companion.MostDefense].Int,
            CRIT_Rate_Min = row[Table.Companion.LeastCritRate].Float,
            CRIT_Rate_Max = row[Table.Companion.MostCritRate].Float,
            MaxStrengthen_UpgradeLevel = row[Table.Companion.MaxStrengthenLevel].Int,
        };
    }

    void ReadCompanionDetails()
    {
        // The role here replaces the type that the stats row gave. Rows for a companion that is
        // not in the list are passed over without a log line and without clearing IsSound.
        foreach (var row in Vital(Table.Section.CompanionKinds, "LoadCompanionTypeList"))
            if (Companion(row[Table.Companion.KindId]) is { } companion)
                (companion.Companion_Type_ID, companion.Companion_KindID) = (
                    row[Table.Companion.Role].Int,
                    row[Table.Companion.Premium].Int
                );
        // Has to run before the skills are read, since AddSkill finds its companions by the
        // Skill_ID set here.
        foreach (var row in Vital(Table.Section.CompanionDetails))
            Companion(row[Table.Companion.Id])?.Skill_ID = row[Table.Companion.SkillId].Int;
        foreach (var row in Vital(Table.Section.CompanionSkills))
            AddSkill(
                new(
                    row[Table.Companion.Skill].Int,
                    row[Table.Companion.SkillName].Text,
                    row[Table.Companion.SkillDescription].Text
                )
            );
        foreach (var row in Vital(Table.Section.Evolutions))
            into.companionEvolveInfoList.Add(
                new(
                    row[Table.Companion.Evolved].Int,
                    row[Table.Companion.EvolvedGrade].Int,
                    row[Table.Companion.EvolvesFrom].Int,
                    row[Table.Companion.EvolvesFromGrade].Int
                )
            );
        foreach (var row in Vital(Table.Section.CompanionSources))
            Companion(row[Table.Companion.KindId])?.Navigation_ID = row[Table.Companion.Source].Int;
    }

    /// <summary>
    /// Copies the texts to each companion with this Skill_ID, as several may share a skill. If two
    /// rows have the same id, both stay in the skill list and the later one's texts win on the
    /// companions.
    /// </summary>
    void AddSkill(DictionaryCompanionSkillInfo skill)
    {
        into.companionSkillInfoList.Add(skill);
        foreach (var companion in into.companionInfoList.Where(companion => companion.Skill_ID == skill.Skill_ID))
            (companion.Skill_Name, companion.Skill_Desc) = (skill.Skill_Name, skill.Skill_Desc);
    }

    void ReadRewards()
    {
        foreach (var row in Vital(Table.Section.Attendance))
            into.attendanceCompInfoList.Add(
                new(
                    row[Table.Attendance.Type].Int,
                    row[Table.Row.ItemId].Int,
                    row[Table.Row.Grade].Int,
                    row[Table.Attendance.Quantity].Int
                )
            );
        foreach (var row in Vital(Table.Section.StageDrops, "StageDropError"))
            into.stageDropCompInfoList.Add(
                new(row[Table.Row.ItemId].Int, row[Table.Companion.Stage].Int, row[Table.Row.Grade].Int)
            );
    }

    void ReadSmelting()
    {
        foreach (var row in Optional(Table.Section.Smelting))
        {
            var step = (row[Table.Smelting.Gear].Int, row[Table.Smelting.Process].Int);
            // Creates the list only for the first material of a gear and process pair; later rows
            // of that pair find it and append, so materials keep the reply's order.
            into.equipmentSmeltingMaterialDic.TryAdd(step, []);
            EquipmentSmeltingMaterial material = new(
                row[Table.Smelting.MaterialId].Int,
                row[Table.Row.ItemName].Text,
                row[Table.Smelting.Count].Int,
                row[Table.Smelting.Frame].Int,
                row[Table.Smelting.Position].Int,
                row[Table.Smelting.Step].Int
            );
            into.equipmentSmeltingMaterialDic[step].Add(material);
            Log.Info(material.ToString());
        }
    }

    void ReadRecipes(JsonView tables)
    {
        var recipes = into.MaterialProcessingInfo;
        // Rows are added as they are read, so the needs before a broken row are already stored
        // when the exception leaves this method.
        foreach (var row in Closing(tables[Table.Recipe.Needs]))
            recipes.AddNeedData(
                row[Table.Recipe.Category].Int,
                row[Table.Recipe.Id].Int,
                row[Table.Recipe.NeedId].Int,
                row[Table.Recipe.NeedName].Text,
                row[Table.Recipe.NeedCount].Int
            );
        foreach (var row in Closing(tables[Table.Recipe.Makes]))
            recipes.AddMakeData(
                row[Table.Recipe.Category].Int,
                row[Table.Recipe.Id].Int,
                row[Table.Recipe.MakeId].Int,
                row[Table.Recipe.MakeName].Text,
                row[Table.Recipe.MakeCount].Int
            );
        foreach (var row in Closing(tables[Table.Recipe.Explanations]))
            recipes.AddInfo(
                row[Table.Recipe.Category].Int,
                row[Table.Recipe.Id].Int,
                row[Table.Recipe.Explanation].Text,
                row[Table.Recipe.Grade].Int
            );
    }

    void ReadDailyDungeons(JsonView tables)
    {
        if (tables.Count > 0)
            Log.Info(tables.Text);
        var dungeons = tables[Table.DailyDungeon.Information];
        // Without information rows the rewards are not read either, and this counts as a normal
        // end, not a failure.
        if (dungeons.Count == 0)
            return;
        foreach (var row in Closing(dungeons))
            into.dailyDungeonInfo.SetBasicInfo(
                row[Table.DailyDungeon.Day].Int,
                row[Table.DailyDungeon.Grade].Int,
                row[Table.DailyDungeon.Difficulty].Int,
                row[Table.DailyDungeon.Name].Text,
                row[Table.DailyDungeon.Monster].Text
            );
        foreach (var row in Closing(tables[Table.DailyDungeon.Rewards]))
            into.dailyDungeonInfo.AddReward(
                row[Table.DailyDungeon.Day].Int,
                row[Table.DailyDungeon.Grade].Int,
                row[Table.DailyDungeon.Difficulty].Int,
                row[Table.Row.ItemId].Int,
                row[Table.Row.ItemName].Text,
                row[Table.DailyDungeon.Least].Int,
                row[Table.DailyDungeon.Most].Int
            );
    }

    /// <summary>
    /// Gives null for an id that is not in the list, which callers use to skip the row. At most one
    /// entry can match, because ReadCompanions keeps one per id.
    /// </summary>
    DictionaryCompanionInfo? Companion(JsonView id) =>
        into.companionInfoList.Find(companion => companion.Companion_ID == id.Int);

    IEnumerable<JsonView> Optional(string table) => Rows(table, () => Log.Error("Error"));

    /// <summary>
    /// Each broken row clears IsSound and writes its own log line, under logName if one is given,
    /// and reading goes on with the next row.
    /// </summary>
    IEnumerable<JsonView> Vital(string table, string? logName = null) =>
        Rows(
            table,
            () =>
            {
                IsSound = false;
                Log.Info($"{logName ?? table} : {NotAnObject}");
            }
        );

    // A broken row of these tables fails the whole reply, and what follows it is not read.
    static IEnumerable<JsonView> Closing(JsonView rows)
    {
        // As an iterator it checks a row only when the caller's loop reaches it, so the exception
        // comes out of the foreach and not out of the call to Closing.
        foreach (var row in rows)
            yield return row.IsObject ? row : throw new ReplyException(NotAnObject);
    }

    // Values are read leniently, so a row can be broken in only one way.
    IEnumerable<JsonView> Rows(string table, Action onBrokenRow)
    {
        // The callback also runs during the caller's loop, once per broken row; if nobody
        // enumerates the result, no row is checked and IsSound does not change.
        foreach (var row in data[table])
            if (row.IsObject)
                yield return row;
            else
                onBrokenRow();
    }
}
