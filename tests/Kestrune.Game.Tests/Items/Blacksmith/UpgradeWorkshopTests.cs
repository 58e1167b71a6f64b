using Kestrune.Game.Items.Blacksmith.Hub;
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class UpgradeWorkshopTests : ServedScreenTest
{
    const int Gold = 50_000;

    // A success and then a failure.
    const string TwoAttempts =
        "{'upgradEquipment':{'retCode':1,'disp_chance':[0.4,0.4],'disp_curGold':[50000,44000,37000],"
        + "'disp_price':[6000,7000],'disp_isOk':[1,1],'SuccOrFail':[1,0],"
        + "'disp_base_atkmin':[80,80],'disp_up_atkmin':[85,85],'disp_base_atkmax':[100,100],"
        + "'disp_up_atkmax':[106,106]}}";

    // A success and then a failure, each with its own attack before and after.
    const string SuccessThenFailure =
        "{'upgradEquipment':{'retCode':1,'disp_chance':[0.4,0.4],'disp_curGold':[50000,44000,37000],"
        + "'disp_price':[6000,7000],'disp_isOk':[1,1],'SuccOrFail':[0,1],"
        + "'disp_base_atkmin':[90,95],'disp_up_atkmin':[95,101],'disp_base_atkmax':[120,127],"
        + "'disp_up_atkmax':[127,135]}}";
    readonly BlacksmithUpgradeEquipmentScreen screen;

    public UpgradeWorkshopTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        GameInformation.IsUpgradeEquipmentTutorialDone = GameInformation.IsInventoryTutorialDone = true;
        screen = Screens.Open<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel)!;
        Frames();
        Ready(screen);
    }

    /// <summary>A sword to upgrade with two swords as materials, at the price of a level 20 piece.</summary>
    static void Ready(BlacksmithUpgradeEquipmentScreen screen)
    {
        screen.UpgradeSlotItem.Hold(Sword(1, attack: 100), -1);
        screen.SetGold(20, 0, 3);
        screen.MaterialSlotList[0].Hold(Sword(2, attack: 50), 3);
        screen.MaterialSlotList[1].Hold(Sword(3, attack: 50), 4);
        screen.InitializeUpgradeSlot();
        screen.CalcUpgradePercent();
    }

    [Fact]
    public void The_price_and_chances_shown_are_the_rules_that_the_server_applies()
    {
        Assert.Equal(SmithPrices.Upgrade(20, 0, 3).ToString("n0"), screen.GoldValue.Text);
        Assert.Equal(["40%", "40%", "", "", ""], screen.UpgradePercentTextList.Select(text => text.Text));
    }

    [Theory]
    [InlineData(0, 0, DynamicErrorScreen.Panel)]
    [InlineData(2, -1, DynamicYesNoConfirmationScreen.Panel)]
    [InlineData(2, 0, null)]
    public void Start_asks_for_a_material_and_the_price_before_it_sends(
        int materials,
        int goldOverPrice,
        string? refusal
    )
    {
        Server.Reply(UpgradeEquipment, "{'upgradEquipment':{'retCode':-1}}");
        for (var i = materials; i < screen.MaterialSlotList.Length; i++)
            screen.MaterialSlotList[i].InitializeDefaultSlot(false);
        GameInformation.PlayerGold = SmithPrices.Upgrade(20, 0, 3) + goldOverPrice;

        screen.OnStartButtonClick();
        Seconds(0.5f);

        Assert.Equal(refusal is null, Server.Calls.Exists(call => CannedServer.IsTo(call, UpgradeEquipment)));
        if (refusal is not null)
            Assert.Contains(refusal, Panels);
        if (materials == 0)
            Assert.Equal("Select Material equipment", Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
    }

    [Fact]
    public void A_refusal_plays_nothing_and_leaves_the_places_and_the_gold()
    {
        Server.Reply(UpgradeEquipment, "{'upgradEquipment':{'retCode':-16}}");
        screen.OnStartButtonClick();
        Seconds(2);

        Assert.Equal("inventoryType=1&main=1&mat1=2&mat2=3&mat3=0&mat4=0&mat5=0", Form());
        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Assert.DoesNotContain(UpgradeSucessScreen.Panel, Panels);
        Assert.Equal((Gold, 2, false), (GameInformation.PlayerGold, Filled, screen.IsRunning));
    }

    [Fact]
    public void Each_attempt_is_played_in_turn_and_only_a_success_changes_the_piece()
    {
        Server.Reply(UpgradeEquipment, TwoAttempts);
        screen.OnStartButtonClick();
        Seconds(1);
        Assert.True(screen.IsRunning);
        screen.OnBackButtonClick();
        Seconds(12);

        var piece = screen.UpgradeSlotItem.WeaponItemData!;
        Assert.Equal((1, 85, 106), (piece.itemUpgradeLevel, piece.attackMinValue, piece.attackMaxValue));
        Assert.Equal((37_000, 0, 1), (GameInformation.PlayerGold, Filled, screen.successUpgradeCount));
        Assert.Contains(BlacksmithUpgradeEquipmentScreen.Panel, Panels);
        Assert.False(screen.IsRunning);
    }

    /// <summary>
    /// The counter's back waits for a run too: the attempts play to the last, whose gold the purse shows, where closing
    /// the workshop halfway would leave the purse at the first attempt's and the piece without its success.
    /// </summary>
    [Fact]
    public void The_counters_back_waits_for_the_run_to_play_to_its_last_attempt()
    {
        var (hub, screen) = AtTheCounter();
        Ready(screen);
        BlacksmithScreenManager.m_ePrevScreen = BlacksmithScreenManager.EPrevScreen.WEAPON;
        Server.Reply(UpgradeEquipment, TwoAttempts);
        screen.OnStartButtonClick();
        Seconds(1);
        Assert.True(screen.IsRunning);

        hub.m_pBlacksmithScreenManager.OnClickBackButton();
        Seconds(12);

        Assert.Contains(BlacksmithUpgradeEquipmentScreen.Panel, Panels);
        Assert.Equal((37_000, 1), (GameInformation.PlayerGold, screen.successUpgradeCount));
        Assert.Equal(1, screen.UpgradeSlotItem.WeaponItemData!.itemUpgradeLevel);
    }

    /// <summary>Each attempt shows its own attack before and after, as the reply gives them, and the run ends on the piece's.</summary>
    [Fact]
    public void Each_attempt_shows_the_attack_that_the_reply_gives_it()
    {
        Server.Reply(UpgradeEquipment, SuccessThenFailure);
        screen.OnStartButtonClick();
        Seconds(1);
        var shown = new List<(string, string)> { (screen.beforeValueLabel.Text, screen.afterValueLabel.Text) };
        for (var step = 0; step < 100 && screen.IsRunning; step++)
        {
            Seconds(0.1f);
            if (screen.IsRunning && shown[^1] != (screen.beforeValueLabel.Text, screen.afterValueLabel.Text))
                shown.Add((screen.beforeValueLabel.Text, screen.afterValueLabel.Text));
        }

        Assert.Equal([("90-120", "95-127"), ("95-127", "101-135")], shown);
        Assert.False(screen.IsRunning);
        Assert.Equal("95-127", screen.beforeValueLabel.Text);
    }

    /// <summary>
    /// A success shows its level on the workshop at once; the main place draws the piece anew, its level mark with it,
    /// only when the run ends.
    /// </summary>
    [Fact]
    public void The_main_place_draws_the_piece_s_new_level_when_the_run_ends()
    {
        Server.Reply(UpgradeEquipment, SuccessThenFailure);
        var place = screen.UpgradeSlotItem;
        var before = place.upgradeLevelLabel.Text;
        screen.OnStartButtonClick();
        for (var step = 0; step < 100 && screen.upgradeLevelLabel.Text != "+1"; step++)
            Seconds(0.1f);
        Assert.True(screen.IsRunning);
        Assert.Equal(before, place.upgradeLevelLabel.Text);

        for (var step = 0; step < 100 && screen.IsRunning; step++)
            Seconds(0.1f);
        Assert.Equal("+1", place.upgradeLevelLabel.Text);
    }

    /// <summary>Kept: a tap in the bag while the attempts play changes nothing of the pieces that they play on.</summary>
    [Fact]
    public void A_tap_in_the_bag_while_the_attempts_play_leaves_the_pieces_in_their_places()
    {
        screen.UpgradeSlotItem.Hold(Sword(1, attack: 100), 8);
        Server.Reply(UpgradeEquipment, TwoAttempts);
        screen.OnStartButtonClick();
        Seconds(1);
        Assert.True(screen.IsRunning);

        screen.StartTask(screen.TakeFromGrid(Cell(Sword(1, attack: 100), 8)));
        Seconds(12);

        var piece = screen.UpgradeSlotItem.WeaponItemData!;
        Assert.Equal((true, 1, 106), (screen.UpgradeSlotItem.IsFull, piece.itemUpgradeLevel, piece.attackMaxValue));
        Assert.False(screen.IsRunning);
    }

    /// <summary>The older plain-text reply reads into the same lists, a weapon's nine or armour's seven.</summary>
    [Theory]
    [InlineData("0.4,0.25~50000,44000,37000~6000,7000~1,0~0,1~100,106~106,112~80,85~85,90", "85,90")]
    [InlineData("0.4~50000,44000~6000~1~1~40~42", "")]
    public void The_older_plain_text_reply_reads_into_the_same_lists(string text, string upMin)
    {
        var attempts = UpgradeSequence.Attempts.ReadPlainText(text);

        Assert.Equal(0.4f, attempts.Chance[0]);
        Assert.Equal(attempts.Chance.Length + 1, attempts.Gold.Length);
        Assert.Equal(attempts.Chance.Length, attempts.UpAtkMaxOrDef.Length);
        Assert.Equal(upMin, string.Join(",", attempts.UpAtkMin));
    }

    /// <summary>
    /// Kept: the guard stays until the bag is read again, so that a tap meanwhile cannot take a spent material into a
    /// place, where the next start would send a piece the player no longer has.
    /// </summary>
    [Fact]
    public void A_spent_material_cannot_be_taken_again_while_the_bag_is_read_again()
    {
        GameInformation.Weapon_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.AddItem([Sword(1, attack: 100), Sword(2, attack: 50), Sword(3, attack: 50)]);
        bags.FirstLoadWeapon = true;
        Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel);
        Frames(3);
        Server.Reply(UpgradeEquipment, TwoAttempts);
        screen.OnStartButtonClick();
        Seconds(12);
        Assert.Single(Server.CallsTo(Script.Inventory.Bags));

        screen.StartTask(screen.TakeFromGrid(Cell(Sword(2, attack: 50), 3)));
        Frames(2);

        Assert.Equal((0, true), (Filled, screen.IsRunning));
    }

    // The back is the common one: it closes whatever is on top, the workshop itself unless a message lies over it.
    [Theory]
    [InlineData(false, BlacksmithUpgradeEquipmentScreen.Panel)]
    [InlineData(true, DynamicErrorScreen.Panel)]
    public void The_back_closes_the_screen_on_top(bool messageOver, string closed) =>
        Assert.Equal([closed], ClosedByBack(screen, messageOver));

    // The upgrade lesson ends on the hand pointing at this back: the hand goes first, so the back closes the workshop,
    // and the bag lesson's hand comes back.
    [Fact]
    public void The_upgrade_lessons_last_back_closes_the_workshop_and_brings_the_bag_lessons_hand()
    {
        GameInformation.IsInventoryTutorialDone = false;
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.EnhanceSecondPosition();
        Frames();

        screen.OnBackButtonClick();
        Seconds(2);

        Assert.DoesNotContain(BlacksmithUpgradeEquipmentScreen.Panel, Panels);
        Assert.Contains(HandTutorialScreen.Panel, Panels);
    }

    /// <summary>
    /// An opening asks for a piece for three seconds, whatever is placed meanwhile; a piece chosen with no materials
    /// asks for them, and a tap on the workshop puts the hint away.
    /// </summary>
    [Fact]
    public void The_hints_stand_their_three_seconds_and_a_tap_on_the_workshop_puts_one_away()
    {
        var hint = screen.hintContainer2;
        Assert.Equal((true, "Select Item to Upgrade"), (hint.ActiveInWorld, screen.messageLabel2.Text));
        Seconds(3.1f);
        Assert.False(hint.ActiveInWorld);

        foreach (var material in screen.MaterialSlotList)
            material.InitializeDefaultSlot(false);
        screen.InitializeUpgradeSlot();
        Frames();
        Assert.Equal((true, "Select materials to use in upgrading"), (hint.ActiveInWorld, screen.messageLabel2.Text));
        var bare = new Vector2(326, 200);
        Pointers.Down(0, bare);
        Pointers.Up(0, bare);
        Frames(3);
        Assert.False(hint.ActiveInWorld);
    }

    /// <summary>The first hint goes as a piece is shown; the workshop emptied again, or opened again, asks by its bubble alone.</summary>
    [Fact]
    public void The_first_hint_goes_with_the_first_piece_shown_and_stays_gone()
    {
        Assert.False(screen.hintContainer.ActiveInWorld);

        screen.InitializeDefaultWindow();
        Frames();

        Assert.Equal((false, false), (screen.hintContainer.ActiveInWorld, screen.itemInfoContainer.ActiveInWorld));
        Assert.Equal(
            (true, "Select Item to Upgrade"),
            (screen.hintContainer2.ActiveInWorld, screen.messageLabel2.Text)
        );
    }

    /// <summary>
    /// The smith's lesson ends on the guide's line over the workshop, as the hint for materials shows: the guide's box
    /// covers the hint whole, where it once left the hint's top edge showing above the box, and the price row at the
    /// workshop's foot, whose coin once peeked out below the guide's round portrait.
    /// </summary>
    [Theory]
    [InlineData("HintBubble", false)]
    [InlineData("HintBubble", true)]
    [InlineData("Price", false)]
    [InlineData("Price", true)]
    public void The_guide_at_the_lessons_end_covers_the_hint_and_the_price_row_whole(string part, bool korean)
    {
        if (korean)
            SpeakKorean();
        GameInformation.IsInventoryTutorialDone = false;
        Server.Reply(UpgradeEquipment, TwoAttempts);
        screen.OnStartButtonClick();
        for (var second = 0; second < 20 && !Panels.Contains(TutorialScreen.Panel); second++)
            Seconds(1);
        Seconds(1);

        var covered = screen.Owner.FindDeep(part)!;
        Assert.True(covered.ActiveInWorld);
        var box = Screens.Find<TutorialScreen>(TutorialScreen.Panel)!.Owner.FindDeep("Parchment")!.ScreenRect;
        var shown = covered.ScreenRect;
        Assert.True(
            shown.Left >= box.Left && shown.Right <= box.Right && shown.Top <= box.Top && shown.Bottom >= box.Bottom,
            $"the {part} at {shown} is not wholly under the guide's box at {box}"
        );
    }

    /// <summary>In a stage an attempt's light is drawn at order 6, over the stage's layers; elsewhere at its own.</summary>
    [Theory]
    [InlineData(Scenes.Forest, true)]
    [InlineData(Scenes.Lobby, false)]
    public void An_attempts_light_is_drawn_at_order_6_in_a_stage(string scene, bool raised)
    {
        GameInformation.SceneName = scene;
        var light = screen.finishUpgradeAnim;
        var own = light.SortingOrder;
        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[0.4],'disp_curGold':[50000,44000],"
                + "'disp_price':[6000],'disp_isOk':[1],'SuccOrFail':[1],"
                + "'disp_base_atkmin':[80],'disp_up_atkmin':[85],'disp_base_atkmax':[100],'disp_up_atkmax':[106]}}"
        );
        screen.OnStartButtonClick();
        Seconds(1);

        Assert.True(light.Owner.Active);
        Assert.Equal(raised ? 6 : own, light.SortingOrder);
        Assert.NotEqual(6, own);
    }

    /// <summary>
    /// The screen is held from the tap, not from the reply: a back while a lost reply is asked again would close it,
    /// and the server's upgrade, its price and its spent materials would never be shown or taken up.
    /// </summary>
    [Fact]
    public void A_back_while_the_reply_is_awaited_leaves_the_screen_to_play_what_the_server_did()
    {
        Server.Reply(
            UpgradeEquipment,
            null,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[1],'disp_curGold':[50000,44000],'disp_price':[6000],"
                + "'disp_isOk':[1],'SuccOrFail':[0],'disp_base_atkmin':[80],'disp_up_atkmin':[85],"
                + "'disp_base_atkmax':[100],'disp_up_atkmax':[106]}}"
        );
        screen.OnStartButtonClick();
        Frames(2);
        Assert.Single(Server.CallsTo(UpgradeEquipment));
        Assert.True(screen.IsRunning);
        screen.OnBackButtonClick();
        Seconds(12);

        Assert.Equal(
            (1, 44_000),
            (screen.UpgradeSlotItem.WeaponItemData!.itemUpgradeLevel, GameInformation.PlayerGold)
        );
        Assert.Contains(BlacksmithUpgradeEquipmentScreen.Panel, Panels);
    }

    [Fact]
    public void A_question_asked_over_the_result_card_outlasts_it_and_the_card_closes_itself()
    {
        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[0.4],'disp_curGold':[50000,44000],'disp_price':[6000],"
                + "'disp_isOk':[1],'SuccOrFail':[0],'disp_base_atkmin':[80],'disp_up_atkmin':[85],"
                + "'disp_base_atkmax':[100],'disp_up_atkmax':[106]}}"
        );
        screen.OnStartButtonClick();
        Seconds(1);
        Assert.Contains(UpgradeSucessScreen.Panel, Panels);
        Dialogs.Ask("Do you wish to exit the game?");
        Seconds(12);

        Assert.DoesNotContain(UpgradeSucessScreen.Panel, Panels);
        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Assert.False(screen.IsRunning);
    }

    [Theory]
    [InlineData("YesButton", 3)]
    [InlineData("NoButton", 2)]
    public void An_upgraded_material_is_asked_about_once_placed_and_no_takes_it_out(string answer, int filled)
    {
        var upgraded = Sword(4, attack: 50);
        upgraded.itemUpgradeLevel = 1;
        var cell = Cell(upgraded, 7);
        screen.StartTask(screen.TakeFromGrid(cell));
        Seconds(0.5f);
        Assert.Equal(
            (UpgradePicker.StrengthenedMaterial, 3),
            (World.Find("ConfirmMessage")?.Get<Label>()?.Text, Filled)
        );

        Tap(answer);
        Seconds(0.5f);

        Assert.Equal(filled, Filled);
        Assert.Equal(filled, screen.UpgradePercentTextList.Count(text => text.Text != ""));
        Assert.DoesNotContain(CompanionConfirmStrengthenScreen.Panel, Panels);
    }

    /// <summary>
    /// A piece is the one held when it has the held one's name and comes from its place in the bag: tapped again it is
    /// taken out and the places behind close up. A strengthened piece with gems is asked about its gems, the question
    /// asked last.
    /// </summary>
    [Theory]
    [InlineData("the first material's place", 3, 0, "4", null)]
    [InlineData("a new place, strengthened with gems", 7, 1, "3 4 7", UpgradePicker.MaterialWithGems)]
    public void A_tapped_piece_is_told_by_its_name_and_place(
        string tapped,
        int place,
        int upgradeLevel,
        string placesHeld,
        string? question
    )
    {
        var sword = Sword(9, attack: 50);
        sword.itemUpgradeLevel = upgradeLevel;
        if (question is not null)
            sword.gems[2].gemstoneID = 5;
        var cell = Cell(sword, place);

        screen.StartTask(screen.TakeFromGrid(cell));
        Seconds(0.5f);

        Assert.Equal(
            (placesHeld, question),
            (
                string.Join(' ', screen.MaterialSlotList.Where(slot => slot.IsFilled).Select(slot => slot.SlotIndex)),
                World.Find("ConfirmMessage")?.Get<Label>()?.Text
            )
        );
        Assert.Equal(tapped.StartsWith("a new"), cell.IsMaterial);
    }

    /// <summary>
    /// Kept: a strengthened piece that is refused brings no question, since the question's no would take out the
    /// material placed before it.
    /// </summary>
    [Theory]
    [InlineData("Material slot is full.")]
    [InlineData("Cannot use equipped item as material")]
    public void A_refused_strengthened_piece_brings_no_question(string refusal)
    {
        var full = refusal.StartsWith("Material");
        for (var i = 2; full && i < screen.MaterialSlotList.Length; i++)
            screen.MaterialSlotList[i].Hold(Sword(10 + i, attack: 50), 10 + i);
        var sword = Sword(9, attack: 50);
        (sword.itemUpgradeLevel, sword.itemStatus) = (1, full ? ItemStatus.UNEQUIPPED : ItemStatus.EQUIPPED);
        var cell = Cell(sword, 7);

        screen.StartTask(screen.TakeFromGrid(cell));
        Seconds(0.5f);

        Assert.Equal(refusal, Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
        Assert.DoesNotContain(CompanionConfirmStrengthenScreen.Panel, Panels);
        Assert.Equal(full ? 5 : 2, Filled);
    }

    /// <summary>
    /// The worn sword takes the last try's attack as soon as the reply is read, before the first card has played; at
    /// the end the upgraded copy takes its place and the hero's totals are counted again.
    /// </summary>
    [Fact]
    public void A_worn_sword_takes_the_last_try_at_once_and_the_hero_hits_harder_at_the_end()
    {
        var worn = Sword(1, attack: 100);
        worn.itemStatus = ItemStatus.EQUIPPED;
        EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData = worn;
        screen.UpgradeSlotItem.Hold(ObjectCloner.Clone(worn), -1);
        new GameStatsInfo().UpdateStatsInfo(false);
        var attack = GameInformation.AttackMax;
        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[0.4,0.4],'disp_curGold':[50000,44000,37000],"
                + "'disp_price':[6000,7000],'disp_isOk':[1,1],'SuccOrFail':[0,1],"
                + "'disp_base_atkmin':[80,84],'disp_up_atkmin':[84,84],'disp_base_atkmax':[100,106],"
                + "'disp_up_atkmax':[106,106]}}"
        );

        screen.OnStartButtonClick();
        Seconds(0.5f);
        var early = EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData!;
        Assert.Equal((0, 84, 106), (early.itemUpgradeLevel, early.attackMinValue, early.attackMaxValue));
        Assert.Equal(attack, GameInformation.AttackMax);
        Seconds(14);

        var now = EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData!;
        Assert.Equal((1, 84, 106), (now.itemUpgradeLevel, now.attackMinValue, now.attackMaxValue));
        Assert.True(GameInformation.AttackMax > attack, $"{attack} became {GameInformation.AttackMax}");
    }

    [Theory]
    [InlineData(true, 70, "Lv. 70")]
    [InlineData(true, 71, "Tier 0")]
    [InlineData(false, 71, "Lvl.  71")]
    [InlineData(false, 75, "Tier 1")]
    public void The_main_place_draws_a_tier_piece_from_level_71_and_a_material_place_from_75(
        bool isMain,
        int level,
        string levelText
    )
    {
        var piece = Sword(7, attack: 100);
        piece.itemLevel = level;
        SmithPieceSlot place = isMain ? screen.UpgradeSlotItem : screen.MaterialSlotList[2];

        place.Hold(piece, 7);

        Assert.Equal(levelText, place.requiredLevelLabel.Text);
    }

    /// <summary>
    /// A material at its maximum reads "Max" in red, also at a maximum of 0; the main place hides the text of a piece
    /// not upgraded whatever its maximum. No piece of ours has a maximum of 0, yet a place reads what the record says.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "Max", true)]
    [InlineData(false, 0, 5, "", false)]
    [InlineData(false, 3, 5, "+3", true)]
    [InlineData(false, 5, 5, "Max", true)]
    [InlineData(true, 0, 0, "", false)]
    [InlineData(true, 5, 5, "Max", true)]
    public void A_place_s_upgrade_text_reads_max_at_the_piece_s_maximum(
        bool isMain,
        int upgrade,
        int maximum,
        string text,
        bool shown
    )
    {
        var piece = Sword(7, attack: 100);
        (piece.itemLevel, piece.itemUpgradeLevel, piece.itemMaxUpgradeLevel) = (40, upgrade, maximum);
        SmithPieceSlot place = isMain ? screen.UpgradeSlotItem : screen.MaterialSlotList[1];

        place.Hold(piece, 7);

        var label = place.upgradeLevelLabel;
        Assert.Equal((text, shown), (label.Text, label.Owner.Active));
        if (text == "Max")
            Assert.Equal(Color.Red, label.Color);
    }

    /// <summary>The places' own level texts: the main one's "Lvl." and a blank, a material's "Lv." and its upgrade's "+".</summary>
    [Fact]
    public void Each_place_writes_its_levels_in_its_own_words()
    {
        var (main, material) = (screen.UpgradeSlotItem, screen.MaterialSlotList[0]);

        main.InitializeRequiredLevellabel(40);
        material.InitializeRequiredLevellabel(40);
        material.InitializeUpgradeLevellabel(3);
        main.ResetGrade();
        main.InitializeGrade(9);

        Assert.Equal(
            ("Lvl. 40", "Lv.40", "+3"),
            (main.requiredLevelLabel.Text, material.requiredLevelLabel.Text, material.upgradeLevelLabel.Text)
        );
        Assert.Equal(6, main.itemGradeSpriteList.Count(star => star.Owner.Active));
    }

    /// <summary>
    /// An upgraded tier piece turns the main place's stars red without showing them; a material place shows its grade's
    /// stars, as many red as its upgrades. Below the tier both show their grade's stars plain.
    /// </summary>
    [Theory]
    [InlineData(true, 75, 2, 0, 7)]
    [InlineData(false, 75, 2, 7, 2)]
    [InlineData(false, 75, 9, 7, 7)]
    [InlineData(true, 70, 2, 7, 0)]
    [InlineData(false, 70, 2, 7, 0)]
    public void A_tier_piece_s_stars_are_drawn_by_its_place(bool isMain, int level, int upgrade, int shown, int red)
    {
        var piece = Sword(7, attack: 100);
        (piece.itemLevel, piece.itemGrade, piece.itemUpgradeLevel) = (level, ItemGrade.SEVENSTAR, upgrade);
        piece.itemMaxUpgradeLevel = 10;
        SmithPieceSlot place = isMain ? screen.UpgradeSlotItem : screen.MaterialSlotList[2];

        place.Hold(piece, 7);

        var stars = place.itemGradeSpriteList.Take(7).ToList();
        Assert.Equal(
            (shown, red),
            (stars.Count(star => star.Owner.Active), stars.Count(star => star.Sprite == ItemArt.Icon("star red")))
        );
    }

    /// <summary>
    /// A material's words end in a blank of their own before the one that parts them from the figure; the Korean
    /// table translates them without it.
    /// </summary>
    [Theory]
    [InlineData(false, "Lvl.  30", "ELv.  25")]
    [InlineData(true, "Lv. 30", "착용 Lv. 25")]
    public void A_material_place_writes_its_level_and_its_wearers_in_the_players_words(
        bool isKorean,
        string levelText,
        string wearText
    )
    {
        if (isKorean)
            SpeakKorean();
        var piece = Sword(7, attack: 100);
        (piece.itemLevel, piece.requiredLevel) = (30, 25);
        var place = screen.MaterialSlotList[0];
        // The upgrade's places have no wear line of their own; a material place that has one writes it too.
        place.EquipmentLevelLabel = Kit.Label(Style.Muted);

        place.Hold(piece, 7);

        Assert.Equal((levelText, wearText), (place.requiredLevelLabel.Text, place.EquipmentLevelLabel!.Text));
    }

    /// <summary>Both ends of the attack grow by the same figure, as the server grows them; the next is lettered green.</summary>
    [Theory]
    [InlineData(101, 202, 0, "101-202", "107-214")]
    [InlineData(392, 490, 3, "392-490", "419-524")]
    public void The_next_level_grows_both_ends_of_the_attack_alike(
        int min,
        int max,
        int upgradeLevel,
        string now,
        string next
    )
    {
        var sword = Sword(1, attack: max);
        (sword.attackMinValue, sword.itemUpgradeLevel) = (min, upgradeLevel);
        screen.UpgradeSlotItem.Hold(sword, -1);
        screen.InitializeUpgradeSlot();

        Assert.Equal(
            (now, next, "green"),
            (screen.beforeValueLabel.Text, screen.afterValueLabel.Text, Hue(screen.afterValueLabel.Color))
        );
    }

    /// <summary>
    /// The after side's level line is a weapon's own level and an armour piece's asked level, under their own words,
    /// and its wear line the piece's own level, in the player's language, each word followed at once by its figure;
    /// the before side reads the same.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Lv.20", "ELv.20")]
    [InlineData(false, false, "Lvl.15", "ELv.20")]
    [InlineData(true, true, "Lv.20", "착용 Lv.20")]
    public void The_result_card_s_after_side_reads_its_levels_by_the_pieces_kind(
        bool isKorean,
        bool isWeapon,
        string levelLine,
        string wearLine
    )
    {
        if (isKorean)
            SpeakKorean();
        if (!isWeapon)
            screen.UpgradeSlotItem.Hold(
                new ArmorItem
                {
                    itemID = 9,
                    itemName = "Iron Shirt",
                    itemGrade = ItemGrade.TWOSTAR,
                    itemLevel = 20,
                    requiredLevel = 15,
                    itemMaxUpgradeLevel = 5,
                },
                -1
            );
        var card = Screens.Open<UpgradeSucessScreen>(UpgradeSucessScreen.Panel)!;
        card.InitializeUpgradeSlot(isSuccess: true);

        foreach (var side in (UpgradeSucessSlot[])[card.endProductSlot, card.upgradeSlot])
            Assert.Equal(
                (levelLine, wearLine),
                (side.requiredLevelLabel.ShownText, side.EquipmentLevelLabel!.ShownText)
            );
    }

    int Filled => screen.MaterialSlotList.Count(material => material.IsFilled);

    string Form() => Server.LastForm[Server.LastForm.IndexOf("inventoryType", StringComparison.Ordinal)..];

    /// <summary>
    /// Beside the grid, the main sword is found again at the last place of its id, and marked there; an armour piece
    /// with no place of its own is not looked for.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, -1)]
    public void The_main_piece_is_found_again_in_its_bag_and_marked(bool isArmor, int place)
    {
        GameInformation.Weapon_UnlockInventory_Count = GameInformation.Armor_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        ArmorItem Shirt(int id) => new() { itemID = id, itemName = "Iron Shirt" };
        EquipmentItem Piece(int id) => isArmor ? Shirt(id) : Sword(id, 10);
        bags.InitializeWeaponTab();
        bags.InitializeArmorTab();
        if (isArmor)
            bags.AddItem([Shirt(1), Shirt(9), Shirt(1)], isCostume: false);
        else
            bags.AddItem([Sword(1, 10), Sword(9, 10), Sword(1, 10)]);
        bags.FirstLoadWeapon = bags.FirstLoadArmor = true;
        var main = Piece(1);
        main.itemMaxUpgradeLevel = 5;
        screen.UpgradeSlotItem.Hold(main, -1);
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(3);

        grid.StartTask(isArmor ? grid.InitializeArmorTab() : grid.InitializeWeaponTab());
        Frames(3);

        Assert.Equal(place, screen.UpgradeSlotItem.SlotIndex);
        // The two swords taken as materials stand at places 3 and 4.
        Assert.Equal(
            isArmor ? [] : ["2 Main Material", "3 Material", "4 Material"],
            grid.InventorySlotList.Index()
                .Where(cell => cell.Item.CancelLabel!.Owner.Active)
                .Select(cell => $"{cell.Index} {cell.Item.CancelLabel!.Text}")
        );
    }

    /// <summary>
    /// The counter's back from the weapon workshop draws the bag again: its cells lose the marks of the work that is
    /// no longer open, where they would go on calling a sword the main one or a material.
    /// </summary>
    [Fact]
    public void The_counters_back_from_the_weapon_workshop_takes_the_marks_off_the_bag()
    {
        GameInformation.Weapon_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeWeaponTab();
        bags.AddItem([Sword(1, 10), Sword(9, 10), Sword(1, 10)]);
        bags.FirstLoadWeapon = true;
        var (hub, workshop) = AtTheCounter();
        var grid = Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        var main = Sword(1, 10);
        main.itemMaxUpgradeLevel = 5;
        workshop.UpgradeSlotItem.Hold(main, -1);
        grid.StartTask(grid.InitializeWeaponTab());
        Frames(3);
        string[] Marks() =>
            [
                .. grid
                    .InventorySlotList.Index()
                    .Where(cell => cell.Item.CancelLabel!.Owner.Active)
                    .Select(cell => $"{cell.Index} {cell.Item.CancelLabel!.Text}"),
            ];
        Assert.NotEmpty(Marks());

        BlacksmithScreenManager.m_ePrevScreen = BlacksmithScreenManager.EPrevScreen.WEAPON;
        hub.m_pBlacksmithScreenManager.OnClickBackButton();
        Frames(3);

        Assert.DoesNotContain(BlacksmithUpgradeEquipmentScreen.Panel, Panels);
        Assert.Empty(Marks());
    }

    /// <summary>The screens as the counter loads them: the town's HUD, the counter, the bag, the top bar, the workshop last.</summary>
    static (BlacksmithScreen, BlacksmithUpgradeEquipmentScreen) AtTheCounter()
    {
        Screens.Close(BlacksmithUpgradeEquipmentScreen.Panel);
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        Screens.Show(LobbyHUDScreen.Panel, BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel);
        Screens.Show(BlacksmithUpgradeEquipmentScreen.Panel);
        Frames();
        return (
            Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel)!,
            Screens.Find<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel)!
        );
    }

    static InventorySlot Cell(WeaponItem piece, int place) =>
        new()
        {
            WeaponItemData = piece,
            SlotIndex = place,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    static WeaponItem Sword(int id, int attack) =>
        new()
        {
            itemID = id,
            itemName = "Iron Sword",
            itemGrade = id == 1 ? ItemGrade.THREESTAR : ItemGrade.TWOSTAR,
            itemLevel = id == 1 ? 20 : 10,
            itemMaxUpgradeLevel = 5,
            itemStatus = ItemStatus.UNEQUIPPED,
            attackMinValue = attack * 4 / 5,
            attackMaxValue = attack,
        };
}
