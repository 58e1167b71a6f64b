/*
 * Feeds scripted server replies to the loading of the game's static tables and checks what the
 * shared GameDictionary holds afterwards. A test queues a reply on Server, runs the LoadAllData
 * coroutine, then reads the lists and lookups that it filled. Loads that are expected to be given
 * up are started on CoroutineHandler and stepped by frames instead, and the failure about the
 * selection scene is taken out of Escaped. The last test covers a separate loader, which reads
 * comma-separated lists from five addresses into MonsterData.
 */
namespace Kestrune.Game.Tests.State.Tables;

public class StaticTableTests : RequestTest
{
    /// <summary>
    /// Item 6 lacks a name and a price to show what missing fields become. Companion 5 has
    /// collection rows for grades 1 to 3 but stat rows for 1 to 4, so the 90 HP of grade 4 belongs
    /// to a grade that the collection does not list. Exchange 9 is listed twice for recipe 2, to be
    /// gathered into one exchange with two needs.
    /// </summary>
    const string Tables = """
        {"EquipmentItem":[{"Equipment_ID":5,"Equipment_Name":"Pip","Sell_Price":"120"},{"Equipment_ID":6}],
         "Companion_Collection":[{"Equipment_CompanionID":5,"StarGrade_ID":1},{"Equipment_CompanionID":5,"StarGrade_ID":2},
                                 {"Equipment_CompanionID":5,"StarGrade_ID":3}],
         "Comapnion_Stat":[{"Companion_ID":5,"Companion_Grade_ID":1,"HP_Max":10},{"Companion_ID":5,"Companion_Grade_ID":2,"HP_Max":20},
                           {"Companion_ID":5,"Companion_Grade_ID":3,"HP_Max":20},{"Companion_ID":5,"Companion_Grade_ID":4,"HP_Max":90}],
         "Companion_TypeData":[{"Companion_EquipmentID":5,"Companion_TypeID":3}],
         "Companion_Detail":[{"Companion_ID":5,"Companion_Skill_ID":8}],
         "Companion_Skills":[{"Skill_ID":8,"Skill_Name":"Peck"},{"Skill_ID":9,"Skill_Name":"Roar"}],
         "Equipment_Smelting":[{"Equipment_Type":1,"Upgrade_type":2,"Upgrade_Time":3,"Item_position":4,"Item_Index":70},
                               {"Equipment_Type":1,"Upgrade_type":2,"Upgrade_Time":3,"Item_position":5,"Item_Index":71}],
         "Equipment_Processing":{"Equipment_NeedList":[{"Make_No":2,"Exchange_ID":9},{"Make_No":2,"Exchange_ID":9},{"Make_No":2,"Exchange_ID":1}],
                                 "Equipment_Explanation":[{"Make_No":2,"Exchange_ID":9,"Explanation":"Smelt"}]},
         "DayDungen":{"DayDungen_Information":[{"DayID":1,"Grade":1}],"DayDungen_Reward":[{"DayID":1,"Grade":1,"Max_Quantity":4}]}}
        """;

    /// <summary>
    /// A property rather than a field, so each use asks for the instance that is current at that
    /// moment.
    /// </summary>
    static GameDictionary Dictionary => GameDictionary.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tables_are_merged_and_loaded_once(bool isLegacy)
    {
        // The legacy script answers with the bare tables, the other one with the same tables
        // inside an envelope that carries a return code. LocalServer has to agree with the script
        // queued here, as it selects which of the two is asked.
        Server.Reply(
            isLegacy ? Script.Tables.LegacyDictionary : Script.Tables.Dictionary,
            isLegacy ? Tables : Wrapped(1, Tables)
        );
        ReadOnlyValue.LocalServer = !isLegacy;
        Run(Dictionary.LoadAllData());
        // The second run must find the tables loaded and ask nothing, which the single recorded
        // call proves.
        Run(Dictionary.LoadAllData());

        Assert.Single(Server.Calls);
        // A missing name is read as the text "null" and a missing price as 0, while the price sent
        // as the text "120" becomes a number.
        Assert.Equal(
            [("Pip", 120), ("null", 0)],
            Dictionary.equipmentInfoList.Select(item => (item.Equipment_Name, item.Sell_Price))
        );
        // Three collection rows give one companion, put together from several tables: its name
        // from item 5, type 3 from the type row, and Peck through skill 8. Grade 2 is expected
        // because its 20 HP beats the 10 of grade 1, the equal 20 of grade 3 does not replace it,
        // and grade 4 is not in the collection.
        var pet = Assert.Single(Dictionary.companionInfoList);
        Assert.Equal(
            ("Pip", 2, 3, "Peck"),
            (pet.Companion_Name, pet.Companion_Grade_ID, pet.Companion_Type_ID, pet.Skill_Name)
        );
        // All four keys count: position 4 gives item 70 and leaves out 71, which differs only in
        // its position. Keys that match no row give an empty result, not a failure.
        Assert.Equal(70, Assert.Single(Dictionary.GetEquipmentSmeltingMaterial(1, 2, 3, 4)).equipmentID);
        Assert.Empty(Dictionary.GetEquipmentSmeltingMaterial(9, 9, 3, 4));
        var recipes = Dictionary.MaterialProcessingInfo;
        // Index 0 is the exchange that the list names first, 9, and not the lowest number, 1.
        // Three need rows make two exchanges, the first with two needs.
        var first = recipes.GetExchangePair(2, recipes.GetExchangeId(2, 0));
        Assert.Equal((2, 2, "Smelt"), (recipes.GetExchangeCount(2), first.needDatas.Count, first.coment));
        // The reward is found through the day and grade that it shares with the information row.
        Assert.Equal(4, Assert.Single(Dictionary.GetDailyDungeonInfo(1, 1, 0)!.rewards).maxQuantity);
    }

    [Fact]
    public void A_refused_load_reads_nothing_and_counts_as_loaded()
    {
        // The refused reply carries the full tables, so the empty item list below can only come
        // from the return code -1.
        Server.Reply(Script.Tables.Dictionary, Wrapped(-1, Tables));
        Run(Dictionary.LoadAllData());
        Run(Dictionary.LoadAllData());

        Assert.Single(Server.Calls);
        Assert.True(Dictionary.IsLoadedAll);
        Assert.Empty(Dictionary.equipmentInfoList);
        Assert.False(GameInformation.setUp_CharacterSelect);
    }

    [Fact]
    public void A_load_given_up_is_asked_for_again_and_reads_into_the_tables_as_they_stand()
    {
        // The item row is read first, then the 7 in Stage_Drop, which is no object, makes the load
        // give up. An empty item row is enough to leave a trace in the list.
        Server.Reply(Script.Tables.Dictionary, Wrapped(1, """{"EquipmentItem":[{}],"Stage_Drop":[7]}"""));
        CoroutineHandler.RunCoroutine(Dictionary.LoadAllData());
        Frames(10);
        // Giving up leaves the tables marked as not loaded and sends the player to the selection;
        // a refusal, in the test above, does the reverse of both.
        Assert.Equal((false, true), (Dictionary.IsLoadedAll, GameInformation.setUp_CharacterSelect));
        // Whether the scene that it returns to can be built here is not this test's business.
        Escaped.RemoveAll(failure => failure.Message.Contains("CharacterSelect"));

        Server.Reply(Script.Tables.Dictionary, Wrapped(1, Tables));
        Run(Dictionary.LoadAllData());
        // The row read before the load was given up stays, beside the two of the load that follows.
        Assert.Equal((true, 3), (Dictionary.IsLoadedAll, Dictionary.equipmentInfoList.Count));
    }

    /// <summary>
    /// The tables that both cases share, without outer braces, so that each case can set it between
    /// its collection and its option rows. Companions 5 and 6 both have a stat row, so one that is
    /// missing from the result was lost in the collection.
    /// </summary>
    const string Pets = """
        "Comapnion_Stat":[{"Companion_ID":5,"Companion_Grade_ID":1},{"Companion_ID":6,"Companion_Grade_ID":1}],
        "Equipment_Reforge_Info":[{"Equipment_Type":1,"Multiplier":1.5}]
        """;

    [Theory]
    // A broken collection row ends that table, so the companion listed after it is not kept; the load is given up,
    // and the buffs are handed over all the same.
    [InlineData(
        """{"Companion_Collection":[{"Equipment_CompanionID":5,"StarGrade_ID":1},7,{"Equipment_CompanionID":6,"StarGrade_ID":1}],"""
            + Pets
            + ""","Option_Material":[{"Equipment_ID":3}]}""",
        new[] { 5 },
        1,
        true
    )]
    // A broken option cost fails the reply: what came before it stands, the buffs are not handed over, and the load
    // counts as done.
    [InlineData(
        """{"Companion_Collection":[{"Equipment_CompanionID":5,"StarGrade_ID":1},{"Equipment_CompanionID":6,"StarGrade_ID":1}],"""
            + Pets
            + ""","Option_Material":[{"Equipment_ID":3},7,{"Equipment_ID":4}]}""",
        new[] { 5, 6 },
        1,
        false
    )]
    public void A_broken_row_is_handled_by_its_tables_kind(string tables, int[] companions, int options, bool isGivenUp)
    {
        // The buffs lie beside gameData, not in it, so they can be handed over or withheld apart
        // from the tables. The one buff has id 1, the id asked for at the end.
        Server.Reply(
            Script.Tables.Dictionary,
            $$"""{"getGameCompDictionary":{"retCode":1,"gameData":{{tables}},"BuffData":{"BuffInfo":[{"id":1}]} } }"""
        );
        CoroutineHandler.RunCoroutine(Dictionary.LoadAllData());
        Frames(10);
        Escaped.RemoveAll(failure => failure.Message.Contains("CharacterSelect"));

        Assert.Equal(companions, Dictionary.companionInfoList.Select(pet => pet.Companion_ID));
        // Each case keeps one option row: the first has only that one, the second loses the row
        // behind the broken 7. The reforge row stands before the options and is read in both.
        Assert.Equal(
            (options, 1.5f),
            (Dictionary.optionMaterialList.Count, Assert.Single(Dictionary.equipmentReforgeList).multiplier)
        );
        // NewBuff(1) runs without an exception only if the buffs were handed over, which happens
        // here just when the load is given up.
        Assert.Equal(
            (!isGivenUp, isGivenUp, isGivenUp),
            (
                Dictionary.IsLoadedAll,
                GameInformation.setUp_CharacterSelect,
                Record.Exception(() => BuffManager.Instance.NewBuff(1)) is null
            )
        );
    }

    [Fact]
    public void The_old_monster_lists_pair_up_by_position_and_skip_what_is_missing()
    {
        // The lists are matched by index: Bat is third in the names, behind an empty one, and so
        // takes 5, the third level. The x is no number, the attack list is empty and the speed
        // reply is null, none of which may stop the rest. The only HP trait goes to Slime, the
        // first name.
        Server
            .ReplyAt("names", "Slime,,Bat")
            .ReplyAt("levels", "3,x,5")
            .ReplyAt("attack", "")
            .ReplyAt("speed", [null])
            .ReplyAt("hp", "High");
        var holder = new SceneObject("Monsters");
        // The object is switched off before the loader is added and back on once the addresses are
        // set, so that the loader does not start without them.
        holder.SetActive(false);
        var loader = holder.Add<MonsterDataHandler>();
        (loader.MONSTER_NAME_URL_STRING, loader.MONSTER_LEVEL_URL_STRING, loader.MONSTER_HP_TRAIT_URL_STRING) = (
            "names",
            "levels",
            "hp"
        );
        (loader.MONSTER_ATTACK_TRAIT_URL_STRING, loader.MONSTER_SPEED_TRAIT_URL_STRING) = ("attack", "speed");
        holder.SetActive(true);
        Frames(20);

        Assert.Equal(5, MonsterData.Instance.monsterLvlDic["Bat"]);
        Assert.Equal(new("Slime", "High"), Assert.Single(MonsterData.Instance.monsterHpTrait));
    }

    /// <summary>
    /// Puts the tables into the reply's envelope under the given return code. The spaces between
    /// the closing braces are needed: in a string opened with two dollar signs, two braces together
    /// would count as the end of an inserted value.
    /// </summary>
    static string Wrapped(int code, string tables) =>
        $$"""{"getGameCompDictionary":{"retCode":{{code}},"gameData":{{tables}} } }""";
}
