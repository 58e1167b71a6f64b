/*
 * Tests the skills window against a scripted server: opening and loading, picking a card,
 * equipping, clearing, resetting, levelling up and the figures the pane draws. A test arranges the
 * static GameInformation and the shared skill store, queues replies, opens the window, acts by a
 * tap or by running a request, steps frames, and then checks the store, the open panels, the label
 * texts and the recorded calls. A request with no queued reply stays open until the test answers
 * it by hand, which is how states in the middle of a load are held still. Replies therefore have
 * to be queued before the step that sends their request. Steps run as coroutines, so a result may
 * need some frames before it can be read.
 */
using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Game.Tests.Player.Skills;

public sealed class SkillWindowTests : ServedScreenTest
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so this runs before each one and puts the
    /// shared static state back to a level 12 player with the lesson done. A test that needs
    /// another level or an unfinished lesson sets it itself afterwards.
    /// </summary>
    public SkillWindowTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerLevel, GameInformation.IsSkillTutorialDone) = (
            "id1",
            12,
            true
        );
    }

    /// <summary>
    /// Asks for the instance at each use instead of keeping a reference.
    /// </summary>
    static SkillsDataHandler Store => SkillsDataHandler.Instance;

    /// <summary>A card opens at the character's level or at a level of the skill before it, each at its own figure.</summary>
    [Theory]
    [InlineData(101, 1, 0, 0, true)]
    [InlineData(104, 7, 0, 0, false)]
    [InlineData(104, 8, 0, 0, true)]
    [InlineData(106, 20, 105, 3, false)]
    [InlineData(106, 20, 105, 4, true)]
    [InlineData(108, 19, 0, 0, false)]
    [InlineData(108, 20, 0, 0, true)]
    [InlineData(12, 80, 9, 2, false)]
    [InlineData(12, 80, 9, 3, true)]
    [InlineData(14, 80, 0, 0, false)]
    public void A_card_opens_at_its_own_level_or_at_its_forerunners(
        int id,
        int playerLevel,
        int before,
        int beforeLevel,
        bool opens
    )
    {
        // Overrides the constructor's level 12. Card 104, for example, is refused at 7 and opens
        // at 8, so the bound is inclusive.
        GameInformation.PlayerLevel = playerLevel;
        // A zero means the case raises no forerunner. For card 106 the player's level stays at 20
        // in both cases and skill 105 alone decides: level 3 is refused, level 4 opens it.
        if (before > 0)
            Store.Find(before)!.skillLevel = beforeLevel;
        Assert.Equal(opens, SkillConditions.AreMet(Store.Find(id)!));
    }

    /// <summary>
    /// Two refusals followed by an accepted load, reached both through the HUD's coroutine and by
    /// showing the panel directly. The window has to keep asking by itself, as the test taps
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_load_is_told_and_the_window_opens_under_the_loading_window_asking_until_it_has_the_skills(
        bool fromTheHud
    )
    {
        const string refused = "{'skillBaseData':{'retCode':-2}}";
        // Replies are used up in order, so the third request is the first to succeed. Its Charge
        // entry gives level 3, a value the test can recognise in the store.
        Server.Reply(
            CombatSkills,
            refused,
            refused,
            "{'skillBaseData':{'retCode':1,'Charge':{'Charge_Status':'UNEQUIPPED','Charge_Level':3,'Charge_SP':4}}}"
        );
        Server.Reply(SkillValues, Values, Values, Values);
        if (fromTheHud)
            CoroutineHandler.RunCoroutine(new LobbyHUDScreen().ShowSkills());
        else
            Screens.Show(SkillsScreen.Panel);
        // Two frames are enough for the first refusal to be reported. Only on the HUD's route is
        // the window itself required to be open this early.
        Frames(2);
        Assert.Contains(DynamicErrorScreen.Panel, Panels);
        if (fromTheHud)
            Assert.Contains(SkillsScreen.Panel, Panels);
        // Gives the window time for the repeated requests; the exact frame of each retry is left
        // open.
        Seconds(2);

        var window = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!;
        // Two refused and one accepted: a further request would mean that the window goes on
        // asking after it has its skills.
        Assert.Equal(3, Server.CallsTo(CombatSkills).Count());
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Assert.DoesNotContain(LoadingWindowScreen.Panel, Panels);
        Assert.Equal(
            (3, "UNEQUIPPED"),
            (Store.Find(SkillIds.Charge)!.skillLevel, $"{Store.Find(SkillIds.Charge)!.skillStatus}")
        );
        // Sameness matters here, not equality: the card has to hold the store's own record, or
        // later changes to the record would not reach the window.
        Assert.Same(Store.AllSkillsSlotList[3].SkillItemData, window.lists.allSkillsSlotList[3].SkillItemData);
        // The first skill is asked for by the HUD before the window, and, once the window has selected it, again by
        // the load that brings it in.
        Assert.Equal(
            fromTheHud ? ["1", "1"] : ["1"],
            Server.CallsTo(SkillValues).Select(call => call.Form![Field.Id]!)
        );
    }

    /// <summary>
    /// The hand needs both conditions: the HUD's ShowSkills and an unfinished lesson. OpenSkills
    /// brings up the same window without the hand even while the lesson is still to do. The
    /// inventory flag is set to true so that no load of the combat skills gets in between.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_huds_own_opening_points_the_hand_at_a_skill_while_the_lesson_is_not_done(
        bool theHudsOwn,
        bool lessonDone,
        bool handShown
    )
    {
        (Store.IsFirstLoadSkillsInventory, GameInformation.IsSkillTutorialDone) = (true, lessonDone);
        var hud = new LobbyHUDScreen();
        CoroutineHandler.RunCoroutine(theHudsOwn ? hud.ShowSkills() : hud.OpenSkills());
        Frames(2);
        Assert.Contains(SkillsScreen.Panel, Panels);
        Assert.Equal(handShown, Panels.Contains(HandTutorialScreen.Panel));
    }

    /// <summary>
    /// The smallest accepted reply to a request for a skill's values. It has no skillStatus list,
    /// so it suits tests that need the load to finish but do not look at loaded figures.
    /// </summary>
    const string Values = "{'SkillsStats':{'retCode':1}}";

    /// <summary>
    /// Three codes have a message of their own, two of them the same one. The codes -45 and 0 open
    /// no error window, yet they are refusals too and are still reported.
    /// </summary>
    [Theory]
    [InlineData(-17, "Insufficient Diamond.")]
    [InlineData(-13, "Skill initialization failed.")]
    [InlineData(-2, "Skill initialization failed.")]
    [InlineData(-45, null)]
    [InlineData(0, null)]
    public void A_refused_reset_says_why_only_by_its_own_messages_and_changes_nothing(int code, string? message)
    {
        // Gives the reset something to lose: Bash in position 0 shows afterwards whether the bar
        // was touched.
        Store.Equip(0, Store.Find(SkillIds.Bash)!);
        Open();
        // Doubled braces stand for single ones in an interpolated string, so code -17 yields
        // {'resetSkills':{'retCode':-17}}.
        Server.Reply(ResetSkills, $"{{'resetSkills':{{'retCode':{code}}}}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(5);

        if (message is null)
            Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        else
            Assert.Contains(
                Screens.Find(Panels[0])!.Owner.GetAllInChildren<Label>(),
                label => label.Text.Contains(message)
            );
        // The report is the same text for every code, the silent ones included, so it does not
        // tell one refusal from another.
        Assert.Equal(["ServerFunction :: Skill :: ResetSkills Error :: 8074 Line"], Server.Reports);
        // Bash still sits in position 0, and the purse is still at 0, so no price was taken for
        // the refused reset.
        Assert.Equal((0, 0), (SkillBar.PositionOf("Bash"), GameInformation.PlayerGem));
    }

    [Fact]
    public void The_reset_button_does_nothing_while_the_loading_window_is_up()
    {
        Open();
        Frames(3);
        // The button is fetched before the loading window opens, and its event is raised directly
        // instead of by a tap. What is tested is thus the handler's own check, not whether a
        // window on top catches the tap.
        var reset = Screens.Find<SkillsScreen>()!.Owner.FindDeep("ResetButton")!.Require<Button>();
        Screens.Show(LoadingWindowScreen.Panel2);
        reset.Clicked.Raise();
        Assert.DoesNotContain(SkillsDiscardScreen.Panel, Panels);

        // The same button works again once the loading window is gone, which shows that the first
        // click was ignored because of that window and not for another reason.
        Screens.Back(LoadingWindowScreen.Panel2);
        reset.Clicked.Raise();
        Assert.Contains(SkillsDiscardScreen.Panel, Panels);
    }

    [Fact]
    public void A_reset_away_from_the_town_takes_its_gems_off_the_purse_too()
    {
        // Starts with a known purse. The reply below names no gem count, so the price has to be
        // taken off on the client's side.
        GameInformation.PlayerGem = 500;
        Open();
        Server.Reply(ResetSkills, "{'resetSkills':{'retCode':1,'Current_Skill_Points':11}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(10);

        // The gems fall by SkillRow.ResetPrice, while the 11 unspent points are taken from the
        // reply.
        Assert.Equal((500 - SkillRow.ResetPrice, 11), (GameInformation.PlayerGem, Store.PlayerAvailableSP));
    }

    /// <summary>A reset takes each passive bonus off the total that carries it, by its whole part for attack and
    /// defence; the other figures, current MP and an HP under the new maximum stay as they were.</summary>
    [Fact]
    public void A_reset_takes_the_passive_bonuses_off_the_totals_and_leaves_the_rest_standing()
    {
        Open();
        Frames(3);
        (GameInformation.AttackMin, GameInformation.AttackMax, GameInformation.SkillAdditionalAttack) = (
            100,
            200,
            3.7f
        );
        (GameInformation.MaxHp, GameInformation.SkillAdditionalHP, GameInformation.CurHp) = (1100, 100, 500);
        (GameInformation.MaxMp, GameInformation.CurMp, GameInformation.SkillAdditionalHPRegen) = (200, 50, 1.5f);
        (GameInformation.Defense, GameInformation.SkillAdditionalDefense, GameInformation.Strength) = (80, 2.5f, 40);
        // The skills' own rates are set beside the totals, because the reset treats the two
        // passives differently, as the last check shows.
        var (training, vitality) = (Store.Find(SkillIds.PhysicalTraining)!, Store.Find(SkillIds.VitalityBoost)!);
        (training.passiveEffectRate, vitality.passiveEffectRate, vitality.firstSkillEffectRate) = (3.7f, 100, 100);
        Server.Reply(ResetSkills, "{'resetSkills':{'retCode':1,'Current_Skill_Points':11}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(10);

        // Attack loses the whole part of 3.7, so 100 and 200 become 97 and 197; defence loses the
        // whole part of 2.5, so 80 becomes 78. The maximum HP drops from 1100 to 1000, and the
        // current 500 stays because it is still below that.
        Assert.Equal(
            (97, 197, 1000f, 500f, 200f, 50f, 78, 40),
            (
                GameInformation.AttackMin,
                GameInformation.AttackMax,
                GameInformation.MaxHp,
                GameInformation.CurHp,
                GameInformation.MaxMp,
                GameInformation.CurMp,
                GameInformation.Defense,
                GameInformation.Strength
            )
        );
        // The bonus counters go to zero entirely, fractions included, although attack and defence
        // gave back only whole numbers.
        Assert.Equal(
            (0f, 0f, 0f, 0f),
            (
                GameInformation.SkillAdditionalAttack,
                GameInformation.SkillAdditionalHP,
                GameInformation.SkillAdditionalHPRegen,
                GameInformation.SkillAdditionalDefense
            )
        );
        // Physical Training's rate is cleared with the reset, but both of Vitality Boost's rates
        // keep their 100. Anyone who changes the reset to clear them alike will fail here.
        Assert.Equal(
            (0f, 100f, 100f),
            (training.passiveEffectRate, vitality.passiveEffectRate, vitality.firstSkillEffectRate)
        );
    }

    /// <summary>Kept: a reset's HP comes down to its new maximum, and the totals counted afterwards give the strength and
    /// the regeneration of the reset skills back no more.</summary>
    [Fact]
    public void Kept_after_a_reset_neither_the_hp_nor_the_next_count_keeps_what_the_passive_skills_gave()
    {
        Open();
        Frames(3);
        (GameInformation.MaxHp, GameInformation.SkillAdditionalHP, GameInformation.CurHp) = (1100, 100, 1100);
        Store.Find(SkillIds.PhysicalTraining)!.passiveEffectRate = 3;
        Store.Find(SkillIds.HpRecovery)!.passiveEffectRate = 2;
        // Counts the two passive rates into the stats, so that the strength read next contains the
        // training's 3.
        new GameStatsInfo().UpdateStatsInfo();
        // Kept for comparison with the second count. The HP figures are set once more after it, so
        // that the reset starts from a full 1100 of which 100 is bonus.
        var strength = GameInformation.Strength;
        (GameInformation.MaxHp, GameInformation.SkillAdditionalHP, GameInformation.CurHp) = (1100, 100, 1100);
        Server.Reply(ResetSkills, "{'resetSkills':{'retCode':1,'Current_Skill_Points':11}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(10);
        // The maximum falls to 1100 - 100 = 1000, and the current HP, which was 1100, has to come
        // down with it.
        Assert.Equal(1000f, GameInformation.CurHp);

        // Counting again would bring the bonuses back if the reset had left the skills' rates
        // standing. The strength is lower by exactly the 3 of Physical Training, and the
        // regeneration is 0.
        new GameStatsInfo().UpdateStatsInfo();
        Assert.Equal((strength - 3, 0f), (GameInformation.Strength, GameInformation.SkillAdditionalHPRegen));
    }

    /// <summary>The reset's reply closes the loading window that it opened; the production skills' load after it
    /// opens none of its own.</summary>
    [Fact]
    public void The_production_skills_load_after_a_reset_opens_no_loading_window()
    {
        Open();
        Frames(3);
        // Only the reset gets a reply. The production skills' request stays unanswered, so its
        // load is still under way when the loading window is looked for.
        Server.Reply(ResetSkills, "{'resetSkills':{'retCode':1,'Current_Skill_Points':11}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(3);

        Assert.Single(Server.CallsTo(ProductionSkills));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>
    /// Splits the reset into the part that outlives its question and the part that does not. The
    /// reply is still read after the question has closed, but the loads that would follow it are
    /// not started.
    /// </summary>
    [Fact]
    public void The_reset_runs_on_its_question_so_its_reply_counts_but_its_reload_goes_with_the_question()
    {
        Open();
        Frames(3);
        Tap("ResetButton");
        Tap("YesButton");
        // Closes the question while the reset's request is still open; no reply was queued for it.
        Screens.Close(SkillsDiscardScreen.Panel);
        Frames(30);
        Assert.DoesNotContain(SkillsDiscardScreen.Panel, Panels);
        // Answers the reset long after its question has gone.
        Server.Calls.Last().Answer(HttpAnswer.Of("""{"resetSkills":{"retCode":1,"Current_Skill_Points":11}}"""));
        Frames(10);

        Assert.Equal(11, Store.PlayerAvailableSP);
        // With the question gone nothing carries on to the reload, so the production skills are
        // not asked for.
        Assert.Empty(Server.CallsTo(ProductionSkills));
    }

    [Fact]
    public void Only_a_change_is_saved_and_clearing_asks_first()
    {
        // Charge in position 5 is the starting state that a save is measured against.
        Store.Equip(5, Store.Find(SkillIds.Charge)!);
        // Called equipped by the server, though no position holds it.
        Store.Find(SkillIds.Bash)!.skillStatus = SkillStatus.EQUIPPED;
        Open();
        Tap("BackButton");
        // Leaving without a change sends nothing, even though Bash's status disagrees with the
        // bar. The comparison must not take that mismatch for a change.
        Assert.Empty(Server.Calls);

        Open();
        Tap("Equipped Skills");
        Tap("ClearButton");
        // Clearing waits for its question: until Yes is tapped, Charge keeps its position.
        Assert.Equal(5, SkillBar.PositionOf("Charge"));
        Assert.Equal(0.49f, Screens.Find(SkillsDiscardScreen.Panel)!.Owner.Get<Image>()!.Color.A);
        Tap("YesButton");
        Tap("BackButton");

        // Single also proves that the first visit sent nothing and that clearing by itself sends
        // nothing; the one request comes from leaving the window.
        var form = Server.Calls.Single().Form!;
        // The form has a field for each of these skills, named without spaces, and position fields
        // counted from 1, so position 5 is skillequippednameslot6. Bash is sent as unequipped
        // because no position holds it, whatever its record said.
        Assert.Equal(
            ("UNEQUIPPED", "UNEQUIPPED", "LOCKED", ""),
            (form["Charge"], form["Bash"], form["ImpenetrableDefense"], form["skillequippednameslot6"])
        );
    }

    [Fact]
    public void A_refused_save_puts_the_buttons_back_as_the_server_holds_them()
    {
        Store.Equip(5, Store.Find(SkillIds.Charge)!);
        Open();
        Tap("Equipped Skills");
        Tap("ClearButton");
        Tap("YesButton");
        // The clearing already counts on the client before it is saved, which is why a refused
        // save has something to undo.
        Assert.Null(SkillBar.PositionOf("Charge"));
        Server.Reply(SaveEquippedSkills, "{'Skills_Unequip':{'retCode':-2}}");
        Tap("BackButton");
        Frames(5);

        // After the refusal Charge is back in position 5, so the bar again agrees with what the
        // server last accepted.
        Assert.Equal(5, SkillBar.PositionOf("Charge"));
    }

    [Fact]
    public void The_window_opens_on_the_combat_tab_with_a_tap_and_its_purse_filled_at_full_stamina()
    {
        // The pool has to exist before the window opens, since the check below looks for a
        // SoundPlayer that is playing the tap.
        MemoryPool_Sound.Instance.Create(8);
        (GameInformation.PlayerGold, GameInformation.PlayerStamina, GameInformation.PlayerMaxStamina) = (1234, 60, 60);
        Open();
        // Leaves the first visit on the production tab. The second opening can then show that it
        // returns to the combat tab by itself.
        Tap("Production Skills");
        Tap("BackButton");
        Frames(2);
        // Silences what the taps above started, so that a ButtonTap heard later can come only from
        // the second opening.
        foreach (var player in World.FindAll<SoundPlayer>())
            player.Stop();
        Open();
        Frames(2);

        var window = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!;
        // True stands for the combat list, false for the production list.
        Assert.True(window.lists.m_BattleSkill);
        Assert.Contains(World.FindAll<SoundPlayer>(), player => player.IsPlaying && player.Clip?.Name == "ButtonTap");
        Assert.Contains(window.Owner.GetAllInChildren<Label>(), label => label.Text == "1234");
        Assert.Contains(window.Owner.GetAllInChildren<Label>(), label => label.Text == "60/60");
    }

    /// <summary>
    /// The two buttons differ on purpose: the equipped skills' one sounds even when its view is
    /// already showing, and the skill info's stays silent though it changes the view.
    /// </summary>
    [Theory]
    [InlineData("Equipped Skills", true)]
    [InlineData("Skill Info", false)]
    public void Only_the_equipped_skills_view_comes_with_a_tap(string view, bool taps)
    {
        MemoryPool_Sound.Instance.Create(8);
        Open();
        // Starts both cases from the equipped skills view, and the players are stopped afterwards
        // so that this tap's own sound is not counted.
        Tap("Equipped Skills");
        Frames(2);
        foreach (var player in World.FindAll<SoundPlayer>())
            player.Stop();
        Tap(view);

        Assert.Equal(
            taps,
            World.FindAll<SoundPlayer>().Any(player => player.IsPlaying && player.Clip?.Name == "ButtonTap")
        );
    }

    // The combat list's content at (5, -219.5) and the production list's at (5, -68.9), each at its list's top edge.
    [Fact]
    public void Each_opening_places_both_lists_contents_at_their_tops_by_number()
    {
        Open();
        Frames(5);
        var lists = Screens.Find<SkillsScreen>()!.lists;
        // The production list is placed while its tab is showing, so both lists have been laid out
        // before either is measured.
        Tap("Production Skills");
        Frames(5);

        foreach (
            var (list, top) in new[]
            {
                (lists.BattleSkillScrollView, new Vector2(5, -219.5f)),
                (lists.ProductionSkillScrollView, new Vector2(5, -68.9f)),
            }
        )
        {
            var content = list.Content.Owner.LocalPosition.XY;
            Assert.Equal(top.X, content.X, 0.01f);
            Assert.Equal(top.Y, content.Y, 0.01f);
            // Ties the fixed numbers to the layout: the content's height must equal the box's top
            // edge, and its X the box's centre. If a list's box is moved or resized, the numbers
            // have to change with it.
            Assert.Equal(list.Box.Rect.Max.Y, content.Y, 0.01f);
            Assert.Equal(list.Box.Rect.Center.X, content.X, 0.01f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_back_button_lets_the_chat_show_again(bool byTheButton)
    {
        // The test reads ChatUI.chatUi, so the chat is created before the window opens.
        ChatUI.Create();
        Open();
        Frames(2);
        // Set by hand after the opening, so the final check depends on the way of closing alone.
        ChatUI.chatUi!.hideChatUI = true;
        var window = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!;
        if (byTheButton)
            Tap("BackButton");
        else
            window.OnBack();

        // Both ways close the window. The button also clears the hiding flag, while OnBack leaves
        // it set.
        Assert.Equal((false, !byTheButton), (Screens.IsOpen(SkillsScreen.Panel), ChatUI.chatUi.hideChatUI));
    }

    [Fact]
    public void A_skill_equipped_past_the_shown_page_takes_the_first_free_position_and_the_page_stays()
    {
        // Index pairs the four skills with positions 0 to 3, which fills the first page, so the
        // next free position is 4 on the page that is not shown.
        foreach (
            var (position, id) in new[]
            {
                SkillIds.Bash,
                SkillIds.SwordImpact,
                SkillIds.Charge,
                SkillIds.RagingForce,
            }.Index()
        )
            Store.Equip(position, Store.Find(id)!);
        // Equipping needs a learned skill that is not in use, hence level 1 and UNEQUIPPED.
        var cannon = Store.Find(SkillIds.SwordCannon)!;
        (cannon.skillLevel, cannon.skillStatus) = (1, SkillStatus.UNEQUIPPED);
        Server.Reply(SkillValues, Values);
        Open();
        Tap("Sword Cannon");
        Frames(3);
        Tap("EquipButton");

        var page = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!.SkillEquipped;
        Assert.Equal(4, SkillBar.PositionOf("Sword Cannon"));
        // Position 0 is still visible and position 4 is not: the skill was equipped out of sight
        // and the page did not turn to follow it.
        Assert.Equal((true, false), (page.equippedSkillsSlot[0].Owner.Active, page.equippedSkillsSlot[4].Owner.Active));
    }

    /// <summary>
    /// With the first two positions filled, an equip takes the third; after a tap on the empty seventh it takes the
    /// seventh though the third is free, and the next one takes the third again.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(6, 6)]
    public void An_equip_takes_the_position_tapped_last_else_the_first_free_one(int? tapped, int taken)
    {
        Store.Equip(0, Store.Find(SkillIds.Bash)!);
        Store.Equip(1, Store.Find(SkillIds.SwordImpact)!);
        // Both skills are made learned and free, as the test equips one after the other.
        foreach (var id in new[] { SkillIds.SwordCannon, SkillIds.Charge })
            (Store.Find(id)!.skillLevel, Store.Find(id)!.skillStatus) = (1, SkillStatus.UNEQUIPPED);
        Server.Reply(SkillValues, Values, Values);
        Open();
        Frames(3);
        var window = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!;
        if (tapped is { } position)
        {
            // Position 6 is empty, so the tap takes nothing off; it only marks the position for
            // the next equip.
            window.OnCellClick(window.SkillEquipped.equippedSkillsSlot[position]);
            Frames(3);
            Assert.Equal(position, window.SkillEquipped.nSelectSlotIndex);
        }

        Tap("Sword Cannon");
        Frames(3);
        Tap("EquipButton");
        Frames(3);
        // The mark is spent by the equip that uses it. If it stayed set, the next skill would aim
        // at position 6 again.
        Assert.Equal((taken, null), (SkillBar.PositionOf("Sword Cannon"), window.SkillEquipped.nSelectSlotIndex));
        Tap("Charge");
        Frames(3);
        Tap("EquipButton");
        // Without a tap the first equip took 2, so Charge gets 3. With the tap the first went to
        // 6, which left 2 free for Charge.
        Assert.Equal(tapped is null ? 3 : 2, SkillBar.PositionOf("Charge"));
    }

    [Fact]
    public void A_tap_on_a_position_that_holds_a_copy_of_a_skill_takes_the_skill_itself_off_too()
    {
        var charge = Store.Find(SkillIds.Charge)!;
        (charge.skillLevel, charge.skillStatus) = (1, SkillStatus.UNEQUIPPED);
        // This way of equipping puts a copy in the position instead of the skill's own record, as
        // the NotSame check below confirms.
        Store.EquipWithoutAttackMethod(0, charge);
        Server.Reply(SkillValues, Values);
        Open();
        Frames(3);
        var window = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!;
        var copy = window.SkillEquipped.equippedSkillsSlot[0].SkillItemData;
        Assert.NotSame(charge, copy);

        window.OnCellClick(window.SkillEquipped.equippedSkillsSlot[0]);
        Frames(3);

        // Three things must agree after the tap: the position is empty, and both the store's
        // record and the copy say UNEQUIPPED. Changing the copy alone would leave the skill marked
        // as equipped in the list.
        Assert.Equal(
            (null, SkillStatus.UNEQUIPPED, SkillStatus.UNEQUIPPED),
            (SkillBar.PositionOf(charge.skillName), charge.skillStatus, copy.skillStatus)
        );
    }

    // With the skills current the loading window closes within the same step; with them stale it stays over the load.
    [Theory]
    [InlineData("equip", false)]
    [InlineData("unequip", false)]
    [InlineData("tap on its position", false)]
    [InlineData("equip", true)]
    [InlineData("tap on its position", true)]
    public void An_equip_or_unequip_opens_the_loading_window_draws_the_window_again_and_then_shows_the_equipped_skills(
        string action,
        bool stale
    )
    {
        MemoryPool_Sound.Instance.Create(8);
        var charge = Store.Find(SkillIds.Charge)!;
        (charge.skillLevel, charge.skillStatus) = (1, SkillStatus.UNEQUIPPED);
        // The two ways of taking off need Charge on the bar first; equipping needs it free.
        if (action != "equip")
            Store.Equip(0, charge);
        Server.Reply(SkillValues, Values);
        Open();
        Tap("Charge");
        Frames(3);
        var window = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!;
        var position = window.SkillEquipped.equippedSkillsSlot[0];
        // Keeps the record that the position draws before the action, to show later that the
        // window has not been redrawn within the same step.
        var drawn = position.SkillItemData;
        foreach (var player in World.FindAll<SoundPlayer>())
            player.Stop();
        // The flag is true while the loaded skills are current. It is changed only now, after the
        // opening, so that a load caused by stale skills belongs to the action.
        Store.IsFirstLoadSkillsInventory = !stale;
        Server.Reply(CombatSkills, "{'skillBaseData':{'retCode':1}}");

        if (action == "equip")
            window.OnEquipButtonClick();
        else if (action == "unequip")
            window.OnUnequipButtonClick();
        else
            window.OnCellClick(position);
        // No frame has run since the action. With current skills the loading window has already
        // closed again, and with stale ones it is up.
        Assert.Equal(stale, Panels.Contains(LoadingWindowScreen.Panel2));
        // The store changes at once but the drawing lags behind: the position still shows its old
        // record, while Charge already has its new status.
        Assert.Same(drawn, position.SkillItemData);
        Assert.Equal(action == "equip", charge.skillStatus == SkillStatus.EQUIPPED);

        // Runs at least two frames, then goes on while the loading window is up, with a limit of
        // 30 so that a load that hangs fails the checks below instead of looping for ever.
        for (var frame = 0; frame < 30 && (frame < 2 || Panels.Contains(LoadingWindowScreen.Panel2)); frame++)
            Frames();
        // The equipped positions are drawn a frame after the load, and the picked skill a frame after them.
        Frames(2);
        Assert.Equal(stale ? 1 : 0, Server.CallsTo(CombatSkills).Count());
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        // A position with nothing in it holds a record with an empty name, not null.
        Assert.Equal(action == "equip" ? "Charge" : "", position.SkillItemData.skillName);
        Assert.Equal((false, true), (window.SkillInfo.Owner.Active, window.SkillEquipped.Owner.Active));
        // Superset takes the required names first: both clips must be playing, and other sounds
        // may play as well.
        Assert.Superset(
            new HashSet<string> { "SkillEquip", "ButtonTap" },
            World
                .FindAll<SoundPlayer>()
                .Where(player => player.IsPlaying)
                .Select(player => player.Clip!.Name)
                .ToHashSet()
        );
    }

    [Theory]
    [InlineData(false, "The same skill can not equipped duplicated..")]
    [InlineData(true, "Skill slots are full.")]
    public void An_equip_that_cannot_be_made_closes_the_loading_window_at_once_and_says_why(bool full, string message)
    {
        var charge = Store.Find(SkillIds.Charge)!;
        (charge.skillLevel, charge.skillStatus) = (1, SkillStatus.UNEQUIPPED);
        // Leaves Charge out, so that in the full case the refusal is about space and not about a
        // duplicate.
        var others = Store.AllSkillsSlotList.Select(slot => slot.SkillItemData).Where(skill => skill != charge);
        // Full: other skills fill every position that counts. Otherwise Charge alone goes into
        // position 0, as Take stops at the end of the one-element list.
        foreach (var (position, skill) in (full ? others : [charge]).Take(SkillsDataHandler.EquippedSkillCount).Index())
            Store.Equip(position, skill);
        // Undoes the status that Equip gave it, so the record claims to be free while a position
        // still holds the skill. The duplicate thus has to be found on the bar, not by the status.
        charge.skillStatus = SkillStatus.UNEQUIPPED;
        Server.Reply(SkillValues, Values);
        Open();
        Tap("Charge");
        Frames(3);
        var buttons = Store.Buttons;

        // Calls the handler directly and runs no frame afterwards, so the loading window must have
        // closed within the call itself.
        Screens.Find<SkillsScreen>(SkillsScreen.Panel)!.OnEquipButtonClick();
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
        Assert.Equal(buttons, Store.Buttons);
    }

    [Fact]
    public void A_picked_card_takes_the_buttons_away_until_its_values_draw_the_pane_again()
    {
        var pane = PickBash();
        Assert.Equal((true, true), (Shows(pane.equipButton), Shows(pane.confirmButton)));

        // PickBash's single reply is used up, so Charge's request stays open. Meanwhile the pane
        // still shows Bash, but without buttons that would act on the wrong skill.
        Tap("Charge");
        Assert.Contains(pane.Owner.GetAllInChildren<Label>(), label => label.Text == "Bash");
        Assert.Equal((false, false), (Shows(pane.equipButton), Shows(pane.confirmButton)));
        Server.Calls.Last().Answer(HttpAnswer.Of("""{"SkillsStats":{"retCode":1}}"""));
        Frames(5);
        Assert.Contains(pane.Owner.GetAllInChildren<Label>(), label => label.Text == "Charge");
        Assert.Equal((true, true), (Shows(pane.equipButton), Shows(pane.confirmButton)));
    }

    [Fact]
    public void A_picked_skills_values_first_take_its_columns_and_equip_buttons_away_and_draw_it_a_frame_later()
    {
        var pane = PickBash();
        Tap("Charge");
        Server.Calls.Last().Answer(HttpAnswer.Of("""{"SkillsStats":{"retCode":1}}"""));
        // Steps until the confirm button is back, the first sign of the new values, without fixing
        // how many frames that takes. The limit of 10 ends the loop if it does not return.
        for (var frame = 0; frame < 10 && !Shows(pane.confirmButton); frame++)
            Frames();

        // This is the frame in between: the confirm button is back, but the columns and the equip
        // button are away and the name is still Bash. One frame later both columns stand and the
        // name is Charge.
        Assert.Equal((true, false, 0), (Shows(pane.confirmButton), Shows(pane.equipButton), Columns()));
        Assert.Contains(pane.Owner.GetAllInChildren<Label>(), label => label.Text == "Bash");
        Frames();
        Assert.Equal((true, true, 2), (Shows(pane.confirmButton), Shows(pane.equipButton), Columns()));
        Assert.Contains(pane.Owner.GetAllInChildren<Label>(), label => label.Text == "Charge");

        int Columns() => pane.Owner.GetAllInChildren<SkillLevelColumn>().Count(column => column.Owner.ActiveInWorld);
    }

    /// <summary>A combat skill picked is marked "Active" in pure red, and its figures at each level in pure green.</summary>
    [Fact]
    public void A_picked_combat_skill_is_marked_active_in_red_with_its_figures_in_green()
    {
        var pane = PickBash();
        Frames(2);

        var labels = pane.Owner.GetAllInChildren<Label>();
        Assert.Equal("red", Hue(labels.Single(label => label.Text == "Active").Color));
        // Takes the labels ending in % from the visible columns, so captions and figures in other
        // units are left out.
        var figures = pane
            .Owner.GetAllInChildren<SkillLevelColumn>()
            .Where(column => column.Owner.ActiveInWorld)
            .SelectMany(column => column.Owner.GetAllInChildren<Label>())
            .Where(label => label.Owner.ActiveInWorld && label.Text.EndsWith('%'));
        // Assert.All passes on an empty list, so without this check the colour test could succeed
        // with no figure found.
        Assert.NotEmpty(figures);
        Assert.All(figures, label => Assert.Equal("green", Hue(label.Color)));
    }

    /// <summary>Bash and Charge learned, the window open and Bash picked with its values in.</summary>
    SkillDetails PickBash()
    {
        foreach (var id in (int[])[SkillIds.Bash, SkillIds.Charge])
            (Store.Find(id)!.skillLevel, Store.Find(id)!.skillStatus) = (1, SkillStatus.UNEQUIPPED);
        // One reply only, for Bash. A test that picks another skill afterwards has that request
        // waiting and can answer it when it chooses.
        Server.Reply(SkillValues, Values);
        Open();
        Tap("Bash");
        // Its values come in the frame after the tap's.
        Frames();
        return Screens.Find<SkillsScreen>()!.SkillInfo;
    }

    static bool Shows(Button button) => button.Owner.ActiveInWorld;

    [Fact]
    public void A_tapped_position_leaves_the_pane_on_the_skill_picked_before()
    {
        // Bash costs 1 point and 3 are available, so the confirm button can lead to the level-up
        // question at the end.
        var (bash, charge) = (Store.Find(SkillIds.Bash)!, Store.Find(SkillIds.Charge)!);
        (bash.skillLevel, bash.skillStatus, bash.skillRequiredSP, Store.PlayerAvailableSP) = (
            1,
            SkillStatus.UNEQUIPPED,
            1,
            3
        );
        charge.skillLevel = 1;
        Store.Equip(0, charge);
        Server.Reply(SkillValues, Values);
        Open();
        Tap("Bash");
        Tap("Equipped Skills");
        // The buttons count from 1 and the store from 0: Position1 is where Charge was equipped
        // above.
        Tap("Position1");
        Assert.Null(SkillBar.PositionOf("Charge"));

        Tap("Skill Info");
        Tap("ConfirmButton");
        // Taking Charge off by its position must not select it. The question that the confirm
        // button opens therefore still names Bash.
        Assert.Same(bash, Screens.Find<SkillsScreen>()!.Selected);
        Assert.Contains(
            Screens.Find(SkillNoticeScreen.Panel)!.Owner.GetAllInChildren<Label>(),
            label => label.Text.Contains("Bash")
        );
    }

    /// <summary>
    /// A reset makes the production skills afresh from the game's data, the mine's own too, and takes their levels
    /// from the load that follows; a refused load leaves each of them unlearned until the window's next load.
    /// </summary>
    [Theory]
    [InlineData("{'skillMakeEquipped':{'retCode':1,'Mine':{'Mine_ID':107,'Mine':3}}}", 3, SkillStatus.PASSIVE)]
    [InlineData("{'skillMakeEquipped':{'retCode':-2}}", 0, SkillStatus.LOCKED)]
    public void A_reset_takes_the_production_levels_from_their_load_alone(
        string production,
        int level,
        SkillStatus status
    )
    {
        // Level 4 is neither of the expected results, 3 and 0, so a level that survived the reset
        // would be noticed.
        Store.SetProductionSkill(SkillIds.GatheringMastery, 4);
        Open();
        Frames(3);
        Server.Reply(ResetSkills, "{'resetSkills':{'retCode':1,'Current_Skill_Points':11}}");
        Server.Reply(ProductionSkills, production);
        Server.Reply(CombatSkills, "{'skillBaseData':{'retCode':1}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(10);

        // Looked up again after the reset, because the records were made anew; a reference taken
        // earlier would show the old one.
        var mastery = Store.Find(SkillIds.GatheringMastery)!;
        Assert.Equal((level, status), (mastery.skillLevel, mastery.skillStatus));
    }

    [Fact]
    public void A_card_reset_to_level_0_shows_no_level_it_had_before()
    {
        Store.Find(SkillIds.Bash)!.skillLevel = 3;
        Open();
        Frames(3);
        // Makes sure the level was on the card at first, as its absence later would otherwise
        // prove nothing.
        Assert.Contains(Card("Bash").Owner.GetAllInChildren<Label>(), label => label.Text == "Lvl. 3");
        Server.Reply(ResetSkills, "{'resetSkills':{'retCode':1,'Current_Skill_Points':11}}");
        Server.Reply(ProductionSkills, "{'skillMakeEquipped':{'retCode':1}}");
        Server.Reply(CombatSkills, "{'skillBaseData':{'retCode':1}}");
        Tap("ResetButton");
        Tap("YesButton");
        Frames(10);

        Assert.DoesNotContain(Card("Bash").Owner.GetAllInChildren<Label>(), label => label.Text == "Lvl. 3");
        Assert.Contains(Card("Bash").Owner.GetAllInChildren<Label>(), label => label.Text == "0/5");

        // Finds the card anew at each call, and Single fails if no card or more than one has the
        // name.
        static SkillCell Card(string name) =>
            Screens.Find<SkillsScreen>()!.lists.allSkillsSlotList.Single(cell => cell.Name == name);
    }

    [Theory]
    [InlineData(SkillStatus.UNEQUIPPED, 1)]
    [InlineData(SkillStatus.EMPTY, 0)]
    public void A_picked_card_asks_for_its_values_unless_its_record_is_empty(SkillStatus status, int asked)
    {
        Open();
        Frames(3);
        // Changed after the opening, so the status matters only for the tap that follows.
        Store.Find(SkillIds.Charge)!.skillStatus = status;
        Tap("Charge");
        Frames(2);

        Assert.Equal(asked, Server.CallsTo(SkillValues).Count());
        // The pick itself goes through in both cases; an empty record only saves the request.
        Assert.Same(Store.Find(SkillIds.Charge), Screens.Find<SkillsScreen>()!.Selected);
    }

    [Theory]
    [InlineData(false, "Charge")]
    [InlineData(true, "Gold Finder")]
    public void A_picked_skills_pane_writes_the_unspent_points_again(bool production, string card)
    {
        Server.Reply(SkillValues, Values);
        Open();
        Frames(3);
        // Set in the store after the window has been drawn, so a label can read 7 only if picking
        // the card writes the points again.
        Store.PlayerAvailableSP = 7;
        if (production)
            Tap("Production Skills");
        Tap(card);
        Frames(5);

        Assert.Contains(
            Screens.Find<SkillsScreen>()!.lists.Owner.GetAllInChildren<Label>(),
            label => label.Text == "7"
        );
    }

    /// <summary>The second pick's request is dropped: it is not asked again, and the pane is drawn all the same.</summary>
    [Fact]
    public void A_skill_picked_while_another_loads_is_not_asked_for_again()
    {
        var charge = Store.Find(SkillIds.Charge)!;
        var cost = charge.currentSkillMPCost;
        Open();
        // No reply is queued, so this request is still open when Charge is tapped.
        Tap("Sword Impact");
        Tap("Charge");
        // Single fails if the second tap sent a request too. The answer belongs to Sword Impact,
        // the skill it was asked for, although Charge is the one selected by now.
        Server
            .Calls.Single()
            .Answer(HttpAnswer.Of("""{"SkillsStats":{"retCode":1,"skillStatus":[{"Skill_MP_Cost":12}]}}"""));
        Frames(10);

        Assert.Single(Server.CallsTo(SkillValues));
        Assert.Equal((12, cost), (Store.Find(SkillIds.SwordImpact)!.currentSkillMPCost, charge.currentSkillMPCost));
        Assert.Equal("Charge", Screens.Find<SkillsScreen>()!.Selected!.skillName);
    }

    /// <summary>A refused level-up tells the skill's condition as it stands, an empty one as nothing more.</summary>
    [Theory]
    [InlineData(SkillIds.Bash, "Achieve character level 1")]
    [InlineData(SkillIds.Sprint, "")]
    public void A_refused_level_up_tells_the_skills_own_condition(int id, string told)
    {
        var skill = Store.Find(id)!;
        (skill.skillLevel, skill.skillRequiredSP, Store.PlayerAvailableSP) = (1, 1, 3);
        Open();
        Frames(3);
        var lists = Screens.Find<SkillsScreen>()!.lists;
        // The level-up is run directly and not by its buttons, so the current card has to be set
        // by hand.
        lists.CurrentSlot = lists.allSkillsSlotList.Single(cell => cell.SkillItemData == skill);
        Server.Reply(RaiseCombatSkill, "{'savePlayerSkillsLevel':{'retCode':0}}");
        Server.Reply(SkillValues, Values);
        Run(ServerFunction.Skill.YesLevelUpSkill(skill.skillName, 1, $"{skill.skillStatus}", 3));

        Assert.Equal(told, Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
        // Neither the level nor the points move: the cost of 1 is not taken from the 3 when the
        // server refuses.
        Assert.Equal((1, 3), (skill.skillLevel, Store.PlayerAvailableSP));
    }

    [Fact]
    public void A_raised_skill_reads_its_new_level_on_its_position_too()
    {
        var bash = Store.Find(SkillIds.Bash)!;
        (bash.skillLevel, bash.skillRequiredSP, Store.PlayerAvailableSP) = (2, 1, 3);
        // Equipped before the window opens, so that position 0 draws the skill at level 2 and can
        // be seen to change to 3.
        Store.Equip(0, bash);
        Open();
        Frames(3);
        var position = Screens.Find<SkillsScreen>()!.SkillEquipped.equippedSkillsSlot[0];
        Assert.Contains(position.Owner.GetAllInChildren<Label>(), label => label.Text == "Lvl. 2");
        Server.Reply(RaiseCombatSkill, "{'savePlayerSkillsLevel':{'retCode':1}}");
        Server.Reply(SkillValues, Values);
        Run(ServerFunction.Skill.YesLevelUpSkill(bash.skillName, 2, $"{bash.skillStatus}", 3));

        Assert.Contains(position.Owner.GetAllInChildren<Label>(), label => label.Text == "Lvl. 3");
    }

    /// <summary>
    /// A production skill's level counts once the reply has come, and its question stays up while its new values are
    /// on their way; with them shown, it closes.
    /// </summary>
    [Fact]
    public void A_production_level_up_keeps_its_question_up_until_the_new_values_are_shown()
    {
        var skill = Store.Find(SkillIds.GatheringMastery)!;
        (skill.skillLevel, skill.skillRequiredSP, Store.PlayerAvailableSP) = (0, 2, 5);
        Open();
        Frames(3);
        // Finishes whatever the opening asked for. A values request made while another is open is
        // dropped, which would swallow the one this test waits for.
        foreach (var call in Server.CallsTo(SkillValues))
            call.Answer(HttpAnswer.Of("""{"SkillsStats":{"retCode":1}}"""));
        Frames(3);
        var lists = Screens.Find<SkillsScreen>()!.lists;
        lists.CurrentSlot = lists.productionSkillsSlotList.Single(cell => cell.SkillItemData == skill);
        Screens.Open<SkillNoticeScreen>(SkillNoticeScreen.Panel);
        // The number of requests before the level-up, skipped below so that Single looks at the
        // new one alone.
        var asked = Server.CallsTo(SkillValues).Count();
        Server.Reply(RaiseProductionSkill, "{'MakeSkillsLevel':{'retCode':1}}");

        // Started without the Run helper, which demands that the steps finish; these have to stop
        // at the unanswered values request.
        CoroutineHandler.RunCoroutine(
            ServerFunction.Skill.YesProductionLevelUpSkill(skill.skillName, 0, $"{skill.skillStatus}", 5)
        );
        Frames(5);

        // The level goes from 0 to 1 and the points from 5 to 5 - 2 = 3 as soon as the level-up is
        // accepted. UNEQUIPPED is a passing state, and becomes PASSIVE once the values are in.
        Assert.Equal((1, 3, SkillStatus.UNEQUIPPED), (skill.skillLevel, Store.PlayerAvailableSP, skill.skillStatus));
        Assert.True(Screens.IsOpen(SkillNoticeScreen.Panel));
        Server
            .CallsTo(SkillValues)
            .Skip(asked)
            .Single()
            .Answer(HttpAnswer.Of("""{"SkillsStats":{"retCode":1,"skillStatus":[{"Skill_SP":3}]}}"""));
        Frames(5);

        Assert.False(Screens.IsOpen(SkillNoticeScreen.Panel));
        // The new cost of 3 comes from the values reply.
        Assert.Equal((SkillStatus.PASSIVE, 3), (skill.skillStatus, skill.skillRequiredSP));
    }

    [Fact]
    public void A_production_level_up_of_a_record_below_the_production_numbers_loads_no_values_again()
    {
        Open();
        Frames(3);
        // Right after the opening the selection is a combat skill, whose number lies below the
        // production range; the next line makes sure of it.
        var skill = Screens.Find<SkillsScreen>()!.Selected;
        Assert.True(skill.skillID < SkillIds.FirstProduction);
        (Store.PlayerAvailableSP, skill.skillRequiredSP, skill.skillLevel) = (5, 2, 1);
        Server.Reply(RaiseProductionSkill, "{'MakeSkillsLevel':{'retCode':1}}");
        Run(ServerFunction.Skill.YesProductionLevelUpSkill(skill.skillName, 1, $"{skill.skillStatus}", 5));

        // The level-up itself counts as usual, from 1 to 2 with 5 - 2 = 3 points left. What is
        // left out is the values request after it.
        Assert.Equal((2, 3), (skill.skillLevel, Store.PlayerAvailableSP));
        Assert.Empty(Server.CallsTo(SkillValues));
    }

    [Fact]
    public void A_passive_counts_once_it_is_granted_and_its_new_level_replaces_the_old()
    {
        Server.Reply(SkillValues, "{'SkillsStats':{'retCode':1,'skillStatus':[{'Skill_Passive_Effect_Value':4}]}}");
        // Loads the passive's value of 4 without granting the skill, so the count that follows has
        // to leave the strength at 0.
        Run(ServerFunction.Skill.Skill_Data(Store.Find(SkillIds.PhysicalTraining)!));
        new GameStatsInfo().UpdateStatsInfo();
        Assert.Equal(0, GameInformation.Strength);

        // Defence before the bonus, as the base for the comparison.
        var bare = GameInformation.Defense;
        // Two levels in a row. Had the second been added to the first, the whole parts would give
        // 2 + 3 = 5; replacing leaves the whole part of 3.2, which is 3.
        foreach (var bonus in (float[])[2.7f, 3.2f])
        {
            Server.Reply(PassiveBonus, $"{{'PassiveStat':{{'retCode':1,'Skill_Passive_Effect_Value':{bonus}}}}}");
            Run(ServerFunction.Skill.Levelup_impenetrable_defense(1));
        }
        Assert.Equal(bare + 3, GameInformation.Defense);
    }

    [Theory]
    [InlineData(1, 0.125f, "112%")]
    [InlineData(2, 0.5f, "50% X 3")]
    public void Damage_reads_alike_for_this_level_and_the_next(int method, float multiplier, string shown)
    {
        var skill = new SkillsItem
        {
            skillLevel = 1,
            skillAttackMethod = method,
            skillAttackCount = 3,
        };
        // The same multiplier goes in for this level and the next, so a difference in the text
        // could come only from the way it is written. Method 1 adds the hundred and drops the
        // half, 0.125 giving 112%; method 2 writes the share and the number of hits.
        skill.currentSkillDamageMultiplier = skill.nextSkillDamageMultiplier = multiplier;

        Assert.All([false, true], next => Assert.Equal(("ATK", shown), SkillFigures.Of(skill, next)[0]));
    }

    [Theory]
    [InlineData("Sprint", 0f, 0f, 3f, 0, "ATK=0% X 0|Cooldown=3s|MP=0")]
    [InlineData("Bash", 0.8f, 1.5f, 0f, 0, "ATK=180%|Cooldown=0s|MP=0")]
    [InlineData("Vitality Boost", 0f, 0f, 0f, 0, "")]
    [InlineData("Berserk", 0f, 0.2f, 0f, 5, "ATK=0% X 0|MP=5")]
    [InlineData("Physical Training", 0f, 0f, 10f, 0, "Cooldown=10s")]
    public void An_active_skill_shows_every_row_and_a_passive_one_only_those_with_a_value(
        string name,
        float damage,
        float nextDamage,
        float cooldown,
        int mana,
        string rows
    )
    {
        // Bash alone gets attack method 1, so its 0.8 reads 180%; its next value of 1.5 must not
        // show, as the present level is asked for. Berserk's present damage is 0, yet its attack
        // row stays, with 0.2 given for the next level.
        var skill = new SkillsItem
        {
            skillName = name,
            skillLevel = 1,
            skillAttackMethod = name == "Bash" ? 1 : 0,
            currentSkillDamageMultiplier = damage,
            nextSkillDamageMultiplier = nextDamage,
            currentSkillCooldown = cooldown,
            currentSkillMPCost = mana,
        };

        Assert.Equal(
            rows,
            string.Join("|", SkillFigures.Of(skill, next: false).Select(row => $"{row.Caption}={row.Value}"))
        );
    }

    [Fact]
    public void The_first_view_adds_the_hundred_to_the_present_damage_only_and_a_picked_card_reads_its_own_way()
    {
        // The first record of the list is the one the window shows before a card is picked.
        var first = Store.AllSkillsSlotList[0].SkillItemData;
        (first.skillLevel, first.skillStatus, first.skillAttackMethod, first.skillAttackCount) = (
            1,
            SkillStatus.UNEQUIPPED,
            2,
            3
        );
        (first.currentSkillDamageMultiplier, first.nextSkillDamageMultiplier, first.skillRequiredSP) = (
            0.5f,
            0.625f,
            2
        );
        Open();
        Frames(3);
        // Before a pick, 0.5 reads 150% with the hundred added while the next 0.625 reads 62.5%
        // without it, and the hits are not shown though the method is 2.
        Assert.Superset(
            new HashSet<string> { "150%", "62.5%", "Lvl. 1(Current)", "Lvl. 2(Next)", "Level Up" },
            Shown()
        );
        Assert.DoesNotContain("50% X 3", Shown());

        // The list holds the present level first and the next one second. The figures equal those
        // set above, so the texts change only because the card was picked.
        Server.Reply(
            SkillValues,
            "{'SkillsStats':{'retCode':1,'skillStatus':[{'Skill_Damage_Multiplier':0.5},"
                + "{'Skill_Damage_Multiplier':0.625,'Skill_SP_Cost':2}]}}"
        );
        Tap(first.skillName);
        Frames(5);
        // A picked card uses the method's own form, 50% X 3 and 62% X 3, and the button now names
        // its cost.
        Assert.Superset(new HashSet<string> { "50% X 3", "62% X 3", "Level Up(SP 2)" }, Shown());

        static HashSet<string> Shown() =>
            [
                .. Screens
                    .Find<SkillsScreen>()!
                    .SkillInfo.Owner.GetAllInChildren<Label>()
                    .Where(label => label.Owner.ActiveInWorld)
                    .Select(label => label.Text),
            ];
    }

    [Fact]
    public void A_combat_skill_still_to_learn_shows_no_level_of_the_skill_picked_before()
    {
        Open();
        Frames(3);
        var pane = Screens.Find<SkillsScreen>()!.SkillInfo;
        var (bash, charge) = (Store.Find(SkillIds.Bash)!, Store.Find(SkillIds.Charge)!);
        (bash.skillLevel, bash.skillStatus) = (3, SkillStatus.UNEQUIPPED);
        (charge.skillLevel, charge.skillStatus) = (0, SkillStatus.AVAILABLE);

        // Draws the pane directly, with no request in between. Bash comes first to leave a level
        // that Charge might fail to replace.
        pane.Show(bash);
        Frames();
        Assert.Contains("Lvl. 3", Shown());
        pane.Show(charge);
        Frames();

        Assert.DoesNotContain("Lvl. 3", Shown());
        // Level 1 is what Charge would reach by learning it, not a level it has.
        Assert.Contains("Lvl. 1", Shown());

        string[] Shown() =>
            [
                .. pane
                    .Owner.GetAllInChildren<Label>()
                    .Where(label => label.Owner.ActiveInWorld)
                    .Select(label => label.Text),
            ];
    }

    // By the record's status, whatever its level: still to learn shows the level it would reach and no next column;
    // learned shows both from level 1 below the highest; a blank record shows none and leaves the level and caption
    // of the skill picked before (Bash, level 3). Columns are their headings, "" for none.
    [Theory]
    [InlineData("LOCKED", 0, "", "Lvl. 1", "Learn Skill(SP 2)")]
    [InlineData("AVAILABLE", 0, "", "Lvl. 1", "Learn Skill(SP 2)")]
    [InlineData("LOCKED", 2, "", "Lvl. 3", "Learn Skill(SP 2)")]
    [InlineData("AVAILABLE", 4, "", "Lvl. 5", "Learn Skill(SP 2)")]
    [InlineData("UNEQUIPPED", 2, "Lvl. 2", "Lvl. 2(Current)|Lvl. 3(Next)", "Level Up(SP 2)")]
    [InlineData("EQUIPPED", 4, "Lvl. 4", "Lvl. 4(Current)|Lvl. 5(Next)", "Level Up(SP 2)")]
    [InlineData("UNEQUIPPED", 0, "Lvl. 0", "Lvl. 0(Current)", "Level Up(SP 2)")]
    [InlineData("PASSIVE", 0, "Lvl. 0", "Lvl. 0(Current)", "Level Up(SP 2)")]
    [InlineData("UNEQUIPPED", 5, "Lvl. 5", "Lvl. 5(Current)", null)]
    [InlineData("EMPTY", 2, "Lvl. 3", "", "Level Up(SP 4)")]
    [InlineData("EMPTY", 0, "Lvl. 3", "", "Level Up(SP 4)")]
    public void A_combat_skills_columns_level_and_confirm_follow_its_status_not_its_level(
        string status,
        int level,
        string levelShown,
        string columns,
        string? confirm
    )
    {
        // Covers the costs of both skills, 2 and 4, so that a missing confirm button is not due to
        // a lack of points.
        Store.PlayerAvailableSP = 9;
        Open();
        Frames(3);
        var pane = Screens.Find<SkillsScreen>()!.SkillInfo;
        var (bash, charge) = (Store.Find(SkillIds.Bash)!, Store.Find(SkillIds.Charge)!);
        (bash.skillLevel, bash.skillStatus, bash.skillRequiredSP) = (3, SkillStatus.UNEQUIPPED, 4);
        (charge.skillStatus, charge.skillLevel, charge.skillRequiredSP) = (Enum.Parse<SkillStatus>(status), level, 2);
        // Both figures have a value, so a column that stays away does so because of the status or
        // level and not for want of something to show.
        charge.currentSkillDamageMultiplier = charge.nextSkillDamageMultiplier = 0.5f;
        // Leaves "Lvl. 3" and "Level Up(SP 4)" behind, which are the texts the EMPTY cases expect
        // to find untouched.
        pane.Show(bash);
        pane.Show(charge);
        Frames();

        var shown = pane.Owner.GetAllInChildren<SkillLevelColumn>().Where(column => column.Owner.ActiveInWorld);
        // The first label of a column is its heading. A hidden confirm button counts as null, as
        // for a skill at its highest level, 5.
        Assert.Equal(
            (levelShown, columns, confirm),
            (
                string.Join("|", pane.Owner.GetAllInChildren<Label>().Where(IsLevel).Select(label => label.Text)),
                string.Join("|", shown.Select(column => column.Owner.GetAllInChildren<Label>()[0].Text)),
                pane.confirmButton.Owner.ActiveInWorld ? pane.confirmButton.Caption.Text : null
            )
        );

        // The level beside the name, outside the columns.
        static bool IsLevel(Label label) =>
            label.Owner.ActiveInWorld
            && !label.Owner.GetInParents<SkillLevelColumn>().Exists()
            && label.Text.StartsWith("Lvl.");
    }

    // Columns: "heading: caption=value", a column only where its value is not 0. The mastery's cost row goes only under
    // its Korean name.
    [Theory]
    [InlineData(108, "LOCKED", 0, 12, 8f, 0f, false, "Lvl. 1: Additional Gold Earnings=8%", "Learn Skill(SP 2)", "")]
    [InlineData(
        108,
        "PASSIVE",
        3,
        12,
        24f,
        32f,
        false,
        "Lvl. 3(Current): Additional Gold Earnings=24%|Lvl. 4(Next): Additional Gold Earnings=32%",
        "Level Up(SP 2)",
        ""
    )]
    [InlineData(108, "PASSIVE", 5, 12, 40f, 0f, false, "Lvl. 5(Current): Additional Gold Earnings=40%", null, "")]
    [InlineData(
        107,
        "LOCKED",
        0,
        12,
        0f,
        100f,
        false,
        "Lvl. 1(Next): Rusty pickaxe, rusty sickle=",
        null,
        "When you dig and collect, the proficiency increases.\n7 / 100"
    )]
    [InlineData(
        107,
        "PASSIVE",
        2,
        9,
        100f,
        200f,
        false,
        "Lvl. 2(Current): =|Lvl. 3(Next): =",
        null,
        "Automatic acquisition when level 10 is achieved|When you dig and collect, the proficiency increases.\n7 / 200"
    )]
    [InlineData(
        107,
        "PASSIVE",
        5,
        30,
        500f,
        500f,
        false,
        "Lvl. 5(Current): Legendary pickaxe, legendary sickle=|Lvl. 6(Next): Automatic acquisition when level 10 is achieved=",
        null,
        "You have reached the mining and picking mastery level."
    )]
    [InlineData(107, "PASSIVE", 5, 30, 500f, 500f, true, null, null, null)]
    public void A_production_skill_shows_its_value_under_its_levels_caption_and_the_mastery_its_proficiency(
        int id,
        string status,
        int level,
        int playerLevel,
        float value,
        float nextValue,
        bool inKorean,
        string? columns,
        string? confirm,
        string? notices
    )
    {
        if (inKorean)
            SpeakKorean();
        // Matters for the mastery's notice: the player of level 9 is told about the automatic
        // acquisition at level 10, while the locked case at level 12 has no such notice.
        GameInformation.PlayerLevel = playerLevel;
        Store.PlayerAvailableSP = 3;
        Open();
        Frames(3);
        // The count of 7 is the progress in the proficiency notice and the next value its goal,
        // which gives "7 / 100" and "7 / 200". At 500 for both values the notice says that the
        // mastery level is reached.
        var skill = Store.Find(id)!;
        (skill.skillStatus, skill.skillLevel, skill.skillRequiredSP) = (Enum.Parse<SkillStatus>(status), level, 2);
        (skill.currentProductionSkillValue, skill.nextProductionSkillValue, skill.nowProductionSkillCount) = (
            value,
            nextValue,
            7
        );
        var pane = Screens.Find<SkillsScreen>()!.SkillInfo;
        pane.Show(skill);
        Frames();

        Assert.Equal(!inKorean, pane.Owner.FindDeep("CostRow")!.ActiveInWorld);
        // Compared by the localized text, as this check runs in both languages.
        Assert.Contains(
            pane.Owner.GetAllInChildren<Label>(),
            label => label.Owner.ActiveInWorld && label.Text == Localization.Get("Passive")
        );
        Assert.Equal((false, false), (pane.equipButton.Owner.ActiveInWorld, pane.unequipButton.Owner.ActiveInWorld));
        // The Korean case is about the cost row, the passive mark and the equip buttons; the
        // expected texts below are English.
        if (inKorean)
            return;
        Assert.Equal(
            columns,
            string.Join("|", pane.Owner.GetAllInChildren<SkillLevelColumn>().Where(Shows).Select(Read))
        );
        Assert.Equal(confirm, pane.confirmButton.Owner.ActiveInWorld ? pane.confirmButton.Caption.Text : null);
        Assert.Equal(
            notices,
            string.Join("|", pane.Owner.GetAllInChildren<Label>().Where(IsNotice).Select(label => label.Text))
        );

        static bool Shows(SkillLevelColumn column) => column.Owner.ActiveInWorld;

        // Reads a column's visible labels in their order as heading, caption and value. An empty
        // value still has to have its label, or the third index would fail.
        static string Read(SkillLevelColumn column)
        {
            var texts = column.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInWorld).ToArray();
            return $"{texts[0].Text}: {texts[1].Text}={texts[2].Text}";
        }

        // Recognises notices by their English openings and leaves out the columns, since a column
        // can carry the "Automatic acquisition" text as its caption.
        static bool IsNotice(Label label) =>
            label.Owner.ActiveInWorld
            && !label.Owner.GetInParents<SkillLevelColumn>().Exists()
            && (
                label.Text.StartsWith("Automatic") || label.Text.StartsWith("When") || label.Text.StartsWith("You have")
            );
    }

    [Fact]
    public void A_production_skill_still_to_be_learned_shows_no_level_of_the_one_picked_before()
    {
        Open();
        Frames(3);
        var (finder, rebate) = (Store.Find(SkillIds.GoldEarnings)!, Store.Find(101)!);
        (finder.skillStatus, finder.skillLevel) = (SkillStatus.PASSIVE, 3);
        var pane = Screens.Find<SkillsScreen>()!.SkillInfo;
        // No frame is run between showing and checking in this test: the level is written, and
        // taken away again, within the call.
        pane.Show(finder);
        Assert.Contains(pane.Owner.GetAllInChildren<Label>(), label => label.Text == "Lvl. 3");

        pane.Show(rebate);
        Assert.DoesNotContain(pane.Owner.GetAllInChildren<Label>(), label => label.Text == "Lvl. 3");
    }

    [Theory]
    [InlineData(SkillIds.HpRecovery, "UNEQUIPPED", false, false)]
    [InlineData(SkillIds.HpRecovery, "EQUIPPED", false, true)]
    [InlineData(SkillIds.Berserk, "UNEQUIPPED", true, false)]
    [InlineData(SkillIds.Sprint, "EQUIPPED", false, false)]
    [InlineData(SkillIds.Bash, "EQUIPPED", false, true)]
    public void A_picked_skill_offers_equip_but_never_to_a_passive_that_changes_the_stats_and_unequip_but_not_to_sprint(
        int id,
        string status,
        bool equip,
        bool unequip
    )
    {
        Open();
        Frames(3);
        // HP Recovery is refused an equip even when free, yet can be taken off once equipped.
        // Berserk shows that being passive is not the reason by itself, and Sprint stays on
        // without an unequip button.
        var skill = Store.Find(id)!;
        (skill.skillLevel, skill.skillStatus) = (1, Enum.Parse<SkillStatus>(status));
        var pane = Screens.Find<SkillsScreen>()!.SkillInfo;
        pane.Show(skill);

        Assert.Equal((equip, unequip), (pane.equipButton.Owner.ActiveInWorld, pane.unequipButton.Owner.ActiveInWorld));
    }

    [Fact]
    public void A_last_hit_shows_whenever_it_adds_damage_even_to_a_single_blow()
    {
        // A single hit with a last-hit share of 0.25 now and 0.5 at the next level; asked for the
        // next level, the row reads 50%.
        var skill = new SkillsItem
        {
            skillLevel = 1,
            skillAttackMethod = 1,
            skillAttackCount = 1,
            currentSkillDamageMultiplier = 0.5f,
            currentSkillLastHitDamageMultiplier = 0.25f,
            nextSkillLastHitDamageMultiplier = 0.5f,
        };

        Assert.Contains(("Last Hit", "50%"), SkillFigures.Of(skill, next: true));
        // Whether the row appears depends on the present level's share. At 0 it goes from the next
        // level's figures too, although their own value is still 0.5.
        skill.currentSkillLastHitDamageMultiplier = 0;
        Assert.DoesNotContain(SkillFigures.Of(skill, next: true), row => row.Item1 == "Last Hit");
    }

    [Fact]
    public void The_older_requests_retry_and_stop_at_what_they_cannot_read()
    {
        // The null makes the first try fail and the request has to repeat. In the second answer
        // 101 gets level 3, the unknown 999 is passed over and 102 gets 1; reading stops at x, so
        // 103 stays at 0.
        Server.Reply(LegacyProductionSkills, null, "101,3_999,1_102,1_x,2_103,4");
        Run(LegacySkillRequests.ProductionSkillData());
        Assert.Equal([3, 1, 0], Store.ProductionSkillsSlotList.Take(3).Select(slot => slot.SkillItemData.skillLevel));

        // After one failed try, "0.08,5" sets the rate to its first part. The second run gets "1",
        // which has no second part, and leaves the rate as it was.
        Server.Reply(LegacyBerserkRate, null, "0.08,5", "1");
        Run(LegacySkillRequests.Levelup_berserk(2));
        Run(LegacySkillRequests.Levelup_berserk(2));
        Assert.Equal(0.08f, Store.Find(SkillIds.Berserk)!.passiveEffectRate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_reads_in_letters_of_16_or_more_its_condition_on_two_lines_at_most(bool inKorean)
    {
        if (inKorean)
            SpeakKorean();
        Open();
        Frames(3);

        var cards = Screens.Find(SkillsScreen.Panel)!.Owner.GetAllInChildren<SkillCell>();
        var shown = cards
            .SelectMany(card => card.Owner.GetAllInChildren<Label>())
            .Where(label => label.Owner.ActiveInWorld && label.Text != "")
            .ToArray();
        // A skill whose short condition must be on its card, which shows that the labels gathered
        // above include the conditions.
        var recovery = Store.Find(SkillIds.HpRecovery)!;
        Assert.Contains(shown, label => label.Text == SkillConditions.Short(recovery));
        // A locked skill's card still counts its level out of the most.
        Assert.Contains(
            cards.Single(card => card.Name == recovery.skillName).Owner.GetAllInChildren<Label>(),
            label => label.Owner.ActiveInWorld && label.Text == $"0/{recovery.skillMaxLevel}"
        );
        Readable(shown);

        // The production skills' long conditions, the longest, take a second line.
        Tap("Production Skills");
        Frames(3);
        // Narrowed to labels that wrap, which are the conditions.
        var production = Screens
            .Find(SkillsScreen.Panel)!
            .Owner.GetAllInChildren<SkillCell>()
            .SelectMany(card => card.Owner.GetAllInChildren<Label>())
            .Where(label => label.Owner.ActiveInWorld && label.Wrap && label.Text != "")
            .ToArray();
        Assert.NotEmpty(production);
        Readable(production);
        // Guards the two-line limit against being met trivially: in English at least one condition
        // has to need its second line.
        if (!inKorean)
            Assert.Contains(production, label => label.LineCount == 2);

        // Only the condition wraps.
        static void Readable(Label[] labels) =>
            Assert.All(
                labels,
                label =>
                    Assert.Equal(
                        (label.Text, true, false, true),
                        (
                            label.Text,
                            label.LineCount <= (label.Wrap ? 2 : 1),
                            label.Overflows,
                            label.ShownFontSize >= 16
                        )
                    )
            );
    }

    [Theory]
    [InlineData(false, 0, "\"{0}\"", false)]
    [InlineData(false, 3, "{0} to Level 4?", false)]
    [InlineData(true, 0, "\"{0}\"", false)]
    [InlineData(true, 3, "\"{0}\" \n업그레이드 레벨 4", true)]
    public void The_question_before_points_are_spent_names_the_level_it_leads_to_in_yellow_only_in_korean(
        bool inKorean,
        int level,
        string line,
        bool isYellow
    )
    {
        if (inKorean)
            SpeakKorean();
        var charge = Store.Find(SkillIds.Charge)!;
        charge.skillLevel = level;
        var notice = Screens.Open<SkillNoticeScreen>(SkillNoticeScreen.Panel)!;
        notice.InitializeSkillNameAndLevelLabel(charge);

        // The skill's localized name goes into the case's pattern. At level 0 the line is the bare
        // name; at level 3 it leads to level 4.
        var text = string.Format(line, Localization.Get(charge.skillName));
        var shown = notice.Owner.GetAllInChildren<Label>().Single(label => label.Text == text);
        // Checks both directions, so the three cases that are not yellow fail if the colour
        // spreads to them.
        Assert.Equal(isYellow, shown.Color == Color.Yellow);
    }

    /// <summary>
    /// Opens the window with the skills marked as current, so the opening sends no load of the
    /// combat skills and the recorded calls belong to what the test does next. A test about that
    /// load has to open the window another way or clear the flag afterwards.
    /// </summary>
    static void Open()
    {
        Store.IsFirstLoadSkillsInventory = true;
        Screens.Show(SkillsScreen.Panel);
    }

    /// <summary>
    /// Runs a request to its end within 30 frames. The final check turns steps that still wait, for
    /// instance on a reply that was not queued, into a failure here and not in a later assertion.
    /// </summary>
    static void Run(IEnumerator steps)
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        Frames(30);
        Assert.True(task.IsFinished);
    }
}
