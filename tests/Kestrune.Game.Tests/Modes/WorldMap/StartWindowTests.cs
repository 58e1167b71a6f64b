/*
 * Drives the world map's start window as a player would and checks what it shows, what it sends
 * and where it leads. A test first writes the static game state and queues the server's answers,
 * then opens the window with Open, acts through its handlers or by Tap, and lets time pass with
 * Seconds or Frames before it asserts. The window draws from that state as it opens, so the order
 * of setting up and opening matters. LeadParty, OwnCompanions and Preview fill the party, the
 * companion bag and the loot lists, and can be called again at an open window to change what lies
 * beneath it.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.WorldMap;

public sealed class StartWindowTests : ServedScreenTest
{
    /// <summary>
    /// Replies queued for this script decide whether a start is accepted, and the calls made to it
    /// are counted as payments.
    /// </summary>
    static readonly Script Payment = Script.Stages.StartStage;

    public StartWindowTests()
    {
        // Stamina of 35 against a cost of 10 leaves enough for a start, so a test that wants a
        // shortage has to set its own figures before Open.
        IsUpgradeEquipmentTutorialDone = true;
        (PlayerStamina, PlayerRequiredStamina) = (35, 10);
        // Summoning and moving companions save the team, so the tests that do so find an accepting
        // answer ready.
        Server.Reply(Script.Saving.SaveCompanionTeam, "{'SavePlayerCompanionStatus':{'retCode':1}}");
    }

    /// <summary>
    /// Read afresh at each use and in the order of the places, so the result follows a team that
    /// has closed up.
    /// </summary>
    static int[] Positions => [.. StageTeam.Places.Select(place => place.PetItemData.petPositionIndex)];

    [Theory]
    [InlineData("{'CharacterUseStamina':{'retCode':-45}}")]
    [InlineData("{'CharacterUseStamina':{'retCode':-1}}")]
    [InlineData("not a reply")]
    public void A_start_that_is_not_accepted_costs_nothing_and_goes_nowhere(string reply)
    {
        // Two refusing codes and a text that is no reply at all must end alike.
        Server.Reply(Payment, reply);
        (ToForest, Multiplayer.IsPaused) = (true, true);
        var window = Open();
        window.StartTask(window.CheckStamina());
        Seconds(3);

        // Both flags were true before the start, so false here means that the refusal cleared
        // them, not that they were never set. The full 35 shows that no stamina was taken ahead of
        // the answer.
        Assert.Equal((35, false, false, ""), (PlayerStamina, ToForest, Multiplayer.IsPaused, SceneLoader.ActiveName));
    }

    [Fact]
    public void Kept_a_start_tapped_again_while_its_story_is_fetched_pays_once()
    {
        // Two accepting answers are queued so that a second payment would be answered just like
        // the first; the count of calls at the end is then what tells them apart.
        Server.Reply(Payment, "{'CharacterUseStamina':{'retCode':1}}", "{'CharacterUseStamina':{'retCode':1}}");
        (StoryGenerator.Area, StoryGenerator.Number, StoryGenerator.Timing, CharacterPlayer) = (1, 1, 0, 0);
        // Area 1, number 1, timing 0 and class job 0 match the generator's and the player's values
        // set just above. Without the match the start would have no story to fetch, and no gap for
        // the second tap to fall into.
        StoryData.StoryPlayings = [new StoryPlaying(1, 1, 0, classJob: 0)];
        PlayerSaveData.playerSaveData.isStoryPlaying = [];
        var window = Open();

        // The stage is paid for, and its story's lines are asked for and not yet answered.
        window.OnStartButtonClick();
        Seconds(1);
        // Proves that the second tap below falls in the gap meant: the story has been asked for,
        // and no answer to it was queued.
        Assert.Single(Server.CallsTo(Script.Stories.StoryLines));
        window.OnStartButtonClick();
        Seconds(1);

        Assert.Single(Server.CallsTo(Payment));
    }

    /// <summary>
    /// The repeats that the stamina allows; the costs in white, both in pure red when stamina and stardust fall short,
    /// and the stardust in red when there is none.
    /// </summary>
    [Theory]
    [InlineData(35, 10, 2000, "Auto Repeat(2)", "(999+)", "white", "white")]
    [InlineData(19, 10, 0, "Auto Repeat", "(0)", "white", "red")]
    [InlineData(5, 0, 7, "Auto Repeat(4)", "(7)", "white", "white")]
    [InlineData(3, 10, 2, "Auto Repeat", "(2)", "red", "red")]
    public void The_window_counts_the_repeats_that_the_stamina_allows(
        int stamina,
        int cost,
        int stardust,
        string repeat,
        string shown,
        string staminaHue,
        string stardustHue
    )
    {
        (PlayerStamina, PlayerRequiredStamina, PlayerStardust) = (stamina, cost, stardust);
        // The state goes in before Open, as the texts and colours are read without any redraw.
        var window = Open();

        // The repeats are the starts that the stamina pays for, less the first: 35 / 10 gives 3,
        // so 2 repeats; 19 / 10 gives 1, so no number. A cost of 0 with 5 stamina gives 4, as a
        // cost of 1 would. Stardust of 2000 is shown as 999+.
        Assert.Equal((repeat, shown), (window.repeatValue.Text, window.stardustValue.Text));
        // With 19 stamina for a cost of 10 the start is affordable, yet a stardust of 0 is red by
        // itself. With 3 and 2 the sum of 5 falls short of 10, so both turn red.
        Assert.Equal((staminaHue, stardustHue), (Hue(window.staminaValue.Color), Hue(window.stardustValue.Color)));
        // The expected text doubles as the rule for the button: it can be pressed just when a
        // number of repeats stands in brackets.
        Assert.Equal(repeat.Contains('('), window.AutoRepeatObject.Interactable);
    }

    [Fact]
    public void The_ready_sub_panel_opens_hidden_and_is_shown_and_put_away_by_its_two_buttons()
    {
        var window = Open();
        // The first reading is taken before any press, so the list holds the panel's state at
        // opening, after Ready and after Close, in that order.
        var seen = new List<bool> { window.startPanel.Active };
        window.OnReadyButtonClick();
        seen.Add(window.startPanel.Active);
        window.OnStartCloseButtonClick();
        seen.Add(window.startPanel.Active);

        Assert.Equal([false, true, false], seen);
    }

    /// <summary>
    /// A name is compared with the text joined so far, not with the name before it. For A,A,B,A the
    /// second A equals the text "A" and is dropped, B makes "A,B", and the last A differs from
    /// "A,B" and stays. In A,B,B the second B differs from "A,B", so it stays too. The empty case
    /// passes an empty array because Split would give one empty name.
    /// </summary>
    [Theory]
    [InlineData("A,A,B,A", "A,B,A")]
    [InlineData("A,B,B", "A,B,B")]
    [InlineData("A,A,A", "A")]
    [InlineData("", "")]
    public void The_monster_list_drops_a_name_only_where_it_repeats_the_whole_list(string names, string shown) =>
        Assert.Equal(shown, MonsterList.Join(names == "" ? [] : names.Split(',')));

    [Theory]
    [InlineData(7, "You do not have enough stamina. Do you wish to use 3 Stamina + 7 Stardustto continue?", false)]
    [InlineData(6, "Insufficient Stamina.", true)]
    public void Missing_stamina_is_offered_for_stardust_or_in_the_mall(int stardust, string shown, bool toMall)
    {
        (PlayerStamina, PlayerRequiredStamina, PlayerStardust) = (3, 10, stardust);
        // The start lacks 10 - 3 = 7 stamina. A stardust of 7 just covers it, and 6 is one short,
        // so the two cases stand on either side of the limit.
        Open().WorldMapStartFunction();
        var offer = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;

        // Only the beginning is compared, so whatever the message says after it is left open.
        Assert.StartsWith(shown, offer.MessageLabel.Text);
        // Exactly one flag may be set, since the same dialog serves both offers and the flags tell
        // them apart.
        Assert.Equal((toMall, !toMall), (offer.IsOpenStamina, offer.IsUseStardustWorldMapStart));
    }

    [Fact]
    public void A_second_start_while_one_is_paid_for_waits_for_its_answer()
    {
        Server.Reply(Payment, "{'CharacterUseStamina':{'retCode':-45}}");
        var window = Open();
        // Both tasks are started before any time passes, so the second meets a payment that has no
        // answer yet.
        window.StartTask(window.CheckStamina());
        window.StartTask(window.CheckStamina());
        Seconds(3);

        Assert.Equal((35, ""), (PlayerStamina, SceneLoader.ActiveName));
    }

    [Fact]
    public void A_leaders_return_to_the_map_ends_the_count_down()
    {
        LeadParty(["Ann"]);
        // The map's own panel is shown first, so that it is what remains once the start window has
        // gone.
        Screens.Show(WorldMapHUDScreen.Panel);
        Open().ReturnToMap();
        // As long as the wait after which the next test finds its payment sent, so a count still
        // running would show itself here.
        Seconds(13);

        Assert.Equal([WorldMapHUDScreen.Panel], Panels);
        // A closed window alone would not prove that the count had stopped; a payment sent after
        // it had closed would.
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Payment));
    }

    /// <param name="joined">
    /// Kept: a party joined at the open window is counted down by its leader, as its start in sight would do nothing,
    /// a party's start being the count. One that empties goes on with the count, to a start alone.
    /// </param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_party_joined_or_emptied_at_the_window_sets_out_at_its_leaders_count(bool joined)
    {
        // A refusal is enough, as the test asks whether the payment was sent and not what came of
        // it.
        Server.Reply(Payment, "{'CharacterUseStamina':{'retCode':-45}}");
        LeadParty(joined ? [] : ["Ann"]);
        var window = Open();
        // The start button is there for a player alone. With a party at the opening the count is
        // already running in its place.
        Assert.Equal(joined, window.StartObject.Active);
        Seconds(3);
        // This changes the static lists alone, so the window has to be told by
        // CheckForPartyMembers, the next call.
        LeadParty(joined ? ["Ann"] : []);
        window.CheckForPartyMembers();
        // Hidden for two reasons: a joined party starts by the count, and in an emptied one the
        // count already under way goes on.
        Assert.False(window.StartObject.Active);

        Seconds(13);
        Assert.Contains(Server.Calls, call => CannedServer.IsTo(call, Payment));
    }

    [Fact]
    public void The_bag_or_the_team_opened_beside_the_window_is_put_away_by_the_back_bar()
    {
        var window = Open();
        window.StartTask(window.ShowInventory());
        // Two frames let the started task bring its panel up before the panels are looked at.
        Frames(2);
        Assert.Contains(InventorySystemScreen.Panel, Panels);
        // The same handler puts away whichever panel stands beside the window, which is why it is
        // tried on the bag and then on the team.
        window.CloseRun();
        Assert.DoesNotContain(InventorySystemScreen.Panel, Panels);

        window.StartTask(window.ShowCompanion());
        Frames(2);
        Assert.Contains(CompanionPVEEquipScreen.Panel, Panels);
        window.CloseRun();
        Assert.DoesNotContain(CompanionPVEEquipScreen.Panel, Panels);
        // The bar itself has to go as well, once nothing is left for it to close.
        Assert.DoesNotContain(BackScreen.Panel, Panels);
    }

    [Fact]
    public void The_team_fills_closes_up_and_moves_through_the_formation()
    {
        OwnCompanions(5);
        // The saved text has three parts joined by plus signs, so an empty team leaves just the
        // two signs.
        Assert.Equal("++", StageTeam.SaveText);
        // The team has four places, so the fifth summon is refused and returns false.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5).Select(StageTeam.Summon).ToArray());
        // The positions given to the first, second, third and fourth companion summoned; position
        // 2 is given twice.
        Assert.Equal([2, 2, 3, 1], Positions);

        StageTeam.Unsummon(2);
        // The parts are the companions' ids, their places counted from zero, and their positions.
        // The places read 0,1,2 and not 0,2,3, which shows that the gap was closed, while the
        // positions stayed with their companions.
        Assert.Equal("1,3,4+0,1,2+2,3,1", StageTeam.SaveText);

        // The fourth place is blank, and stands in front with the third.
        var mover = StageTeam.Places[1].PetItemData;
        // After the gap closed, place 1 holds companion 3 at position 3, so the first move takes
        // it on to 4.
        StageTeam.MoveOn(mover);
        Assert.Equal(4, mover.petPositionIndex);
        StageTeam.MoveOn(mover);
        // From 4, the last position, the move comes round to the front. It lands on 2, which
        // companion 1 also holds, while companion 4 holds 1.
        Assert.Equal(2, mover.petPositionIndex);
    }

    [Fact]
    public void A_companion_of_any_grade_stands_on_the_plain_frame_with_its_stars()
    {
        OwnCompanions(1);
        // The grade is written before the summon and the opening, so the cell is drawn from it in
        // the first place.
        PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData.petGrade = ItemGrade.FIVESTAR;
        StageTeam.Summon(1);
        var cell = Open().provisions.companions[0].cell;

        // The grade shows in the stars alone; a frame chosen by grade would fail here.
        Assert.Equal(ItemArt.PlainFrame, cell.frame.Sprite);
        Assert.Equal(5, cell.stars.stars.Count(star => star.Owner.Active));
    }

    [Theory]
    [InlineData(3, 5, 2, "+3", "Front 2")]
    [InlineData(5, 5, 4, "MAX", "Back 2")]
    [InlineData(0, 0, 3, "MAX", "Back 1")]
    [InlineData(0, 5, 1, "", "Front 1")]
    [InlineData(7, 5, -1, "", "Back 1")]
    [InlineData(0, 5, 5, "", "Back 1")]
    public void A_team_place_shows_the_strengthening_below_the_most_and_leaves_the_button_of_any_other_position_as_it_was(
        int level,
        int most,
        int position,
        string strengthening,
        string caption
    )
    {
        OwnCompanions(1);
        StageTeam.Summon(1);
        var pet = StageTeam.Places[0].PetItemData;
        // Position 3 makes the first drawing read "Back 1". The cases with -1 and 5 expect that
        // same caption afterwards, as Draw has no caption for them and leaves the old one.
        pet.petPositionIndex = 3;
        var slot = Open().provisions.companions[0];
        // The colour is wiped so that white at the end must come from the Draw below, also for a
        // position that has no caption.
        slot.position.Image.Color = Color.Clear;
        (pet.petStrengthenLevel, pet.petMaxStrengthenLevel, pet.petPositionIndex) = (level, most, position);
        slot.Draw();

        // The strengthening is a plus and the level while it lies between 0 and the most, MAX when
        // the two are equal, even at 0 of 0, and blank otherwise: at 0 of 5, and at 7 of 5, which
        // is above the most.
        Assert.Equal((strengthening, caption), (slot.cell.upgrade.Text, slot.position.Caption.Text));
        Assert.NotNull(slot.position.Image.Sprite);
        Assert.Equal(Color.White, slot.position.Image.Color);
    }

    [Fact]
    public void A_place_that_once_read_max_keeps_its_red_for_the_next_companion()
    {
        OwnCompanions(2);
        // The level is left untouched, so a most of 0 equals it and the place reads MAX.
        PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData.petMaxStrengthenLevel = 0;
        (
            PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.petStrengthenLevel,
            PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.petMaxStrengthenLevel
        ) = (3, 5);
        StageTeam.Summon(1);
        var window = Open();
        // The label is held across the change of companion, so both assertions look at the same
        // one.
        var upgrade = window.provisions.companions[0].cell.upgrade;
        Assert.Equal(("MAX", Color.Red), (upgrade.Text, upgrade.Color));

        StageTeam.Unsummon(1);
        StageTeam.Summon(2);
        window.provisions.Redraw();
        // The redraw replaces the text and does not touch the colour, so the red of MAX remains
        // under "+3".
        Assert.Equal(("+3", Color.Red), (upgrade.Text, upgrade.Color));
    }

    [Fact]
    public void A_companion_with_no_position_stays_without_one_when_its_button_is_pressed()
    {
        OwnCompanions(1);
        StageTeam.Summon(1);
        var pet = StageTeam.Places[0].PetItemData;
        // The positions run from 1 to 4. A move that simply counted on would turn -1 into 0, so
        // this value has to be left alone.
        pet.petPositionIndex = -1;
        StageTeam.MoveOn(pet);

        Assert.Equal(-1, pet.petPositionIndex);
    }

    [Fact]
    public void Kept_a_moved_companions_button_reads_its_positions_one_name_in_korean()
    {
        // The language is set before the window opens, so its captions are drawn in Korean.
        SpeakKorean();
        OwnCompanions(3);
        StageTeam.Summon(1);
        StageTeam.Summon(2);
        StageTeam.Summon(3);
        Open();
        // Places count from zero, so this is the third companion. It was summoned to position 3,
        // and the tap moves it to 4, the second place at the back.
        Tap("Position2");

        // Joined from the word "Back" the button would read "뒤로 2", the back buttons' word.
        Assert.Equal("뒤로", Localization.Get("Back"));
        Assert.Equal("후방 2", Screens.Find<WorldMapStartScreen>()!.provisions.companions[2].position.Caption.Text);
    }

    [Fact]
    public void Kept_the_repeat_toggle_shows_a_repeat_that_is_still_on()
    {
        // The flag is set before the opening, so the glow must be drawn from it and not from a
        // press of the toggle.
        isAutoRepeat = true;
        Assert.True(Open().repeatGlow.Active);
    }

    [Fact]
    public void Kept_a_summon_after_a_daily_dungeon_is_drawn_in_the_start_window()
    {
        // The forest type is left as a daily dungeon leaves it, to show that the summon still
        // reaches this window.
        forestType = ForestType.DAILYDUNGEON;
        OwnCompanions(1);
        var window = Open();
        // The first tap opens the side list for that place and the second summons from its row.
        // Nothing here redraws the window, so the summon has to do it.
        Tap("Ally0");
        Tap("RowButton");

        Assert.True(window.provisions.companions[0].position.Owner.Active);
    }

    /// <param name="slot">
    /// Kept: a companion list opened before the bag was loaded is drawn again from the load, not left offering the
    /// bag as it was.
    /// </param>
    [Theory]
    [InlineData("Ally0", "Allies", 1)]
    [InlineData("HpPotionSlot", "Potions", 0)]
    public void Either_list_loads_the_companions_still_to_be_loaded_and_the_companions_list_shows_them(
        string slot,
        string title,
        int rows
    )
    {
        // The helper marks the bag as loaded, so it has to run before the flag is put back to
        // false.
        OwnCompanions(0);
        (PetInventoryDataHandler.Instance.IsFirstLoadPetInventory, Companion_UnlockInventory_Count) = (false, 2);
        Server.Reply(
            Script.Inventory.CompanionBag,
            "{'Companion_Inventory':{'retCode':1,'CompanionInventoryData':[{'CompanionID':5,'Grade':'ONESTAR'}]}}"
        );
        Open();
        Tap(slot);
        var side = Screens.Find<WorldMapInventoryScreen>()!;
        // The side window is already open and is not opened again, so a row seen after this wait
        // came from a redraw on the answer.
        Seconds(2);

        Assert.Contains(Server.Calls, call => CannedServer.IsTo(call, Script.Inventory.CompanionBag));
        // The answer holds one companion, which fills one row under Allies. The potions list asks
        // for the same load but has no row to show for it.
        Assert.Equal((title, rows), (side.headerText.Text, side.rows.Count(row => row.Owner.Active)));
    }

    [Fact]
    public void The_side_window_writes_nothing_of_its_own_under_an_empty_list()
    {
        OwnCompanions(0);
        Open();
        Tap("Ally0");
        var side = Screens.Find<WorldMapInventoryScreen>()!;

        Assert.Equal((false, ""), (side.noMessage.Owner.Active, side.noMessage.Text));
        // Looks through the visible labels of the whole side window, not one known field, so a
        // count written with a slash would be caught wherever it stood.
        Assert.DoesNotContain(
            side.Owner.GetAllInChildren<Label>(),
            label => label.Owner.ActiveInWorld && label.Text.Contains('/')
        );
    }

    [Fact]
    public void The_title_shows_the_areas_name_as_the_map_wrote_it()
    {
        (mapName, StageAvailable) = ("Mountain Path", 17);
        // The name is used as given, not looked up by stage; the title adds only the pair in
        // brackets, 2 - 3 for stage 17.
        Assert.Equal("Mountain Path (2 - 3)", Open().mapName.Text);
    }

    [Fact]
    public void The_side_window_turns_its_pages_when_pulled_past_an_end()
    {
        // A page holds ten rows, so eleven companions make one full page and a second with a
        // single row.
        OwnCompanions(11);
        Open();
        Tap("Ally0");
        var side = Screens.Find<WorldMapInventoryScreen>()!;

        (int Page, int Rows) Wheel(float notches)
        {
            side.list.OnWheel(notches);
            // The pull is given time to settle, since the page is read right after it.
            Seconds(1);
            return (side.counterDown, side.rows.Count(row => row.Owner.Active));
        }

        // The elements are evaluated from left to right, so this is one continuous scroll. Up at
        // the top of page 0 has no page to turn to, one notch down stays within the rows, and nine
        // more pull past the bottom to page 1. Down again finds no further page, and up returns to
        // page 0.
        Assert.Equal(
            [(0, 10), (0, 10), (1, 1), (1, 1), (0, 10)],
            [Wheel(1), Wheel(-1), Wheel(-9), Wheel(-1), Wheel(1)]
        );
    }

    [Fact]
    public void A_potion_change_redraws_the_start_window_and_a_second_of_a_kind_is_refused()
    {
        Consumables_UnlockInventory_Count = 4;
        InventoryDataHandler.Instance.InitializeItemsTab();
        var bag = InventoryDataHandler.Instance.ItemInventorySlot;
        foreach (var id in (int[])[1, 2])
        {
            // The two potions differ in id and slot but share the name and effect, so a refusal of
            // the second can't rest on its id.
            var potion = new Item
            {
                itemID = id,
                itemCount = 7,
                effectType = Item.EffectType.HPREGEN,
            };
            potion.itemName = GameTables.Consumables[0].Name;
            (bag[id].InventorySlotState, bag[id].ItemData) = (InventorySlot.SlotState.FULL, potion);
        }
        var window = Open();
        Tap("HpPotionSlot");
        Tap("RowButton");

        // The window was open before the potion was equipped, so the count can only come from a
        // redraw that the tap set off.
        Assert.Equal("x7", window.provisions.potions[0].cell.count.Text);
        // Equip answers with the text of its refusal, which names the kind and not the single
        // potion.
        Assert.Equal("There is already HP Potion equipped", QuickPotions.Equip(2));
    }

    [Fact]
    public void Kept_a_ticket_listed_beside_the_potions_is_refused_and_its_row_still_offers_to_equip()
    {
        Consumables_UnlockInventory_Count = 4;
        InventoryDataHandler.Instance.InitializeItemsTab();
        var bag = InventoryDataHandler.Instance.ItemInventorySlot;
        // Unlike the potions above, the ticket is given no effect type, yet the list still shows
        // it.
        var ticket = new Item { itemID = 352, itemCount = 2 };
        ticket.itemName = "Daily Dungeon Ticket";
        (bag[0].InventorySlotState, bag[0].ItemData) = (InventorySlot.SlotState.FULL, ticket);
        Open();
        Tap("HpPotionSlot");
        // The row is held before the tap, so its entry can be checked again after the refusal.
        var row = Screens.Find<WorldMapInventoryScreen>()!.rows[0];
        Assert.True(row.Owner.Active);

        Tap("RowButton");

        // The expected text is looked up by its key, so the test holds in whichever language is
        // set.
        Assert.Equal(
            Localization.Get("cant_equippable_on_slot_text"),
            Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text
        );
        // A refusal must leave no half-done change: both potion slots and the ticket's own status
        // are looked at.
        var slots = EquipmentDataHandlerVer2.Instance;
        Assert.Equal(
            (PotionSlot.SlotStatus.EMPTY, PotionSlot.SlotStatus.EMPTY, Item.ItemStatus.EMPTY),
            (slots.PotionSlotOne.PotionSlotStatus, slots.PotionSlotTwo.PotionSlotStatus, ticket.itemStatus)
        );
        Assert.False(row.Entry!.IsTakenAlong);
    }

    [Fact]
    public void The_loot_strip_stays_within_a_list_that_has_shrunk()
    {
        Preview(6);
        var loot = Open().loot;
        loot.OnRightArrowButtonClick();
        // Two steps to the right reach the end of six entries, so the right arrow goes and the
        // left one stays.
        loot.OnRightArrowButtonClick();
        Assert.Equal((true, false), (loot.leftArrow.Active, loot.rightArrow.Active));

        // The lists shrink beneath the open window while the strip still stands two steps in,
        // which is beyond what two entries allow. The next press has to bring it back within them.
        Preview(2);
        loot.OnLeftArrowButtonClick();
        Assert.Equal((2, false), (loot.cells.Count(cell => cell.Owner.Active), loot.leftArrow.Active));
    }

    /// <summary>
    /// A loot cell's stars are its grade's: none for a grade of none, all six at most; only gear and companions have
    /// them.
    /// </summary>
    [Theory]
    [InlineData("1", "0", 0)]
    [InlineData("1", "3", 3)]
    [InlineData("3", "6", 6)]
    [InlineData("2", "9", 6)]
    [InlineData("5", "4", 0)]
    public void A_loot_cell_shows_as_many_stars_as_its_grade(string kind, string grade, int stars)
    {
        // Preview writes 6 into all the columns, so the kind and grade of the case must follow it,
        // and must be in place before Open draws the cell.
        Preview(1);
        (InitializeData.Instance.ItemRewardCount[0], InitializeData.Instance.StarValue[0]) = (kind, grade);

        var cell = Open().loot.cells[0];

        Assert.Equal(stars, cell.stars.stars.Count(star => star.Owner.Active));
    }

    [Fact]
    public void The_loot_carousel_brings_the_far_cell_round()
    {
        // The cells stand 120 apart, from 0 to 600.
        var row = new SceneObject(
            "Row",
            [.. Enumerable.Range(0, 6).Select(i => new SceneObject($"{i}") { LocalPosition = new(i * 120, 0, 0) })]
        );
        var cell = row[2].Add<WorldMapStartLootCollider>();

        // The name of the collider that was struck gives the direction. The right one takes the
        // first cell to the end, at 600 + 120 = 720.
        cell.OnContactEnter(new SceneObject("rightCollider1").Add<BoxCollider>());
        Assert.Equal(("0", 720), (row[5].Name, row[5].LocalPosition.X));
        // The left one takes the last cell to the front: the first is now at 120, so it lands at
        // 120 - 120 = 0 and the row is as it began.
        cell.OnContactEnter(new SceneObject("leftCollider2").Add<BoxCollider>());
        Assert.Equal(("0", 0), (row[0].Name, row[0].LocalPosition.X));
    }

    [Fact]
    public void The_count_down_closes_itself_when_its_animation_ends()
    {
        var counter = Screens.Open<StartAnimationScreen>(StartAnimationScreen.Panel)!.start;
        // Stops a tenth of a second short of the end; the next wait passes the end by as much, so
        // the moment of closing is pinned from both sides.
        Seconds(counter.Duration(StartAnimationScreen.BATTLE_START_COUNTDOWN) - 0.1f);
        Assert.Single(Panels);
        Seconds(0.2f);
        Assert.Empty(Panels);
    }

    [Fact]
    public void A_party_member_is_marked_away_unless_the_lists_put_him_at_this_stage()
    {
        (PartyID, ePartyMaster, StageAvailable) = ("Party", E_PARTYMASTER.E_NORMAL, 20);
        (partyMembersName, partyMembersGender, partyMembersLevel) = (
            ["Bo", "Ann", "Cy"],
            ["0", "1", "0"],
            ["3", "4", "5"]
        );
        // The entries run parallel to the names. Bo's 20 is the stage set above, so he is here,
        // while -1 and 21 both differ from it and count as away.
        partyWorldMapMembersCurrentStage = ["20", "-1", "21"];
        var slots = Open().PartyContainer;

        Assert.Equal([false, true, true], slots.awayMarks.Take(3).Select(mark => mark.Owner.Active));
        Assert.Equal("Lvl. 4", slots.levels[1].Text);
    }

    /// <summary>
    /// The chaos gate's window: its title and description in the game's language, the description in Korean as the
    /// window writes it and in English by the language file, where written as it stood English showed Hangul.
    /// </summary>
    [Theory]
    [InlineData(false, "Chaos Gate", "The gate of chaos")]
    [InlineData(true, "카오스 게이트", "혼돈의 문")]
    public void The_chaos_gates_title_and_description_read_in_the_games_language(
        bool isKorean,
        string title,
        string shown
    )
    {
        if (isKorean)
            SpeakKorean();
        // The gate is chosen by this constant in the place of a stage number.
        StageAvailable = WorldMapStartScreen.CHAOSGATE;

        var window = Open();
        // The description is read only after this call, which the test makes itself.
        window.InitializePossibleLootDatav2();

        Assert.Equal((title, shown), (window.mapName.Text, window.Description.Text));
    }

    [Theory]
    [InlineData("0", "Player is already in a party")]
    [InlineData("0+1", null)]
    [InlineData("rb", null)]
    public void A_friend_invited_from_the_side_window_is_said_to_be_in_a_party_only_at_the_whole_answer(
        string reply,
        string? message
    )
    {
        // Only the exact answer "0" means that the friend is in a party. "0+1" begins alike and
        // must not be taken for it.
        Server.Reply(Script.Parties.InviteCharacter, reply);
        Open();
        Tap("HpPotionSlot");
        // The tap above serves just to open the side window; its first row is then overwritten
        // with a friend, so no friends list has to be loaded.
        Screens.Find<WorldMapInventoryScreen>()!.rows[0].Show(SideEntry.Friend(7, "Bo", "9", "1"));
        Tap("RowButton");
        Seconds(1);

        // Single also proves that one tap sent one invitation. The 7 and the 1 are the first and
        // the last value given to the friend's entry.
        Assert.EndsWith("idnum_inv=7&chargen_inv=1", $"{Server.CallsTo(Script.Parties.InviteCharacter).Single().Form}");
        // Where no message is due, no error dialog exists, and the chain gives null to match the
        // expected null.
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text);
    }

    /// <summary>A piece of gear in the loot names the level it needs with the game's word for a level.</summary>
    [Theory]
    [InlineData(false, "Lvl.20")]
    [InlineData(true, "Lv.20")]
    public void A_loot_pieces_level_reads_in_the_games_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        // The first entry is overwritten after this, since Preview would reset it.
        Preview(1);
        var preview = InitializeData.Instance;
        (preview.ItemLootName[0], preview.ItemRewardCount[0], preview.ItemReqLevel[0]) = (
            "Iron Sword",
            $"{(int)DropKind.Weapon}",
            "20"
        );
        StageAvailable = 1;

        var window = Open();
        window.loot.Draw();

        // For a piece of gear the cell's count label carries the required level.
        Assert.Equal(shown, window.loot.cells[0].count.Text);
    }

    /// <summary>
    /// Opens the window on the state as it stands, so a test's setting up comes before this call.
    /// </summary>
    static WorldMapStartScreen Open() => Screens.Open<WorldMapStartScreen>(WorldMapStartScreen.Panel)!;

    /// <summary>
    /// Replaces the three parallel lists together, so that one index means the same member in each.
    /// An empty list also takes the lead away, which is how a party is dissolved. An open window
    /// learns nothing of it until CheckForPartyMembers is called.
    /// </summary>
    static void LeadParty(List<string> members)
    {
        (partyMembersName, partyMembersGender, partyMembersLevel) = (
            members,
            [.. members.Select(_ => "1")],
            [.. members.Select(_ => "9")]
        );
        ePartyMaster = members.Count > 0 ? E_PARTYMASTER.E_MASTER : E_PARTYMASTER.E_NONE;
    }

    /// <summary>
    /// Replaces the bag and marks it as loaded, so 0 gives a bag that is known to be empty and not
    /// one still to be fetched. Ids count from 1 and slots from 0: companion 3 lies in slot 2.
    /// </summary>
    static void OwnCompanions(int count)
    {
        var bag = PetInventoryDataHandler.Instance;
        (bag.PetInventorySlotList, bag.IsFirstLoadPetInventory) = ([], true);
        for (var id = 1; id <= count; id++)
        {
            var slot = new PetInventorySlot { SlotIndex = id - 1, PetSlotState = PetInventorySlot.SlotState.FULL };
            slot.InitializePetItemData(new PetItem { itemID = id, petName = "Mia" });
            bag.PetInventorySlotList.Add(slot);
        }
    }

    /// <summary>
    /// Starts from emptied lists, so a second call with a smaller number shrinks the preview. The
    /// columns are filled to the same length as the names because an entry is read across them by
    /// one index.
    /// </summary>
    static void Preview(int entries)
    {
        var preview = InitializeData.Instance;
        preview.ResetLoot();
        preview.ItemLootName.AddRange(Enumerable.Repeat("Gold", entries));
        foreach (var column in (List<string>[])[preview.StarValue, preview.ItemRewardCount, preview.ItemReqLevel])
            column.AddRange(Enumerable.Repeat("6", entries));
    }
}
