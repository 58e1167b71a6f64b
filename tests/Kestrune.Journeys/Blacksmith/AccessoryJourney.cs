/*
 * Drives the blacksmith's accessory pages, from refining ore and fabrication to upgrades,
 * evolution and new options, and checks prices, materials and the player's totals. Each test
 * starts a veteran with a fixed seed, walks to the counter, waits for a page and taps its way
 * through it, reading pairs such as "250 / 100" as what is held against what is needed. Slots are
 * named by their place in the list, so the same piece can have another number once something is
 * worn, fed or made. Gold and totals are read just before the step that should move them. Many
 * tests end with Reentered, whose returned client must replace the old one before anything more is
 * read.
 */
using static Kestrune.Journeys.Blacksmith.Smithy;

namespace Kestrune.Journeys.Blacksmith;

public sealed class AccessoryJourney : Journey
{
    /// <summary>
    /// The smith's first panel. The paths wait for it before they tap a page's button.
    /// </summary>
    const string Hub = "BlacksmithPanel";

    // From the town to the material processing, on a veteran's 250 iron ore.
    static readonly string[] Processing =
    [
        .. Counter,
        $"until panel {Hub}",
        "tap Accessory",
        "tap Material Processing",
        "until 2 text 250 / 100",
    ];

    // From the town to the accessory upgrade.
    static readonly string[] Upgrading =
    [
        .. Counter,
        $"until panel {Hub}",
        "tap Accessory",
        "tap Upgrade",
        "until 2 control UpgradeButton",
    ];

    /// <summary>
    /// One refining takes 100 ore, so a count of n asks for n times 100. With 250 held, a count of
    /// 2 can be paid for and a count of 3 cannot.
    /// </summary>
    [Fact]
    public void Ores_refine_a_hundred_to_one_within_the_counts_bounds_and_too_few_are_refused()
    {
        var player = Start("veteran", "--seed 1");
        player.Do(Processing);

        // The count stops at 1 and at 10.
        player.Do("tap CountButton", "until panel MultyProductionCountPopup", "tap MinusButton");
        // The count starts at 1, and a tap on minus leaves it there, so the need is still 100.
        Assert.Contains("250 / 100", player.Look().Texts);
        // Nine taps lead from 1 to 10. The other three press against the upper bound, and the need
        // must stay at 1,000.
        for (var i = 0; i < 12; i++)
            player.Do("tap AddButton");
        Assert.Contains("250 / 1000", player.Look().Texts);
        // Seven down from 10 gives 3, a need of 300 against 250 held: the smallest count that must
        // be refused.
        for (var i = 0; i < 7; i++)
            player.Do("tap MinusButton");
        player.Do("tap YesButton", "until gone MultyProductionCountPopup", "until 1 text 250 / 300");
        // The count window accepts a count that cannot be paid for. It is the make button that
        // refuses, before any question is asked.
        player.Do("tap MakeButton", "until 1 text Insufficient material.", "tap OK", "until gone DynamicErrorPanel");

        // The window opens on the count last confirmed, so a single minus leads from 3 to 2.
        player.Do("tap CountButton", "tap MinusButton", "tap YesButton", "until 1 text 250 / 200");
        player.Do("tap MakeButton", "until 1 text Do you want to create 0 times?", "tap Yes");
        // Two refinings take 200 of the 250 ore. The count stays at 2, hence 50 held against 200
        // needed.
        player.Do("until 5 text Material processing succeeded.", "until 3 text 50 / 200", "audit");
        // Mithril has a stock of its own, still at 250, while the count of 2 is kept across the
        // change of ore.
        player.Do("tap NoticeOkButton", "tap Mithril", "until 1 text 250 / 200", "audit");

        player = Reentered(player);
    }

    /// <summary>
    /// A back while the ores refine waits for the run: the notice comes and the ores are counted anew, and the way back
    /// then opens the processing again on what the server holds.
    /// </summary>
    [Fact]
    public void A_back_while_the_ores_refine_waits_and_the_processing_counts_what_is_left()
    {
        var player = Start("veteran", "--seed 1");
        player.Do(Processing);
        player.Do("tap MakeButton", "until 1 text Do you want to create 0 times?", "tap Yes");
        // The effect's background shows that the run is under way. A back tapped before it came
        // would simply leave the page and test nothing.
        player.Do("until 3 control EffectBackground", "tap BackButton");
        // One refining at a count of 1: 250 less 100 leaves 150.
        player.Do("until 5 text Material processing succeeded.", "until 3 text 150 / 100", "tap NoticeOkButton");
        // This second back does leave the page. Opening it again builds the figure anew, and it
        // must still read 150.
        player.Do("tap BackButton", "until gone BlacksmithMateriaProcessing", "tap Material Processing");
        player.Do("until 3 text 150 / 100", "audit");
    }

    /// <summary>
    /// Three pieces meet three answers: one below its maximum is refused as it is chosen, a full
    /// legendary only at the button, and a full rare goes through.
    /// </summary>
    [Fact]
    public void A_full_accessory_evolves_a_grade_and_one_below_its_maximum_is_refused()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Counter, $"until panel {Hub}", "tap Accessory", "tap Evolution", "until 2 text Evolution"]);
        // The refusal comes from the tap on the slot itself, so the evolution button is not needed
        // here.
        player.Do("wait 1", "tap Slot3", "until 1 text Upgrade is not Max.", "tap OK", "until gone DynamicErrorPanel");

        // A full legendary is taken, and goes no further.
        player.Do(
            "tap Slot16",
            "wait 0.5",
            "tap EvolutionButton",
            "until 1 text Legendary ornaments can not be upgraded."
        );
        player.Do("tap OK", "until gone DynamicErrorPanel", "tap Slot4", "until 1 text 50,000");
        Assert.Contains("max", player.Look().Texts);
        Assert.Contains("Rare", player.Look().Texts);
        // Read after the two refusals and before the one evolution that is paid for, so the
        // difference is that price alone.
        var gold = player.Get<int>("GameInformation.PlayerGold");
        player.Do("tap EvolutionButton", "until 1 text Do you want to evolve the Iron Ring item?", "tap Yes");
        player.Do("until 5 control NoticeOkButton", "wait 1", "audit");
        // Only the middle of the notice is matched, since the words around it are not what is
        // tested here.
        Assert.Contains(player.Look().Texts, text => text.Contains("has been promoted to grade"));
        Assert.Equal(gold - 50_000, player.Get<int>("GameInformation.PlayerGold"));
        // The evolved piece has left the cell, so a second tap on the button asks for equipment
        // and does not evolve it again.
        player.Do("tap NoticeOkButton", "tap EvolutionButton", "until 1 text Register equipment.", "tap OK");

        player = Reentered(player);
    }

    [Fact]
    public void A_third_evolution_in_one_month_is_refused()
    {
        var player = Start("veteran", "--seed 1");
        // Pieces are added before the page is opened, because three that are ready to evolve are
        // needed: the third must fail for the month's limit and not for its own level.
        player.Do("jewel 1 5 Iron Ring", "jewel 1 5 Iron Necklace");
        player.Do([.. Counter, $"until panel {Hub}", "tap Accessory", "tap Evolution", "until 2 text Evolution"]);
        var gold = player.Get<int>("GameInformation.PlayerGold");
        player.Do("wait 1");
        // Two evolutions that go through. Each notice is closed before the next slot is tapped, as
        // it would otherwise lie over the bag.
        foreach (var slot in (string[])["Slot4", "Slot6"])
        {
            player.Do($"tap {slot}", "until 1 text 50,000", "tap EvolutionButton", "tap Yes");
            player.Do("until 5 control NoticeOkButton", "wait 1", "tap NoticeOkButton");
        }
        // The third piece still gets its price and its question. The limit is told only after the
        // Yes, in answer to the attempt.
        player.Do("tap Slot10", "until 1 text 50,000", "tap EvolutionButton", "tap Yes");
        player.Do("until 1 text You have already used all of the upgrades.", "tap OK", "until gone DynamicErrorPanel");
        // Two evolutions at 50,000 each; the refused third one took nothing.
        Assert.Equal(gold - 100_000, player.Get<int>("GameInformation.PlayerGold"));
        player.Do("audit");

        player = Reentered(player);
    }

    /// <summary>
    /// The necklace is put on in the bag first, and only then given options at the smith, so any
    /// movement of the totals comes from a worn piece.
    /// </summary>
    [Fact]
    public void A_worn_necklaces_new_options_move_the_players_totals_at_once()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Arrival, "tap Inventory", "wait 1", "tap Accessory", "wait 0.5"]);
        player.Do("tap Slot6", "until 1 control Equip", "tap Equip", "wait 1", "key Escape");
        player.Do("until gone InventorySystemPanel", "walk 25", "tap Blacksmith SkeletonData", $"until panel {Hub}");
        // Taken with the necklace already on. Read any earlier, the wearing itself would move the
        // totals and hide a giving that did not.
        var before = Totals(player);

        // The worn necklace comes first; its scroll is the amulet's.
        player.Do("tap Accessory", "tap Add Options", "until 2 control EnrollButton", "wait 1", "tap Slot1");
        // The scroll count falling from 200 to 199 is the sign that the giving has been answered,
        // and the totals are read after it.
        player.Do("until 1 text 44,000", "tap EnrollButton", "until 5 text 199 / 1", "wait 1", "audit");
        var given = Totals(player);
        // Which options come is a roll, so it is enough that one of the totals has moved.
        Assert.NotEqual(before, given);

        // What the load builds from the stored necklace is what the giving already showed.
        player = Reentered(player);
        Assert.Equal(given, Totals(player));
    }

    /// <summary>
    /// Both readings follow this one order, so they are compared entry by entry. An option that
    /// feeds a total not named here would go unseen.
    /// </summary>
    static readonly string[] OptionTotals =
    [
        "AccessoryATK",
        "AccessoryDefenseBonus",
        "HpBonus",
        "MpBonus",
        "CriticalRateBonus",
        "CriticalDamageBonus",
        "SkillDamageBonus",
        "HitRate",
        "StunBonus",
        "FreezeBonus",
        "PoisonBonus",
        "Dodge",
        "ReturnDamage",
        "GoldDropBonus",
        "ExpBonus",
    ];

    /// <summary>
    /// Rounded to four places, because sums of floats reached by different steps, by adding at once
    /// or by building anew on load, can differ in their last digits.
    /// </summary>
    static float[] Totals(Client player) =>
        [.. OptionTotals.Select(name => MathF.Round(player.Get<float>($"GameInformation.{name}"), 4))];

    [Fact]
    public void A_unique_accessory_is_given_new_options_for_its_scroll_and_the_next_giving_costs_more()
    {
        var player = Start("veteran", "--seed 1");
        // Set before the page is opened, so that the necklace further down meets an empty stock
        // while the other piece's scroll is still at 200.
        player.Do("hold 0 AmuletOptionScroll");
        player.Do([
            .. Counter,
            $"until panel {Hub}",
            "tap Accessory",
            "tap Add Options",
            "until 2 control EnrollButton",
        ]);
        // A piece of too low a grade is refused as it is chosen, before any price is shown.
        player.Do("wait 1", "tap Slot3", "until 1 text Option grant is only possible with unique rank or higher.");
        player.Do("tap OK", "until gone DynamicErrorPanel", "tap Slot2", "until 1 text 44,000");
        Assert.Contains("200 / 1", player.Look().Texts);

        // The giving leaves its own price on the page; choosing the piece again shows the next one's.
        player.Do("tap EnrollButton", "until 5 text 199 / 1", "wait 1", "audit");
        Assert.Contains("44,000", player.Look().Texts);
        // Each option given shows as a line with "UP." in it, and one giving yields three.
        Assert.Equal(3, player.Look().Texts.Count(text => text.Contains("UP.")));
        // The first tap takes the piece out and the second puts it back. Only then is the price
        // worked out again, at twice the 44,000 just paid.
        player.Do("tap Slot2", "wait 1", "tap Slot2", "until 1 text 88,000", "wait 1");

        // The necklace's scroll is gone.
        player.Do("tap Slot6", "until 1 text 0 / 1", "tap EnrollButton");
        player.Do("until 1 text No option conversion scrolling found for the machine.", "tap OK");

        player = Reentered(player);
    }

    /// <summary>
    /// Checks the recipe window from both of its doors: from the daily dungeon, where the count is
    /// bounded by what is held, and from the fusion page, where it must open on the stone's own
    /// recipe.
    /// </summary>
    [Fact]
    public void A_recipe_is_made_within_what_the_bag_allows_and_the_fusions_craft_button_opens_its_stones_recipe()
    {
        var player = Start("veteran", "--seed 1");
        // Eight sand at four a run allow just two runs, and having no fusion stone leaves the
        // fusion below short of one.
        player.Do(["hold 8 Unrefined Sand", "hold 0 Reinforced Fusion Stone", .. Arrival]);
        player.Do("tap Dungeon", "until panel DungeonSelectPanel", "wait 0.5", "tap DailyDungeonButton");
        player.Do("until panel DailyDungeonStartPanel", "wait 0.5", "tap MaterialProcessingButton", "until 2 text 8/4");

        // The first plus asks for all eight. The second would need twelve, so it is refused and
        // the count stays at 2.
        player.Do("tap PlusButton", "until 1 text 8/8", "tap PlusButton");
        player.Do("until 1 text Maximum quantity that can be processed.", "tap OK", "tap ProcessButton", "wait 0.5");
        // Single hands back the one match and fails on none or on several, so the question is also
        // shown to stand there once.
        var question = Assert.Single(player.Look().Texts, text => text.Contains("[Greater Sand]"));
        Assert.Contains("Do you want to create 2 times?", question);
        // Two runs use up the eight sand, and the need falls back to that of one run: 0 held
        // against 4.
        player.Do("tap Yes", "until 3 control ResultOkButton", "until 1 text 0/4", "audit");
        // The result tells the runs made, as the count reads, and the product's cell counts none of what one run makes.
        Assert.Equal("2", player.Get<string>("MaterialProcessingScreen.resultCountText.Text"));
        Assert.Contains("0/1", player.Look().Texts);
        player.Do("tap ResultOkButton", "tap CloseButton", "until gone MaterialProcessingPanel");

        player = Restart(player);
        player.Do("enter", "wait 1", "walk 25", "tap Blacksmith SkeletonData", $"until panel {Hub}");
        player.Do("tap Weapon / Equipment", "tap Fusion", "wait 0.5", "tap Slot7");
        player.Do(
            "wait 1",
            "tap LevelUpTokenRequirementPlace",
            "wait 0.5",
            "tap Craft",
            "until 2 panel MaterialProcessingPanel"
        );
        // The figures are those of another recipe, 200 held against 4, and not the sand's, which
        // was used up above.
        Assert.Contains("200/4", player.Look().Texts);
        player.Do("audit");
    }

    /// <summary>
    /// The bag is full before the smith is reached. The page still shows its figures and asks its
    /// question, and the refusal comes only after the Yes.
    /// </summary>
    [Fact]
    public void A_full_accessory_bag_refuses_a_fabrication_and_keeps_the_materials_and_gold()
    {
        var player = Start("veteran", "--seed 1");
        player.Do("fill accessory");
        player.Do([.. Counter, $"until panel {Hub}", "tap Accessory", "tap Fabrication", "until 2 text 250/10"]);
        var gold = player.Get<int>("GameInformation.PlayerGold");
        player.Do("tap MakeAccessoryButton", "until 1 text Do you want to create 1 times?", "tap Yes");
        player.Do("until 1 text There is no room in your accessory bag.", "tap OK", "until gone DynamicErrorPanel");
        // A refused making must leave no trace: the gold and the 250 materials are as before, and
        // no cards are laid out to be turned.
        Assert.Equal(gold, player.Get<int>("GameInformation.PlayerGold"));
        Assert.Contains("250/10", player.Look().Texts);
        Assert.DoesNotContain("OpenAllButton", player.Look().Controls);
        player.Do("audit");
    }

    [Fact]
    public void Accessories_are_made_by_rank_and_count_and_their_cards_turn_one_by_one_or_all_at_once()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Counter, $"until panel {Hub}", "tap Accessory", "tap Fabrication", "until 2 text 250/10"]);
        // Three of the first rank at 3,000 each, with three levels of the smith's discount.
        player.Do("tap TimesButton", "tap AddButton", "tap AddButton", "tap CountOkButton", "until 1 text 250/30");
        // Three at 3,000 make 9,000, and the discount's three levels take off 12 in the hundred:
        // 9,000 less 1,080 is 7,920.
        Assert.Contains("7,920", player.Look().Texts);
        var gold = player.Get<int>("GameInformation.PlayerGold");
        player.Do("tap MakeAccessoryButton", "until 1 text Do you want to create 3 times?", "tap Yes");
        // One card is turned by hand first, so that the button has only the rest to turn. Its
        // label then changes to OK.
        player.Do("until 3 control Card1", "wait 3.5", "tap Card1", "wait 2", "tap OpenAllButton", "until 3 text OK");
        Assert.Equal(gold - 7_920, player.Get<int>("GameInformation.PlayerGold"));
        // Thirty of the 250 are spent, and the count stays at 3, so the need still reads 30.
        Assert.Contains("220/30", player.Look().Texts);
        // The same button, now reading OK, closes the cards.
        player.Do("tap OpenAllButton", "until gone OpenAllButton", "wait 1", "audit");

        player = Reentered(player);
    }

    /// <summary>
    /// The price and the level shown before the upgrade are noted first, and the gold, the level
    /// and the bag must agree with them afterwards.
    /// </summary>
    [Fact]
    public void Accessories_fed_into_another_raise_its_level_as_predicted_and_leave_the_bag()
    {
        var player = Start("veteran", "--seed 1");
        player.Do(Upgrading);
        player.Do("wait 1", "tap Slot1", "until 1 text The Legend grade accessory can only be upgraded to Ultimate.");
        // Slot3 is taken as the piece to raise, and with nothing fed to it the button refuses.
        player.Do("tap OK", "until gone DynamicErrorPanel", "tap Slot3", "tap UpgradeButton");
        player.Do("until 1 text I don't have any ingredients.", "tap OK", "until gone DynamicErrorPanel");

        // The enhanced rare asks first; then the enrolment adds the four plain normals and the three plain rares.
        player.Do("tap Slot7", "until 1 text Enhanced ornaments. Would you like to use it as a material?", "tap Yes");
        player.Do("tap EnrollmentButton", "until 1 text 20%");
        Assert.Contains("+3", player.Look().Texts);
        Assert.Contains("14,080", player.Look().Texts);
        var gold = player.Get<int>("GameInformation.PlayerGold");
        player.Do(
            "tap UpgradeButton",
            "until 1 text Enhanced accessory are used as materials. Do you want to continue?"
        );
        // Eight pieces were fed: the enhanced one, four normals and three rares. That leaves 9 of
        // the bag's 17.
        player.Do("tap Yes", "until 3 text 9/32", "wait 1", "audit");
        Assert.Equal(gold - 14_080, player.Get<int>("GameInformation.PlayerGold"));
        Assert.Contains("+3", player.Look().Texts);
        // The fed pieces are gone from the cells, so another tap must not reach the question, or
        // the same feeding could be paid for twice.
        player.Do("tap UpgradeButton", "wait 0.5");
        Assert.DoesNotContain("DynamicYesNoConfirmationPanel", player.Look().Panels);

        player = Reentered(player);
    }

    /// <summary>
    /// The seed fixes the order of the rolls: a success, then a miss, then a break. Another seed,
    /// or an attempt put in between, would change which message each step must wait for.
    /// </summary>
    [Fact]
    public void An_ultimate_attempt_holds_misses_or_breaks_as_the_server_rolls_and_spends_a_charm_each_time()
    {
        var player = Start("veteran", "--seed 2");
        player.Do(Upgrading);
        // A legendary at +20 goes no further.
        player.Do(
            "wait 1",
            "tap Ultimate Upgrade",
            "tap Slot16",
            "until 1 text The enhancement is MAX and cannot be made any further."
        );
        player.Do("tap OK", "until gone DynamicErrorPanel");
        // The chance shown belongs to the level the piece has now: 60% here, and 50% once it has
        // reached +1.
        player.Do("tap Slot9", "until 1 text 60%");
        Assert.Contains("18%", player.Look().Texts);
        Assert.Contains("200 / 1", player.Look().Texts);

        player.Do("tap UpgradeButton", "until 5 text The ultimate upgrade was successful.");
        Assert.Contains("+ 1", player.Look().Texts);
        // The success window is closed by a tap on itself, and the page beneath must then show the
        // next level's chance.
        player.Do("tap UpgradeSuccessWindow", "until gone BlacksmithUpgradeSuccessPanel", "until 1 text 50%");
        Assert.Contains("199 / 1", player.Look().Texts);
        player.Do("audit");

        // From +10 a shielded miss spends nothing, as the screen shows; without a shield the piece breaks, and stays
        // on the screen until the bag is loaded again on the way out.
        player.Do("tap Slot1", "until 1 text 8%", "tap ShieldSlot");
        player.Do(
            "until 1 text If the Upgrade value is less than +5, the shield has no effect. Do you want to use it?"
        );
        // The shield's mark is awaited before the attempt, because the attempt goes with the
        // shield as it stands when the button is tapped.
        player.Do("tap Yes", "until 1 text USE.", "tap UpgradeButton", "until 5 text Ultimate upgrade failed.");
        player.Do("tap OK", "until gone DynamicErrorPanel", "audit");
        Assert.Contains("199 / 1", player.Look().Texts);
        Assert.Contains("8%", player.Look().Texts);
        // A second tap takes the shield out again and asks nothing. The warning comes from the
        // upgrade button instead.
        player.Do("tap ShieldSlot", "until 1 text NOUSE.", "tap UpgradeButton");
        player.Do("until 1 text In the current hardening phase, jewelry can be destroyed if shield is not used.");
        player.Do("tap Yes", "until 5 text Item was destroyed because reinforcement failed.", "tap OK");
        player.Do("until gone DynamicErrorPanel");
        Assert.Contains("8%", player.Look().Texts);
        Assert.Contains("199 / 1", player.Look().Texts);

        player = Reentered(player);
    }

    /// <summary>
    /// The tabs answer during an ultimate attempt: a change of tab under the light empties the cells, and the attempt
    /// goes as it was begun, with the charm and the shield in place at its start, so a miss at +10 holds the piece. The
    /// shield's question, its marks and the miss read in the player's language.
    /// </summary>
    [Theory]
    [InlineData(
        "en",
        "If the Upgrade value is less than +5, the shield has no effect. Do you want to use it?",
        "USE.",
        "NOUSE.",
        "Ultimate upgrade failed."
    )]
    [InlineData(
        "ko",
        "강화 수치가 +5 미만이면 방패는 효과가 없습니다. 사용하시겠습니까?",
        "사용",
        "미사용",
        "궁극 강화에 실패했습니다."
    )]
    public void A_tab_tapped_during_an_ultimate_attempt_empties_the_cells_and_the_attempt_keeps_its_shield(
        string language,
        string question,
        string used,
        string unused,
        string failed
    )
    {
        // The seed is the same in both languages, so the attempt must miss in both and only the
        // wording differs.
        var player = Start("veteran", $"--seed 2 --lang {language}");
        player.Do(Upgrading);
        player.Do("wait 1", "tap TabBar/Ultimate Upgrade", "tap Slot1", "until 1 text 8%", "tap ShieldSlot");
        player.Do($"until 1 text {question}", "tap Yes", $"until 1 text {used}", "tap UpgradeButton");
        // The short wait lands inside the attempt. The way to the other tab and back is made
        // before the result is told.
        player.Do("wait 0.3", "tap TabBar/Upgrade", "until 1 control EnrollmentButton", "tap TabBar/Ultimate Upgrade");
        // The cells are empty and the shield's mark is off while the attempt still runs, so what
        // the page shows is no longer what the attempt uses.
        Assert.Contains(unused, player.Look().Texts);
        Assert.DoesNotContain("8%", player.Look().Texts);
        // The words are those of a plain miss and not of a broken piece, which shows that the
        // shield taken at the start still counted.
        player.Do($"until 5 text {failed}", "tap OkayButton", "until gone DynamicErrorPanel", "audit");
    }

    /// <summary>
    /// A change of tab while a normal upgrade plays lets the run end as it would: the fed pieces leave the bag, the gold
    /// is the server's, and the other tab opens empty.
    /// </summary>
    [Fact]
    public void A_tab_tapped_while_a_normal_upgrade_plays_leaves_the_run_whole_and_opens_empty()
    {
        var player = Start("veteran", "--seed 1");
        player.Do(Upgrading);
        player.Do(
            "wait 1",
            "tap Slot3",
            "tap Slot2",
            "tap EnrollmentButton",
            "until 1 text 17/32",
            "tap UpgradeButton"
        );
        // The tab is changed while the upgrade plays. The wait that follows gives the run time to
        // end before the bag is counted.
        player.Do("wait 0.3", "tap TabBar/Ultimate Upgrade", "until 1 control CharmSlot", "wait 1", "audit");
        // Seven fed pieces have left the bag: 17 less 7 is 10.
        Assert.Contains("10/32", player.Look().Texts);
        // The ultimate page must not have taken over the piece from the other tab, so its button
        // asks for equipment.
        player.Do("tap UpgradeButton", "until 1 text Register equipment.", "tap OK", "until gone DynamicErrorPanel");
        player.Do("tap TabBar/Upgrade", "until 1 control EnrollmentButton", "wait 1", "audit");
    }

    /// <summary>A material chosen on the bag's second page is let go of by a change of tab made on the first.</summary>
    [Fact]
    public void A_material_chosen_on_another_page_is_let_go_of_by_a_change_of_tab()
    {
        var player = Start("veteran", "--seed 1");
        player.Do(Upgrading);
        // Slot1 is tapped on the second page, so it is another piece than the first page's Slot1.
        // The 60% shows that it was taken.
        player.Do("wait 1", "tap Slot3", "tap NextPage", "wait 0.5", "tap Slot1", "until 1 text 60%");
        // The choice is undone while the second page is out of sight. That page is then opened
        // again, to see that the mark on its cell is gone as well.
        player.Do("tap PreviousPage", "wait 0.5", "tap MainSlot", "until 1 text 0%", "tap NextPage", "wait 0.5");
        Assert.DoesNotContain("SELECT.", player.Look().Texts);
    }

    /// <summary>
    /// The ring is put on first, so that its upgrade has to reach the player's attack and not only
    /// the piece itself.
    /// </summary>
    [Fact]
    public void A_worn_rings_upgrade_raises_the_players_attack_at_once()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Arrival, "tap Inventory", "wait 1", "tap Accessory", "wait 0.5"]);
        player.Do(
            "tap Slot3",
            "until 1 control Equip",
            "tap Equip",
            "wait 1",
            "key Escape",
            "until gone InventorySystemPanel"
        );
        player.Do(
            "walk 25",
            "tap Blacksmith SkeletonData",
            $"until panel {Hub}",
            "tap Accessory",
            "tap Upgrade",
            "wait 1"
        );
        // Read with the ring already on and not yet upgraded, so the difference below is the
        // upgrade's alone.
        var attack = player.Get<float>("GameInformation.AccessoryATK");

        // The worn ring comes first; a unique's 2,000 takes the plain ring to +4.
        player.Do(
            "tap Slot1",
            "wait 0.3",
            "tap Slot3",
            "until 1 text This item is above the Unique. Do you want to include in the material?"
        );
        // One piece is fed, so the bag goes from 17 to 16.
        player.Do("tap Yes", "until 1 text +4", "tap UpgradeButton", "until 3 text 16/32", "wait 1", "audit");
        // Four levels add 0.04, compared to four decimal places because the sum is made of floats.
        Assert.Equal(attack + 0.04f, player.Get<float>("GameInformation.AccessoryATK"), 4);

        player = Reentered(player);
        // The total is now built from the stored ring, and must hold the four levels once: neither
        // lost nor added a second time.
        Assert.Equal(attack + 0.04f, player.Get<float>("GameInformation.AccessoryATK"), 4);
    }
}
