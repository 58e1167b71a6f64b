using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Boot.Loading;

public sealed class LoadingTests : ServedScreenTest
{
    const string StatusScript = nameof(Script.Login.CharacterStatus);
    const string InsertScript = nameof(Script.Login.AddCharacter);
    const string AttendScript = nameof(Script.Login.Attend);
    const string BasicScript = nameof(Script.Character.BasicInfo);
    const string Missing = "{'loadCharacter':{'retCode':1,'charstat':0}}";
    const string Ready = "{'loadCharacter':{'retCode':1,'charstat':1}}";

    [Fact]
    public void Every_tip_is_shown_once_before_any_repeats()
    {
        const string Merchant = "You can sell your unused items to the Merchant to gain extra gold!";
        (LoadingCount, LoadingDescription) = ([], ["Gold can be received from killing monsters.", Merchant, "Velquor"]);

        string[] round = [LoadingTips.NextTip(), LoadingTips.NextTip(), LoadingTips.NextTip()];
        Assert.Equal(["Gold can be received from killing monsters.", "Velquor", Merchant], round.Order());
        Assert.Empty(LoadingCount);

        var glance = LoadingTips.AnyTipNumber()!.Value;
        Assert.Contains(LoadingDescription[glance], round);
        Assert.Equal([0, 1, 2], LoadingCount.Order());
    }

    [Fact]
    public void The_bar_reads_the_very_percentage_it_was_given()
    {
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        var loading = timerLoadingScreen.Instance!;
        // A lower share is shown as it is: an older status's eighth and then the first of forty sections.
        foreach (var percent in (int[])[15, 27, 30, 54, 60, 13, 3])
        {
            loading.ShowProgress(percent / 100f);
            Assert.Equal(
                ($"Loading {percent}%", percent / 100f),
                (loading.loadingText.Text, loading.loadingSlider.Value)
            );
        }
    }

    /// <summary>
    /// Both loading screens' runner is the loading bundle's own courier at the bar's start, running his own loop: the
    /// same figure whoever plays, whatever they wear, and never the player's hero.
    /// </summary>
    [Theory]
    [InlineData(Scenes.LoadingScreen, 0)]
    [InlineData(Scenes.LoadingScreen, 1)]
    [InlineData(StoryCover, 0)]
    [InlineData(StoryCover, 1)]
    public void The_runner_is_the_loading_screens_own_courier_whoever_plays(string screen, int gender)
    {
        (CharacterPlayer, SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (gender, "Campus", "Campus");
        ArenaStaticData.ToArenaLobby = true;
        var runner = ShowRunner(screen);

        Assert.Equal("Loading tips_SkeletonData", runner.Data?.Name);
        Assert.Same(Art.Load<RigData>(Bundle.Loading, "Loading tips_SkeletonData"), runner.Data);
        Assert.Equal(("animation", true), (runner.AnimationName, runner.Current.Loop));
        // Drawn from his own art, with no skin composed over it.
        Assert.Null(runner.Skin);
        Assert.NotNull(runner.ShownSprite(runner.Data!.FindSlot("head")));
        Assert.True(runner.FlipX);
        Assert.Equal(new Vector3(-640, -162, 0), runner.Owner.LocalPosition);
    }

    const string StoryCover = "story cover";

    static Rig ShowRunner(string screen)
    {
        if (screen == StoryCover)
        {
            var cover = Workshop.Create(() => StoryLoading.Build()).Require<StoryLoading>();
            Frames();
            return cover.Newloading;
        }
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        return timerLoadingScreen.Instance!.Newloading;
    }

    [Fact]
    public void The_bar_is_done_in_the_frame_that_the_runner_reaches_the_end()
    {
        ArenaStaticData.ToArenaLobby = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        var loading = timerLoadingScreen.Instance!;
        var core = loading.m_pCore!;
        var runner = loading.Newloading.Owner.Box;
        while (loading.loadingG < 1)
        {
            // From the screen's left edge to its right, at the share the crossing has come to.
            Assert.Equal(new Vector2(loading.loadingG * 1280 - 640, -162), runner.Offset);
            Assert.False(core.m_bLoaindgBarComplete);
            Frames(1);
        }
        Assert.True(runner.Offset.X >= 640);
        Assert.True(core.m_bLoaindgBarComplete);
    }

    /// <summary>
    /// The tip is drawn first, then a number from 1 to 9: the picture "tips n", and the name of the companion entry n at
    /// its place (entries 1 and 2 have none, in the middle). The picture stands on its name's side, the tip across.
    /// </summary>
    [Theory]
    [InlineData(1, "", 0, 0)]
    [InlineData(2, "", 0, 0)]
    [InlineData(3, "amunet", 502, 302)]
    [InlineData(4, "ariella", 502, 302)]
    [InlineData(5, "gozen", -502, 302)]
    [InlineData(6, "lia", 502, 302)]
    [InlineData(7, "mariana", 502, 302)]
    [InlineData(8, "mia", -502, 302)]
    [InlineData(9, "pierre", -502, 302)]
    public void The_picture_of_the_drawn_number_shows_with_its_companions_name_at_the_names_place(
        int number,
        string companion,
        float x,
        float y
    )
    {
        (LoadingCount, LoadingDescription) = ([], [.. LoadInitialPlayerCharactersData.Tips]);
        const int Tip = 11;
        Dice.Seed(
            Enumerable
                .Range(0, 10000)
                .First(seed =>
                {
                    var draws = new Random(seed);
                    return draws.Next(0, LoadingDescription.Length) == Tip && draws.Next(1, 10) == number;
                })
        );
        ArenaStaticData.ToArenaLobby = true;

        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);

        var loading = timerLoadingScreen.Instance!;
        Assert.Equal(LoadInitialPlayerCharactersData.Tips[Tip], loading.loadingTipsMessage.Text);
        Assert.Equal($"tips {number}", loading.Tips.Sprite?.Name);
        Assert.Same(Art.Sprite(Bundle.Loading, $"tips {number}"), loading.Tips.Sprite);
        Assert.Equal(
            companion == "" ? "" : Localization.Get($"companion_{companion}_name_text"),
            loading.m_tipsText.Text
        );
        Assert.Equal(new Vector2(x, y), loading.m_tipsText.Box.Offset);
        var side = x > 0 ? 1 : -1;
        Assert.Equal(side, MathF.Sign(loading.Tips.Box.Offset.X));
        Assert.Equal(-side, MathF.Sign(loading.loadingTipsMessage.Owner.Parent!.Box.Offset.X));
    }

    /// <summary>
    /// Left with no target and no connection, once the crossing stands at exactly 1 the check runs the channel change
    /// of the yes/no dialog that the screen stack lists on top without showing it: a fresh dialog's, whose channel
    /// number is 0 whatever the player's; past 1 it only goes on checking.
    /// </summary>
    [Theory]
    [InlineData(1f, "Channel0")]
    [InlineData(1.01f, "")]
    public void With_no_target_the_channel_check_moves_the_player_to_a_fresh_dialogs_channel_at_exactly_the_end(
        float crossed,
        string channel
    )
    {
        (SceneName, ChannelNumber, currentChannel) = (Scenes.Lobby, 3, "");
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        var loading = timerLoadingScreen.Instance!;
        (ToLobby, loading.loadingG) = (false, crossed);

        Seconds(1.1f);

        Assert.Equal(channel, currentChannel);
        string[] listed = channel == "" ? [] : [DynamicYesNoConfirmationScreen.Panel];
        Assert.Equal(listed, Panels);
        Assert.Empty(World.FindAll<DynamicYesNoConfirmationScreen>());
    }

    [Fact]
    public void Over_the_raid_the_bar_counts_its_own_hundred_from_one_wherever_the_loading_scene_left_it()
    {
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        var loading = timerLoadingScreen.Instance!;
        loading.ShowProgress(0.6f);

        loading.StartTask(RaidLoading.CountUp(loading.Owner));
        Assert.Equal((0.01f, "Loading 1%"), (loading.loadingSlider.Value, loading.loadingText.Text));
        Frames(99);
        Assert.Equal((1f, "Loading 100%"), (loading.loadingSlider.Value, loading.loadingText.Text));
    }

    /// <summary>
    /// The scene that takes the overlay over ends it on the title's own text, which the loading screen translated as
    /// it was built: in Korean the hundred stands under the Korean title the percentages before it had.
    /// </summary>
    [Theory]
    [InlineData(false, "Loading 0%", "Loading 100%")]
    [InlineData(true, "불러오는 중 0%", "불러오는 중 100%")]
    public void The_overlay_ends_full_under_the_titles_own_text(bool isKorean, string first, string last)
    {
        if (isKorean)
            SpeakKorean();
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        var loading = timerLoadingScreen.Instance!;
        Assert.Equal(first, loading.loadingText.Text);

        loading.ShowLoaded();
        Assert.Equal((1f, last), (loading.loadingSlider.Value, loading.loadingText.Text));
    }

    [Fact]
    public void The_runner_crosses_without_moving_the_bar_on_a_pass_that_is_no_sign_in()
    {
        ArenaStaticData.ToArenaLobby = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        var loading = timerLoadingScreen.Instance!;
        while (loading.loadingG < 0.9f)
            Frames(1);

        Assert.Equal((0f, "Loading 0%"), (loading.loadingSlider.Value, loading.loadingText.Text));
    }

    /// <summary>The battles' loaders keep the loading screen for their field only as they load it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_loaded_while_a_battles_loader_waits_leaves_the_loading_screen_behind(bool toArena)
    {
        (ArenaStaticData.ToArenaField, ToForest, forestType) = (toArena, !toArena, ForestType.FOREST);
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        Assert.NotNull(timerLoadingScreen.Instance);

        SceneLoader.Load(Scenes.WorldMap);
        Frames(2);

        Assert.Null(timerLoadingScreen.Instance);
    }

    [Fact]
    public void The_boss_loader_marks_the_battle_map_so_that_the_boss_and_its_foes_act()
    {
        (ToBoss, CurMap, SceneName) = (true, "Lobby", Scenes.Lobby);

        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(3);
        Escaped.RemoveAll(failure => failure.Message.Contains(Scenes.ForestBoss));

        Assert.Equal((false, "Battle", Scenes.ForestBoss), (ToBoss, CurMap, SceneName));
        Assert.True(BattleScene.IsRunning);
    }

    /// <summary>The raid's driver starts its count-down from the loading screen that it finds on the field.</summary>
    [Fact]
    public void The_boss_loader_keeps_the_loading_screen_for_the_raid_to_start_from()
    {
        ToBoss = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        for (var frame = 0; frame < 11 * 60 && SceneLoader.ActiveName != Scenes.ForestBoss; frame++)
            Frames();

        Assert.Equal(Scenes.ForestBoss, SceneLoader.ActiveName);
        Assert.True(World.Find(timerLoadingScreen.ObjectName).Exists());
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_title_loader_fills_the_boots_bar_unless_the_player_logged_out(bool loggedOut, float filled)
    {
        var bar = Workshop.Create(() => BootStatus.Build(order: 1, () => { })).GetInChildren<Slider>()!;
        (GameInformation.SceneName, GameInformation.isLogout) = (Scenes.TitleScreenVersion2, loggedOut);
        new SceneObject("Loader").Add<LoadScene>();
        Frames(2);
        Assert.Equal(filled, bar.Value);
    }

    [Theory]
    [InlineData(false, "Setting up . . .")]
    [InlineData(true, "준비 중 . . .")]
    public void The_set_up_line_reads_in_the_players_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        Assert.Equal(shown, timerLoadingScreen.Instance!.downloadingDescription.ShownText);
    }

    /// <summary>
    /// A refusal that the load reads says so in the code's own words, and is reported so; nothing else is told. The
    /// load that gives up on it goes back to the selection once its message has been read.
    /// </summary>
    [Theory]
    [InlineData("{'loadCharacter':{'retCode':-1}}", 0, StatusScript, "")]
    [InlineData("{'loadCharacter':{'retCode':1,'charstat':5}}", 0, StatusScript, "")]
    [InlineData(Missing, -1, $"{StatusScript} {InsertScript}", "DBConnectError")]
    [InlineData(Missing, 1, $"{StatusScript} {InsertScript} {StatusScript}", "")]
    [InlineData(Ready, 0, $"{StatusScript} {AttendScript} {BasicScript}", "")]
    public void A_character_that_cannot_be_loaded_leads_back_to_the_selection(
        string status,
        int insertCode,
        string scripts,
        string told
    )
    {
        Server.Reply(Script.Login.CharacterStatus, status, status);
        Server.Reply(Script.Login.AddCharacter, $"{{'addNewPlayerCharacter':{{'retCode':{insertCode}}}}}");
        Server.Reply(Script.Login.Attend, "{'ProcessAttendance':{'retCode':1}}");
        // Reputation points with no second part fail the basic record.
        Server.Reply(
            Script.Character.BasicInfo,
            "{'Character_Basic_Info':{'retCode':1,'Character_Basic_Stat':{'Total_ReputationEvent_PhpVal_Points':'120'}}}"
        );
        (ToLobby, g_eAccountLoading) = (true, EBitAccountLoading.LOAD);

        SceneLoader.Load(Scenes.LoadingScreen);
        Seconds(11);

        Assert.Equal(
            scripts.Split(' ').Select(entry => Script.Of(entry).Path),
            Server.Calls.Select(CannedServer.ScriptOf)
        );
        Assert.Equal(told == "" ? [] : [told], Server.Reports);
        if (told != "")
        {
            Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
            Assert.Equal(told, Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)!.MessageLabel.Text);
            Tap("OkayButton");
            Seconds(1);
        }
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
    }

    /// <summary>
    /// The driver asks for the unused assets to be let go whenever it is enabled, and the core as it is destroyed; as the
    /// driver is first enabled, the clearing at its creation has just closed the gate, which lets one release through
    /// every ten seconds.
    /// </summary>
    [Fact]
    public void The_driver_asks_for_a_release_each_time_it_is_enabled_and_the_core_as_it_goes_through_a_ten_second_gate()
    {
        ArenaStaticData.ToArenaField = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        var memory = MemoryManager.Instance;
        Assert.False(memory.canUnload);
        Seconds(10.1f);
        Assert.True(memory.canUnload);

        var timer = timerLoadingScreen.Instance!.Owner;
        timer.SetActive(false);
        timer.SetActive(true);

        Assert.False(memory.canUnload);
        Seconds(10.1f);
        timerLoadingScreen.Instance!.m_pCore!.Destroy();
        Frames();
        Assert.False(memory.canUnload);
    }

    [Fact]
    public void A_given_up_load_clears_its_targets_and_loaded_bags_and_is_at_the_selection_in_the_next_frame()
    {
        ArenaStaticData.ToArenaLobby = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        (ToLobby, ToWorldMap, ToForest, ChannelNumber) = (true, true, true, 3);
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadAccessory = true;
        Dialogs.Message("A message that nobody has read");

        timerLoadingScreen.Instance!.Error();
        Frames(1);

        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
        Assert.Equal((true, false, false, 0), (ToLobby, ToWorldMap, ToForest, ChannelNumber));
        Assert.Equal((false, true), (bags.FirstLoadWeapon, bags.FirstLoadAccessory));
        Assert.Equal((true, false), (setUp_CharacterSelect, isCharSelect));
    }

    /// <summary>
    /// A login's once-only load is the town loader's to run, and the town waits for it; left pending for any other
    /// loader, the core starts it and nothing waits for it, so that scene comes once the runner is across.
    /// </summary>
    [Theory]
    [InlineData(true, Scenes.LoadingScreen)]
    [InlineData(false, ArenaStaticData.Arena_Lobby_Scense)]
    public void A_pending_login_load_holds_back_the_town_alone(bool toTown, string scene)
    {
        (ToLobby, ArenaStaticData.ToArenaLobby, g_eAccountLoading) = (toTown, !toTown, EBitAccountLoading.LOAD);

        SceneLoader.Load(Scenes.LoadingScreen);
        Seconds(11);

        Assert.Equal(EBitAccountLoading.COMPLETE, g_eAccountLoading);
        Assert.Single(Server.CallsTo(Script.Login.CharacterStatus));
        Assert.Equal(scene, SceneLoader.ActiveName);
    }

    /// <summary>
    /// Kept: a stage whose monsters the server refuses, as it does a stage beyond the player's and his leader's reach,
    /// is not entered: once the refusal is read the loading scene takes the player to town, where the stage would be one
    /// without its monsters that can never end.
    /// </summary>
    [Fact]
    public void A_stage_whose_monsters_are_refused_leads_to_town_and_not_into_the_stage()
    {
        Server.Reply(Script.Stages.StageMonsters, "{'monsterlist':{'retCode':-1}}");
        var companions = PetInventoryDataHandler.Instance;
        (companions.IsFirstLoadPetInventory, companions.IsFirstEquipLoadPetInventory) = (true, true);
        (ToLobby, ToForest, forestType, g_eAccountLoading) = (
            false,
            true,
            ForestType.FOREST,
            EBitAccountLoading.COMPLETE
        );

        SceneLoader.Load(Scenes.LoadingScreen);
        Seconds(2);
        Tap("OkayButton");
        var scenes = new List<string>();
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            scenes.Add(SceneLoader.ActiveName);
            Frames();
        }

        Assert.DoesNotContain(Scenes.Forest, scenes);
        Assert.Equal(Scenes.Lobby, SceneLoader.ActiveName);
    }

    /// <summary>
    /// Kept: through a sign-in's load the percentage under the bar reads what the bar shows, frame by frame, rather than
    /// the 0% that the loading screen first wrote.
    /// </summary>
    [Fact]
    public void Through_a_sign_ins_load_the_percentage_reads_what_the_bar_shows()
    {
        ServeSignIn("'retCode':1,'Equipped_Items':[],'EquippedPotions':[]", "'retCode':1,'Tutorial_ID':10");
        (ToLobby, g_eAccountLoading) = (true, EBitAccountLoading.LOAD);
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        var loading = timerLoadingScreen.Instance!;
        var seen = new List<(string Shown, string Read)>();
        for (var frame = 0; frame < 11 * 60 && loading.Exists(); frame++)
        {
            seen.Add(
                (
                    $"Loading {Maths.CeilToInt(MathF.Round(loading.loadingSlider.Value * 100, 3))}%",
                    loading.loadingText.Text
                )
            );
            Frames();
        }

        Assert.Single(Server.CallsTo(Script.Login.TimeIn));
        Assert.Contains(seen, pair => pair.Shown != "Loading 0%");
        Assert.All(seen, pair => Assert.Equal(pair.Shown, pair.Read));
    }

    /// <summary>
    /// The opening story's loader, which no target chooses: a character whose data exist is taken to the story at 88
    /// percent, its scene flags cleared; any other status leaves the loading scene as it is.
    /// </summary>
    [Theory]
    [InlineData(1, Scenes.Intro, "Loading 88%")]
    [InlineData(0, Scenes.LoadingScreen, "Loading 0%")]
    public void The_intro_loader_takes_a_character_with_its_data_to_the_story(int status, string scene, string shown)
    {
        Unreached.Open();
        Server.Reply(Script.Login.CharacterStatus, $"{{'loadCharacter':{{'retCode':1,'charstat':{status}}}}}");
        ArenaStaticData.ToArenaLobby = true;
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);
        var loading = timerLoadingScreen.Instance!;
        loading.Require<LoadingFirst>().Destroy();
        (ToLobby, SceneName) = (true, Scenes.Lobby);

        loading.Owner.Add<LoadingFirst_Intro>().Init(loading);
        string? text = null;
        for (var frame = 0; frame < 11 * 60 && SceneLoader.ActiveName == Scenes.LoadingScreen; frame++)
        {
            text = loading.loadingText.Text;
            Frames();
        }

        Assert.Equal((scene, shown), (SceneLoader.ActiveName, text));
        Assert.Equal(status == 1 ? (false, Scenes.Intro) : (true, Scenes.Lobby), (ToLobby, SceneName));
    }

    [Theory]
    [InlineData("{'retCode':1,'Tutorial_ID':10}", true, true, false)]
    [InlineData("{'retCode':1,'Tutorial_ID':2}", true, false, false)]
    [InlineData("{'retCode':-1}", false, false, true)]
    public void Tutorial_progress_is_read_or_the_load_given_up(string reply, bool begun, bool finished, bool fails)
    {
        Server.Reply(Script.Login.TutorialProgress, $"{{'Initial_Tutorial':{reply}}}");
        var hasFailed = false;

        CoroutineHandler.RunCoroutine(TutorialFlags.GetTutorialData(new timerLoadingScreen(), () => hasFailed = true));
        Seconds(1);

        Assert.Equal((begun, finished, fails), (IsForestTutorialDones, IsSkillTutorialDone, hasFailed));
    }

    /// <summary>
    /// Kept: a refused tutorial progress gives the town's load up once its message has been read, back to the selection.
    /// Going on, every lesson would count as not done, and a veteran would be taken back into the tutorial.
    /// </summary>
    [Fact]
    public void Kept_a_refused_tutorial_progress_gives_the_load_up_and_leads_back_to_the_selection()
    {
        ServeSignIn("'retCode':1", "'retCode':-1");
        (ToLobby, g_eAccountLoading) = (true, EBitAccountLoading.LOAD);

        SceneLoader.Load(Scenes.LoadingScreen);
        Seconds(11);

        Assert.Single(Server.CallsTo(Script.Login.TutorialProgress));
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
        Assert.Contains(DynamicErrorScreen.Panel, Panels);
        Tap("OkayButton");
        Seconds(1);
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
    }

    /// <summary>A sign-in's replies, with the character's own record and the tutorial's progress as given.</summary>
    void ServeSignIn(string basicInfo, string tutorial) =>
        Server
            .Reply(Script.Login.CharacterStatus, Ready)
            .Reply(Script.Login.Attend, "{'ProcessAttendance':{'retCode':1}}")
            .Reply(Script.Character.BasicInfo, $"{{'Character_Basic_Info':{{{basicInfo}}}}}")
            .Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1}}")
            .Reply(Script.Inventory.CompanionBag, "{'Companion_Inventory':{'retCode':1}}")
            .Reply(Script.Login.TutorialProgress, $"{{'Initial_Tutorial':{{{tutorial}}}}}")
            .Reply(Script.Login.TimeIn, "{'statusOnlineTimeln':{'retCode':1}}");

    // The loading scene reads the options before it makes its loader: a cut record must not stop it there.
    [Fact]
    public void Unreadable_options_are_replaced_by_the_defaults_and_the_loading_goes_on()
    {
        SettingsStore.Set(PlayerSaveData.Key, "{\"PartyNoApply\":tr");
        PlayerSaveData.playerSaveData = new() { PartyNoApply = true, PushMessage = true };
        ArenaStaticData.ToArenaLobby = true;

        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(2);

        Assert.NotNull(timerLoadingScreen.Instance!.m_pCore);
        var stored = JsonRecord.Read<PlayerSaveData>(SettingsStore.GetText(PlayerSaveData.Key))!;
        Assert.Equal((false, true), (stored.PartyNoApply, stored.PushMessage));
    }
}
