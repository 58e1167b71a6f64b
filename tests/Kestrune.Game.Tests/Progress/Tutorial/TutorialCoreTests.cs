/*
 * Drives the tutorial's loading core frame by frame and checks where each route ends: town, world
 * map, stage, intro, character selection after an error, and the login load. The constructor has
 * the factory choose that core, so the one test of the normal load switches it back before it
 * loads the scene. Route tests open the loading scene first, then set the static start switch and
 * a destination flag, and step frames to watch the bar, the texts and the active scene. The two
 * login tests instead queue the server's replies before the scene loads, because the load begins
 * with it, and sample the progress bar once a frame.
 */
using static Kestrune.Game.Progress.Tutorial.timerLoadingScreen_Tutorial;
using static Kestrune.Game.State.GameInformation;
using EToScene = Kestrune.Game.Progress.Tutorial.timerLoadingScreen_Tutorial.EToScene;

namespace Kestrune.Game.Tests.Progress.Tutorial;

/// <summary>The tutorial's loading core, which a test has the factory choose, as the game never does.</summary>
public sealed class TutorialCoreTests : ServedScreenTest
{
    /// <summary>
    /// The login reply is padded to this many sections, and the bar moves in fortieths: a report of
    /// 14 stands at 14 / 40 = 0.35. Changing the reply's size without this number breaks the
    /// progress checks.
    /// </summary>
    const int Members = 40;

    public TutorialCoreTests()
    {
        Unreached.Open();
        timerLoadingScreenFactory.UsesTutorialCore = true;
    }

    /// <summary>Adds to a blow, by the skill table.</summary>
    const int BashMethod = 1;

    /// <summary>
    /// Looked up anew at each use, so a test that follows the loading object past a scene change
    /// takes Core.Owner or the driver beforehand.
    /// </summary>
    static timerLoadingScreen_Tutorial Core => World.Find<timerLoadingScreen_Tutorial>()!;

    /// <summary>
    /// The skill in the first equipped slot, compared with the table's own entry below to tell what
    /// the load copied onto it.
    /// </summary>
    static SkillsItem EquippedBash => SkillsDataHandler.Instance.EquippedSkillsSlotList[0].SkillItemData;

    static int AllSkillsBash => SkillsDataHandler.Instance.FindCombatSkill("Bash")!.skillAttackMethod;

    /// <summary>
    /// Marks the intro as done before the scene loads. The login test needs it not done and so
    /// loads the scene itself.
    /// </summary>
    void Open()
    {
        isDoneIntro = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
    }

    /// <summary>
    /// The channel and status start at 3 and BATTLE, unlike the values expected, so that the reset
    /// to 0 and LOBBY shows. Thirty frames later the loading scene is still active and no server
    /// call was made.
    /// </summary>
    [Fact]
    public void With_no_flag_each_frame_takes_the_town_branch_whose_first_load_ends_at_once()
    {
        Open();
        (g_bTutorialStart, ChannelNumber, MacroString.status) = (true, 3, CharStatus.BATTLE);
        Frames();
        Assert.Equal("Constructing . . . Village", Core.Require<timerLoadingScreen>().downloadingDescription.Text);
        Assert.Equal((0, CharStatus.LOBBY), (ChannelNumber, MacroString.status));
        Assert.All(g_arrToScene, Assert.False);
        Frames(30);
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void The_construction_line_stands_as_written_in_Korean()
    {
        SpeakKorean();
        Open();
        g_bTutorialStart = true;
        Frames();
        Assert.Equal("Constructing . . . Village", Core.Require<timerLoadingScreen>().downloadingDescription.ShownText);
    }

    /// <summary>
    /// Reading the flags clears them, so a forest flag still set after five frames shows that the
    /// core never read them.
    /// </summary>
    [Fact]
    public void Without_the_tutorial_started_the_flags_and_the_marker_stay()
    {
        Open();
        SetTutorialValue(EToScene.FOREST);
        var marker = Core.Require<timerLoadingScreen>().Newloading.Owner.Box.Offset;
        Frames(5);
        Assert.True(g_arrToScene[(int)EToScene.FOREST]);
        Assert.Equal(marker, Core.Require<timerLoadingScreen>().Newloading.Owner.Box.Offset);
    }

    /// <summary>
    /// "Lowest" means the index in the enum, not the order of setting: FOREST is index 2, the last
    /// of the three, so it loses to both WORLDMAP and LOBBY.
    /// </summary>
    [Theory]
    [InlineData(new[] { EToScene.LOBBY }, EToScene.LOBBY)]
    [InlineData(new[] { EToScene.FOREST, EToScene.WORLDMAP }, EToScene.WORLDMAP)]
    [InlineData(new[] { EToScene.LOBBY, EToScene.FOREST }, EToScene.LOBBY)]
    public void The_lowest_flag_set_wins_and_all_are_cleared(EToScene[] set, EToScene wins)
    {
        // Written straight into the array, since SetTutorialValue would leave only the last flag
        // set.
        foreach (var flag in set)
            g_arrToScene[(int)flag] = true;
        Assert.Equal((int)wins, GetToSceneIndex());
        Assert.All(g_arrToScene, Assert.False);
        // The second call drops the first one's flag, which leaves only index 2, the forest's.
        SetTutorialValue(EToScene.LOBBY);
        SetTutorialValue(EToScene.FOREST);
        Assert.Equal([false, false, true], g_arrToScene);
    }

    [Fact]
    public void The_world_map_route_loads_the_map_and_the_kept_loading_scene_goes_once_it_starts()
    {
        InventoryDataHandler.Instance.FirstLoadItem = InventoryDataHandler.Instance.FirstLoadAccessory = true;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = IsLobbyFirstTutorialDone = true;
        Open();
        var loading = Core.Owner;
        (g_bTutorialStart, ToWorldMap) = (true, false);
        // No frame runs between the start switch and this flag; a frame in between would find no
        // flag set and take the town branch.
        SetTutorialValue(EToScene.WORLDMAP);
        Frames(3);
        Assert.Equal(Scenes.WorldMap, SceneLoader.ActiveName);
        Frames(3);
        Assert.False(loading.Exists());
    }

    [Fact]
    public void The_forest_flag_takes_a_stage_bound_player_to_the_stage_a_second_later_and_the_loading_scene_goes()
    {
        InitializeData.Instance.isAlreadyLoad = true;
        (map, IsForestTutorialDones, DisregardUpdate) = ("Map1", true, true);
        Open();
        var loading = Core.Owner;
        (g_bTutorialStart, ToLobby, ToForest) = (true, false, true);
        SetTutorialValue(EToScene.FOREST);
        Frames();
        Assert.Equal("Constructing . . . Dungeon", Core.Require<timerLoadingScreen>().downloadingDescription.Text);
        Assert.Equal((CharStatus.BATTLE, false), (MacroString.status, ToForest));
        // The map and scene names already point at the stage here, while the loading scene stays
        // active until the wait is over.
        Frames(2);
        Assert.Equal(("Battle", Scenes.Forest), (CurMap, SceneName));
        // The two waits bracket the second: after 0.8 the loading scene must still be active,
        // after 1.1 the stage must be.
        Seconds(0.8f);
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
        Seconds(0.3f);
        Assert.Equal(Scenes.Forest, SceneLoader.ActiveName);
        Frames(3);
        Assert.False(loading.Exists());
        Assert.False(InitializeData.Instance.isAlreadyLoad);
    }

    [Fact]
    public void The_intro_route_loads_the_intro_and_the_kept_loading_scene_goes_once_it_starts()
    {
        Open();
        var loading = Core.Owner;
        Core.StartTask(Core.ToIntroScene());
        Frames(2);
        Assert.Equal(Scenes.Intro, SceneLoader.ActiveName);
        // The loading object is still there although the intro is already the active scene; it
        // goes within the next three frames.
        Assert.Equal(0.875f, loading.Require<timerLoadingScreen>().loadingSlider.Value);
        Frames(3);
        Assert.False(loading.Exists());
    }

    /// <summary>The core's login runs as its own tasks, and its giving up stops those, not the driver's.</summary>
    [Fact]
    public void The_cores_error_stops_its_own_tasks_and_goes_back_to_the_selection()
    {
        Open();
        var driver = Core.Driver;
        // One endless task on each owner, so that either can only end by being stopped.
        var (own, drivers) = (Core.StartTask(Forever()), driver.StartTask(Forever()));

        Core.Error();

        // Read before the next frame, by which the selection scene has replaced the loading scene.
        Assert.Equal((false, true, true), (own.IsRunning, drivers.IsRunning, driver.HasFailed));
        Frames();
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void The_login_sequence_reads_the_character_by_the_tutorials_older_rules()
    {
        isDoneIntro = false;
        ReplyToTheLogin();
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        var driver = Core.Require<timerLoadingScreen>();
        var reports = new List<float>();
        // Samples the bar before each frame until the scene changes; the limit of 240 frames keeps
        // a stuck load from looping forever.
        for (var frame = 0; frame < 240 && SceneLoader.ActiveName == Scenes.LoadingScreen; frame++)
        {
            reports.Add(driver.loadingSlider.Value);
            Frames();
        }

        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        // The reply's SEVENSTAR weapon comes out as grade 0, just like the shirt's NONE, while
        // THREESTAR is read as 3.
        Assert.Equal((ItemGrade)0, worn.Weapon.Piece.itemGrade);
        Assert.Equal((ItemGrade)0, worn.Shirt.Piece.itemGrade);
        Assert.Equal((ItemGrade)3, worn.Pants.Piece.itemGrade);
        // The reply gives costume 9 a bonus of 50, yet this load leaves the damage bonus at 0.
        Assert.Equal(0, EquipmentDataHandlerVer2.Instance.Costume[EquipmentSlot.EquipType.SHIRT].Armor.DamageBonus);
        // Stays false even though the reply lists an event; the normal load sets it.
        Assert.False(isSpecialEvent);
        // The equipped Bash has its figures but not its attack method, which the place held before: none.
        Assert.Equal((3, 0, BashMethod), (EquippedBash.skillLevel, EquippedBash.skillAttackMethod, AllSkillsBash));
        // The costumes' report is the last of the load: one fewer than the normal load's, which reads the options too.
        Assert.Contains(14f / Members, reports);
        Assert.DoesNotContain(15f / Members, reports);
        Assert.Equal("Lobby", SceneName);
        Assert.True(timerLoadingScreen.FromCharSelToLobby);
    }

    [Fact]
    public void The_normal_load_reports_each_section_the_options_last()
    {
        // Must come before the scene loads, or the constructor's choice of the tutorial core would
        // stand.
        timerLoadingScreenFactory.UsesTutorialCore = false;
        (ToLobby, g_eAccountLoading) = (true, EBitAccountLoading.LOAD);
        ReplyToTheLogin();
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        var driver = timerLoadingScreen.Instance!;
        var reports = new List<float>();
        var percentages = new List<string>();
        for (var frame = 0; frame < 240 && !timerLoadingScreen.FromCharSelToLobby; frame++)
        {
            reports.Add(driver.loadingSlider.Value);
            percentages.Add(driver.loadingText.Text);
            Frames();
        }

        Assert.True(timerLoadingScreen.FromCharSelToLobby);
        // The town's special event is due after every such load, whatever the reply holds.
        Assert.True(isSpecialEvent);
        Assert.Equal(
            (3, BashMethod, BashMethod),
            (EquippedBash.skillLevel, EquippedBash.skillAttackMethod, AllSkillsBash)
        );
        // 15 of 40 is 37.5 percent, so the text expected below reads 38.
        Assert.Contains(15f / Members, reports);
        Assert.DoesNotContain(16f / Members, reports);
        // The percentage under the bar follows it, rounded up, and does not stand at 0 under a filling bar.
        Assert.Contains($"Loading {(int)MathF.Ceiling(15f * 100 / Members)}%", percentages);
        // The worn pieces and accessories are one step of the load, and so are the companions and theirs: a frame
        // ends on the second's report of each.
        Assert.Equal((false, true, false, true), (Shown(2), Shown(3), Shown(6), Shown(7)));
        // The production table is filled in a step of its own, which moves nothing, between the passive skills' and
        // the production skills' reports.
        Assert.Equal(2, reports.Count(report => report == 11f / Members));

        // Compares floats exactly, so the bar must hold the very quotient of report and Members.
        bool Shown(int report) => reports.Contains((float)report / Members);
    }

    /// <summary>
    /// Six bags that each answer success and hold no items, joined without a trailing comma so that
    /// they fit into the bags' reply after its first member.
    /// </summary>
    static string EmptyBags =>
        string.Join(
            ',',
            (
                (string[])
                    [
                        "WeaponInventory",
                        "ArmorInventory",
                        "ArmorCostumeInventory",
                        "Accessory_Inventory",
                        "ItemsInventory",
                        "Material_Inventory",
                    ]
            ).Select(bag => $"'{bag}':{{'retCode':1}}")
        );

    /// <summary>
    /// Queues every reply the login load is tested with, so it has to run before the loading scene
    /// is loaded.
    /// </summary>
    void ReplyToTheLogin()
    {
        // The skills as their table gives them, which the equipped one is found among.
        StaticGameData.GameStaticData();
        // Only kind, grade and id vary; name and level are the same for all pieces.
        string Piece(string kind, string grade, int id) =>
            $"{{'EquipmentType':'{kind}','InventoryID':{id},'Equipment_Name':'Training Sword','Star_Grade':'{grade}','Equipment_Level':7}}";
        // The costume piece and its bonus entry share the id 9, and the skill's name must match
        // one in the skill table.
        var sections = new List<string>
        {
            "'retCode':1",
            "'Character_Basic_Stat':[{'PlayerLevel':5}]",
            $"'Equipped_Items':[{Piece("WEAPON", "SEVENSTAR", 1)},{Piece("SHIRT", "NONE", 2)},{Piece("PANTS", "THREESTAR", 3)}]",
            $"'Equipped_Costume_Items':[{Piece("SHIRT", "NONE", 9)}]",
            "'Equipped_Costume_BonusStat_Items':[{'InventoryID':9,'BonusValueType':1,'BonusValue':50}]",
            "'EventInfoList':[{'Event':1}]",
            "'Equipped_Battle_Skills':[{'skill_name':'Bash','skill_level':3}]",
            "'Equipped_Skill_Status':{'Skill_Slot1':1}",
            "'Buff':[]",
        };
        // Nine real sections are followed by Padding9 to Padding39, named by the running count so
        // that no key repeats.
        while (sections.Count < Members)
            sections.Add($"'Padding{sections.Count}':0");
        Server
            .Reply(Script.Login.CharacterStatus, "{'loadCharacter':{'retCode':1,'charstat':1}}")
            .Reply(Script.Login.Attend, "{'ProcessAttendance':{'retCode':1}}")
            .Reply(Script.Character.BasicInfo, $"{{'Character_Basic_Info':{{{string.Join(',', sections)}}}}}")
            .Reply(Script.Inventory.Bags, $"{{'Inventory':{{'retCode':1}},{EmptyBags}}}")
            .Reply(Script.Inventory.CompanionBag, "{'Companion_Inventory':{'retCode':1}}")
            .Reply(Script.Login.TutorialProgress, "{'Initial_Tutorial':{'retCode':1,'Tutorial_ID':2}}")
            .Reply(Script.Login.TimeIn, "{'statusOnlineTimeln':{'retCode':1}}");
    }
}
