/*
 * Runs a practice battle frame by frame and checks what the stage's driver does around the
 * fighting: combos, banners, slow motion, revival, the clear and its result, the pause and quit
 * questions, automatic play and the freeze effects. Tests set the static game state or the
 * driver's fields, cause an event, let frames or seconds pass, and then read screens, labels and
 * state. Most clears are made by setting MonsterNeedToKill to 0 and running a few frames, after
 * the arrays that the result reads have been filled. A canned server stands in for the real one,
 * so replies have to be set before the event that asks for them.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

public sealed class StageDriverTests : CompanionTest
{
    /// <summary>
    /// No test hands this to the game: constructing it is what puts it in place. It is kept so that
    /// tests can set replies and read the calls made.
    /// </summary>
    readonly CannedServer server;

    /// <summary>
    /// Runs before each test, as the test framework makes a new instance for each. One target time
    /// is enough because the cleared stage is the one at index 0.
    /// </summary>
    public StageDriverTests() => (server, RequiredExp, TargetTime) = (new(), [100, 200], [60]);

    [Fact]
    public void A_combo_counts_every_fiftieth_hit_and_lapses()
    {
        // The loop counts the blows 1 to 119 and leaves AttackCombo at 120 without reporting it,
        // which is why the best combo below is 119.
        for (Driver.AttackCombo = 1; Driver.AttackCombo < 120; Driver.AttackCombo++)
            Driver.TotalAttackCombo();
        // The lapse is set to 1.5 s, so the checks at 1.4 s and 1.6 s stand on either side of it.
        Driver.AttackComboTimer = 1.5f;
        Seconds(1.4f);
        Assert.Contains(ComboScreen.Panel, Panels);
        var shown = Screens.Find<ComboScreen>(ComboScreen.Panel)!;
        Seconds(0.2f);
        Assert.DoesNotContain(ComboScreen.Panel, Panels);
        // The 2 stands for the blows 50 and 100; despite its name, combo20Counter goes up at each
        // fiftieth.
        Assert.Equal((0, 119, 2), (Driver.AttackCombo, Driver.MaxCombo, Driver.combo20Counter));
        // The panel leaves the open list first; its object goes out of sight, and out of reach of
        // Find, by the next frame.
        Frames(1);
        Assert.False(shown.Owner.ActiveInWorld);
        Assert.Null(Screens.Find<ComboScreen>(ComboScreen.Panel));

        // A lapsed combo's screen is force-hidden, and shown by the next run of blows as a new one would be: the one
        // kept out of sight, counting afresh, opaque and fading again, its background still drawn.
        Driver.AttackCombo = 1;
        Driver.TotalAttackCombo();
        var next = Screens.Find<ComboScreen>(ComboScreen.Panel)!;
        Assert.Same(shown, next);
        Assert.True(next.Owner.ActiveInWorld);
        Assert.Equal(ComboScreen.Panel, Panels[0]);
        Assert.Equal(("1", 1f, 1f), (next.Combo.Text, next.Combo.Opacity, next.ComboBackground.Opacity));
        Assert.NotNull(next.ComboBackground.Sprite);
        Seconds(0.75f);
        // A range and not a figure, as the fade moves in frame steps; at 0.75 s text and
        // background should both be about half gone.
        Assert.InRange(next.Combo.Opacity, 0.4f, 0.6f);
        Assert.InRange(next.ComboBackground.Opacity, 0.4f, 0.6f);
    }

    [Fact]
    public void The_stages_name_comes_up_white_and_darkens_to_black_as_it_fades()
    {
        var name = Driver.StageNameLabel!;
        CoroutineHandler.RunCoroutine(StageCurtain.TextFadeAnim(name));
        Assert.Equal((Color.White, 0f), (name.Color, name.Opacity));
        Seconds(3.5f);
        Assert.Equal((Color.White, 1f), (name.Color, name.Opacity));
        Seconds(1.5f);
        // Fully white and opaque at 3.5 s, the name is near half in both 1.5 s later, so darkening
        // and fading run side by side.
        Assert.InRange(name.Color.R, 0.4f, 0.6f);
        Assert.InRange(name.Opacity, 0.4f, 0.6f);
    }

    [Fact]
    public void A_monsters_bonus_points_show_nothing_for_a_moment()
    {
        // Counted before the monster is made, so the one root more at the end is the monster
        // itself and no label for the points was added.
        var before = World.Roots.Count;
        var shown = CoroutineHandler.RunCoroutine(Driver.DisplayBonusPoints(new SceneObject("Monster"), false));
        Seconds(0.1f);
        Assert.False(shown.IsFinished);
        Seconds(0.1f);
        Assert.Equal((true, before + 1), (shown.IsFinished, World.Roots.Count));
    }

    [Fact]
    public void The_stages_name_runs_on_under_a_fall_in_its_first_seconds()
    {
        var name = Driver.StageNameLabel!;
        name.Text = "Forbidden Forest (1-1)";
        CoroutineHandler.RunCoroutine(StageCurtain.TextFadeAnim(name));
        Seconds(3.5f);
        Screens.Show(GameOverScreen.Panel);
        Seconds(0.5f);
        // This is 4 s in, when the name still stands at full opacity: the game over screen must
        // neither hide it nor hurry its fade.
        Assert.True(name.Owner.ActiveInWorld);
        Assert.Equal(1f, name.Opacity);
    }

    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(11, 1, 2)]
    public void Every_fifth_dodge_in_a_row_makes_a_run_of_five(int dodges, int inARow, int runs)
    {
        for (var dodge = 0; dodge < dodges; dodge++)
            Driver.CountDodge();
        // MissX5Count is the run under way and starts again at 0 on the fifth; isMissX5Counter is
        // a number, not a flag. Eleven dodges make two full runs and leave 1.
        Assert.Equal((inARow, runs), (Driver.MissX5Count, Driver.isMissX5Counter));
    }

    [Fact]
    public void A_critical_banner_pushes_the_last_one_up_and_hidden_ones_are_used_again()
    {
        // Read once and used throughout, so it has to follow the canvas as banners are added. With
        // a critical chance of 0 it stays empty; with 1 each call brings a banner.
        var banners = Driver.criticalHitCanvas.Children;
        CharSelCrit[CharacterPlayer] = 0;
        Driver.CriticalAnimation();
        Assert.Empty(banners);

        CharSelCrit[CharacterPlayer] = 1;
        for (var round = 0; round < 2; round++)
        {
            Driver.CriticalAnimation();
            Driver.CriticalAnimation();
            // The second call sends the first banner up and slides its own in from the side. In
            // the second round the list must still hold just two, which shows that the hidden
            // banners were taken again and none were added.
            Assert.Equal(
                ["criticalHitSlideToUp", "criticalHitSlideToRight"],
                banners.Select(banner => banner.Require<ClipPlayer>().Current)
            );
            Seconds(1.2f);
            Assert.DoesNotContain(banners, banner => banner.Active);
        }
    }

    [Fact]
    public void A_run_of_critical_banners_as_long_as_a_crowd_makes_shows_without_garbage_once_stocked()
    {
        // The stock has to be laid in before the first run, or the banners made on the way would
        // count as garbage.
        StageLoading.StockEffects(30);
        CharSelCrit[CharacterPlayer] = 1;
        // Until each stocked banner has shown once, as their fades are made then.
        ShowRun();
        ShowRun();
        var before = GC.GetAllocatedBytesForCurrentThread();
        ShowRun();
        ShowRun();
        // The count covers this thread alone and is exact, so the whole run has to allocate
        // nothing, the stepping of the frames included.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void ShowRun()
        {
            // Twelve blows 4 frames apart take 48 frames; the wait afterwards lets the last banner
            // hide, so the next run starts with the whole stock free.
            for (var blow = 0; blow < 12; blow++)
            {
                Driver.CriticalAnimation();
                Frames(4);
            }
            Seconds(1.2f);
        }
    }

    [Fact]
    public void The_loading_stocks_a_two_word_companions_bullets_under_the_name_that_its_shots_take()
    {
        // Enlisted before the loading, which stocks bullets for the companions it finds. The
        // pool's key is the name without its space, BigHooves.
        var companion = Enlist("Big Hooves");
        StageLoading.StockEffects(1);
        var pool = EnemySpawn.enemySpawn!.petBulletPool;
        var stocked = pool.Count(idle => idle.Name == "BigHooves" + CompanionShots.Suffix);
        Assert.True(stocked > 0);

        companion.Shots.InstantiateBullet("Attack1", Hero.Owner, 1, 0);
        // One fewer idle bullet shows that the shot took a stocked one. Had the two names
        // differed, a new bullet would have been made and the count would have stayed as it was.
        Assert.Equal(stocked - 1, pool.Count(idle => idle.Name == "BigHooves" + CompanionShots.Suffix));
    }

    /// <summary>The areas whose scenery has been drawn: the stages of the maps after them are still to come.</summary>
    const int PaintedAreas = 11;

    [Fact]
    public void Under_a_companions_cut_scene_the_ground_of_every_area_reaches_the_foot_of_the_view()
    {
        GameInformation.isAutoPlay = true;
        Dummy(3);
        var companion = Enlist("Grann");
        Driver.ForestPetList.Add(companion);
        UseSkill(companion);
        Assert.True(BattleScene.IsCutSceneShowing);

        // Taken once the show has begun, because the show moves the camera and the ground has to
        // reach the foot of that view.
        var view = Camera.Main!.ViewBounds;
        var scenery = World.FindAll<Forest_BackgroundScroll>().Single();
        for (var area = 1; area <= PaintedAreas; area++)
        {
            scenery.Dress(area);
            // Pieces without a sprite or outside the view are left out, and the lowest edge of the
            // rest is the foot. An area with no ground in view fails too, since Min throws on an
            // empty sequence.
            var foot = scenery
                .layer[MapManager.ELayer.FIRST]
                .Concat(scenery.belowGround)
                .Where(ground => ground.Sprite is not null && ground.Bounds.Overlaps(view))
                .Min(ground => ground.Bounds.Bottom);
            // Heights grow upwards, so the foot must be at or below the view's: ground ending at
            // -7 over a view ending at -8 would leave a gap of 1.
            Assert.True(
                foot <= view.Bottom,
                $"The ground of area {area} ends at {foot}, above the view's foot at {view.Bottom}."
            );
            // The strip below the ground has to change with the area too: for area 3 each piece
            // must bear the sprite 3_ground below, and a piece without a sprite fails.
            Assert.All(scenery.belowGround, below => Assert.Equal($"{area}_ground below", below.Sprite?.Name));
        }
    }

    [Fact]
    public void The_loading_keeps_no_cut_scene_and_a_companions_first_show_makes_one_named_after_it()
    {
        GameInformation.isAutoPlay = true;
        Dummy(3);
        var companion = Enlist("Grann");
        Driver.ForestPetList.Add(companion);
        StageLoading.StockEffects(1);
        // The companion was already in the battle's list when the stock was laid in, so the empty
        // pool means that cut scenes are left out, not that there was nobody to make one for.
        Assert.Empty(EnemySpawn.enemySpawn!.PetCutscenePool);

        UseSkill(companion);
        Assert.True(BattleScene.IsCutSceneShowing);
        Assert.Equal(["Grann"], Driver.petCutSceneCanvas.Children.Select(scene => scene.Name));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Kept_slow_motion_lasts_75_frames_and_does_not_end_a_pause_begun_meanwhile(bool pauses, float timeScale)
    {
        Driver.SlowMotionWhenDying();
        Frames(70);
        Assert.Equal(0.13f, Clock.TimeScale);
        // Press is called with no key as well, so both cases step through the same number of
        // frames before the check.
        Press(pauses ? [Key.Tab] : []);
        Frames(4);
        // When the count runs out, time goes back to 1 unless a pause has set it to 0 in the
        // meantime; either way the last-monster flag is cleared.
        Assert.Equal((timeScale, false), (Clock.TimeScale, Driver.isLastMonster));
    }

    /// <summary>
    /// The stage counts its dead a moment after the blow: a last pair felled together goes unslowed, and the second of
    /// them slows the game only once the first is counted.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.13f)]
    [InlineData(2, false, 0.13f)]
    [InlineData(2, true, 1)]
    public void The_last_kill_slows_the_game_when_at_most_one_monster_is_left_to_count(
        int left,
        bool together,
        float timeScale
    )
    {
        MonsterNeedToKill = left;
        var monsters = Enumerable
            .Range(0, left)
            .Select(i => PracticeField.Spawn("Slugoom", 8 + 2 * i, speed: 0))
            .ToList();
        Frames(2);
        // With one monster this loop is empty. With two felled together the count still stands at
        // 2 when each blow lands, so neither slows the game; when the first is waited for, the
        // count is 1 at the second blow.
        foreach (var monster in monsters.SkipLast(1))
        {
            Fell(monster);
            Frames(2);
            if (!together)
                Assert.True(Within(5, () => MonsterNeedToKill == 1));
            Assert.Equal(1, Clock.TimeScale);
        }

        Fell(monsters[^1]);
        Frames(2);
        Assert.Equal(timeScale, Clock.TimeScale);

        // The damage is far beyond any health the monster has here, so one blow is enough.
        static void Fell(EnemyControlEvent monster) =>
            monster.m_pEnemyInfo.EnemyTakeDamage(1_000_000, DamageKind.Sword, PetSlot: 0);
    }

    /// <summary>A second death 30 frames in fills the budget again, which the two counts then spend in 38 frames.</summary>
    [Fact]
    public void A_second_death_during_the_slow_motion_starts_it_again_and_both_counts_spend_it()
    {
        Driver.SlowMotionWhenDying();
        Frames(30);
        Driver.SlowMotionWhenDying();
        // Two counts spend two frames' worth at a time, so a full budget of 75 lasts 38 frames (75
        // / 2, rounded up). The checks at 36 and 40 stand on either side of that; a single count
        // would still be running at both.
        Frames(36);
        Assert.Equal((0.13f, true), (Clock.TimeScale, Driver.isLastMonster));
        Frames(4);
        Assert.Equal((1, false), (Clock.TimeScale, Driver.isLastMonster));
    }

    /// <summary>
    /// The screen takes the price and the hero rises at once; the server's answer then sets the gems, and a refusal is
    /// told over the risen hero, the price and the life spent.
    /// </summary>
    [Theory]
    [InlineData(StageRules.RevivePrice, 1, 1, true)]
    [InlineData(StageRules.RevivePrice - 1, 1, 1, false)]
    [InlineData(StageRules.RevivePrice, 0, 1, false)]
    [InlineData(StageRules.RevivePrice + 4, 1, -3, true)]
    public void A_revival_needs_its_price_and_a_life_and_rises_before_the_server_answers(
        int gems,
        int lives,
        int code,
        bool rises
    )
    {
        // Differs from what paying the price leaves, which is 0 in the first case, so the purse
        // shows whether the server's figure was taken.
        const int Told = 3;
        (PlayerGem, g_nCurReviveLife, CurMp) = (gems, lives, 0);
        Fall();
        Assert.True(Within(20, () => Screens.IsOpen(GameOverScreen.Panel)));
        Seconds(1);
        Tap("ReviveButton");
        Frames(2);
        // No answer has been given yet at this point, so the hero's rising rests on the game's own
        // check of gems and lives. The mana, set to 0 above, is full again if he rose.
        Assert.Equal((rises, !rises), (ForestHUDScreen.Current!.Owner.Active, Screens.IsOpen(GameOverScreen.Panel)));
        Assert.Equal(rises ? MaxMp : 0, CurMp);

        // Answers the calls still waiting. In the cases where the hero stays down no call was
        // made, and the loop does nothing.
        foreach (var call in server.CallsTo(Script.Stages.Revive))
            call.Answer(HttpAnswer.Of($"{{'Revive':{{'retCode':{code},'Dia':{Told}}}}}".Replace('\'', '"')));
        Frames(5);
        // Not risen, the gems are untouched; risen and accepted, they are the server's 3; risen
        // and refused, the price stays paid, so price + 4 leaves 4.
        Assert.Equal(
            !rises ? gems
                : code > 0 ? Told
                : gems - StageRules.RevivePrice,
            PlayerGem
        );
        Assert.Equal((rises, !rises), (ForestHUDScreen.Current!.Owner.Active, Screens.IsOpen(GameOverScreen.Panel)));
        // The error comes for too few gems or for a refusal by the server; having no life left
        // opens no such dialog.
        Assert.Equal(gems < StageRules.RevivePrice || code < 0, Screens.IsOpen(DynamicErrorScreen.Panel));
        // A try without a life also takes one off the count, from 0 to -1. Only the try that is
        // short of gems leaves it alone.
        Assert.Equal(rises || lives < 1 ? lives - 1 : lives, g_nCurReviveLife);
        Assert.Equal(rises ? 1 : 0, server.CallsTo(Script.Stages.Revive).Count());
        // The flag follows the revival with a delay: still false a few frames after, true within
        // about another second, and never set if the hero did not rise.
        Assert.False(Driver.isDelayReviveDone);
        Seconds(1.1f);
        Assert.Equal(rises, Driver.isDelayReviveDone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_hero_who_falls_as_the_stage_is_won_gets_the_result_and_no_offer_of_revival(float secondsLater)
    {
        (MaxCombo, ExperienceAdditional, StageStarCtr) = ([0], [0], [""]);
        // The fall comes first and the win follows at once or 5 s later, in both cases before the
        // fall has asked for the game over.
        Fall();
        Seconds(secondsLater);
        MonsterNeedToKill = 0;
        Frames(4);
        Assert.Equal("[Battle] Dying", Animation);
        // Long enough for the fall's end, which asks for the game over, to come after the clear.
        Assert.False(Within(4, () => Screens.IsOpen(GameOverScreen.Panel)));
        Assert.Contains(StageClearScreen.Panel, Panels);
    }

    [Fact]
    public void The_clear_time_counts_up_from_its_first_step_and_ends_on_the_time_itself()
    {
        (Driver.clearTime, MaxCombo, ExperienceAdditional, StageStarCtr) = (96.5f, [0], [0], [""]);
        MonsterNeedToKill = 0;
        Frames(4);
        var time = Screens.Find<StageClearScreen>(StageClearScreen.Panel)!.figures.clearTimeValue;
        // The row is hidden until its turn comes. On the frame it is first seen it must already
        // have counted a step, so zeros are never shown.
        Assert.True(Within(2, () => time.Owner.Parent!.Active));
        Assert.NotEqual("00:00:00", time.Text);
        // At 74 seconds a frame, the last step below 96 is 94.97: left there, it would read 00:01:35.
        Seconds(2);
        // The half second is dropped: 96.5 s is 1 minute and 36 seconds.
        Assert.Equal("00:01:36", time.Text);
    }

    [Fact]
    public void The_stage_name_the_players_card_and_the_kills_caption_come_with_the_figures_a_second_and_a_half_in()
    {
        (Driver.clearTime, MaxCombo, ExperienceAdditional, StageStarCtr) = (30, [0], [0], [""]);
        (Driver.StageName, FinalUsername) = ("Forbidden Forest (1-1)", "Ann");
        MonsterNeedToKill = 0;
        // The clear's own frame shows the result.
        Frames();
        var result = Screens.Find<StageClearScreen>(StageClearScreen.Panel)!;
        var card = result.playerInformationContainer.Owner;
        var portrait = card.GetAllInChildren<Image>().First(image => image.Owner.Name == "Portrait");
        var kills = result.figures.KillsRow;
        // The texts are written while the card is still transparent, but the portrait has no
        // sprite yet.
        Assert.Equal((0f, 0f, null), (Alpha(result.StageName.Owner), Alpha(card), portrait.Sprite));
        Assert.Contains(card.GetAllInChildren<Label>(), label => label.Text == "Ann");
        Seconds(1.5f);
        Assert.Equal((0f, false), (Alpha(result.StageName.Owner), kills.Active));

        // At 1.5 s nothing is to be seen and within 0.1 s more the name is at full strength, so it
        // appears with the figures rather than fading in slowly.
        Assert.True(Within(0.1f, () => Alpha(result.StageName.Owner) == 1));
        Assert.Equal(("Forbidden Forest (1-1)", 1f), (result.StageName.Text, Alpha(card)));
        // The portrait that the character number names, drawn white.
        Assert.Equal(($"{CharacterPlayer}", Color.White), (portrait.Sprite?.Name, portrait.Color));
        Assert.Equal((true, "Enemies Defeated"), (kills.Active, kills[1].Require<Label>().Text));
    }

    /// <summary>
    /// The clear takes away only the switch's face that turns auto-play off; the result, which stays on the screens'
    /// canvas rather than one of its own at 0, covers the other until the chest is asked for and both go.
    /// </summary>
    [Fact]
    public void The_clears_result_covers_the_auto_play_switch_that_the_clear_leaves_on_the_field()
    {
        (Driver.clearTime, MaxCombo, ExperienceAdditional, StageStarCtr) = (30, [0], [0], [""]);
        var on = Driver.autoPlayButtonOn;
        Assert.True(on.Active);
        // Switched on by hand, so that its being there at the end shows that the clear left it
        // alone.
        var repeat = Driver.Controls.m_pAutoRepeat!;
        repeat.SetActive(true);
        MonsterNeedToKill = 0;
        Frames(4);
        Assert.Contains(StageClearScreen.Panel, Panels);

        Assert.Equal((true, false), (on.Active, Driver.autoPlayButtonOff.Active));
        Assert.False(HitTest.Reaches(on, on.ScreenRect.Center));
        Seconds(3);
        Assert.False(on.Active);
        // The repeat's switch stays on the field beneath.
        Assert.True(repeat.Active);
    }

    /// <summary>
    /// Kept: the result takes the battle's HUD away, whose purse and experience would otherwise show, beside the chest,
    /// the figures from before the clear.
    /// </summary>
    [Fact]
    public void Kept_the_clears_result_takes_away_the_huds_figures_from_before_the_clear()
    {
        (Driver.clearTime, MaxCombo, ExperienceAdditional, StageStarCtr) = (30, [0], [0], [""]);
        var hud = ForestHUDScreen.Current!;
        Assert.True(hud.goldValue.Owner.ActiveInWorld);
        MonsterNeedToKill = 0;
        Frames(4);

        Assert.Contains(StageClearScreen.Panel, Panels);
        // The HUD is hidden by its group's opacity, so the opacity is what has to be read here.
        Assert.Equal(0, Alpha(hud.Owner));
    }

    /// <summary>
    /// The object must carry a CanvasGroup of its own; without one this throws.
    /// </summary>
    static float Alpha(SceneObject part) => part.Get<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_clear_whose_chest_the_server_refuses_opens_no_stage_and_keeps_the_stars_it_had()
    {
        (StageAvailable, ChangeStageAvail, TempStageNumber, StageStarCtr, StageStarAcount) = (0, 0, 0, ["", ""], 0);
        (MaxCombo, ExperienceAdditional) = ([0], [0]);
        server.Reply(Script.Stages.OpenChest, "{'DropZone':{'retCode':-3}}");
        MonsterNeedToKill = 0;
        Frames(4);
        // The clear moves the stage on before the chest is answered. Seeing the 1 here makes the 0
        // below a step taken back and not one that never happened.
        Assert.Equal(1, ChangeStageAvail);
        Seconds(4);

        Assert.Contains(server.Calls, call => CannedServer.IsTo(call, Script.Stages.OpenChest));
        Assert.Equal((0, 0, "", 0), (ChangeStageAvail, TempStageNumber, StageStarCtr[0], StageStarAcount));
    }

    /// <summary>A chest whose reply cannot be read ends the run's end there: no clear is sent and no drop is shown.</summary>
    [Fact]
    public void A_chest_whose_reply_cannot_be_read_sends_no_clear()
    {
        (StageAvailable, ChangeStageAvail, TempStageNumber, StageStarCtr, StageStarAcount) = (0, 0, 0, ["", ""], 0);
        (MaxCombo, ExperienceAdditional) = ([0], [0]);
        // The code says success but the text breaks off in the middle of a name, so it is the
        // reading that fails and not the server that refuses.
        server.Reply(Script.Stages.OpenChest, "{'DropZone':{'retCode':1,'dropCounterDis");
        MonsterNeedToKill = 0;
        Frames(4);
        Seconds(4);

        // Shows that the chest was asked for; without this the two absences below would also hold
        // for a run that never got that far.
        Assert.Contains(server.Calls, call => CannedServer.IsTo(call, Script.Stages.OpenChest));
        Assert.Empty(server.CallsTo(Script.Stages.ClearStage));
        Assert.DoesNotContain(DropSystemScreen.Panel, Panels);
    }

    [Fact]
    public void The_battles_purse_groups_the_gold_and_writes_the_gems_plain()
    {
        (PlayerGold, PlayerGem) = (12345, 1200);
        var hud = ForestHUDScreen.Current!;
        // Both figures are above a thousand, so a group mark would show in either: the gold has
        // one and the gems have none.
        hud.DrawPurse();
        Assert.Equal(("12,345", "1200"), (hud.goldValue.Text, hud.gemValue.Text));
    }

    [Theory]
    [InlineData(1234.5f, 12345, 12345.5f, "1234.5", "12,345", "12345.5")]
    [InlineData(800, 999.6f, 1000, "800", "1,000", "1000")]
    public void The_hud_shows_the_refilled_hp_and_the_mp_as_they_stand_the_mp_with_group_marks(
        float most,
        float mp,
        float mostMp,
        string hp,
        string mpShown,
        string mostMpShown
    )
    {
        (CurHp, MaxHp, CurMp, MaxMp) = (1, most, mp, mostMp);
        var hud = ForestHUDScreen.Current!;
        // Refills health from 1 to its most, then writes the texts. Only the current mana is
        // rounded to a whole number and grouped: 999.6 reads 1,000, while a most of 1000 stays
        // 1000 and 12345.5 keeps its half.
        hud.InitializePlayerData();
        Assert.Equal(
            (most, hp, hp, mpShown, mostMpShown),
            (CurHp, hud.hpNumerator.Text, hud.hpDenominator.Text, hud.mpNumerator.Text, hud.mpDenominator.Text)
        );
    }

    [Fact]
    public void The_clears_gold_is_the_ranks_bonus_and_the_runs_gold_as_a_bare_figure()
    {
        Driver.tempGold = 1234;
        var figures = ClearFigures.Build();
        // 1234 from the run plus the bonus of 250 makes 1484, with no group mark.
        figures.ShowGold(250);
        Assert.Equal("1484", figures.goldLootValue.Text);
    }

    /// <summary>
    /// Kept: the controls draw over the numbers that the field draws highest, and no higher than the battle's screens,
    /// alone and in a party alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Party")]
    public void Kept_the_controls_lie_over_the_fields_numbers_and_under_its_screens_alone_or_in_a_party(string party)
    {
        // Set before the field is opened, so that the battle is built with the party already in
        // place.
        PartyID = party;
        PracticeField.Open();
        var controls = Driver.panelController.GetInParents<Canvas>()!.SortingOrder;
        var screens = ForestHUDScreen.Current!.Owner.GetInParents<Canvas>()!.SortingOrder;
        // Both ends are allowed: the controls may share an order with the numbers or with the
        // screens.
        Assert.InRange(controls, BattleScene.NumberOrder, screens);
    }

    [Fact]
    public void The_clear_leaves_nothing_of_the_controls_or_of_a_companions_show()
    {
        GameInformation.isAutoPlay = true;
        Dummy(3);
        var companion = Enlist("Grann");
        Driver.ForestPetList.Add(companion);
        // Set apart from the full view's 7.5, so that finding 7.5 after the clear proves that
        // ending the show put it there.
        Camera.Main!.Size = 6.5f;
        UseSkill(companion);
        // The show moves the camera to the companion and leaves its size; its end sets the full view.
        Assert.Equal((true, 6.5f), (BattleScene.IsCutSceneShowing, Camera.Main.Size));

        MonsterNeedToKill = 0;
        Frames(4);
        Assert.Equal((false, 7.5f), (BattleScene.IsCutSceneShowing, Camera.Main!.Size));
        Assert.DoesNotContain(
            [companion.petType, Driver.panelController[0], Driver.Controllerjoystick, Driver.miniMap],
            part => part.ActiveInWorld
        );
    }

    /// <summary>The first battle's companion may fell the last monster while the hand still waits for the strike.</summary>
    [Fact]
    public void A_clear_while_the_hand_waits_for_the_first_strike_takes_the_hand_away()
    {
        // Brings the lesson to the point where it waits for the strike; the message checked below
        // confirms that it got there.
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.canAttack = true;
        hand.ForestSecondPosition();
        Assert.Equal(GuideLines.ForestB, hand.Message);

        MonsterNeedToKill = 0;
        Frames(4);
        Assert.Contains(StageClearScreen.Panel, Panels);
        Assert.DoesNotContain(HandTutorialScreen.Panel, Panels);
    }

    [Fact]
    public void Escape_asks_to_quit_and_a_second_one_leaves_things_as_they_were()
    {
        Press(Key.Escape);
        Assert.Equal((0, DynamicYesNoConfirmationScreen.Panel), (Clock.TimeScale, Panels[0]));
        // The second press counts as a No: the question closes, time runs again, and the stick and
        // the auto-play switch are usable.
        Press(Key.Escape);
        Assert.Equal(
            (false, 1, true, true),
            (
                Driver.IsPause,
                Clock.TimeScale,
                Driver.Controllerjoystick.Active,
                Driver.autoPlayButtonOn.Require<Button>().Enabled
            )
        );
    }

    /// <summary>A No to the quit question always resumes: time runs at 1 again, even under a menu that paused it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_no_to_the_quit_question_resumes_the_battle_at_full_speed(bool underPauseMenu)
    {
        // The other case stops time by hand with no menu open, so the answer has to lift both
        // kinds of stop.
        if (underPauseMenu)
            Press(Key.Tab);
        else
            (Clock.TimeScale, Driver.IsPause) = (0, true);
        QuitQuestion.Ask();
        Frames();
        Tap("No");
        Assert.Equal((1, false, true), (Clock.TimeScale, Driver.IsPause, Driver.Controllerjoystick.Active));
    }

    /// <summary>The quit question asked over a cleared run's result gives the controls back on No, as in a fight.</summary>
    [Fact]
    public void A_no_to_the_quit_question_over_a_cleared_stage_shows_the_controls_again()
    {
        (MaxCombo, ExperienceAdditional, StageStarCtr) = ([0], [0], [""]);
        MonsterNeedToKill = 0;
        Frames(4);
        // Confirms that the clear is under way before the question is asked over it.
        Assert.True(Driver.isIncreaseExp);
        Press(Key.Escape);
        Assert.Equal(
            (true, false),
            (Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel), Driver.Controllerjoystick.Active)
        );
        Tap("No");
        Assert.Equal(
            (1, false, true, true),
            (Clock.TimeScale, Driver.IsPause, Driver.Controllerjoystick.Active, Driver.panelController[0].Active)
        );
        // Shown over the result, they leave the cleared hero as he stands.
        Tap("AttackButton");
        Press(Key.J);
        Assert.Equal(PlayerBehaviourEvent.Clear, PlayerControlEvent.playerBehaviourEvent);
    }

    /// <summary>Kept: the menu, once closed, leaves the screens at the battle's order, over its controls.</summary>
    [Fact]
    public void Kept_after_the_pause_menu_the_fallen_heros_dialog_still_lies_over_the_controls()
    {
        Tap("PauseButton");
        Tap("Resume");
        Screens.Show(GameOverScreen.Panel);
        Frames(2);

        var revive = Screens.Find(GameOverScreen.Panel)!.Owner.FindDeep("ReviveButton")!;
        var attack = Driver.panelController.FindDeep("AttackButton")!;
        // The hit test tells what a tap at the centre would meet. The attack button failing it
        // shows that the dialog covers the button, beyond being drawn above it.
        Assert.True(HitTest.Reaches(revive, revive.ScreenRect.Center));
        Assert.False(HitTest.Reaches(attack, attack.ScreenRect.Center));
    }

    [Fact]
    public void Escape_over_the_pause_menu_answers_its_question_no_then_closes_it_leaving_the_battle_stopped()
    {
        Press(Key.Tab);
        Tap("Return to Town");
        Press(Key.Escape);
        // The menu's question is a part of the pause panel itself, so the first Escape puts that
        // part away and leaves the panel open.
        Assert.Equal((true, false, 0), (Screens.IsOpen(PauseScreen.Panel), Notice().ActiveInWorld, Clock.TimeScale));
        Press(Key.Escape);
        // Closing the menu by Escape does not resume: time stays at 0, the pause flag stays set
        // and the stick stays hidden until Resume is tapped.
        Assert.Equal(
            (false, false, 0, true, false),
            (
                Screens.IsOpen(PauseScreen.Panel),
                Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel),
                Clock.TimeScale,
                Driver.IsPause,
                Driver.Controllerjoystick.Active
            )
        );
        // The HUD's own button opens the menu again, and its resume is the way on.
        Tap("PauseButton");
        Assert.True(Screens.IsOpen(PauseScreen.Panel));
        Tap("Resume");
        Assert.Equal(
            (false, 1, false, true),
            (Screens.IsOpen(PauseScreen.Panel), Clock.TimeScale, Driver.IsPause, Driver.Controllerjoystick.Active)
        );

        static SceneObject Notice() => Screens.Find(PauseScreen.Panel)!.Owner.FindDeep("Notice")!;
    }

    [Fact]
    public void In_the_tutorial_the_pause_button_offers_to_skip_it()
    {
        // This flag alone decides what the pause key opens: while it is false the skip question
        // comes in place of the menu, and time stops just the same.
        IsUpgradeEquipmentTutorialDone = false;
        Press(Key.Tab);
        Assert.True(Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!.IsTutorial);
        Assert.Equal((0, false), (Clock.TimeScale, Screens.IsOpen(PauseScreen.Panel)));
    }

    /// <summary>
    /// A yes to skipping the tutorial in its battle goes home through the loading screen without the run's gold, time
    /// running again and the controls that the question hid left hidden.
    /// </summary>
    [Fact]
    public void Skipping_the_tutorial_in_battle_goes_home_without_the_runs_gold_and_leaves_the_controls_hidden()
    {
        IsUpgradeEquipmentTutorialDone = false;
        (PlayerGold, Driver.tempGold) = (500, 120);
        server.Reply(Script.Tutorial.ClearAllTutorial, "{'clearAllTutorial':{'retCode':1}}");
        // Held from before the skip, so that the same two objects can be checked after the scene
        // has changed.
        var (controls, stick) = (Driver.panelController[0], Driver.Controllerjoystick);
        Press(Key.Tab);
        Assert.Equal((false, false), (controls.Active, stick.Active));

        Tap("Yes");
        Frames(3);

        // The run's 120 is taken off the purse: 500 - 120 = 380.
        Assert.Equal(
            (380, 1f, true, Scenes.LoadingScreen),
            (PlayerGold, Clock.TimeScale, ToLobby, SceneLoader.ActiveName)
        );
        Assert.Equal((false, false), (controls.Active, stick.Active));
    }

    [Fact]
    public void Giving_up_saves_the_potions_and_loses_the_gold_of_the_run()
    {
        (PlayerGold, Driver.tempGold) = (500, 120);
        Press(Key.Tab);
        Tap("Return to Town");
        // The one call to the server goes out as the question is put, before any answer; the gold
        // goes down only on Yes.
        Assert.Equal((500, 1), (PlayerGold, server.Calls.Count));
        Tap("Yes");
        Assert.Equal((380, 1, "LoadingScreen"), (PlayerGold, Clock.TimeScale, SceneLoader.ActiveName));
    }

    [Theory]
    [InlineData("Slugoom", 3.3f)]
    [InlineData("Vidizadiz", 6.3f)]
    public void Automatic_play_turns_to_the_nearest_monster_in_sight_and_strikes_at_its_reach(string name, float reach)
    {
        var (behind, unseen) = (Dummy(-25), Dummy(24));
        // The reach is chosen by the monster's name, which is read from its parent object, so
        // adding the name there is enough to make the dummy pass for that kind.
        behind.parentTransform.Name += name;
        Press(Key.T);
        Assert.True(Within(5, () => Animation == "[Attack] Basic Combo 1"));
        // The hero walks up in frame steps and stops at the first one within reach, so he may
        // stand up to half a unit nearer.
        Assert.InRange(HeroX - behind.Position.X, reach - 0.5f, reach);
        // The dummy on the other side must keep its full health, as it is out of sight.
        Assert.Equal((true, PracticeField.MonsterHp), (Driver.didUseAuto, Hp(unseen)));

        Press(Key.T);
        Assert.Equal(PlayerBehaviourEvent.Idle, PlayerControlEvent.playerBehaviourEvent);
    }

    [Fact]
    public void Eight_effects_keep_to_their_own_characters_and_a_ninth_waits_for_one_to_end()
    {
        var pool = ForestEffectSkeletonPool.Instance;
        var characters = Enumerable.Range(0, 8).Select(x => new SceneObject { Position = new(x, 0, 0) }).ToList();
        characters.ForEach(pool.Freeze);
        Frames();
        // Sorted by X, because the order in which the ices are found is no part of the check; the
        // characters already stand in that order.
        Assert.Equal(
            characters.Select(character => character.Position),
            World.FindAll<ForestEffectMove>().Select(ice => ice.Position).OrderBy(place => place.X)
        );
        // Eight is the most the pool gives out at once: a ninth request gets null and takes no ice
        // from anyone. After 5 s the earlier ones have ended and a request succeeds.
        Assert.Null(pool.NewItem("Freeze", "freeze"));
        Seconds(5);
        Assert.NotNull(pool.NewItem("Freeze", "freeze"));
    }

    /// <summary>
    /// An ice is squeezed to the frozen one's shape and stays with the character it was given to: naming another for the
    /// next effect leaves it where it is.
    /// </summary>
    [Fact]
    public void An_ice_keeps_to_its_own_character_when_another_is_named_after_it()
    {
        var pool = ForestEffectSkeletonPool.Instance;
        var (frozen, next) = (new SceneObject { Position = new(2, 0, 0) }, new SceneObject { Position = new(9, 0, 0) });
        pool.Freeze(frozen);
        // In spite of the name this is the ice just handed out, while GetGameObject returns the
        // character named for the next effect. It is taken here, before another is named.
        var ice = pool.m_GetGameObject!;
        pool.SetGameObject(next);
        frozen.Position = new Vector3(4, 1, 0);
        Frames(2);
        // The ice has followed its character from (2, 0, 0) to (4, 1, 0) and has not gone to the
        // one named later at 9.
        Assert.Equal((new Vector3(4, 1, 0), new Vector3(0.5f, 0.8f, 1)), (ice.Position, ice.LocalScale));
        Assert.Same(next, pool.GetGameObject());
    }

    /// <summary>
    /// One blow worth the hero's full health in the practice field, enough to bring him down.
    /// </summary>
    static void Fall() => Wounds.PlayerTakeDamage(PracticeField.HeroHp, true, "", "");
}
