/*
 * Plays the Chaos Gate defence from the castle's first blow to the result screen and the ways out
 * of it, then checks the smaller rules on their own. The field tests open PracticeField, strike
 * the castle or the hero, let time pass and read Gate, Castle and the open panels. A run ends by
 * the castle's fall, the hero's fall, the last kill or the test clear, and the result then opens
 * and the run is reported. Later tests open the result alone with prepared GameInformation values,
 * or call the scoring, reward and ranking-week rules directly. Gate and GameInformation are
 * shared, so their values are set before the step that reads them.
 */
using System.Globalization;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.ChaosGate;

public sealed class ChaosGateTests : ServedScreenTest
{
    static ChaosGateData Gate => ChaosGateData.Instance;

    static string? Message => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text;
    /// <summary>
    /// Looked up afresh at each use, so it follows the field just opened; before a field is open
    /// there is no castle to find.
    /// </summary>
    static ChaosGateCastle Castle => World.Find<ChaosGateCastle>()!;
    static Rig CastleRig => Castle.m_pCastleAnimation!;

    /// <summary>
    /// Calls the castle's contact handler directly, once per blow and with the same collider, so
    /// the number of blows does not depend on physics. The object's name decides whether a contact
    /// counts, hence the parameter.
    /// </summary>
    static void Hit(int blows, string name = "damage")
    {
        // Far off, so that it touches the castle only when told to.
        var blow = new SceneObject(name) { LocalPosition = new Vector3(500, 500, 0) }.Add(new SphereCollider());
        for (var i = 0; i < blows; i++)
            Castle.OnContactEnter(blow);
    }

    [Fact]
    public void The_castle_shows_its_bands_and_falls_at_the_tenth_blow()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        // The name must match exactly: other capitals or a "(Clone)" suffix leave the health
        // whole.
        foreach (var other in new[] { "Sword", "Damage", "DAMAGE", "damage(Clone)" })
            Hit(1, other);
        Assert.Equal(ChaosGateCastle.CASTLE_MAX_HP, Castle.m_nHP);
        // Our monsters' blows are spelt as the castle counts them.
        var monster = PracticeField.Spawn(MonsterKind.All[0].Template, 30, speed: 0);
        Castle.OnContactEnter(monster.Damage.Require<CapsuleCollider>());
        Assert.Equal(ChaosGateCastle.CASTLE_MAX_HP - ChaosGateCastle.CASTLE_DAMAGE, Castle.m_nHP);

        Hit(1);
        // With the monster's blow this is the second, so health is 1000 - 200 = 800. The castle
        // takes up a new band about once a second, and the wait runs just past that.
        Seconds(1.05f);
        Assert.Equal(AnimationNames.CHAOSGATE_CASTLE_100_80, CastleRig.AnimationName);
        // Once the change has played to its end, the castle must settle into the standing
        // animation of its new band.
        Seconds(CastleRig.Duration(AnimationNames.CHAOSGATE_CASTLE_100_80) + 1);
        Assert.Equal(AnimationNames.CHAOSGATE_CASTLE_80, CastleRig.AnimationName);

        // Seven more blows make nine: 800 - 700 = 100, a tenth of the whole and still in play.
        Hit(7);
        Seconds(1.05f);
        // Several bands passed within a second: only the last one's change is played.
        Assert.Equal((100, AnimationNames.CHAOSGATE_CASTLE_40_20), (Castle.m_nHP, CastleRig.AnimationName));
        Assert.Equal(ChaosGateData.EGameState.PLAY, Gate.m_eGateState);

        Hit(1);
        Frames(2);
        Assert.True(Castle.m_bEnd);
        Assert.Equal((ChaosGateData.EGameState.GAMEOVER, int.MaxValue), (Gate.m_eGateState, Defense));
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);
        // A blow after the end is ignored, so the health stays at 0 and does not go below it.
        Hit(1);
        Assert.Equal(0, Castle.m_nHP);
    }

    /// <summary>
    /// A hero's fall takes the field's HUD and its buttons away, and the result's opening nothing more: the joystick,
    /// the auto-play button and the mini-map stay, under the result's shade.
    /// </summary>
    [Fact]
    public void After_the_heros_fall_the_result_opens_over_the_field_as_the_fall_left_it()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        var driver = BattleScene.Driver;
        // The damage is far above any health the hero has here, so one hit is enough for the fall.
        PlayerControlEvent.playerControlEvent!.PlayerTakeDamage(1_000_000, true, "", "");
        // The result does not open at once; six seconds leave room for the fall to play out.
        Seconds(6);
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);

        // The HUD may be hidden or gone altogether, and both count as not showing.
        Assert.Equal(
            (false, false),
            (driver.panelController.Active, ForestHUDScreen.Current.IfExists()?.Owner.ActiveInWorld ?? false)
        );
        // The auto-play switch has two faces, and either one showing means the switch is still
        // there.
        Assert.Equal(
            (true, true, true),
            (
                driver.Controllerjoystick.Active,
                driver.autoPlayButtonOff.Active || driver.autoPlayButtonOn.Active,
                driver.miniMap.Active
            )
        );
    }

    [Fact]
    public void The_run_s_watch_stops_at_the_heros_fall_so_the_result_counts_no_time_of_its_own()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        // Three seconds of play give the watch something to count, so that a watch that never ran
        // cannot pass the check below.
        Seconds(3);
        PlayerControlEvent.playerControlEvent!.PlayerTakeDamage(1_000_000, true, "", "");
        Seconds(6);
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);
        // Read while the result is up, then compared after five more seconds: equal values mean
        // that the watch stands still.
        var shown = Gate.m_pStopWatch.ElapsedMilliseconds;
        Seconds(5);
        Assert.True(shown >= 3000, $"{shown}");
        Assert.Equal(shown, Gate.m_pStopWatch.ElapsedMilliseconds);
    }

    [Fact]
    public void A_run_that_kills_the_last_monster_it_counted_reports_its_points_as_a_fall_does()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        // One kill worth 7 points gives the report a figure that can be recognised in the form.
        BattleScene.Driver.AddEventPoint(7);
        // Setting the remaining count to zero stands in for killing the last monster; the field
        // notices it within the next frames.
        MonsterNeedToKill = 0;
        Frames(3);
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);
        Assert.Contains(
            Server.Calls,
            call => CannedServer.IsTo(call, Script.ChaosGate.ChaosGateClear) && $"{call.Form}".Contains("point=7")
        );
    }

    /// <summary>The castle's fall, as the stage's clear, takes away only the face of the switch that turns it off.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_castles_fall_leaves_the_auto_play_switchs_other_face_under_the_result_out_of_reach(bool isOn)
    {
        // Set before the field opens, because the switch's starting face follows from it.
        GameInformation.isAutoPlay = isOn;
        Server.Reply(
            Script.ChaosGate.ChaosGateClear,
            "{'chaos_clear':{'retCode':1,'LuLu':'false','ChaosGate_Count':1,'ChaosGate_Dia':10,'reward_info':[]}}"
        );
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        var driver = BattleScene.Driver;
        Hit(10);
        Seconds(1);
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);

        var on = driver.autoPlayButtonOn;
        // With auto-play off, the face that turns it on stays active. With it on, the face showing
        // was the one that is taken away, so neither is left.
        Assert.Equal((!isOn, false), (on.Active, driver.autoPlayButtonOff.Active));
        // Being active is not enough to be tapped: the result lies over the button, so a touch at
        // its centre does not reach it.
        Assert.False(HitTest.Reaches(on, on.ScreenRect.Center));
    }

    /// <summary>A defence whose castle fell, its result on show, the shortcuts open to a player past the lessons.</summary>
    ChaosGateClearScreen FellCastle()
    {
        // The lessons' flag and the clear's reply must be in place before the field opens, since
        // ten blows end the run and send the report at once.
        IsForestTutorialDones = true;
        Server.Reply(
            Script.ChaosGate.ChaosGateClear,
            "{'chaos_clear':{'retCode':1,'LuLu':'false','ChaosGate_Count':1,'ChaosGate_Dia':10,'reward_info':[]}}"
        );
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        Hit(10);
        Seconds(1);
        return Screens.Find<ChaosGateClearScreen>()!;
    }

    /// <summary>
    /// Each of the result's four ways out is a tap away and takes its own way to the loading scene: the replay has the
    /// bags fetched again, the next stage marks the battle's loading, the world map and the village neither.
    /// </summary>
    [Theory]
    [InlineData("Replay", false, false)]
    [InlineData("Next Stage", true, true)]
    [InlineData("World Map", false, true)]
    [InlineData("Lobby", false, true)]
    public void Each_way_out_of_the_result_is_a_tap_away_and_takes_its_own_way(
        string exit,
        bool battleLoading,
        bool weaponsKept
    )
    {
        FellCastle();
        (InventoryDataHandler.Instance.FirstLoadWeapon, BattleLoading) = (true, false);

        // The two flags were set after the fall, so what they hold now is this exit's doing.
        // Replay alone lowers FirstLoadWeapon, which has the weapons loaded again.
        Tap(exit);

        Assert.Equal(
            (Scenes.LoadingScreen, battleLoading, weaponsKept),
            (SceneLoader.ActiveName, BattleLoading, InventoryDataHandler.Instance.FirstLoadWeapon)
        );
    }

    /// <summary>
    /// Needs the result on screen, because the Shop button tapped here is one of its shortcuts.
    /// </summary>
    static void OpenShop()
    {
        // The bags are in, so that the shop opens at once.
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadMaterial, bags.FirstLoadItem, bags.FirstLoadArmorCostume) = (true, true, true);
        (bags.FirstLoadAccessory, PetInventoryDataHandler.Instance.IsFirstLoadPetInventory) = (true, true);
        Tap("Shop");
        Seconds(0.5f);
    }

    [Fact]
    public void A_shortcut_s_back_bar_comes_back_to_the_result_and_its_ways_out_of_the_defence()
    {
        FellCastle();
        OpenShop();
        Assert.Contains(ScreenNames.SHOP_WELCOME_SCREEN_STRING, Panels);

        // The bar's own button is tapped, not the result's back, which behaves differently.
        Tap(Screens.Find<BackScreen>()!.BackButton);
        Seconds(0.5f);
        Assert.DoesNotContain(ScreenNames.SHOP_WELCOME_SCREEN_STRING, Panels);
        // The result must still be there, or the player would be left in a finished defence with
        // no way out.
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);
    }

    /// <summary>
    /// The result marks none of its shortcuts as it opens, whatever is new, and its own back is every screen's: it
    /// closes the top of the history, here the back bar, and leaves the shop it opened beside to the bar's button.
    /// </summary>
    [Fact]
    public void The_result_marks_no_shortcut_and_its_own_back_closes_only_the_top_of_the_history()
    {
        var result = FellCastle();
        (result.shortcuts.isItemNew, result.shortcuts.isCompanionNew) = (true, true);
        BattleScene.Driver.isNewSkill = true;
        // The marks were set after the window had opened, so it is shown again to give it the
        // chance to pick them up.
        result.Show();
        foreach (var shortcut in new[] { "Inventory", "Skills", "Companions" })
            Assert.False(result.shortcuts.Owner.FindDeep(shortcut)!.FindDeep("Badge")!.Active, shortcut);

        OpenShop();
        // This calls the result's own back while the shop and its bar are open: the bar goes, and
        // the shop and the result stay.
        result.OnBack();
        Frames(2);
        Assert.DoesNotContain(BackScreen.Panel, Panels);
        Assert.Contains(ScreenNames.SHOP_WELCOME_SCREEN_STRING, Panels);
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);
    }

    [Fact]
    public void Kills_after_the_fall_count_neither_in_the_result_nor_in_what_was_sent()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        // 499 kills lie one short of a new wave: 499 / 5 gives 99 and 499 x 3 gives 1497. A single
        // kill counted too late would show as 100 and 1500.
        for (var i = 0; i < 499; i++)
            BattleScene.Driver.AddEventPoint(3);
        Hit(10);
        Frames(2);
        // A companion still fighting fells one more.
        BattleScene.Driver.AddEventPoint(3);
        // Ten seconds let the result run through its steps, so that a late recount would have had
        // time to happen.
        Seconds(10);

        Assert.Equal(
            (499, 99, 99, 1497),
            (Gate.m_nCurChaosKill, Gate.m_nReachWave, ChaosGateClearPanel.GetReachWave(), Gate.m_nChaosGatePoint)
        );
        // The form is checked as well as the fields, because the report and the result must agree
        // on the same frozen figures.
        Assert.Contains(
            Server.Calls,
            call =>
                CannedServer.IsTo(call, Script.ChaosGate.ChaosGateClear)
                && $"{call.Form}".Contains("point=1497&lulu=0&wave=99")
        );
    }

    [Fact]
    public void The_test_clear_ends_the_castle_and_reports_the_run()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Frames(2);
        // Ends the run without a blow, so the castle keeps its full health while the monsters'
        // count drops to zero.
        Castle.UpdateTestClear();
        Frames(2);
        Assert.Equal((true, 0), (Castle.m_bEnd, MonsterNeedToKill));
        Assert.Contains(Server.Calls, call => CannedServer.IsTo(call, Script.ChaosGate.ChaosGateClear));
        // The castle has ended though its health is whole; it is the end mark, not the health,
        // that makes it ignore this blow.
        Hit(1);
        Assert.Equal(ChaosGateCastle.CASTLE_MAX_HP, Castle.m_nHP);
    }

    [Fact]
    public void The_entrance_leads_to_the_forecourt_which_sets_the_stages_back_and_asks_to_open_the_gate()
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail, Clock.TimeScale) = (
            GameManager.CHAOSGATE,
            3000,
            41,
            0.13f
        );
        // The gate is answered as still closed, so the forecourt has a reason to ask.
        Server.Reply(Script.Lobby.CheckUnlock, "{'Unlock_Check':{'retCode':1,'isOpen':0}}");

        new SceneObject("Entrance").Add<ChaosGateEntrance>().OnClick();
        // The way back to the gate is silent.
        Assert.DoesNotContain(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);
        // The click changes the scene, and the forecourt needs a few frames to start and send its
        // question.
        Frames(3);

        Assert.Equal(Scenes.ChaosGate, SceneLoader.ActiveName);
        // Both counters return to 41 and the slowed clock to full speed; a time scale left at 0.13
        // would slow everything after the run.
        Assert.Equal((41, 41, 1f), (StageAvailable, MaxStageAvailable, Clock.TimeScale));
        Assert.Contains(Server.Calls, call => CannedServer.IsTo(call, Script.Lobby.CheckUnlock));
    }

    [Fact]
    public void The_result_writes_the_players_name_level_and_bar_into_a_card_that_only_the_clear_times_step_shows()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        (FinalUsername, PlayerLevel, Expirience, RequiredExp) = ("Ann", 3, 50, [100, 100, 100, 200]);
        var result = Screens.Open<ChaosGateClearScreen>(ChaosGateClearScreen.Panel)!;
        var card = result.playerInformationContainer.Owner;
        // The card is hidden at first, so the search has to include inactive parts or it would
        // find nothing.
        var portrait = card.GetAllInChildren<Image>(includeInactive: true)
            .First(image => image.Owner.Name == "Portrait");
        var bar = card.GetInChildren<Slider>(includeInactive: true)!;
        Seconds(3);
        // The bar holds 50 of the 200 needed at level 3, which is 0.25. It is filled in although
        // neither it nor the card shows yet, and the portrait has no picture until the step runs.
        Assert.Equal((false, null, false, 0.25f), (card.Active, portrait.Sprite, bar.Owner.Active, bar.Value));
        Assert.Equal(
            ["LV. 3", "Ann"],
            card.GetAllInChildren<Label>(includeInactive: true)
                .Select(label => label.Text)
                .Where(text => text != "")
                .Take(2)
        );

        result.StartTask(result.ClearTimeAnim());
        // The card is still hidden at 1.5 seconds and must be there at 1.6, so the two waits close
        // in on the moment it appears.
        Seconds(1.5f);
        Assert.Equal((false, null), (card.Active, portrait.Sprite));
        Seconds(0.1f);
        Assert.True(card.Active);
        // The portrait is named after the player's character, so the picture must match the one
        // being played.
        Assert.Equal($"{CharacterPlayer}", portrait.Sprite?.Name);
        // The bar is the later steps' to show.
        Assert.False(bar.Owner.Active);
    }

    [Fact]
    public void The_stage_results_steps_reveal_their_figures_keep_the_better_rating_and_add_its_stars()
    {
        PracticeField.Open();
        // The arrays are eight long and indexed by the stage, so entry 4 is filled and the others
        // stay at their defaults.
        const int stage = 4;
        (StageAvailable, ClearTime, TargetTime, MaxCombo) = (stage, new int[8], new int[8], new int[8]);
        (StageStarCtr, ExperienceAdditional) = ([.. Enumerable.Repeat("", 8)], new int[8]);
        (ClearTime[stage], TargetTime[stage], StageStarCtr[stage], StageStarAcount) = (40, 60, "1star", 1);
        ExperienceAdditional[stage] = 300;
        var result = Screens.Open<ChaosGateClearScreen>(ChaosGateClearScreen.Panel)!;
        var figures = result.figures;

        var time = figures.table.clearTimeValue;
        // Kept before the step runs, so that the row can be seen to appear with its text
        // unchanged.
        var unwritten = time.Text;
        result.StartTask(result.ClearTimeAnim());
        Seconds(1.6f);
        // Its row shows, and the step writes no time into it.
        Assert.Equal((true, unwritten), (time.Owner.Parent!.Active, time.Text));
        Frames(1);
        Assert.False(figures.isClearTime);

        // The steps are run one at a time and in the result's order, each starting after the one
        // before has revealed its part.
        result.StartTask(result.MaxComboAnim());
        // A clear in 40 against a target of 60 earns three stars, which replace the stored
        // "1star". The total goes from 1 to 4: all three are added, not just the two gained. No
        // time passes before this check, so the step writes them before its first wait.
        Assert.Equal(("300", "3stars", 4), (figures.table.StageExpValue.Text, StageStarCtr[stage], StageStarAcount));
        result.StartTask(result.GoldGain());
        Seconds(0.2f);
        Assert.Equal("250", figures.table.goldLootValue.Text);
    }

    /// <summary>
    /// The defence's clear-time step shows the kills' caption, whose row waits for the combo's step to write its value;
    /// its rows show a boss by the monster icon, and its arrows page in silence.
    /// </summary>
    [Fact]
    public void The_clear_times_step_shows_the_kills_caption_alone_and_every_kind_by_its_monster_icon_paged_in_silence()
    {
        PracticeField.Open();
        (StageAvailable, ClearTime, TargetTime, MaxCombo, StageStarCtr) = (0, [40], [60], [0], [""]);
        (ExperienceAdditional, MonsterEventPoints, MonsterExperienceBonus) = ([0], [1, 1, 1, 1, 1], [1, 1, 1, 1, 1]);
        // Five kinds for the single stage at index 0, spawned 1 to 5 times; together they make the
        // 15 set as MonsterTotal.
        MonsterNameSpawn = ["Titan", "Slugoom-1", "Varmint", "Stinger", "Slugoom"];
        MonsterOfficialSpawnCount = new[,]
        {
            { 1, 2, 3, 4, 5 },
        };
        MonsterTotal = 15;
        var result = Screens.Open<ChaosGateClearScreen>(ChaosGateClearScreen.Panel)!;
        // The sound pool is created so that a tap sound would have a player to show up in; without
        // it the silence would prove nothing.
        MemoryPool_Sound.Instance.Create(8);
        var (figures, sounds) = (result.figures, TapSounds());

        result.StartTask(result.ClearTimeAnim());
        Seconds(1.6f);
        Assert.Equal((true, false), (figures.enemiesDefeatedLabel.Active, figures.table.KillsRow.Active));
        var icons = figures.monsterDetail.Owner.GetAllInChildren<Image>().Select(image => image.Sprite).ToList();
        // Makes sure that the boss picture exists; if it did not, its absence from the rows would
        // mean nothing.
        Assert.NotNull(Art.Sprite(Bundle.StageBoss, "Titan"));
        Assert.DoesNotContain(Art.Sprite(Bundle.StageBoss, "Titan"), icons);
        Assert.Contains(Art.Sprite(Bundle.MonsterIcon, "Slugoom"), icons);

        // Right, left and right again tries both arrows and ends on the second page, where
        // Slugoom-1 is looked for.
        figures.monsterDetail.OnRightArrowButtonClick();
        figures.monsterDetail.OnLeftArrowButtonClick();
        figures.monsterDetail.OnRightArrowButtonClick();
        Assert.Contains("Slugoom-1", figures.monsterDetail.Owner.GetAllInChildren<Label>().Select(label => label.Text));
        // The number of players holding the tap sound is the same as before the paging.
        Assert.Equal(sounds, TapSounds());

        result.StartTask(result.MaxComboAnim());
        Assert.Equal((true, "15"), (figures.table.KillsRow.Active, figures.table.enemiesDefeatedValue.Text));
    }

    /// <summary>
    /// Counts the players whose clip is the button's tap, which gives a figure to compare before
    /// and after an action.
    /// </summary>
    static int TapSounds() =>
        World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    /// <summary>
    /// The share is a whole percentage with the fraction dropped: 1 of 1000 is 0.1 percent and
    /// shows as 0 while the castle still stands.
    /// </summary>
    [Theory]
    [InlineData(1000, 100)]
    [InlineData(900, 90)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_castles_health_is_a_share_of_its_whole(int hp, int share) =>
        Assert.Equal(share, ChaosGateCastle.GetCastleHpRate(hp));

    [Fact]
    public void The_rankings_count_as_loaded_only_with_a_result_of_the_same_scene()
    {
        // The local name refers to the gate's own array, so writing to it changes what the two
        // properties see.
        var loads = Gate.m_arrDataLoading;
        (loads[0], loads[1], loads[2]) = (true, true, true);
        Assert.True(Gate.HasRankings);
        Assert.False(Gate.IsDownloadRank);
        // The first three flags are enough for HasRankings; IsDownloadRank also needs the fourth,
        // which the finished run raises.
        loads[3] = true;
        Assert.True(Gate.IsDownloadRank);
    }

    [Fact]
    public void The_info_text_switches_the_event_and_adds_its_rewards()
    {
        Gate.InitInfoData("false@");
        Assert.False(Gate.m_bLuluSpawn);
        Assert.Empty(Gate.m_listRewards);

        // Four parts are split at the @ signs: the event's switch, then numbers, names and
        // quantities as matching lists. The second entry of each gives 5, Shield, 1. The short
        // text above has the switch alone and adds no rewards.
        Gate.InitInfoData("true@2,5@Gold,Shield@100,1");
        Assert.True(Gate.m_bLuluSpawn);
        Assert.Equal([new(2, "Gold", 100), new(5, "Shield", 1)], Gate.m_listRewards);
    }

    /// <summary>
    /// Waves are the kills less the bonus, divided by five: (57 - 2) / 5 = 11 gives E. 395 and 400
    /// sit on either side of the top grade, at 79 and 80 waves, and the last row's -1 counts as no
    /// wave.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, "F")]
    [InlineData(57, 2, 11, "E")]
    [InlineData(395, 0, 79, "SS")]
    [InlineData(400, 0, 80, "SSS")]
    [InlineData(1250, 0, 250, "SSS")]
    [InlineData(6, 7, 0, "F")]
    public void The_grade_follows_the_waves_reached(int kills, int bonus, int waves, string grade)
    {
        (Gate.m_nCurChaosKill, Gate.m_nRewardLulu) = (kills, bonus);
        Assert.Equal((waves, grade), (ChaosGateClearPanel.GetReachWave(), ChaosGateClearPanel.GetScore()));
    }

    [Fact]
    public void The_box_is_named_by_the_number_of_rewards_and_the_icons_run_leftwards()
    {
        Assert.Equal(ChaosGateClearPanel.EMPTY, ChaosGateClearPanel.GetRewardsNum());
        Gate.m_listRewards.AddRange([new(2, "Gold", 1500), new(1, "Life Fragment", 3), new(3, "Stardust", 2)]);
        Assert.Equal("3", ChaosGateClearPanel.GetRewardsNum());
        // Each icon stands 80 to the left of the one before: 727 - 11 x 80 = -153, so long lists
        // run past the left edge.
        Assert.Equal((727, -153), (ChaosGateClearDia.IconX(0), ChaosGateClearDia.IconX(11)));
    }

    [Fact]
    public void Each_reward_is_a_copy_of_its_kinds_template_showing_only_its_cell_the_first_on_the_right()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        var rewards = Screens.Open<ChaosGateClearScreen>(ChaosGateClearScreen.Panel)!.rewards;
        Gate.m_listRewards.AddRange([
            new(2, "Gold", 1500),
            new(1, "Life Fragment", 3),
            new(12, "Accessory Summons", 1),
        ]);
        // Set after the window has opened, so the 11 waves checked at the end (57 / 5) are worked
        // out no earlier than by Show below.
        Gate.m_nCurChaosKill = 57;

        rewards.Show();

        var icons = rewards.m_pContent.Children.Where(icon => icon.Active).ToList();
        // The number in each name is the reward's kind, and the copies keep the order of the list.
        // The templates themselves are inactive and were filtered out above.
        Assert.Equal(["Reward2(Clone)", "Reward1(Clone)", "Reward12(Clone)"], icons.Select(icon => icon.Name));
        // Each copy has five parts, and the second is the one left on.
        Assert.All(
            icons,
            icon => Assert.Equal([false, true, false, false, false], icon.Children.Select(part => part.Active))
        );
        // At 727, 647 and 567 from the row's left edge, the first in the row's last slot; each shows its kind's
        // picture and no count.
        Assert.Equal(
            [new Vector3(727, 2, -50), new Vector3(647, 2, -50), new Vector3(567, 2, -50)],
            icons.Select(icon => icon.LocalPosition)
        );
        var row = rewards.m_pContent.Box.Width;
        // The first icon's left edge lies exactly one step from the row's right end, so it fills
        // the last slot whatever the row's width.
        Assert.Equal(row - ChaosGateClearDia.IconStep, icons[0].Box.Rect.Left + icons[0].LocalPosition.X, 3);
        var cells = icons.Select(icon => icon[ChaosGateClearDia.CellPart].Require<ItemCell>()).ToList();
        Assert.All(cells, cell => Assert.Equal("", cell.count.Text));
        Assert.Equal(ChaosRewardIcon.PictureOf(ChaosGateData.ERewardType.Gold), cells[0].icon.Sprite);
        Assert.Equal(11, Gate.m_nReachWave);
        Assert.True(rewards.m_pScrollView.Require<ScrollView>().Horizontal);
    }

    [Theory]
    [InlineData(3725, "1 : 2 : 5")]
    [InlineData(37, "0 : 0 : 37")]
    [InlineData(277, "0 : 4 : 37")]
    public void The_run_time_is_shown_in_whole_hours_minutes_and_seconds(int seconds, string shown)
    {
        // The parts go in as seconds, minutes and hours, the reverse of how they are shown: 3725
        // gives 5, 2 and 1.
        var node = new ChaosGateClearPanelNode_PlayerInfo
        {
            m_tTime = new(seconds % 60, seconds / 60 % 60, seconds / 3600),
        };
        Assert.Equal(shown, node.TimeText);
    }

    [Fact]
    public void The_unshown_nodes_write_the_waves_and_the_stamina()
    {
        var panel = new SceneObject("Panel").Add<ChaosGateClearPanel>();
        panel.m_pClearBG = new SceneObject("ClearBG", new SceneObject("Icon"), Kit.Label().Owner);
        panel.m_pKey = new SceneObject("Key", new SceneObject("Icon"), Kit.Label().Owner);
        (Gate.m_nReachWave, PlayerStamina) = (12, 64);

        new ChaosGateClearPanelNode_ClearBG().Init(panel);
        new ChaosGateClearPanelNode_Key().Init(panel);
        Assert.Equal("12", panel.m_pClearBG[1].Require<Label>().Text);
        // The stamina is written against a full 100.
        Assert.Equal("64/100", panel.m_pKey[1].Require<Label>().Text);
    }

    [Theory]
    [InlineData("2030-01-05T18:00:00Z", "2030-01-02")] // Saturday 10:00 on the Pacific clock
    [InlineData("2030-01-09T22:59:00Z", "2030-01-02")] // Wednesday 14:59
    [InlineData("2030-01-09T23:00:00Z", "2030-01-09")] // Wednesday 15:00
    public void The_ranking_week_starts_on_wednesday_afternoon_in_the_pacific(string now, string start)
    {
        // The three moments are given in UTC and judged on the Pacific clock, eight hours behind
        // in January. One minute separates the last two rows, 14:59 and 15:00 on Wednesday, and
        // moves the start by a whole week.
        var week = ChaosGateRules.WeekStart(DateTimeOffset.Parse(now, CultureInfo.InvariantCulture));
        // The start comes back as Pacific clock time, 15:00 on the Wednesday, not converted to
        // UTC.
        Assert.Equal(DateTime.Parse(start, CultureInfo.InvariantCulture).AddHours(15), week);
    }

    /// <summary>
    /// The three starts are Wednesdays. The week of January 30 ends on a Saturday in February and
    /// still counts as the fifth, so the number does not begin again at 1 there.
    /// </summary>
    [Theory]
    [InlineData("2030-01-02", 1)]
    [InlineData("2030-01-30", 5)]
    [InlineData("2026-12-23", 4)]
    public void A_week_is_numbered_by_the_saturday_that_ends_it(string start, int week) =>
        Assert.Equal(week, ChaosGateRules.WeekOfMonth(DateTime.Parse(start, CultureInfo.InvariantCulture)));
}
