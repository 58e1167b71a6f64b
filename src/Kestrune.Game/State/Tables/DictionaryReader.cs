namespace Kestrune.Game.State.Tables;

/// <summary>Fills the dictionary from a reply. The order matters: later tables add to the companions of earlier ones.</summary>
sealed class DictionaryReader(GameDictionary into, JsonView data)
{
    bool isSound = true;

    /// <summary>False if a table that the game cannot do without had a broken row.</summary>
    public bool Read()
    {
        ReadEquipment();
        ReadCompanions();
        ReadCompanionDetails();
        ReadRewards();
        ReadSmelting();
        ReadRecipes(data["Equipment_Processing"]);
        ReadDailyDungeons(data["DayDungen"]);
        foreach (var row in Vital("Equipment_Reforge_Info"))
            into.equipmentReforgeList.Add(new(row["Equipment_Type"].Int, row["Day"].Int, row["Multiplier"].Float));
        foreach (var row in data["Option_Material"])
            into.optionMaterialList.Add(new(row));
        return isSound;
    }

    void ReadEquipment()
    {
        foreach (var row in Optional("EquipmentItem"))
            into.equipmentInfoList.Add(
                new(
                    row["Equipment_ID"].Int,
                    row["Equipment_Name"].Text,
                    row["Inventory_Type_ID"].Int,
                    row["Sell_Price"].Int,
                    row["Character_ID"].Int,
                    row["Equipment_Type_ID"].Int,
                    row["Required_Level"].Int
                )
            );
    }

    void ReadCompanions()
    {
        foreach (var row in Vital("Companion_Collection"))
            into.collectionInfoList.Add(new(row["Equipment_CompanionID"].Int, row["StarGrade_ID"].Int));

        var companions = into.companionInfoList;
        foreach (var companion in Vital("Comapnion_Stat").Select(ReadCompanion))
        {
            if (!into.collectionInfoList.Contains(new(companion.Companion_ID, companion.Companion_Grade_ID)))
                continue;
            var place = companions.FindIndex(other => other.Companion_ID == companion.Companion_ID);
            if (place < 0)
                companions.Add(companion);
            else if (companion.HP_Max > companions[place].HP_Max)
                companions[place] = companion;
        }
    }

    DictionaryCompanionInfo ReadCompanion(JsonView row)
    {
        var id = row["Companion_ID"].Int;
        return new()
        {
            Companion_ID = id,
            Companion_Name = into.equipmentInfoList.Find(item => item.Equipment_ID == id)?.Equipment_Name ?? "",
            Companion_Grade_ID = row["Companion_Grade_ID"].Int,
            Companion_Type_ID = row["Companion_Type_ID"].Int,
            Attack_Min_Min = row["Attack_Min_Min"].Int,
            Attack_Min_Max = row["Attack_Min_Max"].Int,
            HP_Min = row["HP_Min"].Int,
            HP_Max = row["HP_Max"].Int,
            DEF_Min = row["DEF_Min"].Int,
            DEF_Max = row["DEF_Max"].Int,
            CRIT_Rate_Min = row["CRIT_Rate_Min"].Float,
            CRIT_Rate_Max = row["CRIT_Rate_Max"].Float,
            MaxStrengthen_UpgradeLevel = row["MaxStrengthen_UpgradeLevel"].Int,
        };
    }

    void ReadCompanionDetails()
    {
        foreach (var row in Vital("Companion_TypeData", "LoadCompanionTypeList"))
            if (Companion(row["Companion_EquipmentID"]) is { } companion)
                (companion.Companion_Type_ID, companion.Companion_KindID) = (
                    row["Companion_TypeID"].Int,
                    row["Companion_KindID"].Int
                );
        foreach (var row in Vital("Companion_Detail"))
            Companion(row["Companion_ID"])?.Skill_ID = row["Companion_Skill_ID"].Int;
        foreach (var row in Vital("Companion_Skills"))
            AddSkill(new(row["Skill_ID"].Int, row["Skill_Name"].Text, row["Skill_Desc"].Text));
        foreach (var row in Vital("Companion_EvolveHighGrade"))
            into.companionEvolveInfoList.Add(
                new(
                    row["Pet_Evolve_ID"].Int,
                    row["Pet_Evolve_Grade"].Int,
                    row["Pet_Evolve_ReqPetID"].Int,
                    row["Pet_Evolve_ReqPet_Grade"].Int
                )
            );
        foreach (var row in Vital("Companion_NavigationData"))
            Companion(row["Companion_EquipmentID"])?.Navigation_ID = row["Navigation_ID"].Int;
    }

    void AddSkill(DictionaryCompanionSkillInfo skill)
    {
        into.companionSkillInfoList.Add(skill);
        foreach (var companion in into.companionInfoList.Where(companion => companion.Skill_ID == skill.Skill_ID))
            (companion.Skill_Name, companion.Skill_Desc) = (skill.Skill_Name, skill.Skill_Desc);
    }

    void ReadRewards()
    {
        foreach (var row in Vital("AttendanceCompensation"))
            into.attendanceCompInfoList.Add(
                new(row["Reward_Type"].Int, row["Equipment_ID"].Int, row["StarGrade_ID"].Int, row["Quantity"].Int)
            );
        foreach (var row in Vital("Stage_Drop", "StageDropError"))
            into.stageDropCompInfoList.Add(
                new(row["Equipment_ID"].Int, row["Stage_Number"].Int, row["StarGrade_ID"].Int)
            );
    }

    void ReadSmelting()
    {
        foreach (var row in Optional("Equipment_Smelting"))
        {
            var step = (row["Equipment_Type"].Int, row["Upgrade_type"].Int);
            into.equipmentSmeltingMaterialDic.TryAdd(step, []);
            into.equipmentSmeltingMaterialDic[step]
                .Add(
                    new(
                        row["Item_Index"].Int,
                        row["Equipment_Name"].Text,
                        row["Item_Need_Count"].Int,
                        row["Item_Star_Color"].Int,
                        row["Item_position"].Int,
                        row["Upgrade_Time"].Int
                    )
                );
        }
    }

    void ReadRecipes(JsonView tables)
    {
        var recipes = into.MaterialProcessingInfo;
        foreach (var row in tables["Equipment_NeedList"])
            recipes.AddNeedData(
                row["Make_No"].Int,
                row["Exchange_ID"].Int,
                row["Need_Equipment_ID"].Int,
                row["Need_Equipment_Name"].Text,
                row["Need_Equipment_ItemCount"].Int
            );
        foreach (var row in tables["Equipment_MakeList"])
            recipes.AddMakeData(
                row["Make_No"].Int,
                row["Exchange_ID"].Int,
                row["Make_Equipment_ID"].Int,
                row["Make_Equipment_Name"].Text,
                row["Make_ItemCount"].Int
            );
        foreach (var row in tables["Equipment_Explanation"])
            recipes.AddInfo(
                row["Make_No"].Int,
                row["Exchange_ID"].Int,
                row["Explanation"].Text,
                row["Equipment_Grade"].Int
            );
    }

    void ReadDailyDungeons(JsonView tables)
    {
        var dungeons = tables["DayDungen_Information"];
        if (dungeons.Count == 0)
            return;
        foreach (var row in dungeons)
            into.dailyDungeonInfo.SetBasicInfo(
                row["DayID"].Int,
                row["Grade"].Int,
                row["Battle_Type"].Int,
                row["Dungen_Name"].Text,
                row["Monster_Name"].Text
            );
        foreach (var row in tables["DayDungen_Reward"])
            into.dailyDungeonInfo.AddReward(
                row["DayID"].Int,
                row["Grade"].Int,
                row["Battle_Type"].Int,
                row["Equipment_ID"].Int,
                row["Equipment_Name"].Text,
                row["Min_Quantity"].Int,
                row["Max_Quantity"].Int
            );
    }

    DictionaryCompanionInfo? Companion(JsonView id) =>
        into.companionInfoList.Find(companion => companion.Companion_ID == id.Int);

    IEnumerable<JsonView> Optional(string table) => Rows(table, () => Log.Error("Error"));

    IEnumerable<JsonView> Vital(string table, string? logName = null) =>
        Rows(
            table,
            () =>
            {
                isSound = false;
                Log.Info($"{logName ?? table} : a row is not an object");
            }
        );

    // Values are read leniently, so a row can be broken in only one way.
    IEnumerable<JsonView> Rows(string table, Action onBrokenRow)
    {
        foreach (var row in data[table])
            if (row.IsObject)
                yield return row;
            else
                onBrokenRow();
    }
}
