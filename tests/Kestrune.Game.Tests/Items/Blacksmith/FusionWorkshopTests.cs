using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class FusionWorkshopTests : ServedScreenTest
{
    const int Gold = 50_000;
    const string Preview =
        "{'stat_preview':{'retCode':1,'ID':1061,'Equipment':'Bastion Sword','ReqLevel':60,'Star':3,'Stat1':120,'Stat2':150}}";

    readonly BlacksmithFusionScreen screen;

    public FusionWorkshopTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.IsInventoryTutorialDone = true;
        screen = Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.FusionPanel)!;
        Frames();
    }

    [Theory]
    [InlineData(true, 69, 0, 0, null)]
    [InlineData(true, 70, 0, 0, "This equipment cannot be Fusion.")]
    [InlineData(false, 69, 6, 5, "This equipment cannot be Ascension.")]
    [InlineData(false, 70, 6, 5, null)]
    [InlineData(false, 70, 5, 5, "This equipment has not completed final reinforcement.")]
    [InlineData(false, 75, 6, 5, "This equipment has not completed final Transcendence.")]
    [InlineData(false, 80, 7, 5, "This is equipment that can not more Transcendence.")]
    public void Each_work_takes_only_the_pieces_of_its_levels(
        bool isFusion,
        int level,
        int stars,
        int upgrade,
        string? refusal
    )
    {
        var work = isFusion ? screen : Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.AscensionPanel)!;
        var piece = Sword(5012, level, stars);
        piece.itemUpgradeLevel = upgrade;

        work.StartTask(work.SetUpgradeItem(piece, 3));
        Frames(2);

        Assert.Equal(refusal is null, work.UpgradeSlotItem.IsFull);
        Assert.Equal(refusal ?? "", Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text ?? "");
    }

    [Fact]
    public void A_stone_shows_its_chance_the_price_and_a_preview_whose_stats_stay_hidden()
    {
        Take(Sword(5012, 50, 3), Stone(684));

        Assert.Equal(SmithPrices.Fusion(3, 50).ToString("n0"), screen.GoldValue.Text);
        Assert.Equal("Probability of success 30%", screen.ProbabilityOfSuccess.Text);
        Assert.Contains("invenID=5012&star=0&level=1&invenType=1", Server.LastForm);
        Assert.Equal(
            ("Lv 60", "???", "120~150"),
            (
                screen.InventorySlotItem.requiredLevelLabel.Text,
                screen.previewStatLabel.Text,
                screen.inventorySlotItemAttackMin
            )
        );
    }

    /// <summary>The preview names the wearer's level in the game's own words.</summary>
    [Theory]
    [InlineData(false, "ELv. 50")]
    [InlineData(true, "착용 Lv. 50")]
    public void A_preview_names_the_wearers_level_in_the_players_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        Take(Sword(5012, 50, 3), Stone(684));

        Assert.Equal(shown, screen.InventorySlotItem.EquipmentLevelLabel!.Text);
    }

    /// <summary>
    /// With the longest stone and a rank-up token in place, each help's name stays in its own column, whole and no
    /// smaller than the game's least lettering, in either language.
    /// </summary>
    [Theory]
    [InlineData(false, "Ultimate Fusion Stone", "Bronze Rank Up Token")]
    [InlineData(true, "궁극 합성 석", "청동 랭크 업 토큰")]
    public void The_helps_names_stand_apart_with_the_longest_stone_and_a_rank_up_token(
        bool isKorean,
        string stone,
        string token
    )
    {
        if (isKorean)
            SpeakKorean();
        Take(Sword(5012, 50, 3), Stone(686));
        // As the list of helps places a rank-up token.
        var rankUp = new MaterialItem
        {
            itemID = 78,
            materialName = "Bronze Rank Up Token",
            materialType_ID = 25,
        };
        screen.RankUpTokenRequirement.Hold(rankUp, 8, RankUpTokenSlot.RankUPTokenType.BRONZE);
        screen.RankUpView.InitializeRequirementValues(rankUp.materialName, "NORMAL", 1, false, false);
        Frames();

        Label[] names =
        [
            screen.LevelUpView.requirementLabel,
            screen.RankUpView.requirementLabel,
            screen.ShieldView.requirementLabel,
        ];
        Assert.Equal((stone, token), (names[0].Text, names[1].Text));
        Assert.All(names, name => Assert.True(!name.Overflows && name.ShownFontSize >= 16, name.Text));
        Assert.False(names[0].Owner.ScreenRect.Overlaps(names[1].Owner.ScreenRect));
        Assert.False(names[1].Owner.ScreenRect.Overlaps(names[2].Owner.ScreenRect));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_preview_whose_grade_has_no_frame_shows_no_product(int stars)
    {
        Take(Sword(5012, 50, 3), Stone(684), preview: Preview.Replace("'Star':3", $"'Star':{stars}"));

        Assert.Equal(1061, screen.Equipment_ID);
        Assert.Null(screen.InventorySlotItem.WeaponItemData);
        Assert.NotEqual("???", screen.previewStatLabel.Text);
    }

    /// <summary>
    /// A material the piece needs is counted red (1, 0, 0, 1) over a faint picture when short and white when held, and
    /// the fusion is held back while one is short.
    /// </summary>
    [Fact]
    public void A_short_material_is_counted_in_red_and_a_held_one_in_white()
    {
        var needed = new EquipmentSmeltingMaterial(501, "Iron Ore", 2, 1, 1, 50);
        GameDictionary.Instance.equipmentSmeltingMaterialDic[(0, (int)SmeltingProcess.Fusion)] = [needed];
        Take(Sword(5012, 50, 3), Stone(684));
        Assert.Equal(
            ($"0/{needed.count}", "red", ReadOnlyValue.TRANSLUCENT, false),
            (
                screen.materialTexts[0].Text,
                Hue(screen.materialTexts[0].Color),
                screen.materialImages[0].Color,
                screen.enableFusion
            )
        );

        HoldMaterial(needed.equipmentID, needed.equipmentName, needed.count);
        screen.SetMaterial();
        Assert.Equal(
            ($"{needed.count}/{needed.count}", "white", Color.White),
            (screen.materialTexts[0].Text, Hue(screen.materialTexts[0].Color), screen.materialImages[0].Color)
        );
    }

    [Theory]
    [InlineData(",'PlayerGold':32000", 32_000)]
    [InlineData("", 0)]
    public void The_form_names_the_piece_the_stone_and_the_shield_and_a_failure_takes_the_gold_it_reports(
        string gold,
        int left
    )
    {
        Take(Sword(5012, 50, 3), Stone(684));
        Server.Reply(FuseEquipment, $"{{'fuseEquipment':{{'retCode':0{gold}}}}}");

        screen.OnStartButtonClick();
        Seconds(4);

        Assert.Contains("inventType=1&inventoryIDs=5012,684,0&stats=1061,120,150", Server.LastForm);
        Assert.Equal(left, GameInformation.PlayerGold);
        Assert.Contains(UpgradeSuccessFusionScreen.Panel, Panels);
        Assert.Contains(BlacksmithFusionConfirmScreen.Panel, Panels);
        Assert.False(Screens.Find<BlacksmithFusionConfirmScreen>()!.IsFusionSuccess);
    }

    /// <summary>
    /// The server makes the product afresh: it asks its own level of its wearer and starts at upgrade level 0. Held at
    /// the main piece's, a worn product would stay on here though the server took it off, and show and be upgraded
    /// from the old level.
    /// </summary>
    [Theory]
    [InlineData(55, false)]
    [InlineData(60, true)]
    public void A_worn_piece_s_product_starts_afresh_and_comes_off_a_hero_too_young_for_it(int heroLevel, bool stays)
    {
        GameInformation.PlayerLevel = heroLevel;
        var worn = Sword(5012, 50, 3);
        (worn.itemStatus, worn.itemUpgradeLevel, worn.currentExp) = (ItemStatus.EQUIPPED, 5, 40);
        EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData = ObjectCloner.Clone(worn);
        Take(worn, Stone(684));
        Server.Reply(FuseEquipment, "{'fuseEquipment':{'retCode':1,'PlayerGold':32000}}");

        screen.OnStartButtonClick();
        Seconds(4);

        var product = screen.InventorySlotItem.WeaponItemData!;
        Assert.Equal(
            (60, 60, 0, 0),
            (product.itemLevel, product.requiredLevel, product.itemUpgradeLevel, product.currentExp)
        );
        var place = EquipmentDataHandlerVer2.Instance.WeaponSlot;
        Assert.Equal(stays ? "Bastion Sword" : "", place.WeaponItemData?.itemName ?? "");
        Assert.Equal(stays ? 0 : -1, stays ? place.WeaponItemData!.itemUpgradeLevel : -1);
    }

    /// <summary>
    /// A fusion makes the next piece up, which asks a higher level than the piece it came from: the card's wear line is
    /// the product's own, where the main piece's would tell a level that the product does not ask.
    /// </summary>
    [Fact]
    public void A_held_fusion_s_card_tells_the_product_s_own_wear_level()
    {
        Take(Sword(5012, 50, 3), Stone(684));
        Server.Reply(FuseEquipment, "{'fuseEquipment':{'retCode':1,'PlayerGold':32000}}");

        screen.OnStartButtonClick();
        Seconds(4);

        var card = Screens.Find<UpgradeSuccessFusionScreen>()!;
        var (before, after) = (card.upgradeSlot, card.endProductSlot);
        Assert.Equal(("Lvl.60", "ELv.60"), (after.requiredLevelLabel.Text, after.EquipmentLevelLabel!.Text));
        Assert.Equal(("Lvl.50", "ELv.50"), (before.requiredLevelLabel.Text, before.EquipmentLevelLabel!.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_fusion_holds_the_busy_panel_while_the_server_decides(bool isFusion)
    {
        var work = isFusion ? screen : Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.AscensionPanel)!;
        Take(Sword(5012, isFusion ? 50 : 70, 6), Stone(684), work);
        Server.Reply(FuseEquipment, "{'fuseEquipment':{'retCode':0,'PlayerGold':32000}}");
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);

        work.OnStartButtonClick();

        Assert.Equal(isFusion, Array.IndexOf(Panels, LoadingWindowScreen.Panel2) >= 0);
        Seconds(4);
        Assert.Equal(32_000, GameInformation.PlayerGold);
    }

    /// <summary>
    /// A held fusion loads the piece's bag and the materials again at once, before the confirmation is tapped; the
    /// confirmation then loads the materials again when the bag beside shows them, for the stone and shield spent. A
    /// failed fusion loads nothing itself, and still leaves the materials marked: the server took its stone or shield,
    /// and a bag turned to another tab would go on counting it when turned back.
    /// </summary>
    [Theory]
    [InlineData(1, "material", "17", "16")]
    [InlineData(0, "material", "", "16")]
    [InlineData(1, "weapon", "17", "1")]
    [InlineData(0, "weapon", "", "")]
    public void A_held_fusion_loads_the_bags_at_once_and_the_confirmation_the_materials_shown(
        int code,
        string tab,
        string loadedByTheRun,
        string loadedByTheConfirmation
    )
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        GameInformation.Weapon_UnlockInventory_Count = GameInformation.Material_UnlockInventory_Count = 8;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.InitializeMaterialTab();
        (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadMaterial) = (true, true, true);
        (bags.FirstLoadAccessory, bags.FirstLoadItem, bags.FirstLoadArmorCostume) = (true, true, true);
        Screens.Close(BlacksmithFusionScreen.FusionPanel);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        var work = Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.FusionPanel)!;
        Frames(2);
        Server.Reply(Script.Inventory.Bags, [.. Enumerable.Repeat(EmptyBags, 10)]);
        Take(Sword(5012, 50, 3), Stone(684), work);
        if (tab == "weapon")
            grid.OnWeaponTabButtonClick();
        else
            grid.OnMaterialTabButtonClick();
        Frames(5);
        Server.Reply(FuseEquipment, $"{{'fuseEquipment':{{'retCode':{code},'PlayerGold':32000}}}}");
        var before = Server.CallsTo(Script.Inventory.Bags).Count();
        var loads = () =>
            string.Join(
                " ",
                Server
                    .CallsTo(Script.Inventory.Bags)
                    .Skip(before)
                    .Select(call => call.Form![Script.Inventory.Field.Bag])
            );

        work.OnStartButtonClick();
        Seconds(4);

        Assert.Contains(BlacksmithFusionConfirmScreen.Panel, Panels);
        Assert.Equal(loadedByTheRun, loads());
        Assert.Equal(code > 0, bags.FirstLoadMaterial);
        before = Server.CallsTo(Script.Inventory.Bags).Count();

        Screens.Find<BlacksmithFusionConfirmScreen>()!.OnConfirmButtonClick();
        Seconds(2);

        Assert.DoesNotContain(BlacksmithFusionConfirmScreen.Panel, Panels);
        Assert.Equal(loadedByTheConfirmation, loads());
        before = Server.CallsTo(Script.Inventory.Bags).Count();

        // Turned to the materials, the bag shows the server's counts: after a failure seen on the weapons, it asks.
        grid.OnMaterialTabButtonClick();
        Frames(5);
        Assert.Equal(code == 0 && tab == "weapon" ? "16" : "", loads());
    }

    const string EmptyBags =
        "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1},'Material_Inventory':{'retCode':1}}";

    /// <summary>
    /// Any code that is not success plays as a fusion that did not hold, with no message: the reply's gold is taken,
    /// and a reply that cannot be read plays so too, the purse as it was.
    /// </summary>
    [Theory]
    [InlineData("{'fuseEquipment':{'retCode':-16,'PlayerGold':4000}}", 4_000)]
    [InlineData("{'fuseEquipment':{'retCode':-22,'PlayerGold':48000}}", 48_000)]
    [InlineData("{'fuseEquipment':{'retCode':-16}}", 0)]
    [InlineData("not an answer", Gold)]
    public void A_refusal_or_an_unreadable_reply_plays_a_fusion_that_did_not_hold(string reply, int gold)
    {
        Take(Sword(5012, 50, 3), Stone(684));
        Server.Reply(FuseEquipment, reply);

        screen.OnStartButtonClick();
        Seconds(4);

        Assert.Equal(gold, GameInformation.PlayerGold);
        Assert.Contains(UpgradeSuccessFusionScreen.Panel, Panels);
        Assert.False(Screens.Find<BlacksmithFusionConfirmScreen>()!.IsFusionSuccess);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        Assert.True(screen.StartControl.Interactable);
    }

    /// <summary>
    /// A back while the fusion runs waits for it: the card plays what the server did on the pieces still in place,
    /// where leaving at once would empty the places under the run and end it in an exception.
    /// </summary>
    [Fact]
    public void A_back_while_the_fusion_runs_waits_for_its_card()
    {
        Take(Sword(5012, 50, 3), Stone(684));
        screen.OnStartButtonClick();
        screen.OnBackButtonClick();
        Frames(3);
        Assert.True(screen.UpgradeSlotItem.IsFull);

        Server
            .CallsTo(FuseEquipment)
            .Single()
            .Answer(HttpAnswer.Of("{\"fuseEquipment\":{\"retCode\":1,\"PlayerGold\":32000}}"));
        Seconds(4);

        Assert.Equal(32_000, GameInformation.PlayerGold);
        Assert.Contains(UpgradeSuccessFusionScreen.Panel, Panels);
        Assert.Contains(BlacksmithFusionScreen.FusionPanel, Panels);
    }

    /// <summary>
    /// Kept: a piece chosen in place of another, or taken out, takes the stone's view and its chance with the stone,
    /// where the view would go on naming a stone no longer in place and the line giving its chance.
    /// </summary>
    [Theory]
    [InlineData(5013, 4)]
    [InlineData(5012, 3)]
    public void A_new_or_dropped_piece_takes_the_stones_view_and_chance_with_it(int tapped, int place)
    {
        Take(Sword(5012, 50, 3), Stone(684));
        Assert.True(screen.ProbabilityOfSuccess.Owner.Active);

        screen.StartTask(screen.SetUpgradeItem(Sword(tapped, 50, 3), place));
        Frames(2);

        Assert.Equal(tapped != 5012, screen.UpgradeSlotItem.IsFull);
        Assert.Equal(
            ("Level Up Token", false, false),
            (screen.LevelUpView.requirementLabel.Text, screen.hasLevelUpToken, screen.ProbabilityOfSuccess.Owner.Active)
        );
    }

    /// <summary>The first showing chooses the level-up tab, which empties the screen and turns the bag to the gear.</summary>
    [Fact]
    public void Opening_chooses_the_level_up_tab_and_turns_the_bag_to_the_gear()
    {
        Screens.Close(BlacksmithFusionScreen.FusionPanel);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames();
        grid.OnChangeTab(true);
        Assert.True(grid.ChangeButtonClick);

        var work = Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.FusionPanel)!;
        Frames();

        Assert.True(work.isSelectedLevelup);
        Assert.False(grid.ChangeButtonClick);
        Assert.True(work.LevelUpTokenRequirement.Owner.Active);
    }

    /// <summary>Leaving from over the equipment page brings its figure's spawner back, the workshop still open.</summary>
    [Fact]
    public void Leaving_over_the_equipment_page_shows_its_figure_again()
    {
        Screens.Close(BlacksmithFusionScreen.FusionPanel);
        var equipment = Screens.Open<EquipmentScreen>(EquipmentScreen.Panel)!;
        var work = Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.FusionPanel)!;
        Frames();
        equipment.HideSpawn();
        Server.Reply(Script.Inventory.Bags, "{'Material_Inventory':{'retCode':1}}");

        work.OnBackButtonClick();
        Seconds(1);

        Assert.DoesNotContain(BlacksmithFusionScreen.FusionPanel, Panels);
        Assert.True(equipment.SpawnPlayer.Active);
    }

    [Fact]
    public void A_product_at_the_tier_is_shown_by_its_tier_without_the_wearers_level()
    {
        // The two works are never open together.
        Screens.Close(BlacksmithFusionScreen.FusionPanel);
        var ascension = Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.AscensionPanel)!;
        Take(Sword(5012, 70, 6), Stone(686), ascension, Preview.Replace("'ReqLevel':60", "'ReqLevel':75"));

        var cell = Screens.Find<BlacksmithFusionScreen>(BlacksmithFusionScreen.AscensionPanel)!.InventorySlotItem;
        Assert.Equal("Tier 1", cell.requiredLevelLabel.Text);
        Assert.False(cell.EquipmentLevelLabel!.Owner.Active);
    }

    /// <summary>
    /// A stone tapped in the bag or chosen in the stones list shows its own odds; one that comes by the list of helps
    /// shows the odds of the place's token kind, which is none, so the rank-up token's odds stay on show. Taken out in
    /// the bag or through the list of helps, it takes the odds with it.
    /// </summary>
    [Theory]
    [InlineData("bag", true, "50%", false)]
    [InlineData("helps", false, "30%", false)]
    [InlineData("stones", true, "50%", true)]
    public void A_second_tap_on_the_placed_stone_takes_it_out_wherever_it_was_tapped(
        string where,
        bool keepsRankUp,
        string odds,
        bool keepsOdds
    )
    {
        var tap = OnASword(where);
        var token = new MaterialItem
        {
            itemID = 77,
            materialName = "Gold Rank Up Token",
            materialType_ID = 27,
        };
        screen.RankUpTokenRequirement.Hold(token, 4, RankUpTokenSlot.RankUPTokenType.GOLD);
        screen.SetProbabilityOfSuccess((int)RankUpTokenSlot.RankUPTokenType.GOLD);
        var stone = Stone(686);

        screen.StartTask(screen.TakeOrPlaceStone(stone, 7, tap));
        Seconds(1);
        Assert.Equal(
            (true, $"Probability of success {odds}", keepsRankUp),
            (screen.hasLevelUpToken, screen.ProbabilityOfSuccess.Text, screen.RankUpTokenRequirement.IsFilled)
        );

        screen.StartTask(screen.TakeOrPlaceStone(stone, 7, tap));
        Seconds(1);
        Assert.Equal(
            (false, false, false, keepsOdds),
            (
                screen.LevelUpTokenRequirement.IsFilled,
                screen.hasLevelUpToken,
                screen.hasRankUpToken,
                screen.ProbabilityOfSuccess.Owner.Active
            )
        );
    }

    /// <summary>
    /// A level-up token from the list of helps counts as a level-up help: alone it asks for the product of one and
    /// the start asks for a stone; alone or over a stone it shows its own kind's odds, the odds the fusion rolls, and the
    /// fusion names the token.
    /// </summary>
    [Fact]
    public void A_level_up_token_from_the_helps_list_is_a_level_up_help_that_the_fusion_names()
    {
        HelpsBeside(BronzeLevelUpTokens());
        var list = RequirementNavScreen.Open();
        list.OnInventoryButtonClick();
        Frames(2);
        var row = World.FindAll<InventoryRequirement>().First(row => row.Owner.Active);
        row.Show(BronzeLevelUpToken);

        row.StartTask(row.LoadData());
        Seconds(1);

        Assert.Contains("invenID=5012&star=0&level=1&invenType=1", Server.LastForm);
        Assert.Equal(
            (true, true, "Probability of success 10%", 60),
            (
                screen.hasLevelUpToken,
                screen.ProbabilityOfSuccess.Owner.Active,
                screen.ProbabilityOfSuccess.Text,
                screen.LevelUpTokenRequirement.ItemID
            )
        );
        screen.OnStartButtonClick();
        Frames(2);
        Assert.Equal("Select a level token", Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        Screens.Find<DynamicErrorScreen>()!.OnBack();
        Frames(2);

        Server.Reply(StatPreview, Preview, Preview);
        screen.StartTask(screen.SetTokenOrSheild(Stone(686), 7));
        Seconds(1);
        Server.Reply(FuseEquipment, "{'fuseEquipment':{'retCode':0,'PlayerGold':32000}}");
        RequirementNavScreen.Open().OnInventoryButtonClick();
        Frames(2);
        row = World.FindAll<InventoryRequirement>().First(row => row.Owner.Active);
        row.Show(BronzeLevelUpToken);
        row.StartTask(row.LoadData());
        Seconds(1);
        Assert.Equal((true, "Probability of success 10%"), (screen.hasLevelUpToken, screen.ProbabilityOfSuccess.Text));

        screen.OnStartButtonClick();
        Seconds(4);
        Assert.Contains("inventType=1&inventoryIDs=5012,320,0&stats=1061,120,150", Server.LastForm);
    }

    /// <summary>
    /// A level-up token chosen in the list of helps over a stone, and chosen there again, is taken out, and its odds go
    /// with it: the line would otherwise give the chance of a help no longer in place.
    /// </summary>
    [Fact]
    public void A_level_up_token_taken_out_through_the_helps_list_takes_its_odds_with_it()
    {
        HelpsBeside(BronzeLevelUpTokens());
        Server.Reply(StatPreview, Preview);
        screen.StartTask(screen.TakeOrPlaceStone(Stone(686), 7, StoneTap.InStonesList));
        Seconds(1);
        var shown = new List<bool>();
        for (var choice = 0; choice < 2; choice++)
        {
            Server.Reply(StatPreview, Preview);
            RequirementNavScreen.Open().OnInventoryButtonClick();
            Frames(2);
            var row = World.FindAll<InventoryRequirement>().First(row => row.Owner.Active);
            row.Show(BronzeLevelUpToken);
            row.StartTask(row.LoadData());
            Seconds(1);
            shown.Add(screen.ProbabilityOfSuccess.Owner.Active);
        }

        Assert.Equal([true, false], shown);
        Assert.Equal((false, false), (screen.LevelUpTokenRequirement.IsFilled, screen.hasLevelUpToken));
    }

    /// <summary>
    /// Wherever a level-up token is placed over the Ultimate stone, the odds shown are the token's own kind's, the
    /// odds the fusion rolls, not the stone's 50%.
    /// </summary>
    [Theory]
    [InlineData("bag", 320, "10%")]
    [InlineData("helps", 321, "20%")]
    [InlineData("stones", 322, "30%")]
    public void A_level_up_token_over_a_stone_shows_its_own_kinds_odds_wherever_it_is_placed(
        string where,
        int token,
        string odds
    )
    {
        var tap = OnASword(where);
        screen.StartTask(screen.TakeOrPlaceStone(Stone(686), 7, StoneTap.InStonesList));
        Seconds(1);
        Assert.Equal("Probability of success 50%", screen.ProbabilityOfSuccess.Text);

        var levelUp = new MaterialItem
        {
            itemID = 60,
            materialName = "Level Up Token",
            materialType_ID = 22,
            material_EquipmentID = token,
            materialCount = 2,
        };
        screen.StartTask(screen.TakeOrPlaceStone(levelUp, 8, tap));
        Seconds(1);
        Assert.Equal(
            (true, $"Probability of success {odds}", token),
            (screen.hasLevelUpToken, screen.ProbabilityOfSuccess.Text, screen.LevelUpTokenRequirement.EquipmentID)
        );
    }

    /// <summary>Puts the three-star sword in the workshop and gives the tap for the place a stone is chosen in.</summary>
    StoneTap OnASword(string where)
    {
        Server.Reply(StatPreview, Preview, Preview, Preview);
        screen.StartTask(screen.SetUpgradeItem(Sword(5012, 50, 3), 3));
        Frames(2);
        return where switch
        {
            "bag" => StoneTap.InBag,
            "helps" => StoneTap.InHelpsList,
            _ => StoneTap.InStonesList,
        };
    }

    [Theory]
    [InlineData(682, 0)]
    [InlineData(683, 1)]
    [InlineData(684, 2)]
    [InlineData(685, 0)]
    [InlineData(686, 0)]
    public void Craft_on_a_stone_opens_the_stones_recipe_it_names(int stone, int recipe) =>
        Assert.Equal(recipe, FusionRequirement.RecipeOf(stone));

    /// <summary>A stone's row keeps the picture it has when the bundle has none of its stone; a token's row clears it.</summary>
    [Fact]
    public void A_stone_row_keeps_its_picture_when_the_bundle_has_none_of_its_stone()
    {
        var held = RequirementNavScreen.IconOf("Fusion Stone");
        OwnedMaterialRow[] rows = [FusionRequirement.Build(), InventoryRequirement.Build()];
        foreach (var row in rows)
        {
            row.ItemIcon.Sprite = held;
            row.Show("Fusion Stone of Nowhere");
        }

        Assert.NotNull(held);
        Assert.Equal([held, null], rows.Select(row => row.ItemIcon.Sprite));
    }

    [Fact]
    public void A_shield_goes_in_and_out_by_its_own_stack_and_another_shield_changes_nothing()
    {
        Server.Reply(StatPreview, Preview);
        screen.StartTask(screen.SetUpgradeItem(Sword(5012, 50, 3), 3));
        Frames(2);
        var (mine, other) = (Shield(31), Shield(32));

        Assert.True(screen.TakeOrPlaceShield(mine, 2));
        Assert.False(screen.TakeOrPlaceShield(other, 5));
        Assert.Equal((true, 31), (screen.hasShield, screen.ShieldRequirement.ItemID));

        Assert.True(screen.TakeOrPlaceShield(mine, 2));
        Assert.Equal((false, false), (screen.hasShield, screen.ShieldRequirement.IsFilled));
    }

    /// <summary>
    /// A row of the helps list that the fusion cannot take, another shield while one is in place or a material that
    /// is no help, only closes the list: the bag stays on its tabs.
    /// </summary>
    [Theory]
    [InlineData("Shield")]
    [InlineData("Iron Ore")]
    public void A_help_row_the_fusion_cannot_take_only_closes_the_list(string material)
    {
        var grid = HelpsBeside(
            Shield(32),
            new MaterialItem
            {
                itemID = 40,
                materialName = "Iron Ore",
                materialType_ID = 3,
                materialCount = 5,
            }
        );
        screen.TakeOrPlaceShield(Shield(31), 2);
        var list = RequirementNavScreen.Open();
        list.OnInventoryButtonClick();
        Frames(2);
        var row = World.FindAll<InventoryRequirement>().First(row => row.Owner.Active);
        row.Show(material);

        row.StartTask(row.LoadData());
        Frames(3);

        Assert.DoesNotContain(RequirementNavScreen.Panel, Panels);
        Assert.Equal((false, 31), (grid.ChangeButtonClick, screen.ShieldRequirement.ItemID));
    }

    const string BronzeLevelUpToken = "Bronze Level Up Token";

    static MaterialItem BronzeLevelUpTokens() =>
        new()
        {
            itemID = 60,
            materialName = BronzeLevelUpToken,
            materialType_ID = 22,
            material_EquipmentID = 320,
            materialCount = 2,
        };

    /// <summary>The bag beside the fusion holds these helps, and a sword is the fusion's piece.</summary>
    InventorySystemScreen HelpsBeside(params MaterialItem[] helps)
    {
        GameInformation.Material_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeMaterialTab();
        bags.AddItem([.. helps]);
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadMaterial = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Server.Reply(StatPreview, Preview);
        screen.StartTask(screen.SetUpgradeItem(Sword(5012, 50, 3), 3));
        Frames(3);
        return grid;
    }

    static MaterialItem Shield(int id) =>
        new()
        {
            itemID = id,
            materialName = "Shield",
            materialType_ID = 18,
            material_EquipmentID = 310,
            materialCount = 3,
        };

    void Take(WeaponItem piece, MaterialItem stone, BlacksmithFusionScreen? screen = null, string preview = Preview)
    {
        var work = screen ?? this.screen;
        if (piece.itemLevel >= BlacksmithFusionScreen.AscensionLevel)
            (piece.itemUpgradeLevel, piece.itemMaxUpgradeLevel) = (5, 5);
        Server.Reply(StatPreview, preview);
        work.StartTask(work.SetUpgradeItem(piece, 3));
        Frames(2);
        work.StartTask(work.SetTokenOrSheild(stone, 7));
        Seconds(1);
    }

    static MaterialItem Stone(int kind) =>
        new()
        {
            itemID = 900 + kind,
            materialName = GameTables.Item(kind).Name,
            materialType_ID = 22,
            material_EquipmentID = kind,
            materialCount = 200,
        };

    /// <summary>Beside the fusion, a tap with the materials stale loads them, and goes on only once they have come.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Beside_the_fusion_a_tap_goes_on_only_once_the_materials_have_come(bool comes)
    {
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = true;
        Screens.Show(InventorySystemScreen.Panel);
        Frames(3);
        var grid = InventorySystemScreen.Current!;
        bags.FirstLoadMaterial = false;
        Server
            .Reply(
                Script.Inventory.Bags,
                comes
                    ? "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
                    : "{'Inventory':{'retCode':-10}}"
            )
            .Reply(StatPreview, Preview);
        var cell = grid.InventorySlotList[0];
        (cell.WeaponItemData, cell.InventorySlotState) = (Sword(5012, 50, 3), InventorySlot.SlotState.FULL);

        cell.StartTask(cell.PointerDown2());
        Seconds(1);

        Assert.Equal(
            (comes, comes, true),
            (bags.FirstLoadMaterial, screen.UpgradeSlotItem.IsFull, grid.IsFusionActive)
        );
    }

    static WeaponItem Sword(int id, int level, int stars) =>
        new()
        {
            itemID = id,
            itemName = "Platinum Sword",
            itemGrade = (ItemGrade)stars,
            itemLevel = level,
            requiredLevel = level,
            itemMaxUpgradeLevel = 5,
            itemStatus = ItemStatus.UNEQUIPPED,
            attackMinValue = 100,
            attackMaxValue = 125,
        };
}
