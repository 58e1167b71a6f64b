using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class AccessoryUpgradeTests : ScreenTest
{
    readonly AccessoryUpgrade screen;

    public AccessoryUpgradeTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.Accessory_UnlockInventory_Count = 16;
        InventoryDataHandler.Instance.InitializeAccessoryTab();
        screen = Screens.Open<AccessoryUpgrade>(AccessoryUpgrade.Panel)!;
        Frames();
    }

    static int nextId = 100;

    static AccessoryItem Piece(AccessoryGrade grade, int level = 0, int experience = 0, string name = "Iron Ring")
    {
        var piece = new AccessoryItem
        {
            InventoryID = ++nextId,
            SlotIndex = nextId,
            ItemId = 600,
            ItemName = name,
            AccessoryType = 1,
            ItemUpgradeLevel = level,
            ItemUpgradeExp = experience,
            MainOption = new() { OptionKinds = ItemOptions.ATK, Value = 8 },
        };
        piece.SetGrade(grade);
        return piece;
    }

    /// <summary>A normal ring that the player wears as his first ring.</summary>
    static AccessoryItem WornRing()
    {
        var worn = Piece(AccessoryGrade.Normal);
        (EquipmentDataHandlerVer2.Instance.Ring1Slot.Accessory, worn.Status) = (
            worn,
            AccessoryItem.ItemStatus.EQUIPPED
        );
        return worn;
    }

    static void Run(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }

    void Choose(AccessoryItem piece) => screen.SetingItem(piece, piece.SlotIndex);

    /// <summary>The screen opened anew beside the bag's grid, which it sets itself up with.</summary>
    static AccessoryUpgrade SetUpBesideTheBag()
    {
        Screens.Close(AccessoryUpgrade.Panel);
        Frames();
        Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel);
        var screen = Screens.Open<AccessoryUpgrade>(AccessoryUpgrade.Panel)!;
        Frames();
        return screen;
    }

    string Message => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text ?? "";

    [Fact]
    public void Materials_add_their_grades_experience_to_the_main_pieces_and_predict_its_level()
    {
        // A normal piece at +2 with 300 holds 1,300; two rares, enhanced or not, add 300 each.
        var main = Piece(AccessoryGrade.Normal, level: 2, experience: 300);
        Choose(main);
        var (plain, enhanced) = (Piece(AccessoryGrade.Rare), Piece(AccessoryGrade.Rare, level: 1));
        Choose(plain);
        screen.SubItemSet(enhanced);

        Assert.Equal((1_900f, 3), (screen.feed.ExpValue, screen.feed.PredictedLevel(main)));
        Assert.Equal(2, screen.feed.inumber);
        Assert.Equal([main.SlotIndex, plain.SlotIndex], AccessoryUpgrade.CheckerAccesory);

        // A tap on a chosen material takes it out and moves the next one down; a tap on the main piece drops all.
        Choose(plain);
        Assert.Equal((1_600f, enhanced.InventoryID), (screen.feed.ExpValue, screen.feed.Materials[0].InventoryID));
        Choose(main);
        Assert.Null(screen.itemdata);
        Assert.Equal(0, screen.feed.inumber);
    }

    /// <summary>A tap on the bag's cell hands over what the open tab holds: an accessory on its tab only.</summary>
    [Theory]
    [InlineData(InventoryDataHandler.InventoryType.ACCESSORY, true)]
    [InlineData(InventoryDataHandler.InventoryType.MATERIAL, false)]
    public void A_cell_tapped_beside_the_upgrade_hands_over_what_its_tab_holds(
        InventoryDataHandler.InventoryType open,
        bool isTaken
    )
    {
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadMaterial = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(5);
        grid.OpenKind = open;
        var piece = Piece(AccessoryGrade.Normal);
        var cell = new InventorySlot
        {
            AccessoryItemData = piece,
            SlotIndex = piece.SlotIndex,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

        CoroutineHandler.RunCoroutine(cell.LoadData(0));
        Frames(2);

        Assert.Equal(isTaken, screen.itemdata is not null);
    }

    [Fact]
    public void The_last_material_may_pass_the_cap_and_the_next_tap_is_refused_as_the_highest()
    {
        Choose(Piece(AccessoryGrade.Normal, level: 4, experience: 450));
        screen.SubItemSet(Piece(AccessoryGrade.Unique));
        Assert.Equal(4_450f, screen.feed.ExpValue);

        Choose(Piece(AccessoryGrade.Normal));
        Assert.Equal("Upgrade is already at its highest.", Message);
        Assert.Equal(1, screen.feed.inumber);
    }

    /// <summary>
    /// A worn piece is fed as any other, the player's and a companion's alike: the upgrade's server refuses one that
    /// is worn. Ten is the most.
    /// </summary>
    [Fact]
    public void Worn_pieces_are_fed_as_any_other_and_ten_is_the_most()
    {
        var worn = WornRing();
        var ownedByPet = Piece(AccessoryGrade.Normal);
        var pet = new PetItem { AmuletData = ownedByPet };
        PetInventoryDataHandler.Instance.PetInventorySlotList.Add(new PetInventorySlot { PetItemData = pet });
        Choose(Piece(AccessoryGrade.Unique));

        Choose(worn);
        Assert.True(screen.SubItemSet(ownedByPet));
        // Each normal piece gives 100.
        Assert.Equal((2, 200f), (screen.feed.inumber, screen.feed.ExpValue - screen.feed.TotalOf(screen.itemdata!)));
        Assert.Equal(AccessoryItem.ItemStatus.SELECT, worn.Status);

        var eight = Enumerable.Range(0, 9).Select(_ => Piece(AccessoryGrade.Normal)).ToList();
        Assert.Equal(8, eight.Count(screen.SubItemSet));
        Assert.False(screen.SubItemSet(eight[0]));
    }

    /// <summary>
    /// The automatic enrolment leaves out the pieces marked worn by the player; a piece that a companion wears is
    /// offered with the rest.
    /// </summary>
    [Fact]
    public void The_automatic_enrolment_leaves_out_what_the_player_wears_and_asks_before_offering_unique_pieces()
    {
        var bag = InventoryDataHandler.Instance;
        var worn = Piece(AccessoryGrade.Normal);
        (EquipmentDataHandlerVer2.Instance.NecklaceSlot.Accessory, worn.Status) = (
            worn,
            AccessoryItem.ItemStatus.EQUIPPED
        );
        var companions = Piece(AccessoryGrade.Normal, level: 1);
        companions.Status = AccessoryItem.ItemStatus.CEQUIPPED;
        bag.AddItem([worn, Piece(AccessoryGrade.Unique), Piece(AccessoryGrade.Normal, level: 2), companions]);
        Choose(Piece(AccessoryGrade.Rare));

        Run(screen.AutoEnrollment());

        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.True(question.IsAutoAccessory_in_Unique);
        Assert.DoesNotContain(question.uniqueAccessory, piece => piece.InventoryID == worn.InventoryID);
        Assert.Contains(question.uniqueAccessory, piece => piece.InventoryID == companions.InventoryID);
        Assert.Equal(3, question.uniqueAccessory.Count);
        Assert.Equal(0, screen.feed.inumber);
    }

    /// <summary>
    /// A worn piece chosen and let go of is worn still: the automatic enrolment that follows leaves it out, rather than
    /// feeding the player's own ring into another.
    /// </summary>
    [Fact]
    public void A_worn_piece_let_go_of_stays_out_of_the_automatic_enrolment()
    {
        var worn = WornRing();
        InventoryDataHandler.Instance.AddItem([worn, Piece(AccessoryGrade.Normal)]);
        Choose(worn);
        Choose(worn);
        Assert.Null(screen.itemdata);
        Choose(Piece(AccessoryGrade.Rare));

        Run(screen.AutoEnrollment());

        Assert.Equal(1, screen.feed.inumber);
        Assert.DoesNotContain(screen.feed.Materials, material => material.InventoryID == worn.InventoryID);
        Assert.Equal(AccessoryItem.ItemStatus.EQUIPPED, worn.Status);
    }

    [Fact]
    public void The_ultimate_tab_shows_the_chance_by_level_and_a_refusal_keeps_the_chosen_legendary()
    {
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        // One attempt's price shows as soon as the tab is open, a piece chosen or not: 30,000 less 4% for each
        // level of the discount skill, so a smith at level 3 reads 26,400 with the cell still empty.
        var price = screen.Owner.GetInChildren<AccessorySlotView>()!.GoldText;
        Frames();
        Assert.Equal("30,000", price.Text);
        SkillsDataHandler.Instance.SetProductionSkill(SmithPrices.DiscountSkill, 3);
        Frames();
        Assert.Equal("26,400", price.Text);
        Assert.Null(screen.itemdata);
        SkillsDataHandler.Instance.SetProductionSkill(SmithPrices.DiscountSkill, 0);
        Frames();
        var legendary = Piece(AccessoryGrade.Legendary, level: 19);
        Choose(legendary);
        Frames();
        Assert.Equal(
            ("0.02%", "+19", "158%", "30,000"),
            (
                screen.PercentageText.Text,
                screen.UltimateUpgradeLevelText.Text,
                screen.NewOptionValueText.Text,
                price.Text
            )
        );

        Choose(Piece(AccessoryGrade.Unique));
        Assert.Equal("The ultimate upgrade is only available in the Legendary item.", Message);
        Choose(Piece(AccessoryGrade.Legendary, level: 20));
        Assert.Contains("The enhancement is MAX", Message);
        Assert.Same(legendary, screen.itemdata);
        // The frame goes; the chosen piece keeps its level text and its caps, and may still be attempted.
        Assert.Equal(("+19", 20), (screen.UltimateUpgradeLevelText.Text, screen.feed.mainmaxLevel));
        Assert.Equal(Color.Clear, screen.UltimateItemBackgroundImage.Color);
    }

    /// <summary>
    /// Choosing a legendary looks the charm up in the material bag: a stack in place is green with its count and its
    /// picture in white, an emptied stack of 0 too, and no stack at all reads "0 / 1" in red with none in place, the
    /// charm's picture shown in opaque grey (128 of 255).
    /// </summary>
    [Theory]
    [InlineData(3, "3 / 1", true, AccessoryRules.Charm)]
    [InlineData(0, "0 / 1", true, AccessoryRules.Charm)]
    [InlineData(null, "0 / 1", false, 0)]
    public void Choosing_a_legendary_puts_the_bags_charm_stack_in_place_whatever_its_count(
        int? held,
        string count,
        bool green,
        int inPlace
    )
    {
        HoldMaterial(AccessoryRules.Charm, "ReinforeCharm", held);
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);

        Choose(Piece(AccessoryGrade.Legendary, level: 3));

        Assert.Equal(
            (count, green, inPlace),
            (screen.ItemScrollCount.Text, screen.ItemScrollCount.Color == Color.Green, screen.ScrollItemId)
        );
        Assert.Equal(
            (Art.Sprite(Bundle.Material, "ReinforeCharm"), held is null ? Color.FromBytes(128, 128, 128) : Color.White),
            (screen.UpgradeScrollItem.Sprite, screen.UpgradeScrollItem.Color)
        );
    }

    /// <summary>The chosen tab's button is tinted white and the other's opaque grey, from the page's start on.</summary>
    /// <summary>A piece let go of by a change of tab takes its level, chance and option texts with it, in either tab.</summary>
    [Fact]
    public void A_change_of_tab_empties_the_texts_of_the_piece_it_lets_go_of()
    {
        Choose(Piece(AccessoryGrade.Normal, level: 2));
        Assert.Equal("+2", screen.UpgradeLevelText.Text);
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.NormalTab);
        Assert.Equal("", screen.UpgradeLevelText.Text);

        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Choose(Piece(AccessoryGrade.Legendary, level: 3));
        Assert.Equal("+3", screen.UltimateUpgradeLevelText.Text);
        Assert.NotEqual("", screen.PercentageText.Text);
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Assert.Equal(
            ("", "", "", ""),
            (
                screen.UltimateUpgradeLevelText.Text,
                screen.PercentageText.Text,
                screen.OldOptionKindText.Text,
                screen.NewOptionValueText.Text
            )
        );
    }

    /// <summary>
    /// The main place shows the empty place while no piece is chosen, in the tint it has: clear as the screen is set
    /// up, white once a piece has been shown there. A change of tab takes the old tab's picture away, and the grade's
    /// caps stay until the next piece is chosen.
    /// </summary>
    [Fact]
    public void A_change_of_tab_shows_the_empty_place_and_leaves_the_grades_caps()
    {
        var screen = SetUpBesideTheBag();
        Assert.Equal(
            (AccessoryUpgrade.EmptyPlace, Color.Clear),
            (screen.NormalImage.Sprite?.Name, screen.NormalImage.Color)
        );
        var rare = Piece(AccessoryGrade.Rare);
        screen.SetingItem(rare, rare.SlotIndex);
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Assert.Equal(
            (AccessoryUpgrade.EmptyPlace, null, 30000, 10),
            (
                screen.UltimateImage.Sprite?.Name,
                screen.NormalImage.Sprite?.Name,
                screen.feed.mainmaxExp,
                screen.feed.mainmaxLevel
            )
        );

        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.NormalTab);
        Assert.Equal(
            (AccessoryUpgrade.EmptyPlace, Color.White, null),
            (screen.NormalImage.Sprite?.Name, screen.NormalImage.Color, screen.UltimateImage.Sprite?.Name)
        );
    }

    /// <summary>
    /// A change of tab lets go of every material chosen, also of one whose cell the grid is not showing, as on another
    /// page of the bag: its record is no longer marked chosen when that page is turned to.
    /// </summary>
    [Fact]
    public void A_change_of_tab_lets_go_of_a_material_whose_cell_the_grid_is_not_showing()
    {
        var (main, material) = (Piece(AccessoryGrade.Rare), Piece(AccessoryGrade.Normal));
        InventoryDataHandler.Instance.AddItem([main, material]);
        Choose(main);
        Choose(material);
        Assert.Equal(AccessoryItem.ItemStatus.SELECT, material.Status);

        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);

        Assert.Equal((AccessoryItem.ItemStatus.EMPTY, AccessoryItem.ItemStatus.EMPTY), (main.Status, material.Status));
    }

    /// <summary>A chosen piece that the bag no longer holds is logged and passed over; the others are let go of.</summary>
    [Fact]
    public void A_change_of_tab_logs_a_chosen_piece_that_the_bag_no_longer_holds()
    {
        var (main, material) = (Piece(AccessoryGrade.Rare), Piece(AccessoryGrade.Normal));
        InventoryDataHandler.Instance.AddItem([main, material]);
        Choose(main);
        Choose(material);
        const int Gone = 98765;
        AccessoryUpgrade.CheckerAccesory.Insert(0, Gone);
        List<(LogKind, string)> logged = [];
        Log.Written += Note;

        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Log.Written -= Note;

        Assert.Contains((LogKind.Info, $"The chosen accessory {Gone} is not in the bag."), logged);
        Assert.Equal(AccessoryItem.ItemStatus.EMPTY, material.Status);
        Assert.Empty(AccessoryUpgrade.CheckerAccesory);

        void Note(LogKind kind, string text) => logged.Add((kind, text));
    }

    /// <summary>
    /// The tabs answer during an attempt, where the accessories' taps and the way back wait: a change of tab during
    /// the light empties the cells, and the attempt still goes with the charm and the shield in place at its start.
    /// </summary>
    [Fact]
    public void A_change_of_tab_during_an_attempt_empties_the_cells_and_the_attempt_goes_as_it_was_begun()
    {
        var (server, _) = LegendaryInTheBagOnTheUltimateTab();
        screen.ShieldItemid = AccessoryRules.Shield;
        server.Reply(Script.Accessories.UltimateUpgrade, "{'AccessoryEventualityReinforce':{'retCode':-33}}");
        screen.StartTask(screen.UltimateUpgradeAccessory());
        Frames();

        Tap(screen.DifficultyButtonGroup.tabs[AccessoryUpgrade.NormalTab].Owner);
        Assert.True(screen.reinforce);
        Tap(screen.DifficultyButtonGroup.tabs[AccessoryUpgrade.UltimateTab].Owner);
        Assert.Equal(
            (false, 0, 0, (AccessoryItem?)null),
            (screen.reinforce, screen.ShieldItemid, screen.ScrollItemId, screen.itemdata)
        );
        Seconds(3);

        var attempt = server.CallsTo(Script.Accessories.UltimateUpgrade).Single().Form!;
        Assert.Equal(
            ($"{AccessoryRules.Charm}", $"{AccessoryRules.Shield}"),
            (attempt[Script.Accessories.Field.Charm], attempt[Script.Accessories.Field.Shield])
        );
        Assert.Equal("Ultimate upgrade failed.", Message);
        Assert.False(screen.UpgradePlay);
    }

    [Fact]
    public void The_chosen_tabs_button_is_white_and_the_others_grey()
    {
        var screen = SetUpBesideTheBag();
        Color[] Tints() => [.. screen.DifficultyButtonGroup.tabs.Select(tab => tab.Image.Color)];
        Assert.Equal([Color.White, ReadOnlyValue.Outcolor], Tints());

        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Assert.Equal([ReadOnlyValue.Outcolor, Color.White], Tints());
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.NormalTab);
        Assert.Equal([Color.White, ReadOnlyValue.Outcolor], Tints());
    }

    /// <summary>
    /// The ultimate tab opens with its charm and shield cells clear; a shield put in place is in use, "USE." in pure
    /// green, and taken out takes its picture with it, "NOUSE." in white.
    /// </summary>
    [Fact]
    public void The_ultimate_tab_opens_with_clear_charm_and_shield_cells_and_a_shield_taken_out_leaves_none()
    {
        Carrying.HoldMaterials();
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Assert.Equal(
            (Color.Clear, Color.Clear, 0, 0),
            (screen.UpgradeScrollItem.Color, screen.UpgradeShieldItem.Color, screen.ScrollItemId, screen.ShieldItemid)
        );

        screen.SetMaterial(AccessoryRules.Shield, "Shield");
        Assert.Equal(
            (Color.White, AccessoryRules.Shield, "USE.", "green"),
            (
                screen.UpgradeShieldItem.Color,
                screen.ShieldItemid,
                screen.ShieldUseText.Text,
                Hue(screen.ShieldUseText.Color)
            )
        );
        screen.OnUpgradeShieldItemClick();
        Assert.Equal(
            ((Sprite?)null, Color.Clear, 0, "NOUSE.", "white"),
            (
                screen.UpgradeShieldItem.Sprite,
                screen.UpgradeShieldItem.Color,
                screen.ShieldItemid,
                screen.ShieldUseText.Text,
                Hue(screen.ShieldUseText.Color)
            )
        );
    }

    [Fact]
    public void An_upgrade_of_a_worn_ring_reaches_the_bags_record_and_the_worn_one_with_the_players_attack()
    {
        var server = new CannedServer();
        GameInformation.UserUniqueID = "id1";
        var (inBag, worn) = (Piece(AccessoryGrade.Rare, level: 1), Piece(AccessoryGrade.Rare, level: 1));
        worn.InventoryID = inBag.InventoryID;
        EquipmentDataHandlerVer2.Instance.Ring2Slot.Accessory = worn;
        new GameStatsInfo().PutOn(worn);
        InventoryDataHandler.Instance.AddItem([inBag]);
        var attack = GameInformation.AccessoryATK;
        Choose(inBag);
        screen.SubItemSet(Piece(AccessoryGrade.Unique));
        server.Reply(
            Script.Accessories.UpgradeAccessory,
            "{'AccessoryReinforce':{'retCode':1,'UpgradeLevel':2,'Exp':500,'Default_Amount':5,'Gold':70}}"
        );

        screen.StartTask(screen.UpgradeAccessory());
        Frames(3);

        var form = server.Calls[0].Form!;
        Assert.Equal(($"{inBag.InventoryID}", $"{nextId}", ""), (form["targetid"], form["tid1"], form["tid10"]));
        Assert.All(
            (AccessoryItem[])[inBag, worn],
            record =>
                Assert.Equal((2, 500, 5f), (record.ItemUpgradeLevel, record.ItemUpgradeExp, record.MainOption.Value))
        );
        Assert.Equal(attack + (5 - 8) / 100f, GameInformation.AccessoryATK, 4);
        Assert.Equal(70, GameInformation.PlayerGold);
    }

    /// <summary>
    /// An ultimate attempt's miss or refusal is told, by the code's own message, and leaves the screen as it was: the
    /// gold, the chosen piece and the bag, which is not loaded again. A code with no text of its own is told by the
    /// code's number and goes on as a held attempt would, without the result. Only a held attempt loads the bag again.
    /// </summary>
    /// <summary>A legendary +3 in the bag chosen on the ultimate tab with a charm, the bags loaded and 1,000 gold held.</summary>
    (CannedServer Server, AccessoryItem Legendary) LegendaryInTheBagOnTheUltimateTab()
    {
        var server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 1000);
        (InventoryDataHandler.Instance.FirstLoadAccessory, InventoryDataHandler.Instance.FirstLoadMaterial) = (
            true,
            true
        );
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        var legendary = Piece(AccessoryGrade.Legendary, level: 3);
        InventoryDataHandler.Instance.AddItem([legendary]);
        Choose(legendary);
        screen.ScrollItemId = AccessoryRules.Charm;
        return (server, legendary);
    }

    [Theory]
    [InlineData(-33, "Ultimate upgrade failed.", 0)]
    [InlineData(-34, "Item was destroyed because reinforcement failed.", 0)]
    [InlineData(-31, "Upgrade is already at its highest.", 0)]
    [InlineData(-16, "Insufficient Gold.", 0)]
    [InlineData(-125, "That did not go through. Please try again.\n(Error code -125)", 0)]
    [InlineData(1, "", 1)]
    public void An_ultimate_attempt_s_miss_is_told_and_leaves_the_gold_the_piece_and_the_bag(
        int code,
        string message,
        int loads
    )
    {
        var (server, legendary) = LegendaryInTheBagOnTheUltimateTab();
        server.Reply(
            Script.Accessories.UltimateUpgrade,
            $"{{'AccessoryEventualityReinforce':{{'retCode':{code},'UpgradeLevel':4,'Default_Amount':9,'Gold':70}}}}"
        );

        screen.StartTask(screen.UltimateUpgradeAccessory());
        Seconds(3);

        Assert.Equal(code > 0 ? "" : message, Message);
        Assert.Equal(loads, server.CallsTo(Script.Inventory.Bags).Count());
        Assert.Equal(code > 0, Panels.Contains(AccessoryUpgradeSuccess.Panel));
        Assert.Equal(code > 0 ? 70 : 1000, GameInformation.PlayerGold);
        // The light is left as its one play ended, whatever the answer.
        Assert.Equal(
            (true, "animation"),
            (screen.UltimateAnimaiont.Owner.Active, screen.UltimateAnimaiont.AnimationName)
        );
        if (code <= 0)
            Assert.Equal((legendary, false, 3), (screen.itemdata, screen.UpgradePlay, legendary.ItemUpgradeLevel));
        else
            // The charm that a held attempt spent leaves the materials, which are loaded first.
            Assert.Equal(
                $"{(int)InventoryKinds.Materials}",
                server.CallsTo(Script.Inventory.Bags).First().Form![Script.Inventory.Field.Bag]
            );
    }

    /// <summary>
    /// A held attempt on a piece in the bag writes its new level on the tab at once and leaves the bag's record to the
    /// bag's reload: until that comes the record keeps its level and option, and then the reloaded record is chosen.
    /// </summary>
    [Fact]
    public void A_held_attempt_leaves_the_bags_record_to_the_reload_and_then_chooses_the_reloaded_one()
    {
        var (server, legendary) = LegendaryInTheBagOnTheUltimateTab();
        server
            .Reply(
                Script.Accessories.UltimateUpgrade,
                "{'AccessoryEventualityReinforce':{'retCode':1,'UpgradeLevel':4,'Default_Amount':12,'Gold':70}}"
            )
            .Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}");

        screen.StartTask(screen.UltimateUpgradeAccessory());
        Seconds(3);

        Assert.Equal(
            ("+4", 3, 8f, 70),
            (
                screen.UltimateUpgradeLevelText.Text,
                legendary.ItemUpgradeLevel,
                legendary.MainOption.Value,
                GameInformation.PlayerGold
            )
        );
        var reload = server.CallsTo(Script.Inventory.Bags).Last();
        Assert.Equal($"{(int)InventoryKinds.Accessories}", reload.Form![Script.Inventory.Field.Bag]);

        reload.Answer(
            HttpAnswer.Of(
                $$$"""
                {"Inventory":{"retCode":1},"Accessory_Inventory":{"retCode":1,"AccessoryInventoryData":[
                  {"Inventory_Accessory_ItemID":{{{legendary.InventoryID}}},"Equipment_Name":"Iron Ring","Accessory_Type":1,
                   "Rank":3,"UpgradeLevel":4,"Default_Type":{{{(int)ItemOptions.ATK}}},"Default_Amount":12}]}}
                """
            )
        );
        Seconds(1);

        Assert.NotSame(legendary, screen.itemdata);
        Assert.Equal(
            (legendary.InventoryID, 4, 12f, "+4"),
            (
                screen.itemdata!.InventoryID,
                screen.itemdata.ItemUpgradeLevel,
                screen.itemdata.MainOption.Value,
                screen.UltimateUpgradeLevelText.Text
            )
        );
        Assert.Equal(3, legendary.ItemUpgradeLevel);
        // The reloaded materials hold no charm: its count reads "0 / 1" and the charm in place stays as it was.
        Assert.Equal(("0 / 1", AccessoryRules.Charm), (screen.ItemScrollCount.Text, screen.ScrollItemId));
    }

    /// <summary>
    /// A companion's ring is not in the bag that the attempt loads again: held to the highest level, it leaves the tab,
    /// and the top bar shows the gold that the attempt left all the same.
    /// </summary>
    [Fact]
    public void A_companions_ring_held_to_the_highest_level_leaves_the_tab_with_the_gold_shown()
    {
        var server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 1000);
        (InventoryDataHandler.Instance.FirstLoadAccessory, InventoryDataHandler.Instance.FirstLoadMaterial) = (
            true,
            true
        );
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        var upgrade = Screens.Open<AccessoryUpgrade>(AccessoryUpgrade.Panel)!;
        Frames();
        var ring = Piece(AccessoryGrade.Legendary, level: 19);
        PetInventoryDataHandler.Instance.PetInventorySlotList = [new() { PetItemData = new() { Ring1Data = ring } }];
        upgrade.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        upgrade.SetingItem(ring, ring.SlotIndex);
        upgrade.ScrollItemId = AccessoryRules.Charm;
        server
            .Reply(
                Script.Accessories.UltimateUpgrade,
                "{'AccessoryEventualityReinforce':{'retCode':1,'UpgradeLevel':20,'Default_Amount':30,'Gold':70}}"
            )
            .Reply(
                Script.Inventory.Bags,
                "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}",
                "{'Inventory':{'retCode':1},'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[]}}"
            );

        upgrade.StartTask(upgrade.UltimateUpgradeAccessory());
        Seconds(4);

        Assert.Equal((20, 30f), (ring.ItemUpgradeLevel, ring.MainOption.Value));
        Assert.Equal(("70", false), (back.goldValueLabel.Text, upgrade.itemdata is { }));
    }

    /// <summary>A legendary ring worn and chosen on the ultimate tab with a charm, and the attack it gives worn.</summary>
    (CannedServer Server, AccessoryItem Worn, float Attack) WornOnTheUltimateTab(int level)
    {
        var server = new CannedServer();
        GameInformation.UserUniqueID = "id1";
        var worn = Piece(AccessoryGrade.Legendary, level: level);
        EquipmentDataHandlerVer2.Instance.Ring1Slot.Accessory = worn;
        new GameStatsInfo().PutOn(worn);
        var attack = GameInformation.AccessoryATK;
        screen.OnUpgradeDifficultyButtonClick(AccessoryUpgrade.UltimateTab);
        Choose(worn);
        screen.ScrollItemId = AccessoryRules.Charm;
        return (server, worn, attack);
    }

    /// <summary>
    /// A worn piece that an attempt broke is taken off at once, with what it gave the player: the worn places are not
    /// loaded again, and the player would go on wearing, and counting, a piece that is gone. It stays chosen.
    /// </summary>
    [Fact]
    public void A_worn_piece_that_an_attempt_breaks_is_taken_off_with_what_it_gave()
    {
        var (server, worn, attack) = WornOnTheUltimateTab(level: 12);
        server.Reply(Script.Accessories.UltimateUpgrade, "{'AccessoryEventualityReinforce':{'retCode':-34}}");

        screen.StartTask(screen.UltimateUpgradeAccessory());
        Seconds(3);

        Assert.Equal("Item was destroyed because reinforcement failed.", Message);
        Assert.Equal(0, EquipmentDataHandlerVer2.Instance.Ring1Slot.Accessory.InventoryID);
        Assert.Equal(attack - 8 / 100f, GameInformation.AccessoryATK, 4);
        Assert.Same(worn, screen.itemdata);
    }

    /// <summary>
    /// A held attempt on a worn piece reaches the worn copy at once, its new main option moving the player's figures:
    /// only the bag is loaded again, and the player would go on wearing the old ones.
    /// </summary>
    [Fact]
    public void A_held_attempt_on_a_worn_piece_reaches_the_worn_copy_and_the_players_attack()
    {
        var (server, worn, attack) = WornOnTheUltimateTab(level: 3);
        server.Reply(
            Script.Accessories.UltimateUpgrade,
            "{'AccessoryEventualityReinforce':{'retCode':1,'UpgradeLevel':4,'Default_Amount':12,'Gold':70}}"
        );

        screen.StartTask(screen.UltimateUpgradeAccessory());
        Seconds(3);

        var now = EquipmentDataHandlerVer2.Instance.Ring1Slot.Accessory;
        Assert.Equal((4, 12f), (now.ItemUpgradeLevel, now.MainOption.Value));
        Assert.Equal(attack + (12 - 8) / 100f, GameInformation.AccessoryATK, 4);
    }

    /// <summary>
    /// A refused normal upgrade says the code's message again and still plays the cards, empties the material cells
    /// and loads the bag again; a code with no text keeps the message with its number rather than a blank dialog.
    /// The bar starts from the reply's experience, which a refusal does not carry (the picker's next frame draws the
    /// piece's own).
    /// </summary>
    [Theory]
    [InlineData(-29, "Upgrade is already at its highest.")]
    [InlineData(-125, "That did not go through. Please try again.\n(Error code -125)")]
    public void A_refused_normal_upgrade_is_told_and_still_empties_the_cells_and_loads_the_bag(int code, string message)
    {
        var server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 1000);
        var main = Piece(AccessoryGrade.Rare, level: 1, experience: 1500);
        InventoryDataHandler.Instance.AddItem([main]);
        Choose(main);
        screen.SubItemSet(Piece(AccessoryGrade.Normal));
        server.Reply(
            Script.Accessories.UpgradeAccessory,
            $"{{'AccessoryReinforce':{{'retCode':{code},'UpgradeLevel':5,'Exp':900,'Default_Amount':9,'Gold':70}}}}"
        );
        server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[]}}"
        );

        screen.StartTask(screen.UpgradeAccessory());
        for (var frame = 0; frame < 300 && screen.UpgradeIng; frame++)
            Frames();
        Assert.False(screen.UpgradeIng);
        Assert.Equal(0, screen.m_ScrollBar.Fill);
        Seconds(1);

        Assert.Equal(message, Message);
        Assert.Equal((1, 1000), (main.ItemUpgradeLevel, GameInformation.PlayerGold));
        Assert.True(Array.TrueForAll(screen.feed.Materials, UpgradeFeed.IsEmpty));
        Assert.Single(server.CallsTo(Script.Inventory.Bags));
    }

    /// <summary>
    /// An upgrade that gains no level: while the cards play, the fed piece's mark stays on the grid and the level text
    /// reads what the run wrote; once the screen is idle again, its display clears the mark and writes the level text
    /// as it does every frame (empty at +0), the bar at the reply's share of a level.
    /// </summary>
    [Fact]
    public void After_an_upgrade_the_screens_own_display_clears_the_marks_and_writes_the_level_again()
    {
        var server = new CannedServer();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", 1000);
        var (main, material) = (Piece(AccessoryGrade.Normal), Piece(AccessoryGrade.Normal));
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadMaterial = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(5);
        grid.OpenKind = InventoryDataHandler.InventoryType.ACCESSORY;
        (grid.InventorySlotList[0].AccessoryItemData, grid.InventorySlotList[1].AccessoryItemData) = (main, material);
        screen.InitChecker();
        Choose(main);
        Choose(material);
        Frames();
        const int fed = 1;
        Assert.True(screen.itemCheckerList[fed].Active);
        server.Reply(
            Script.Accessories.UpgradeAccessory,
            "{'AccessoryReinforce':{'retCode':1,'UpgradeLevel':0,'Exp':100,'Default_Amount':8,'Gold':70}}"
        );
        server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[]}}"
        );

        screen.StartTask(screen.UpgradeAccessory());
        for (var frame = 0; frame < 300 && !server.CallsTo(Script.Inventory.Bags).Any(); frame++)
            Frames();
        Frames(3);
        Assert.True(screen.UpgradeIng);
        Assert.True(screen.itemCheckerList[fed].Active);
        for (var frame = 0; frame < 300 && screen.UpgradeIng; frame++)
            Frames();
        Assert.Equal("+0", screen.UpgradeLevelText.Text);
        Frames();

        Assert.False(screen.itemCheckerList[fed].Active);
        Assert.Equal(
            ("", 0.2f, "20%"),
            (screen.UpgradeLevelText.Text, screen.m_ScrollBar.Fill, screen.m_UpgradeExpText.Text)
        );
    }

    [Fact]
    public void A_legendary_is_refused_as_the_normal_tabs_main_piece()
    {
        Choose(Piece(AccessoryGrade.Legendary));
        Assert.Equal("The Legend grade accessory can only be upgraded to Ultimate.", Message);
        Assert.Null(screen.itemdata);
    }
}
